/*
 * Checks how the hub announces a dated challenge and how the room-won window pays its reward. The
 * challenge tests fill the module's list with events placed around HomeHub.Start, then call
 * Refresh, which hands profile and module to the hub together. The hub picks the active event at
 * once, while the announcement itself needs frames to finish, so the tests read some results
 * before running frames and others after.
 */
using Vantor.Data;
using Vantor.Meta.Challenges;
using Vantor.UI;

namespace Vantor.Game.Tests.UI.Home;

[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class HomeChallengeTests : IDisposable
{
    readonly HomeHub _home = new();
    readonly ChallengeModule _module = new();
    GameUiManager Hub => _home.Hub;

    public void Dispose() => _home.Dispose();

    /// <summary>
    /// Builds an event from whole hours; minutes are dropped, which loses nothing for dates counted
    /// in days from HomeHub.Start at 14:00. The level range 3 to 40 contains HomeHub's default last
    /// won level of 12, so only the dates decide the status.
    /// </summary>
    static ChallengeEventData Dated(string name, DateTime from, DateTime to) => new()
    {
        Id = name,
        Name = name,
        MinMatch3Level = 3,
        MaxMatch3Level = 40,
        InitiateYear = from.Year,
        InitiateMonth = from.Month,
        InitiateDay = from.Day,
        InitiateHour = from.Hour,
        ExpirationYear = to.Year,
        ExpirationMonth = to.Month,
        ExpirationDay = to.Day,
        ExpirationHour = to.Hour,
    };

    void Refresh() => Hub.SetState(_home.Profile, _module, null, randomMatch3Level: false);

    [Fact]
    public void An_available_challenge_is_announced_once_though_a_later_one_is_coming()
    {
        var now = HomeHub.Start;
        var running = Dated("Yalda", now.AddDays(-1), now.AddDays(9));
        var coming = Dated("Nowruz", now.AddDays(3), now.AddDays(12));
        _module.challengeEvents.AddRange([running, coming]);
        // Makes sure of the starting point: one event is running and one lies three days ahead, so
        // the hub really has to choose.
        Assert.Equal((ChallengeState.Available, ChallengeState.UpComing), (_module.GetStatus(running, _home.Profile), _module.GetStatus(coming, _home.Profile)));
        _home.Wallet.Earn(CurrencyName.Coupon, 30, "Match3Level");

        // Two refreshes with no frame between them: the second arrives while the announcement is
        // pending and must not disturb it.
        Refresh();
        Refresh();
        Assert.Same(running, Hub.ActiveChallengeEvent);
        Assert.True(Hub.SceneUiController.IsChallengeAvailable);
        // The 30 coupons from before are cleared when the challenge is taken up, so it starts from
        // zero.
        Assert.Equal(0u, _home.Wallet.GetAmount(CurrencyName.Coupon));
        _home.Frames(90);
        // Announced: the challenge rooms open and the challenge leaves "Available" for good.
        Assert.False(Hub.IsAnnouncing);
        Assert.True(Hub.LevelSelection.GameObject.ActiveSelf);
        Assert.Equal(ChallengeModule.Announced, _home.Profile.StringVariables![ChallengeModule.StatusKey("Yalda")]);
        Assert.NotEqual(ChallengeState.Available, _module.GetStatus(running, _home.Profile));

        // Coupons won in the challenge's levels are kept by the refreshes that follow each win.
        _home.Wallet.Earn(CurrencyName.Coupon, 12, "Match3Level");
        Refresh();
        _home.Frames(90);
        // A refresh after the announcement must not clear coupons again, so the 12 stay.
        Assert.Equal(12u, _home.Wallet.GetAmount(CurrencyName.Coupon));
        Assert.Same(running, Hub.ActiveChallengeEvent);
    }

    [Fact]
    public void Only_a_coming_challenge_shows_the_bar_without_its_challenge_button()
    {
        var now = HomeHub.Start;
        _module.challengeEvents.Add(Dated("Nowruz", now.AddDays(3), now.AddDays(12)));
        Refresh();
        Assert.False(Hub.SceneUiController.IsChallengeAvailable);
        Assert.False(Hub.IsAnnouncing);
        Hub.OpenSceneUiController();
        _home.Frames();
        Assert.False(Hub.SceneUiController.EventButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_room_won_window_pays_its_gems_once_however_often_ok_is_clicked()
    {
        var completed = 0;
        Hub.CurrentLevelCompleted += () => completed++;
        Hub.HomeLevelWinning.Init(null, Hub.GameData);
        Hub.HomeLevelWinning.Open();
        _home.Frames(120);
        var gems = _home.Wallet.GetAmount(CurrencyName.Gem);
        // The position is taken before the first click, because the button may be gone by the
        // second.
        var ok = _home.Driver.WaitFor("ok").Center;
        _home.Host.PointerMove(ok);
        // Both clicks go to the same point with no explicit frames between them, so the second
        // hits the window while it is closing. One payment and one completion are expected.
        _home.Driver.ClickAt(ok).ClickAt(ok);
        _home.Frames(60);
        Assert.Equal(gems + Hub.GameData.HomeLevelWiningRewardGems, _home.Wallet.GetAmount(CurrencyName.Gem));
        Assert.Equal(1, completed);
        Assert.False(Hub.HomeLevelWinning.GameObject.ActiveSelf);
    }
}
