namespace Vantor.Engine;

/// <summary>A named node of the scene tree that carries components. Children keep their sibling order.</summary>
public sealed class GameObject
{
    readonly List<Component> _components = [];
    internal readonly List<GameObject> ChildList = [];
    bool _activeSelf = true;
    bool _tornDown;

    /// <summary>How many running routines this object owns, so deactivation only looks for them when there are some.</summary>
    internal int RoutineCount;

    /// <summary>Makes an object under <paramref name="parent"/>, or at the root of the world's active scene.</summary>
    public GameObject(string name, GameObject? parent = null, World? world = null)
    {
        Name = name;
        Transform = new Transform(this);
        World = parent?.World ?? world ?? World.Current ?? throw new InvalidOperationException("No world is running.");
        Scene = parent?.Scene ?? World.ActiveScene;
        if (parent is not null) SetParent(parent);
        else { Scene.RootList.Add(this); World.HierarchyVersion++; RefreshActive(); }
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public Transform Transform { get; }
    public World World { get; }
    public GameObject? Parent { get; private set; }
    /// <summary>The scene whose root this object is under; persistent objects belong to the world's persistent scene.</summary>
    public Scene Scene { get; private set; }

    /// <summary>Destroyed objects read as absent at once; their components are torn down at the end of the frame.</summary>
    public bool IsDestroyed { get; private set; }
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; private set; }

    public int ChildCount => ChildList.Count;
    public GameObject GetChild(int index) => ChildList[index];
    public IReadOnlyList<GameObject> Children => ChildList;
    public IReadOnlyList<Component> Components => _components;

