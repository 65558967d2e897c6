/*
 * Builds the luxury carousel in code and places its cards. Create makes the panel, a masked window
 * and, inside it, the strip that holds the cards, then the four buttons, and returns the view
 * inactive. Card is handed over as the template that makes one blank card, and LayOutCards spaces
 * the cards held in _refItems along the strip. The strip's margin and spacing are set in Create,
 * so they must be in place before the cards are laid out.
 */
using System.Numerics;
using Vantor.Data;
using Vantor.Engine;
using Vantor.UI.Stages;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Editor;

/// <summary>What the carousel looks like: a strip of three cards at the bottom of the screen, arrows at its ends, OK and Cancel under it.</summary>
public sealed partial class LuxuryReferenceView
{
    public const float CardWidth = 240f;
    const float CardHeight = 240f;
    const float Spacing = 30f;
    const float ArrowSize = 100f;
    /// <summary>
    /// Three cards of 240 and four gaps of 30 take 840; the extra 240 leaves 120 at each end for an
    /// arrow, 1080 in all.
    /// </summary>
    static readonly Vector2 Size = new(3 * CardWidth + 4 * Spacing + 240, 420);

    public static LuxuryReferenceView Create(GameObject parent)
    {
        var panel = Ui.Image("luxury-carousel", parent, EditorSprites.ChooserPanel ?? KitSprites.Panel);
        panel.Type = ImageType.Sliced;
        panel.RaycastTarget = true;
        panel.RectTransform.Place(new(0.5f, 0f), Size, new(0, Size.Y / 2 + 16));
        var view = panel.AddComponent<LuxuryReferenceView>();

        var window = Ui.Object("cards", panel.GameObject);
        // The window is 840 wide, exactly three cards with a gap before, between and after them;
        // its mask cuts off whatever lies outside.
        window.Place(new(0.5f, 1f), new(3 * CardWidth + 4 * Spacing, CardHeight), new(0, -CardHeight / 2 - 30));
        window.AddComponent<Mask>();
        var strip = Ui.Object("strip", window.GameObject);
        // Anchor and pivot sit at the window's left middle, so the strip's position is measured
        // from that edge. Its width can stay 0 because the cards are placed from its left end.
        strip.AnchorMin = strip.AnchorMax = new(0f, 0.5f);
        strip.Pivot = new(0f, 0.5f);
        strip.SizeDelta = new(0, CardHeight);
        view._itemsParent = strip;
        view._leftMargin = Spacing;
        view._itemsSpacing = Spacing;
        view._itemTemplate = Card;

        using (Kit.For(parent.World))
        {
            view._okBtn = Put(Kit.Button("ok", EditorTexts.Ok, Tone.Confirm, 220), panel.GameObject, new(140, 90));
            view._cancelBtn = Put(Kit.Button("cancel", EditorTexts.Cancel, Tone.Close, 220), panel.GameObject, new(-140, 90));
            // The same round steps as the stage carousel's: the arrow picture points right, mirrored for the left.
            view._rightBtn = Put(Arrow("right", mirrored: false), panel.GameObject, new(Size.X / 2 - 70, 60 + CardHeight / 2 + 20));
            view._leftBtn = Put(Arrow("left", mirrored: true), panel.GameObject, new(-Size.X / 2 + 70, 60 + CardHeight / 2 + 20));
        }
        // Stays hidden until LoadLuxuryRefView switches it on.
        panel.GameObject.SetActive(false);
        return view;
    }

    static Button Arrow(string name, bool mirrored)
    {
        var button = Kit.IconButton(name, StageSprites.Arrow, Tone.Neutral, ArrowSize);
        button.GetComponent<RectTransform>()!.SizeDelta = new(ArrowSize, ArrowSize);
        // Only the icon is flipped, so the button keeps its own scale; a button without a child
        // named "icon" stays as it is.
        if (mirrored && button.GameObject.Find("icon") is { } icon) icon.Transform.LocalScale = new(-1f, 1f, 1f);
        return button;
    }

