using System.Runtime.ExceptionServices;

namespace Vantor.Engine;

/// <summary>
/// The running game: scenes, persistent roots and the frame loop. One world runs at a time
/// (<see cref="Current"/>); a host owns it and calls <see cref="Step"/> sixty times a second.
/// </summary>
public sealed partial class World
{
    public const float StepSeconds = 1f / 60f;

    // The world last made or set, and, while a world steps, that world on the stepping thread: so that code run by
    // a step always sees its own world even when tests step several worlds side by side.
    static World? s_current;
    [ThreadStatic] static World? t_stepping;

    readonly List<Component> _updatables = [];
    readonly List<Component> _lateUpdatables = [];
    readonly List<Component> _pendingStart = [];
    readonly List<GameObject> _destroyQueue = [];
    readonly object _laterLock = new();
    readonly WorldSynchronizationContext _context;
    readonly HandlerList<Action<float>> _beforeUpdate = new();
    readonly HandlerList<Action<float>> _afterUpdate = new();
    readonly HandlerList<Action> _frameEnded = new();
    readonly List<Scene> _loaded = [];
    readonly HandlerList<Action<bool>> _pauseChanged = new();
    readonly HandlerList<Action> _quitting = new();
    List<LaterItem> _later = [];
    List<LaterItem> _laterRunning = [];
    Component[] _snapshot = new Component[64];
    int _steppingThread = -1;

    /// <param name="clocks">The wall and monotonic clocks; the machine's when null.</param>
    /// <param name="seed">The seed of <see cref="Random"/>, from which every other random stream is forked.</param>
    public World(Clocks? clocks = null, int seed = 0)
    {
        Clocks = clocks ?? Clocks.System();
        Time = new FrameTime();
        Seed = seed;
        Random = new RandomSource(seed);
        PersistentScene = new Scene(this, "DontDestroyOnLoad");
        ActiveScene = new Scene(this, "Untitled");
        RebuildLoaded();
        _context = new WorldSynchronizationContext(this);
        Tweens = new TweenRunner(this);
        Routines = new RoutineRunner(this);
        Timers = new TimerRunner(this);
        Physics = new PhysicsWorld(this);
        Current = this;
    }

    /// <summary>The world being run: set when a world is made and while it steps; game code reaches the engine through it.</summary>
    public static World? Current { get => t_stepping ?? s_current; set => s_current = value; }

    public Clocks Clocks { get; }
    public FrameTime Time { get; }
    public Input Input { get; } = new();
    /// <summary>The seed the world was made with; with the same clocks and input, it makes a run repeat.</summary>
    public int Seed { get; }
    /// <summary>The world's seeded random source; fork it for a stream of your own.</summary>
    public RandomSource Random { get; }
    public TweenRunner Tweens { get; }
    public RoutineRunner Routines { get; }
    public TimerRunner Timers { get; }
    public PhysicsWorld Physics { get; }
    public SynchronizationContext SynchronizationContext => _context;
    public Scene ActiveScene { get; private set; }
    public Scene PersistentScene { get; }
    /// <summary>Changes whenever an object is added, moved, activated or destroyed.</summary>
    public int HierarchyVersion { get; internal set; }
    public bool IsStepping => _steppingThread >= 0;
    internal bool IsSteppingThread => _steppingThread == Environment.CurrentManagedThreadId;

    /// <summary>When set, an exception in a callback stops the run (tests, tours); else it is logged and the frame goes on.</summary>
    public bool FailOnException { get; set; }
    public event Action<Exception>? ExceptionLogged;

