using Vantor.Data;
using Vantor.Notifications;

namespace Vantor.Meta.Luxury;

/// <summary>
/// The rules of the luxury challenge over one profile: which series the player plays, what each second of the
/// window clock changes (the countdown, the two notifications, the start of a new window), and what a level's
/// result does to the series, the statistics records and the wallet. The window draws what this decides.
/// </summary>
public sealed class LuxurySeries(PlayerProfileV3 profile, LuxurySourceData data)
{
    public const int MaxFailures = 3;
    public static readonly TimeSpan ExpireWarning = TimeSpan.FromHours(3);
    public static readonly TimeSpan StartReminder = TimeSpan.FromHours(10);
    /// <summary>A window that ends this much later than the one last played is a new window.</summary>
    public static readonly TimeSpan NewWindowMargin = TimeSpan.FromHours(12);

    public const string NotificationTitle = "چالش خانه های لوکس";
    public const string ExpireNotificationText = "تنها سه ساعت دیگه فرصت دارید تا چالش را تمام کنید. فرصت را از دست ندهید";
    public const string StartNotificationText = "چالش خانه های لوکس فعال شد! تا فردا شب فرصت دارید تا با شرکت در چالش پول لوکس به دست بیارید و ده تا آیتم لوکس داخل بازی رو تهیه کنید.";
    public const string RemainingCaption = "زمان باقیمانده:";
    public const string NextCaption = " زمان تا شروع چالش بعدی:";

    public PlayerProfileV3 Profile { get; } = profile;
    public LuxurySourceData Data { get; } = data;
    public LuxurySourceState? State { get; private set; }

    Dictionary<string, int> Ints => Profile.IntVariables ??= [];

    /// <summary>The set being played, or none when no set serves the player (or the saved number is out of range).</summary>
    public Match3LevelSet? ActiveSet =>
        State is { ActiveLevelSetIndex: var i } && i >= 0 && i < Data.LevelSets.Count ? Data.LevelSets[i] : null;

    public int LevelCount => ActiveSet?.SelectedLevels.Length ?? 0;

    /// <summary>Reads the state from the profile once, creating its keys with a fresh series when they are absent.</summary>
    public LuxurySourceState ReadState(DateTime clock)
    {
        if (State is not null) return State;
        var ints = Ints;
        var times = Profile.TimeVariable ??= [];
        if (!ints.ContainsKey(LuxuryKeys.ActiveLevelSetIndex))
        {
            ints[LuxuryKeys.ActiveLevelSetIndex] = LuxurySourceState.NoSet;
            ints[LuxuryKeys.FailureCount] = 0;
            ints[LuxuryKeys.LastLevelWonIndex] = LuxurySourceState.NoLevel;
            times[LuxuryKeys.LastTimeWasActive] = clock;
        }
        State = new LuxurySourceState
        {
            ActiveLevelSetIndex = ints.GetValueOrDefault(LuxuryKeys.ActiveLevelSetIndex, LuxurySourceState.NoSet),
            FailureCount = ints.GetValueOrDefault(LuxuryKeys.FailureCount),
            LastLevelWonIndex = ints.GetValueOrDefault(LuxuryKeys.LastLevelWonIndex, LuxurySourceState.NoLevel),
            LastTimeWasActive = times.TryGetValue(LuxuryKeys.LastTimeWasActive, out var last) ? last : clock,
        };
        return State;
    }

    /// <summary>Writes the four state values into the profile (the profile is saved by the callers).</summary>
    public void WriteState()
    {
        if (State is not { } s) return;
        var ints = Ints;
        ints[LuxuryKeys.ActiveLevelSetIndex] = s.ActiveLevelSetIndex;
        ints[LuxuryKeys.FailureCount] = s.FailureCount;
        ints[LuxuryKeys.LastLevelWonIndex] = s.LastLevelWonIndex;
        (Profile.TimeVariable ??= [])[LuxuryKeys.LastTimeWasActive] = s.LastTimeWasActive;
    }

