/*
 * Uses reflection to learn which frame steps a component type overrides, caching the answer by
 * type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vantor.Engine;

/// <summary>Which frame steps a component type overrides, found once per type.</summary>
internal sealed record ComponentTraits(bool Update, bool LateUpdate)
{
    static readonly ConcurrentDictionary<Type, ComponentTraits> Cache = new();

    public static ComponentTraits Of(Type type) => Cache.GetOrAdd(type, static t => new(
        Overrides(t, nameof(Component.Update)), Overrides(t, nameof(Component.LateUpdate))));

    static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, [typeof(float)]);
        // An override inherited from an intermediate base counts too, since the test only rules
        // out Component's own empty method.
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
