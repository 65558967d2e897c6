using Vantor.Engine;

namespace Vantor.HomeDesign;

/// <summary>One model child of a spot: its item index (0 old, 1 to 3 variants, 4 luxury), thumbnail and bounce.</summary>
public sealed class ItemData : Component
{
    public const float DefaultBounce = 1f;

    public int Index;
    public Sprite? Thumbnail;
    public float bounceFactor = DefaultBounce;
}
