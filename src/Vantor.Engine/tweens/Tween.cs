namespace Vantor.Engine;

/// <summary>
/// A value moving over time. Tweens never replace one another: two on one property both run and the later one
/// writes last. The start value is read when the tween starts, after its delay. A tween whose target is destroyed
/// ends silently; <see cref="Kill"/> ends it with no callback, <see cref="Complete"/> jumps to the end and calls back.
/// Completions are called in the tween phase of a later frame than the call that caused them, in creation order.
/// </summary>
public abstract class Tween
{
    TaskCompletionSource? _done;
    Action? _onComplete;
    Action? _onStart;
    Action? _onUpdate;
    Action? _onLoop;
    int _lastLoop;

    internal TweenRunner? Runner;
    internal Sequence? Parent;
    internal long CreatedFrame;
    internal long CompletedFrame = -1;
    internal double ElapsedTime;

    protected Tween() { }

    /// <summary>The object whose destruction ends this tween silently (a game object, component or transform).</summary>
    public object? Target { get; internal set; }
    public float Delay { get; private set; }
    public float Duration { get; protected set; }
    /// <summary>Passes to run; -1 runs forever.</summary>
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public Func<float, float>? CustomEase { get; private set; }
    /// <summary>Moves by real time, not game time, so it runs on while the game's time scale is zero.</summary>
    public bool Unscaled { get; private set; }
    public bool IsPaused { get; private set; }
    public bool HasStarted { get; private set; }
    /// <summary>Reached its end (naturally or through <see cref="Complete"/>); its callback may still be due.</summary>
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    /// <summary>Still moving, or waiting to: neither complete nor killed.</summary>
    public bool IsActive => !IsComplete && !IsKilled;
    /// <summary>Seconds since this tween was first advanced, its delay included.</summary>
    public float Elapsed => (float)ElapsedTime;
    /// <summary>Delay plus every pass; infinity when it loops forever.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    /// <summary>Reached its end but its completion callback has not run yet.</summary>
    internal bool CallbackDue;

    internal void SetDelayCore(float seconds)
    {
        ThrowIfStarted();
        if (!(seconds >= 0f) || float.IsInfinity(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds));
        Delay = seconds;
        Parent?.Relayout();
    }

    internal void SetLoopsCore(int loops, LoopType type)
    {
        ThrowIfStarted();
        if (loops == 0 || loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "1 or more, or -1 for ever.");
        if (loops < 0 && Parent is not null) throw new InvalidOperationException("A tween in a sequence cannot loop for ever.");
        Loops = loops;
        LoopType = type;
        Parent?.Relayout();
    }

    internal void SetEaseCore(Ease ease) { Ease = ease; CustomEase = null; }
    internal void SetEaseCore(Func<float, float> curve) => CustomEase = curve;
    internal void SetUnscaledCore(bool unscaled) => Unscaled = unscaled;
    internal void SetTargetCore(object? target) => Target = target;
    internal void AddOnComplete(Action action) => _onComplete += action;
    internal void AddOnStart(Action action) => _onStart += action;
    internal void AddOnUpdate(Action action) => _onUpdate += action;
    internal void AddOnLoop(Action action) => _onLoop += action;

    public void Pause() { ThrowIfNested(); IsPaused = true; }
    public void Play() { ThrowIfNested(); IsPaused = false; }

    /// <summary>Stops where it is, with no callback; an awaiting task is cancelled.</summary>
    public void Kill()
    {
        ThrowIfNested();
        KillCore();
    }

    /// <summary>
    /// Jumps to the end value now; the completion callback follows in the tween phase of a later frame. A tween that
    /// loops for ever ends at the end of its current pass.
    /// </summary>
    public void Complete()
    {
        ThrowIfNested();
        if (!IsActive) return;
        CompleteCore();
        CompletedFrame = Runner?.World.Time.FrameCount ?? 0;
    }

    /// <summary>A task that finishes when the completion callback runs, and is cancelled if the tween is killed.</summary>
    public Task AsTask()
    {
        _done ??= new TaskCompletionSource();
        if (IsKilled) _done.TrySetCanceled();
        return _done.Task;
    }

