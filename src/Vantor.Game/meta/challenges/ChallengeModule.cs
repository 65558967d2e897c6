/*
 * Works out each challenge's state from the status strings and times kept in the player's profile,
 * the player's level and the game clock. GetAvailableChallenge asks GetStatus for each definition;
 * GetStatus weighs the other challenges through GetChallengeState, which picks FixedState or
 * DatedState. Asking is not a pure read: it can store a status, add or update a statistics record,
 * or expire a challenge through Expire and TriggerEventExpired. Fixed and dated challenges also
 * affect each other through _isFixedEventActive, so the order of evaluation matters.
 */
using Vantor.Core.AssetStreaming;
using Vantor.Core.DI;
using Vantor.Data;
using Vantor.HomeDesign.Utils;
using Vantor.Logger;
using Vantor.Server;
using Vantor.Services.Platform;
using Vantor.Timers;

namespace Vantor.Meta.Challenges;

/// <summary>
/// Holds the challenge definitions and answers each one's status for the player: one challenge runs at a time,
/// the clock moves stored statuses on (in progress, expired), each challenge's statistics record follows its status,
/// and an expiry is counted once.
/// </summary>
public partial class ChallengeModule : Module
{
    /// <summary>
    /// A challenge named "Garden" keeps its status under "challenge:Garden" and the end of a paid
    /// re-opening under "challenge:Garden_Exp". These strings are keys in the profile, so changing
    /// them would orphan values already stored.
    /// </summary>
    public const string KeyPrefix = "challenge:";
    public const string ReopenSuffix = "_Exp";
    public const string TotalEventsExpired = "TotalEventsExpired";
    /// <summary>
    /// These are the values written to the profile and compared as text; a renamed one would no
    /// longer match statuses already stored.
    /// </summary>
    public const string Announced = "Announced", InProgress = "InProgress", Completed = "Completed", Expired = "Expired";
    /// <summary>
    /// A challenge not yet started is no longer offered in its last 24 hours.
    /// </summary>
    static readonly TimeSpan LastOffer = TimeSpan.FromHours(24);

    AssetLoader? _assetLoader;
    /// <summary>
    /// Rewritten whenever a fixed challenge is evaluated and read by DatedState, which then holds
    /// back dated challenges. It reflects the fixed challenge evaluated last, and is not kept in
    /// the profile.
    /// </summary>
    bool _isFixedEventActive;

    /// <summary>Set once a query finds another challenge upcoming, announced, available or running; never cleared.</summary>
    public bool IsEventActive { get; set; }
    /// <summary>
    /// Order counts, as GetAvailableChallenge returns the first match. Names must be unique, since
    /// status, times and records are all found by name.
    /// </summary>
    public List<ChallengeEventData> challengeEvents = [];

    public override void OnRegister(IContext context)
    {
        base.OnRegister(context);
        _assetLoader = context.Get<AssetLoader>();
    }

    public static string StatusKey(string? name) => KeyPrefix + name;

    /// <summary>The status of one challenge on its own; it may store the status that the clock implies.</summary>
    public ChallengeState GetChallengeState(ChallengeEventData eventData, PlayerProfileV3 profile) =>
        eventData.IsFixedEvent ? FixedState(eventData, profile) : DatedState(eventData, profile);

