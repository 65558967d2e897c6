using System.Numerics;
using Vantor.Engine;

namespace Vantor.Match3.View;

/// <summary>The "bucket-spawner" spray: flies a block's picture from a bucket to the cell it repaints, turning once.</summary>
public class BucketSpawnEffect : Effect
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
        Transform.LocalAngle = 0f;
        Transform.MoveTo(destination, clearDuration).SetEase(Ease.OutQuart);
        Transform.RotateZTo(360f, clearDuration);
        Transform.ScaleTo(scaleUpValue, half).SetEase(Ease.OutQuart)
            .OnComplete(() => Transform.ScaleTo(Vector3.One, half).SetEase(Ease.OutQuart).OnComplete(Complete));
    }

    public override void SetSprite(Sprite? sprite)
    {
        if (collectSprite != null) collectSprite.Sprite = sprite;
        if (shadowSprite != null) shadowSprite.Sprite = sprite;
    }
}
