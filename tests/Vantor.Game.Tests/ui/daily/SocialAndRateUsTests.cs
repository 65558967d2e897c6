/*
 * Plays the social menu, its page loader and the rate-us window through a whole scene, with clicks
 * and counted frames instead of real time. The constructor gives the hub two actions, collects its
 * done and failed events in two lists, and puts one recording link opener where pages and the
 * store would open. Each test opens a window, acts, lets frames pass and compares the lists. The
 * result of a link comes some frames after the click, so the frame counts are part of what is
 * checked.
 */
using Vantor.Data;
using Vantor.Engine;
using Vantor.Meta.Social;
using Vantor.Services.Platform;
using Vantor.UI;
using Vantor.UI.Settings;
using Vantor.UI.Social;

namespace Vantor.Game.Tests.UI.Daily;

/// <summary>The social menu with its page loader, and the rate-us window, as a player reaches them.</summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class SocialAndRateUsTests : IDisposable
{
    readonly DailyScene _scene = new();
    readonly Links _links = new();
    readonly List<SocialActionData> _done = [];
    readonly List<SocialActionData> _failed = [];

    static readonly SocialActionData Instagram = new() { _actionName = SocialActionName.Instagram, GemAmount = 50, LinkAddress = "https://plinthora.example/page", ShowName = "اینستاگرام", Description = "دنبال کن" };
    static readonly SocialActionData Rate = new() { _actionName = SocialActionName.RateUs, ShowName = "فروشگاه", Description = "امتیاز بده" };

    /// <summary>
    /// xUnit builds a new instance for each test, so the scene, the link recorder and both event
    /// lists start empty every time.
    /// </summary>
    public SocialAndRateUsTests()
    {
        _scene.Hub.SetState(_scene.Profile, null, null, null, [Instagram, Rate], false);
        _scene.Hub.SocialActionDone += _done.Add;
        _scene.Hub.FailedToOpenApp += _failed.Add;
        // The loader and the menu share one recorder, so Opened holds a link whichever of the two
        // opened it.
        _scene.Hub.InstagramLoader.Links = _links;
        _scene.Hub.SocialMenu.Links = _links;
        _scene.Hub.InstagramLoader._linkAddress = "https://plinthora.example/page";
        // The window's own argument is ignored. What counts is the returned bool, which comes from
        // Links.Open and is false while Refuse is set.
        _scene.Hub.RateUsMenu.OpenStore = _ => _links.Open("market://details?id=test");
    }

    public void Dispose() => _scene.Dispose();

    void OpenSocialFromSettings()
    {
        _scene.Home();
        _scene.Driver.Click("settings").Frames(30);
        _scene.Driver.Click(SettingMenu.SocialButtonName).Frames(30);
        Assert.True(_scene.Hub.SocialMenu.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Sends the game to the background and back. Frames are counted at 60 to the second, so 0.5
    /// gives 30 paused frames and 5 gives 300; the last 5 frames let the return be noticed.
    /// </summary>
    void LeaveAndReturn(float awaySeconds)
    {
        _scene.Host.World.SetPaused(true);
        _scene.Frames((int)(awaySeconds * 60));
        _scene.Host.World.SetPaused(false);
        _scene.Frames(5);
    }

    [Fact]
    public void Following_the_page_from_the_menu_is_done_once_when_the_player_comes_back()
    {
        OpenSocialFromSettings();
        _scene.Driver.Click(SocialMenu.ButtonName(SocialActionName.Instagram)).Frames(3);
        Assert.Equal(["https://plinthora.example/page"], _links.Opened);
        LeaveAndReturn(5);
        // The extra 150 frames give a second report time to arrive, so the single entry in the
        // list proves the action is counted once.
        _scene.Frames(150);
        Assert.Equal([Instagram], _done);
        Assert.Empty(_failed);
        Assert.False(_scene.Hub.SocialMenu.GameObject.ActiveSelf);
        Assert.True(_scene.Hub.SceneUiController.IsOpen);
    }

    [Fact]
    public void A_page_the_system_cannot_open_fails_after_the_wait_and_pays_nothing()
    {
        _links.Refuse = true;
        OpenSocialFromSettings();
        // After 60 frames the refusal must still be silent, and 80 frames later, at 140, it must
        // have been reported. The failure delay has to fall between these two marks.
        _scene.Driver.Click(SocialMenu.ButtonName(SocialActionName.Instagram)).Frames(60);
        Assert.Empty(_failed);
        _scene.Frames(80);
        Assert.Equal([Instagram], _failed);
        Assert.Empty(_done);
    }

    [Fact]
    public void The_bars_invitation_opens_the_page_even_though_the_bar_has_closed()
    {
        var gems = _scene.Wallet.GetAmount(CurrencyName.Gem);
        _scene.Home();
        _scene.Driver.Click("social").Frames(30);
        _scene.Driver.Click("ok").Frames(40);
        // The bar is already closed when the link is found opened, so the opening must not hang on
        // the bar still being active.
        Assert.False(_scene.Hub.SceneUiController.IsOpen);
        Assert.Equal(["https://plinthora.example/page"], _links.Opened);
        LeaveAndReturn(0.5f);
        _scene.Frames(150);
        // The 50 is Instagram's GemAmount. Comparing with the amount read at the start keeps the
        // test free of what the profile already holds.
        Assert.Equal(gems + 50, _scene.Wallet.GetAmount(CurrencyName.Gem));
        Assert.True(_scene.Hub.SceneUiController.IsOpen);
        Assert.False(_scene.Hub.AlertBox.GameObject.ActiveSelf);
    }

    [Fact]
    public void No_internet_warns_on_a_later_frame_so_the_alert_stays_up()
    {
        // Probe is static and outlives this test, so the finally block sets it back to null;
        // otherwise later tests would find no internet either.
        ConnectivityCheck.Probe = new NoInternet();
        try
        {
            _scene.Home();
            _scene.Driver.Click("social").Frames(30);
            _scene.Driver.Click("ok").Frames(30);
            Assert.True(_scene.Hub.AlertBox.GameObject.ActiveSelf);
            Assert.Equal((GameUiManager.NoInternetSender, SocialTexts.NoInternet), (_scene.Hub.AlertBox.SenderName, _scene.Hub.AlertBox.BodyText));
            Assert.Empty(_links.Opened);
        }
        finally { ConnectivityCheck.Probe = null; }
    }

    [Fact]
    public void The_rate_action_opens_rate_us_and_three_stars_are_taken_at_once()
    {
        OpenSocialFromSettings();
        _scene.Driver.Click(SocialMenu.ButtonName(SocialActionName.RateUs)).Frames(30);
        var rate = _scene.Hub.RateUsMenu;
        Assert.True(rate.GameObject.ActiveSelf);
        // Rating is not allowed until a star has been chosen.
        Assert.False(rate.CanRate);
        _scene.Driver.Click(RateUsMenu.StarName(5)).Frames(2);
        // Choosing 2 after 5 must also turn stars 3 to 5 off, so the row is repainted as a whole
        // and not only filled up.
        _scene.Driver.Click(RateUsMenu.StarName(2)).Frames(2);
        Assert.Equal([true, true, false, false, false], [.. rate.Stars.Select(s => s.IsYellow)]);
        _scene.Driver.Click(RateUsMenu.StarName(3)).Frames(2);
        _scene.Driver.Click(RateUsMenu.RateButtonName).Frames(40);
        Assert.Equal([Rate], _done);
        // Three stars finish the action without a visit to the store; the value goes into the
        // design events as RateValue_3.
        Assert.Empty(_links.Opened);
        Assert.Contains("RateValue_3", _scene.Design);
        Assert.False(rate.GameObject.ActiveSelf);
        Assert.True(_scene.Hub.SceneUiController.IsOpen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_store_that_will_not_open_or_throws_gives_the_failure_after_the_wait(bool throws)
    {
        // A thrown exception and a plain false must end the same way: one failure, reported after
        // the wait, and nothing done.
        _scene.Hub.RateUsMenu.OpenStore = throws ? _ => throw new InvalidOperationException("no store app") : _ => false;
        _scene.Home();
        _scene.Hub.OpenRateUsMenu();
        _scene.Frames(30);
        _scene.Driver.Click(RateUsMenu.StarName(5)).Frames(2);
        _scene.Driver.Click(RateUsMenu.RateButtonName).Frames(30);
        Assert.Empty(_failed);
        _scene.Frames(100);
        Assert.Single(_failed);
        Assert.Empty(_done);
    }

    [Fact]
    public void Five_stars_and_a_quick_return_from_the_store_count_once_with_no_failure()
    {
        _scene.Home();
        _scene.Hub.OpenRateUsMenu();
        _scene.Frames(30);
        _scene.Driver.Click(RateUsMenu.StarName(5)).Frames(2);
        _scene.Driver.Click(RateUsMenu.RateButtonName).Frames(5);
        Assert.Single(_links.Opened);
        // Half a second away is shorter than the failure delay. The 200 frames that follow would
        // show a failure timer that was left running after the return.
        LeaveAndReturn(0.5f);
        _scene.Frames(200);
        Assert.Single(_done);
        Assert.Empty(_failed);
    }

    [Theory]
    [InlineData("social", "close")]
    [InlineData("social", "escape")]
    [InlineData("rate", "later")]
    [InlineData("rate", "escape")]
    public void Close_later_and_the_back_key_lead_back_home(string window, string how)
    {
        if (window == "social") OpenSocialFromSettings();
        else
        {
            _scene.Home();
            _scene.Hub.OpenRateUsMenu();
            _scene.Frames(30);
        }
        if (how == "escape") _scene.Driver.Press(Key.Escape);
        else _scene.Driver.Click(how == "later" ? RateUsMenu.LaterButtonName : "close");
        _scene.Frames(40);
        Assert.False(_scene.Hub.SocialMenu.GameObject.ActiveSelf);
        Assert.False(_scene.Hub.RateUsMenu.GameObject.ActiveSelf);
        Assert.True(_scene.Hub.SceneUiController.IsOpen);
        // The back key must be used up by the open window. If it also reached the home screen, the
        // exit question could appear on top.
        Assert.False(_scene.Hub.ExitGame.GameObject.ActiveSelf);
    }

    sealed class Links : ILinkOpener
    {
        public readonly List<string> Opened = [];
        public bool Refuse;

        public bool Open(string link)
        {
            // A refused link is not recorded, so Opened lists only links that were reported as
            // opened.
            if (Refuse) return false;
            Opened.Add(link);
            return true;
        }
    }

    sealed class NoInternet : IInternetProbe
    {
        public Task<bool> IsReachableAsync(CancellationToken cancel = default) => Task.FromResult(false);
    }
}