    /// <summary>
    /// A fixed challenge runs for a length of time counted from the player's own start, not between
    /// calendar dates. The active flag is cleared first, so leaving by the level check releases the
    /// dated challenges.
    /// </summary>
    ChallengeState FixedState(ChallengeEventData e, PlayerProfileV3 profile)
    {
        _isFixedEventActive = false;
        if (!InLevelWindow(e, profile)) return ChallengeState.NotEligible;
        var s = Status(e, profile);
        var now = GameTime.Now;
        var reopened = ReopenEnd(e, profile);
        if (StartTime(e, profile) is { } start)
        {
            if (s is null) { _isFixedEventActive = true; return ChallengeState.Available; }
            if (s == Completed) return ChallengeState.Completed;
            // Checked before the stored Expired, so that a paid re-opening can revive an expired
            // challenge; Completed comes earlier still and cannot be undone by one.
            if (reopened is not null) return ReopenedState(e, profile, reopened.Value, now);
            if (s == Expired) return ChallengeState.Expired;
            // The two dates only supply a duration here: if they lie three days apart, a challenge
            // started on Monday at noon runs until Thursday at noon.
            if (now - start < e.ExpirationDate - e.InitiateDate) { _isFixedEventActive = true; return ChallengeState.InProgress; }
            return Expire(e, profile);
        }
        if (reopened is not null) return ReopenedState(e, profile, reopened.Value, now);
        _isFixedEventActive = true;
        if (s is null) return ChallengeState.Available;
        // With no start time there is no duration to measure, so these read as expired directly,
        // without going through Expire: nothing is counted and the stored status stays.
        if (s is Expired or InProgress or Announced) return ChallengeState.Expired;
        return s == Completed ? ChallengeState.Completed : ChallengeState.Available;
    }

    /// <summary>
    /// Writing InProgress replaces a stored Expired, so when the extra time runs out
    /// TriggerEventExpired sees a new expiry and can count it again.
    /// </summary>
    ChallengeState ReopenedState(ChallengeEventData e, PlayerProfileV3 profile, DateTime end, DateTime now)
    {
        if (now < end)
        {
            if (e.IsFixedEvent) _isFixedEventActive = true;
            SetStatus(e, profile, InProgress);
            return ChallengeState.InProgress;
        }
        return Expire(e, profile);
    }

    /// <summary>
    /// Splits on the clock: before the start date, from the expiry date on, and between the two. In
    /// each part Completed is tested before a re-opening, and a re-opening still running wins over
    /// a stored Expired.
    /// </summary>
    ChallengeState DatedState(ChallengeEventData e, PlayerProfileV3 profile)
    {
        var now = GameTime.Now;
        var s = Status(e, profile);
        var reopened = ReopenEnd(e, profile);
        if (now < e.InitiateDate)
        {
            if (!InLevelWindow(e, profile) || _isFixedEventActive) return ChallengeState.NotEligible;
            if (s is null) return ChallengeState.UpComing;
            if (s == Completed) return ChallengeState.Completed;
            if (reopened is { } end && now < end) { SetStatus(e, profile, InProgress); return ChallengeState.InProgress; }
            return s == Expired ? ChallengeState.Expired : ChallengeState.UpComing;
        }
        if (now >= e.ExpirationDate)
        {
            // A challenge that was never started is not an expiry, so it returns without touching
            // the profile or the counters.
            if (s is null or "UpComing") return ChallengeState.NotAttended;
            if (s == Completed) return ChallengeState.Completed;
            if (reopened is { } end && now < end) { SetStatus(e, profile, InProgress); return ChallengeState.InProgress; }
            return Expire(e, profile);
        }
        // Outside the level window a started challenge goes on, but a finished or expired one keeps its status.
        if (!InLevelWindow(e, profile) && s is not (Completed or Expired))
            return s is not null ? ChallengeState.InProgress : ChallengeState.NotEligible;
        if (s is null)
        {
            // For an expiry on Sunday at 18:00, a first query after Saturday at 18:00 gives
            // NotEligible, while one at exactly 18:00 still gives Available.
            if (_isFixedEventActive || now > e.ExpirationDate - LastOffer) return ChallengeState.NotEligible;
            return ChallengeState.Available;
        }
        if (s == Completed) return ChallengeState.Completed;
        // Tested before the fixed-event checks below, so time the player has paid for is not
        // withheld by an active fixed challenge.
        if (reopened is { } until)
        {
            if (now < until) { SetStatus(e, profile, InProgress); return ChallengeState.InProgress; }
            return Expire(e, profile);
        }
        if (s == Announced) return _isFixedEventActive ? ChallengeState.NotEligible : ChallengeState.Announced;
        // Going through Expire again is harmless to the count, because the stored status is
        // already Expired; it only marks the record.
        if (s == Expired) return Expire(e, profile);
        if (_isFixedEventActive) return ChallengeState.NotEligible;
        return s == InProgress ? ChallengeState.InProgress : ChallengeState.Available;
    }

