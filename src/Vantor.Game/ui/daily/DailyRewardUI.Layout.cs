/*
 * Builds the calendar window's objects once and keeps those that change in fields, which the other
 * half of the class fills and switches. BuildLayout places the row of cells, the selected day's
 * stand, the contents box, the claim button, the countdown and two particle effects at fixed
 * offsets from the body's or dialog's edges. Parts that depend on the profile start hidden or with
 * a placeholder, and Show, OnDaySelected and ReceiveReward set them later.
 */
using System.Numerics;
using Vantor.Engine;
using Vantor.UI.Daily;
using Vantor.UI.Earnings;
using Vantor.UI.Match3;
using Vantor.UI.WindowKit;

namespace Vantor.UI;

/// <summary>
/// What the calendar looks like: the seven days in a row along the top, day one at the right; under them the
/// selected day's big crate at the right, its contents in the middle, and the claim button or the countdown at the left.
/// </summary>
public sealed partial class DailyRewardUI
{
    /// <summary>
    /// The offsets in BuildLayout are plain numbers that do not follow this size, so a change here
    /// means checking them too.
    /// </summary>
    public static readonly Vector2 DialogSize = new(1720, 960);
    public static readonly Vector2 CellSize = new(196, 236);
    public const float CellGap = 18f;
    /// <summary>
    /// Length given to the confetti burst. The window refuses another claim until the confetti's
    /// callback, OnClaimShown, has run.
    /// </summary>
    public const float ConfettiSeconds = 1.6f;
    public const float GiftBoxSeconds = 1.1f;
    public const string ClaimButtonName = "daily-claim";

    /// <summary>
    /// Kept in day order: the window uses a day's index directly as the index into this list.
    /// </summary>
    readonly List<DailyRewardElementUI> _dailyRewardElementUis = [];
    /// <summary>
    /// These fields are null until BuildLayout has run, and the window's properties and handlers
    /// read them without a check.
    /// </summary>
    EarningUI _activePrizeEarningUI = null!;
    Image _activeRewardImage = null!;
    Button _receiveButton = null!, _closeBtn = null!;
    GameObject _timeLeftGO = null!, _confettiObject = null!, _receivedText = null!;
    Text _timeLeftToUnlockText = null!, _selectedDayText = null!;
    ParticleWrapper _giftBox = null!, _confetti = null!;

    protected override void BuildLayout()
    {
        var scrim = Kit.Scrim();
        scrim.GameObject.SetParent(GameObject);
        scrim.Fill();
        var dialog = Kit.Dialog(DailyTexts.Title, DialogSize).In(GameObject);
        _closeBtn = dialog.CloseButton!;
        var body = dialog.Content!.GameObject;

        // Day one at the right, as the page reads.
        var row = Ui.Object("days", body);
        // Seven cells and the six gaps between them: 7 * 196 + 6 * 18 = 1480.
        var rowWidth = DailyRewardSettings.Days * CellSize.X + (DailyRewardSettings.Days - 1) * CellGap;
        row.Place(new(0.5f, 1f), new(rowWidth, CellSize.Y), new(0, -CellSize.Y / 2 - 40));
        // Offsets are cell centres measured from the row's middle. Day one lies at 740 - 98 = 642,
        // and each later day 214 further left, down to -642 for day seven.
        for (var i = 0; i < DailyRewardSettings.Days; i++)
            _dailyRewardElementUis.Add(Cell(row.GameObject, i, rowWidth / 2 - CellSize.X / 2 - i * (CellSize.X + CellGap)));

        // The selected day, at the right under the row.
        var stand = Kit.Inset("selected-day", new(420, 430));
        stand.GameObject.SetParent(body);
        stand.RectTransform.Place(new(1f, 0f), new(420, 430), new(-250, 250));
        _selectedDayText = Kit.Label("selected-day-name", DailyTexts.Day + "1", Kit.TitleSize, new(360, 64), weight: FontWeight.Black);
        _selectedDayText.GameObject.SetParent(stand.GameObject);
        _selectedDayText.RectTransform.Place(new(0.5f, 1f), new(360, 64), new(0, -46));
        // A placeholder until Show puts in the active day's crate.
        _activeRewardImage = Ui.Image("big-crate", stand.GameObject, DailySprites.Crate(DailySprites.SmallCrate));
        _activeRewardImage.PreserveAspect = true;
        _activeRewardImage.RaycastTarget = false;
        _activeRewardImage.RectTransform.Place(new(0.5f, 0.5f), new(300, 300), new(0, -30));

        // Played at a claim without a callback; the confetti alone decides when the claim is over.
        var gift = Ui.Object("gift-box", stand.GameObject);
        gift.Place(new(0.5f, 0.5f), new(10, 10));
        BrushParticles.Burst(gift.AddComponent<ParticleSystem>(), GiftBoxSeconds, KitColors.Saffron, 70, 40, "star");
        gift.AddComponent<UiParticles>();
        _giftBox = gift.AddComponent<ParticleWrapper>();

        // What the day holds, at the left; under it the claim, and beside the claim the time until it.
        var contents = Kit.Inset("contents", new(1000, 320));
        contents.GameObject.SetParent(body);
        // Spans 60 to 1060 from the body's left, while the stand starts 460 from its right, so the
        // two need a body at least 1520 wide. Its lower edge, at 342 - 160 = 182, clears the
        // countdown box, which reaches up to 170.
        contents.RectTransform.Place(new(0f, 0f), new(1000, 320), new(560, 342));
        // Built once and refilled by ShowContents for each day that is not past.
        _activePrizeEarningUI = EarningPanel.Build(contents.GameObject, new(940, 310));
        // A past day's contents are hidden; the box says why rather than standing empty.
        var received = Kit.Label("received", DailyTexts.Received, Kit.TitleSize, new(600, 80), weight: FontWeight.Black);
        received.GameObject.SetParent(contents.GameObject);
        received.RectTransform.Place(new(0.5f, 0.5f), new(600, 80));
        _receivedText = received.GameObject;
        // Shown in turn with the earnings panel: ShowContents hides this text and shows the panel,
        // and selecting a past day does the reverse.
        _receivedText.SetActive(false);

        _receiveButton = Kit.Button(ClaimButtonName, DailyTexts.Claim, Tone.Confirm, 340);
        _receiveButton.GameObject.SetParent(body);
        _receiveButton.GetComponent<RectTransform>()!.Place(new(0f, 0f), new(340, Kit.ButtonSize.Y), new(820, 105));
        var timer = Kit.Inset("countdown", new(420, 130));
        timer.GameObject.SetParent(body);
        timer.RectTransform.Place(new(0f, 0f), new(420, 130), new(330, 105));
        var next = Kit.Label("countdown-label", DailyTexts.NextIn, Kit.LabelSize, new(380, 50));
        next.GameObject.SetParent(timer.GameObject);
        next.RectTransform.Place(new(0.5f, 1f), new(380, 50), new(0, -32));
        _timeLeftToUnlockText = Kit.Label("countdown-time", "0:0:0", 46, new(380, 64), weight: FontWeight.Black);
        // Keeps the hours, minutes and seconds in that order although the page itself reads from
        // the right.
        _timeLeftToUnlockText.Direction = TextDirection.LeftToRight;
        _timeLeftToUnlockText.GameObject.SetParent(timer.GameObject);
        _timeLeftToUnlockText.RectTransform.Place(new(0.5f, 0f), new(380, 64), new(0, 38));
        _timeLeftGO = timer.GameObject;
        // Update compares this object's active state with whether the day can be claimed to notice
        // the change, so it should be switched through ShowCountdown, which also rewrites the
        // time.
        _timeLeftGO.SetActive(false);

        var fx = Ui.Object("confetti", dialog.GameObject);
        fx.Place(new(0.5f, 1f), new(10, 10), new(0, -80));
        BrushParticles.Burst(fx.AddComponent<ParticleSystem>(), ConfettiSeconds, KitColors.Saffron, 60, 90, "confetti");
        fx.AddComponent<UiParticles>();
        _confetti = fx.AddComponent<ParticleWrapper>();
        _confettiObject = fx.GameObject;
        // ReceiveReward switches it on just before playing it, and OnClaimShown switches it off
        // again.
        _confettiObject.SetActive(false);
        Match3Dialog.Pop(this, dialog);
    }

