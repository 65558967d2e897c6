using System.Runtime.CompilerServices;
using Vantor.Engine;

namespace Assets.Scripts.Vantor.Utilities;

/// <summary>
/// The one tap system of a world, on a persistent object "ClickableSystem": each frame it hands every press and
/// release of the primary pointer, in order, to the 2D and then the 3D handler. A press and a release within one
/// frame (a touchpad tap, a slow frame) are both delivered.
/// </summary>
public class ClickableObjectSystem : Component
{
    public const string ObjectName = "ClickableSystem";
    const int PrimaryPointer = 0;

    static readonly ConditionalWeakTable<World, ClickableObjectSystem> Systems = new();
    static ClickableObjectSystem? _instance;

    internal ClickableHandleSystem2D _handleSystem2D = new();
    internal ClickableHandleSystem3D _handleSystem3D = new();
    Camera? _camera;
    bool _handle3D = true;
    bool _handle2D = true;

    /// <summary>How ray casts and the UI test are done; the engine's, unless a test gives its own.</summary>
    public static Func<World, IClickRaycaster>? RaycasterFactory { get; set; }

    /// <summary>The system of the running world, made when there is none.</summary>
    public static ClickableObjectSystem Instance =>
        For(World.Current ?? throw new InvalidOperationException("No world is running."));

    public static ClickableObjectSystem For(World world)
    {
        if (_instance is { } current && current.World == world && current.GameObject) return current;
        if (!Systems.TryGetValue(world, out var system) || !system.GameObject)
        {
            var holder = new GameObject(ObjectName, world: world);
            holder.DontDestroyOnLoad();
            system = holder.AddComponent<ClickableObjectSystem>();
            Systems.AddOrUpdate(world, system);
        }
        _instance = system;
        return system;
    }

    public IClickRaycaster? Raycaster => _handleSystem2D.raycaster;
    public ClickableHandleSystem2D Handler2D => _handleSystem2D;
    public ClickableHandleSystem3D Handler3D => _handleSystem3D;
    public Camera? Camera => _camera;

    protected override void Awake()
    {
        var raycaster = RaycasterFactory?.Invoke(World) ?? new EngineClickRaycaster(World);
        _handleSystem2D.raycaster = raycaster;
        _handleSystem3D.raycaster = raycaster;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void SetCamera(Camera? camera, bool handle3D, bool handle2D)
    {
        _camera = camera;
        _handleSystem2D.camera = camera;
        _handleSystem3D.camera = camera;
        _handle3D = handle3D;
        _handle2D = handle2D;
    }

    public void AddClickableObject(ClickableObject obj)
    {
        if (obj.is3D) _handleSystem3D.Add(obj);
        else _handleSystem2D.Add(obj);
    }

    public void RemoveClickableObject(ClickableObject obj)
    {
        // Taken from whichever handler holds it, so a kind switched after registering leaves nothing behind.
        if (obj.is3D) { if (!_handleSystem3D.Remove(obj)) _handleSystem2D.Remove(obj); }
        else if (!_handleSystem2D.Remove(obj)) _handleSystem3D.Remove(obj);
    }

    protected override void Update(float deltaTime)
    {
        var events = World.Input.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Pointer != PrimaryPointer) continue;
            if (e.Kind == InputKind.PointerDown)
            {
                if (_handle2D) _handleSystem2D.HandlePress(e.Position);
                if (_handle3D) _handleSystem3D.HandlePress(e.Position);
            }
            else if (e.Kind == InputKind.PointerUp)
            {
                if (_handle2D) _handleSystem2D.HandleRelease(e.Position);
                if (_handle3D) _handleSystem3D.HandleRelease(e.Position);
            }
        }
    }
}
