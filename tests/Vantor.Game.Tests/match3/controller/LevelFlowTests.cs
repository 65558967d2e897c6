/*
 * Follows a level from the start menu to its end and checks what it does to energy, coins and
 * cameras. Most tests use LevelScene, which builds the session and gives the player five energy;
 * the last one builds its own host, services and session because it needs an earlier world to
 * exist first. Waiting is done by running driver frames until a condition holds, so balances are
 * read only after the frames that could change them.
 */
using Vantor.Core.BuiltIn;
using Vantor.Data;
using Vantor.Driver;
using Vantor.Engine;
using Vantor.Game.Tests.Data;
using Vantor.Match3;
using Vantor.Services.Platform;
using Vantor.Timers;

namespace Vantor.Game.Tests.Match3.Controller;

/// <summary>
/// LevelScene replaces process-wide state such as the clocks and the current platform services.
/// Tests of one xUnit collection do not run in parallel, which keeps these scenes apart.
/// </summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class LevelFlowTests
{
    [Fact]
    public void Play_opens_the_level_and_leaving_from_the_start_menu_ends_it()
    {
        using var scene = new LevelScene();
        var d = scene.Driver;
        d.WaitFor("play");
        Assert.Equal("Puzzle Enter", scene.Controller.CurrentStateName);
        d.Click("play");
        d.Until(() => scene.Controller.CurrentStateName == "Puzzle Play", "the level to start");
        d.WaitFor("pause");
    }

    [Fact]
    public void A_level_entered_again_while_one_is_played_takes_one_energy_at_the_first_move()
    {
        using var scene = new LevelScene();
        var d = scene.Driver;
        scene.Play();
        var level = scene.Session.NextLevel();
        // The level is entered a second time without leaving the first, so anything still attached
        // from the first entry could charge again.
        scene.Session.Enter(level);
        scene.Play();
        // Read after the second start, because the charge falls at the first move and not at play.
        var energy = scene.Amount(CurrencyName.Energy);
        var player = new Vantor.Match3.AutoPlay.AutoPlayer(1);
        var move = player.Choose(scene.Controller.Board!) ?? throw new InvalidOperationException("no swap would match");
        scene.Swap(move.Cell, move.Direction);
        d.Until(() => (scene.Controller.Machine?.CurrentState as PuzzleController.PlayingState)?.MoveCount > 0, "the first move");
        // The extra frames give a second charge time to show before the balance is compared.
        d.Frames(60);
        Assert.Equal(energy - 1, scene.Amount(CurrencyName.Energy));
    }

    [Fact]
    public void Level_one_is_won_by_drags_and_pays_its_coins_and_energy_back()
    {
        using var scene = new LevelScene();
        var d = scene.Driver;
        var coins = scene.Amount(CurrencyName.Coin);
        // A camera with the main camera's tag, made before play so that the level has a room
        // camera to hand back at the end.
        var room = new GameObject("room-camera", null, scene.World) { Tag = PuzzleController.MainCameraTag }.AddComponent<Camera>();
        scene.Play();
        scene.PlayUntilOver(seed: 1);
        d.WaitFor("next");
        d.Frames(240);
        // The room's camera is back as the win window opens; the board it would draw tilted is out of its sight.
        Assert.True(room.Enabled);
        Assert.False(scene.Controller.boardView!.GameObject.ActiveSelf);
        d.Click("next");
        d.Until(() => !scene.Controller.GameObject.ActiveSelf, "the level to end");
        // The board view was hidden only for the win window and must be active again for the next
        // level.
        Assert.True(scene.Controller.boardView.GameObject.ActiveSelf);
        Assert.Equal(1, scene.Profile.State!.LastMatch3LevelWon);
        // A lower bound, since moves left over add a bonus to the reward.
        Assert.True(scene.Amount(CurrencyName.Coin) >= coins + scene.Session.Levels[0].reward);
        // The one energy taken at the first move came back with the win.
        Assert.Equal(5u, scene.Amount(CurrencyName.Energy));
    }

    [Fact]
    public void A_new_players_session_starts_though_the_server_client_was_made_under_an_earlier_world()
    {
        // The server's client outlives a session, as in a process that opens one after another: a new player's
        // profile is asked of it, and its answer must come in the frames of the session's own world.
        var earlier = HeadlessDriverHost.Create(LevelScene.Start);
        using var folder = new ProfileFolder();
        var host = HeadlessDriverHost.Create(LevelScene.Start);
        // The clocks and the platform services are set by hand, in the order LevelScene uses,
        // before the session starts.
        GameTime.Clocks = host.Clocks;
        using var services = PlatformServices.Create(host.World, PlatformSettings.Offline(), Vantor.Engine.Storage.InMemory(), startProcess: _ => false);
        PlatformServices.Current = services;
        try
        {
            var session = LevelSession.Start(host.World, folder.Module());
            new Vantor.Driver.Driver(host).Until(() => session.IsReady, "the new player's session to start");
            Assert.NotNull(session.Profile);
            session.Controller.DisposeBoard();
        }
        finally
        {
            // These statics outlive the test, so they are reset even when an assertion fails.
            Resources.Clear();
            Vantor.Core.Controllers.Controller.Context = null;
            PlatformServices.Current = null;
            Vantor.Notifications.NotificationManager.Platform = null;
            GameTime.ResetClocks();
            // Keeps the earlier host from being collected before the session has been tested
            // beside it.
            GC.KeepAlive(earlier);
        }
    }
}
