using Vantor.Engine;

namespace Assets.Scripts.Vantor.Utilities;

/// <summary>Makes a scene object tappable: pressed, released and clicked by the primary pointer.</summary>
public class ClickableObject : Component
{
    /// <summary>Tested with 3D ray casts; else with 2D ones. Read when the object registers, at its first activation.</summary>
    public bool is3D;
    /// <summary>The layers it is tested against; empty means all layers. Read when the object registers.</summary>
    public List<string> maskLayers = [];

    internal bool _isDown;
    internal int _registeredMask = ClickableHandleSystem.AllLayers;
    ClickableObjectSystem? _system;

    public event Action? Pressed;
    public event Action? Released;
    public event Action? Clicked;

    public bool IsDown => _isDown;

    protected override void Awake()
    {
        _system = ClickableObjectSystem.For(World);
        _system.AddClickableObject(this);
    }

    protected override void OnDestroy() => _system?.RemoveClickableObject(this);

    internal void Press()
    {
        _isDown = true;
        Pressed?.Invoke();
    }

    internal void Release(bool click)
    {
        _isDown = false;
        Released?.Invoke();
        if (click) Clicked?.Invoke();
    }
}
