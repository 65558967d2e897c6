using System.Text;
using MessagePack;
using MessagePack.Formatters;

namespace Vantor.Serialization;

/// <summary>Assigns one member of a record that a formatter is reading.</summary>
public delegate void Setter<T, in TValue>(ref T record, TValue value);

/// <summary>
/// The shape of every stored record: a map keyed by member names, written in one fixed order with every key.
/// A reader takes keys in any order, skips those it does not know, and gives every absent member its zero value,
/// whatever the record's constructor sets. A subclass is just the list of its keys.
/// </summary>
public abstract class MapFormatter<T> : IMessagePackFormatter<T>
{
    readonly MapKey<T>[] _keys;

    protected MapFormatter(params MapKey<T>[] keys) => _keys = keys;

    protected static MapKey<T> Key<TValue>(string name, Func<T, TValue> get, Setter<T, TValue> set) =>
        new MapKey<T, TValue>(name, get, set, null);

    /// <summary>A key whose value takes a formatter of its own instead of the chain's.</summary>
    protected static MapKey<T> Key<TValue>(string name, Func<T, TValue> get, Setter<T, TValue> set,
        IMessagePackFormatter<TValue> formatter) => new MapKey<T, TValue>(name, get, set, formatter);

    public void Serialize(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options)
    {
        if (value is null) { writer.WriteNil(); return; }
        writer.WriteMapHeader(_keys.Length);
        foreach (var key in _keys)
        {
            writer.WriteString(key.Utf8Name);
            key.Write(ref writer, value, options);
        }
    }

    public T Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            if (typeof(T).IsValueType) throw new InvalidOperationException("typecode is null, struct not supported");
            return default!;
        }
        options.Security.DepthStep(ref reader);
        try
        {
            var count = reader.ReadMapHeader();
            var record = Create();
            Span<bool> seen = _keys.Length <= 256 ? stackalloc bool[_keys.Length] : new bool[_keys.Length];
            var guess = 0;
            for (var i = 0; i < count; i++)
            {
                var index = FindKey(ref reader, guess);
                if (index < 0) { ValueSkipper.Skip(ref reader); continue; }
                _keys[index].Read(ref reader, ref record, options);
                seen[index] = true;
                guess = index + 1;
            }
            for (var k = 0; k < _keys.Length; k++)
                if (!seen[k]) _keys[k].Reset(ref record);
            return record;
        }
        finally
        {
            reader.Depth--;
        }
    }

    /// <summary>
    /// The empty record that the keys are read into. Records without a no-argument constructor override it; their
    /// setters may replace the record, so read-only members can be filled through the full constructor.
    /// </summary>
    protected virtual T Create() => Activator.CreateInstance<T>();

    int FindKey(ref MessagePackReader reader, int guess)
    {
        // A nil key is an empty name: it matches no member, and its value is skipped like any unknown key's.
        if (reader.TryReadNil()) return -1;
        if (reader.NextMessagePackType != MessagePackType.String)
            throw new MessagePackSerializationException("a record key is not a string");
        var bytes = reader.ReadStringSequence();
        if (bytes is null) return -1;
        ReadOnlySpan<byte> name;
        if (bytes.Value.IsSingleSegment) name = bytes.Value.FirstSpan;
        else
        {
            var array = new byte[bytes.Value.Length];
            System.Buffers.BuffersExtensions.CopyTo(bytes.Value, array);
            name = array;
        }
        // Keys usually arrive in the order they were written, so try the next one first.
        for (var n = 0; n < _keys.Length; n++)
        {
            var k = (guess + n) % _keys.Length;
            if (name.SequenceEqual(_keys[k].Utf8Name)) return k;
        }
        return -1;
    }
}

/// <summary>One member of a record in its stored map.</summary>
public abstract class MapKey<T>(string name)
{
    public string Name { get; } = name;
    public byte[] Utf8Name { get; } = Encoding.UTF8.GetBytes(name);
    public abstract void Write(ref MessagePackWriter writer, T record, MessagePackSerializerOptions options);
    public abstract void Read(ref MessagePackReader reader, ref T record, MessagePackSerializerOptions options);
    /// <summary>Gives the member its zero value, as an absent key does.</summary>
    public abstract void Reset(ref T record);
}

sealed class MapKey<T, TValue>(string name, Func<T, TValue> get, Setter<T, TValue> set, IMessagePackFormatter<TValue>? formatter)
    : MapKey<T>(name)
{
    public override void Write(ref MessagePackWriter writer, T record, MessagePackSerializerOptions options) =>
        (formatter ?? options.Resolver.GetFormatterWithVerify<TValue>()).Serialize(ref writer, get(record), options);

    public override void Read(ref MessagePackReader reader, ref T record, MessagePackSerializerOptions options) =>
        set(ref record, (formatter ?? options.Resolver.GetFormatterWithVerify<TValue>()).Deserialize(ref reader, options));

    public override void Reset(ref T record) => set(ref record, default!);
}
