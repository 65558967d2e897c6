using Vantor.Engine;

namespace Vantor.UI.Match3;

/// <summary>Reads, sets and tweens a picture's or text's own alpha (0..1), whatever it was before.</summary>
public static class GraphicAlpha
{
    public static float Alpha(this Graphic graphic) => graphic.Color.A / 255f;

    public static void SetAlpha(this Graphic graphic, float alpha) =>
        graphic.Color = graphic.Color with { A = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0, 255) };

    public static Tween<float> FadeTo(this Graphic graphic, float end, float seconds) =>
        graphic.TweenTo(graphic.Alpha, graphic.SetAlpha, end, seconds);
}
