/*
 * Checks which state ChallengeModule reports for a challenge, given a profile and a moment in
 * time. A test usually builds an event with Dated, puts a status into the profile with Store,
 * moves a hand-driven clock with At, and then asks GetChallengeState or GetStatus. The answer
 * comes from the clock, the level window and the variables kept in the profile, so several tests
 * also read the profile back to see what asking has written there. The last tests cover the paid
 * reopen, the challenge data that ships with the game, and extreme clock values.
 */
using Vantor.Data;
using Vantor.Engine;
using Vantor.Game.Tests.Data;
using Vantor.Meta.Challenges;
using Vantor.Timers;

namespace Vantor.Game.Tests.Meta.Challenges;

/// <summary>
/// GameTime.Clocks is process-wide, so these tests share a collection with the others that touch
/// such state; xunit doesn't run tests of one collection in parallel.
/// </summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class ChallengeModuleTests : IDisposable
{
    /// <summary>
    /// From and To are midnights ten days apart, so the window is 240 hours long; the hour offsets
    /// in the tests are counted against that length.
    /// </summary>
    static readonly DateTime From = new(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc);
    static readonly DateTime To = new(2026, 12, 11, 0, 0, 0, DateTimeKind.Utc);
    readonly ManualClocks _clocks = new(From);
    readonly ChallengeModule _module = new();
    readonly PlayerProfileV3 _profile = ProfileFolder.Playable();

    public ChallengeModuleTests()
    {
        GameTime.Clocks = _clocks;
        // Five levels won lies inside the default window of 3 to 40 in Dated, so level eligibility
        // doesn't interfere unless a test changes it.
        _profile.State!.LastMatch3LevelWon = 5;
    }

    public void Dispose() => GameTime.ResetClocks();

    /// <summary>
    /// The event holds its dates as separate year, month and day numbers, so From and To must stay
    /// whole days; a time of day in them would be lost here.
    /// </summary>
    static ChallengeEventData Dated(string name, int min = 3, int max = 40) => new()
    {
        Id = name,
        Name = name,
        MinMatch3Level = min,
        MaxMatch3Level = max,
        InitiateYear = From.Year,
        InitiateMonth = From.Month,
        InitiateDay = From.Day,
        ExpirationYear = To.Year,
        ExpirationMonth = To.Month,
        ExpirationDay = To.Day,
    };

    /// <summary>
    /// Advance takes a difference, so the target is turned into one; it is negative when a test
    /// sets the clock back.
    /// </summary>
    void At(DateTime when) => _clocks.Advance(when - _clocks.UtcNow);
    /// <summary>
    /// Gives null when the profile has no status for the challenge, which is how a challenge nobody
    /// has touched looks.
    /// </summary>
    string? Stored(string name) => _profile.StringVariables!.GetValueOrDefault(ChallengeModule.StatusKey(name));
    void Store(string name, string status) => _profile.StringVariables![ChallengeModule.StatusKey(name)] = status;

    /// <summary>
    /// Hours count from From. With nothing stored, 216 hours leaves exactly 24 and is still
    /// Available, while 217 leaves 23 and is NotEligible. A stored status wins over that inside the
    /// window, but after the end a stored InProgress turns into Expired.
    /// </summary>
    [Theory]
    [InlineData(-1.0, null, ChallengeState.UpComing)]
    [InlineData(0.0, null, ChallengeState.Available)]              // the exact start is inside
    [InlineData(240.0 - 25, null, ChallengeState.Available)]
    [InlineData(240.0 - 24, null, ChallengeState.Available)]       // exactly 24 hours left
    [InlineData(240.0 - 23, null, ChallengeState.NotEligible)]     // seen too late
    [InlineData(240.0, null, ChallengeState.NotAttended)]          // the exact end is after
    [InlineData(10.0, "Announced", ChallengeState.Announced)]
    [InlineData(10.0, "InProgress", ChallengeState.InProgress)]
    [InlineData(10.0, "Completed", ChallengeState.Completed)]
    [InlineData(241.0, "InProgress", ChallengeState.Expired)]
    public void A_dated_challenge_follows_the_clock(double hours, string? stored, ChallengeState expected)
    {
        var e = Dated("Yalda");
        if (stored is not null) Store("Yalda", stored);
        At(From.AddHours(hours));
        Assert.Equal(expected, _module.GetChallengeState(e, _profile));
    }

    [Fact]
    public void Outside_the_level_window_a_started_challenge_runs_on_but_a_finished_one_stays_finished()
    {
        // 41 is above the maximum of 40, so the challenge can't be offered although its dates are
        // open.
        _profile.State!.LastMatch3LevelWon = 41;
        var e = Dated("Yalda");
        At(From.AddHours(10));
        Assert.Equal(ChallengeState.NotEligible, _module.GetChallengeState(e, _profile));
        Store("Yalda", "Announced");
        // The same stored status gives Announced inside the level window, as the theory above
        // shows; outside it the answer is InProgress, so a player who has outgrown the window
        // keeps the challenge.
        Assert.Equal(ChallengeState.InProgress, _module.GetChallengeState(e, _profile));
        Store("Yalda", "Completed");
        Assert.Equal(ChallengeState.Completed, _module.GetStatus(e, _profile));
        Assert.Equal("Completed", Stored("Yalda"));
    }

    [Fact]
    public void Only_one_challenge_runs_at_a_time()
    {
        var a = Dated("A");
        var b = Dated("B");
        _module.challengeEvents.AddRange([a, b]);
        At(From.AddHours(10));
        Store("A", "Announced");
        // B has the same dates and levels as A and would be Available by itself; the announced A
        // in the module's list is what blocks it.
        Assert.Equal(ChallengeState.NotEligible, _module.GetStatus(b, _profile));
        Assert.True(_module.IsEventActive);
        Store("A", "InProgress");
        Assert.Same(a, _module.GetAvailableChallenge(_profile));
    }

    [Fact]
    public void A_reopened_challenge_runs_until_its_extra_time_and_an_expiry_is_counted_once()
    {
        var e = Dated("Yalda");
        _module.challengeEvents.Add(e);
        // Progress from the earlier try: one of two actions bought, and a count of 3 under the
        // challenge's name.
        _profile.State!.StageStates!["Yalda"] = new() { ActionStates = new() { ["a"] = new() { IsPurchased = true }, ["b"] = new() } };
        _profile.IntVariables!["Yalda"] = 3;
        Store("Yalda", "InProgress");
        At(To.AddHours(1));
        Assert.Equal(ChallengeState.Expired, _module.GetStatus(e, _profile));
        // Asked twice on purpose: the counter below must stay at 1, so only the change to Expired
        // may count, not each later question.
        Assert.Equal(ChallengeState.Expired, _module.GetStatus(e, _profile));
        Assert.Equal(1, _profile.IntVariables[ChallengeModule.TotalEventsExpired]);

        // The extra time is a date under the status key plus a suffix. Writing it directly tests
        // how the date is read, apart from the payment in Reopen.
        _profile.TimeVariable![ChallengeModule.StatusKey("Yalda") + ChallengeModule.ReopenSuffix] = To.AddHours(11);
        Assert.Equal(ChallengeState.InProgress, _module.GetStatus(e, _profile));
        Assert.Equal("InProgress", Stored("Yalda"));
        // One hour past the extra end of To plus 11 hours, so the reopened challenge is over
        // again.
        At(To.AddHours(12));
        Assert.Equal(ChallengeState.Expired, _module.GetStatus(e, _profile));
    }

    [Fact]
    public void A_fixed_challenge_runs_for_its_own_period_from_its_announcement()
    {
        var e = Dated("Fixed");
        e.IsFixedEvent = true;
        // A fixed event ignores where its calendar dates lie and uses only their distance, here
        // ten days, as its length.
        At(new DateTime(2027, 3, 1, 0, 0, 0, DateTimeKind.Utc)); // long after its calendar dates
        Assert.Equal(ChallengeState.Available, _module.GetChallengeState(e, _profile));
        // For a fixed event the time under the status key is its start; the ten days run from
        // here, 1 March 2027.
        _profile.TimeVariable![ChallengeModule.StatusKey("Fixed")] = _clocks.UtcNow;
        Store("Fixed", "Announced");
        At(_clocks.UtcNow.AddDays(9));
        Assert.Equal(ChallengeState.InProgress, _module.GetChallengeState(e, _profile));
        // Nine days and two more make eleven, past the ten-day length.
        At(_clocks.UtcNow.AddDays(2));
        Assert.Equal(ChallengeState.Expired, _module.GetChallengeState(e, _profile));
        // GetChallengeState isn't a pure query: on finding the run over, it has also replaced the
        // stored Announced.
        Assert.Equal("Expired", Stored("Fixed"));
    }

    [Fact]
    public void The_first_available_answer_makes_the_statistics_record_once()
    {
        var e = Dated("Yalda");
        _module.challengeEvents.Add(e);
        At(From.AddHours(10));
        Assert.Equal(ChallengeState.Available, _module.GetStatus(e, _profile));
        Assert.Equal(ChallengeState.Available, _module.GetStatus(e, _profile));
        // Single fails on two matches as well as on none, so this proves that the second GetStatus
        // added no further record.
        var record = Assert.Single(_profile.ProfileEventDatas!, r => r?.EventName == "Yalda")!;
        // The level at unlock is the next one to play: five won, so 6. The hour is 10 because the
        // clock stands ten hours after midnight.
        Assert.Equal(6, record.CurrentMatch3LevelAtUnlock);
        Assert.Equal(10, record.UnlockedAtHour);
    }

    [Fact]
    public void A_paid_reopen_gives_ten_hours_from_now_and_a_short_wallet_changes_nothing()
    {
        var e = Dated("Yalda");
        _module.challengeEvents.Add(e);
        // The stage carries the event's name as its title and address, which ties the room being
        // reopened to the challenge.
        var stage = new Vantor.HomeDesign.Data.StageData { Title = "Yalda", Address = "Yalda", StageType = Vantor.HomeDesign.Data.StageType.Challenge };
        var heard = 0;
        _module.Reopened += _ => heard++;
        Store("Yalda", "InProgress");
        At(To.AddHours(1));
        Assert.Equal(ChallengeState.Expired, _module.GetStatus(e, _profile));

        var wallet = _profile.Wallet!;
        wallet.SetValue(CurrencyName.Gem, 400);
        // 400 gems don't cover 499: Reopen returns false, and the next line checks that gems,
        // event and state are untouched.
        Assert.False(_module.Reopen(_profile, stage, 499));
        Assert.Equal((400u, 0, ChallengeState.Expired), (wallet.GetAmount(CurrencyName.Gem), heard, _module.GetStatus(e, _profile)));

        wallet.SetValue(CurrencyName.Gem, 1000);
        Assert.True(_module.Reopen(_profile, stage, 499));
        Assert.Equal(ChallengeState.InProgress, _module.GetStatus(e, _profile));
        // The first reopen at To plus 1 hour runs to To plus 11. This moves to To plus 10, so the
        // second is bought with an hour still left.
        At(_clocks.UtcNow.AddHours(9));
        Assert.True(_module.Reopen(_profile, stage, 499));
        // 1000 less twice 499 leaves 2 gems, and the running total in the profile is 998.
        Assert.Equal((2u, 2, 998), (wallet.GetAmount(CurrencyName.Gem), heard, _profile.IntVariables!["TotalGemsUsedOnEventsReopen"]));
        At(_clocks.UtcNow.AddHours(9.9));
        Assert.Equal(ChallengeState.InProgress, _module.GetStatus(e, _profile));
        // The second reopen ends at To plus 20 hours, ten from its purchase. The clock is now at
        // 20.1; had the unused hour been added, the end would be 21 and this would still be
        // InProgress.
        At(_clocks.UtcNow.AddHours(0.2));
        Assert.Equal(ChallengeState.Expired, _module.GetStatus(e, _profile));
    }

    [Fact]
    public void The_shipped_challenge_is_fixed_announced_in_persian_and_open_past_the_tutorial_to_beyond_the_last_level()
    {
        var shipped = BuiltInData.LoadAll<ChallengeEventData>(Vantor.Boot.DownloadLiveOpsState.ChallengesFolder);
        var yalda = Assert.Single(shipped);
        Assert.Equal(("yalda-night", "Yalda_night", true), (yalda.Id, yalda.Name, yalda.IsFixedEvent));
        // The dates matter even for a fixed event, because their distance is its length; equal or
        // reversed dates would leave it no time to run.
        Assert.True(yalda.HasValidDates && yalda.ExpirationDate > yalda.InitiateDate);
        Assert.InRange(yalda.MinMatch3Level, 3, 20);
        // Counts one level per JSON file directly in the folder, so adding levels up to the
        // challenge's maximum makes this fail until the maximum is raised.
        var levels = Directory.GetFiles(Path.Combine(Vantor.Core.AssetStreaming.AssetLoader.ContentRoot, "levels"), "*.json", SearchOption.TopDirectoryOnly).Length;
        Assert.True(yalda.MaxMatch3Level > levels);
        var dialogue = Newtonsoft.Json.JsonConvert.DeserializeObject<Vantor.HomeDesign.Dialogue.SceneDialogueData>(
            File.ReadAllText(Path.Combine(Vantor.Core.AssetStreaming.AssetLoader.ContentRoot, yalda.AnnounceDialogue + ".json")))!;
        var block = Assert.Single(dialogue.DlgBlockDataList, b => b.BlockName == "EventDlg");
        // The range is the Unicode Arabic block, in which Persian is written. One such character
        // anywhere in a line is enough, and a line without text fails.
        Assert.All(block.SequenceDataList, s => Assert.All(s.LineDataList, l => Assert.Matches("[\u0600-\u06FF]", l.DlgLineText)));
    }

    [Fact]
    public void A_clock_set_back_or_far_ahead_neither_fails_nor_stops_a_challenge_for_good()
    {
        var e = Dated("Fixed");
        e.IsFixedEvent = true;
        _module.challengeEvents.Add(e);
        At(From.AddDays(2));
        // The run starts on 3 December 2026; the clock then goes to 2023, before that start, and
        // to the year 9000, so the time passed is first negative and then huge.
        _profile.TimeVariable![ChallengeModule.StatusKey("Fixed")] = _clocks.UtcNow;
        Store("Fixed", "Announced");

        // Set back before its start: still running, counted from the start it had.
        At(From.AddYears(-3));
        Assert.Equal(ChallengeState.InProgress, _module.GetStatus(e, _profile));
        // Far ahead: over, once.
        At(new DateTime(9000, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        Assert.Equal(ChallengeState.Expired, _module.GetStatus(e, _profile));
        Assert.Equal(ChallengeState.Expired, _module.GetStatus(e, _profile));
        // A dated one seen that far ahead is simply missed.
        Assert.Equal(ChallengeState.NotAttended, _module.GetStatus(Dated("Later"), _profile));
    }
}
