using Vantor.Core.DI;
using Vantor.Engine;
using Vantor.Net.Proxy;

namespace Vantor.Core.Controllers;

/// <summary>Base of the scene controllers; holds the one global module context.</summary>
public abstract class Controller : Component
{
    /// <summary>The global context, stored by the boot once the window module has loaded.</summary>
    public static IContext? Context;

    /// <summary>The TCP server proxy; set only by a boot that connects over TCP, which the start-up never does.</summary>
    public static ServerProxy? ServerProxy;

    protected override void Awake() => OnAwake();

    /// <summary>The controller's creation step.</summary>
    protected virtual void OnAwake() { }
}
