using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// Draws a sprite at its object's place in the world: 100 logical pixels of the sprite make one world unit.
/// A sliced sprite stretches to <see cref="Size"/> (world units) keeping its borders.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public SpriteDrawMode DrawMode { get; set; }
    /// <summary>Size in world units when <see cref="DrawMode"/> is sliced or stretched.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The drawn size in world units.</summary>
    public Vector2 DrawnSize => DrawMode == SpriteDrawMode.Simple && Sprite is { } s
        ? s.Size / DefaultView.PixelsPerUnit : Size;

    public override void Draw(RenderContext context)
    {
        if (Sprite is not { } sprite) return;
        var m = Transform2D.LocalToWorld(Transform) * context.WorldToScreen;
        var rect = SpriteGeometry.LocalRect(sprite, DrawnSize);
        if (DrawMode == SpriteDrawMode.Sliced && sprite.IsSliced)
            SpriteGeometry.DrawSliced(context, sprite, rect, m, Color, 1f / DefaultView.PixelsPerUnit);
        else
            SpriteGeometry.DrawSimple(context, sprite, rect, m, Color, FlipX, FlipY);
    }

    /// <summary>The world rectangle the sprite covers, ignoring rotation.</summary>
    public Rect WorldBounds
    {
        get
        {
            if (Sprite is not { } sprite) return default;
            var m = Transform2D.LocalToWorld(Transform);
            return Quad.FromRect(SpriteGeometry.LocalRect(sprite, DrawnSize)).Transform(m).Bounds;
        }
    }
}

/// <summary>Whole sprite at its own size, nine-sliced to a size, or stretched to a size.</summary>
public enum SpriteDrawMode
{
    Simple,
    Sliced,
    Stretched,
}