    /// <summary>Chooses the set for the player's career progress when none is chosen; true when a set is active.</summary>
    public bool ChooseSet(DateTime clock)
    {
        var s = ReadState(clock);
        if (s.ActiveLevelSetIndex == LuxurySourceState.NoSet)
        {
            var won = Profile.State?.LastMatch3LevelWon ?? 0;
            // The last set that serves the player wins, as sets are listed from the easiest.
            foreach (var set in Data.LevelSets)
                if (set.MinLevel <= won && won < set.MaxLevel) s.ActiveLevelSetIndex = set.LevelSetIndex;
            if (Ints.TryGetValue(LuxuryKeys.NumberStarted, out var n) && Profile.ProfileLuxeryDatas is { } list && n >= 0 && n < list.Count && list[n] is { } record)
                record.SeriesNumber = s.ActiveLevelSetIndex;
            WriteState();
        }
        return ActiveSet is not null;
    }

    public bool SeriesOver => State is { } s && (s.FailureCount >= MaxFailures || s.LastLevelWonIndex + 1 >= LevelCount);

    /// <summary>Whether the start button plays: an active day, fewer than three failures and a level left.</summary>
    public bool CanStart(DateTime t) =>
        State is { } s && ActiveSet is not null && LuxuryCalendar.IsActiveDay(t, Data.ActiveDaysOfTheWeek)
        && s.FailureCount < MaxFailures && s.LastLevelWonIndex < LevelCount - 1;

    /// <summary>The next level of the series, or none when the series is over.</summary>
    public Vantor.Match3.BoardData? NextLevel()
    {
        if (ActiveSet is not { } set || State is not { } s) return null;
        var next = s.LastLevelWonIndex + 1;
        return next >= 0 && next < set.SelectedLevels.Length ? set.SelectedLevels[next] : null;
    }

    /// <summary>What the level at <paramref name="position"/> pays in luxury dollars; 0 for none.</summary>
    public uint PrizeAt(int position) => ActiveSet?.RewardAt(position)?.prizeEarning?.Amount ?? 0;

    /// <summary>
    /// One second of the window clock has passed (<paramref name="clock"/> is the new time): the countdown, the
    /// notifications, the statistics record, and a reset when a new window has begun. True when the series was
    /// reset, so the window must be redrawn.
    /// </summary>
    public bool Tick(DateTime clock, out string caption, out string countdown)
    {
        var s = ReadState(clock);
        var days = Data.ActiveDaysOfTheWeek;
        if (!LuxuryCalendar.IsActiveDay(clock, days))
        {
            var toStart = LuxuryCalendar.TimeToStart(clock, days);
            caption = NextCaption;
            countdown = LuxuryCalendar.SpanText(toStart);
            if (!Ints.ContainsKey(LuxuryKeys.StartNotificationId))
                Ints[LuxuryKeys.StartNotificationId] = NotificationManager.ScheduleNotification(NotificationTitle, StartNotificationText, LocalNow() + toStart + StartReminder);
            return false;
        }

        // With no set for the player there is no series to count: only the time to the next window shows.
        if (ActiveSet is null)
        {
            caption = NextCaption;
            countdown = LuxuryCalendar.SpanText(LuxuryCalendar.TimeToStart(clock, days));
            return false;
        }

        var newWindow = s.LastTimeWasActive + LuxuryCalendar.TimeToExpiry(s.LastTimeWasActive, days) + NewWindowMargin
            < clock + LuxuryCalendar.TimeToExpiry(clock, days);
        if (s.FailureCount < MaxFailures && s.LastLevelWonIndex + 1 != LevelCount)
        {
            var remaining = LuxuryCalendar.TimeToExpiry(clock, days);
            if (!Ints.ContainsKey(LuxuryKeys.ExpireNotificationId)) ScheduleExpiry(remaining);
            caption = RemainingCaption;
            countdown = LuxuryCalendar.SpanText(remaining);
            s.LastTimeWasActive = clock;
        }
        else
        {
            caption = NextCaption;
            countdown = LuxuryCalendar.SpanText(LuxuryCalendar.TimeToStart(clock, days));
        }

        var list = Profile.ProfileLuxeryDatas ??= [];
        if (!Ints.ContainsKey(LuxuryKeys.NumberStarted))
        {
            Ints[LuxuryKeys.NumberStarted] = 0;
            list.Add(NewRecord(0, clock, s.LastLevelWonIndex, s.ActiveLevelSetIndex));
        }
        if (Ints.Remove(LuxuryKeys.StartNotificationId, out var startId)) NotificationManager.CancelNotification(startId);
        if (!newWindow) return false;

        if (Ints.Remove(LuxuryKeys.ExpireNotificationId, out var expireId)) NotificationManager.CancelNotification(expireId);
        ScheduleExpiry(LuxuryCalendar.TimeToExpiry(clock, days));
        var record = CurrentRecord(clock);
        record.Active = false;
        if (record.Match3Level >= LevelCount - 1) record.Finished = true;
        record.SeriesNumber = s.ActiveLevelSetIndex;
        var started = Ints[LuxuryKeys.NumberStarted] + 1;
        Ints[LuxuryKeys.NumberStarted] = started;
        PutRecord(started, NewRecord(started, clock, 0, LuxurySourceState.NoSet));
        s.ActiveLevelSetIndex = LuxurySourceState.NoSet;
        s.FailureCount = 0;
        s.LastLevelWonIndex = LuxurySourceState.NoLevel;
        s.LastTimeWasActive = clock;
        WriteState();
        return true;
    }

