using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Vantor.Engine;
using EColor = Vantor.Engine.Color;

namespace Vantor.Desktop;

/// <summary>
/// The real window: it steps the world sixty times a second, draws it at the window's own resolution and feeds
/// it the mouse, the keyboard and the window's life (minimise is pause, close is pause then quit, a jump of the
/// wall clock is pause then resume). A tour drives it one <see cref="Frame"/> at a time instead of <see cref="Run"/>.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    const double MaxLagSeconds = 0.25;
    const double PollSeconds = 0.001;
    public static readonly EColor Background = EColor.Hex("#33221B");

    readonly RaylibInput _input;
    readonly WallClockWatch _wallClock;
    readonly Stopwatch _watch = Stopwatch.StartNew();
    bool _minimised;
    bool _closed;
    volatile bool _endSignalled;
    bool _closeRequested;

    DesktopHost(World world, IAudio audio)
    {
        World = world;
        Audio = audio;
        Pointer = new WindowPointer(world.Input);
        _input = new RaylibInput(world.Input, Pointer, MouseButtonQueue.TryInstall());
        _wallClock = new WallClockWatch(world.Clocks);
    }

    public World World { get; }
    public IAudio Audio { get; }
    public RaylibRenderer Renderer { get; } = new();
    /// <summary>The 3D pass, drawn under the 2D one; it also renders thumbnails and wipes for the world.</summary>
    public RaylibRenderer3D Renderer3D { get; } = new();
    /// <summary>The pointer path in window pixels: the mouse uses it, and so does a driver that injects clicks.</summary>
    public WindowPointer Pointer { get; }
    /// <summary>Draws the world; the host clears the screen before it.</summary>
    public Action<World, IRenderer>? Draw { get; set; }
    public SceneRenderer Scene { get; } = new();
    public int WindowWidth => Raylib.GetScreenWidth();
    public int WindowHeight => Raylib.GetScreenHeight();
    /// <summary>Seconds each part of the last frame took, for the benchmark.</summary>
    public double LastStepSeconds { get; private set; }
    public double LastDrawSeconds { get; private set; }

    /// <summary>Opens the window; a <see cref="HostException"/> names why it cannot.</summary>
    public static DesktopHost Open(World world, int width, int height, string contentRoot, bool traceInput = false)
    {
        if (DisplayCheck.Problem() is { } problem) throw new HostException(problem);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "Plinthora");
        if (!Raylib.IsWindowReady())
            throw new HostException("cannot open a window: the display or its OpenGL refused");
        // Escape is the game's back key; only closing the window quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);

        IAudio audio = RaylibAudio.TryOpen(contentRoot) is { } real ? real : new SilentAudio(contentRoot);
        Console.WriteLine($"[desktop] window open at {width}x{height}{(audio.HasDevice ? "" : ", no sound device: running silent")}");

        var host = new DesktopHost(world, audio);
        host.Draw = host.DrawScene;
        SceneCaptures.Install(world, host.Renderer3D);
        host.Pointer.Box = new Letterbox(Letterbox.LogicalScreen, new(host.WindowWidth, host.WindowHeight));
        world.PauseChanged += paused => Console.WriteLine(paused ? "[desktop] pause" : "[desktop] resume");
        world.Quitting += () => Console.WriteLine("[desktop] quit");
        if (traceInput)
        {
            host.Pointer.Pushed += host.TracePointer;
            host._input.KeyPushed += Trace;
        }
        return host;
    }

    /// <summary>Runs paced at sixty steps a second until the window closes or <paramref name="frameLimit"/> frames have run.</summary>
    public void Run(int frameLimit = 0)
    {
        // Being told to end (logout, Ctrl+C) is closing the window: pause, the last save, then quit.
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnEndSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnEndSignal);
        var next = _watch.Elapsed.TotalSeconds;
        long frames = 0;
        while (!_closed)
        {
            if (_closeRequested || _endSignalled) { Close(); break; }
            Frame();
            if (frameLimit > 0 && ++frames >= frameLimit) { Close(); break; }

            next += World.StepSeconds;
            var now = _watch.Elapsed.TotalSeconds;
            // After a stall (a breakpoint, a slow disk) start afresh rather than race to catch up.
            if (now - next > MaxLagSeconds || _minimised) next = now;
            while ((now = _watch.Elapsed.TotalSeconds) < next)
            {
                Raylib.WaitTime(Math.Min(PollSeconds, next - now));
                PollInput();
            }
        }
    }

    /// <summary>
    /// One frame: the window's state, one world step, sound, drawing. <paramref name="capturePng"/> saves the picture
    /// drawn. Without <paramref name="draw"/> the frame is stepped and its input read but nothing is drawn: a driver
    /// that only waits for a later picture spends no time on frames nobody sees.
    /// </summary>
    public void Frame(string? capturePng = null, bool draw = true)
    {
        WatchWindow();
        if (_minimised && capturePng is null)
        {
            Raylib.WaitTime(World.StepSeconds);
            PollInput();
            return;
        }
        Pointer.Box = new Letterbox(Letterbox.LogicalScreen, new(WindowWidth, WindowHeight));

        var t0 = _watch.Elapsed.TotalSeconds;
        World.Step();
        Audio.Update(World.StepSeconds);
        var t1 = _watch.Elapsed.TotalSeconds;
        if (!draw && capturePng is null)
        {
            PollInput();
            LastStepSeconds = t1 - t0;
            LastDrawSeconds = 0;
            return;
        }

        var box = new Letterbox(Letterbox.LogicalScreen, new(WindowWidth, WindowHeight));
        Renderer3D.Prepare(World, box);
        Raylib.BeginDrawing();
        Renderer.BeginFrame(WindowWidth, WindowHeight, Background);
        Draw?.Invoke(World, Renderer);
        Renderer.EndFrame();
        if (capturePng is not null) Capture(capturePng);
        Raylib.EndDrawing();
        AfterPoll();
        var t2 = _watch.Elapsed.TotalSeconds;
        LastStepSeconds = t1 - t0;
        LastDrawSeconds = t2 - t1;
    }

    void DrawScene(World world, IRenderer renderer)
    {
        Renderer3D.Composite(Renderer.Box);
        Scene.Render(world, renderer);
    }

    /// <summary>Reads what the operating system has delivered since the last poll.</summary>
    public void PollInput()
    {
        Raylib.PollInputEvents();
        AfterPoll();
    }

    /// <summary>True once the window has been asked to close.</summary>
    public bool CloseRequested => _closeRequested;

    void AfterPoll()
    {
        _input.Collect();
        // Raylib keeps a close request only until its next poll, and the host polls many times a frame: latch it.
        if (Raylib.WindowShouldClose()) _closeRequested = true;
    }

    /// <summary>Delivers pause and quit, as closing the window does; the window itself closes on dispose.</summary>
    public void Close()
    {
        if (_closed) return;
        _closed = true;
        World.Quit();
    }

    void OnEndSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        _endSignalled = true;
    }

    public void Resize(int width, int height) => Raylib.SetWindowSize(width, height);

    void WatchWindow()
    {
        var minimised = Raylib.IsWindowMinimized();
        if (minimised != _minimised)
        {
            _minimised = minimised;
            World.SetPaused(minimised);
        }
        if (_wallClock.Jumped() && !World.IsPaused)
        {
            World.SetPaused(true);
            World.SetPaused(false);
        }
    }

    static unsafe void Capture(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (!Raylib.ExportImage(image, path)) throw new HostException($"cannot write the picture {path}");
        }
        finally { Raylib.UnloadImage(image); }
    }

    // Names the UI object under a press or release, so a test can tell what a real click landed on.
    void TracePointer(InputEvent e)
    {
        if (e.Kind is not (InputKind.PointerDown or InputKind.PointerUp)) { Trace(e); return; }
        var hit = EventSystem.For(World).Raycast(e.Position);
        Console.WriteLine($"[input] {e.Kind} at {Format(e.Position)} on {hit?.GameObject.Name ?? "nothing"}");
    }

    static void Trace(InputEvent e)
    {
        var text = e.Kind switch
        {
            InputKind.KeyDown or InputKind.KeyUp => $"{e.Kind} {e.Key}",
            InputKind.Text => $"Text U+{(int)e.Character:X4}",
            InputKind.Wheel => $"Wheel {e.Wheel:0.##} at {Format(e.Position)}",
            _ => $"{e.Kind} at {Format(e.Position)}",
        };
        Console.WriteLine("[input] " + text);
    }

    static string Format(Vector2 p) => $"({p.X:0},{p.Y:0})";

    public void Dispose()
    {
        Close();
        (Audio as IDisposable)?.Dispose();
        Renderer3D.Dispose();
        Raylib.CloseWindow();
    }
}

/// <summary>The window cannot be opened or used; the message is the one line printed.</summary>
public sealed class HostException(string message) : Exception(message);
