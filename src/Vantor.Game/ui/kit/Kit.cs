using System.Numerics;
using Vantor.Data;
using Vantor.Engine;

namespace Vantor.UI.WindowKit;

/// <summary>
/// The words windows are made of, so that a layout reads like the picture:
/// <c>Kit.Dialog(Texts.Paused, new(760, 520), Kit.Button("resume", Texts.Resume, Tone.Confirm))</c>.
/// Each word makes a named object (the name a test driver clicks) at the root of the running world's scene; a
/// dialog, row or column adopts the parts it is given. Sizes are logical px; texts are never under 28 px.
/// </summary>
public static partial class Kit
{
    public const float MinTextSize = 28f;
    public const float LabelSize = 32f;
    public const float ButtonTextSize = 38f;
    public const float TitleSize = 44f;
    public const float CounterTextSize = 34f;
    public static readonly Vector2 ButtonSize = new(300, 120);
    public static readonly Vector2 CloseSize = new(100, 108);

    // Where the face of a button sits within its picture: the lip and shadow take the lower part.
    public const float FaceLift = 10f;
    const float RibbonHeight = 128f;
    const float RibbonTail = 150f;
    const float RibbonMinWidth = 520f;
    const float RibbonOverhang = 44f;
    const float ContentInset = 56f;
    const float ContentTop = 110f;
    const float DefaultGap = 24f;

    /// <summary>A dialog of <paramref name="size"/> with a ribbon title; its parts go into a column in its middle.</summary>
    public static KitDialog Dialog(string title, Vector2 size, params Component[] content)
    {
        var root = Part("dialog", size);
        var dialog = root.AddComponent<KitDialog>();

        var frame = Ui.Image("frame", root.GameObject, KitSprites.Panel);
        frame.RaycastTarget = true; // the panel keeps taps from falling through to what lies behind

        var body = Ui.Object("content", root.GameObject).Stretch(ContentInset, ContentInset, ContentInset, ContentTop);
        if (content.Length == 1) Adopt(body.GameObject, content[0]);
        else if (content.Length > 1) Adopt(body.GameObject, Column("column", DefaultGap, content));

        var ribbon = Ui.Image("ribbon", root.GameObject, KitSprites.Ribbon);
        ribbon.RaycastTarget = false;
        var titleText = Ui.Text("title", ribbon.GameObject, title, TitleSize, KitColors.Cream);
        titleText.Weight = FontWeight.Black;
        titleText.OutlineColor = KitColors.LapisDeep;
        titleText.OutlineWidth = 3f;
        titleText.Wrap = false;
        // The ribbon grows with its title between its own least width and the panel's; the tails take 150 px a side.
        var widest = MathF.Max(RibbonMinWidth, size.X - 80);
        KitText.Fit(titleText, widest - 2 * RibbonTail);
        var ribbonWidth = Math.Clamp(titleText.PreferredSize.X + 2 * RibbonTail + 40, RibbonMinWidth, widest);
        ribbon.RectTransform.Place(new(0.5f, 1f), new(ribbonWidth, RibbonHeight), new(0, RibbonOverhang - RibbonHeight / 2));
        // The band runs from 14 to 96 px down the 128 px ribbon: centre the title on it.
        titleText.RectTransform.Stretch(RibbonTail - 20, 34, RibbonTail - 20, 14);

        var close = CloseButton("close");
        close.GameObject.SetParent(root.GameObject);
        close.GetComponent<RectTransform>()!.Place(new(0f, 1f), CloseSize, new(18, -14));

        dialog.Bind(titleText, body, close);
        return dialog;
    }

    /// <summary>A text in the kit's ink, at least <see cref="MinTextSize"/> px; on a picture it wears an outline.</summary>
    public static Text Label(string name, string text, float size = LabelSize, Vector2? box = null, bool onPicture = false, FontWeight weight = FontWeight.Regular)
    {
        var label = Words(name, text, size, box, onPicture, weight);
        KitText.Fit(label, label.RectTransform.SizeDelta.X);
        return label;
    }

    static Text Words(string name, string text, float size, Vector2? box, bool onPicture, FontWeight weight)
    {
        var rt = Part(name, box ?? new(400, 56));
        var label = rt.AddComponent<Text>();
        label.Value = text;
        label.FontSize = MathF.Max(MinTextSize, size);
        label.Weight = weight;
        label.Color = onPicture ? KitColors.Cream : KitColors.Ink;
        if (onPicture)
        {
            label.OutlineColor = KitColors.Ink;
            label.OutlineWidth = 3f;
        }
        label.Wrap = false;
        return label;
    }

    /// <summary>A wrapped paragraph <paramref name="width"/> px wide, as tall as its lines need.</summary>
    public static Text Paragraph(string name, string text, float width, float size = LabelSize, TextAlign align = TextAlign.Right)
    {
        var label = Words(name, text, size, new(width, 100), onPicture: false, FontWeight.Regular);
        label.Wrap = true;
        label.Align = align;
        label.LineSpacing = 1.15f;
        var height = label.LaidOutSize.Y;
        label.RectTransform.SizeDelta = new(width, MathF.Ceiling(height) + 8);
        return label;
    }

    /// <summary>The icon of a currency, <paramref name="size"/> px square.</summary>
    public static Image Icon(CurrencyName currency, float size = 96, string? name = null)
    {
        var rt = Part(name ?? "icon-" + currency, new(size, size));
        var image = rt.AddComponent<Image>();
        image.Sprite = KitSprites.Icon(currency);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Parts side by side, the first at the right.</summary>
    public static RectTransform Row(string name, float spacing, params Component[] parts) => Stack(name, StackAxis.Row, spacing, parts);

    /// <summary>Parts one under another, the first at the top.</summary>
    public static RectTransform Column(string name, float spacing, params Component[] parts) => Stack(name, StackAxis.Column, spacing, parts);

    static RectTransform Stack(string name, StackAxis axis, float spacing, Component[] parts)
    {
        var rt = Part(name, Vector2.Zero);
        var stack = rt.AddComponent<KitStack>();
        stack.Axis = axis;
        stack.Spacing = spacing;
        foreach (var part in parts) part.GameObject.SetParent(rt.GameObject);
        stack.Rebuild();
        return rt;
    }

    [ThreadStatic] static World? _building;

    /// <summary>
    /// Builds into <paramref name="world"/> until the scope ends, rather than into the running world; a window
    /// that knows its world says so, and tests that run side by side stay apart.
    /// </summary>
    public static BuildScope For(World world)
    {
        var previous = _building;
        _building = world;
        return new BuildScope(previous);
    }

    /// <summary>Ends a <see cref="For"/>, restoring the world built into before.</summary>
    public readonly struct BuildScope(World? previous) : IDisposable
    {
        public void Dispose() => _building = previous;
    }

    /// <summary>A named UI object at the root of the world being built, waiting to be adopted.</summary>
    static RectTransform Part(string name, Vector2 size)
    {
        var o = new GameObject(name, world: _building ?? World.Current ?? throw new InvalidOperationException("No world is running to build the kit in."));
        var rt = o.AddComponent<RectTransform>();
        rt.Place(new(0.5f, 0.5f), size);
        return rt;
    }

    static void Adopt(GameObject parent, Component part)
    {
        part.GameObject.SetParent(parent);
        if (part.GetComponent<RectTransform>() is { } rt) rt.AnchorMin = rt.AnchorMax = new(0.5f, 0.5f);
    }
}