    void ScheduleExpiry(TimeSpan remaining) =>
        Ints[LuxuryKeys.ExpireNotificationId] = NotificationManager.ScheduleNotification(NotificationTitle, ExpireNotificationText, LocalNow() + (remaining - ExpireWarning));

    /// <summary>The device's local time, as a local time the notifications turn into UTC.</summary>
    static DateTime LocalNow() => DateTime.SpecifyKind(Vantor.Timers.GameTime.LocalNow, DateTimeKind.Unspecified);

    /// <summary>
    /// The result of a series level. A win advances the series, counts it in the current record, and pays the
    /// level's reward; a loss after a move is a failure. Returns the position of the won level, or -1.
    /// </summary>
    public int Result(bool moved, bool won, DateTime clock, out uint paid)
    {
        var s = ReadState(clock);
        paid = 0;
        if (!won)
        {
            if (moved) s.FailureCount++;
            WriteState();
            return -1;
        }
        var record = CurrentRecord(clock);
        s.LastLevelWonIndex++;
        record.Match3Level = s.LastLevelWonIndex + 1;
        if (record.Match3Level >= LevelCount - 1)
        {
            record.Finished = true;
            Ints[LuxuryKeys.NumberFinished] = Ints.GetValueOrDefault(LuxuryKeys.NumberFinished) + 1;
        }
        if (ActiveSet?.RewardAt(s.LastLevelWonIndex)?.prizeEarning is { Amount: > 0 } earning)
        {
            Profile.Wallet?.Earn(earning.Currency, earning.Amount, LuxuryKeys.RewardSource);
            record.LuxEarned += (int)earning.Amount;
            paid = earning.Amount;
        }
        WriteState();
        return s.LastLevelWonIndex;
    }

    /// <summary>
    /// The statistics record of the current window. A restored profile may lack it (or the counter itself):
    /// then it is made, so a result is always counted somewhere.
    /// </summary>
    public ProfileLuxeryData CurrentRecord(DateTime clock)
    {
        var ints = Ints;
        if (!ints.TryGetValue(LuxuryKeys.NumberStarted, out var n) || n < 0)
        {
            n = Math.Max(0, (Profile.ProfileLuxeryDatas?.Count ?? 1) - 1);
            ints[LuxuryKeys.NumberStarted] = n;
        }
        var list = Profile.ProfileLuxeryDatas ??= [];
        if (n < list.Count && list[n] is { } record) return record;
        var made = NewRecord(n, clock, State?.LastLevelWonIndex ?? 0, State?.ActiveLevelSetIndex ?? LuxurySourceState.NoSet);
        PutRecord(n, made);
        return made;
    }

    void PutRecord(int position, ProfileLuxeryData record)
    {
        var list = Profile.ProfileLuxeryDatas ??= [];
        while (list.Count < position) list.Add(null);
        if (position < list.Count) list[position] = record;
        else list.Add(record);
    }

    static ProfileLuxeryData NewRecord(int number, DateTime clock, int levels, int series) => new()
    {
        Active = true,
        DayOfWeek = (int)clock.DayOfWeek,
        Finished = false,
        LuxEarned = 0,
        NumberLuxStarted = number,
        Match3Level = levels,
        SeriesNumber = series,
    };
}
