namespace Vantor.Engine;

/// <summary>Where a laid-out text's picture goes inside a box, by its alignment.</summary>
public static class TextPlacement
{
    /// <summary>
    /// The rectangle for the text's picture; with a <paramref name="pixelScale"/> its corner lands on a device pixel,
    /// so a picture rasterised at that scale is drawn texel for pixel, without blur.
    /// </summary>
    public static Rect Place(TextLayout layout, Rect box, TextAlign align, TextVerticalAlign vertical, float pixelScale = 1f)
    {
        var size = layout.LogicalSize;
        var pad = layout.Pad;
        var textHeight = size.Y - 2 * pad;
        var x = align switch
        {
            TextAlign.Left => box.X - pad,
            TextAlign.Right => box.XMax - size.X + pad,
            _ => box.Center.X - size.X / 2,
        };
        var bottom = vertical switch
        {
            TextVerticalAlign.Top => box.YMax - textHeight,
            TextVerticalAlign.Bottom => box.Y,
            _ => box.Center.Y - textHeight / 2,
        };
        var s = pixelScale > 0 ? pixelScale : 1f;
        return new Rect(MathF.Round(x * s) / s, MathF.Round((bottom - pad) * s) / s, size.X, size.Y);
    }
}
