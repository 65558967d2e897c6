/*
 * Builds the window kit's ready-made controls: buttons, a switch, a progress bar, a currency
 * counter and a badge. A builder makes a named root of a set size, adds its pictures and labels,
 * then hands those pieces and any starting value to a behaviour component through Bind, which
 * comes last because the pieces must exist by then. The close button needs only its state pictures
 * and has no such component. No builder takes a parent, so the caller attaches the returned
 * control to its window.
 */
using System.Numerics;
using Vantor.Data;
using Vantor.Engine;

namespace Vantor.UI.WindowKit;

public static partial class Kit
{
    /// <summary>A thick button of a tone with a label; hover, pressed and disabled each have their own picture.</summary>
    public static Button Button(string name, string text, Tone tone, float width = 300)
    {
        var button = Thick(name, tone, new(width, ButtonSize.Y));
        var label = Ui.Text("label", button.GameObject, text, ButtonTextSize, Color.White);
        label.Weight = FontWeight.Bold;
        label.OutlineColor = KitColors.Outline(tone);
        label.OutlineWidth = 3f;
        label.Wrap = false;
        label.RectTransform.Stretch(28, 30, 28, 10);
        // The 56 is the label's two 28 px side insets, so the default 300 px button leaves 244 px
        // for the text. Change the insets and this number together; wrapping is off, so the text
        // has to fit on one line.
        KitText.Fit(label, width - 56);
        button.AddComponent<KitButtonFace>().Bind(button, label.RectTransform, KitColors.Outline(tone));
        return button;
    }

    /// <summary>A thick button of a tone, <paramref name="size"/> px wide, that shows a picture (a currency icon) on its face.</summary>
    public static Button IconButton(string name, Sprite icon, Tone tone, float size = 130)
    {
        var button = Thick(name, tone, new(size, ButtonSize.Y));
        var image = Ui.Image("icon", button.GameObject, icon);
        image.PreserveAspect = true;
        // The icon lies over the button's own image, so it must not take the pointer from it.
        image.RaycastTarget = false;
        image.RectTransform.Place(new(0.5f, 0.5f), new(76, 76), new(0, FaceLift));
        button.AddComponent<KitButtonFace>().Bind(button, image.RectTransform, KitColors.Outline(tone));
        return button;
    }

    public static Button IconButton(string name, CurrencyName currency, Tone tone, float size = 130) =>
        IconButton(name, KitSprites.Icon(currency), tone, size);

    /// <summary>The round pomegranate button with an X.</summary>
    public static Button CloseButton(string name = "close")
    {
        var rt = Part(name, CloseSize);
        var image = rt.AddComponent<Image>();
        image.Sprite = KitSprites.Close(SelectionState.Normal);
        var button = rt.AddComponent<Button>();
        Looks(button, KitSprites.Close(SelectionState.Hover), KitSprites.Close(SelectionState.Pressed), KitSprites.Close(SelectionState.Disabled));
        return button;
    }

    /// <summary>An on/off switch; the object carries both the button to click and the <see cref="KitToggle"/>.</summary>
    public static KitToggle Toggle(string name, bool on = false)
    {
        // The root takes the "on" picture's size whichever state it starts in, so both states
        // share one rectangle and one knob travel.
        var track = KitSprites.ToggleOn;
        var rt = Part(name, track.Size);
        var image = rt.AddComponent<Image>();
        image.Sprite = on ? KitSprites.ToggleOn : KitSprites.ToggleOff;
        image.Type = ImageType.Sliced;
        var button = rt.AddComponent<Button>();
        // The switch sets no picture per pointer state, so tints mark them: white leaves hover
        // unchanged, 235 darkens a press slightly, and alpha 150 makes a disabled switch
        // translucent.
        button.HoverColor = Color.White;
        button.PressedColor = new(235, 235, 235);
        button.DisabledColor = new(255, 255, 255, 150);
        var knob = Ui.Image("knob", rt.GameObject, KitSprites.ToggleKnob);
        knob.RaycastTarget = false;
        knob.RectTransform.Place(new(0.5f, 0.5f), KitSprites.ToggleKnob.Size, new(0, -1));
        var toggle = rt.AddComponent<KitToggle>();
        // The knob's travel is the track's width less the knob's and 4 px of slack; a 120 px track
        // with a 50 px knob would give 66.
        toggle.Bind(button, image, knob.RectTransform, track.Size.X - KitSprites.ToggleKnob.Size.X - 4, on);
        return toggle;
    }

