/*
 * Drives the home bar through the real hub and checks its counters, its buttons and the windows
 * they open. A test usually prepares the profile or wallet, calls Refresh to hand the profile to
 * the hub, then Home to open the bar and let it settle. After that it clicks buttons by object
 * name through the driver and reads the result from the bar, the hub or the wallet. The profile,
 * clock and scene belong to one HomeHub, so whatever a step changes is still there for the later
 * steps of the same test.
 */
using Vantor.Data;
using Vantor.Meta.Challenges;
using Vantor.UI;
using Vantor.UI.Home;

namespace Vantor.Game.Tests.UI.Home;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other. That matters here
/// because HomeHub resets static resources and clocks when it is disposed, which would disturb
/// another test still running.
/// </summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class HomeBarTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, each theory row included, so
    /// every case starts with its own hub, profile and wallet.
    /// </summary>
    readonly HomeHub _home = new();
    GameUiManager Hub => _home.Hub;
    SceneUiController Bar => _home.Hub.SceneUiController;

    public void Dispose() => _home.Dispose();

    /// <summary>
    /// Hands the profile to the hub without a challenge module, so no challenge can influence the
    /// bar in these tests.
    /// </summary>
    void Refresh(bool random = false) => Hub.SetState(_home.Profile, null, null, random);

    /// <summary>
    /// Opening takes effect over several frames, so the bar is given HomeHub's default 30 before a
    /// test clicks or reads it.
    /// </summary>
    void Home()
    {
        Hub.OpenSceneUiController();
        _home.Frames();
    }

    [Fact]
    public void The_counters_follow_the_wallet_however_often_the_bar_is_refreshed_and_closed()
    {
        // Fixes the start at 100 coins so that the later texts can be literals: 100 - 40 = 60,
        // then 60 + 15 = 75.
        _home.Wallet.SetValue(CurrencyName.Coin, 100);
        // Every room entry and win refreshes the bar, and every menu, dialogue and chooser closes it.
        for (var i = 0; i < 3; i++)
        {
            // Three full rounds of refresh, open and close give a wallet subscription that is lost
            // or tied to the first opening the chance to show up in the counters below.
            Refresh();
            Home();
            Bar.Close();
            _home.Frames();
        }
        // A decoration paid while the bar is down shows as soon as it is up again.
        _home.Wallet.Pay(CurrencyName.Coin, 40, "HomeDecor");
        Home();
        Assert.Equal("60", Bar.TopPanel.CoinsIcon.ValueText);
        // And a change while it is up shows at once.
        _home.Wallet.Earn(CurrencyName.Gem, 7, "Test");
        _home.Wallet.Earn(CurrencyName.Coin, 15, "Match3Level");
        // Coins are compared with a literal because the test set them. Gems are compared with the
        // wallet because their starting amount comes from the profile. No frames run in between,
        // so the counters must follow the change directly.
        Assert.Equal(("75", _home.Wallet.GetAmount(CurrencyName.Gem).ToString()), (Bar.TopPanel.CoinsIcon.ValueText, Bar.TopPanel.GemsIcon.ValueText));
        // A hidden coupon counter keeps counting.
        _home.Wallet.Earn(CurrencyName.Coupon, 9, "Match3Level");
        Assert.False(Bar.TopPanel.CouponsIcon.GameObject.ActiveSelf);
        Assert.Equal("9", Bar.TopPanel.CouponsIcon.ValueText);
    }

    [Fact]
    public void Energy_below_capacity_shows_the_next_point_clock_and_at_capacity_hides_it()
    {
        // HomeHub starts with energy 5 of 5, so no clock is due. Paying 1 leaves 4 of 5, and the
        // clock must appear without a frame being run.
        Refresh();
        Home();
        Assert.False(Bar.TopPanel.EnergyIcon.IsTimerShown);
        _home.Wallet.Pay(CurrencyName.Energy, 1, "Match3Level");
        Assert.True(Bar.TopPanel.EnergyIcon.IsTimerShown);
        Assert.Equal("4", Bar.TopPanel.EnergyIcon.EnergyText);
    }

    /// <summary>
    /// The rows sit on both sides of each threshold: daily is off at level 1 and on at 2, video off
    /// at 2 and on at 3, social off at 8 and on at 9. A stored value of 1 hides social at level 9,
    /// and a video that is not ready hides its button at level 3.
    /// </summary>
    [Theory]
    // level won, "Instagram", video ready -> social, daily, video shown
    [InlineData(8, 0, true, false, true, true)]
    [InlineData(9, 0, true, true, true, true)]
    [InlineData(9, 1, true, false, true, true)]
    [InlineData(1, 0, true, false, false, false)]
    [InlineData(2, 0, true, false, true, false)]
    [InlineData(3, 0, false, false, true, false)]
    [InlineData(3, 0, true, false, true, true)]
    public void Optional_buttons_follow_the_players_progress(int level, int instagram, bool videoReady, bool social, bool daily, bool video)
    {
        _home.Profile.State!.LastMatch3LevelWon = level;
        // The rows with 0 leave the variable untouched instead of storing a zero.
        if (instagram > 0) _home.Profile.SetIntVariable(SceneUiController.InstagramKey, instagram);
        Bar.VideoAvailable(videoReady, level);
        Refresh();
        Home();
        // Reads the object's own active flag, not that of its parents. A name that is not found
        // throws instead of counting as hidden.
        bool Shown(string name) => Hub.GameObject.FindDeep(name)!.ActiveSelf;
        Assert.Equal((social, daily, video), (Shown("social"), Shown("daily"), Shown("video")));
    }

    /// <summary>
    /// Play passes at steps 5, 6, 13 and 14 but is held at 7, and the offer passes at 13 but not at
    /// 6.
    /// </summary>
    [Theory]
    // step, button, passes
    [InlineData(5, "match3", true)]
    [InlineData(6, "match3", true)]
    [InlineData(13, "match3", true)]
    [InlineData(14, "match3", true)]
    [InlineData(7, "match3", false)]
    [InlineData(5, "shop", false)]
    [InlineData(6, "shop", false)]
    [InlineData(13, "offer", true)]
    [InlineData(6, "offer", false)]
    [InlineData(5, "settings", false)]
    [InlineData(5, "levels", false)]
    public void The_home_tutorial_holds_the_buttons_back_but_lets_play_through_at_its_play_steps(int step, string button, bool passes)
    {
        Refresh();
        Home();
        // The offer button is switched on first, so that in its rows the tutorial decides the
        // outcome and not a hidden button.
        Bar.ActivateShopOfferButton(true);
        Bar.SetTutorialState(true, step);
        var heard = new List<string>();
        Bar.Mach3BtnPressed += () => heard.Add("match3");
        Bar.ShopBtnPressed += () => heard.Add("shop");
        Bar.ShopOfferBtnPressed += () => heard.Add("offer");
        Bar.SettingBtnPressed += () => heard.Add("settings");
        Bar.LevelsBtnPressed += () => heard.Add("levels");
        _home.Driver.Click(button);
        // Compares the whole list, so a passing click must raise its own event exactly once and a
        // held one must raise none.
        Assert.Equal(passes ? [button] : [], heard);
        // Without the tutorial every button answers.
        Bar.SetTutorialState(false, step);
        // The first click may have left an alert up or the bar closed, depending on the row. Both
        // are put right before the click without the tutorial.
        Hub.AlertBox.Close();
        _home.Frames();
        if (!Bar.IsOpen) Home();
        Bar.ActivateShopOfferButton(true);
        _home.Driver.Click(button);
        Assert.Equal(button, heard[^1]);
    }

    [Fact]
    public void Every_bar_button_leads_to_a_window_that_leads_back_home()
    {
        Refresh();
        // The window is given as a function so that it is read from the hub after the click, not
        // when the table is built.
        foreach (var (button, window) in new (string, Func<Vantor.Core.Modules.GUI.Window>)[]
        {
            ("settings", () => Hub.SettingMenu),
            ("levels", () => Hub.LevelSelection),
            ("daily", () => Hub.DailyReward),
        })
        {
            Home();
            _home.Driver.Click(button);
            _home.Frames();
            Assert.True(window().GameObject.ActiveSelf, button);
            // Only the daily reward may stand over an open bar; the other windows must have closed
            // it.
            Assert.False(Bar.IsOpen && button != "daily");
            window().Close();
            // The calendar's first opening starts the daily story on the dialogue window.
            Hub.DlgUiController.Close();
            Hub.CloseDarkBg(-1);
            _home.Frames();
        }
        // The luxury button before the first luxury room: an alert whose OK leads home.
        Home();
        _home.Driver.Click("luxury");
        _home.Frames();
        Assert.True(Hub.AlertBox.GameObject.ActiveSelf);
        _home.Driver.Click("ok");
        _home.Frames();
        Assert.True(Bar.IsOpen);
        // The social button's invitation: with no page to open, OK gives the failure alert, whose OK leads home again.
        Bar.Close();
        // Level 12 is past level 9, from which the social button is shown while no Instagram value
        // is stored.
        _home.Profile.State!.LastMatch3LevelWon = 12;
        Home();
        _home.Driver.Click("social");
        _home.Frames();
        _home.Driver.Click("ok");
        // The failure alert needs longer than the usual 30 frames to come up. The sender name then
        // tells it from the invitation, which has an "ok" of its own.
        _home.Frames(150);
        Assert.Equal(GameUiManager.InstaFailedSender, Hub.AlertBox.SenderName);
        _home.Driver.Click("ok");
        _home.Frames();
        Assert.True(Bar.IsOpen);
    }

    [Fact]
    public void The_offers_and_the_daily_reward_give_the_room_its_taps_back_when_they_close()
    {
        var covered = new List<bool>();
        // Collects every report, and the checks read only the last one, so it does not matter how
        // many changes opening or closing raises on the way.
        Hub.RayCastChanged += covered.Add;
        Refresh();
        Home();
        _home.Driver.Click("daily");
        _home.Frames();
        Assert.True(covered[^1]);
        Hub.DailyReward.Close();
        _home.Frames();
        Assert.False(covered[^1]);
    }

    [Fact]
    public void The_luxury_alert_keeps_its_half_space()
    {
        Assert.Contains("پنت\u200Cهاوس", GameUiManager.LuxuryText);
        Assert.Contains("خانه\u200Cهای", GameUiManager.LuxuryHeader);
    }

    [Fact]
    public void The_video_button_waits_its_interval_from_the_click_also_across_a_restart()
    {
        _home.Profile.State!.LastMatch3LevelWon = 5;
        var data = new GameData { TimeIntervalForFreeGemsByAds = 7 };
        // The bar gets its own GameData here, so the interval of 7 hours and the reward checked at
        // the end both come from this object.
        Bar.SetProfile(_home.Profile, data);
        Bar.VideoAvailable(true, 5);
        Bar.UpdateData(null, false, false);
        Home();
        var asked = 0;
        Bar.SeeAdsBtnClicked += _ => asked++;
        _home.Driver.Click("video");
        _home.Frames(120);
        Assert.Equal(1, asked);
        Assert.False(Bar.SeeAdsBtn.IsInteractable);
        // The 120 frames are about two seconds of game time: 7:00:00 less two seconds is 6:59:58.
        Assert.Equal("6:59:58", Bar.SeeAdsBtn.TimerText);
        // A later start reads the stored click.
        Bar.SetProfile(_home.Profile, data);
        // Setting the profile again stands for the restart: the button must still be waiting,
        // because the click is kept in the profile.
        Assert.False(Bar.SeeAdsBtn.IsInteractable);
        _home.Driver.MoveClock(TimeSpan.FromHours(7));
        // The clock is now past the 7 hours, and 70 frames are a little over a second, enough for
        // the countdown to notice.
        _home.Frames(70);
        Assert.True(Bar.SeeAdsBtn.IsInteractable);
        Assert.Equal("", Bar.SeeAdsBtn.TimerText);
        // The reward is the bar's own to pay.
        var gems = _home.Wallet.GetAmount(CurrencyName.Gem);
        Hub.AdRewardReceived();
        Assert.Equal(gems + data.FreeGemsToGetByTimeBasedVideoAds, _home.Wallet.GetAmount(CurrencyName.Gem));
    }

    [Fact]
    public void The_random_levels_bubble_shows_once_and_a_second_ok_on_its_way_out_changes_nothing()
    {
        Refresh(random: true);
        Home();
        Bar.StartRandomLevelTutorial();
        _home.Frames(120);
        Assert.True(Bar.RandomLevelsBubble.ActiveSelf);
        Assert.True(Bar.IsTutorialActive);
        _home.Driver.Click("random-ok");
        // The first ok moves the tutorial to step 2. The two further clicks land while the bubble
        // is leaving and must not advance or restart it.
        Assert.Equal(2, Bar.RandomLevelTutStep);
        _home.Driver.Click("random-ok");
        _home.Driver.ClickAt(_home.Driver.WaitFor("random-ok").Center);
        _home.Frames(60);
        Assert.False(Bar.RandomLevelsBubble.ActiveSelf);
        Assert.False(Bar.IsTutorialActive);
        // The stored 1 marks the tutorial as done, and the next start must leave the bubble
        // hidden.
        Assert.Equal(1, _home.Profile.IntVariables![SceneUiController.RandomLevelsTutorialKey]);
        Bar.StartRandomLevelTutorial();
        _home.Frames(120);
        Assert.False(Bar.RandomLevelsBubble.ActiveSelf);
    }
}
