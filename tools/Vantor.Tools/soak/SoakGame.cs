using Vantor.Boot;
using Vantor.Core.BuiltIn;
using Vantor.Core.Controllers;
using Vantor.Core.Hosting;
using Vantor.Data;
using Vantor.Driver;
using Vantor.Engine;
using Vantor.Meta.HomeLoop;
using Vantor.Meta.Video;
using Vantor.Server;
using Vantor.Services.DevConsole;
using Vantor.Services.Platform;

namespace Vantor.Tools.Soak;

/// <summary>
/// The whole game on the headless host over one data folder, started as a player starts it. Each
/// <see cref="Launch"/> is a fresh start on the same files, so quitting and starting again is two launches.
/// </summary>
sealed class SoakGame : IDisposable
{
    /// <summary>How long the start-up may wait in real time for its tasks (the profile, the server's answers).</summary>
    const double StartSeconds = 90;
    const int HoldFrames = 80;

    Engine.Storage? _storage;

    public SoakGame(string folder) => Folder = folder;

    public string Folder { get; }
    /// <summary>The outside services' settings of every launch; the built-in stand-ins when null.</summary>
    public PlatformSettings? Settings { get; set; }
    /// <summary>How long, in real seconds, a start-up wait may take before it counts as stuck.</summary>
    public double Patience { get; set; } = StartSeconds;
    public HeadlessDriverHost Host { get; private set; } = null!;
    public Driver.Driver Driver { get; private set; } = null!;
    public World World => Host.World;
    public MetaController? Meta => World.FindObjectOfType<MetaController>();
    public ProfileModule? Profiles => Controller.Context?.Get<ProfileModule>();
    public PlayerProfileV3? Profile => Profiles?.GetLatestActiveProfile();
    /// <summary>The worlds of the launches closed so far, held weakly: nothing should keep them alive.</summary>
    public List<WeakReference<World>> Closed { get; } = [];
    /// <summary>True once the world has been asked to quit (the exit dialog's confirm).</summary>
    public bool HasQuit { get; private set; }

    /// <summary>Starts the game at <paramref name="at"/> and waits until its profile has loaded.</summary>
    public SoakGame Launch(DateTime at)
    {
        Quit();
        HasQuit = false;
        Host = HeadlessDriverHost.Create(at);
        Driver = new Driver.Driver(Host) { FrameCap = 3000 };
        World.Quitting += () => HasQuit = true;
        var storage = _storage = Engine.Storage.OpenFolder(Folder);
        HostServices.Use(World, new SilentAudio(), storage);
        PlatformServices.Current = PlatformServices.Create(World, Settings ?? PlatformSettings.Offline(), storage);
        TerminalMethods.Clear();
        BootScenes.Start(World);
        RealUntil(() => Profile is not null || Profiles?.StorageError is not null, "the profile to load");
        return this;
    }

    /// <summary>Waits for the start button; a new player is taken through the intro film and the opening pages.</summary>
    public SoakGame PressStart()
    {
        RealUntil(() => Ui.Find(World, "start") is { ActiveInHierarchy: true } && Ui.ScreenRectOf(World, "start") is not null, "the start button");
        var isNew = Profile is { TutorialStepFinished: < 0 };
        Driver.Click("start");
        if (!isNew) return this;
        Driver.WaitFor(VideoManagerTemplate.PanelName);
        if (Ui.Find(World, VideoManagerTemplate.HoldButtonName) is null) Driver.Click(VideoManagerTemplate.PanelName);
        var skip = Driver.WaitFor(VideoManagerTemplate.HoldButtonName).Center;
        Host.PointerMove(skip);
        Host.PointerDown(skip);
        Driver.Frames(HoldFrames);
        Host.PointerUp(skip);
        Driver.WaitFor("continue");
        Driver.Click("continue");
        Driver.Click("continue");
        Driver.Frames(90);
        Driver.Click("stage-start");
        return this;
    }

    /// <summary>Waits until a room is being played.</summary>
    public SoakGame WaitForHome()
    {
        RealUntil(() => Meta?.CurrentStateName == PlayingStageState.DisplayName, "the home screen");
        Driver.Frames(30);
        return this;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, giving tasks that finish in real time the time to.</summary>
    public void RealUntil(Func<bool> done, string what, double seconds = 0)
    {
        if (seconds <= 0) seconds = Patience;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
                throw new DriverException($"waited {seconds} s for {what}; the home loop in {Meta?.CurrentStateName ?? "no state"}; on the screen: {Vantor.Driver.Driver.Describe(World)}");
            Host.Frame();
            Task.Delay(1).GetAwaiter().GetResult();
        }
    }

    /// <summary>Ends the game as a killed process ends: no pause, no quit signal, no last save.</summary>
    public void Kill()
    {
        HasQuit = true;
        Quit();
    }

    /// <summary>Closes the game as the window's close does; the files stay.</summary>
    public void Quit()
    {
        if (Host is null) return;
        if (!HasQuit) World.Quit();
        // A new process starts with no object of the old one: their disable and destroy steps take back what they
        // put on static events and in singletons, which would otherwise keep every earlier world alive and be
        // called from the next one.
        World.DestroyAll();
        Closed.Add(new WeakReference<World>(World));
        if (Engine.World.Current == World) Engine.World.Current = null;
        PlatformServices.Current = null;
        ServerDataSender.Instance = null;
        Controller.Context = null;
        PreloadController._loadNextSceneOperation = null;
        MetaState.stateContext = null;
        // A new process starts with no level's listeners on the board's static goals, no pooled booster visual or
        // effect, no board camera, sound or goal counters shared by the level's pieces, and no application module.
        Vantor.Match3.QuestGiver.Dispose();
        Vantor.Match3.View.Modules.BoosterVisualPool.Reset();
        Vantor.Match3.View.LayerStack.ResetRegistries();
        Vantor.Match3.View.GridClickDetector.Reset();
        Vantor.Match3.View.BoardView.ResetAudio();
        Vantor.UI.Match3.Match3GameUi.ResetShared();
        Vantor.AppLifeCycle.App.Forget();
        // The templates registered at start-up build into the world that registered them.
        Resources.Clear();
        _storage?.Dispose();
        _storage = null;
        Host = null!;
        Driver = null!;
    }

    public void Dispose()
    {
        Quit();
        TerminalMethods.Clear();
    }
}
