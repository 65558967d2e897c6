using Vantor.Engine;

namespace Assets.Scripts.Vantor.Utilities;

/// <summary>
/// Named layers of scene objects, for the masks tap detection tests against. An object is on layer 0
/// ("Default") unless it carries an <see cref="ObjectLayer"/>.
/// </summary>
public static class Layers
{
    public const string Default = "Default";
    const int MaxLayers = 32;
    static readonly List<string> Names = [Default];

    /// <summary>The layer's index, registering the name the first time it is used.</summary>
    public static int NameToLayer(string name)
    {
        var index = Names.IndexOf(name);
        if (index >= 0) return index;
        if (Names.Count == MaxLayers) throw new InvalidOperationException("No more than 32 layers can be named.");
        Names.Add(name);
        return Names.Count - 1;
    }

    public static int GetMask(IReadOnlyList<string> layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames) mask |= 1 << NameToLayer(name);
        return mask;
    }

    public static int LayerOf(GameObject o) => o.GetComponent<ObjectLayer>()?.Layer ?? 0;

    /// <summary>Whether the object's layer is in the mask; -1 holds every layer.</summary>
    public static bool InMask(GameObject o, int mask) => mask == -1 || (mask & (1 << LayerOf(o))) != 0;
}

/// <summary>Puts its object on a named layer.</summary>
public sealed class ObjectLayer : Component
{
    public int Layer { get; set; }

    public string LayerName { set => Layer = Layers.NameToLayer(value); }
}
