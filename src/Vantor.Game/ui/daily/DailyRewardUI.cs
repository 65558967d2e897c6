using Vantor.Core.Modules.Audio;
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.HomeDesign.Dialogue;
using Vantor.Meta.Energy;
using Vantor.Meta.Shop;
using Vantor.Server;
using Vantor.Timers;
using Vantor.UI.Daily;
using Vantor.UI.Earnings;
using Vantor.UI.WindowKit;

namespace Vantor.UI;

/// <summary>
/// The seven-day calendar: the days with their crates, the selected day's contents, the claim button or the time
/// to the next claim. A claim pays the day, plays the next block of the daily story and moves the calendar on;
/// the window then fills itself again once the confetti has fallen. Its close button and the back key close it.
/// </summary>
public sealed partial class DailyRewardUI : KitWindow
{
    public const string DailyAwardSource = "DailyAward";
    public const string DayZeroBlock = "Day 0";
    public const string DayBlockPrefix = "Day ";
    public const string ClaimClip = "purchaseSuccess";
    public const string SelectClip = "CloseMiniWindow";

    public event Action? CloseBtnClicked;

    DailyRewardSettings? _dailyRewardSettings;
    DlgUiController? _dlgUiController;
    EnergyModule? _energyModule;
    AudioPlayer? _audioPlayer;
    PlayerProfileV3? _profileV3;
    DailyCalendar? _calendar;
    DlgManager? _story;
    (int story, string block)? _pendingBlock;
    int _currentActiveStory;
    int _currentSelectedDay;
    int _currentActiveDay;
    bool _currentActiveDayCanOpen;
    int _shownSecondsLeft = -1;

    /// <summary>Where the live profile comes from; unset, the profile the server client holds.</summary>
    public Func<PlayerProfileV3?> ProfileSource { get; set; } = () => ServerDataSender.Instance.ProfileModule?.GetLatestActiveProfile();

    /// <summary>Saves the profile; unset, through the profile module the server client holds.</summary>
    public Action Save { get; set; } = () => ServerDataSender.Instance.ProfileModule?.Save();

    public int SelectedDay => _currentSelectedDay;
    public int ActiveDay => _currentActiveDay;
    public int StoryIndex => _currentActiveStory;
    public bool CanClaim => _receiveButton.Interactable;
    public bool CountdownShown => _timeLeftGO.ActiveSelf;
    public string CountdownText => _timeLeftToUnlockText.Value;
    public IReadOnlyList<DailyRewardElementUI> Cells => _dailyRewardElementUis;
    public EarningUI ContentsPanel => _activePrizeEarningUI;
    /// <summary>Whether the contents box says the selected day was received.</summary>
    public bool ReceivedShown => _receivedText.ActiveSelf;
    public DailyRewardSettings? Settings => _dailyRewardSettings;
    /// <summary>The story player of the last block the window started.</summary>
    public DlgManager? Story => _story;

    protected override void OnBuilt()
    {
        for (var i = 0; i < _dailyRewardElementUis.Count; i++) _dailyRewardElementUis[i].GameObject.Name = CellName(i);
    }

    public static string CellName(int day) => "daily-day-" + (day + 1);

    public void Init(DailyRewardSettings dailyRewardSettings, DlgUiController? dlgUiController, EnergyModule? energyModule, AudioPlayer? audioPlayer)
    {
        Init();
        _dailyRewardSettings = dailyRewardSettings;
        if (!ReferenceEquals(_dlgUiController, dlgUiController))
        {
            if (_dlgUiController is not null) _dlgUiController.DialogueBlockFinished -= OnWindowBlockFinished;
            _dlgUiController = dlgUiController;
            if (dlgUiController is not null) dlgUiController.DialogueBlockFinished += OnWindowBlockFinished;
        }
        _energyModule = energyModule;
        _audioPlayer = audioPlayer;
    }

    protected override void OnEnable()
    {
        _receiveButton.Clicked += ReceiveReward;
        _closeBtn.Clicked += CloseBTNPressed;
    }

    protected override void OnDisable()
    {
        _receiveButton.Clicked -= ReceiveReward;
        _closeBtn.Clicked -= CloseBTNPressed;
    }

