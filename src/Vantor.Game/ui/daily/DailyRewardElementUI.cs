/*
 * Displays one day and reports its click, leaving the decisions to the calendar window. The window
 * fills the cell through Init on each Show; a click runs Select, which only passes the day index
 * back, and the window then answers with SetIsSelected on the old and new cells. Opened and
 * SetMarker are also called separately when a day is claimed.
 */
using Vantor.Engine;

namespace Vantor.UI.Daily;

/// <summary>One calendar cell: its day, its crate (opened once claimed), the check mark, and the marker of the day to claim.</summary>
public sealed class DailyRewardElementUI : Component
{
    public Text? _dayText;
    public Image? _rewardCrateImage;
    public Image? _rewardReceivedCheckmarkImage;
    public Image? _backImage;
    public Image? _activeDayMarker;
    public Button? _button;
    public DayReward? _dailyReward;
    public int _dayIndex;
    Action<int>? _selected;

    public bool IsOpened { get; private set; }
    public bool IsSelected { get; private set; }

    protected override void OnEnable()
    {
        // Paired with the removal in OnDisable, so hiding and showing the cell does not make one
        // click count twice.
        if (_button is not null) _button.Clicked += Select;
    }

    protected override void OnDisable()
    {
        if (_button is not null) _button.Clicked -= Select;
    }

    /// <summary>
    /// Stores the reward before calling Opened, which takes its picture from it. dayIndex counts
    /// from 0, so index 0 is labelled as day 1.
    /// </summary>
    public void Init(DayReward reward, int dayIndex, Action<int> selected, bool opened, bool isSelected)
    {
        _dailyReward = reward;
        _dayIndex = dayIndex;
        _selected = selected;
        SetIsSelected(isSelected);
        if (_dayText is not null) _dayText.Value = DailyTexts.Day + (dayIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Opened(opened);
    }

    /// <summary>
    /// Does nothing until Init has supplied the callback.
    /// </summary>
    public void Select() => _selected?.Invoke(_dayIndex);

    /// <summary>
    /// Chooses between the reward's two crate pictures, so it can be called again at a claim
    /// without a new Init.
    /// </summary>
    public void Opened(bool opened)
    {
        IsOpened = opened;
        _rewardReceivedCheckmarkImage?.GameObject.SetActive(opened);
        if (_rewardCrateImage is not null)
        {
            _rewardCrateImage.Sprite = DailySprites.Crate(opened ? _dailyReward?.RewardSpriteOpened : _dailyReward?.RewardSprite);
            // A claimed day steps back so that the days to come stand out.
            _rewardCrateImage.Color = opened ? new Color(255, 255, 255, 170) : Color.White;
        }
    }

    public void SetIsSelected(bool selected)
    {
        IsSelected = selected;
        if (_backImage is not null) _backImage.Sprite = selected ? DailySprites.CellSelected : DailySprites.Cell;
    }

    public void SetMarker(bool shown) => _activeDayMarker?.GameObject.SetActive(shown);
}
