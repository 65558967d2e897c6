/*
 * Lets one click through per waiting period by comparing GameTime.Now with the click time stored
 * in the profile under LastClickKey. Init(profile, gameData) reads that time and either enables
 * the button or starts a repeating timer; a click stamps a new time, disables the button and
 * starts the same timer. Tick works out the remainder afresh from the profile, shows it, and
 * enables the button and stops the timer once nothing is left.
 */
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Timers;

namespace Vantor.UI.Home;

/// <summary>
/// The bar's watch-a-video-for-gems button. The waiting time starts at the click, whether or not the video is then
/// watched, and is kept in the profile, so it holds across restarts.
/// </summary>
public class SeeAdsBtn : UiWidget
{
    public const string LastClickKey = "SeeAdGetGem";
    public const float TickSeconds = 1f;

    public event Action? BtnClicked;

    public Button? _Btn;
    public Text? _timerText;
    public PlayerProfileV2? _profile;
    public bool _timerStarted;
    public TimeSpan _adsInterval;
    public uint _adsReward;

    WorldTimer? _timer;

    /// <summary>What the timer text reads while no waiting time runs (the button's own name); empty by default.</summary>
    public string IdleText = "";

    /// <summary>The waiting time left as shown, empty while none runs.</summary>
    public string TimerText => _timerText is null || _timerText.Value == IdleText ? "" : _timerText.Value;
    public bool IsInteractable => _Btn?.Interactable ?? false;

    public override void Init()
    {
        base.Init();
        _Btn ??= GetComponent<Button>();
    }

    protected override void OnEnable()
    {
        _Btn ??= GetComponent<Button>();
        if (_Btn is not null) _Btn.Clicked += OnSeeAdsBtnClicked;
    }

    protected override void OnDisable()
    {
        if (_Btn is not null) _Btn.Clicked -= OnSeeAdsBtnClicked;
    }

    public void Init(PlayerProfileV2? profile, GameData gameData)
    {
        Init();
        _profile = profile;
        _adsInterval = TimeSpan.FromHours(gameData.TimeIntervalForFreeGemsByAds);
        _adsReward = gameData.FreeGemsToGetByTimeBasedVideoAds;
        SetInteractable(false);
        if (_timerText is not null) _timerText.Value = IdleText;
        if (profile?.TimeVariable is { } times && times.TryGetValue(LastClickKey, out var last))
        {
            // A wait exactly as long as the interval still goes to StartTimer, where Tick finds
            // zero left and enables the button.
            if (GameTime.Now - last > _adsInterval) SetInteractable(true);
            else StartTimer();
        }
        else SetInteractable(true);
    }

    void SetInteractable(bool on)
    {
        if (_Btn is not null) _Btn.Interactable = on;
    }

    void StartTimer()
    {
        if (_timerStarted) return;
        _timerStarted = true;
        _timer = World.Timers.Every(TickSeconds, Tick);
        // Called directly so the text need not wait for the timer; _timer is assigned first
        // because a Tick that finds the wait over cancels it.
        Tick();
    }

    void StopTimer()
    {
        _timer?.Cancel();
        _timer = null;
        _timerStarted = false;
    }

    void Tick()
    {
        if (_profile?.TimeVariable is not { } times || !times.TryGetValue(LastClickKey, out var last))
        {
            StopTimer();
            SetInteractable(true);
            return;
        }
        // With a 4-hour interval and a click at 10:00, 11:30 gives 2:30 left. Counting from the
        // stored time keeps late ticks from adding up to an error.
        var left = last + _adsInterval - GameTime.Now;
        if (left.TotalSeconds <= 0)
        {
            SetInteractable(true);
            if (_timerText is not null) _timerText.Value = IdleText;
            StopTimer();
            return;
        }
        if (_timerText is not null) _timerText.Value = Countdowns.Plain(left);
    }

    protected virtual void OnSeeAdsBtnClicked()
    {
        if (_Btn is { Interactable: false }) return;
        if (_profile is not null)
        {
            _profile.TimeVariable ??= [];
            // Stamped before StartTimer, since Tick reads this entry and enables the button again
            // when it finds none, as it does without a profile.
            _profile.TimeVariable[LastClickKey] = GameTime.Now;
        }
        SetInteractable(false);
        StartTimer();
        BtnClicked?.Invoke();
    }
}
