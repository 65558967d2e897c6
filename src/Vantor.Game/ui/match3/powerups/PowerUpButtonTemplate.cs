using System.Numerics;
using Vantor.Data;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Match3;

/// <summary>
/// Builds a power-up button: the power-up on a saffron face, a count badge (green with the amount, a plus when
/// none is owned, a tick while chosen), a glow while chosen and a lock when the level forbids it.
/// </summary>
public static class PowerUpButtonTemplate
{
    public static readonly Vector2 Size = new(150, 150);
    const float BadgeSize = 60;

    public static PowerUpButton Build(PowerUpData data)
    {
        var glowSprite = Match3Sprites.Ui("powerup-glow");
        var button = Kit.IconButton("powerup-" + data.CurrencyName, KitSprites.Icon(data.CurrencyName), Tone.Cost, Size.X);
        var rt = button.GetComponent<RectTransform>()!;
        rt.SizeDelta = Size;
        var icon = button.GameObject.Find("icon")!.GetComponent<Image>()!;
        icon.RectTransform.SizeDelta = new(100, 100);

        var glow = Ui.Image("selected", button.GameObject, glowSprite, glowSprite is null ? KitColors.Saffron.WithAlpha(0.45f) : null);
        glow.RaycastTarget = false;
        glow.RectTransform.Stretch(-14, -14, -14, -14);
        glow.GameObject.SetSiblingIndex(0);

        // Owned: the red count badge; none owned: the kit's green plus, the sign to buy; chosen: a tick.
        var available = Badge(button.GameObject, "available", KitSprites.Badge, out var amount);
        var none = Badge(button.GameObject, "none", KitSprites.CounterPlus, out var plus);
        plus.GameObject.SetActive(false);
        var activated = Badge(button.GameObject, "activated", KitSprites.Badge, out var tick);
        tick.Value = "✓";

        var lockImage = Ui.Image("lock", button.GameObject, Match3Sprites.Ui("lock"), Match3Sprites.Ui("lock") is null ? KitColors.Ink.WithAlpha(0.6f) : null);
        lockImage.RaycastTarget = false;
        lockImage.RectTransform.Place(new(0.5f, 0.5f), new(90, 90), new(0, 10));

        // Wired while hidden, so that the widget wakes with every reference set.
        var wasActive = button.GameObject.ActiveSelf;
        button.GameObject.SetActive(false);
        var widget = button.AddComponent<PowerUpButton>();
        widget._data = data;
        widget._btn = button;
        widget._powerUpImage = icon;
        widget._lock = lockImage.GameObject;
        widget._available = available;
        widget._notAvailable = none;
        widget._activated = activated;
        widget._selectionEffect = glow.GameObject;
        widget._amountText = amount;
        widget.SetState(0);
        widget.SetAvailability(true);
        button.GameObject.SetActive(wasActive);
        return widget;
    }

    static GameObject Badge(GameObject parent, string name, Sprite sprite, out Text label)
    {
        var circle = Ui.Image(name, parent, sprite);
        circle.RaycastTarget = false;
        circle.RectTransform.Place(new(0f, 1f), new(BadgeSize, BadgeSize), new(12, -12));
        label = Ui.Text("count", circle.GameObject, "0", 30, Color.White);
        label.Weight = FontWeight.Black;
        label.Direction = TextDirection.LeftToRight;
        label.OutlineColor = KitColors.Ink;
        label.OutlineWidth = 2f;
        label.Wrap = false;
        label.RectTransform.Stretch(2, 6, 2, 2);
        return circle.GameObject;
    }
}
