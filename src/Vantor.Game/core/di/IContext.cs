namespace Vantor.Core.DI;

/// <summary>A type-keyed bag of modules: one module per runtime type, looked up by exact type.</summary>
public interface IContext
{
    T Register<T>() where T : IModule, new();
    T? Get<T>() where T : class, IModule;
    T? Remove<T>() where T : class, IModule;
    void Init();
    List<T> GetAll<T>();
    void AddInstance(IModule module);
    void RemoveInstance(IModule module);
}
