using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Vantor.Core.DI;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;

namespace Vantor.Match3.LevelData;

/// <summary>
/// Which members the JSON copy of the cells holds: every public member of a module, but not the cached hashes,
/// not a context's live map, and no links to board cells. What a module gathers during play is written for the
/// reader's information and never read back.
/// </summary>
sealed class LevelJsonContract : DefaultContractResolver
{
    public static readonly LevelJsonContract Instance = new();

    static readonly HashSet<string> WrittenOnly = new(StringComparer.Ordinal)
    {
        "Count", "IsActive", "ReadyToClear", "IsJumbo", "hitPosition", "HasCoupon", "Cells", "NeighbourCell", "neighbourCell",
    };

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        var owner = member.DeclaringType;
        if (property.PropertyName == "hash" && (owner == typeof(Point) || owner == typeof(BlockType))) property.Ignored = true;
        if (owner == typeof(Context) || owner == typeof(SerializableContext))
            property.Ignored = property.PropertyName != nameof(SerializableContext.serializedModules);
        if (typeof(BaseModule).IsAssignableFrom(owner))
        {
            if (WrittenOnly.Contains(property.PropertyName!)) property.Writable = false;
            if (LinksCells(property.PropertyType)) property.ValueProvider = new NothingProvider();
            if (property.PropertyName == "view") property.ValueProvider = new NothingProvider();
        }
        return property;
    }

    static bool LinksCells(Type? type) =>
        type != null && (type == typeof(Cell) || (typeof(System.Collections.IEnumerable).IsAssignableFrom(type)
            && type.IsGenericType && type.GetGenericArguments()[0] == typeof(Cell)));

    /// <summary>Writes null and reads nothing, for members that refer to the live board.</summary>
    sealed class NothingProvider : IValueProvider
    {
        public object? GetValue(object target) => null;

        public void SetValue(object target, object? value) { }
    }
}
