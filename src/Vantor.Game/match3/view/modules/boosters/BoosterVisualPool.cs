using System.Numerics;
using Vantor.Core.BuiltIn;
using Vantor.Engine;

namespace Vantor.Match3.View.Modules;

/// <summary>
/// The shared pool of booster visuals, one stack of idle copies per template. A visual is taken as a child of a
/// booster object and given back when the booster changes kind, fires or is disposed.
/// </summary>
public static class BoosterVisualPool
{
    const string HolderName = "BoosterVisuals";
    static readonly Dictionary<Prefab, Stack<GameObject>> Idle = [];
    static readonly Dictionary<GameObject, Prefab> Owners = [];
    const int FirstPrune = 64;
    static GameObject? _holder;
    static int _pruneAt = FirstPrune;

    /// <summary>The visuals the pool knows, shown or idle.</summary>
    internal static int Tracked => Owners.Count;

    public static GameObject Spawn(Prefab template, GameObject parent)
    {
        GameObject? visual = null;
        if (Idle.TryGetValue(template, out var stack))
            while (stack.Count > 0 && visual == null)
            {
                var candidate = stack.Pop();
                if (candidate) visual = candidate;
                else Owners.Remove(candidate);
            }
        if (visual == null)
        {
            if (Owners.Count >= _pruneAt) Prune();
            visual = template.Instantiate(parent);
            Owners[visual] = template;
        }
        else visual.SetParent(parent);
        visual.Transform.LocalPosition = Vector3.Zero;
        visual.Transform.LocalScale = Vector3.One;
        visual.Transform.LocalRotation = Quaternion.Identity;
        visual.SetActive(true);
        if (visual.GetComponentInChildren<ParticleSystem>() is { } particles)
        {
            particles.Transform.LocalPosition = Vector3.Zero;
            particles.Play();
        }
        return visual;
    }

    /// <summary>Takes a visual back; one this pool did not make is destroyed.</summary>
    public static void Despawn(GameObject? visual)
    {
        if (visual is null || !visual) return;
        if (!Owners.TryGetValue(visual, out var template))
        {
            GameObject.Destroy(visual);
            return;
        }
        visual.SetActive(false);
        visual.SetParent(Holder(visual.World));
        if (!Idle.TryGetValue(template, out var stack)) Idle[template] = stack = new Stack<GameObject>();
        if (!stack.Contains(visual)) stack.Push(visual);
    }

    static GameObject Holder(World world)
    {
        if (_holder is { } h && h && h.World == world) return h;
        _holder = new GameObject(HolderName, world: world);
        _holder.SetActive(false);
        return _holder;
    }

    // A visual destroyed with its booster (a board torn down with its level, a scene unloaded with the holder)
    // never comes back through Despawn: forget those, so that levels in a row do not pile them up. Pruning when
    // the count has doubled keeps the cost of each spawn constant.
    static void Prune()
    {
        List<GameObject> gone = [];
        foreach (var visual in Owners.Keys)
            if (!visual) gone.Add(visual);
        foreach (var visual in gone) Owners.Remove(visual);
        foreach (var stack in Idle.Values)
        {
            if (!stack.Any(static v => !v)) continue;
            var alive = stack.Where(static v => v).Reverse().ToArray();
            stack.Clear();
            foreach (var v in alive) stack.Push(v);
        }
        _pruneAt = Math.Max(FirstPrune, Owners.Count * 2);
    }

    /// <summary>Forgets every pooled visual (a test's new world does not know the old one's objects).</summary>
    public static void Reset()
    {
        Idle.Clear();
        Owners.Clear();
        _holder = null;
        _pruneAt = FirstPrune;
    }
}
