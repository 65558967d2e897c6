namespace Vantor.Core.DI;

/// <summary>Base of the plain modules; its text form is the module's short type name.</summary>
public abstract class Module : IModule
{
    public virtual void OnRegister(IContext context) { }
    public virtual void Init() { }
    public override string ToString() => GetType().Name;
}