    public static implicit operator bool(GameObject? o) => o is { IsDestroyed: false };

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component.GameObject is not null) throw new InvalidOperationException("A component belongs to one object.");
        component.GameObject = this;
        // Building on an object that is going away is harmless: the component is as absent as its object and never runs.
        if (IsDestroyed) return component;
        _components.Add(component);
        RefreshComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components) if (c is T t) return t;
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in _components) if (c is T t) into.Add(t);
    }

    public List<T> GetComponents<T>() where T : class { List<T> list = []; GetComponents(list); return list; }

    /// <summary>Depth first, this object included; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy)) return null;
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in ChildList)
            if (child.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy)) return;
        GetComponents(into);
        foreach (var child in ChildList) child.GetComponentsInChildren(into, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> list = [];
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
            if (o.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Close").</summary>
    public GameObject? Find(string path)
    {
        var o = this;
        foreach (var part in path.Split('/'))
        {
            GameObject? next = null;
            foreach (var child in o.ChildList)
                if (!child.IsDestroyed && child.Name == part) { next = child; break; }
            if (next is null) return null;
            o = next;
        }
        return o;
    }

    /// <summary>Finds the first descendant of this name at any depth.</summary>
    public GameObject? FindDeep(string name)
    {
        foreach (var child in ChildList)
        {
            if (child.IsDestroyed) continue;
            if (child.Name == name) return child;
            if (child.FindDeep(name) is { } found) return found;
        }
        return null;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        RefreshActive();
    }

    /// <summary>Moves this object under <paramref name="parent"/> (null: to its scene's root) at <paramref name="index"/> or last.</summary>
    public void SetParent(GameObject? parent, int index = -1)
    {
        if (parent == this || (parent is not null && parent.IsDescendantOf(this)))
            throw new InvalidOperationException($"'{Name}' cannot be its own ancestor.");
        if (Parent is not null) Parent.ChildList.Remove(this);
        else Scene.RootList.Remove(this);
        Parent = parent;
        if (parent is not null)
        {
            Insert(parent.ChildList, index);
            SetScene(parent.Scene);
        }
        else
        {
            Insert(Scene.RootList, index);
        }
        Transform.Touch();
        // Under a destroyed parent an object goes with it, and so reads as absent at once too.
        if (parent is { IsDestroyed: true } && !IsDestroyed) MarkDestroyed();
        RefreshActive();
    }

    public void SetSiblingIndex(int index)
    {
        var list = Parent?.ChildList ?? Scene.RootList;
        list.Remove(this);
        Insert(list, index);
        World.HierarchyVersion++;
    }

    public void SetAsLastSibling() => SetSiblingIndex(-1);

    public bool IsDescendantOf(GameObject ancestor)
    {
        for (var o = Parent; o is not null; o = o.Parent) if (o == ancestor) return true;
        return false;
    }

    /// <summary>Keeps this root object alive across scene loads.</summary>
    public void DontDestroyOnLoad()
    {
        if (Parent is not null) throw new InvalidOperationException($"'{Name}' is not a root object.");
        Scene.RootList.Remove(this);
        World.PersistentScene.RootList.Add(this);
        SetScene(World.PersistentScene);
        World.HierarchyVersion++;
    }

    public static void Destroy(GameObject? target)
    {
        if (target is null || target.IsDestroyed) return;
        target.MarkDestroyed();
        target.World.QueueDestroy(target);
    }

    /// <summary>Removes one component: it reads as absent at once and is torn down at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed || component.GameObject is null) return;
        component.IsDestroyed = true;
        var owner = component.GameObject;
        owner._components.Remove(component);
        owner.World.QueueDestroy(component);
    }

    public override string ToString() => Name;

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in ChildList) child.MarkDestroyed();
    }

    /// <summary>Run at the end of the frame: disable and destroy steps, children first, then detach.</summary>
    internal void TearDown()
    {
        // An object destroyed both alone and with its parent in one frame is torn down once.
        if (_tornDown) return;
        _tornDown = true;
        for (var i = ChildList.Count - 1; i >= 0; i--) ChildList[i].TearDown();
        if (RoutineCount > 0) World.Routines.StopOwnedBy(this);
        foreach (var c in _components.ToArray()) TearDownComponent(c);
        ActiveInHierarchy = false;
        if (Parent is not null && !Parent.IsDestroyed) Parent.ChildList.Remove(this);
        else if (Parent is null) Scene.RootList.Remove(this);
        World.HierarchyVersion++;
    }

    internal void TearDownComponent(Component c)
    {
        if (c.TornDown) return;
        c.TornDown = true;
        c.IsDestroyed = true;
        if (c.EnabledCalled) { c.EnabledCalled = false; World.Guard(c.OnDisable, c); }
        if (c.Awoken) World.Guard(c.OnDestroy, c);
        World.Unregister(c);
    }

    static void Insert(List<GameObject> list, GameObject item, int index)
    {
        if (index < 0 || index >= list.Count) list.Add(item); else list.Insert(index, item);
    }

    void Insert(List<GameObject> list, int index) { Insert(list, this, index); World.HierarchyVersion++; }

    void SetScene(Scene scene)
    {
        Scene = scene;
        foreach (var child in ChildList) child.SetScene(scene);
    }

    internal void RefreshActive()
    {
        var should = _activeSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? true);
        if (should == ActiveInHierarchy) return;
        ActiveInHierarchy = should;
        World.HierarchyVersion++;
        if (!should && RoutineCount > 0) World.Routines.StopOwnedBy(this);
        // Enable runs top-down and disable runs top-down too, each synchronously, over a snapshot.
        var snapshot = _components.ToArray();
        foreach (var c in snapshot) RefreshComponent(c);
        var children = ChildList.ToArray();
        foreach (var child in children) child.RefreshActive();
    }

    internal void RefreshComponent(Component c)
    {
        if (c.GameObject != this || c.TornDown) return;
        if (ActiveInHierarchy && !c.Awoken)
        {
            c.Awoken = true;
            World.Register(c);
            World.Guard(c.Awake, c);
        }
        var shouldEnable = ActiveInHierarchy && c.Enabled && !IsDestroyed && !c.IsDestroyed;
        if (shouldEnable && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            World.Guard(c.OnEnable, c);
            if (!c.Started) World.QueueStart(c);
        }
        else if (!shouldEnable && c.EnabledCalled)
        {
            c.EnabledCalled = false;
            World.Guard(c.OnDisable, c);
        }
    }
}
