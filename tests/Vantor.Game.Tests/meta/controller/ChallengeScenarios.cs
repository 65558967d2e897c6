using Vantor.Data;
using Vantor.HomeDesign.Data;
using Vantor.HomeDesign.Utils;
using Vantor.Meta.Challenges;
using Vantor.Meta.HomeLoop;

namespace Vantor.Game.Tests.Meta.HomeLoop;

/// <summary>
/// The shipped challenge played through by a player, with the clock moved as days pass: announced, entered,
/// played for coupons, expired, re-opened for gems and completed; and a completion that survives a quit.
/// </summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class ChallengeScenarios : IDisposable
{
    const string Room = ChallengeRoomFixture.Title;
    const string Career = "Vemi_room";
    readonly ContentOverlay _content = ContentOverlay.With(c => ChallengeRoomFixture.Add(c));
    readonly HomeGame _game = new();

    public void Dispose()
    {
        _game.Dispose();
        _content.Dispose();
    }

    PlayerProfileV3 Profile => _game.Profile;
    string? Status => Profile.StringVariables!.GetValueOrDefault(ChallengeModule.StatusKey(Room));
    ChallengeModule Challenges => _game.Meta!.ChallengeModule!;
    ChallengeEventData Yalda => Challenges.challengeEvents.Find(e => e.Name == Room)!;
    ChallengeState State => Challenges.GetStatus(Yalda, Profile);
    StageData Stage => StageChoice.Find(_game.Meta!.StageDataList, Room)!;

    /// <summary>A player past the tutorial with enough levels won for the challenge to be offered.</summary>
    void PlayerPastTheTutorial()
    {
        _game.Launch().PressStart().WaitForHome().ReadDialogue().ReadDialogue();
        _game.Meta!.SkipTutorial();
        _game.Meta.SetNextLevel(Yalda.MinMatch3Level + 2);
        Assert.Equal(ChallengeState.Available, State);
    }

    /// <summary>The home bar's career/challenge switch, and the room it leads to played.</summary>
    void Switch(string button, string to)
    {
        _game.Driver.WaitFor(button);
        _game.Driver.Frames(30);
        _game.Driver.Click(button);
        _game.RealUntil(() => _game.Meta!.CurrentStateName == PlayingStageState.DisplayName && _game.Meta.CurrentStage?.GameObject.Name == to, "the room " + to);
        _game.Driver.Frames(30);
    }

    const string ToChallenge = "events", ToCareer = "career";

    [Fact]
    public void A_challenge_is_announced_played_expired_reopened_and_completed()
    {
        PlayerPastTheTutorial();
        var wallet = Profile.Wallet!;
        wallet.Earn(CurrencyName.Coupon, 40, "Cheat");

        // Announced: the next refresh tells its story, takes the coupons left over and starts its own clock.
        _game.Meta!.RefreshHub();
        _game.ReadDialogue();
        Assert.Equal((ChallengeModule.Announced, 0u), (Status, wallet.GetAmount(CurrencyName.Coupon)));
        Assert.True(Profile.TimeVariable!.ContainsKey(ChallengeModule.StatusKey(Room)));
        Assert.Equal(ChallengeState.InProgress, State);

        // Played: on the next start the challenge's card comes up once, and the bar's switch opens the room in
        // progress, its first visit counted; a won level there pays the coupons its board laid.
        _game.Launch(at: _game.Host.Clocks.UtcNow.AddMinutes(5)).PressStart().WaitForHome();
        _game.Driver.WaitFor("enter");
        _game.Driver.Frames(30);
        _game.Driver.Click("enter");
        Switch(ToChallenge, Room);
        Assert.Equal((Room, ChallengeModule.InProgress, 1), (Profile.State!.LatestLoadedLevel, Status, Profile.IntVariables![Room]));
        Assert.Equal(Career, Profile.StringVariables![Strings.LastNormalLevel]);
        _game.ReadDialogue().ReadDialogue();
        _game.PlayNextLevel();
        wallet = Profile.Wallet!;
        Assert.True(wallet.GetAmount(CurrencyName.Coupon) > 0, "a won level pays the coupons its board laid while the challenge runs");
        wallet.Earn(CurrencyName.Coupon, 400, "Cheat");
        _game.Decorate("Sofa");
        Assert.True(Profile.State!.StageStates![Room].ActionStates!["Sofa"]!.IsPurchased);

        // Expired: its days pass; the home screen notices, and the next start goes back to the career room.
        var length = Yalda.ExpirationDate - Yalda.InitiateDate;
        _game.Driver.MoveClock(length + TimeSpan.FromHours(1));
        _game.Driver.Frames(120);
        Assert.Equal((ChallengeState.Expired, ChallengeModule.Expired), (State, Status));
        Assert.Equal(1, Profile.IntVariables![ChallengeModule.TotalEventsExpired]);
        _game.Launch(at: _game.Host.Clocks.UtcNow).PressStart().WaitForHome();
        Assert.Equal(Career, Profile.State!.LatestLoadedLevel);

        // Re-opened for gems: ten more hours, counted as another try.
        Profile.Wallet!.Earn(CurrencyName.Gem, 600, "Cheat");
        var gems = Profile.Wallet.GetAmount(CurrencyName.Gem);
        Assert.True(Challenges.Reopen(Profile, Stage, _game.Meta!.GameData.EventReOpenPrice));
        Assert.Equal(gems - _game.Meta.GameData.EventReOpenPrice, Profile.Wallet.GetAmount(CurrencyName.Gem));
        Assert.Equal((ChallengeState.InProgress, 2), (State, Profile.IntVariables![Room]));
        // The refresh brings the challenge's card up, once in this run.
        _game.Driver.WaitFor("enter");
        _game.Driver.Frames(30);
        _game.Driver.Click("enter");
        var record = Profile.ProfileEventDatas!.Find(r => r?.EventName == Room)!;
        Assert.Equal((1, 1, true), (record.NumberOfTimesReOpened, record.NumberOfFurniturePlacedBeforeReOpen, record.IsActive));

        // Completed: the room-won window's collect records it, the film plays, and every coupon is spent.
        Switch(ToChallenge, Room);
        Assert.True(Profile.State!.StageStates![Room].ActionStates!["Sofa"]!.IsPurchased);
        CollectTheRoom();
        _game.SkipVideo();
        _game.Driver.Frames(120);
        Assert.Equal((ChallengeModule.Completed, 0u), (Status, Profile.Wallet!.GetAmount(CurrencyName.Coupon)));
        Assert.True(Profile.State!.StageStates![Room].IsLevelCompleted);

        // A finished challenge stays finished when its extra time runs out.
        _game.Driver.MoveClock(ChallengeModule.ReopenTime + TimeSpan.FromHours(1));
        Assert.Equal(ChallengeState.Completed, State);
    }

    [Fact]
    public void Quitting_during_the_ending_film_leaves_the_challenge_completed_and_it_never_expires()
    {
        PlayerPastTheTutorial();
        Profile.StringVariables![ChallengeModule.StatusKey(Room)] = ChallengeModule.Announced;
        Profile.TimeVariable![ChallengeModule.StatusKey(Room)] = _game.Host.Clocks.UtcNow;
        _game.Meta!.RefreshHub();
        _game.Driver.WaitFor("enter");
        _game.Driver.Frames(30);
        _game.Driver.Click("enter");
        Switch(ToChallenge, Room);
        _game.ReadDialogue().ReadDialogue();

        CollectTheRoom();
        _game.Driver.Until(() => _game.Meta!.VideoManager!.IsPlaying, "the ending film");
        _game.Launch(at: _game.Host.Clocks.UtcNow.AddDays(30)).PressStart().WaitForHome();

        Assert.Equal(ChallengeModule.Completed, Status);
        Assert.True(Profile.State!.StageStates![Room].IsLevelCompleted);
        Assert.Equal(ChallengeState.Completed, State);
        Assert.Equal(Room, Profile.State.LatestLoadedLevel);
        Assert.False(Profile.IntVariables!.ContainsKey(ChallengeModule.TotalEventsExpired));
    }

    /// <summary>What the room does when its last story ends: the room-won window, and the player collects.</summary>
    void CollectTheRoom()
    {
        _game.Meta!.GameUi!.HomeLevelWinning.Open();
        _game.Driver.Frames(60);
        _game.Driver.Click("ok");
        _game.Driver.Frames(30);
    }

    [Fact]
    public void A_switch_with_nowhere_to_go_brings_the_home_screen_back()
    {
        PlayerPastTheTutorial();
        _game.Meta!.RefreshHub();
        _game.ReadDialogue();
        _game.Launch(at: _game.Host.Clocks.UtcNow.AddMinutes(5)).PressStart().WaitForHome();
        _game.Driver.WaitFor("enter");
        _game.Driver.Frames(30);
        _game.Driver.Click("enter");
        Switch(ToChallenge, Room);
        _game.ReadDialogue().ReadDialogue();

        // The career room it came from is forgotten: the switch closes the bar, finds no room, and opens it again.
        Profile.StringVariables!.Remove(Strings.LastNormalLevel);
        _game.Driver.Click(ToCareer);
        _game.Driver.Frames(60);
        _game.Driver.WaitFor(HomeGame.Match3Button);
        Assert.True(_game.Meta!.GameUi!.HomeEditorCanvas.GameObject.ActiveSelf);
        Assert.Equal(Room, _game.Meta.CurrentStage!.GameObject.Name);
    }
}
