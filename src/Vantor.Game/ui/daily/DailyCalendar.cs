using System.Globalization;
using Vantor.Data;
using Vantor.Engine;
using Vantor.HomeDesign.Utils;
using Vantor.Match3;

namespace Vantor.UI.Daily;

/// <summary>
/// The daily reward's rules on the profile: which day is next, when it may be claimed, the streak, the counters and
/// the first-time reports. Days turn at the device's local midnight; stored moments are kept in UTC.
/// </summary>
public sealed class DailyCalendar(PlayerProfileV3 profile, Clocks clocks)
{
    public const string StoryKey = "CurrentStoryActive";
    public const string DayKey = "CurrentStoryActiveDay";
    public const string CanOpenKey = "CurrentStoryActiveDayCanOpenTime";
    public const string StreakKey = "DailyStreak";
    public const string StreakDayKey = "LastStreakDayTime";
    public const string FirstStreakKey = "DailyAwardFirstTimeStreak";
    public const string FirstGainKey = "DailyAwardFirstTimeGain";
    /// <summary>A claim this long after the local midnight that began the last claim's day still continues the streak.</summary>
    public static readonly TimeSpan StreakLimit = TimeSpan.FromDays(2);

    Dictionary<string, int> Ints => profile.IntVariables ??= [];
    Dictionary<string, DateTime> Times => profile.TimeVariable ??= [];

    /// <summary>The index of the story in use, created with 0.</summary>
    public int StoryIndex => GetOrAdd(StoryKey, 0);

    /// <summary>The next day to claim, 0-6; -1 until the story has started.</summary>
    public int ActiveDay => GetOrAdd(DayKey, -1);

    public int Streak => Ints.GetValueOrDefault(StreakKey);

    /// <summary>
    /// Starts the story when it has not started: true when its first block is due. A day outside the calendar (a
    /// damaged profile) starts the calendar again at its first day, without the story.
    /// </summary>
    public bool StartIfNeeded()
    {
        var day = ActiveDay;
        if (day is >= 0 and < DailyRewardSettings.Days) return false;
        Ints[DayKey] = 0;
        return day == -1;
    }

    /// <summary>The moment, in local time, from which the next day may be claimed; now when none is kept yet.</summary>
    public DateTime CanOpenLocal
    {
        get
        {
            if (!Times.TryGetValue(CanOpenKey, out var utc))
            {
                utc = clocks.UtcNow;
                Times[CanOpenKey] = utc;
            }
            return ToLocal(utc);
        }
    }

    public TimeSpan TimeLeft => CanOpenLocal - clocks.LocalNow;

    public bool CanOpen => TimeLeft <= TimeSpan.Zero;

    /// <summary>"0:0:0" when the day can be claimed, else the time left.</summary>
    public string CountdownText => CanOpen ? "0:0:0" : Countdown(TimeLeft);

    /// <summary>Days (when any) and ":", then hours, minutes and seconds, each without leading zeros: 1:2:3:4, 5:0:9.</summary>
    public static string Countdown(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        var text = left.Hours.ToString(CultureInfo.InvariantCulture) + ":" + left.Minutes.ToString(CultureInfo.InvariantCulture)
            + ":" + left.Seconds.ToString(CultureInfo.InvariantCulture);
        return left.Days > 0 ? left.Days.ToString(CultureInfo.InvariantCulture) + ":" + text : text;
    }

    /// <summary>
    /// Claims the active day: the streak, the counters and first-time reports, the next day (a seventh claim moves
    /// to the next story, wrapping after the last) and the next local midnight. The caller pays the day and saves.
    /// Returns the day claimed, or -1 when nothing can be claimed now.
    /// </summary>
    public int Claim(int storyCount)
    {
        var day = ActiveDay;
        if (day is < 0 or >= DailyRewardSettings.Days || !CanOpen) return -1;
        var today = clocks.LocalNow.Date;

        var streak = Ints.TryGetValue(StreakKey, out var held) && Times.TryGetValue(StreakDayKey, out var lastDayUtc)
            ? clocks.LocalNow - ToLocal(lastDayUtc) <= StreakLimit ? held + 1 : 1
            : 1;
        Ints[StreakKey] = streak;
        Times[StreakDayKey] = ToUtc(today);

        Ints[Strings.DailyRewardsReceived] = Ints.GetValueOrDefault(Strings.DailyRewardsReceived) + 1;
        var firstStreak = GetOrAdd(FirstStreakKey, -1);
        var firstGain = GetOrAdd(FirstGainKey, -1);
        if (firstStreak < streak)
        {
            Ints[FirstStreakKey] = streak;
            LevelAnalytics.Design("DailyAward:DayStreak" + streak + "GainedFirst");
        }
        if (firstGain < day)
        {
            Ints[FirstGainKey] = day;
            var level = ((profile.State?.LastMatch3LevelWon ?? 0) + 1).ToString("0000", CultureInfo.InvariantCulture);
            LevelAnalytics.Design("DailyAward:Day" + (day + 1) + "Gained_First:Match3Level:" + level);
        }

        var next = day + 1;
        if (next >= DailyRewardSettings.Days)
        {
            var story = StoryIndex + 1;
            Ints[StoryKey] = story >= storyCount ? 0 : story;
            next = -1;
        }
        Ints[DayKey] = next;
        Times[CanOpenKey] = ToUtc(today.AddDays(1));
        return day;
    }

    int GetOrAdd(string key, int value)
    {
        if (Ints.TryGetValue(key, out var held)) return held;
        Ints[key] = value;
        return value;
    }

    DateTime ToLocal(DateTime utc) => TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), clocks.LocalZone);

    /// <summary>A local wall time in UTC; a midnight that a clock change skips counts from the moment after the gap.</summary>
    DateTime ToUtc(DateTime local)
    {
        local = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        var zone = clocks.LocalZone;
        while (zone.IsInvalidTime(local)) local = local.AddMinutes(30);
        return TimeZoneInfo.ConvertTimeToUtc(local, zone);
    }
}
