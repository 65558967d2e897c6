/*
 * Walks two object graphs in step and fails at the first difference, with a path such as
 * ".Services[1].Data" in the message. Nulls and runtime types are settled first, then plain
 * values, maps, sequences and finally public members, each nested value going back through Assert.
 * The graphs must be free of cycles, since visited objects are not remembered.
 */
using System.Collections;
using System.Reflection;

namespace Vantor.Game.Tests.Net.Messages;

/// <summary>Member-by-member equality of two records, through nested records, arrays, lists and maps.</summary>
static class Same
{
    public static void Assert(object? expected, object? actual, string path = "")
    {
        if (expected is null || actual is null)
        {
            Xunit.Assert.True(expected is null && actual is null, $"{path}: {expected ?? "null"} vs {actual ?? "null"}");
            return;
        }
        var type = expected.GetType();
        Xunit.Assert.True(type == actual.GetType(), $"{path}: {type} vs {actual.GetType()}");
        // Strings have to be caught here because they are also IEnumerable. DateTime equality
        // compares ticks, not Kind.
        if (type.IsPrimitive || type.IsEnum || expected is string or DateTime or decimal or TimeSpan)
        {
            Xunit.Assert.True(Equals(expected, actual), $"{path}: {expected} vs {actual}");
            return;
        }
        // Maps come before the sequence case so that entries are matched by key, whatever order
        // they are stored in.
        if (expected is IDictionary map)
        {
            var other = (IDictionary)actual;
            Xunit.Assert.True(map.Count == other.Count, $"{path}: count");
            foreach (DictionaryEntry e in map) Assert(e.Value, other[e.Key], $"{path}[{e.Key}]");
            return;
        }
        if (expected is IEnumerable list)
        {
            // Both sides are copied to lists so that lengths can be compared before elements are
            // paired by index.
            var a = list.Cast<object?>().ToList();
            var b = ((IEnumerable)actual).Cast<object?>().ToList();
            Xunit.Assert.True(a.Count == b.Count, $"{path}: length");
            for (var i = 0; i < a.Count; i++) Assert(a[i], b[i], $"{path}[{i}]");
            return;
        }
        const BindingFlags members = BindingFlags.Public | BindingFlags.Instance;
        // Indexers are passed over because GetValue would need arguments for them.
        foreach (var p in type.GetProperties(members))
            if (p.GetIndexParameters().Length == 0) Assert(p.GetValue(expected), p.GetValue(actual), $"{path}.{p.Name}");
        foreach (var f in type.GetFields(members)) Assert(f.GetValue(expected), f.GetValue(actual), $"{path}.{f.Name}");
    }
}
