namespace Vantor.Engine;

/// <summary>
/// The world's timers and awaitable waits, moved in the timer phase of each frame (after tweens and routines). A
/// timer or wait made in a frame first counts in the next, so nothing fires inside the call that made it. The
/// tasks complete on the world's thread, where the code that awaited them resumes.
/// </summary>
public sealed class TimerRunner
{
    // Sixty steps of 1/60 add up to a hair under one second in floats; a one-second timer still fires on the 60th.
    const double Tolerance = 1e-5;
    const float ShortestInterval = 0.001f;

    readonly List<WorldTimer> _timers = [];

    internal TimerRunner(World world) => World = world;

    public World World { get; }
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in _timers) if (!t.IsCancelled && !t.IsDone) n++;
            return n;
        }
    }

    /// <summary>Calls <paramref name="tick"/> once, after <paramref name="seconds"/>.</summary>
    public WorldTimer After(float seconds, Action tick, bool unscaled = false)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds));
        return Add(new WorldTimer(seconds, repeats: false, unscaled, tick));
    }

    /// <summary>
    /// Calls <paramref name="tick"/> every <paramref name="interval"/> seconds. With <paramref name="atOnce"/> the first
    /// tick comes in the timer phase after the calling step has returned, never inside the call. A long frame
    /// delivers every tick it spans.
    /// </summary>
    public WorldTimer Every(float interval, Action tick, bool atOnce = false, bool unscaled = false)
    {
        if (!(interval >= ShortestInterval) || float.IsInfinity(interval))
            throw new ArgumentOutOfRangeException(nameof(interval), interval, "A repeating timer needs an interval of at least a millisecond.");
        var timer = new WorldTimer(interval, repeats: true, unscaled, tick) { AtOncePending = atOnce };
        return Add(timer);
    }

    /// <summary>A task that completes after <paramref name="seconds"/> of game (or real) time, in a later frame.</summary>
    public Task Delay(float seconds, bool unscaled = false, CancellationToken cancel = default)
    {
        var done = new TaskCompletionSource();
        var timer = After(seconds, () => done.TrySetResult(), unscaled);
        return Cancellable(done, timer, cancel);
    }

    /// <summary>A task that completes after <paramref name="frames"/> frames.</summary>
    public Task DelayFrames(int frames, CancellationToken cancel = default)
    {
        if (frames < 1) throw new ArgumentOutOfRangeException(nameof(frames), frames, "Wait at least one frame.");
        var done = new TaskCompletionSource();
        var left = frames;
        WorldTimer? timer = null;
        // Counted by frames rather than by time, so a frame of any length counts once.
        timer = Add(new WorldTimer(0f, repeats: true, unscaled: true, () =>
        {
            if (--left > 0) return;
            timer!.Cancel();
            done.TrySetResult();
        }));
        return Cancellable(done, timer, cancel);
    }

    public Task NextFrame(CancellationToken cancel = default) => DelayFrames(1, cancel);

    /// <summary>A task that completes in the first timer phase, from the next frame on, in which <paramref name="condition"/> holds.</summary>
    public Task WaitUntil(Func<bool> condition, CancellationToken cancel = default)
    {
        var done = new TaskCompletionSource();
        WorldTimer? timer = null;
        timer = Add(new WorldTimer(0f, repeats: true, unscaled: true, () =>
        {
            if (!condition()) return;
            timer!.Cancel();
            done.TrySetResult();
        }));
        return Cancellable(done, timer, cancel);
    }

    Task Cancellable(TaskCompletionSource done, WorldTimer timer, CancellationToken cancel)
    {
        if (cancel.CanBeCanceled)
        {
            cancel.Register(() =>
            {
                timer.Cancel();
                done.TrySetCanceled(cancel);
            });
        }
        return done.Task;
    }

    WorldTimer Add(WorldTimer timer)
    {
        timer.CreatedFrame = World.Time.FrameCount;
        _timers.Add(timer);
        return timer;
    }

    internal void Advance(float dt, float unscaledDt)
    {
        var frame = World.Time.FrameCount;
        var count = _timers.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _timers[i];
            if (t.IsCancelled || t.IsDone) continue;
            if (t.AtOncePending)
            {
                t.AtOncePending = false;
                Fire(t);
                continue;
            }
            if (t.CreatedFrame >= frame) continue;
            if (t.Interval <= 0f)
            {
                // A per-frame check (frame waits, conditions): once a frame, whatever the frame's length.
                Fire(t);
                continue;
            }
            t.Elapsed += t.Unscaled ? unscaledDt : dt;
            while (!t.IsCancelled && !t.IsDone && t.Elapsed >= t.Interval - Tolerance)
            {
                t.Elapsed -= t.Interval;
                if (!t.Repeats) t.IsDone = true;
                Fire(t);
            }
        }
        _timers.RemoveAll(static t => t.IsCancelled || t.IsDone);
    }

    void Fire(WorldTimer t)
    {
        t.TickCount++;
        try { t.Tick(); }
        catch (Exception e) { World.Report(e, "timer"); }
    }
}
