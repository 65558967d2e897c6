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

    public void SetChallengeInfo(ChallengeEventData challenge, PlayerProfileV3? profile)
    {
        _challenge = challenge;
        _profile = profile;
        if (_timerStarted) return;
        _timerStarted = true;
        _timer = World.Timers.Every(TickSeconds, Tick);
        Tick();
    }

    void Tick()
    {
        if (_challenge is null) return;
        var end = EndTimeOf?.Invoke(_challenge, _profile) ?? ChallengeEnd.Of(_challenge, _profile);
        var left = end - GameTime.Now;
        if (left.TotalSeconds <= 0)
        {
            _timer?.Cancel();
            _timer = null;
            if (_challengeTimer is not null) _challengeTimer.Value = ZeroText;
            EventTimeFinished?.Invoke();
            return;
        }
        if (_challengeTimer is not null) _challengeTimer.Value = Countdowns.Plain(left);
    }
}
