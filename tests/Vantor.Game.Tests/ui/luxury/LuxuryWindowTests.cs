/*
 * Takes the luxury challenge window through active and off days, wins, failures, a player with no
 * series, and the first-visit tutorial. A test calls Open first, because Window and Driver read
 * the StoryHub it creates. Open then sets the static server client and notification platform,
 * prepares a profile, gives the window its test data before Init, and writes the window's events
 * into _heard in the order they come. Dispose clears both statics and the hub.
 */
using Vantor.Data;
using Vantor.Engine;
using Vantor.Game.Tests.Home;
using Vantor.Game.Tests.Meta.Luxury;
using Vantor.Match3;
using Vantor.Meta.Luxury;
using Vantor.Notifications;
using Vantor.UI;

namespace Vantor.Game.Tests.UI.Luxury;

/// <summary>The luxury window in the hub, played by clicks on a headless host whose clock the test moves.</summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class LuxuryWindowTests : IDisposable
{
    // Friday 5 June 2026, 10:00; the test challenge runs on Fridays and Saturdays.
    static readonly DateTime Friday = new(2026, 6, 5, 10, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Null until Open runs, which is why Dispose checks it: a test can fail before the hub exists.
    /// </summary>
    StoryHub _story = null!;
    LuxurySourceUi Window => _story.Hub.LuxurySourceUi;
    Driver.Driver Driver => _story.Driver;
    readonly List<string> _heard = [];

    /// <summary>
    /// The last level won decides which series the player gets: 3 leads to one that starts at level
    /// 100, while 500 is served by none.
    /// </summary>
    LuxurySourceUi Open(DateTime at, int lastWon, bool tutorialSeen = true)
    {
        _story = new StoryHub(at);
        // The window asks the server's time: a client from an earlier test would answer in a world that is gone.
        Vantor.Server.ServerDataSender.Instance = null;
        NotificationManager.Platform = new DesktopNotificationsStandIn();
        var profile = LuxurySeriesTests.Profile(lastWon);
        // Steps count from 0, so 2 is the last of the three, and tests about other things are not
        // covered by the tutorial.
        if (tutorialSeen) profile.SetIntVariable(LuxuryKeys.TutorialStep, 2);
        var window = Window;
        window._data = LuxurySeriesTests.Data();
        window.Init(profile);
        window.OnStartBtnClicked += level => _heard.Add("start " + level.index);
        window.CloseBtnClicked += () => _heard.Add("closed");
        window.OnRefBtnClicked += () => _heard.Add("reference");
        window.Opened += _ => _heard.Add("opened");
        window.Open();
        // Leaves the opening animation time to end, so that clicks reach a window at rest.
        _story.Wait(0.6f);
        return window;
    }

    public void Dispose()
    {
        NotificationManager.Platform = null;
        Vantor.Server.ServerDataSender.Instance = null;
        _story?.Dispose();
    }

    /// <summary>
    /// Keeps scheduled notifications in memory, so nothing reaches the desktop during a test.
    /// Cancel removes all entries with the id, since Schedule adds without looking for an earlier
    /// one.
    /// </summary>
    sealed class DesktopNotificationsStandIn : Vantor.Services.Platform.INotifications
    {
        readonly List<Vantor.Services.Platform.ScheduledNotification> _list = [];
        public IReadOnlyList<Vantor.Services.Platform.ScheduledNotification> Pending => _list;
        public void Schedule(int id, string title, string body, DateTime fireUtc) => _list.Add(new(id, title, body, fireUtc));
        public void Cancel(int id) => _list.RemoveAll(n => n.Id == id);
        public void CancelAll() => _list.Clear();
    }

    [Fact]
    public void On_an_active_day_the_first_level_is_open_the_countdown_runs_and_start_names_the_level()
    {
        var window = Open(Friday, lastWon: 3);
        Assert.True(window.GameObject.ActiveSelf);
        Assert.True(window.StartEnabled);
        Assert.Equal(LuxurySeries.RemainingCaption, window.TimerHeader);
        // From Friday 10:00 to the end of Saturday is 38 hours, or 1 day and 14 hours. The wait in
        // Open has used part of a second, and the text rounds down to 13 hours and 59 minutes.
        Assert.Equal("1 روز و 13 ساعت و 59 دقیقه ", window.TimerText);
        Assert.Equal([true, false, false, false], [.. window.LevelItems.Select(i => i.IsOpen)]);
        Assert.Equal(["1", "0", "2", "3"], [.. window.LevelItems.Select(i => i.PrizeText)]);
        // The second level's prize is 0, and it is the one without a reward.
        Assert.Equal([true, false, true, true], [.. window.LevelItems.Select(i => i.HasReward)]);
        Assert.Equal(["opened"], _heard);

        // Opening the open window again is heard again (a win reopens it while it may still be up).
        window.Open();
        _story.Wait(0.6f);
        Assert.Equal(["opened", "opened"], _heard);

        Driver.Click("start");
        Driver.Frames(30);
        Assert.Equal("start 100", _heard[^1]);
        Assert.False(window.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_win_ticks_the_level_pays_its_dollars_and_fills_the_prize_tick_when_the_window_opens_again()
    {
        var window = Open(Friday, lastWon: 3);
        Driver.Click("start");
        Driver.Frames(30);
        // Hands over the result directly, without playing a level. The dollar is in the wallet at
        // once, before the window is opened again.
        window.Match3Result(moved: true, won: true);
        Assert.Equal(1u, window._profile!.Wallet!.GetAmount(CurrencyName.LuxuryDollar));
        window.Open();
        _story.Wait(0.3f);
        var first = window.LevelItems[0];
        Assert.True(first.IsWon);
        // The tick is still filling shortly after the reopening; the longer wait below lets it
        // reach exactly 1.
        Assert.True(first.PrizeFill < 0.6f);
        _story.Wait(1.5f);
        Assert.Equal(1f, first.PrizeFill);
        Assert.True(window.LevelItems[1].IsOpen);
        // One win opens only the next level, not the one after it.
        Assert.False(window.LevelItems[2].IsOpen);
    }

    [Fact]
    public void Three_failures_mark_the_window_and_shut_the_start_while_an_off_day_never_opens_it()
    {
        var window = Open(Friday, lastWon: 3);
        // Three lost results use up the chances, one mark each.
        for (var i = 0; i < 3; i++) window.Match3Result(moved: true, won: false);
        window.Open();
        _story.Wait(0.6f);
        Assert.Equal([true, true, true], [.. window.FailureMarks.Select(m => m._failed!.ActiveSelf)]);
        Assert.False(window.StartEnabled);
        Assert.Equal(LuxurySeries.NextCaption, window.TimerHeader);
        Driver.Click("start");
        Driver.Frames(10);
        Assert.DoesNotContain(_heard, h => h.StartsWith("start", StringComparison.Ordinal));
        // Open replaces _story, and Dispose reaches only the latest one, so the first hub has to
        // be closed here.
        _story.Dispose();

        var wednesday = Open(Friday.AddDays(-2), lastWon: 3);
        Assert.False(wednesday.StartEnabled);
        Assert.Equal(LuxurySeries.NextCaption, wednesday.TimerHeader);
        // Wednesday 10:00 to the start of Friday is also 38 hours, so the text matches the Friday
        // one although it counts towards the opening and not the end.
        Assert.Equal("1 روز و 13 ساعت و 59 دقیقه ", wednesday.TimerText);
    }

    [Fact]
    public void A_player_no_set_serves_is_told_the_window_closed_and_the_close_button_closes_it()
    {
        var window = Open(Friday, lastWon: 500);
        Assert.Equal("closed", _heard[0]);
        // The opening goes on all the same; the tick finds no series and does not fail.
        Assert.True(window.GameObject.ActiveSelf);
        _story.Wait(2f);
        Driver.Click("close");
        Driver.Frames(30);
        Assert.False(window.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_first_visit_walks_through_three_steps_once_per_player()
    {
        var window = Open(Friday, lastWon: 3, tutorialSeen: false);
        Assert.True(window.Tutorial.IsShowing);
        for (var i = 0; i < 3; i++)
        {
            // The stored step moves on with each OK, so the profile holds 0, 1 and 2 as the loop
            // goes round.
            Assert.Equal(i, window._profile!.IntVariables![LuxuryKeys.TutorialStep]);
            Driver.Click("tutorial-ok");
            Driver.Frames(40);
        }
        Assert.False(window.Tutorial.IsShowing);
        window.Close();
        _story.Wait(0.6f);
        // The same profile opens the window again, and its stored progress keeps the tutorial
        // away.
        window.Open();
        _story.Wait(0.6f);
        Assert.False(window.Tutorial.IsShowing);

        Driver.Click("info");
        _story.Wait(0.6f);
        Assert.True(window.InfoWindow.GameObject.ActiveSelf);
        Driver.Click("rules-ok");
        _story.Wait(0.6f);
        Assert.False(window.InfoWindow.GameObject.ActiveSelf);
    }
}
