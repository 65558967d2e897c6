/*
 * Drives the daily calendar through the hub: tests open it from the home bar, move the clock,
 * click, then read the window, the wallet and the profile's variables. Each case has its own
 * DailyScene, whose zone is 3.5 hours ahead of UTC, so a day that turned at UTC midnight would be
 * noticed. Frames have to run after a click or clock move before the result is checked, which
 * OpenFromBar, ToLocal and Claim do themselves. A fresh calendar opens with the "Day 0" dialogue,
 * so tests call FinishDialogue before their first Claim. The streak limit and the countdown format
 * are checked on DailyCalendar directly.
 */
using Vantor.Data;
using Vantor.Engine;
using Vantor.UI;
using Vantor.UI.Daily;

namespace Vantor.Game.Tests.UI.Daily;

/// <summary>A player opening the calendar from the home bar and claiming its days across local midnights.</summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class DailyRewardTests : IDisposable
{
    readonly DailyScene _scene = new();

    public void Dispose() => _scene.Dispose();

    DailyRewardUI Daily => _scene.Hub.DailyReward;
    /// <summary>
    /// A missing variable gives int.MinValue, so it cannot pass for a stored 0.
    /// </summary>
    int Int(string key) => _scene.Profile.IntVariables!.TryGetValue(key, out var v) ? v : int.MinValue;
    uint Coins => _scene.Wallet.GetAmount(CurrencyName.Coin);

    void OpenFromBar()
    {
        _scene.Home();
        _scene.Driver.Click("daily");
        _scene.Frames();
        Assert.True(Daily.GameObject.ActiveSelf);
    }

    /// <summary>Moves the clock to <paramref name="hour"/> o'clock local time, <paramref name="days"/> local days after the start.</summary>
    void ToLocal(int days, double hour)
    {
        // The start's local date plus days and hours: (1, 0) is the first midnight after the
        // start, 14 hours after local 10:00, and a negative hour falls on the day before. The kind
        // must be Unspecified, because ConvertTimeToUtc throws when a Utc value comes with another
        // source zone.
        var local = DateTime.SpecifyKind(DailyScene.Start.AddHours(3.5).Date.AddDays(days).AddHours(hour), DateTimeKind.Unspecified);
        var target = TimeZoneInfo.ConvertTimeToUtc(local, DailyScene.Zone);
        // Moves by the difference from the present clock, so time used up by earlier frames does
        // not add up.
        _scene.Driver.MoveClock(target - _scene.Host.Clocks.UtcNow);
        _scene.Frames(2);
    }

    /// <summary>
    /// Needs a claimable day on show, and plays the claim's dialogue to its end so that the next
    /// click is not made under it.
    /// </summary>
    void Claim()
    {
        Assert.True(Daily.CanClaim);
        _scene.Driver.Click(DailyRewardUI.ClaimButtonName);
        _scene.Frames(150);
        _scene.FinishDialogue();
    }

    [Fact]
    public void Seven_days_of_rewards_are_paid_one_a_local_day_and_the_next_story_starts_after_the_last_block()
    {
        var started = new List<string>();
        // Subscribed before the window opens, because opening it already starts "Day 0".
        _scene.Hub.DlgUiController.DialogueBlockStarted += started.Add;
        OpenFromBar();
        Assert.Equal(["Day 0"], started);
        _scene.FinishDialogue();
        Assert.Equal((0, true, false), (Daily.ActiveDay, Daily.CanClaim, Daily.CountdownShown));

        var coins = Coins;
        Claim();
        Assert.Equal(coins + 150, Coins);
        Assert.Equal("Day 1", started[^1]);
        Assert.Equal((1, false, true), (Daily.ActiveDay, Daily.CanClaim, Daily.CountdownShown));
        // Local 10:00 now: the next day opens at local midnight, 14 hours on.
        Assert.StartsWith("13:59:", Daily.CountdownText);
        Assert.True(Daily.Cells[0].IsOpened);

        // One second before local midnight nothing opens; at midnight it does.
        ToLocal(1, -1.0 / 3600);
        Assert.False(Daily.CanClaim);
        ToLocal(1, 0);
        Assert.True(Daily.CanClaim);

        // Claim number day falls day - 1 local days after the start, so claim 2 is made at 09:00
        // on the next day. Each one extends the streak by one.
        for (var day = 2; day <= 6; day++)
        {
            ToLocal(day - 1, 9);
            Claim();
            Assert.Equal("Day " + day, started[^1]);
            Assert.Equal(day, Int(DailyCalendar.StreakKey));
        }
        // ActiveDay counts from zero, so 6 is the seventh day.
        Assert.Equal(6, Daily.ActiveDay);
        var gems = _scene.Wallet.GetAmount(CurrencyName.Gem);
        // 23.99 is 36 seconds before local midnight, still inside the seventh day. The click is
        // made without Claim, whose FinishDialogue would play the block away before the order of
        // blocks could be checked.
        ToLocal(6, 23.99);
        _scene.Driver.Click(DailyRewardUI.ClaimButtonName);
        _scene.Frames(150);
        // The seventh block plays; the next story's first block waits for it rather than replacing it.
        Assert.Equal("Day 7", started[^1]);
        _scene.FinishDialogue();
        _scene.Frames(5);
        Assert.Equal("Day 0", started[^1]);
        Assert.Equal(gems + 50, _scene.Wallet.GetAmount(CurrencyName.Gem));
        // The story moves on to index 1 and the active day wraps to 0, while the received count
        // and the streak below stay at 7.
        Assert.Equal((1, 0), (Int(DailyCalendar.StoryKey), Daily.ActiveDay));
        Assert.Equal((7, 7), (Int("DailyRewardsReceived"), Int(DailyCalendar.StreakKey)));
        // The scene's last won level is 12; the event carries 13, padded to four digits.
        Assert.Contains("DailyAward:Day7Gained_First:Match3Level:0013", _scene.Design);
        Assert.Contains("DailyAward:DayStreak7GainedFirst", _scene.Design);
        _scene.FinishDialogue();
    }

    [Fact]
    public void A_streak_built_on_the_window_breaks_after_a_missed_day_and_the_days_go_on()
    {
        OpenFromBar();
        _scene.FinishDialogue();
        Claim();
        // Claimed at 23:54 on the second local day, which still extends the streak to 2.
        ToLocal(1, 23.9);
        Claim();
        Assert.Equal(2, Int(DailyCalendar.StreakKey));
        // 00:06 on the fifth local day: the third and fourth passed without a claim, so the streak
        // starts again at 1.
        ToLocal(4, 0.1);
        Claim();
        Assert.Equal(1, Int(DailyCalendar.StreakKey));
        // Nothing was lost while away: the days go on in order.
        Assert.Equal(3, Daily.ActiveDay);
    }

    // Seconds after the local midnight that began the last claim's day, and the streak the next claim leaves.
    [Theory]
    [InlineData(86400, 2)]
    [InlineData(2 * 86400, 2)]
    [InlineData(2 * 86400 + 1, 1)]
    public void The_streak_limit_is_two_days_from_that_midnight_inclusive(int seconds, int streak)
    {
        // These clocks are separate from the scene's, so no frames run and the limit can be tested
        // to the second.
        var clocks = new ManualClocks(DailyScene.Start, DailyScene.Zone);
        var calendar = new DailyCalendar(_scene.Profile, clocks);
        calendar.StartIfNeeded();
        Assert.Equal(0, calendar.Claim(1));
        // The midnight ten hours before the start, not the one after it; the limit is measured
        // from here and not from the moment of the claim.
        var midnight = TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(DailyScene.Start.AddHours(3.5).Date, DateTimeKind.Unspecified), DailyScene.Zone);
        // Subtracting the present time makes the offset count from midnight: 86400 advances 14
        // hours, 172800 advances 38 hours and keeps the streak, and one second more resets it.
        clocks.Advance(midnight + TimeSpan.FromSeconds(seconds) - clocks.UtcNow);
        Assert.Equal(1, calendar.Claim(1));
        Assert.Equal(streak, calendar.Streak);
    }

    [Theory]
    [InlineData("""{"DailyRewards":[{"RewardSprite":"crate-big","Earnings":[{"Currency":0,"Amount":9}]}]}""")]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{}")]
    public void A_short_empty_or_broken_server_list_keeps_the_built_in_days(string reply)
    {
        _scene.DailyReply = reply;
        OpenFromBar();
        _scene.FinishDialogue();
        var coins = Coins;
        Claim();
        // The built-in first day pays 150; the 9 from the one-day list must not be paid.
        Assert.Equal(coins + 150, Coins);
    }

    [Theory]
    [InlineData(42)]
    [InlineData(-7)]
    public void A_damaged_day_in_the_profile_starts_the_calendar_at_day_one(int day)
    {
        // Days run from 0 to 6, so 42 and -7 are both out of range.
        _scene.Profile.SetIntVariable(DailyCalendar.DayKey, day);
        OpenFromBar();
        Assert.Equal((0, true), (Daily.ActiveDay, Daily.CanClaim));
        // Unlike a fresh profile, this one opens without the "Day 0" dialogue.
        Assert.False(_scene.Hub.DlgUiController.GameObject.ActiveSelf);
    }

    [Theory]
    // the server's own pictures; none (no picture format is served); names the atlas lacks
    [InlineData(",\"RewardSprite\":\"crate-big\",\"RewardSpriteOpened\":\"crate-big-open\"", "crate-big", "crate-big-open")]
    [InlineData("", "crate-small", "crate-small-open")]
    [InlineData(",\"RewardSprite\":\"https://x/1.png\",\"RewardSpriteOpened\":\"..\"", "crate-small", "crate-small-open")]
    public void Seven_server_days_replace_the_built_in_ones_and_keep_their_crates_without_pictures(string pictures, string closed, string opened)
    {
        // The literal leaves its object open so that the picture keys can be added before the
        // closing brace.
        var day = """{"Earnings":[{"Currency":0,"Amount":7}]""" + pictures + "}";
        // Seven entries make a full calendar; a shorter list would be dropped for the built-in
        // days.
        _scene.DailyReply = """{"DailyRewards":[""" + string.Join(",", Enumerable.Repeat(day, 7)) + "]}";
        OpenFromBar();
        _scene.FinishDialogue();
        var coins = Coins;
        Claim();
        Assert.Equal(coins + 7, Coins);
        Assert.Equal((closed, opened), (Daily.Settings!.DailyRewards![0].RewardSprite, Daily.Settings.DailyRewards[0].RewardSpriteOpened));
        // Day one has just been claimed, so its cell shows the opened crate.
        Assert.Same(DailySprites.Crate(opened), Daily.Cells[0]._rewardCrateImage!.Sprite);
        // The seventh day keeps its big crate when the server names none.
        Assert.Same(DailySprites.Crate(DailySprites.BigCrate), Daily.Cells[6]._rewardCrateImage!.Sprite);
    }

    [Fact]
    public void Selecting_days_shows_past_crates_open_and_future_days_unclaimable()
    {
        OpenFromBar();
        _scene.FinishDialogue();
        Claim();
        ToLocal(1, 8);
        // Cell 0 is already claimed, cell 4 lies ahead and cell 1 is today's; selecting today's
        // again must bring the claim back.
        _scene.Driver.Click(DailyRewardUI.CellName(0));
        _scene.Frames();
        Assert.False(Daily.ContentsPanel.GameObject.ActiveSelf);
        Assert.True(Daily.ReceivedShown);
        Assert.False(Daily.CanClaim);
        _scene.Driver.Click(DailyRewardUI.CellName(4));
        _scene.Frames();
        Assert.True(Daily.ContentsPanel.GameObject.ActiveSelf);
        Assert.False(Daily.ReceivedShown);
        Assert.False(Daily.CanClaim);
        Assert.False(Daily.CountdownShown);
        _scene.Driver.Click(DailyRewardUI.CellName(1));
        _scene.Frames();
        Assert.True(Daily.CanClaim);
    }

    [Theory]
    [InlineData("close")]
    [InlineData("escape")]
    public void Close_and_the_back_key_lead_back_to_a_home_screen_that_takes_taps(string how)
    {
        var covered = new List<bool>();
        _scene.Hub.RayCastChanged += covered.Add;
        OpenFromBar();
        _scene.FinishDialogue();
        // Opens the home screen again while the calendar is still up, so that closing has a bar to
        // return to.
        _scene.Home();
        if (how == "close") _scene.Driver.Click("close");
        else _scene.Driver.Press(Key.Escape);
        _scene.Frames();
        Assert.False(Daily.GameObject.ActiveSelf);
        // The last report must say uncovered; the index also throws if the event was never raised.
        Assert.False(covered[^1]);
        // One Escape must close the calendar without also reaching the exit prompt.
        Assert.False(_scene.Hub.ExitGame.GameObject.ActiveSelf);
        Assert.True(_scene.Hub.SceneUiController.IsOpen);
        _scene.Driver.Click("settings");
        _scene.Frames();
        Assert.True(_scene.Hub.SettingMenu.GameObject.ActiveSelf);
    }

    [Fact]
    public void Video_readiness_reported_while_the_bar_is_up_shows_and_hides_its_button_at_once()
    {
        _scene.Home();
        var video = _scene.Hub.SceneUiController.SeeAdsBtn.GameObject;
        Assert.False(video.ActiveSelf);
        _scene.Hub.SceneUiController.VideoAvailable(true, 12);
        // No frame runs between the call and this check, so the button has to change within the
        // call itself.
        Assert.True(video.ActiveSelf);
        _scene.Hub.SceneUiController.VideoAvailable(false, 12);
        Assert.False(video.ActiveSelf);
    }

    [Fact]
    public void The_back_key_closes_the_home_videos_prize_screen_rather_than_offering_to_leave()
    {
        _scene.Home();
        _scene.Hub.SceneUiController.RewardConfirmed();
        _scene.Frames();
        Assert.True(_scene.Hub.PurchaseSuccessScreen.GameObject.ActiveSelf);
        _scene.Driver.Press(Key.Escape);
        _scene.Frames();
        Assert.False(_scene.Hub.PurchaseSuccessScreen.GameObject.ActiveSelf);
        Assert.False(_scene.Hub.ExitGame.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_back_key_during_the_daily_story_neither_closes_the_calendar_nor_offers_to_leave()
    {
        // FinishDialogue is left out on purpose here: the "Day 0" block must still be up when
        // Escape is pressed.
        OpenFromBar();
        Assert.True(_scene.Hub.DlgUiController.GameObject.ActiveSelf);
        _scene.Driver.Press(Key.Escape);
        _scene.Frames();
        Assert.True(Daily.GameObject.ActiveSelf);
        Assert.False(_scene.Hub.ExitGame.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The day part appears only when it is not zero: 65 seconds give "0:1:5", while 93784 seconds
    /// are 1 day, 2 hours, 3 minutes and 4 seconds, "1:2:3:4".
    /// </summary>
    [Theory]
    [InlineData(0, "0:0:0")]
    [InlineData(65, "0:1:5")]
    [InlineData(5 * 3600 + 9, "5:0:9")]
    [InlineData(86400 + 2 * 3600 + 3 * 60 + 4, "1:2:3:4")]
    public void Countdowns_prefix_days_and_have_no_leading_zeros(int seconds, string text) =>
        Assert.Equal(text, DailyCalendar.Countdown(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void The_home_button_counts_down_and_names_the_reward_at_the_very_moment()
    {
        OpenFromBar();
        _scene.FinishDialogue();
        Claim();
        Daily.CloseBTNPressed();
        _scene.Home();
        var button = _scene.Hub.SceneUiController.GameObject.GetComponentInChildren<DailyRewardButton>(includeInactive: true)!;
        // The claim was made shortly after local 10:00, so a little under 14 hours remain.
        Assert.StartsWith("13:", button.Label);
        ToLocal(1, 0);
        _scene.Frames(1);
        Assert.Equal(DailyTexts.Button, button.Label);
    }
}
