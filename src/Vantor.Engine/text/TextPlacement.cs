namespace Vantor.Engine;

/// <summary>Where a laid-out text's picture goes inside a box, by its alignment.</summary>
public static class TextPlacement
{
    public static Rect Place(TextLayout layout, Rect box, TextAlign align, TextVerticalAlign vertical)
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
        return new Rect(MathF.Round(x), MathF.Round(bottom - pad), size.X, size.Y);
    }
}
