using Vantor.AppLifeCycle;
using Vantor.Boot;
using Vantor.Core.BuiltIn;
using Vantor.Core.Controllers;
using Vantor.Core.Hosting;
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Driver;
using Vantor.Engine;
using Vantor.Match3;
using Vantor.Match3.Cells;
using Vantor.Meta.HomeLoop;
using Vantor.Server;
using Vantor.Services.DevConsole;
using Vantor.Services.Platform;

namespace Vantor.Game.Tests.Meta.HomeLoop;

/// <summary>
/// The whole game on the headless host over one data folder, started as a player starts it: the start-up, the
/// start button (and, for a new player, the intro video and the opening), then the home screen. Each
/// <see cref="Launch"/> is a fresh process on the same files, so quitting and starting again is two launches.
/// </summary>
sealed class HomeGame : IDisposable
{
    public static readonly DateTime Start = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc);
    readonly string _folder = Directory.CreateTempSubdirectory("home-").FullName;
    Engine.Storage? _storage;

    public HeadlessDriverHost Host { get; private set; } = null!;
    /// <summary>The data folder every launch shares.</summary>
    public string DataFolder => _folder;
    public Driver.Driver Driver { get; private set; } = null!;
    public World World => Host.World;
    public MetaController? Meta => World.FindObjectOfType<MetaController>();
    public PlayerProfileV3 Profile => Controller.Context!.Get<ProfileModule>()!.GetLatestActiveProfile()!;

    /// <summary>Starts the game; <paramref name="server"/> is the game server's address (none: the built-in one).</summary>
    public HomeGame Launch(string server = "", DateTime? at = null, string catalogue = "")
    {
        Quit();
        Host = HeadlessDriverHost.Create(at ?? Start);
        Driver = new Driver.Driver(Host) { FrameCap = 3000 };
        var storage = _storage = Engine.Storage.OpenFolder(_folder);
        HostServices.Use(World, new SilentAudio(), storage);
        var settings = PlatformSettings.Offline();
        settings.serverAddress = server;
        settings.contentCatalogueAddress = catalogue;
        PlatformServices.Current = PlatformServices.Create(World, settings, storage);
        TerminalMethods.Clear();
        BootScenes.Start(World);
        return this;
    }

    /// <summary>Presses start on the loading window; a new player is taken through the intro video and the opening.</summary>
    public HomeGame PressStart()
    {
        // The start-up may wait seconds of real time for a server that never answers.
        RealUntil(() => Ui.ScreenRectOf(World, "start") is not null && Ui.Find(World, "start")!.ActiveInHierarchy, "the start button");
        var start = Driver.WaitFor("start").Center;
        var isNew = IsNewPlayer();
        Driver.ClickAt(start);
        if (isNew)
        {
            Driver.WaitFor(Vantor.Meta.Video.VideoManagerTemplate.PanelName);
            if (Ui.Find(World, Vantor.Meta.Video.VideoManagerTemplate.HoldButtonName) is null)
                Driver.Click(Vantor.Meta.Video.VideoManagerTemplate.PanelName);
            var skip = Driver.WaitFor(Vantor.Meta.Video.VideoManagerTemplate.HoldButtonName).Center;
            Host.PointerMove(skip);
            Host.PointerDown(skip);
            Driver.Frames(80);
            Host.PointerUp(skip);
            Driver.WaitFor("continue");
            Driver.Click("continue");
            Driver.Click("continue");
            Driver.Frames(90);
            Driver.Click("stage-start");
        }
        return this;
    }

    /// <summary>Holds the skip button of the film on screen until it lets go of the game.</summary>
    public HomeGame SkipVideo()
    {
        Driver.WaitFor(Vantor.Meta.Video.VideoManagerTemplate.PanelName);
        if (Ui.Find(World, Vantor.Meta.Video.VideoManagerTemplate.HoldButtonName) is null)
            Driver.Click(Vantor.Meta.Video.VideoManagerTemplate.PanelName);
        var skip = Driver.WaitFor(Vantor.Meta.Video.VideoManagerTemplate.HoldButtonName).Center;
        Host.PointerMove(skip);
        Host.PointerDown(skip);
        Driver.Frames(80);
        Host.PointerUp(skip);
        Driver.Frames(30);
        return this;
    }

    bool IsNewPlayer() => Controller.Context?.Get<ProfileModule>()?.GetLatestActiveProfile() is { TutorialStepFinished: < 0 };

    /// <summary>Waits until a room is being played: the home loop is in its play state and the loading screen is gone.</summary>
    public HomeGame WaitForHome()
    {
        RealUntil(() => Meta?.CurrentStateName == PlayingStageState.DisplayName, "the home screen");
        Driver.Frames(30);
        return this;
    }

    /// <summary>Clicks through the dialogue on screen until its window has gone.</summary>
    public HomeGame ReadDialogue()
    {
        Driver.WaitFor(DialogueAdvance);
        for (var i = 0; i < 60 && Ui.ScreenRectOf(World, DialogueAdvance) is { } advance; i++)
        {
            Driver.Frames(45);
            Driver.ClickAt(advance.Center);
        }
        Driver.Frames(60);
        return this;
    }

    /// <summary>
    /// Does one decoration task in the editor as a hand does: taps the spot's element, drags its tool onto the
    /// circle, picks the second variant and confirms; then reads the dialogue that follows.
    /// </summary>
    public HomeGame Decorate(string spot)
    {
        DropTool(spot);
        Driver.WaitFor("thumb-2");
        Driver.Click("thumb-2");
        Driver.Frames(40);
        Driver.Click("ok");
        Driver.Frames(60);
        return ReadDialogue();
    }

    /// <summary>Taps the spot's element and drags its tool onto the circle: the chooser opens, or the coins are short.</summary>
    public HomeGame DropTool(string spot)
    {
        var editor = Meta!.GameUi!.HomeEditorCanvas.GameObject;
        Driver.Until(() => ActiveChild(editor, "spot-" + spot) is not null, "the element of " + spot);
        Driver.Frames(60);
        var element = ActiveChild(editor, "spot-" + spot)!;
        Driver.ClickAt(Centre(ActiveChild(element, "selector")!));
        Driver.Frames(40);
        Driver.DragBetween(Centre(ActiveChild(element, "draggable")!), Centre(ActiveChild(element, "group")!));
        Driver.Frames(60);
        return this;
    }

    static System.Numerics.Vector2 Centre(GameObject o) => o.GetComponent<RectTransform>()!.ScreenCenter;

    static GameObject? ActiveChild(GameObject root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.IsDestroyed || !child.ActiveInHierarchy) continue;
            if (child.Name == name) return child;
            if (ActiveChild(child, name) is { } found) return found;
        }
        return null;
    }

    public const string DialogueAdvance = "advance";
    public const string Match3Button = "match3";
    const string PowerUpTutorialOk = "ok";
    const string GiveUp = "give-up";
    const int MaxAttempts = 5;

    bool OnScreen(string name) => Ui.ScreenRectOf(World, name) is { Width: > 0 };

    PuzzleController Puzzle => Meta!.Puzzle!;

    bool WaitsForSwap => Puzzle.Board?.TurnMachine?.CurrentState is Vantor.Match3.BoardStates.SwapState { Listening: true };

    /// <summary>
    /// Presses the home screen's play button, plays the next level to its end with the automatic player's swaps
    /// dragged on the board, and presses on through the win window back home. Levels can be lost: a level that
    /// runs out of moves is given up and played again with the next seed, as a player tries again.
    /// </summary>
    public HomeGame PlayNextLevel(int seed = 1)
    {
        for (var attempt = 0; ; attempt++)
        {
            StartNextLevel().PlaySwaps(seed + attempt);
            Driver.Until(() => OnScreen("next") || OnScreen(GiveUp), "the level's win or its out-of-moves offer");
            if (OnScreen("next")) break;
            Assert.True(attempt + 1 < MaxAttempts, $"the level is lost {attempt + 1} times in a row");
            Driver.Frames(60);
            Driver.Click(GiveUp);
            var startMenu = Meta!.GameUi!.Match3StartMenu.GameObject;
            Driver.Until(() => !Puzzle.GameObject.ActiveSelf || startMenu.ActiveInHierarchy && OnScreen("play"), "the level's start menu after giving up");
        }
        Driver.Frames(90);
        Driver.Click("next");
        Driver.Until(() => !Puzzle.GameObject.ActiveSelf, "the level to end");
        Driver.Frames(200);
        // Levels 10, 30, 50... ask for a rating: this player answers later.
        if (Ui.ScreenRectOf(World, Vantor.UI.RateUsMenu.LaterButtonName) is not null)
        {
            Driver.Click(Vantor.UI.RateUsMenu.LaterButtonName);
            Driver.Frames(60);
        }
        return this;
    }

    /// <summary>Presses the home screen's play button and then play in the start menu, until the board waits for a swap.</summary>
    public HomeGame StartNextLevel()
    {
        // The bar may still be held by a tutorial step that shows only once a dialogue has ended: press again.
        for (var i = 0; i < 10 && !Meta!.GameUi!.Match3StartMenu.GameObject.ActiveSelf; i++)
        {
            Driver.WaitFor(Match3Button);
            Driver.Frames(30);
            Driver.Click(Match3Button);
            Driver.Frames(60);
        }
        Driver.WaitFor("play");
        Driver.Frames(90);
        Driver.Click("play");
        Driver.Until(() => Puzzle.CurrentStateName == "Puzzle Play" && WaitsForSwap, "the level to start");
        CloseBoardNote();
        return this;
    }

    /// <summary>Drags the automatic player's swaps until the level is decided or its moves run out.</summary>
    public HomeGame PlaySwaps(int seed, float noise = Vantor.Match3.AutoPlay.AutoPlayer.DefaultNoise)
    {
        var player = new Vantor.Match3.AutoPlay.AutoPlayer(seed, noise);
        for (var i = 0; i < 200; i++)
        {
            TurnWait.Until(Driver, () => WaitsForSwap || Puzzle.CurrentStateName != "Puzzle Play" || QuestGiver.IsFinished,
                () => Puzzle.Board?.TurnMachine?.CurrentState, "the board to wait for a swap");
            if (Puzzle.CurrentStateName != "Puzzle Play" || QuestGiver.IsFinished) break;
            // A note about something new on the board may come up between moves too: read it as a player does.
            CloseBoardNote();
            if (player.Choose(Puzzle.Board!) is not { } move) break;
            var from = CellOnScreen(move.Cell);
            var to = CellOnScreen(move.Cell.Step(move.Direction));
            Driver.DragBetween(from, to);
            Driver.Frames(2);
        }
        return this;
    }

    /// <summary>Whether the level's board waits for the player's swap.</summary>
    public bool BoardWaits => WaitsForSwap;

    void CloseBoardNote()
    {
        // A level's notes come one after another, each at the OK of the one before.
        for (var i = 0; i < 4 && Ui.ScreenRectOf(World, BoardTutorial.OkButtonName) is not null; i++)
        {
            Driver.Frames(90);
            Driver.Click(BoardTutorial.OkButtonName);
            Driver.Frames(30);
        }
        Driver.Until(() => Ui.ScreenRectOf(World, BoardTutorial.OkButtonName) is null, "the notes to go");
        // A power-up's own tutorial (levels 3, 7 and 9) waits for its OK as well.
        if (Ui.ScreenRectOf(World, PowerUpTutorialOk) is not null)
        {
            Driver.Frames(90);
            Driver.Click(PowerUpTutorialOk);
            Driver.Frames(60);
        }
    }

    System.Numerics.Vector2 CellOnScreen(Point cell)
    {
        var world = Puzzle.boardView!.CellToWorld(cell);
        var screen = Puzzle._puzzleCamera!.WorldToScreen(world);
        return new(screen.X, screen.Y);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, giving replies from real sockets time to come.</summary>
    public void RealUntil(Func<bool> done, string what, double seconds = 90)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
                throw new DriverException($"waited {seconds} s for {what}; the home loop in {Meta?.CurrentStateName ?? "no state"}; on the screen: {Vantor.Driver.Driver.Describe(World)}");
            Host.Frame();
            Thread.Sleep(1);
        }
    }

    public void Quit()
    {
        if (Host is null) return;
        World.Quit();
        PlatformServices.Current = null;
        ServerDataSender.Instance = null;
        Controller.Context = null;
        PreloadController._loadNextSceneOperation = null;
        MetaState.stateContext = null;
        _storage?.Dispose();
        _storage = null;
    }

    public void Dispose()
    {
        Quit();
        Resources.Remove(UiModule.CanvasRootPath);
        App.PersistentDataPath = null!;
        TerminalMethods.Clear();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}
