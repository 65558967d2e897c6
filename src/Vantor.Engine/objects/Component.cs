namespace Vantor.Engine;

/// <summary>A behaviour attached to a <see cref="GameObject"/>; its steps run in the world's frame.</summary>
public abstract class Component
{
    bool _enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;
    public string Name => GameObject.Name;

    internal bool Awoken;
    internal bool TornDown;
    internal bool Started;
    internal bool EnabledCalled;

    /// <summary>Enabling runs <see cref="OnEnable"/> at once when the object is active in the hierarchy.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            GameObject.RefreshComponent(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy && !GameObject.IsDestroyed;

    /// <summary>True once this component or its object is destroyed; it then reads as absent.</summary>
    public bool IsDestroyed
    {
        get => _destroyed || GameObject is null || GameObject.IsDestroyed;
        internal set => _destroyed = value;
    }

    bool _destroyed;

    public static implicit operator bool(Component? c) => c is { IsDestroyed: false };

    /// <summary>Runs once, synchronously, when the object is first active in the hierarchy.</summary>
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    /// <summary>Runs once, before the first <see cref="Update"/>.</summary>
    protected internal virtual void Start() { }
    protected internal virtual void Update(float deltaTime) { }
    protected internal virtual void LateUpdate(float deltaTime) { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>True when the step is overridden, so the world only visits components that need it.</summary>
    internal bool HasUpdate => ComponentTraits.Of(GetType()).Update;
    internal bool HasLateUpdate => ComponentTraits.Of(GetType()).LateUpdate;

    /// <summary>Runs a routine owned by this object: it ends when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<object?> routine) => World.Routines.Start(GameObject, routine);
    public Routine StartRoutine(System.Collections.IEnumerator routine) => World.Routines.Start(GameObject, routine);
    public void StopAllRoutines() => World.Routines.StopOwnedBy(GameObject);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();
}
