using Vantor.Engine;

namespace Vantor.Core.DI;

/// <summary>
/// The application's module factory: a module whose direct base is <see cref="MonoModule"/> becomes a component
/// of the holder object; any other module is made plainly.
/// </summary>
public class ImplicitModuleFactory : IModuleFactory
{
    readonly GameObject _gameObject;
    readonly bool _persistence;

    public ImplicitModuleFactory(GameObject gameObject, bool persistence)
    {
        _gameObject = gameObject;
        _persistence = persistence;
        if (persistence && gameObject.Parent is null && gameObject.Scene != gameObject.World.PersistentScene)
            gameObject.DontDestroyOnLoad();
    }

    public IModule Create<T>() where T : IModule, new()
    {
        // Only the direct base is looked at: every component module derives from MonoModule itself.
        if (typeof(T).BaseType == typeof(MonoModule))
            return (IModule)_gameObject.AddComponent((Component)(object)new T());
        return new T();
    }
}