    /// <summary>
    /// Moves a button into the panel and measures its place from the panel's bottom middle: (-140,
    /// 90) is 140 to the left and 90 up. The anchors are set before the position, which is relative
    /// to them.
    /// </summary>
    static Button Put(Button button, GameObject parent, Vector2 fromBottomMiddle)
    {
        button.GameObject.SetParent(parent);
        var rt = button.GetComponent<RectTransform>()!;
        rt.AnchorMin = rt.AnchorMax = new(0.5f, 0f);
        rt.AnchoredPosition = fromBottomMiddle;
        return button;
    }

    /// <summary>
    /// Makes a card without content: SetState fills it later and LayOutCards positions it.
    /// </summary>
    static LuxuryRefItem Card(GameObject strip)
    {
        var plate = Ui.Image("card", strip, EditorSprites.ThumbPlate);
        plate.Type = ImageType.Sliced;
        plate.RectTransform.AnchorMin = plate.RectTransform.AnchorMax = new(0f, 0.5f);
        plate.RectTransform.SizeDelta = new(CardWidth, CardHeight);
        // Built inactive: the card binds its button when enabled, so the button must be there first.
        plate.GameObject.SetActive(false);
        var card = plate.AddComponent<LuxuryRefItem>();
        var green = Ui.Image("green", plate.GameObject, EditorSprites.Highlight, Color.Hex("#7DB843"));
        green.Type = ImageType.Sliced;
        green.RaycastTarget = false;
        // Negative insets let the green sheet reach 8 past each side of the plate, 256 against
        // 240. It is made before the picture so that it lies beneath it.
        green.RectTransform.Stretch(-8, -8, -8, -8);
        card._greenBG = green.GameObject;
        var picture = Ui.Image("picture", plate.GameObject);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.RectTransform.Stretch(16, 16, 16, 16);
        card._thumbNail = picture;
        card._button = plate.AddComponent<Button>();
        using (Kit.For(strip.World))
        {
            var locked = Kit.Icon(CurrencyName.Gem, 80, "lock");
            // If the atlas has no lock picture, the kit icon's own sprite remains; the check below
            // does the same.
            locked.Sprite = EditorSprites.Get("lock") ?? locked.Sprite;
            locked.GameObject.SetParent(plate.GameObject);
            card._lock = locked.GameObject;
            var check = Kit.Icon(CurrencyName.Gem, 80, "check");
            check.Sprite = EditorSprites.Get("check") ?? check.Sprite;
            check.GameObject.SetParent(plate.GameObject);
            card._greenCheck = check.GameObject;
            var bubble = Ui.Image("price", plate.GameObject, EditorSprites.PriceTag);
            bubble.Type = ImageType.Sliced;
            bubble.RaycastTarget = false;
            // Inside the card: the strip's mask would cut a bubble hanging below it.
            bubble.RectTransform.Place(new(0.5f, 0f), new(170, 58), new(0, 40));
            var dollar = Kit.Icon(CurrencyName.LuxuryDollar, 48, "dollar");
            dollar.GameObject.SetParent(bubble.GameObject);
            dollar.RectTransform.Place(new(1f, 0.5f), new(48, 48), new(-34, 2));
            var text = Ui.Text("value", bubble.GameObject, "0", Kit.MinTextSize + 4, KitColors.Cream);
            text.OutlineColor = KitColors.Ink;
            text.OutlineWidth = 3f;
            text.Wrap = false;
            text.Direction = TextDirection.LeftToRight;
            // The right inset of 60 keeps the number clear of the dollar icon, which covers 10 to
            // 58 from the bubble's right edge.
            text.RectTransform.Stretch(14, 0, 60, 0);
            card._priceBubble = bubble.GameObject;
            card._priceText = text;
        }
        plate.GameObject.SetActive(true);
        return card;
    }

    void LayOutCards()
    {
        for (var i = 0; i < _refItems.Count; i++)
        {
            var rt = _refItems[i].GetComponent<RectTransform>()!;
            // The position is the card's centre, counted from the strip's left end. With margin
            // 30, width 240 and spacing 30 the centres lie at 150, 420 and 690; a fourth at 960 is
            // outside the 840 window until the strip moves.
            rt.AnchoredPosition = new(_leftMargin + CardWidth / 2 + i * (CardWidth + _itemsSpacing), 0);
        }
    }
}
