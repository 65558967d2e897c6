namespace Vantor.Core.DI;

/// <summary>
/// The module bag of the application and of each board cell. Modules are kept under their own runtime type;
/// enumeration follows the map's storage order, in which an entry stored after a removal takes the freed slot.
/// </summary>
public class Context : IContext
{
    // A plain dictionary on purpose: its slot reuse after a removal is the order that cells and saved levels rely on.
    public Dictionary<Type, IModule> Modules;
    protected IModuleFactory _moduleFactory;

    public Context(IModuleFactory moduleFactory)
    {
        _moduleFactory = moduleFactory;
        Modules = [];
    }

    public virtual T Register<T>() where T : IModule, new()
    {
        var module = _moduleFactory.Create<T>();
        module.OnRegister(this);
        Modules.Add(module.GetType(), module);
        return (T)module;
    }

    public virtual T? Get<T>() where T : class, IModule =>
        Modules.TryGetValue(typeof(T), out var module) ? (T)module : null;

    public virtual T? Remove<T>() where T : class, IModule
    {
        var module = Get<T>();
        if (module is not null) Modules.Remove(typeof(T));
        return module;
    }

    public virtual void Init()
    {
        foreach (var module in Modules.Values) module.Init();
    }

    public virtual List<T> GetAll<T>()
    {
        List<T> all = [];
        foreach (var module in Modules.Values)
            if (module is T t) all.Add(t);
        return all;
    }

    public virtual void AddInstance(IModule module) => Modules.Add(module.GetType(), module);

    public virtual void RemoveInstance(IModule module) => Modules.Remove(module.GetType());
}