    List<DayReward> Days => _dailyRewardSettings?.DailyRewards ?? [];

    /// <summary>Fills the window from the profile: starts the story when due, marks the days, and selects the one to claim.</summary>
    public void Show()
    {
        _audioPlayer?.PlayClip(SelectClip);
        _profileV3 = ProfileSource();
        if (_profileV3 is null || _dailyRewardSettings is not { IsUsable: true }) return;
        var calendar = _calendar = new DailyCalendar(_profileV3, GameTime.Clocks);
        _currentActiveStory = calendar.StoryIndex;
        if (calendar.StartIfNeeded()) PlayStory(_currentActiveStory, DayZeroBlock);
        _currentSelectedDay = _currentActiveDay = calendar.ActiveDay;
        _currentActiveDayCanOpen = calendar.CanOpen;

        var days = Days;
        for (var i = 0; i < _dailyRewardElementUis.Count && i < DailyRewardSettings.Days; i++)
        {
            var cell = _dailyRewardElementUis[i];
            cell.Init(days[i], i, OnDaySelected, opened: i < _currentActiveDay, isSelected: i == _currentActiveDay);
            cell.SetMarker(i == _currentActiveDay);
        }
        _activeRewardImage.Sprite = DailySprites.Crate(days[_currentActiveDay].RewardSprite);
        ShowContents(_currentActiveDay);
        _receiveButton.Interactable = _currentActiveDayCanOpen;
        ShowCountdown(!_currentActiveDayCanOpen);
        Save();
    }

