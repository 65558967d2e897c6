using System.Reflection;
using Vantor.Engine;

namespace Vantor.Tools.Bench;

/// <summary>
/// What a world holds at one moment, for leak checks: game objects and components in every loaded scene, the
/// handlers subscribed to static events of the game's own assemblies, and the textures alive in the process.
/// </summary>
readonly record struct Census(int Objects, int Components, int Handlers, int Textures)
{
    static FieldInfo[]? s_staticDelegates;

    public static Census Take(World world)
    {
        int objects = 0, components = 0;
        foreach (var scene in world.LoadedScenes)
            foreach (var root in scene.Roots) Count(root, ref objects, ref components);
        int handlers = 0;
        foreach (var field in StaticDelegates())
            if (field.GetValue(null) is Delegate d) handlers += d.GetInvocationList().Length;
        return new Census(objects, components, handlers, Texture.Live);
    }

    static void Count(GameObject o, ref int objects, ref int components)
    {
        objects++;
        components += o.Components.Count;
        foreach (var child in o.Children) Count(child, ref objects, ref components);
    }

    // Every static field of a delegate type (the backing field of a static event, or a stored callback) in the
    // assemblies whose names start with the game's prefix.
    static FieldInfo[] StaticDelegates()
    {
        if (s_staticDelegates != null) return s_staticDelegates;
        List<FieldInfo> found = [];
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.GetName().Name is not { } name || !name.StartsWith("Vantor.", StringComparison.Ordinal)) continue;
            Type?[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types; }
            foreach (var type in types)
            {
                if (type is null || type.ContainsGenericParameters) continue;
                foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (typeof(Delegate).IsAssignableFrom(field.FieldType) && !field.IsLiteral) found.Add(field);
            }
        }
        return s_staticDelegates = [.. found];
    }

    public override string ToString() => $"{Objects,6} objects {Components,6} components {Handlers,5} static handlers {Textures,5} textures";
}
