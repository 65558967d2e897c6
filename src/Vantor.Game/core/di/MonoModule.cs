using Vantor.Engine;

namespace Vantor.Core.DI;

/// <summary>Base of the modules that live as components of the module holder object (per-frame steps, scene references).</summary>
public abstract class MonoModule : Component, IModule
{
    public virtual void OnRegister(IContext context) { }
    public virtual void Init() { }
    public override string ToString() => GetType().Name;
}