    void OnDaySelected(int day)
    {
        if (day < 0 || day >= DailyRewardSettings.Days || _calendar is not { } calendar) return;
        _audioPlayer?.PlayClip(SelectClip);
        _dailyRewardElementUis[_currentSelectedDay].SetIsSelected(false);
        _currentSelectedDay = day;
        var reward = Days[day];
        var past = day < _currentActiveDay;
        _activeRewardImage.Sprite = DailySprites.Crate(past ? reward.RewardSpriteOpened : reward.RewardSprite);
        if (past)
        {
            _activePrizeEarningUI.GameObject.SetActive(false);
            _receivedText.SetActive(true);
        }
        else ShowContents(day);
        _receiveButton.Interactable = day == _currentActiveDay && _currentActiveDayCanOpen;
        _currentActiveDayCanOpen = calendar.CanOpen;
        ShowCountdown(!_currentActiveDayCanOpen && day == _currentActiveDay);
        _dailyRewardElementUis[day].SetIsSelected(true);
        _selectedDayText.Value = DailyTexts.Day + (day + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void ShowContents(int day)
    {
        _receivedText.SetActive(false);
        _activePrizeEarningUI.GameObject.SetActive(true);
        var earnings = Days[day].Earnings ?? [];
        var shown = new ProductEarning?[earnings.Count];
        for (var i = 0; i < shown.Length; i++) shown[i] = earnings[i];
        _activePrizeEarningUI.Init(shown);
        _selectedDayText.Value = DailyTexts.Day + (day + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void ShowCountdown(bool shown)
    {
        _timeLeftGO.SetActive(shown);
        _shownSecondsLeft = -1;
        if (shown) WriteCountdown();
    }

    void WriteCountdown()
    {
        if (_calendar is not { } calendar) return;
        var left = (int)Math.Ceiling(Math.Max(0, calendar.TimeLeft.TotalSeconds));
        if (left == _shownSecondsLeft) return;
        _shownSecondsLeft = left;
        _timeLeftToUnlockText.Value = calendar.CountdownText;
    }

    protected override void Update(float deltaTime)
    {
        if (_calendar is not { } calendar || IsClosing) return;
        if (_currentSelectedDay != _currentActiveDay)
        {
            if (_timeLeftGO.ActiveSelf) _timeLeftGO.SetActive(false);
            return;
        }
        _currentActiveDayCanOpen = calendar.CanOpen;
        if (_timeLeftGO.ActiveSelf == _currentActiveDayCanOpen) ShowCountdown(!_currentActiveDayCanOpen);
        else if (!_currentActiveDayCanOpen) WriteCountdown();
        _receiveButton.Interactable = _currentActiveDayCanOpen && !_claiming;
    }

    bool _claiming;

    /// <summary>The claim button: pays the selected day when it is the day to claim and its time has come.</summary>
    public void ReceiveReward()
    {
        _profileV3 = ProfileSource();
        if (_profileV3 is null || _claiming || _dailyRewardSettings is not { IsUsable: true }) return;
        var calendar = _calendar ??= new DailyCalendar(_profileV3, GameTime.Clocks);
        _currentActiveStory = calendar.StoryIndex;
        _currentActiveDay = calendar.ActiveDay;
        _currentActiveDayCanOpen = calendar.CanOpen;
        if (_currentSelectedDay != _currentActiveDay) return;
        _receiveButton.Interactable = _currentActiveDayCanOpen;
        if (!_currentActiveDayCanOpen || _currentActiveDay < 0) return;

        var day = _currentActiveDay;
        _dailyRewardElementUis[day].SetMarker(false);
        _dailyRewardElementUis[day].Opened(true);
        PlayStory(_currentActiveStory, DayBlockPrefix + (day + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), claimedDay: day);

        var storyCount = _dailyRewardSettings.Stories?.Count ?? 0;
        if (calendar.Claim(storyCount) < 0) return;
        Pay(Days[day]);
        _currentActiveDay = calendar.ActiveDay;
        _currentActiveStory = calendar.StoryIndex;
        _currentActiveDayCanOpen = calendar.CanOpen;
        Save();

        _claiming = true;
        _receiveButton.Interactable = false;
        _giftBox.Play(null);
        _confettiObject.SetActive(true);
        _confetti.Play(OnClaimShown);
        _audioPlayer?.PlayClip(ClaimClip);
    }

    void OnClaimShown()
    {
        _claiming = false;
        _confettiObject.SetActive(false);
        // Closed before the confetti fell: the next opening fills the window, and starts the next story when due.
        if (GameObject.ActiveInHierarchy && !IsClosing) Show();
    }

    void Pay(DayReward reward)
    {
        var wallet = _profileV3?.Wallet;
        foreach (var earning in reward.Earnings ?? [])
        {
            if (earning is null) continue;
            if (earning.Currency == CurrencyName.Energy) _energyModule?.ActiveInfiniteEnergy(TimeSpan.FromMinutes(earning.Amount));
            else wallet?.Earn(earning.Currency, earning.Amount, DailyAwardSource);
        }
    }

    // ---- the daily story ----

    SceneDialogueData? StoryAt(int index) =>
        _dailyRewardSettings?.Stories is { } stories && index >= 0 && index < stories.Count && stories[index] is { DlgBlockDataList.Count: > 0 } story
            ? story : null;

    /// <summary>
    /// Plays a block of the story. The dialogue window is shared: while a block runs there (the block of the claim
    /// that ended a story, say), the next one waits for its end rather than replacing it.
    /// </summary>
    void PlayStory(int storyIndex, string blockName, int claimedDay = -1)
    {
        if (StoryAt(storyIndex) is not { } story || _dlgUiController is not { } window) return;
        if (claimedDay >= 0 && claimedDay + 1 >= story.DlgBlockDataList.Count) return;
        if (window.GameObject.ActiveSelf)
        {
            _pendingBlock = (storyIndex, blockName);
            return;
        }
        _story?.Exit();
        _story = new DlgManager(story);
        _story.Init(window);
        _story.PlayBlock(claimedDay >= 0 ? story.DlgBlockDataList[claimedDay + 1].BlockName : blockName);
    }

    void OnWindowBlockFinished(string block)
    {
        if (_pendingBlock is not { } pending) return;
        _pendingBlock = null;
        // The window hides itself after this end has been heard; the waiting block starts on the next frame.
        World.Later(() => PlayStory(pending.story, pending.block));
    }

    // ---- closing ----

    public void CloseBTNPressed()
    {
        if (!GameObject.ActiveInHierarchy || IsClosing) return;
        CloseBtnClicked?.Invoke();
        Close();
    }

    public override void OnBackBtnPressed() => CloseBTNPressed();
}
