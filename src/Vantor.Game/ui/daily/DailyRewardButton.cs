using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Server;
using Vantor.Timers;

namespace Vantor.UI.Daily;

/// <summary>
/// The home bar's daily-reward button: its label counts down to the next claim, and names the reward once it can
/// be claimed. Its click raises <see cref="DailyRewardBtnClicked"/>.
/// </summary>
public class DailyRewardButton : UiWidget
{
    public event Action? DailyRewardBtnClicked;

    public Button? _dailyRewardBtn;
    public Text? _timeLeftToDailyText;
    public PlayerProfileV3? _profileV3;
    int _shownSeconds = int.MinValue;
    DailyCalendar? _calendar;

    /// <summary>Where the live profile comes from; unset, the profile the server client holds.</summary>
    public Func<PlayerProfileV3?> ProfileSource { get; set; } = () => ServerDataSender.Instance.ProfileModule?.GetLatestActiveProfile();

    public string Label => _timeLeftToDailyText?.Value ?? "";

    protected override void OnEnable()
    {
        _dailyRewardBtn ??= GetComponent<Button>();
        if (_dailyRewardBtn is not null) _dailyRewardBtn.Clicked += OnSettingBtnClicked;
        _shownSeconds = int.MinValue;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_dailyRewardBtn is not null) _dailyRewardBtn.Clicked -= OnSettingBtnClicked;
    }

    protected virtual void OnSettingBtnClicked() => DailyRewardBtnClicked?.Invoke();

    protected override void Update(float deltaTime) => Refresh();

    void Refresh()
    {
        var profile = ProfileSource() ?? _profileV3;
        if (profile is null || _timeLeftToDailyText is null) return;
        if (!ReferenceEquals(profile, _profileV3) || _calendar is null)
        {
            _profileV3 = profile;
            _calendar = new DailyCalendar(profile, GameTime.Clocks);
        }
        var left = _calendar.TimeLeft;
        // The label is written only when the second it shows changes.
        var seconds = left > TimeSpan.Zero ? (int)Math.Ceiling(left.TotalSeconds) : 0;
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        _timeLeftToDailyText.Value = seconds > 0 ? DailyCalendar.Countdown(TimeSpan.FromSeconds(seconds)) : DailyTexts.Button;
    }
}
