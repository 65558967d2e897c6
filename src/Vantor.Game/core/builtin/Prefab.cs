using Vantor.Engine;

namespace Vantor.Core.BuiltIn;

/// <summary>
/// A template of objects built in code: each <see cref="Instantiate"/> builds a fresh copy. The builder may leave
/// the root inactive (windows do), so the copy can be wired before its first activation.
/// </summary>
public sealed class Prefab(string name, Func<GameObject?, GameObject> build, Type? mainComponent = null)
{
    public string Name { get; } = name;

    /// <summary>The component type that stands for the template (a window's class), when it has one.</summary>
    public Type? MainComponent { get; } = mainComponent;

    /// <summary>A template whose root carries a <typeparamref name="T"/>.</summary>
    public static Prefab Of<T>(string name, Func<GameObject?, GameObject> build) where T : Component =>
        new(name, build, typeof(T));

    public GameObject Instantiate(GameObject? parent = null) => build(parent);

    public override string ToString() => Name;
}
