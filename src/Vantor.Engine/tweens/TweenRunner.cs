using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// Starts and moves the world's tweens, in the tween phase of each frame (after update). A tween made in a frame
/// first moves in the next one, so that nothing it does, its completion included, happens inside the call that made it.
/// </summary>
public sealed class TweenRunner
{
    readonly List<Tween> _tweens = [];
    readonly List<Tween> _finished = [];

    internal TweenRunner(World world) => World = world;

    public World World { get; }

    /// <summary>Tweens running or waiting for their completion callback, sequences' children not counted.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens) if (t.Parent is null && (t.IsActive || t.CallbackDue)) n++;
            return n;
        }
    }

    /// <summary>Moves a value of a type the tweens know (float, double, vectors, quaternion, colour).</summary>
    public Tween<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, object? target = null) =>
        To(getter, setter, end, duration, TweenLerps.For<T>(), target);

    /// <summary>Moves a value of any type with the given blend.</summary>
    public Tween<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, TweenLerp<T> lerp, object? target = null)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Add(new Tween<T>(getter, setter, end, duration, lerp), target);
    }

    /// <summary>Shakes a point around its start and settles back on it; the offsets come from the world's seeded random.</summary>
    public ShakeTween Shake(Func<Vector3> getter, Action<Vector3> setter, Vector3 strength, float duration,
        int vibrato = 10, bool fadeOut = true, object? target = null) =>
        Add(new ShakeTween(getter, setter, strength, duration, vibrato, fadeOut, World.Random.Fork()), target);

    public Sequence Sequence(object? target = null) => Add(new Sequence(), target);

    /// <summary>Calls <paramref name="callback"/> after <paramref name="seconds"/>, as a tween: Kill cancels it.</summary>
    public Tween DelayedCall(float seconds, Action callback, object? target = null)
    {
        var t = Add(new CallbackTween(null, seconds), target);
        t.AddOnComplete(callback);
        return t;
    }

    /// <summary>Kills (or completes) every tween on <paramref name="target"/>; returns how many.</summary>
    public int KillAll(object target, bool complete = false)
    {
        var n = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.Parent is not null || !t.IsActive || !Equals(t.Target, target)) continue;
            if (complete) t.Complete(); else t.Kill();
            n++;
        }
        return n;
    }

    T Add<T>(T tween, object? target) where T : Tween
    {
        tween.Runner = this;
        tween.Target = target;
        tween.CreatedFrame = World.Time.FrameCount;
        _tweens.Add(tween);
        return tween;
    }

    internal void Advance(float dt, float unscaledDt)
    {
        var frame = World.Time.FrameCount;
        var count = _tweens.Count;
        _finished.Clear();
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.Parent is not null) continue;
            if (t.CallbackDue)
            {
                // Completed by a call: its callback waits for a later frame than that call.
                if (t.CompletedFrame < frame) _finished.Add(t);
                continue;
            }
            if (!t.IsActive || t.IsPaused || t.CreatedFrame >= frame) continue;
            if (t.IsTargetGone)
            {
                t.KillCore();
                continue;
            }
            try
            {
                if (t.Goto(t.ElapsedTime + (t.Unscaled ? unscaledDt : dt)))
                {
                    t.MarkComplete();
                    _finished.Add(t);
                }
            }
            catch (Exception e)
            {
                t.KillCore();
                World.Report(e, "tween");
            }
        }
        // Every value of the frame is written before any completion runs; they run in creation order.
        for (var i = 0; i < _finished.Count; i++) _finished[i].FireComplete(World);
        _finished.Clear();
        _tweens.RemoveAll(static t => t.Parent is not null || (!t.IsActive && !t.CallbackDue));
    }
}
