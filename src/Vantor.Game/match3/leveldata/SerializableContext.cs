using Vantor.Match3.Cells.Modules;

namespace Vantor.Core.DI;

/// <summary>
/// A cell's module bag in two forms: the live one keyed by runtime type, and the stored one keyed by each
/// module class's full name, which is the only form that is encoded.
/// </summary>
public class SerializableContext : Context
{
    public Dictionary<string, BaseModule?> serializedModules;

    public SerializableContext(IModuleFactory moduleFactory) : base(moduleFactory) => serializedModules = [];

    public SerializableContext() : this(new ModuleFactory()) { }

    /// <summary>Fills the stored form from the live one; of two modules under one class name the first wins.</summary>
    public void Serialize()
    {
        serializedModules.Clear();
        foreach (var (type, module) in Modules)
        {
            var key = type.FullName!;
            if (!serializedModules.ContainsKey(key)) serializedModules.Add(key, (BaseModule)module);
        }
    }

    /// <summary>
    /// Fills the live form from the stored one, each module under its own class. A missing module or two of one
    /// class mean the stored level is damaged, and the read fails.
    /// </summary>
    public void Deserialize()
    {
        Modules.Clear();
        foreach (var (key, module) in serializedModules)
        {
            if (module is null) throw new InvalidDataException("the module stored under \"" + key + "\" is missing or of no known class");
            if (!Modules.TryAdd(module.GetType(), module))
                throw new InvalidDataException("the cell holds two modules of class " + module.GetType().Name);
        }
    }
}
