using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// Runs a world with no window: a virtual clock moved by exactly one frame time per step, a seed, and input pushed
/// by the caller. The same seed, start time and input give the same run. Callback failures stop the run by default.
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>The wall clock a headless run starts at unless told otherwise: a fixed moment, so runs repeat.</summary>
    public static readonly DateTime DefaultStart = new(2025, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    public HeadlessHost(int seed = 0, DateTime? utcStart = null, TimeZoneInfo? zone = null, float frameSeconds = World.StepSeconds)
    {
        if (!(frameSeconds > 0f) || float.IsInfinity(frameSeconds)) throw new ArgumentOutOfRangeException(nameof(frameSeconds));
        Clocks = new ManualClocks(utcStart ?? DefaultStart, zone);
        World = new World(Clocks, seed) { FailOnException = true };
        FrameSeconds = frameSeconds;
    }

    public World World { get; }
    public ManualClocks Clocks { get; }
    public float FrameSeconds { get; set; }
    public Input Input => World.Input;
    public long Frame => World.Time.FrameCount;

    /// <summary>One frame: the clocks move by the frame time, then the world steps.</summary>
    public void Step() => Step(FrameSeconds);

    /// <summary>One frame of <paramref name="seconds"/>, as a long frame after a stall would be.</summary>
    public void Step(float seconds)
    {
        Clocks.Advance(TimeSpan.FromSeconds(seconds));
        // The host owns its thread for the frame, whatever context a test framework put there, so that every await
        // in the run resumes in a later frame on this thread, as it does on the desktop.
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(World.SynchronizationContext);
        try { World.Step(seconds); }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
    }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of frame time have passed.</summary>
    public void RunSeconds(float seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameSeconds - 1e-4);
        RunFrames(frames);
    }

    /// <summary>
    /// Steps until <paramref name="condition"/> holds (checked before each frame) or <paramref name="maxFrames"/> have run.
    /// Returns whether it held.
    /// </summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 60 * 60)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Steps until the task ends or the cap is reached; rethrows what the task threw.</summary>
    public void RunUntilDone(Task task, int maxFrames = 60 * 60)
    {
        if (!RunUntil(() => task.IsCompleted, maxFrames))
            throw new TimeoutException($"The task did not finish within {maxFrames} frames.");
        task.GetAwaiter().GetResult();
    }

    public void Push(InputEvent e) => World.Input.Push(e);

    /// <summary>A press and release at one point, both delivered in the next frame.</summary>
    public void Tap(Vector2 position)
    {
        Push(new InputEvent(InputKind.PointerDown, position));
        Push(new InputEvent(InputKind.PointerUp, position));
    }

    public void PointerDown(Vector2 position) => Push(new InputEvent(InputKind.PointerDown, position));
    public void PointerMove(Vector2 position) => Push(new InputEvent(InputKind.PointerMove, position));
    public void PointerUp(Vector2 position) => Push(new InputEvent(InputKind.PointerUp, position));
    public void Wheel(Vector2 position, float amount) => Push(new InputEvent(InputKind.Wheel, position, Wheel: amount));

    public void PressKey(Key key)
    {
        Push(new InputEvent(InputKind.KeyDown, Key: key));
        Push(new InputEvent(InputKind.KeyUp, Key: key));
    }

    public void Type(string text)
    {
        foreach (var ch in text) Push(new InputEvent(InputKind.Text, Character: ch));
    }
}