    /// <summary>A progress bar <paramref name="width"/> px long, filled from the right in pistachio or saffron.</summary>
    public static KitBar Bar(string name, float value, float width = 480, Tone tone = Tone.Confirm)
    {
        var trackSprite = KitSprites.BarTrack;
        var rt = Part(name, new(width, trackSprite.Size.Y));
        var track = rt.AddComponent<Image>();
        track.Sprite = trackSprite;
        track.Type = ImageType.Sliced;
        track.RaycastTarget = false;
        const float side = 8f;
        var fill = Ui.Image("fill", rt.GameObject, KitSprites.BarFill(tone));
        fill.RaycastTarget = false;
        var f = fill.RectTransform;
        // The track's groove runs from 7 to 49 px down its 56: the fill sits in it, anchored at the right end.
        f.AnchorMin = new(1, 0);
        f.AnchorMax = new(1, 1);
        // With anchor and pivot both at the right end, a growing width extends the fill leftwards
        // while its right edge stays put.
        f.Pivot = new(1, 0.5f);
        // The anchors span the track's height, so -16 gives a fill 40 px high in the 56 px track.
        // The width starts at zero, and the rectangle goes to KitBar together with its full
        // length.
        f.SizeDelta = new(0, -16);
        f.AnchoredPosition = new(-side, 1);
        var bar = rt.AddComponent<KitBar>();
        // Full length leaves 8 px free at each end: a 480 px bar has a 464 px fill at most.
        bar.Bind(f, width - 2 * side, value);
        return bar;
    }

    /// <summary>A pill with a currency's icon at its right end, its amount, and a plus button at its left end.</summary>
    public static KitCounter Counter(CurrencyName currency, long amount, bool plus = true, float width = 280, string? name = null)
    {
        var pill = KitSprites.Counter;
        var rt = Part(name ?? "counter-" + currency, new(width, 92));
        var image = Ui.Image("pill", rt.GameObject, pill);
        image.RaycastTarget = false;
        // The pill is 36 px narrower than the root, 244 of the default 280, which leaves 18 px on
        // each side for the icon and the plus button to overhang it.
        image.RectTransform.Place(new(0.5f, 0.5f), new(width - 36, pill.Size.Y), new(0, 0));

        var icon = Icon(currency, 88, "icon");
        // The icon is built without a parent, so it is attached before Place, whose anchors are
        // relative to the parent. Coming after the pill, it is also drawn over it.
        icon.GameObject.SetParent(rt.GameObject);
        icon.RectTransform.Place(new(1f, 0.5f), new(88, 88), new(-44, 4));

        var label = Ui.Text("amount", rt.GameObject, "", CounterTextSize, KitColors.Cream);
        label.Weight = FontWeight.Bold;
        label.OutlineColor = KitColors.Ink;
        label.OutlineWidth = 3f;
        label.Wrap = false;
        // The 90 px inset keeps the amount clear of the 88 px icon; the opposite inset is 70 px
        // beside a plus button and 34 px without one.
        label.RectTransform.Stretch(plus ? 70 : 34, 12, 90, 8);

        // Stays null when no plus is wanted, and KitCounter is then bound without a button.
        Button? plusButton = null;
        if (plus)
        {
            var plusSprite = KitSprites.CounterPlus;
            plusButton = Ui.Button(rt.GameObject.Name + "-plus", rt.GameObject, plusSprite, plusSprite.Size);
            plusButton.GetComponent<RectTransform>()!.Place(new(0f, 0.5f), plusSprite.Size, new(plusSprite.Size.X / 2, 0));
            plusButton.HoverColor = Color.White;
            plusButton.PressedColor = new(220, 220, 220);
        }
        var counter = rt.AddComponent<KitCounter>();
        counter.Bind(currency, label, plusButton, amount);
        return counter;
    }

    /// <summary>A small round notification badge; hidden while its count is zero.</summary>
    public static KitBadge Badge(string name, int count)
    {
        var sprite = KitSprites.Badge;
        var rt = Part(name, sprite.Size);
        var image = rt.AddComponent<Image>();
        image.Sprite = sprite;
        // Taps on the badge pass through to the control it sits on.
        image.RaycastTarget = false;
        var label = Ui.Text("count", rt.GameObject, "", MinTextSize, Color.White);
        label.Weight = FontWeight.Black;
        label.Direction = TextDirection.LeftToRight;
        label.OutlineColor = Color.Hex("#6E0F22");
        label.OutlineWidth = 2f;
        label.Wrap = false;
        label.RectTransform.Stretch(4, 8, 4, 2);
        var badge = rt.AddComponent<KitBadge>();
        badge.Bind(label, count);
        return badge;
    }

    /// <summary>
    /// Shared base of the text and icon buttons, with no content on its face. The picture is
    /// sliced, so one sprite serves different widths without stretching its corners.
    /// </summary>
    static Button Thick(string name, Tone tone, Vector2 size)
    {
        var rt = Part(name, size);
        var image = rt.AddComponent<Image>();
        image.Sprite = KitSprites.Button(tone, SelectionState.Normal);
        image.Type = ImageType.Sliced;
        var button = rt.AddComponent<Button>();
        Looks(button, KitSprites.Button(tone, SelectionState.Hover), KitSprites.Button(tone, SelectionState.Pressed), KitSprites.Button(tone, SelectionState.Disabled));
        return button;
    }

    // The pictures carry every look, so no state tints them.
    static void Looks(Button button, Sprite hover, Sprite pressed, Sprite disabled)
    {
        button.HoverSprite = hover;
        button.PressedSprite = pressed;
        button.DisabledSprite = disabled;
        button.NormalColor = button.HoverColor = button.PressedColor = button.DisabledColor = Color.White;
    }
}