    /// <summary>
    /// Makes one cell with its centre x units from the row's middle and hands its parts to the
    /// component. The reward, callback and state come later, through the component's Init.
    /// </summary>
    DailyRewardElementUI Cell(GameObject row, int day, float x)
    {
        var button = Ui.Button(CellName(day), row, DailySprites.Cell, CellSize);
        button.GetComponent<RectTransform>()!.Place(new(0.5f, 0.5f), CellSize, new(x, 0));
        // The button's own picture doubles as the cell's background, so SetIsSelected swaps the
        // sprite that the button colours below apply to.
        var back = button.TargetGraphic!;
        button.NormalColor = Color.White;
        button.HoverColor = new(255, 250, 232);
        button.PressedColor = new(222, 210, 190);

        var cell = button.AddComponent<DailyRewardElementUI>();
        cell._button = button;
        cell._backImage = back;
        var dayText = Kit.Label("day", DailyTexts.Day + (day + 1), Kit.LabelSize, new(170, 48), onPicture: true, weight: FontWeight.Bold);
        dayText.GameObject.SetParent(button.GameObject);
        dayText.RectTransform.Place(new(0.5f, 1f), new(170, 48), new(0, -34));
        cell._dayText = dayText;
        var crate = Ui.Image("crate", button.GameObject, DailySprites.Crate(null));
        crate.PreserveAspect = true;
        // Takes no pointer hits, like the check and marker, which leaves the press to the cell's
        // button.
        crate.RaycastTarget = false;
        crate.RectTransform.Place(new(0.5f, 0f), new(140, 130), new(0, 78));
        cell._rewardCrateImage = crate;
        // Added after the crate and overlapping its lower left corner, so that it lies on top of
        // it.
        var check = Ui.Image("check", button.GameObject, DailySprites.Check);
        check.RaycastTarget = false;
        check.RectTransform.Place(new(0f, 0f), new(76, 76), new(40, 40));
        check.GameObject.SetActive(false);
        cell._rewardReceivedCheckmarkImage = check;
        var marker = Ui.Image("marker", button.GameObject, DailySprites.Marker);
        marker.RaycastTarget = false;
        // Centred 14 above the cell's top edge, so 44 of its 60 units stand out over the cell.
        marker.RectTransform.Place(new(0.5f, 1f), new(84, 60), new(0, 14));
        marker.GameObject.SetActive(false);
        cell._activeDayMarker = marker;
        return cell;
    }
}
