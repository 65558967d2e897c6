using System.Net;
using System.Net.Sockets;
using Vantor.Data;
using Vantor.Meta.Challenges;
using Vantor.Meta.HomeLoop;

namespace Vantor.Game.Tests.Meta.HomeLoop;

/// <summary>
/// The home loop played from an empty data folder by input alone: launch, the first room, quitting and starting
/// again, and a game server that is down or silent.
/// </summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class HomeLoopScenarios : IDisposable
{
    readonly HomeGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_new_player_reaches_the_first_room_with_full_energy_and_level_one_next()
    {
        _game.Launch().PressStart().WaitForHome();

        var meta = _game.Meta!;
        Assert.Equal(meta.GameData.StartingStage, _game.Profile.State!.LatestLoadedLevel);
        Assert.NotNull(meta.CurrentStage);
        Assert.Equal(meta.GameData.MaximumEnergy, _game.Profile.Wallet!.GetAmount(CurrencyName.Energy));
        Assert.Equal(0, _game.Profile.State.LastMatch3LevelWon);
        Assert.Equal(1, meta.NextLevel()?.index);
        Assert.True(_game.Profile.State.StageStates!.ContainsKey(meta.GameData.StartingStage!));
    }

    [Fact]
    public void A_new_player_is_taught_the_first_three_tasks_with_a_level_won_between_them_by_input_alone()
    {
        _game.Launch().PressStart().WaitForHome().ReadDialogue().ReadDialogue();
        var room = () => _game.Profile.State!.StageStates![_game.Meta!.GameData.StartingStage!];

        _game.Decorate("Sofa");
        Assert.True(room().ActionStates!["Sofa"]!.IsPurchased);
        _game.PlayNextLevel();
        Assert.Equal(1, _game.Profile.State!.LastMatch3LevelWon);
        _game.Decorate("Wall");
        Assert.True(room().ActionStates!["Wall"]!.IsPurchased);
        // The window costs more than is left: the editor says so and the play button is next.
        _game.DropTool("Window");
        Assert.False(room().ActionStates!.GetValueOrDefault("Window")?.IsPurchased ?? false);
        _game.Driver.Frames(120);
        _game.PlayNextLevel();
        Assert.Equal(2, _game.Profile.State!.LastMatch3LevelWon);
        _game.Decorate("Window");
        Assert.True(room().ActionStates!["Window"]!.IsPurchased);
        Assert.True(_game.Profile.TutorialStepFinished >= 12, "tutorial at " + _game.Profile.TutorialStepFinished);

        // The next start finds every step where it was left.
        var steps = (_game.Profile.TutorialStepStarted, _game.Profile.TutorialStepFinished);
        _game.Launch().PressStart().WaitForHome();
        Assert.Equal(steps, (_game.Profile.TutorialStepStarted, _game.Profile.TutorialStepFinished));
        Assert.True(room().ActionStates!["Window"]!.IsPurchased);
    }

    [Fact]
    public void Past_the_tutorial_the_play_button_plays_the_next_level_whose_coins_and_progress_outlive_a_restart()
    {
        _game.Launch().PressStart().WaitForHome().ReadDialogue().ReadDialogue();
        _game.Meta!.SkipTutorial();
        var next = _game.Profile.State!.LastMatch3LevelWon + 1;
        var coins = _game.Profile.Wallet!.GetAmount(CurrencyName.Coin);

        _game.PlayNextLevel();

        Assert.Equal(next, _game.Profile.State!.LastMatch3LevelWon);
        var won = _game.Profile.Wallet!.GetAmount(CurrencyName.Coin);
        Assert.True(won >= coins + _game.Meta!.FindLevel(next)!.reward, "the level pays its reward: " + coins + " -> " + won);
        Assert.Equal(next + 1, _game.Meta.NextLevel()?.index);

        _game.Launch().PressStart().WaitForHome();
        Assert.Equal(next, _game.Profile.State!.LastMatch3LevelWon);
        Assert.Equal(won, _game.Profile.Wallet!.GetAmount(CurrencyName.Coin));
        Assert.True(_game.Profile.State.StageStates![_game.Meta!.GameData.StartingStage!].DlgBlockStates!["Intro"]!.IsBlockViewed);
    }

    [Fact]
    public void A_game_left_in_the_middle_of_the_opening_dialogue_plays_it_again_and_goes_on()
    {
        _game.Launch().PressStart().WaitForHome();
        _game.Driver.WaitFor(HomeGame.DialogueAdvance);
        _game.Driver.Frames(45);
        _game.Driver.Click(HomeGame.DialogueAdvance);
        _game.Driver.Frames(30);

        _game.Launch().PressStart().WaitForHome().ReadDialogue().ReadDialogue();

        var room = _game.Profile.State!.StageStates![_game.Meta!.GameData.StartingStage!];
        Assert.True(room.DlgBlockStates!["Intro"]!.IsBlockViewed);
        Assert.True(room.IsBlueprintShown);
        _game.Driver.WaitFor(HomeGame.Match3Button);
    }

    [Fact]
    public void Once_the_career_has_run_out_the_play_button_alerts_or_plays_a_random_level_that_pays_no_coins()
    {
        _game.Launch().PressStart().WaitForHome().ReadDialogue().ReadDialogue();
        var meta = _game.Meta!;
        var state = _game.Profile.State!;
        meta.SkipTutorial();
        meta.SetNextLevel(1000);
        meta.RebuildRandomLevels();
        Assert.True(meta.NoMatch3LevelToPlay);

        // No challenge is on: the no-level alert, and no level.
        meta.ChallengeModule!.challengeEvents = [];
        PressPlay();
        AssertNoLevelAlert();

        // A challenge is on but no level may be drawn at random: the same alert rather than a failed draw.
        var challenges = meta.ChallengeModule!;
        challenges.challengeEvents = [RunningChallenge("Yalda")];
        _game.Profile.StringVariables![ChallengeModule.StatusKey("Yalda")] = ChallengeModule.InProgress;
        var drawable = new List<int>(meta.RandomLevelIndexes);
        meta._randomLevelIndexes.Clear();
        PressPlay();
        AssertNoLevelAlert();

        // With levels to draw, a random level is played; it pays no coins, so it is over at once and home is back.
        meta._randomLevelIndexes.AddRange(drawable);
        var coins = _game.Profile.Wallet!.GetAmount(CurrencyName.Coin);
        _game.PlayNextLevel(seed: RandomLevelSeed);
        Assert.True(meta.Puzzle!.IsRandomLevel);
        Assert.Equal(999, state.LastMatch3LevelWon);
        Assert.Equal(coins, _game.Profile.Wallet!.GetAmount(CurrencyName.Coin));
        Assert.False(meta.GameUi!.CoinsAnimator.GameObject.ActiveSelf);
        _game.Driver.WaitFor(HomeGame.Match3Button);
    }

    // The automatic player's seed for the random level: one that wins it with the challenge's coupons on the board.
    const int RandomLevelSeed = 5;

    void PressPlay()
    {
        _game.Driver.WaitFor(HomeGame.Match3Button);
        _game.Driver.Click(HomeGame.Match3Button);
        _game.Driver.Frames(60);
    }

    void AssertNoLevelAlert()
    {
        var alert = _game.Meta!.GameUi!.AlertBox;
        Assert.True(alert.GameObject.ActiveSelf);
        Assert.Equal((PlayingStageState.NoLevelSender, _game.Meta.GameData.NoMatch3Available), (alert.SenderName, alert.BodyText));
        Assert.False(_game.Meta.Puzzle!.GameObject.ActiveSelf);
        _game.Driver.Frames(30);
        _game.Driver.Click("ok");
        _game.Driver.Frames(60);
    }

    static ChallengeEventData RunningChallenge(string name)
    {
        var from = HomeGame.Start.AddDays(-1);
        var to = HomeGame.Start.AddDays(7);
        return new()
        {
            Name = name,
            MinMatch3Level = 0,
            MaxMatch3Level = 100_000,
            InitiateYear = from.Year,
            InitiateMonth = from.Month,
            InitiateDay = from.Day,
            ExpirationYear = to.Year,
            ExpirationMonth = to.Month,
            ExpirationDay = to.Day,
        };
    }

    [Theory]
    [InlineData(ServerFault.ClosedPort)]
    [InlineData(ServerFault.EmptyReplies)]
    [InlineData(ServerFault.HtmlReplies)]
    public void A_game_server_that_is_down_or_garbled_still_lets_the_home_screen_come(ServerFault fault) => ReachHomeWith(fault);

    // Every request waits out the client's time-out in real time, so this one takes most of a minute.
    [ScenarioFact]
    public void A_game_server_that_never_answers_still_lets_the_home_screen_come() => ReachHomeWith(ServerFault.NeverAnswers);

    void ReachHomeWith(ServerFault fault)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        // A closed port refuses at once; a listener that accepts and never writes holds every request until
        // the client gives up; the others answer 200 with a body no record can be read from.
        using var stop = new CancellationTokenSource();
        switch (fault)
        {
            case ServerFault.ClosedPort: listener.Stop(); break;
            case ServerFault.EmptyReplies: _ = Answer(listener, "", stop.Token); break;
            case ServerFault.HtmlReplies: _ = Answer(listener, "<html>busy</html>", stop.Token); break;
        }
        var address = "http://127.0.0.1:" + port + "/";

        _game.Launch(address).PressStart().WaitForHome();
        Assert.NotNull(_game.Meta!.CurrentStage);

        // The next start goes the same way with the profile the first one saved.
        _game.Launch(address).PressStart().WaitForHome();
        Assert.NotNull(_game.Meta!.CurrentStage);
    }

    public enum ServerFault { ClosedPort, NeverAnswers, EmptyReplies, HtmlReplies }

    /// <summary>Answers every request on the listener with 200 and <paramref name="body"/>.</summary>
    static async Task Answer(TcpListener listener, string body, CancellationToken stop)
    {
        var reply = System.Text.Encoding.UTF8.GetBytes(
            "HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\nConnection: close\r\nContent-Length: " +
            System.Text.Encoding.UTF8.GetByteCount(body) + "\r\n\r\n" + body);
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop); }
            catch (Exception) { return; }
            _ = Task.Run(async () =>
            {
                using (client)
                {
                    var stream = client.GetStream();
                    var buffer = new byte[8192];
                    // The request's head and any small body arrive together; the reply does not depend on them.
                    try
                    {
                        _ = await stream.ReadAsync(buffer, stop);
                        await stream.WriteAsync(reply, stop);
                    }
                    catch (Exception) { }
                }
            }, stop);
        }
    }
}
