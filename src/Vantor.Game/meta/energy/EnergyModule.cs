using System.Globalization;
using Vantor.Core.DI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Logger;
using Vantor.Notifications;
using Vantor.Timers;

namespace Vantor.Meta.Energy;

/// <summary>
/// Keeps the player's energy: capped by the balance record, one point back every interval from a start time kept
/// in the profile (also while the game is closed), periods of infinite energy that fill and lock it, and the
/// energy-full and come-back notices scheduled while the game is in the background.
/// </summary>
public class EnergyModule : MonoModule
{
    public const string ElapsedTimer = "TimerOnElapsed";
    public const string InfiniteTimer = "TerminateInfiniteEnergy";
    public const string EnergyNotificationKey = "EnergyNotification";
    public const string Day3NotificationKey = "Day3Notification";
    public const string ThisSessionTimePassedSync = "ThisSessionTimePassedSync";
    public const string InitialSource = "Initial";
    public const string TimeSource = "Time";
    public const string InfiniteSource = "Infinite";
    public const string TimerChannel = "Timer";
    public static readonly TimeSpan ReturnReminderDelay = TimeSpan.FromDays(3);

    public const string ReturnTitle = "Selka و Parvo منتظرت هستن";
    public const string ReturnText = "بیا به Plinthora کمک کن تا خونه های بیشتری رو درست کنه.";
    public const string FullTitle = "خبر خوب!";
    public const string FullText = "هورا... انرژیت پر شد! برگرد بازی کن.";

    IContext? _context;
    ProfileModule? _profileModule;
    PlayerProfileV3? _profile;
    Wallet? _wallet;
    GameData _gameData = new();
    uint _capacity;
    uint _lastEnergyAmount;
    DateTime _nextUpdateTime;
    readonly CurrencyName _currencyName = CurrencyName.Energy;
    NotificationManager? _notification;
    readonly Dictionary<string, WorldTimer> _timers = [];
    World? _pauseSource;

    /// <summary>When the next point is due (game clock, UTC).</summary>
    public DateTime NextUpdateTime => _nextUpdateTime;

    /// <summary>Whether the named one-shot timer is pending.</summary>
    public bool HasTimer(string name) => _timers.TryGetValue(name, out var t) && !t.IsCancelled && !t.IsDone;

    public override void OnRegister(IContext context) => _context = context;

    public void Init(GameData gameData)
    {
        base.Init();
        _notification = new NotificationManager();
        _profileModule = _context?.Get<ProfileModule>();
        _profile = _profileModule?.GetLatestActiveProfile();
        _wallet = _profile?.Wallet;
        _gameData = gameData;
        if (_wallet is null || _profile?.State is null) return;

        _wallet.SetCapacity(_currencyName, _gameData.MaximumEnergy);
        _lastEnergyAmount = _wallet.GetAmount(_currencyName);
        _wallet.CurrencyChanged -= OnCurrencyChanged;
        _wallet.CurrencyChanged += OnCurrencyChanged;

        GetInitialEnergy();
        ArmInfiniteEnergy();

        var ints = _profile.IntVariables;
        if (ints is not null && ints.TryGetValue(EnergyNotificationKey, out var id))
        {
            NotificationManager.CancelNotification(id);
            ints.Remove(EnergyNotificationKey);
        }

        if (_pauseSource != World)
        {
            if (_pauseSource is not null) _pauseSource.PauseChanged -= OnApplicationPause;
            _pauseSource = World;
            World.PauseChanged += OnApplicationPause;
        }
    }

    GameState State => _profile!.State!;

    public bool IsInfiniteEnergyActive() => _profile?.State is { } s && s.InfiniteEnergyEndTime > GameTime.Now;

    public TimeSpan GetInterval() => TimeSpan.FromMinutes(_gameData.EnergyInterval);

    public TimeSpan TimeToNext() => _nextUpdateTime - GameTime.Now;

    public bool IsEnergyFull() => _wallet is not null && _wallet.GetAmount(_currencyName) >= _capacity;

    public void AddToWallet(uint amount, string source, int level) => _wallet?.Earn(_currencyName, amount, source, level);

    /// <summary>Grants the points earned since the saved start time and re-arms the timer.</summary>
    public void GetInitialEnergy()
    {
        if (_wallet is null) return;
        _capacity = _wallet.GetCapacity(_currencyName);
        var n = CalcEnergySinceLastSession();
        if (n > 0)
        {
            AddCollectStartTime(n);
            _wallet.Earn(_currencyName, n, InitialSource, -1);
        }
        ManageNextEarnTime();
    }

    public uint CalcEnergySinceLastSession()
    {
        var elapsed = GetDurationFromLastCollectStartTime();
        if (elapsed < TimeSpan.Zero) return 0;
        var interval = GetInterval().TotalSeconds;
        if (interval <= 0) return 0;
        var n = Math.Floor(elapsed.TotalSeconds / interval);
        return n >= uint.MaxValue ? uint.MaxValue : (uint)n;
    }

    public void AddCollectStartTime(uint count) =>
        State.EnergyCollectStartTime = State.EnergyCollectStartTime.AddTicks(GetInterval().Ticks * count);

    public TimeSpan GetDurationFromLastCollectStartTime() => GameTime.Now - State.EnergyCollectStartTime;

    public void RefreshCollectStartTime() => State.EnergyCollectStartTime = GameTime.Now;

