using Vantor.Core.BuiltIn;
using Vantor.Core.Controllers;
using Vantor.Data;
using Vantor.Driver;
using Vantor.Engine;
using Vantor.Game.Tests.Data;
using Vantor.Match3;
using Vantor.Match3.Cells;
using Vantor.Notifications;
using Vantor.Services.Platform;
using Vantor.Timers;
using Vantor.UI;

namespace Vantor.Game.Tests.Match3.Controller;

/// <summary>
/// A level session on the headless host, as the player sees it: the hub, the level controller and a profile in a
/// temporary folder, driven only by clicks, drags and keys.
/// </summary>
sealed class LevelScene : IDisposable
{
    public const int SeasonedTutorialStep = 20;
    public static readonly DateTime Start = new(2026, 3, 21, 14, 0, 0, DateTimeKind.Utc);

    public readonly HeadlessDriverHost Host = HeadlessDriverHost.Create(Start);
    public readonly Driver.Driver Driver;
    public readonly LevelSession Session;
    readonly ProfileFolder _folder = new();
    readonly PlatformServices _services;

    public LevelScene(Action<PlayerProfileV3>? profile = null, bool playOn = false, GameData? gameData = null)
    {
        GameTime.Clocks = Host.Clocks;
        _services = PlatformServices.Create(Host.World, PlatformSettings.Offline(), Vantor.Engine.Storage.InMemory(), startProcess: _ => false);
        PlatformServices.Current = _services;
        Driver = new Driver.Driver(Host);
        var module = _folder.Module();
        var p = ProfileFolder.Playable();
        p.Wallet!.Earn(CurrencyName.Energy, 5, "Test");
        p.State!.EnergyCollectStartTime = Start;
        // A player past the home tutorial: the start menu can be closed and the panel shows pause.
        p.TutorialStepFinished = SeasonedTutorialStep;
        profile?.Invoke(p);
        _folder.Write(_folder.Files.Main, ProfileCodec.Encode(p));
        Session = LevelSession.Start(Host.World, module, gameData);
        Session.PlayOn = playOn;
        Driver.Until(() => Session.IsReady, "the session to start");
    }

    public World World => Host.World;
    public GameUiManager Hub => Session.Hub;
    public PuzzleController Controller => Session.Controller;
    public PlayerProfileV3 Profile => Session.Profile;
    public Wallet Wallet => Profile.Wallet!;
    public uint Amount(CurrencyName c) => Wallet.GetAmount(c);

    /// <summary>Whether the board waits for the player's swap.</summary>
    public bool WaitsForSwap =>
        Controller.Board?.TurnMachine?.CurrentState is Vantor.Match3.BoardStates.SwapState { Listening: true };

    /// <summary>Where a board cell lies on the logical screen.</summary>
    public System.Numerics.Vector2 CellOnScreen(Point cell)
    {
        var world = Controller.boardView!.CellToWorld(cell);
        var camera = Controller._puzzleCamera!;
        var screen = camera.WorldToScreen(world);
        return new(screen.X, screen.Y);
    }

    /// <summary>Drags the block of <paramref name="cell"/> one cell toward <paramref name="direction"/>, as a hand does.</summary>
    public void Swap(Point cell, Direction direction)
    {
        var from = CellOnScreen(cell);
        var to = CellOnScreen(cell.Step(direction));
        Driver.DragBetween(from, to);
    }

    public const string Playing = "Puzzle Play";

    /// <summary>Frames enough for a window that just opened to finish its animation, as a player waits to see it.</summary>
    public void Settle() => Driver.Frames(SettleFrames);

    public const int SettleFrames = 90;

    /// <summary>Presses play on the start menu and waits for the board to take swaps.</summary>
    public void Play()
    {
        Driver.WaitFor("play");
        Settle();
        Driver.Click("play");
        Driver.Until(() => Controller.CurrentStateName == Playing && WaitsForSwap, "the level to start");
        // A first play may open with a decorator's note; the board takes swaps once it is read.
        // A level's notes come one after another, each at the OK of the one before.
        for (var i = 0; i < 4 && Vantor.Engine.Ui.ScreenRectOf(World, BoardTutorial.OkButtonName) is not null; i++)
        {
            Settle();
            Driver.Click(BoardTutorial.OkButtonName);
            Driver.Frames(30);
        }
        Driver.Until(() => Vantor.Engine.Ui.ScreenRectOf(World, BoardTutorial.OkButtonName) is null, "the notes to go");
    }

    /// <summary>Plays random legal swaps until the moves run out and the out-of-moves window offers more.</summary>
    public void Lose(int seed = 3)
    {
        PlayUntilOver(seed, noise: 10_000f);
        Assert.Equal(WinStatus.Lose, QuestGiver.LastResult?.winStatus);
        Driver.WaitFor("give-up");
        Driver.Frames(60);
    }

    /// <summary>Taps a board cell.</summary>
    public void Tap(Point cell) => Driver.ClickAt(CellOnScreen(cell));

    /// <summary>Plays the automatic player's swaps through the board's own input until the level ends or the moves run out.</summary>
    public void PlayUntilOver(int seed, int maxSwaps = 200, float noise = Vantor.Match3.AutoPlay.AutoPlayer.DefaultNoise)
    {
        var player = new Vantor.Match3.AutoPlay.AutoPlayer(seed, noise);
        for (var i = 0; i < maxSwaps; i++)
        {
            try
            {
                TurnWait.Until(Driver, () => WaitsForSwap || Controller.CurrentStateName != Playing || QuestGiver.IsFinished,
                    () => Controller.Board?.TurnMachine?.CurrentState, "the board to wait for a swap");
            }
            catch (DriverException e)
            {
                throw new DriverException("after swap " + i + " the board stays in " + Controller.Board?.TurnMachine?.CurrentState?.Name + ": " + e.Message);
            }
            if (Controller.CurrentStateName != "Puzzle Play" || QuestGiver.IsFinished) return;
            if (player.Choose(Controller.Board!) is not { } move) return;
            Swap(move.Cell, move.Direction);
            Driver.Frames(2);
        }
    }

    public void Dispose()
    {
        Controller.DisposeBoard();
        Resources.Clear();
        Vantor.Core.Controllers.Controller.Context = null;
        PlatformServices.Current = null;
        _services.Dispose();
        NotificationManager.Platform = null;
        GameTime.ResetClocks();
        _folder.Dispose();
    }
}
