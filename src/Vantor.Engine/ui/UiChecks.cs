namespace Vantor.Engine;

/// <summary>Checks a tour or a test runs over whatever is on the screen: texts that are cut off.</summary>
public static class UiChecks
{
    /// <summary>
    /// Every visible text that does not fit its own box, or that a mask above it cuts off, with the reason.
    /// </summary>
    public static List<(Text Text, string Problem)> ClippedTexts(World world)
    {
        List<Text> texts = [];
        foreach (var scene in world.LoadedScenes)
            foreach (var root in scene.Roots)
                root.GetComponentsInChildren(texts);
        List<(Text, string)> problems = [];
        foreach (var text in texts)
        {
            if (!text.IsActiveAndEnabled || string.IsNullOrEmpty(text.Value) || text.Color.A == 0) continue;
            if (UiDrawing.InheritedAlpha(text.GameObject) <= 0f) continue;
            if (!text.Fits)
            {
                var size = text.LaidOutSize;
                var box = text.RectTransform.Rect;
                problems.Add((text, $"'{Path(text.GameObject)}' needs {size.X:0}x{size.Y:0} but its box is {box.Width:0}x{box.Height:0}"));
                continue;
            }
            var shown = text.RectTransform.ScreenRect;
            var inked = TextPlacement.Place(LayoutOf(text), text.RectTransform.Rect, text.Align, text.VerticalAlign);
            for (var o = text.GameObject.Parent; o is not null; o = o.Parent)
            {
                if (o.GetComponent<Mask>() is not { Enabled: true, Inverse: false } mask) continue;
                // Rows scrolled out of a list's viewport are meant to be out of sight.
                if (o.Parent?.GetComponent<ScrollView>() is { } list && list.Viewport?.GameObject == o) continue;
                var clip = mask.Area.ScreenRect;
                var ink = Quad.FromRect(Shrink(inked, LayoutOf(text).Pad)).Transform(text.RectTransform.Matrix * (text.RectTransform.Canvas?.CanvasToScreen ?? System.Numerics.Matrix3x2.Identity)).Bounds;
                if (clip.Intersect(ink) != ink && shown.Width > 0)
                {
                    problems.Add((text, $"'{Path(text.GameObject)}' is cut off by the mask of '{Path(o)}'"));
                    break;
                }
            }
        }
        return problems;
    }

    static TextLayout LayoutOf(Text text) => text.Layout;

    static Rect Shrink(Rect r, float by) => new(r.X + by, r.Y + by, MathF.Max(0, r.Width - 2 * by), MathF.Max(0, r.Height - 2 * by));

    /// <summary>The object's names from its root, joined by slashes.</summary>
    public static string Path(GameObject o) => o.Parent is null ? o.Name : Path(o.Parent) + "/" + o.Name;
}
