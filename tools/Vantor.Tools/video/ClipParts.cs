using System.Numerics;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.Tools.Video;

/// <summary>
/// What the cut-scenes share: the ribbon title card, the characters' portraits, full-screen washes,
/// and the curves that turn the clock into motion.
/// </summary>
static class ClipParts
{
    /// <summary>A ribbon with a large title and a line beneath it; returns the ribbon, which the clip pops in.</summary>
    public static RectTransform TitleCard(GameObject parent, string title, Vector2 ribbon, float titleSize,
        Color titleOutline, string line, float lineSize, float lineWidth)
    {
        var box = Ui.Image("ribbon", parent, KitSprites.Get("ribbon"));
        box.Type = ImageType.Sliced;
        box.RectTransform.Place(new(0.5f, 0.56f), ribbon);
        var name = Ui.Text("title", box.GameObject, title, titleSize, KitColors.Cream);
        name.Weight = FontWeight.Black;
        name.OutlineColor = titleOutline;
        name.OutlineWidth = 6f;
        name.RectTransform.Stretch(40, 30, 40, 20);
        var below = Ui.Text("line", parent, line, lineSize, KitColors.Cream);
        below.Weight = FontWeight.Bold;
        below.OutlineColor = KitColors.Ink;
        below.OutlineWidth = 5f;
        below.RectTransform.Place(new(0.5f, 0.36f), new(lineWidth, 100));
        return box.RectTransform;
    }

    /// <summary>A character's portrait, kept to its aspect, faded by the returned group.</summary>
    public static (RectTransform, CanvasGroup) Portrait(GameObject canvas, Sprite sprite, string name, Vector2 size)
    {
        var image = Ui.Image(name, canvas, sprite);
        image.PreserveAspect = true;
        var rt = image.RectTransform;
        rt.Place(new(0, 0), size, new(0, 380));
        return (rt, image.AddComponent<CanvasGroup>());
    }

    /// <summary>A full-screen wash of one colour, faded by the returned group (the veil is one in ink).</summary>
    public static CanvasGroup Wash(GameObject canvas, string name, Color color)
    {
        var wash = Ui.Image(name, canvas, color: color).RectTransform;
        wash.Stretch(0, 0, 0, 0);
        return wash.AddComponent<CanvasGroup>();
    }

    /// <summary>0 before <paramref name="from"/>, 1 after <paramref name="to"/>, straight between.</summary>
    public static float Ramp(float t, float from, float to) => Math.Clamp((t - from) / (to - from), 0f, 1f);

    /// <summary>Fast, then settling.</summary>
    public static float Ease(float x) => 1f - (1f - x) * (1f - x) * (1f - x);

    /// <summary>Grows a little past 1 and comes back, for things that pop in.</summary>
    public static float Overshoot(float x)
    {
        const float c = 1.7f;
        var u = x - 1f;
        return 1f + (c + 1f) * u * u * u + c * u * u;
    }
}