    /// <summary>
    /// Runs one frame: what earlier frames queued, input, start steps, update, tweens, routines, timers and awaits,
    /// <see cref="AfterUpdate"/>, late update, end of frame (destruction), <see cref="FrameEnded"/>.
    /// </summary>
    public void Step(float deltaTime = StepSeconds)
    {
        if (IsStepping) throw new InvalidOperationException("The world is already stepping.");
        if (!(deltaTime >= 0f) || float.IsInfinity(deltaTime))
            throw new ArgumentOutOfRangeException(nameof(deltaTime), deltaTime, "A frame lasts a finite, non-negative time.");
        var previousContext = SynchronizationContext.Current;
        var previousWorld = t_stepping;
        _steppingThread = Environment.CurrentManagedThreadId;
        // A context the caller installed stays: code awaiting under it expects to resume there (test frameworks
        // do this). With none, ours makes every await begun in the step resume on this thread in a later frame.
        if (previousContext is null) SynchronizationContext.SetSynchronizationContext(_context);
        t_stepping = this;
        try
        {
            Time.Advance(deltaTime);
            var dt = Time.DeltaTime;
            var unscaled = Time.UnscaledDeltaTime;
            RunLater();
            Input.BeginFrame();
            _beforeUpdate.Raise(this, dt, "before update");
            RunStarts();
            RunStep(_updatables, dt, late: false);
            Tweens.Advance(dt, unscaled);
            Routines.Advance(dt, unscaled);
            Timers.Advance(dt, unscaled);
            _afterUpdate.Raise(this, dt, "after update");
            RunStep(_lateUpdatables, dt, late: true);
            EndOfFrame();
        }
        finally
        {
            _steppingThread = -1;
            if (previousContext is null) SynchronizationContext.SetSynchronizationContext(null);
            t_stepping = previousWorld;
        }
    }

    /// <summary>Input and the UI's pointer handling hook in here, before any start step or update.</summary>
    public event Action<float>? BeforeUpdate { add => _beforeUpdate.Add(value); remove => _beforeUpdate.Remove(value); }
    /// <summary>Raised after update, tweens, routines and timers, before late update; given the scaled frame time.</summary>
    public event Action<float>? AfterUpdate { add => _afterUpdate.Add(value); remove => _afterUpdate.Remove(value); }
    /// <summary>Raised last in the frame, after destruction.</summary>
    public event Action? FrameEnded { add => _frameEnded.Add(value); remove => _frameEnded.Remove(value); }