    /// <summary>The status with the one-at-a-time rule, and the challenge's statistics record kept in step.</summary>
    public ChallengeState GetStatus(ChallengeEventData eventData, PlayerProfileV3 profile)
    {
        bool pending = false, running = false;
        foreach (var other in challengeEvents)
        {
            // The queried challenge is left out here and evaluated after the others, so a dated
            // one sees the flag left by the fixed ones in the list.
            if (other.Name == eventData.Name) continue;
            var state = GetChallengeState(other, profile);
            if (state is ChallengeState.UpComing or ChallengeState.Available) { pending = true; IsEventActive = true; }
            else if (state is ChallengeState.Announced or ChallengeState.InProgress) { running = true; IsEventActive = true; }
        }
        // A running challenge blocks one that has not begun; this one's stored status is left
        // alone, so it can be offered later.
        if (running && GetChallengeState(eventData, profile) is ChallengeState.UpComing or ChallengeState.Available)
            return ChallengeState.NotEligible;
        // One already announced or running keeps its place over those merely on offer, and an
        // announced one is stored as InProgress.
        if (pending && GetChallengeState(eventData, profile) is ChallengeState.InProgress or ChallengeState.Announced)
        {
            SetStatus(eventData, profile, InProgress);
            return ChallengeState.InProgress;
        }
        var s = GetChallengeState(eventData, profile);
        // FindRecord walks this list without a null check, so it must exist first.
        profile.ProfileEventDatas ??= [];
        var record = FindRecord(profile, eventData.Name);
        if (record is not null)
        {
            record.IsExpired = s == ChallengeState.Expired;
            record.IsFinished = s == ChallengeState.Completed;
            record.IsActive = s == ChallengeState.InProgress;
            return s;
        }
        // A record is made only the first time a challenge is seen as available; later queries
        // find it and just update its three flags.
        if (s != ChallengeState.Available) return s;
        var now = GameTime.Now;
        var ints = profile.IntVariables ?? [];
        // A snapshot of the player at unlock. The level is the one after the last won: 14 won
        // gives 15, and a profile without state gives 1.
        var made = new ProfileEventData
        {
            EventName = eventData.Name,
            UnlockedAtHour = now.Hour,
            UnlockedAtMinute = now.Minute,
            UnlockedAtDay = now.Day,
            UnlockedAtMonth = now.Month,
            UnlockedAtYear = now.Year,
            CurrentMatch3LevelAtUnlock = (profile.State?.LastMatch3LevelWon ?? 0) + 1,
            CurrentPlayerSessionCounAtUnlock = ints.GetValueOrDefault(Strings.TotalSessionCount),
            CurrentPlayerSessionLengthAtUnlock = ints.GetValueOrDefault(Strings.TotalSessionsLengthMinute),
            TotalTriesAtUnlock = ints.GetValueOrDefault(Strings.NumberOfMatch3Retries),
        };
        // The callback fills the same object that is added to the list, so it may run before or
        // after the Add. Without a sender the server fields keep their defaults.
        ServerDataSender.Instance?.GetServerTime(server =>
        {
            made.UnlockedAtDayServer = server.Day;
            made.UnlockedAtHourServer = server.Hour;
            made.UnlockedAtMinuteServer = server.Minute;
            made.UnlockedAtMonthServer = server.Month;
            made.UnlockedAtYearServer = server.Year;
        });
        profile.ProfileEventDatas.Add(made);
        return ChallengeState.Available;
    }

