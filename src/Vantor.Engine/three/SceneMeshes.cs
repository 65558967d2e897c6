namespace Vantor.Engine;

/// <summary>The mesh renderers a 3D pass draws: under a subject whatever its own flag, else the active ones of the world.</summary>
public static class SceneMeshes
{
    public static void Gather(World world, GameObject? subject, List<MeshRenderer> into)
    {
        into.Clear();
        if (subject is not null) { Walk(subject, into); return; }
        Roots(world.PersistentScene, into);
        Roots(world.ActiveScene, into);
    }

    /// <summary>The live 3D effects of the world's active objects.</summary>
    public static void Gather(World world, List<ParticleEffect3D> into)
    {
        into.Clear();
        Effects(world.PersistentScene, into);
        Effects(world.ActiveScene, into);
    }

    static void Roots(Scene scene, List<MeshRenderer> into)
    {
        var roots = scene.RootList;
        for (var i = 0; i < roots.Count; i++)
            if (roots[i].ActiveInHierarchy) Walk(roots[i], into);
    }

    // The subject is drawn even while hidden (a thumbnail of a variant not yet placed), its hidden children not.
    static void Walk(GameObject o, List<MeshRenderer> into)
    {
        if (o.IsDestroyed) return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is MeshRenderer { Enabled: true } r) into.Add(r);
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf) Walk(children[i], into);
    }

    static void Effects(Scene scene, List<ParticleEffect3D> into)
    {
        var roots = scene.RootList;
        for (var i = 0; i < roots.Count; i++) Effects(roots[i], into);
    }

    static void Effects(GameObject o, List<ParticleEffect3D> into)
    {
        if (!o.ActiveInHierarchy || o.IsDestroyed) return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ParticleEffect3D { Enabled: true, ParticleCount: > 0 } e) into.Add(e);
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++) Effects(children[i], into);
    }
}
