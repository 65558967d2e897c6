using System.Numerics;
using Vantor.Engine;

namespace Vantor.Match3.View;

/// <summary>The "bucket-spawner" spray: flies a block's picture from a bucket to the cell it repaints, turning once.</summary>
public class BucketSpawnEffect : PictureFlightEffect
{
    public override void Play(Vector3 destination)
    {
        ResetClocks();
        var half = clearDuration / 2f;
        Transform.LocalAngle = 0f;
        Transform.MoveTo(destination, clearDuration).SetEase(Ease.OutQuart);
        Transform.RotateZTo(360f, clearDuration);
        Transform.ScaleTo(scaleUpValue, half).SetEase(Ease.OutQuart)
            .OnComplete(() => Transform.ScaleTo(Vector3.One, half).SetEase(Ease.OutQuart).OnComplete(Complete));
    }
}
