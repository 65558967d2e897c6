using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Timers;

namespace Vantor.UI.Home;

/// <summary>The bar's challenge button: to the challenge rooms (or, inside one, back to the career), with the time the challenge has left.</summary>
public class EventButton : UiWidget
{
    public const float TickSeconds = 1f;
    public const string ZeroText = "00:00:00";

    public event Action? EventBtnClicked;
    public event Action? EventTimeFinished;

    public Button? _eventsBtn;
    public Button? _careerBtn;
    public Text? _challengeTimer;
    public bool _timerStarted;
    public ChallengeEventData? _challenge;
    public PlayerProfileV3? _profile;

    WorldTimer? _timer;

    /// <summary>Reads a challenge's end for the player; unset, the challenge module's rule.</summary>
    public Func<ChallengeEventData, PlayerProfileV3?, DateTime>? EndTimeOf;

    public string TimerText => _challengeTimer?.Value ?? "";

    protected override void OnEnable()
    {
        if (_eventsBtn is not null) _eventsBtn.Clicked += OnLevelsBtnClicked;
        if (_careerBtn is not null) _careerBtn.Clicked += OnLevelsBtnClicked;
    }

    protected override void OnDisable()
    {
        if (_eventsBtn is not null) _eventsBtn.Clicked -= OnLevelsBtnClicked;
        if (_careerBtn is not null) _careerBtn.Clicked -= OnLevelsBtnClicked;
    }

    protected virtual void OnLevelsBtnClicked() => EventBtnClicked?.Invoke();

    public void SetIfItsAChallengeLevel(bool isChallenge)
    {
        _eventsBtn?.GameObject.SetActive(!isChallenge);
        _careerBtn?.GameObject.SetActive(isChallenge);
    }

    /// <summary>
    /// Shows <paramref name="challenge"/>'s time left. A countdown that stopped at zero starts again once the end
    /// lies ahead (a paid re-open moves it); an end already past shows zero without reporting it again, since the
    /// answer to that report is this very call.
    /// </summary>
    public void SetChallengeInfo(ChallengeEventData challenge, PlayerProfileV3? profile)
    {
        _challenge = challenge;
        _profile = profile;
        if (_timerStarted)
        {
            Tick();
            return;
        }
        if (Left() <= TimeSpan.Zero)
        {
            if (_challengeTimer is not null) _challengeTimer.Value = ZeroText;
            return;
        }
        _timerStarted = true;
        _timer = World.Timers.Every(TickSeconds, Tick);
        Tick();
    }

    TimeSpan Left()
    {
        if (_challenge is null) return TimeSpan.Zero;
        var end = EndTimeOf?.Invoke(_challenge, _profile) ?? ChallengeEnd.Of(_challenge, _profile);
        return end - GameTime.Now;
    }

    void Tick()
    {
        if (_challenge is null) return;
        var left = Left();
        if (left.TotalSeconds <= 0)
        {
            _timer?.Cancel();
            _timer = null;
            _timerStarted = false;
            if (_challengeTimer is not null) _challengeTimer.Value = ZeroText;
            EventTimeFinished?.Invoke();
            return;
        }
        if (_challengeTimer is not null) _challengeTimer.Value = Countdowns.Plain(left);
    }
}
