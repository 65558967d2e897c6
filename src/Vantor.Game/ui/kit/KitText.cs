using Vantor.Engine;

namespace Vantor.UI.WindowKit;

/// <summary>Keeps a one-line text whole: too wide for its place, it steps down in size, never under the readable least.</summary>
public static class KitText
{
    const float Step = 2f;

    /// <summary>Shrinks <paramref name="text"/> until it fits <paramref name="width"/> or reaches <see cref="Kit.MinTextSize"/>.</summary>
    public static void Fit(Text text, float width)
    {
        while (text.FontSize > Kit.MinTextSize && text.PreferredSize.X > width)
            text.FontSize = MathF.Max(Kit.MinTextSize, text.FontSize - Step);
    }
}
