using System.Numerics;
using Vantor.Engine;

namespace Vantor.Match3.View;

/// <summary>The "collect" flight of a goal piece to its goal item: it swells on the way and completes on arrival.</summary>
public class CollectEffect : Effect
{
    public SpriteRenderer? collectSprite;
    public SpriteRenderer? shadowSprite;
    public Vector3 scaleUpValue = new(2f, 2f, 2f);

    protected override void Awake()
    {
        collectSprite ??= GetComponent<SpriteRenderer>();
        if (shadowSprite == null)
            foreach (var child in GameObject.Children)
                if (child.GetComponent<SpriteRenderer>() is { } r) { shadowSprite = r; break; }
    }

    public override void Play() => ResetClocks();

    public override void Play(Vector3 destination)
    {
        ResetClocks();
        var half = clearDuration / 2f;
        Transform.MoveTo(destination, clearDuration).SetEase(Ease.InOutQuart).OnComplete(Complete);
        Transform.ScaleTo(scaleUpValue, half).SetEase(Ease.OutQuart)
            .OnComplete(() => Transform.ScaleTo(Vector3.One, half).SetEase(Ease.InQuart));
    }

    public override void SetSprite(Sprite? sprite)
    {
        if (collectSprite != null) collectSprite.Sprite = sprite;
        if (shadowSprite != null) shadowSprite.Sprite = sprite;
    }
}
