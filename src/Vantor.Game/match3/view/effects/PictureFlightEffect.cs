using System.Numerics;
using Vantor.Engine;

namespace Vantor.Match3.View;

/// <summary>
/// An effect that flies a piece's picture, with its shadow, somewhere on the board: the pictures it swaps and the
/// swell it grows to on the way. What the flight does is the subclass's.
/// </summary>
public abstract class PictureFlightEffect : Effect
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

    public override void SetSprite(Sprite? sprite)
    {
        if (collectSprite != null) collectSprite.Sprite = sprite;
        if (shadowSprite != null) shadowSprite.Sprite = sprite;
    }
}
