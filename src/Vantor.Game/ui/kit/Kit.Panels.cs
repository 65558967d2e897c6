using System.Numerics;
using Vantor.Data;
using Vantor.Engine;

namespace Vantor.UI.WindowKit;

public static partial class Kit
{
    /// <summary>How dark the scrim behind a modal dialog is.</summary>
    public const float ScrimAlpha = 0.55f;

    /// <summary>
    /// A sunken cream well of <paramref name="size"/> for a group inside a dialog (a shop item, a reward row);
    /// its parts go into a column in its middle.
    /// </summary>
    public static Image Inset(string name, Vector2 size, params Component[] parts)
    {
        var rt = Part(name, size);
        var image = rt.AddComponent<Image>();
        image.Sprite = KitSprites.Inset;
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        if (parts.Length == 1) Adopt(rt.GameObject, parts[0]);
        else if (parts.Length > 1) Adopt(rt.GameObject, Column("column", DefaultGap / 2, parts));
        return image;
    }

    /// <summary>
    /// The ink veil behind a modal dialog, over the whole screen. It catches every tap, so nothing behind the
    /// dialog answers while it is open; put it under the dialog's parent, first.
    /// </summary>
    public static Image Scrim(string name = "scrim")
    {
        var rt = Part(name, Vector2.Zero);
        var image = rt.AddComponent<Image>();
        image.Color = KitColors.Ink.WithAlpha(ScrimAlpha);
        return image;
    }

    /// <summary>Stretches a scrim (or any part) over its parent, once it has one.</summary>
    public static T Fill<T>(this T part) where T : Component
    {
        part.GetComponent<RectTransform>()?.Stretch();
        return part;
    }

    /// <summary>A saffron button that shows what it costs: the amount, grouped, beside the currency's icon.</summary>
    public static Button CostButton(string name, CurrencyName currency, long amount, float width = 260)
    {
        var button = Thick(name, Tone.Cost, new(width, ButtonSize.Y));
        var row = Row("price", 8,
            Icon(currency, 64, "icon"),
            Label("amount", NumberText.Grouped(amount), ButtonTextSize, new(width - 110, 64), onPicture: true, FontWeight.Bold));
        var label = row.GameObject.Find("amount")!.GetComponent<Text>()!;
        label.Color = Color.White;
        label.OutlineColor = KitColors.Outline(Tone.Cost);
        label.SetNativeWidth();
        row.GetComponent<KitStack>()!.Rebuild();
        row.GameObject.SetParent(button.GameObject);
        row.AnchoredPosition = new(0, FaceLift);
        button.AddComponent<KitButtonFace>().Bind(button, row, KitColors.Outline(Tone.Cost));
        return button;
    }

    /// <summary>Narrows a one-line text's box to the text itself, so a row can place it snugly.</summary>
    static void SetNativeWidth(this Text text)
    {
        var rt = text.RectTransform;
        rt.SizeDelta = new(MathF.Min(rt.SizeDelta.X, MathF.Ceiling(text.PreferredSize.X) + 4), rt.SizeDelta.Y);
    }
}
