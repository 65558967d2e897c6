using Vantor.Engine;

namespace Vantor.UI.WindowKit;

/// <summary>
/// Keeps a one-line text whole: too wide for its place, it steps down in size, never under the readable least. Lays a
/// wrapped text out in even lines.
/// </summary>
public static class KitText
{
    const float Step = 2f;

    /// <summary>Shrinks <paramref name="text"/> until it fits <paramref name="width"/> or reaches <see cref="Kit.MinTextSize"/>.</summary>
    public static void Fit(Text text, float width)
    {
        while (text.FontSize > Kit.MinTextSize && text.PreferredSize.X > width)
            text.FontSize = MathF.Max(Kit.MinTextSize, text.FontSize - Step);
    }

    /// <summary>
    /// Narrows a wrapped <paramref name="text"/> to the least width, up to <paramref name="widest"/>, that keeps the
    /// lines it takes at that widest, so its last line is not one short word under a long one.
    /// </summary>
    public static void Balance(Text text, float widest)
    {
        var rect = text.RectTransform;
        rect.SizeDelta = rect.SizeDelta with { X = widest };
        var height = text.LaidOutSize.Y;
        float low = widest / 2, high = widest;
        while (high - low > BalanceStep)
        {
            var middle = (low + high) / 2;
            rect.SizeDelta = rect.SizeDelta with { X = middle };
            if (text.LaidOutSize.Y > height) low = middle;
            else high = middle;
        }
        rect.SizeDelta = rect.SizeDelta with { X = high };
    }

    const float BalanceStep = 4f;
}
