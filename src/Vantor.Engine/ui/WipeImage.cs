using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// Two pictures in one rectangle, the second uncovering the first as <see cref="Progress"/> goes from 0 to 1:
/// the wipe from one screen to the next. By default it sweeps from the right, as Persian reads.
/// </summary>
public sealed class WipeImage : Graphic
{
    float _progress;

    public Sprite? From { get; set; }
    public Sprite? To { get; set; }
    public bool FromRight { get; set; } = true;
    public float Progress { get => _progress; set => _progress = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f); }

    public override void Draw(RenderContext ctx, Rect rect, in Matrix3x2 toScreen)
    {
        var p = _progress;
        // The part still showing the first picture, then the part the second has taken.
        if (From is { } from && p < 1f) Part(ctx, from, rect, toScreen, FromRight ? 0f : p, FromRight ? 1f - p : 1f);
        if (To is { } to && p > 0f) Part(ctx, to, rect, toScreen, FromRight ? 1f - p : 0f, FromRight ? 1f : p);
    }

    void Part(RenderContext ctx, Sprite sprite, Rect rect, in Matrix3x2 toScreen, float start, float end)
    {
        var s = sprite.Source;
        var dest = new Rect(rect.X + rect.Width * start, rect.Y, rect.Width * (end - start), rect.Height);
        var source = new Rect(s.X + s.Width * start, s.Y, s.Width * (end - start), s.Height);
        ctx.DrawQuad(sprite.Texture, source, Quad.FromRect(dest).Transform(toScreen), Color);
    }
}
