namespace Vantor.Engine;

/// <summary>
/// Tweens laid on one timeline: appended one after another, joined to run alongside the last appended, or inserted
/// at a time. Each child reads its start value when the sequence reaches it. A sequence is linear unless eased.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<Entry> _entries = [];
    double _lastLocal = -1;

    internal Sequence() => SetEaseCore(Ease.Linear);

    public int Count => _entries.Count;

    /// <summary>Adds <paramref name="tween"/> after everything appended so far.</summary>
    public Sequence Append(Tween tween) => Add(tween, Placement.Append, 0);

    /// <summary>Adds <paramref name="tween"/> to start with the last appended one.</summary>
    public Sequence Join(Tween tween) => Add(tween, Placement.Join, 0);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="at"/> seconds from the sequence's start.</summary>
    public Sequence Insert(float at, Tween tween) => Add(tween, Placement.Insert, at);

    public Sequence AppendInterval(float seconds)
    {
        if (!(seconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(seconds));
        return Add(new CallbackTween(null, seconds) { Runner = Runner }, Placement.Append, 0);
    }

    /// <summary>Calls <paramref name="callback"/> when the sequence passes this point going forward.</summary>
    public Sequence AppendCallback(Action callback) =>
        Add(new CallbackTween(callback, 0f) { Runner = Runner }, Placement.Append, 0);

    Sequence Add(Tween tween, Placement placement, float at)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (HasStarted) throw new InvalidOperationException("Build a sequence before it starts.");
        if (tween == this || tween.Parent is not null) throw new InvalidOperationException("A tween belongs to one sequence.");
        if (tween.HasStarted || !tween.IsActive) throw new InvalidOperationException("Only a tween that has not started can join a sequence.");
        if (tween.Loops < 0) throw new InvalidOperationException("A tween in a sequence cannot loop for ever.");
        if (!(at >= 0f)) throw new ArgumentOutOfRangeException(nameof(at));
        // The child now moves only with the sequence; the runner drops it from its own list.
        tween.Parent = this;
        _entries.Add(new Entry(tween, placement, at));
        Relayout();
        return this;
    }

    internal void Relayout()
    {
        double end = 0, lastStart = 0;
        foreach (var e in _entries)
        {
            e.At = e.Placement switch
            {
                Placement.Append => end,
                Placement.Join => lastStart,
                _ => e.Offset,
            };
            if (e.Placement == Placement.Append) lastStart = e.At;
            end = Math.Max(end, e.At + e.Tween.TotalDuration);
        }
        Duration = (float)end;
        Parent?.Relayout();
    }

    protected override void Capture() => _lastLocal = -1;

    protected override void Apply(float eased, float linear)
    {
        var local = Duration > 0f ? (double)eased * Duration : 0.0;
        if (local < _lastLocal && LoopType == LoopType.Restart)
        {
            // A new pass began: finish the old one, then run the new one from its start.
            Sweep(_lastLocal, Duration, forward: true);
            Sweep(-1, local, forward: true);
        }
        else
        {
            Sweep(_lastLocal, local, forward: local >= _lastLocal);
        }
        _lastLocal = local;
    }

    void Sweep(double from, double to, bool forward)
    {
        var n = _entries.Count;
        for (var k = 0; k < n; k++)
        {
            var e = _entries[forward ? k : n - 1 - k];
            var child = e.Tween;
            if (child is CallbackTween callback)
            {
                if (forward && from < e.At && to >= e.At) callback.Fire();
                continue;
            }
            var childTime = to - e.At;
            if (childTime < 0)
            {
                if (child.HasStarted) child.Goto(0);
                continue;
            }
            var finished = child.Goto(Math.Min(childTime, child.TotalDuration));
            if (finished && !child.IsComplete)
            {
                child.MarkComplete();
                if (Runner is { } runner) child.FireComplete(runner.World);
            }
        }
    }

    internal override void OnKilled()
    {
        foreach (var e in _entries) e.Tween.KillCore();
    }

    enum Placement { Append, Join, Insert }

    sealed class Entry(Tween tween, Placement placement, double offset)
    {
        public Tween Tween { get; } = tween;
        public Placement Placement { get; } = placement;
        public double Offset { get; } = offset;
        public double At { get; set; }
    }
}
