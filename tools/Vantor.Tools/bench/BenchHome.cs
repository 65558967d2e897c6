/*
 * Plays the opening and the home screen through a real window and prints what each stretch cost.
 * Run wraps the session's driver host in TimedHost, so the frames the driver steps pass through
 * one timed Frame call. A sample is taken by handing Measure the steps to play, while the frame
 * that builds the first room is caught by a callback set with Track. The steps depend on their
 * order: start button, opening, home state, two dialogues, then the reveal, each waiting for what
 * the one before leaves on screen.
 */
using System.Diagnostics;
using System.Numerics;
using Vantor.Desktop;
using Vantor.Driver;
using Vantor.Engine;
using Vantor.HomeDesign.Rooms;
using Vantor.Meta.HomeLoop;
using Vantor.Tools.Tour;

namespace Vantor.Tools.Bench;

/// <summary>
/// The home step of the benchmark, played as a new player plays it in the real window on an empty data folder:
/// how long the runtime takes to start the executable, and the session to show the start button; how long the
/// first room takes to build (one frame: the scene is built inside it); the home frame at rest (the editor over
/// the room after the opening dialogue) and while the room animates (a piece revealed with its effects); and the
/// memory at the end. Figures are printed, never judged.
/// </summary>
static class BenchHome
{
    /// <summary>
    /// A fixed UTC time, so the game's clock reads the same at the start of each run whatever the
    /// machine's date.
    /// </summary>
    static readonly DateTime Start = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc);
    const string StartButton = "start";
    const string DialogueAdvance = "advance";
    const int FrameCap = 3000;
    const int RevealFrames = 150;

    /// <summary>
    /// A DriverException ends this step with one printed line and lets the caller go on to the next
    /// benchmark, and figures printed before it stand. Exceptions of other kinds pass through once
    /// the data folder is dealt with.
    /// </summary>
    public static void Run(string content, int frames, int width, int height)
    {
        Console.WriteLine($"  runtime start      {RuntimeStartMs():0} ms (the built executable asked for its usage and gone)");
        var data = Directory.CreateTempSubdirectory("plinthora-bench-").FullName;
        var clocks = new ManualClocks(Start);
        try
        {
            var watch = Stopwatch.StartNew();
            // Declared inside the try block so that the session is disposed before the finally
            // below deletes the folder it works in.
            using var session = DesktopSession.Open(new DesktopOptions { Width = width, Height = height, DataDir = data, ContentDir = content }, clocks);
            session.World.FailOnException = true;
            var host = new TimedHost(new DesktopDriverHost(session, clocks));
            var driver = new Driver.Driver(host) { FrameCap = FrameCap };
            driver.WaitFor(StartButton);
            Console.WriteLine($"  start button       {watch.Elapsed.TotalMilliseconds:0} ms after the session opened (content, settings, window, boot)");
            Console.WriteLine($"  memory             {Memory()} at the start button");

            double roomBuild = 0;
            var built = false;
            void OnBuilt(RoomScene _) => built = true;
            // The event is static, so the handler must come off in the finally; left on, it would
            // keep this run's variables alive and be called again for rooms built by later
            // benchmarks.
            RoomSceneBuilder.Built += OnBuilt;
            try
            {
                PlayOpening(driver, host);
                // The handler fires inside a frame, before that frame's time is known, so it only
                // sets a flag; this callback runs once the frame is timed. If frames take 16, 17
                // and 900 ms and the third builds the room, roomBuild becomes 900, and the zero
                // test keeps later frames from overwriting it.
                host.Track(() => { if (built && roomBuild == 0) roomBuild = host.LastFrameMs; });
                driver.Until(() => built, "the first room to be built");
                host.Track(null);
            }
            finally { RoomSceneBuilder.Built -= OnBuilt; }
            Console.WriteLine($"  room load          {roomBuild:0} ms (the frame that built the first room)");
            Console.WriteLine($"  memory             {Memory()} with the first room built");

            // While there is no MetaController the state name is null, which compares unequal, so
            // the wait simply goes on.
            driver.Until(() => session.World.FindObjectOfType<MetaController>()?.CurrentStateName == PlayingStageState.DisplayName, "the home screen");
            ReadDialogue(driver);
            ReadDialogue(driver);
            // These frames run outside Measure, so what follows the last dialogue click stays out
            // of the figures at rest.
            driver.Frames(120);
            var rest = host.Measure(frames, () => driver.Frames(frames));
            Console.WriteLine($"  home at rest       {rest}   (the editor over the room)");

            Console.WriteLine($"  memory             {Memory()} at rest");
            // The whole of Reveal falls in the sample: opening the selector, the drag and the
            // choice as well as the frames after them.
            var animating = host.Measure(RevealFrames, () => Reveal(driver, "Sofa"));
            Console.WriteLine($"  home animating     {animating}   (a piece chosen, revealed and bounced, with its effects)");
            Console.WriteLine($"  memory             {Memory()} after the reveal");
            Console.WriteLine($"  peak memory home   {Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0):0} MB (whole process so far)");
        }
        catch (DriverException e)
        {
            Console.WriteLine($"  home               could not be played: {e.Message}");
        }
        finally
        {
            // Only an IOException is swallowed, such as a file still held open: the folder then
            // stays behind and the benchmark goes on.
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>The start button, the intro video held to skip, the opening's two pages and its card.</summary>
    static void PlayOpening(Driver.Driver driver, TimedHost host)
    {
        driver.Click(StartButton);
        driver.WaitFor(Vantor.Meta.Video.VideoManagerTemplate.PanelName);
        // The hold button may already be up; if not, a click on the panel asks for it and the
        // WaitFor below gives it time to appear.
        if (Ui.Find(driver.World, Vantor.Meta.Video.VideoManagerTemplate.HoldButtonName) is null)
            driver.Click(Vantor.Meta.Video.VideoManagerTemplate.PanelName);
        var skip = driver.WaitFor(Vantor.Meta.Video.VideoManagerTemplate.HoldButtonName).Center;
        host.PointerMove(skip);
        host.PointerDown(skip);
        // Frames must pass between pointer down and up, or there would be no hold to skip the
        // video.
        driver.Frames(80);
        host.PointerUp(skip);
        driver.Click("continue");
        driver.Click("continue");
        driver.Frames(90);
        driver.Click("stage-start");
    }

    /// <summary>
    /// Reads one dialogue by clicking until the advance button has no screen rectangle. It waits
    /// for the button first, since a dialogue not yet open would otherwise count as read. The loop
    /// is bounded at 60 rounds of 45 frames, 2700 frames besides those the clicks take, and looks
    /// the button up anew each round.
    /// </summary>
    static void ReadDialogue(Driver.Driver driver)
    {
        driver.WaitFor(DialogueAdvance);
        for (var i = 0; i < 60 && Ui.ScreenRectOf(driver.World, DialogueAdvance) is { } advance; i++)
        {
            driver.Frames(45);
            driver.ClickAt(advance.Center);
        }
        driver.Frames(60);
    }

    /// <summary>Drags the spot's tool onto its circle, picks the second variant and lets it play out.</summary>
    static void Reveal(Driver.Driver driver, string spot)
    {
        var editor = driver.World.FindObjectOfType<Vantor.UI.HomeEditorCanvas>()!.GameObject;
        // The element is searched for under the editor alone and must be active, so this also
        // waits out the time before the editor shows it.
        driver.Until(() => ActiveChild(editor, "spot-" + spot) is not null, "the element of " + spot);
        var element = ActiveChild(editor, "spot-" + spot)!;
        driver.ClickAt(Centre(ActiveChild(element, "selector")!));
        driver.Frames(40);
        driver.DragBetween(Centre(ActiveChild(element, "draggable")!), Centre(ActiveChild(element, "group")!));
        driver.Click("thumb-2");
        driver.Frames(RevealFrames);
    }

    static Vector2 Centre(GameObject o) => o.GetComponent<RectTransform>()!.ScreenCenter;

    /// <summary>
    /// Depth-first search below root, which is not itself tested. A destroyed or inactive child is
    /// skipped with its whole subtree, so a hit can be clicked on where it stands. With children A
    /// (holding X) and X, the X inside A is returned first; null means no active match.
    /// </summary>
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

    /// <summary>
    /// Reads a fresh Process each time, because its memory figures are a snapshot.
    /// GetTotalMemory(false) forces no collection, so the managed figure includes garbage not yet
    /// collected.
    /// </summary>
    static string Memory()
    {
        using var self = Process.GetCurrentProcess();
        return string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{self.WorkingSet64 / (1024.0 * 1024.0):0} MB in use, {self.PeakWorkingSet64 / (1024.0 * 1024.0):0} MB at most, managed heap {GC.GetTotalMemory(false) / (1024.0 * 1024.0):0} MB, {Texture.Live} textures holding {Texture.HeldBytes / (1024.0 * 1024.0):0} MB of pixels");
    }

    /// <summary>Starts the built executable with --help and waits for it to end: the runtime's own start-up.</summary>
    static double RuntimeStartMs()
    {
        // The executable is looked for beside the running tool; when it is not there the result is
        // NaN, which is printed as such instead of ending the benchmark.
        var dll = Path.Combine(AppContext.BaseDirectory, "plinthora.dll");
        if (!File.Exists(dll)) return double.NaN;
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(new ProcessStartInfo("dotnet", [dll, "--help"]) { RedirectStandardOutput = true, UseShellExecute = false })!;
        // The output is drained before waiting for the exit: a child blocked on a full pipe would
        // never end.
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>The real window's driver host that times each frame, for the phases the benchmark measures.</summary>
    sealed class TimedHost(IDriverHost inner) : IDriverHost
    {
        readonly Stopwatch _watch = Stopwatch.StartNew();
        FrameStats? _sink;
        Action? _after;

        public World World => inner.World;
        public double LastFrameMs { get; private set; }

        /// <summary>
        /// Sets the one callback run after each frame, replacing the last; null removes it.
        /// </summary>
        public void Track(Action? afterEachFrame) => _after = afterEachFrame;

        /// <summary>
        /// Collects the time of each frame that run steps through this host. Only one sample can be
        /// open at a time, as _sink is a single field; outside a sample it is null and frames are
        /// timed but not kept.
        /// </summary>
        public FrameStats Measure(int capacity, Action run)
        {
            _sink = new FrameStats(capacity);
            run();
            var stats = _sink;
            _sink = null;
            return stats;
        }

        /// <summary>
        /// LastFrameMs and the sample are updated before the callback runs, so the callback sees
        /// the frame just ended and its own cost is not counted.
        /// </summary>
        public void Frame()
        {
            var start = _watch.Elapsed.TotalSeconds;
            inner.Frame();
            var seconds = _watch.Elapsed.TotalSeconds - start;
            LastFrameMs = seconds * 1000;
            _sink?.Add(seconds);
            _after?.Invoke();
        }

        /// <summary>
        /// Input, clock and picture calls go straight to the inner host; only Frame is timed.
        /// </summary>
        public void PointerDown(Vector2 logical) => inner.PointerDown(logical);
        public void PointerMove(Vector2 logical) => inner.PointerMove(logical);
        public void PointerUp(Vector2 logical) => inner.PointerUp(logical);
        public void Key(Key key, bool down) => inner.Key(key, down);
        public void Type(char character) => inner.Type(character);
        public void AdvanceClock(TimeSpan by) => inner.AdvanceClock(by);
        public void SavePng(string path) => inner.SavePng(path);
    }
}
