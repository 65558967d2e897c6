using System.Numerics;

namespace Vantor.Engine;

/// <summary>How a sprite fills a rectangle: whole, or nine-sliced so its borders keep their size.</summary>
public static class SpriteGeometry
{
    /// <summary>The rectangle a sprite of this size covers around its pivot, in the same units as the size.</summary>
    public static Rect LocalRect(Sprite sprite, Vector2 size) =>
        new(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y, size.X, size.Y);

    /// <summary>The whole sprite stretched over <paramref name="rect"/> (local units), mapped by <paramref name="toScreen"/>.</summary>
    public static void DrawSimple(RenderContext ctx, Sprite sprite, Rect rect, in Matrix3x2 toScreen, Color tint, bool flipX = false, bool flipY = false)
    {
        var q = Quad.FromRect(rect);
        if (flipX) q = new Quad(q.B, q.A, q.D, q.C);
        if (flipY) q = new Quad(q.D, q.C, q.B, q.A);
        ctx.DrawQuad(sprite.Texture, sprite.Source, q.Transform(toScreen), tint);
    }

    /// <summary>
    /// Nine quads: corners keep their size, edges stretch one way, the middle both. <paramref name="unitsPerPixel"/>
    /// turns the sprite's borders (logical px) into the rectangle's units. Borders shrink when the rectangle is smaller.
    /// </summary>
    public static void DrawSliced(RenderContext ctx, Sprite sprite, Rect rect, in Matrix3x2 toScreen, Color tint, float unitsPerPixel = 1f)
    {
        var b = sprite.Border * unitsPerPixel; // left, bottom, right, top
        var shrinkX = b.X + b.Z > rect.Width && b.X + b.Z > 0 ? rect.Width / (b.X + b.Z) : 1f;
        var shrinkY = b.Y + b.W > rect.Height && b.Y + b.W > 0 ? rect.Height / (b.Y + b.W) : 1f;
        float l = b.X * shrinkX, r = b.Z * shrinkX, bot = b.Y * shrinkY, top = b.W * shrinkY;

        var src = sprite.Source;
        var s = sprite.Scale;
        // Source borders in texture pixels; the source runs y down, so its top border comes first.
        float sl = sprite.Border.X * s, sr = sprite.Border.Z * s, sb = sprite.Border.Y * s, st = sprite.Border.W * s;

        Span<float> dx = [rect.X, rect.X + l, rect.XMax - r, rect.XMax];
        Span<float> dy = [rect.Y, rect.Y + bot, rect.YMax - top, rect.YMax];
        Span<float> sx = [src.X, src.X + sl, src.X + src.Width - sr, src.X + src.Width];
        // Texture rows for the same bands, bottom band first.
        Span<float> sy = [src.Y + src.Height, src.Y + src.Height - sb, src.Y + st, src.Y];

        for (var j = 0; j < 3; j++)
        {
            if (dy[j + 1] - dy[j] <= 0) continue;
            for (var i = 0; i < 3; i++)
            {
                if (dx[i + 1] - dx[i] <= 0) continue;
                var source = new Rect(sx[i], sy[j + 1], sx[i + 1] - sx[i], sy[j] - sy[j + 1]);
                if (source.Width <= 0 || source.Height <= 0) continue;
                var dest = new Rect(dx[i], dy[j], dx[i + 1] - dx[i], dy[j + 1] - dy[j]);
                ctx.DrawQuad(sprite.Texture, source, Quad.FromRect(dest).Transform(toScreen), tint);
            }
        }
    }
}
