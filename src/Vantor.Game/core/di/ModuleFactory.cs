namespace Vantor.Core.DI;

/// <summary>Makes every module with its parameterless constructor: the factory of cell and level contexts.</summary>
public class ModuleFactory : IModuleFactory
{
    public IModule Create<T>() where T : IModule, new() => new T();
}
