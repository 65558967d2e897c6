namespace Vantor.Engine;

/// <summary>A loaded scene: an ordered list of root objects. Scenes are built in code by a <see cref="SceneBuilder"/>.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> RootList = [];

    internal Scene(World world, string name) { World = world; Name = name; }

    public string Name { get; }
    public World World { get; }
    public bool IsLoaded { get; internal set; } = true;
    public IReadOnlyList<GameObject> Roots => RootList;

    public GameObject? Find(string name)
    {
        foreach (var root in RootList)
            if (!root.IsDestroyed && root.Name == name) return root;
        return null;
    }

    public override string ToString() => Name;
}

/// <summary>Fills a newly loaded scene with its objects.</summary>
public delegate void SceneBuilder(Scene scene);