    /// <summary>Re-arms the regeneration timer for the next point; while energy is full no timer runs.</summary>
    public void ManageNextEarnTime()
    {
        Cancel(ElapsedTimer);
        if (_profile?.State is null || IsEnergyFull() || GetInterval() <= TimeSpan.Zero) return;
        _nextUpdateTime = State.EnergyCollectStartTime + GetInterval();
        var now = GameTime.Now;
        if (_nextUpdateTime > now)
        {
            Schedule(ElapsedTimer, (float)(_nextUpdateTime - now).TotalSeconds, TimerOnElapsed);
            return;
        }
        // Overdue (after a sleep or a stall): without a timer regeneration would stop until the next start,
        // so the points owed are granted now, which arms the timer for the one after.
        if (IsCurrencyLocked()) return;
        GetInitialEnergy();
    }

    public void TimerOnElapsed()
    {
        _timers.Remove(ElapsedTimer);
        Log.Debug(TimerChannel, "Time Elapsed");
        if (_wallet is null || IsEnergyFull()) return;
        AddCollectStartTime(1);
        _wallet.Earn(_currencyName, 1, TimeSource, (State.LastMatch3LevelWon) + 1);
    }

    void OnCurrencyChanged(CurrencyName currency, uint amount)
    {
        if (currency != _currencyName) return;
        // Regeneration starts from the moment energy drops below full.
        if (_lastEnergyAmount >= _capacity) RefreshCollectStartTime();
        _lastEnergyAmount = amount;
        ManageNextEarnTime();
    }

    /// <summary>Grants infinite energy for <paramref name="duration"/>, on top of a period still running.</summary>
    public void ActiveInfiniteEnergy(TimeSpan duration)
    {
        if (_wallet is null || _profile?.State is null) return;
        var now = GameTime.Now;
        State.InfiniteEnergyEndTime = State.InfiniteEnergyEndTime < now ? now + duration : State.InfiniteEnergyEndTime + duration;
        if (IsEnergyFull()) ManageNextEarnTime();
        else _wallet.Earn(_currencyName, _capacity, InfiniteSource, -1);
        ArmInfiniteEnergy();
    }

    /// <summary>
    /// Locks energy until the saved end and arms one end timer for it. A lock already in force is replaced, so a
    /// second grant moves the end of the lock and of the timer along with the end that is shown.
    /// </summary>
    void ArmInfiniteEnergy()
    {
        if (_wallet is null || !IsInfiniteEnergyActive()) return;
        var remaining = State.InfiniteEnergyEndTime - GameTime.Now;
        _wallet.UnlockCurrency(_currencyName);
        _wallet.LockCurrency(_currencyName, remaining);
        // Rounded up: a timer that fired a moment early would find the period still running and do nothing.
        Schedule(InfiniteTimer, (float)Math.Ceiling(remaining.TotalSeconds), TerminateInfiniteEnergy);
    }

    public void TerminateInfiniteEnergy()
    {
        _timers.Remove(InfiniteTimer);
        if (_profile?.State is null) return;
        if (State.InfiniteEnergyEndTime <= GameTime.Now) DeactivateInfiniteEnergy();
        else ArmInfiniteEnergy();
    }

    public void DeactivateInfiniteEnergy()
    {
        if (_wallet is null || _profile?.State is null) return;
        Cancel(InfiniteTimer);
        State.InfiniteEnergyEndTime = GameTime.Now;
        ManageNextEarnTime();
        _wallet.UnlockCurrency(_currencyName);
    }

    bool IsCurrencyLocked() => _wallet is not null && _wallet.IsCurrencyLocked(_currencyName);

    void OnApplicationPause(bool paused)
    {
        if (_profile?.State is null || _wallet is null) return;
        var ints = _profile.IntVariables ??= [];
        if (paused)
        {
            var reminder = NotificationManager.ScheduleNotification(ReturnTitle, ReturnText, GameTime.LocalNow + ReturnReminderDelay);
            if (ints.TryGetValue(Day3NotificationKey, out var old)) NotificationManager.CancelNotification(old);
            ints[Day3NotificationKey] = reminder;
            if (_lastEnergyAmount < _capacity)
            {
                var full = _nextUpdateTime + GetInterval() * (_capacity - _lastEnergyAmount - 1);
                ints[EnergyNotificationKey] = NotificationManager.ScheduleNotification(FullTitle, FullText, DateTime.SpecifyKind(full, DateTimeKind.Utc));
            }
        }
        else
        {
            ints[ThisSessionTimePassedSync] = (int)(World.Time.RealTime / 60);
            GetInitialEnergy();
            // Game time stood still in the background: the end of an infinite period is timed again from the clock.
            ArmInfiniteEnergy();
            foreach (var key in NotificationKeys)
                if (ints.TryGetValue(key, out var id))
                {
                    NotificationManager.CancelNotification(id);
                    ints.Remove(key);
                }
        }
        _profileModule?.Save();
    }

    static readonly string[] NotificationKeys = [EnergyNotificationKey, Day3NotificationKey];

    void Schedule(string name, float seconds, Action tick)
    {
        Cancel(name);
        _timers[name] = World.Timers.After(Math.Max(0f, seconds), tick);
    }

    void Cancel(string name)
    {
        if (_timers.Remove(name, out var timer)) timer.Cancel();
    }

    protected override void OnDestroy()
    {
        if (_wallet is not null) _wallet.CurrencyChanged -= OnCurrencyChanged;
        if (_pauseSource is not null) _pauseSource.PauseChanged -= OnApplicationPause;
        foreach (var timer in _timers.Values) timer.Cancel();
        _timers.Clear();
    }

    public override string ToString() => "EnergyModule " + _lastEnergyAmount.ToString(CultureInfo.InvariantCulture);
}
