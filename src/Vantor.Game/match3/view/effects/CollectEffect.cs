using System.Numerics;
using Vantor.Engine;

namespace Vantor.Match3.View;

/// <summary>The "collect" flight of a goal piece to its goal item: it swells on the way and completes on arrival.</summary>
public class CollectEffect : PictureFlightEffect
{
    public override void Play(Vector3 destination)
    {
        ResetClocks();
        var half = clearDuration / 2f;
        Transform.MoveTo(destination, clearDuration).SetEase(Ease.InOutQuart).OnComplete(Complete);
        Transform.ScaleTo(scaleUpValue, half).SetEase(Ease.OutQuart)
            .OnComplete(() => Transform.ScaleTo(Vector3.One, half).SetEase(Ease.InQuart));
    }
}
