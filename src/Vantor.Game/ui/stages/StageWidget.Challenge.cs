/*
 * Turns a stage card into a challenge card and keeps its countdown running. SetEventInfo matches
 * the card to a challenge by title, stores the profile and challenge, and picks the look and the
 * timer from the challenge's status. The countdown works out the time left from the game clock at
 * each tick, so it holds no counter that could drift. A paid re-open writes the new end moment
 * into the profile and then raises an event; the card's look changes only when SetEventInfo is
 * called again.
 */
using Vantor.Core.AssetStreaming;
using Vantor.Data;
using Vantor.Engine;
using Vantor.HomeDesign.Data;
using Vantor.Meta.Challenges;
using Vantor.Timers;
using Vantor.UI.Home;

namespace Vantor.UI.Stages;

public sealed partial class StageWidget
{
    public const float ChallengeTickSeconds = 30f;
    public const string ReOpenKey = "TotalGemsUsedOnEventsReopen";
    public const string ReOpenTarget = "Event_Resume:";
    /// <summary>
    /// Added to the present moment on a paid re-open: paying at 14:00 stores midnight.
    /// </summary>
    public static readonly TimeSpan ReOpenLength = TimeSpan.FromHours(10);

    public event Action<StageData>? ReOpenEventConfirmed;
    public event Action? NotEnoughGem;

    // The countdown follows the challenge's status: it is restarted or stopped whenever the status is shown again.
    WorldTimer? _timer;
    /// <summary>
    /// True while counting toward the challenge's start, false toward its end; Remaining and Tick
    /// both read it, so it must be set before either runs.
    /// </summary>
    bool _countToStart;

    public bool _timerStarted => _timer is not null;

    /// <summary>Shows the card for <paramref name="challenge"/> by its status; 1 when it is shown, 0 when hidden.</summary>
    public int SetEventInfo(PlayerProfileV3 profile, ChallengeModule module, ChallengeEventData challenge)
    {
        EnsureBuilt();
        _profile = profile;
        if (!string.Equals(Data.Title, challenge.Name, StringComparison.OrdinalIgnoreCase))
        {
            // The timer is stopped before hiding, or it would go on ticking for a card nobody
            // sees.
            StopTimer();
            GameObject.SetActive(false);
            return 0;
        }
        _challenge = challenge;
        GameObject.SetActive(true);
        ShowHeader(challenge: true);
        _eventTitle.Value = Data.ShowTitle ?? "";
        var status = module.GetStatus(challenge, profile);
        switch (status)
        {
            case ChallengeState.UpComing:
                SetState(false, false, false);
                ShowArts(open: true);
                StartTimer(toStart: true);
                break;
            case ChallengeState.Announced or ChallengeState.Available or ChallengeState.InProgress:
                SetState(true, false, false);
                ShowArts(open: true);
                StartTimer(toStart: false);
                break;
            case ChallengeState.Expired:
                SetState(false, false, true);
                // Comes after SetState, which was told the card is not open, so that no padlock
                // covers an expired card.
                _levelLocked.SetActive(false);
                ShowArts(open: false);
                StopTimer();
                _challengeTimerGroup.SetActive(false);
                break;
            case ChallengeState.Completed:
                SetState(true, true, false);
                ShowArts(open: true);
                StopTimer();
                // Written after the timer has stopped, so no later tick can overwrite it.
                _challengeTimer.Value = StageTexts.ChallengeDone;
                break;
            default:
                StopTimer();
                GameObject.SetActive(false);
                return 0;
        }
        _reOpenChallengeBtn.Interactable = !module.IsEventActive;
        SetProgressBar();
        return 1;
    }

    void ShowArts(bool open)
    {
        _eventOpenArts.SetActive(open);
        _eventCloseArts.SetActive(!open);
        _challengeTimerGroup.SetActive(open);
    }

    /// <summary>
    /// A countdown of the kind the status asks for. It starts again when the kind changes or none runs, and only
    /// toward a moment still to come: a time already past shows its final text once and is not ticked again.
    /// </summary>
    void StartTimer(bool toStart)
    {
        // A running timer of the same kind is kept and only its text refreshed, so repeated calls
        // never stack timers.
        if (_timer is not null && _countToStart == toStart) { Tick(); return; }
        StopTimer();
        _countToStart = toStart;
        // Created before the Tick below, so that Tick can cancel it if the time runs out in
        // between.
        if (Remaining() > TimeSpan.Zero) _timer = World.Timers.Every(ChallengeTickSeconds, Tick);
        Tick();
    }

    void StopTimer()
    {
        _timer?.Cancel();
        _timer = null;
    }

    TimeSpan Remaining()
    {
        if (_challenge is null) return TimeSpan.Zero;
        var now = GameTime.Now;
        // Without valid dates nothing is left to count, so StartTimer shows the final text and
        // starts no timer.
        if (_countToStart) return _challenge.HasValidDates ? _challenge.InitiateDate - now : TimeSpan.Zero;
        return ChallengeEnd.Of(_challenge, _profile, Data.Title) - now;
    }

    void Tick()
    {
        var left = Remaining();
        _challengeTimer.Value = ChallengeEnd.Text(left, toEnd: !_countToStart);
        // With 20 seconds left, the next tick comes 10 seconds late, shows the final text and
        // cancels its own timer.
        if (left <= TimeSpan.Zero) StopTimer();
    }

    public string TimerText => _challengeTimer.Value;

    void OnReopenClicked()
    {
        if (_challenge is null || Data.StageType != StageType.Challenge || _profile?.Wallet is not { } wallet) return;
        var price = _gameData?.EventReOpenPrice ?? new GameData().EventReOpenPrice;
        // A refused payment leaves the profile's re-open entries untouched and only raises
        // NotEnoughGem.
        if (!wallet.Pay(CurrencyName.Gem, price, ReOpenTarget + Data.Address, -1))
        {
            NotEnoughGem?.Invoke();
            return;
        }
        var ints = _profile.IntVariables ??= [];
        // A running total over all re-opens: 20 spent before and a price of 5 give 25, and a
        // missing key counts as 0.
        ints[ReOpenKey] = ints.GetValueOrDefault(ReOpenKey) + (int)price;
        (_profile.TimeVariable ??= [])[ChallengeModule.StatusKey(Data.Title) + ChallengeModule.ReopenSuffix] = GameTime.Now + ReOpenLength;
        // Raised last, so listeners already find the new end moment in the profile.
        ReOpenEventConfirmed?.Invoke(Data);
    }
}
