
namespace Vantor.Engine;

public sealed partial class World
{
    readonly Dictionary<string, SceneBuilder> _sceneBuilders = [];
    readonly HandlerList<Action<Scene>> _sceneLoaded = new();
    readonly List<Scene> _added = [];

    public void RegisterScene(string name, SceneBuilder builder) => _sceneBuilders[name] = builder;
    public bool HasScene(string name) => _sceneBuilders.ContainsKey(name);

    /// <summary>
    /// Replaces every non-persistent scene (the active one and any added ones) with a new one in a later frame.
    /// Its objects are built before <paramref name="loaded"/> and <see cref="SceneLoaded"/> are raised.
    /// </summary>
    public void LoadScene(string name, Action<Scene>? loaded = null) => LoadScene(name, additive: false, loaded);

    /// <summary>
    /// Loads a scene in a later frame: in place of every non-persistent scene, or, when <paramref name="additive"/>,
    /// beside them (the active scene stays the one new objects go to). Its objects are built before
    /// <paramref name="loaded"/> and <see cref="SceneLoaded"/> are raised.
    /// </summary>
    public void LoadScene(string name, bool additive, Action<Scene>? loaded = null)
    {
        if (!_sceneBuilders.TryGetValue(name, out var builder))
            throw new ArgumentException($"No scene is named '{name}'.", nameof(name));
        Later(() =>
        {
            var scene = new Scene(this, name);
            if (additive) _added.Add(scene);
            else
            {
                foreach (var old in _added) Discard(old);
                _added.Clear();
                Discard(ActiveScene);
                ActiveScene = scene;
            }
            RebuildLoaded();
            var previous = additive ? ActiveScene : null;
            // Objects the builder makes belong to the scene being built.
            if (additive) ActiveScene = scene;
            try { builder(scene); }
            finally { if (previous is not null) ActiveScene = previous; }
            if (loaded is not null)
            {
                try { loaded(scene); }
                catch (Exception e) { Report(e, "scene loaded"); }
            }
            _sceneLoaded.Raise(this, scene, "scene loaded");
        });
    }

    /// <summary>
    /// Unloads an added scene in a later frame: its objects are destroyed, then <paramref name="unloaded"/> is
    /// called. The active and persistent scenes cannot be unloaded this way (load
    /// another scene in place of the active one); a scene already gone is ignored.
    /// </summary>
    public void UnloadScene(Scene scene, Action? unloaded = null)
    {
        if (scene == PersistentScene || scene == ActiveScene)
            throw new ArgumentException($"Scene '{scene.Name}' is not an added scene.", nameof(scene));
        Later(() =>
        {
            if (!_added.Remove(scene)) return;
            Discard(scene);
            RebuildLoaded();
            if (unloaded is not null)
            {
                try { unloaded(); }
                catch (Exception e) { Report(e, "scene unloaded"); }
            }
        });
    }

    /// <summary>
    /// Destroys every object of every loaded scene, the persistent one too, at once: their disable and destroy
    /// steps run now, so handlers they put on static events and singletons they registered go with them. A world
    /// that another one replaces in the same process holds nothing afterwards that the new one could meet.
    /// </summary>
    public void DestroyAll()
    {
        foreach (var scene in _loaded.ToArray()) Discard(scene);
        TearDownQueued();
    }

    static void Discard(Scene scene)
    {
        foreach (var root in scene.RootList.ToArray()) GameObject.Destroy(root);
        scene.IsLoaded = false;
    }

    void RebuildLoaded()
    {
        _loaded.Clear();
        _loaded.Add(PersistentScene);
        _loaded.Add(ActiveScene);
        _loaded.AddRange(_added);
    }

    /// <summary>The loaded scenes in search and drawing order: the persistent one, the active one, then added ones in load order.</summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    public event Action<Scene>? SceneLoaded { add => _sceneLoaded.Add(value); remove => _sceneLoaded.Remove(value); }
}