    /// <summary>Runs <paramref name="action"/> at the start of a later frame, never inside the calling step. Any thread may call it.</summary>
    public void Later(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_laterLock) _later.Add(new(action, null, null));
    }

    internal void Post(SendOrPostCallback callback, object? state)
    {
        lock (_laterLock) _later.Add(new(null, callback, state));
    }

    /// <summary>True while the application is minimised or about to close; raised on each change.</summary>
    public bool IsPaused { get; private set; }
    public event Action<bool>? PauseChanged { add => _pauseChanged.Add(value); remove => _pauseChanged.Remove(value); }
    /// <summary>Raised once when the host is about to close, after pause has been delivered.</summary>
    public event Action? Quitting { add => _quitting.Add(value); remove => _quitting.Remove(value); }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        _pauseChanged.Raise(this, paused, "pause");
    }

    public void Quit()
    {
        SetPaused(true);
        _quitting.Raise(this, "quit");
    }

    /// <summary>The first active object with this tag, persistent ones first.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var scene in _loaded)
            foreach (var root in scene.RootList)
                if (FindTag(root, tag) is { } found) return found;
        return null;
    }

    /// <summary>The first component of this type, persistent roots first; destroyed objects are never found.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in _loaded)
            foreach (var root in scene.RootList)
                if (root.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        List<T> all = [];
        foreach (var scene in _loaded)
            foreach (var root in scene.RootList) root.GetComponentsInChildren(all, includeInactive);
        return all;
    }

    public void Guard(Action step, Component? where = null)
    {
        try { step(); }
        catch (Exception e) { Report(e, where?.GameObject.Name); }
    }

    /// <summary>Logs a failed callback and lets the frame go on; with <see cref="FailOnException"/> it stops the run instead.</summary>
    public void Report(Exception e, string? where = null)
    {
        // Already reported further in: pass it out unchanged rather than logging and wrapping it twice.
        if (e is CallbackFailedException) ExceptionDispatchInfo.Throw(e);
        ExceptionLogged?.Invoke(e);
        if (FailOnException) throw new CallbackFailedException(where, e);
        Console.Error.WriteLine($"[engine] {(where is null ? "" : where + ": ")}{e}");
    }

    internal void Register(Component c)
    {
        if (c.HasUpdate) _updatables.Add(c);
        if (c.HasLateUpdate) _lateUpdatables.Add(c);
    }

    internal void Unregister(Component c)
    {
        if (c.HasUpdate) _updatables.Remove(c);
        if (c.HasLateUpdate) _lateUpdatables.Remove(c);
        _pendingStart.Remove(c);
    }

    internal void QueueStart(Component c) => _pendingStart.Add(c);
    internal void QueueDestroy(GameObject o) => _destroyQueue.Add(o);
    internal void QueueDestroy(Component c) => _componentDestroyQueue.Add(c);

    readonly List<Component> _componentDestroyQueue = [];

    void RunStarts()
    {
        // A start step may enable further components; they start in this same pass.
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Guard(c.Start, c);
        }
        // Those skipped because they were disabled again are queued anew when next enabled.
        _pendingStart.RemoveAll(static c => c.Started || !c.IsActiveAndEnabled);
    }

    void RunStep(List<Component> list, float dt, bool late)
    {
        var count = list.Count;
        if (_snapshot.Length < count) _snapshot = new Component[Math.Max(count, _snapshot.Length * 2)];
        list.CopyTo(_snapshot);
        for (var i = 0; i < count; i++)
        {
            var c = _snapshot[i];
            _snapshot[i] = null!;
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            try
            {
                if (late) c.LateUpdate(dt); else c.Update(dt);
            }
            catch (Exception e)
            {
                try { Report(e, c.GameObject.Name); }
                catch
                {
                    Array.Clear(_snapshot, i, count - i);
                    throw;
                }
            }
        }
    }

    void EndOfFrame()
    {
        TearDownQueued();
        _frameEnded.Raise(this, "frame ended");
    }

    void TearDownQueued()
    {
        // Teardown may destroy more; those go in this same pass.
        while (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0)
        {
            if (_componentDestroyQueue.Count > 0)
            {
                var components = _componentDestroyQueue.ToArray();
                _componentDestroyQueue.Clear();
                foreach (var c in components) c.GameObject.TearDownComponent(c);
            }
            if (_destroyQueue.Count > 0)
            {
                var queue = _destroyQueue.ToArray();
                _destroyQueue.Clear();
                foreach (var o in queue) o.TearDown();
            }
        }
    }

    /// <summary>What was queued before this frame runs now; what that queues waits for the next frame.</summary>
    void RunLater()
    {
        lock (_laterLock)
        {
            if (_later.Count == 0) return;
            (_later, _laterRunning) = (_laterRunning, _later);
        }
        try
        {
            for (var i = 0; i < _laterRunning.Count; i++)
            {
                var item = _laterRunning[i];
                try
                {
                    if (item.Action is { } action) action();
                    else item.Callback!(item.State);
                }
                catch (Exception e) { Report(e, "later"); }
            }
        }
        finally { _laterRunning.Clear(); }
    }

    static GameObject? FindTag(GameObject o, string tag)
    {
        if (o.IsDestroyed || !o.ActiveInHierarchy) return null;
        if (o.Tag == tag) return o;
        foreach (var child in o.ChildList)
            if (FindTag(child, tag) is { } found) return found;
        return null;
    }

    readonly record struct LaterItem(Action? Action, SendOrPostCallback? Callback, object? State);
}

/// <summary>A callback failed while the world was told to stop on the first failure.</summary>
public sealed class CallbackFailedException(string? where, Exception inner)
    : Exception($"A callback failed{(where is null ? "" : " in " + where)}: {inner.Message}", inner)
{
    public string? Where { get; } = where;
}
