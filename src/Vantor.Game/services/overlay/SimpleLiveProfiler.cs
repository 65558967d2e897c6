using System.Globalization;
using System.Text;
using Vantor.Engine;
using Vantor.Services.DevConsole;

namespace Vantor.Services.Overlay;

/// <summary>
/// The performance overlay: frame time, the frame rate since it started, its running average and memory
/// figures, shown in a text element. The console command "tp" shows or hides the text.
/// </summary>
public sealed class SimpleLiveProfiler : Component
{
    /// <summary>Seconds before the first measurement.</summary>
    public const float FirstMeasurementDelay = 0.5f;
    const int TextCapacity = 200;
    const float MinimumFps = 0.00001f;
    const int MebibyteShift = 20;

    static SimpleLiveProfiler? _ins;

    /// <summary>The live overlay.</summary>
    public static SimpleLiveProfiler? Ins => _ins;

#pragma warning disable IDE1006
    public Text? _profilerText;
    public float updateInterval = FirstMeasurementDelay;
    public float lastInterval;
    public float frames;
    public float framesavtick;
    public float framesav;
#pragma warning restore IDE1006

    readonly StringBuilder _tx = new(TextCapacity);
    string _text = "";

    /// <summary>Where the overlay is without a text element: whether it would be shown.</summary>
    public bool Shown => _profilerText is null ? _shownWithoutText : _profilerText.Enabled;
    bool _shownWithoutText = true;

    /// <summary>The graphics memory in megabytes, as the host reports it; 0 where it reports none (the desktop).</summary>
    public Func<long>? GraphicsMemoryMegabytes { get; set; }

    protected override void Start()
    {
        if (GameObject.Parent is null && GameObject.Scene != World.PersistentScene) GameObject.DontDestroyOnLoad();
        _ins = this;
        lastInterval = (float)World.Time.RealTime;
        frames = 0;
        framesav = 0;
        TerminalMethods.AddObjectMethodsToTerminal(this);
    }

    protected override void OnDestroy()
    {
        if (_ins == this) _ins = null;
    }

    protected override void Update(float deltaTime)
    {
        var text = ProfilerText();
        if (_profilerText is not null) _profilerText.Value = text;
    }

    [TerminalCommand("tp", "toggle profiler on and off")]
    public string ToggleProfiler()
    {
        var now = !Shown;
        if (_profilerText is null) _shownWithoutText = now;
        else _profilerText.Enabled = now;
        return "toggled profiler to " + (now ? "True" : "False");
    }

    /// <summary>Counts a frame and, once the first interval has passed, rebuilds the text; called every frame.</summary>
    public string ProfilerText()
    {
        frames += 1;
        var now = (float)World.Time.RealTime;
        if (now > lastInterval + updateInterval)
        {
            var fps = frames / (now - lastInterval);
            var ms = 1000f / MathF.Max(fps, MinimumFps);
            framesavtick += 1;
            framesav += fps;
            var avg = framesav / framesavtick;
            var memory = GC.GetGCMemoryInfo();
            var allocated = GC.GetTotalMemory(false);
            var reserved = Math.Max(memory.TotalCommittedBytes, allocated);
            var culture = CultureInfo.InvariantCulture;
            _tx.Clear();
            _tx.AppendFormat(culture, "Time : {0} ms     Current FPS: {1}     AvgFPS: {2}\nGPU memory : {3}    Sys Memory : {4}\n",
                ms, fps, avg, GraphicsMemoryMegabytes?.Invoke() ?? 0, memory.TotalAvailableMemoryBytes >> MebibyteShift);
            _tx.AppendFormat(culture, "TotalAllocatedMemory : {0}mb\nTotalReservedMemory : {1}mb\nTotalUnusedReservedMemory : {2}mb",
                allocated >> MebibyteShift, reserved >> MebibyteShift, (reserved - allocated) >> MebibyteShift);
            _text = _tx.ToString();
        }
        return _text;
    }
}
