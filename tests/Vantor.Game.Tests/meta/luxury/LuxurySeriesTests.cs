/*
 * Checks the rules of a luxury series without a running game, on hand-made data and a bare
 * profile. ChooseSet picks the level set from the player's last won career level, Tick follows the
 * calendar and handles captions, records and notices, and Result books a win or a loss and pays
 * the reward. The current time is passed into these calls, while notices are timed by the device
 * clock, which the constructor fixes through GameTime. State lives in the profile, so several
 * tests read it back from there. A recording notification platform shows what was scheduled or
 * cancelled.
 */
using Vantor.Data;
using Vantor.Engine;
using Vantor.Match3;
using Vantor.Meta.Luxury;
using Vantor.Meta.Shop;
using Vantor.Notifications;
using Vantor.Services.Platform;
using Vantor.Timers;

namespace Vantor.Game.Tests.Meta.Luxury;

/// <summary>
/// The tests replace the static clocks and notification platform, so they share a collection with
/// other world tests and do not run in parallel with them; Dispose puts both back.
/// </summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class LuxurySeriesTests : IDisposable
{
    // Friday 5 June 2026; the challenge runs on Fridays and Saturdays.
    static readonly DateTime Friday = new(2026, 6, 5, 10, 0, 0);
    /// <summary>
    /// Two neighbouring days, so a window opens at Friday 00:00 and closes at Sunday 00:00.
    /// </summary>
    static readonly DayOfWeek[] Weekend = [DayOfWeek.Friday, DayOfWeek.Saturday];
    readonly Notices _notices = new();

    /// <summary>
    /// The fixed device clock shows the same moment as Friday and does not move when a test passes
    /// a later or earlier time to the series. UTC as the local zone keeps the results independent
    /// of the machine.
    /// </summary>
    public LuxurySeriesTests()
    {
        GameTime.Clocks = new ManualClocks(new DateTime(2026, 6, 5, 10, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc);
        NotificationManager.Platform = _notices;
    }

    public void Dispose()
    {
        NotificationManager.Platform = null;
        GameTime.ResetClocks();
    }

    /// <summary>
    /// Keeps notices in memory. Schedule appends even if the id is already present, so a notice
    /// scheduled twice shows up as two entries and fails the Single checks.
    /// </summary>
    sealed class Notices : INotifications
    {
        public readonly List<ScheduledNotification> List = [];
        public IReadOnlyList<ScheduledNotification> Pending => List;
        public void Schedule(int id, string title, string body, DateTime fireUtc) => List.Add(new(id, title, body, fireUtc));
        public void Cancel(int id) => List.RemoveAll(n => n.Id == id);
        public void CancelAll() => List.Clear();
    }

    /// <summary>Two sets of four levels (career levels 0-9 and 10-99), rewards 1, 0, 2, 3 dollars.</summary>
    internal static LuxurySourceData Data()
    {
        var data = new LuxurySourceData { ActiveDaysOfTheWeek = [.. Weekend] };
        for (var s = 0; s < 2; s++)
        {
            var set = new Match3LevelSet { LevelSetIndex = s, MinLevel = s == 0 ? 0 : 10, MaxLevel = s == 0 ? 10 : 100 };
            List<BoardData> levels = [];
            // Level numbers tell the sets apart: set 0 holds 100 to 103 and set 1 holds 200 to
            // 203.
            for (var i = 0; i < 4; i++) levels.Add(new BoardData { index = 100 * (s + 1) + i, name = $"lux-{s}-{i}" });
            set.SelectedLevels = [.. levels];
            // The second prize is zero on purpose, so a win that pays nothing is covered too.
            uint[] prizes = [1, 0, 2, 3];
            for (var i = 0; i < 4; i++)
                set.RewardsList.Add(new LuxurySourceReward { levelIndex = i, prizeEarning = new ProductEarning { Currency = CurrencyName.LuxuryDollar, Amount = prizes[i] } });
            data.LevelSets.Add(set);
        }
        return data;
    }

    /// <summary>
    /// The smallest profile a series can work on: lastWon decides which set serves the player, and
    /// the wallet is initialised with the profile before any reward is paid into it.
    /// </summary>
    internal static PlayerProfileV3 Profile(int lastWon)
    {
        var profile = new PlayerProfileV3 { State = new GameState { LastMatch3LevelWon = lastWon }, Wallet = new Wallet() };
        profile.Wallet.Init(profile);
        return profile;
    }

    /// <summary>
    /// The expiry flag selects which of the two calendar methods is asked. For example, Friday
    /// 10:00 to Sunday 00:00 is 38 hours, written 1.14:00, and Monday 10:00 to Friday 00:00 is
    /// 3.14:00.
    /// </summary>
    [Theory]
    [InlineData("2026-06-05 10:00", true, "1.14:00")]   // Friday: to Sunday midnight
    [InlineData("2026-06-06 10:00", true, "14:00")]     // Saturday
    [InlineData("2026-06-08 10:00", false, "3.14:00")]  // Monday: to Friday midnight
    [InlineData("2026-06-06 10:00", false, "5.14:00")]  // Saturday, series over: to the next Friday
    [InlineData("2026-06-04 23:59", false, "00:01")]    // Thursday, a minute before it starts
    public void The_window_ends_after_its_last_active_day_and_the_next_begins_on_its_first(string at, bool expiry, string expected)
    {
        var t = DateTime.Parse(at, System.Globalization.CultureInfo.InvariantCulture);
        var span = expiry ? LuxuryCalendar.TimeToExpiry(t, Weekend) : LuxuryCalendar.TimeToStart(t, Weekend);
        Assert.Equal(TimeSpan.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), span);
    }

    /// <summary>
    /// Seconds are dropped, not rounded, so 40 seconds give an empty text. The joining word belongs
    /// to the days and hours parts and stays even when no minutes follow, as in the two hour case.
    /// </summary>
    [Fact]
    public void A_span_is_written_in_days_hours_and_minutes_leaving_out_what_is_zero()
    {
        Assert.Equal("1 روز و 2 ساعت و 5 دقیقه ", LuxuryCalendar.SpanText(new TimeSpan(1, 2, 5, 30)));
        Assert.Equal("2 ساعت و ", LuxuryCalendar.SpanText(TimeSpan.FromHours(2)));
        Assert.Equal("", LuxuryCalendar.SpanText(TimeSpan.FromSeconds(40)));
    }

    [Fact]
    public void A_series_won_to_its_end_pays_each_reward_once_counts_finishes_and_then_shuts_the_start()
    {
        // Twelve lies in the band 10 to 99, so set 1 is chosen and its levels 200 to 203 are
        // served.
        var profile = Profile(lastWon: 12);
        var series = new LuxurySeries(profile, Data());
        Assert.True(series.ChooseSet(Friday));
        Assert.Equal(1, series.State!.ActiveLevelSetIndex);
        series.Tick(Friday.AddSeconds(1), out var caption, out _);
        Assert.Equal(LuxurySeries.RemainingCaption, caption);
        Assert.Single(profile.ProfileLuxeryDatas!);

        uint[] paid = [1, 0, 2, 3];
        // The finish counter stays at zero for the first two wins, then goes to 1 on the third
        // level and 2 on the fourth.
        int[] finished = [0, 0, 1, 2];
        for (var i = 0; i < 4; i++)
        {
            Assert.True(series.CanStart(Friday));
            Assert.Equal(200 + i, series.NextLevel()!.index);
            Assert.Equal(i, series.Result(moved: true, won: true, Friday, out var got));
            Assert.Equal(paid[i], got);
            Assert.Equal(finished[i], profile.IntVariables!.GetValueOrDefault(LuxuryKeys.NumberFinished));
        }
        // The sum of the four prizes, 1 + 0 + 2 + 3, must appear both in the wallet and in the
        // window's record.
        Assert.Equal(6u, profile.Wallet!.GetAmount(CurrencyName.LuxuryDollar));
        Assert.Equal(6, profile.ProfileLuxeryDatas![0]!.LuxEarned);
        Assert.False(series.CanStart(Friday));
        Assert.Null(series.NextLevel());
        // It is still Friday, so the caption changes because the series is won out and not because
        // the window closed.
        series.Tick(Friday.AddSeconds(2), out caption, out _);
        Assert.Equal(LuxurySeries.NextCaption, caption);

        // The state lives in the profile: a new reader finds the series where it was.
        var again = new LuxurySeries(profile, Data());
        Assert.Equal(3, again.ReadState(Friday).LastLevelWonIndex);
    }

    [Fact]
    public void The_third_loss_after_a_move_ends_the_series_and_a_loss_without_a_move_is_free()
    {
        var series = new LuxurySeries(Profile(lastWon: 3), Data());
        series.ChooseSet(Friday);
        // No swap was made, so the failure count has to stay at zero; the three losses after it
        // are the ones that count.
        series.Result(moved: false, won: false, Friday, out _);
        Assert.Equal(0, series.State!.FailureCount);
        series.Result(moved: true, won: false, Friday, out _);
        series.Result(moved: true, won: false, Friday, out _);
        Assert.True(series.CanStart(Friday));
        series.Result(moved: true, won: false, Friday, out _);
        Assert.False(series.CanStart(Friday));
        // Three days later is a Monday, outside the active days, and the start stays shut there as
        // well.
        Assert.False(series.CanStart(Friday.AddDays(3)));
    }

    [Fact]
    public void The_first_tick_of_a_new_window_closes_the_old_record_and_starts_a_fresh_series()
    {
        var profile = Profile(lastWon: 3);
        var series = new LuxurySeries(profile, Data());
        series.ChooseSet(Friday);
        // The first tick opens the record at position 0; the win and the loss after it leave
        // values that the next window has to clear.
        series.Tick(Friday, out _, out _);
        series.Result(moved: true, won: true, Friday, out _);
        series.Result(moved: true, won: false, Friday, out _);

        var nextFriday = Friday.AddDays(7);
        // Tick returns true here because a new window has begun and the state was reset, which
        // tells the caller to redraw.
        Assert.True(series.Tick(nextFriday, out _, out _));
        Assert.Equal((LuxurySourceState.NoSet, 0, LuxurySourceState.NoLevel), (series.State!.ActiveLevelSetIndex, series.State.FailureCount, series.State.LastLevelWonIndex));
        var records = profile.ProfileLuxeryDatas!;
        Assert.Equal(2, records.Count);
        Assert.False(records[0]!.Active);
        Assert.True(records[1]!.Active);
        // Windows are counted from zero, so the second one has number 1, the same as its position
        // in the list.
        Assert.Equal(1, profile.IntVariables![LuxuryKeys.NumberStarted]);
        // The redraw after the reset chooses the set again and names it in the new record.
        Assert.True(series.ChooseSet(nextFriday));
        Assert.Equal(0, records[1]!.SeriesNumber);
        // One expiry notice at a time, three hours before the window ends.
        var expiry = Assert.Single(_notices.List);
        Assert.Equal(LuxurySeries.ExpireNotificationText, expiry.Body);
    }

    [Fact]
    public void An_off_day_schedules_the_start_notice_once_and_the_first_active_tick_cancels_it()
    {
        var profile = Profile(lastWon: 3);
        var series = new LuxurySeries(profile, Data());
        series.ChooseSet(Friday);
        // Thursday 10:00 is 14 hours before the window opens, which is the countdown expected
        // below. Two ticks are made so that a second scheduling would show.
        var thursday = Friday.AddDays(-1);
        series.Tick(thursday, out var caption, out var countdown);
        series.Tick(thursday.AddSeconds(1), out _, out _);
        Assert.Equal(LuxurySeries.NextCaption, caption);
        Assert.Equal("14 ساعت و ", countdown);
        // The fire time is built from the device clock, which still stands at 5 June 10:00, and
        // not from the Thursday passed in: adding the 14 hours to the window's opening gives 6
        // June 00:00, and StartReminder is added to that.
        var start = Assert.Single(_notices.List);
        Assert.Equal(LuxurySeries.StartNotificationText, start.Body);
        // Ten hours after Friday begins, on the device's clock.
        Assert.Equal(new DateTime(2026, 6, 5, 10, 0, 0, DateTimeKind.Utc) + (Friday.Date - thursday) + LuxurySeries.StartReminder, start.FireUtc);

        // Cancelling must also remove the stored notice id from the profile, as the last check
        // demands.
        series.Tick(Friday, out _, out _);
        Assert.DoesNotContain(_notices.List, n => n.Body == LuxurySeries.StartNotificationText);
        Assert.False(profile.IntVariables!.ContainsKey(LuxuryKeys.StartNotificationId));
    }

    [Fact]
    public void A_player_no_set_serves_ticks_harmlessly_and_a_result_without_its_record_makes_one()
    {
        // Career level 500 is above both bands, so no set is found and the start stays shut
        // although Friday is an active day.
        var lost = new LuxurySeries(Profile(lastWon: 500), Data());
        Assert.False(lost.ChooseSet(Friday));
        Assert.False(lost.Tick(Friday, out var caption, out _));
        Assert.Equal(LuxurySeries.NextCaption, caption);
        Assert.False(lost.CanStart(Friday));

        // A restored profile: the counter says window 3, the list is empty.
        var profile = Profile(lastWon: 3);
        profile.SetIntVariable(LuxuryKeys.NumberStarted, 3);
        var series = new LuxurySeries(profile, Data());
        series.ChooseSet(Friday);
        // Result is called without a Tick before it, so it has to create the missing record
        // itself, at position 3 to match the counter. The record then shows 1 for Match3Level,
        // although the career level is 3.
        series.Result(moved: true, won: true, Friday, out var paid);
        Assert.Equal(1u, paid);
        var record = profile.ProfileLuxeryDatas![3]!;
        Assert.Equal((3, 1, 1), (record.NumberLuxStarted, record.Match3Level, record.LuxEarned));
    }
}
