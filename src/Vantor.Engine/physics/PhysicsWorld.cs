namespace Vantor.Engine;

/// <summary>The world's active colliders, and ray casts against them.</summary>
public sealed class PhysicsWorld
{
    readonly List<Collider> _colliders = [];

    internal PhysicsWorld(World world) => World = world;

    public World World { get; }
    public IReadOnlyList<Collider> Colliders => _colliders;

    internal void Add(Collider c) => _colliders.Add(c);
    internal void Remove(Collider c) => _colliders.Remove(c);

    /// <summary>
    /// The nearest collider along <paramref name="ray"/> within <paramref name="maxDistance"/>; of two at the same
    /// distance, the one enabled first. <paramref name="filter"/> skips colliders it returns false for.
    /// </summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, Func<Collider, bool>? filter = null)
    {
        hit = default;
        var best = float.PositiveInfinity;
        Collider? found = null;
        foreach (var c in _colliders)
        {
            if (!c.IsActiveAndEnabled || (filter is not null && !filter(c))) continue;
            if (!c.TryGetWorldBox(out var box) || !box.Raycast(ray, maxDistance, out var d) || d >= best) continue;
            best = d;
            found = c;
        }
        if (found is null) return false;
        hit = new RaycastHit(found, best, ray.GetPoint(best));
        return true;
    }

    /// <summary>Every collider along the ray, nearest first.</summary>
    public List<RaycastHit> RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity)
    {
        List<RaycastHit> hits = [];
        foreach (var c in _colliders)
            if (c.IsActiveAndEnabled && c.TryGetWorldBox(out var box) && box.Raycast(ray, maxDistance, out var d))
                hits.Add(new RaycastHit(c, d, ray.GetPoint(d)));
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }
}
