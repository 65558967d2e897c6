using MessagePack;
using MessagePack.Formatters;

namespace Vantor.Serialization;

/// <summary>Answers the formatter of every stored or sent record type, by exact type, from the row table.</summary>
public sealed class GeneratedResolver : IFormatterResolver
{
    public static readonly GeneratedResolver Instance = new();

    GeneratedResolver() { }

    public IMessagePackFormatter<T>? GetFormatter<T>() => FormatterCache<T>.Formatter;

    static class FormatterCache<T>
    {
        // Filled once per type by the runtime's type initialiser, which is safe across threads.
        public static readonly IMessagePackFormatter<T>? Formatter =
            (IMessagePackFormatter<T>?)GeneratedResolverGetFormatterHelper.GetFormatter(typeof(T));
    }
}

/// <summary>
/// The row table. Each subsystem adds its rows in its own file through one of the partial steps below,
/// so the table reads as a list per subsystem.
/// </summary>
public static partial class GeneratedResolverGetFormatterHelper
{
    static readonly Lazy<Dictionary<Type, Func<object>>> Lookup = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>A new formatter of t's row, or null when the table has no row for t.</summary>
    public static object? GetFormatter(Type t) => Lookup.Value.TryGetValue(t, out var make) ? make() : null;

    /// <summary>The number of rows, for the table's own checks.</summary>
    public static int RowCount => Lookup.Value.Count;

    public static bool HasRow(Type t) => Lookup.Value.ContainsKey(t);

    static Dictionary<Type, Func<object>> Build()
    {
        var rows = new Rows();
        AddCoreRows(rows);
        AddMatch3Rows(rows);
        AddDataRows(rows);
        AddNetRows(rows);
        AddHomeRows(rows);
        return rows.Table;
    }

    static partial void AddCoreRows(Rows rows);
    static partial void AddMatch3Rows(Rows rows);
    static partial void AddDataRows(Rows rows);
    static partial void AddNetRows(Rows rows);
    static partial void AddHomeRows(Rows rows);

    /// <summary>The table being built; a second row for one type is a mistake and fails at once.</summary>
    public sealed class Rows
    {
        internal readonly Dictionary<Type, Func<object>> Table = [];

        public Rows Add<T>(Func<IMessagePackFormatter<T>> make)
        {
            Table.Add(typeof(T), make);
            return this;
        }
    }
}
