namespace Vantor.Core.DI;

/// <summary>Makes the modules that a context registers.</summary>
public interface IModuleFactory
{
    IModule Create<T>() where T : IModule, new();
}
