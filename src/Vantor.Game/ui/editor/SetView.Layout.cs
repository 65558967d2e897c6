using System.Numerics;
using Vantor.Data;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Editor;

/// <summary>What the chooser looks like: a cream strip across the screen's edge, thumbnails on plates in the middle, OK at the right end and Cancel at the left.</summary>
public sealed partial class SetView
{
    public const float Height = 270f;
    public const float EdgeMargin = 16f;
    public const float ThumbSize = 196f;
    public const float ThumbPitch = 226f;
    /// <summary>Three thumbnails and the two buttons fit in 1048 px: the strip is the screen less 872.</summary>
    public const float InitialWidthDelta = -872f;
    static readonly Vector2 OkSize = new(150, 120);

    /// <summary>Builds a chooser at the bottom (<paramref name="top"/> false) or top edge of <paramref name="parent"/>.</summary>
    public static SetView Create(GameObject parent, bool top, string name)
    {
        var panel = Ui.Image(name, parent, EditorSprites.ChooserPanel ?? KitSprites.Panel);
        panel.Type = ImageType.Sliced;
        panel.RaycastTarget = true; // taps on the strip stay in the chooser
        var rt = panel.RectTransform;
        rt.AnchorMin = new(0f, top ? 1f : 0f);
        rt.AnchorMax = new(1f, top ? 1f : 0f);
        rt.Pivot = new(0.5f, top ? 1f : 0f);
        rt.SizeDelta = new(InitialWidthDelta, Height);
        rt.AnchoredPosition = new(0, top ? -EdgeMargin : EdgeMargin);

        var view = panel.AddComponent<SetView>();
        view._thisTransform = rt;
        view._initialWidths = rt.SizeDelta.X;

        var row = Ui.Object("thumbs", panel.GameObject);
        row.Place(new(0.5f, 0.5f), new(ThumbPitch * ThumbnailCount, ThumbSize), new(0, 4));

        var highlight = Ui.Image("highlight", row.GameObject, EditorSprites.Highlight);
        highlight.Type = ImageType.Sliced;
        highlight.RaycastTarget = false;
        highlight.RectTransform.Place(new(0.5f, 0.5f), new(ThumbSize + HighlightMargin, ThumbSize + HighlightMargin));
        view._selectHighLight = highlight;

        var items = new ItemView[ThumbnailCount];
        for (var i = 0; i < ThumbnailCount; i++) items[i] = Thumb(row.GameObject, i);
        view._items = items;
        // The frame lies over the plates, under nothing that takes taps.
        highlight.GameObject.SetAsLastSibling();

        using (Kit.For(parent.World))
        {
            var ok = Kit.Button("ok", EditorTexts.Ok, Tone.Confirm, OkSize.X);
            ok.GameObject.SetParent(panel.GameObject);
            ok.GetComponent<RectTransform>()!.Place(new(1f, 0.5f), new(OkSize.X, OkSize.Y), new(-OkSize.X / 2 - 40, 0));
            view._okButton = ok;

            var cancel = Kit.Button("cancel", EditorTexts.Cancel, Tone.Close, OkSize.X);
            cancel.GameObject.SetParent(panel.GameObject);
            cancel.GetComponent<RectTransform>()!.Place(new(0f, 0.5f), new(OkSize.X, OkSize.Y), new(OkSize.X / 2 + 40, 0));
            view._cancelButton = cancel;

            // The luxury price hangs over the fourth thumbnail's plate.
            var tag = Ui.Image("luxury-price", items[LuxuryThumbnail].GameObject, EditorSprites.PriceTag);
            tag.Type = ImageType.Sliced;
            tag.RaycastTarget = false;
            tag.RectTransform.Place(new(0.5f, 0f), new(170, 58), new(0, 6));
            var icon = Kit.Icon(CurrencyName.LuxuryDollar, 44, "icon");
            icon.GameObject.SetParent(tag.GameObject);
            icon.RectTransform.Place(new(1f, 0.5f), new(44, 44), new(-30, 2));
            var price = Ui.Text("price", tag.GameObject, "0", Kit.MinTextSize, KitColors.Cream);
            price.Weight = FontWeight.Bold;
            price.OutlineColor = KitColors.Ink;
            price.OutlineWidth = 3f;
            price.Wrap = false;
            price.Direction = TextDirection.LeftToRight;
            price.RectTransform.Stretch(16, 4, 56, 0);
            view._luxuryPrice = tag.GameObject;
            view._luxuryPriceText = price;
        }
        panel.GameObject.SetActive(false);
        return view;
    }

    static ItemView Thumb(GameObject row, int slot)
    {
        var plate = Ui.Image("thumb-" + (slot + 1), row, EditorSprites.ThumbPlate, Color.White);
        plate.Type = ImageType.Sliced;
        plate.RectTransform.Place(new(0.5f, 0.5f), new(ThumbSize, ThumbSize));
        var picture = Ui.Image("picture", plate.GameObject);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.RectTransform.Stretch(14, 14, 14, 14);
        var button = plate.AddComponent<Button>();
        button.HoverColor = new(255, 250, 238);
        button.PressedColor = new(230, 220, 200);
        var view = plate.AddComponent<ItemView>();
        view._button = button;
        view._thumbnail = picture;
        return view;
    }

    /// <summary>Spreads <paramref name="shown"/> thumbnails about the middle, the first at the right where reading starts.</summary>
    void LayOut(int shown)
    {
        for (var i = 0; i < _items.Length; i++)
        {
            var rt = _items[i].GetComponent<RectTransform>()!;
            rt.AnchoredPosition = new(((shown - 1) / 2f - i) * ThumbPitch, 0);
        }
    }
}
