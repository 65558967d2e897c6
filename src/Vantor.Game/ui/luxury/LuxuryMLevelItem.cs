/*
 * Builds and redraws one level's picture in the luxury window. Create makes the object tree once
 * and hands the item its switchable parts; nothing is hidden until Set runs. LuxurySourceUi.Redraw
 * calls Set, which switches parts on and off and writes the prize but leaves the tick's fill
 * alone. The fill has its own path: after a win the window calls EmptyPrizeTick, then
 * FillPrizeTick once it has opened, so the tick sweeps in while the player watches.
 */
using System.Globalization;
using System.Numerics;
using Vantor.Core.Modules.GUI;
using Vantor.Engine;

namespace Vantor.UI.Luxury;

/// <summary>
/// One level of a luxury series: locked until the level before it is won, then open; a check once won; below it
/// the reward bubble with its amount and a tick that fills when the reward has been paid.
/// </summary>
public sealed class LuxuryMLevelItem : UiWidget
{
    public const float EmptySeconds = 0.01f;
    public const float FillSeconds = 1f;
    public static readonly Vector2 Size = new(230, 300);
    const float PlateSize = 200f;

    public GameObject? _isOpen;
    public GameObject? _reward;
    public GameObject? _checkMark;
    public Text? _prizeAmountText;
    public Image? _prizeCheckMark;

    /// <summary>
    /// True for a won level as well, since Set keeps the open plate on beneath the check.
    /// ActiveSelf is the object's own switch, so the answer does not depend on the window being
    /// shown.
    /// </summary>
    public bool IsOpen => _isOpen is { ActiveSelf: true };
    public bool IsWon => _checkMark is { ActiveSelf: true };
    public bool HasReward => _reward is { ActiveSelf: true };
    public string PrizeText => _prizeAmountText?.Value ?? "";
    public float PrizeFill => _prizeCheckMark?.FillAmount ?? 0f;

    /// <summary>Draws the item at <paramref name="position"/> of a series whose last won position is <paramref name="lastWon"/>.</summary>
    public void Set(int position, int lastWon, uint prize)
    {
        // Positions count from 0, unlike the number given to Create. With lastWon 1, positions 0
        // and 1 are won, 2 is open and 3 stays locked; with lastWon -1 only position 0 is open.
        _isOpen?.SetActive(lastWon + 1 >= position);
        _checkMark?.SetActive(lastWon >= position);
        _prizeCheckMark?.GameObject.SetActive(lastWon >= position);
        // The tick is a child of this bubble, so a prize of 0 hides it too, even on a won level.
        _reward?.SetActive(prize > 0);
        if (_prizeAmountText is not null) _prizeAmountText.Value = prize.ToString(CultureInfo.InvariantCulture);
    }

    public void EmptyPrizeTick() => TweenFill(0f, EmptySeconds);

    public void FillPrizeTick()
    {
        // Emptied at once, so the sweep starts from 0 whatever fill an earlier tween has left.
        if (_prizeCheckMark is not null) _prizeCheckMark.FillAmount = 0f;
        TweenFill(1f, FillSeconds);
    }

    void TweenFill(float to, float seconds)
    {
        if (_prizeCheckMark is not { } tick) return;
        tick.TweenTo(() => tick.FillAmount, v => tick.FillAmount = v, to, seconds).SetEase(Ease.Linear);
    }

    /// <summary>Builds an item showing the level number <paramref name="number"/> (1 for the first).</summary>
    public static LuxuryMLevelItem Create(World world, int number)
    {
        var root = new GameObject("level-" + number, null, world);
        root.AddComponent<RectTransform>().Place(new(0.5f, 0.5f), Size);
        var item = root.AddComponent<LuxuryMLevelItem>();

        // Kept in no field because Set never switches it: the open plate, of the same size and at
        // the same place, covers it.
        var locked = Ui.Image("locked", root, LuxurySprites.LevelLocked);
        locked.RectTransform.Place(new(0.5f, 1f), new(PlateSize, PlateSize), new(0, -PlateSize / 2));
        locked.RaycastTarget = false;

        var open = Ui.Image("open", root, LuxurySprites.LevelOpen);
        open.RectTransform.Place(new(0.5f, 1f), new(PlateSize, PlateSize), new(0, -PlateSize / 2));
        open.RaycastTarget = false;
        var label = Ui.Text("number", open.GameObject, number.ToString(CultureInfo.InvariantCulture), 64f, WindowKit.KitColors.Cream);
        label.Weight = FontWeight.Black;
        label.OutlineColor = WindowKit.KitColors.Ink;
        label.OutlineWidth = 4f;
        label.RectTransform.Stretch(0, 14, 0, 0);
        item._isOpen = open.GameObject;

        var check = Ui.Image("check", root, LuxurySprites.LevelCheck);
        check.RectTransform.Place(new(0.5f, 1f), new(120, 120), new(56, -150));
        check.RaycastTarget = false;
        item._checkMark = check.GameObject;

        var bubble = Ui.Image("reward", root, LuxurySprites.RewardBubble);
        // The offset of 42 is half the height of 84, so the bubble rests on the item's bottom
        // edge.
        bubble.RectTransform.Place(new(0.5f, 0f), new(190, 84), new(0, 42));
        bubble.RaycastTarget = false;
        var dollar = Ui.Image("dollar", bubble.GameObject, LuxurySprites.Dollar);
        dollar.RectTransform.Place(new(1f, 0.5f), new(64, 64), new(-44, 2));
        dollar.PreserveAspect = true;
        dollar.RaycastTarget = false;
        var amount = Ui.Text("amount", bubble.GameObject, "0", 44f, WindowKit.KitColors.Cream);
        amount.Weight = FontWeight.Bold;
        amount.OutlineColor = WindowKit.KitColors.Ink;
        amount.OutlineWidth = 3f;
        // The dollar spans 12 to 76 from the bubble's right edge, so an inset of 78 keeps the
        // amount clear of it.
        amount.RectTransform.Stretch(26, 6, 78, 6);
        item._reward = bubble.GameObject;
        item._prizeAmountText = amount;

        var tick = Ui.Image("prize-tick", bubble.GameObject, LuxurySprites.PrizeTick);
        tick.RectTransform.Place(new(0f, 0.5f), new(60, 60), new(4, 26));
        tick.Type = ImageType.Filled;
        tick.FillMethod = FillMethod.Radial360;
        // Starts full, so levels won earlier show a whole tick as soon as Set turns it on.
        tick.FillAmount = 1f;
        tick.RaycastTarget = false;
        item._prizeCheckMark = tick;
        return item;
    }
}
