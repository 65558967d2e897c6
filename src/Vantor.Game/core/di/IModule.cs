namespace Vantor.Core.DI;

/// <summary>A service held by a context: told about the context when registered, initialised with the others.</summary>
public interface IModule
{
    void OnRegister(IContext context);
    void Init();
}
