using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// Clips the world renderers that opt in (<see cref="Renderer.MaskInteraction"/>) and whose sorting order lies in
/// [<see cref="BackOrder"/>, <see cref="FrontOrder"/>]. The clip is the screen rectangle around the mask's sprite, or
/// around <see cref="Size"/> (world units, about the object's position) when no sprite is set.
/// </summary>
public sealed class SpriteMask : Component
{
    public Sprite? Sprite { get; set; }
    public Vector2 Size { get; set; } = Vector2.One;
    public int BackOrder { get; set; } = int.MinValue;
    public int FrontOrder { get; set; } = int.MaxValue;

    public bool Covers(int order) => order >= BackOrder && order <= FrontOrder;

    /// <summary>The mask's rectangle in logical screen pixels under the given view.</summary>
    public Rect ScreenRect(in Matrix3x2 worldToScreen)
    {
        var local = Sprite is { } s ? SpriteGeometry.LocalRect(s, s.Size / DefaultView.PixelsPerUnit)
            : new Rect(-Size.X / 2, -Size.Y / 2, Size.X, Size.Y);
        var m = Transform2D.LocalToWorld(Transform) * worldToScreen;
        return Quad.FromRect(local).Transform(m).Bounds;
    }
}
