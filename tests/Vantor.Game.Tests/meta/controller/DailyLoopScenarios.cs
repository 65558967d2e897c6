/*
 * Plays the home screen's settings, daily reward and rewarded video through the real interface.
 * HomeGame launches the game and brings it to the home screen; its driver then clicks buttons by
 * name and runs frames so that windows can open and close before the next check. Each test first
 * gets past the opening dialogues and the tutorial, then compares the interface with the profile,
 * mostly the wallet, before and after an action.
 */
using Vantor.Data;
using Vantor.Meta.HomeLoop;
using Vantor.Services.Platform;
using Vantor.UI;
using Vantor.UI.Daily;

namespace Vantor.Game.Tests.Meta.HomeLoop;

/// <summary>The home loop's settings, daily reward and home video, played from launch by clicks alone; they run with every test run.</summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class DailyLoopScenarios : IDisposable
{
    readonly HomeGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up at each use, not kept in a field, because a test may launch the game again and
    /// must then see the new run's interface.
    /// </summary>
    GameUiManager Hub => _game.Meta!.GameUi!;

    [Fact]
    public void Sound_switches_turned_off_in_settings_stay_off_after_a_restart()
    {
        _game.Launch().PressStart().WaitForHome().ReadDialogue().ReadDialogue();
        _game.Meta!.SkipTutorial();
        Hub.OpenSceneUiController();
        _game.Driver.Frames(30);
        _game.Driver.Click("settings").Frames(40);
        // The click flips the switch, so the test relies on music and sound being on in a new
        // profile.
        _game.Driver.Click(SettingMenu.MusicToggleName).Frames(10);
        _game.Driver.Click(SettingMenu.SoundToggleName).Frames(10);
        _game.Driver.Click("close").Frames(40);
        Assert.True(Hub.SceneUiController.IsOpen);

        _game.Launch().PressStart().WaitForHome();
        // Both are checked after the second launch: the saved flags, and the switches in the menu
        // that must show them.
        Assert.Equal((false, false), (_game.Profile.State!.IsMusicOn, _game.Profile.State.IsSfxOn));
        Assert.Equal((false, false), (Hub.SettingMenu.MusicOn, Hub.SettingMenu.SfxOn));
    }

    [Fact]
    public void The_daily_reward_opens_from_the_bar_pays_its_first_day_and_closes_to_the_room()
    {
        _game.Launch().PressStart().WaitForHome().ReadDialogue().ReadDialogue();
        _game.Meta!.SkipTutorial();
        // Set straight in the profile in place of playing three levels; the bar is reopened below
        // so that it takes notice.
        _game.Profile.State!.LastMatch3LevelWon = 3;
        // The bar picks its buttons as it opens.
        Hub.SceneUiController.Close();
        _game.Driver.Frames(30);
        Hub.OpenSceneUiController();
        _game.Driver.Frames(30);
        // The balance is taken before the claim, so the check for 150 more coins doesn't depend on
        // what a new player starts with.
        var coins = _game.Profile.Wallet!.GetAmount(CurrencyName.Coin);
        _game.Driver.Click("daily").Frames(40);
        Assert.True(Hub.DailyReward.GameObject.ActiveSelf);
        // Dialogue comes up after the window opens and again after the claim; it has to be read
        // through before the test goes on.
        _game.ReadDialogue();
        _game.Driver.Click(DailyRewardUI.ClaimButtonName).Frames(60);
        _game.ReadDialogue();
        Assert.Equal(coins + 150, _game.Profile.Wallet!.GetAmount(CurrencyName.Coin));
        _game.Driver.Frames(120);
        _game.Driver.Press(Engine.Key.Escape).Frames(40);
        Assert.False(Hub.DailyReward.GameObject.ActiveSelf);
        Assert.True(Hub.SceneUiController.IsOpen);
    }

    [Fact]
    public void The_home_screens_video_is_offered_in_the_next_room_too_and_pays_only_when_watched_to_its_end()
    {
        _game.Launch().PressStart().WaitForHome().ReadDialogue().ReadDialogue();
        _game.Meta!.SkipTutorial();
        _game.Profile.State!.LastMatch3LevelWon = 3;
        // Readiness told while no visit listened is lost to the bar; entering another room tells every zone anew.
        Hub.SceneUiController.VideoAvailable(false, 3);
        // Any challenge room will do as the next room. It is entered through the current state,
        // which must be PlayingStageState or the cast throws.
        var room = _game.Meta.StageDataList.First(s => s.StageType == Vantor.HomeDesign.Data.StageType.Challenge);
        ((PlayingStageState)_game.Meta.Machine!.CurrentState!).ChangeRoom(room);
        // A starting film is optional in the room's data, and skipping one is only possible where
        // it exists.
        if (!string.IsNullOrEmpty(room.StartingVideoScene)) _game.SkipVideo();
        _game.WaitForHome();
        // The new room opens with its story and blueprint.
        for (var i = 0; i < 6; i++)
        {
            // How many dialogues come, and when, depends on the room, so the loop polls: six
            // rounds of 90 frames, reading only when the advance button is on screen.
            _game.Driver.Frames(90);
            if (Engine.Ui.ScreenRectOf(_game.World, HomeGame.DialogueAdvance) is not null) _game.ReadDialogue();
        }
        Hub.OpenSceneUiController();
        _game.Driver.Frames(30);
        Assert.True(Hub.SceneUiController.SeeAdsBtn.GameObject.ActiveSelf);
        var gems = _game.Profile.Wallet!.GetAmount(CurrencyName.Gem);

        _game.Driver.Click("video").Frames(10);
        _game.Driver.WaitFor(AdClipScreen.CloseButtonName);
        // Frames are counted at 60 a second for the whole clip, with 30 more so that the reward
        // has been paid before the check.
        _game.Driver.Frames((int)(AdClipScreen.ClipSeconds * 60) + 30);
        Assert.True(_game.Profile.Wallet.GetAmount(CurrencyName.Gem) > gems);
        Assert.True(Hub.PurchaseSuccessScreen.GameObject.ActiveSelf);
        // The profile counts watched videos under the name of the ad zone.
        Assert.Equal(1, _game.Profile.IntVariables![nameof(EAdZone.MainPage)]);
        _game.Driver.Press(Engine.Key.Escape).Frames(40);
        Assert.False(Hub.PurchaseSuccessScreen.GameObject.ActiveSelf);
        Assert.True(Hub.SceneUiController.IsOpen);

        // The button waits its interval from the click; then a video closed early pays nothing.
        _game.Driver.MoveClock(TimeSpan.FromHours(_game.Meta._gameData.TimeIntervalForFreeGemsByAds) + TimeSpan.FromMinutes(1));
        // With the waiting time passed, these frames let the bar notice it and offer the button
        // again.
        _game.Driver.Frames(90);
        // A new baseline, since the first video has already paid; the early close must leave this
        // amount unchanged.
        gems = _game.Profile.Wallet.GetAmount(CurrencyName.Gem);
        _game.Driver.Click("video").Frames(10);
        _game.Driver.WaitFor(AdClipScreen.CloseButtonName);
        // About one second of the clip is played before the player closes it.
        _game.Driver.Frames(60);
        _game.Driver.Click(AdClipScreen.CloseButtonName).Frames(60);
        Assert.Equal(gems, _game.Profile.Wallet.GetAmount(CurrencyName.Gem));
        Assert.False(Hub.PurchaseSuccessScreen.GameObject.ActiveSelf);
        Assert.True(Hub.SceneUiController.IsOpen);
        // Opening the settings shows that the bar still takes clicks after the abandoned video.
        _game.Driver.Click("settings").Frames(40);
        Assert.True(Hub.SettingMenu.GameObject.ActiveSelf);
    }
}