    /// <summary>
    /// Runs the full GetStatus pass, including its writes to the profile.
    /// </summary>
    public bool IsAnyChallengeAvailable(PlayerProfileV3 profile) => GetAvailableChallenge(profile) is not null;

    /// <summary>The first challenge, in list order, that is available, announced or running.</summary>
    public ChallengeEventData? GetAvailableChallenge(PlayerProfileV3 profile)
    {
        foreach (var e in challengeEvents)
            if (GetStatus(e, profile) is ChallengeState.Available or ChallengeState.InProgress or ChallengeState.Announced) return e;
        return null;
    }

    /// <summary>An expiry: counted and reported once, the record marked, the status stored.</summary>
    public void TriggerEventExpired(PlayerProfileV3 profile, ChallengeEventData eventData)
    {
        EngineLog.Info("triggered expired");
        var name = eventData.Name ?? "";
        var ints = profile.IntVariables ??= [];
        // The status must be read before SetStatus below overwrites it, as this test is what keeps
        // repeated calls from counting again. Without a stage state or a number of tries nothing
        // is counted, yet the status is still stored.
        if (Status(eventData, profile) != Expired
            && profile.State?.StageStates?.GetValueOrDefault(name) is { } stage && ints.TryGetValue(name, out var tries))
        {
            // Counts the spots not yet bought, sent as the event's value: five spots with two
            // purchased give 3. Null spots are skipped.
            var left = 0;
            if (stage.ActionStates is { } spots)
                foreach (var spot in spots.Values)
                    if (spot is { IsPurchased: false }) left++;
            PlatformServices.Current?.Analytics.Design("Challenge:" + name + ":NumberOfTries:" + tries + ":Expired", left);
            ints[TotalEventsExpired] = ints.GetValueOrDefault(TotalEventsExpired) + 1;
        }
        profile.ProfileEventDatas ??= [];
        if (FindRecord(profile, name) is { } record) record.IsExpired = true;
        SetStatus(eventData, profile, Expired);
    }

    ChallengeState Expire(ChallengeEventData e, PlayerProfileV3 profile)
    {
        TriggerEventExpired(profile, e);
        return ChallengeState.Expired;
    }

    /// <summary>
    /// Both ends are included: a window of 10 to 20 admits players whose last won level is 10 or
    /// 20. Without state the level counts as 0.
    /// </summary>
    static bool InLevelWindow(ChallengeEventData e, PlayerProfileV3 profile)
    {
        var level = profile.State?.LastMatch3LevelWon ?? 0;
        return e.MinMatch3Level <= level && level <= e.MaxMatch3Level;
    }

    /// <summary>
    /// Null means that no status was ever stored, which callers treat as a challenge not yet taken
    /// up.
    /// </summary>
    static string? Status(ChallengeEventData e, PlayerProfileV3 profile) =>
        profile.StringVariables?.GetValueOrDefault(StatusKey(e.Name));

    static void SetStatus(ChallengeEventData e, PlayerProfileV3 profile, string status) =>
        (profile.StringVariables ??= [])[StatusKey(e.Name)] = status;

    static DateTime? StartTime(ChallengeEventData e, PlayerProfileV3 profile) =>
        profile.TimeVariable is { } times && times.TryGetValue(StatusKey(e.Name), out var t) ? t : null;

    /// <summary>
    /// An end in the past still returns a value; callers compare it with the clock to tell a
    /// running re-opening from a finished one.
    /// </summary>
    static DateTime? ReopenEnd(ChallengeEventData e, PlayerProfileV3 profile) =>
        profile.TimeVariable is { } times && times.TryGetValue(StatusKey(e.Name) + ReopenSuffix, out var t) ? t : null;

    static ProfileEventData? FindRecord(PlayerProfileV3 profile, string? name)
    {
        foreach (var r in profile.ProfileEventDatas!)
            if (r?.EventName == name) return r;
        return null;
    }
}
