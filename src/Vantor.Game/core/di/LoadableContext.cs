namespace Vantor.Core.DI;

/// <summary>A context that also loads its loadable modules, all at once, and reports the share that has loaded.</summary>
public class LoadableContext(IModuleFactory moduleFactory) : Context(moduleFactory), ILoadable
{
    readonly List<ILoadable> _loadableList = [];
    float _loadedModuleCount;
    float _loadProgress;
    int _totalLoadable;

    /// <summary>Raised once per report, with loaded / total.</summary>
    public event Action<float>? LoadProgress;

    public override T Register<T>()
    {
        var module = base.Register<T>();
        if (module is ILoadable loadable) _loadableList.Add(loadable);
        return module;
    }

    public void Load(Action<IModule>? onLoaded)
    {
        _loadedModuleCount = 0;
        _totalLoadable = _loadableList.Count;
        // A copy, so a module registered while another reports does not join this load.
        var loadables = _loadableList.ToArray();
        foreach (var loadable in loadables)
        {
            loadable.Load(module =>
            {
                OnModuleLoaded();
                onLoaded?.Invoke(module);
            });
        }
    }

    void OnModuleLoaded()
    {
        _loadedModuleCount += 1;
        _loadProgress = _loadedModuleCount / _totalLoadable;
        LoadProgress?.Invoke(_loadProgress);
    }
}