    /// <summary>Lets async code <c>await</c> a tween: it resumes after the completion callback; a kill cancels it.</summary>
    public System.Runtime.CompilerServices.TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    internal void KillCore()
    {
        if (IsKilled || (IsComplete && !CallbackDue)) return;
        IsKilled = true;
        CallbackDue = false;
        OnKilled();
        _done?.TrySetCanceled();
    }

    internal virtual void OnKilled() { }

    internal void CompleteCore()
    {
        if (Loops < 0)
        {
            // End the endless loop at the end of the pass it is in.
            var pass = Duration > 0f ? Math.Floor(Math.Max(0.0, ElapsedTime - Delay) / Duration) : 0.0;
            Loops = (int)Math.Min(pass + 1, int.MaxValue);
        }
        Goto(Delay + (double)Duration * Loops);
        IsComplete = true;
        CallbackDue = true;
    }

    /// <summary>Marks the natural end; the runner or the sequence then calls <see cref="FireComplete"/>.</summary>
    internal void MarkComplete()
    {
        IsComplete = true;
        CallbackDue = true;
        CompletedFrame = -1;
    }

    internal void FireComplete(World world)
    {
        if (!CallbackDue) return;
        CallbackDue = false;
        if (_onComplete is { } callback)
        {
            try { callback(); }
            catch (Exception e) { world.Report(e, "tween completion"); }
        }
        _done?.TrySetResult();
    }

    /// <summary>
    /// Moves to <paramref name="time"/> seconds since the start (delay included) and writes the value there.
    /// Returns true when the last pass is over.
    /// </summary>
    internal bool Goto(double time)
    {
        ElapsedTime = time;
        if (time < Delay)
        {
            if (HasStarted) ApplyProgress(0f);
            return false;
        }
        if (!HasStarted)
        {
            HasStarted = true;
            Capture();
            _onStart?.Invoke();
        }
        var local = time - Delay;
        bool finished;
        float progress;
        int pass;
        if (Duration <= 0f)
        {
            pass = Loops < 0 ? 0 : Loops - 1;
            progress = EndProgress();
            finished = Loops >= 0;
        }
        else if (Loops >= 0 && local >= (double)Duration * Loops)
        {
            pass = Loops - 1;
            progress = EndProgress();
            finished = true;
        }
        else
        {
            pass = (int)Math.Min(Math.Floor(local / Duration), int.MaxValue);
            var fraction = (float)((local - (double)pass * Duration) / Duration);
            progress = LoopType == LoopType.Yoyo && (pass & 1) == 1 ? 1f - fraction : fraction;
            finished = false;
        }
        ApplyProgress(progress);
        if (pass != _lastLoop)
        {
            _lastLoop = pass;
            _onLoop?.Invoke();
        }
        _onUpdate?.Invoke();
        return finished;
    }

    float EndProgress() => LoopType == LoopType.Yoyo && Loops > 0 && (Loops & 1) == 0 ? 0f : 1f;

    void ApplyProgress(float linear) => Apply(CustomEase is { } curve ? curve(linear) : Eases.Evaluate(Ease, linear), linear);

    /// <summary>Reads the start value; called once, when the delay is over.</summary>
    protected abstract void Capture();

    /// <summary>Writes the value at <paramref name="eased"/> progress (0 start, 1 end; may overshoot).</summary>
    protected abstract void Apply(float eased, float linear);

    internal bool IsTargetGone => Target switch
    {
        null => false,
        GameObject o => o.IsDestroyed,
        Component c => c.IsDestroyed,
        Transform t => t.GameObject.IsDestroyed,
        _ => false,
    };

    void ThrowIfStarted()
    {
        if (HasStarted) throw new InvalidOperationException("Set a tween up before it starts.");
    }

    void ThrowIfNested()
    {
        if (Parent is not null) throw new InvalidOperationException("A tween in a sequence is controlled through its sequence.");
    }
}
