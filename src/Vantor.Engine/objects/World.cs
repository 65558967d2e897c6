namespace Vantor.Engine;

/// <summary>
/// The running game: scenes, persistent roots and the frame loop. One world runs at a time
/// (<see cref="Current"/>); a host owns it and calls <see cref="Step"/> sixty times a second.
/// </summary>
public sealed partial class World
{
    public const float StepSeconds = 1f / 60f;

    readonly List<Component> _updatables = [];
    readonly List<Component> _lateUpdatables = [];
    readonly List<Component> _pendingStart = [];
    readonly List<GameObject> _destroyQueue = [];
    readonly Dictionary<string, SceneBuilder> _sceneBuilders = [];
    List<Action> _later = [];
    List<Action> _laterRunning = [];
    Component[] _snapshot = new Component[64];

    public World(Clocks? clocks = null)
    {
        Clocks = clocks ?? Clocks.System();
        Time = new FrameTime();
        PersistentScene = new Scene(this, "DontDestroyOnLoad");
        ActiveScene = new Scene(this, "Untitled");
        Current = this;
    }

    /// <summary>The world being run. Set when a world is made; game code reaches the engine through it.</summary>
    public static World? Current { get; set; }

    public Clocks Clocks { get; }
    public FrameTime Time { get; }
    public Input Input { get; } = new();
    public Scene ActiveScene { get; private set; }
    public Scene PersistentScene { get; }
    /// <summary>Changes whenever an object is added, moved, activated or destroyed.</summary>
    public int HierarchyVersion { get; internal set; }

    /// <summary>When set, an exception in a callback stops the run (tests, tours); else it is logged and the frame goes on.</summary>
    public bool FailOnException { get; set; }
    public event Action<Exception>? ExceptionLogged;

    /// <summary>Runs the frame's phases in order: input, update, tweens and routines, late update, end of frame.</summary>
    public void Step(float deltaTime = StepSeconds)
    {
        Time.Advance(deltaTime);
        RunLater();
        Input.BeginFrame();
        BeforeUpdate?.Invoke(deltaTime);
        RunStarts();
        RunStep(_updatables, deltaTime, late: false);
        AfterUpdate?.Invoke(deltaTime);
        RunStep(_lateUpdatables, deltaTime, late: true);
        EndOfFrame();
    }

    /// <summary>Input and the UI's pointer handling hook in here, before any update.</summary>
    public event Action<float>? BeforeUpdate;
    /// <summary>Tweens, routines and timers hook in here, between update and late update.</summary>
    public event Action<float>? AfterUpdate;
    /// <summary>Raised last in the frame, after destruction and scene loads.</summary>
    public event Action? FrameEnded;

    /// <summary>Runs <paramref name="action"/> in a later frame, never inside the calling step.</summary>
    public void Later(Action action) => _later.Add(action);

    public void RegisterScene(string name, SceneBuilder builder) => _sceneBuilders[name] = builder;
    public bool HasScene(string name) => _sceneBuilders.ContainsKey(name);

    /// <summary>
    /// Replaces every non-persistent scene with a new one in a later frame. Its objects are built before
    /// <paramref name="loaded"/> and <see cref="SceneLoaded"/> are raised.
    /// </summary>
    public void LoadScene(string name, Action<Scene>? loaded = null)
    {
        if (!_sceneBuilders.TryGetValue(name, out var builder))
            throw new ArgumentException($"No scene is named '{name}'.", nameof(name));
        Later(() =>
        {
            var old = ActiveScene;
            foreach (var root in old.RootList.ToArray()) GameObject.Destroy(root);
            old.IsLoaded = false;
            var scene = new Scene(this, name);
            ActiveScene = scene;
            builder(scene);
            loaded?.Invoke(scene);
            SceneLoaded?.Invoke(scene);
        });
    }

    public event Action<Scene>? SceneLoaded;

    /// <summary>True while the application is minimised or about to close; raised on each change.</summary>
    public bool IsPaused { get; private set; }
    public event Action<bool>? PauseChanged;
    /// <summary>Raised once when the host is about to close, after pause has been delivered.</summary>
    public event Action? Quitting;

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        try { PauseChanged?.Invoke(paused); }
        catch (Exception e) { Report(e, "pause"); }
    }

    public void Quit()
    {
        SetPaused(true);
        try { Quitting?.Invoke(); }
        catch (Exception e) { Report(e, "quit"); }
    }

    /// <summary>Every active object with this tag, persistent ones first.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var scene in (Scene[])[PersistentScene, ActiveScene])
            foreach (var root in scene.RootList)
                if (FindTag(root, tag) is { } found) return found;
        return null;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in (Scene[])[PersistentScene, ActiveScene])
            foreach (var root in scene.RootList)
                if (root.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public void Guard(Action step, Component? where = null)
    {
        try { step(); }
        catch (Exception e) { Report(e, where?.GameObject.Name); }
    }

    public void Report(Exception e, string? where = null)
    {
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
        _pendingStart.RemoveAll(static c => c.Started || c.GameObject.IsDestroyed);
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
            catch (Exception e) { Report(e, c.GameObject.Name); }
        }
    }

    void EndOfFrame()
    {
        if (_destroyQueue.Count > 0)
        {
            var queue = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var o in queue) o.TearDown();
        }
        FrameEnded?.Invoke();
    }

    /// <summary>What was queued in earlier frames runs now; what that queues waits for the next frame.</summary>
    void RunLater()
    {
        if (_later.Count > 0)
        {
            (_later, _laterRunning) = (_laterRunning, _later);
            foreach (var action in _laterRunning)
            {
                try { action(); }
                catch (Exception e) { Report(e, "later"); }
            }
            _laterRunning.Clear();
        }
    }

    static GameObject? FindTag(GameObject o, string tag)
    {
        if (o.IsDestroyed || !o.ActiveInHierarchy) return null;
        if (o.Tag == tag) return o;
        foreach (var child in o.ChildList)
            if (FindTag(child, tag) is { } found) return found;
        return null;
    }
}

/// <summary>A callback failed while the world was told to stop on the first failure.</summary>
public sealed class CallbackFailedException(string? where, Exception inner)
    : Exception($"A callback failed{(where is null ? "" : " in " + where)}: {inner.Message}", inner);
