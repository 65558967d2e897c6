using MessagePack;
using MessagePack.Formatters;

namespace Vantor.Serialization;

/// <summary>
/// A class family stored under its base type: a two-element array of the class's integer key, always written as a
/// full 32-bit integer, and the class's own map. A null value, or a class without a key, is nil; an unknown key
/// reads as null with its value skipped.
/// </summary>
public abstract class UnionFormatter<TBase> : IMessagePackFormatter<TBase?> where TBase : class
{
    readonly Dictionary<Type, UnionCase<TBase>> _byType = [];
    readonly Dictionary<int, UnionCase<TBase>> _byKey = [];
    readonly string _invalidMessage;

    /// <param name="typeName">The base's full name as the failure message gives it.</param>
    protected UnionFormatter(string typeName, params UnionCase<TBase>[] cases)
    {
        _invalidMessage = "Invalid Union data was detected. Type:global::" + typeName;
        foreach (var c in cases)
        {
            _byType.Add(c.Type, c);
            _byKey.Add(c.Key, c);
        }
    }

    protected static UnionCase<TBase> Case<T>(int key) where T : class, TBase => new UnionCase<TBase, T>(key);

    public void Serialize(ref MessagePackWriter writer, TBase? value, MessagePackSerializerOptions options)
    {
        if (value is null || !_byType.TryGetValue(value.GetType(), out var c)) { writer.WriteNil(); return; }
        writer.WriteArrayHeader(2);
        writer.WriteInt32(c.Key);
        c.Write(ref writer, value, options);
    }

    public TBase? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil()) return null;
        if (reader.ReadArrayHeader() != 2) throw new InvalidOperationException(_invalidMessage);
        options.Security.DepthStep(ref reader);
        try
        {
            var key = reader.ReadInt32();
            if (_byKey.TryGetValue(key, out var c)) return c.Read(ref reader, options);
            ValueSkipper.Skip(ref reader);
            return null;
        }
        finally
        {
            reader.Depth--;
        }
    }
}

/// <summary>One keyed class of a union.</summary>
public abstract class UnionCase<TBase>(int key, Type type) where TBase : class
{
    public int Key { get; } = key;
    public Type Type { get; } = type;
    public abstract void Write(ref MessagePackWriter writer, TBase value, MessagePackSerializerOptions options);
    public abstract TBase? Read(ref MessagePackReader reader, MessagePackSerializerOptions options);
}

sealed class UnionCase<TBase, T>(int key) : UnionCase<TBase>(key, typeof(T)) where TBase : class where T : class, TBase
{
    public override void Write(ref MessagePackWriter writer, TBase value, MessagePackSerializerOptions options) =>
        options.Resolver.GetFormatterWithVerify<T>().Serialize(ref writer, (T)value, options);

    public override TBase? Read(ref MessagePackReader reader, MessagePackSerializerOptions options) =>
        options.Resolver.GetFormatterWithVerify<T>().Deserialize(ref reader, options);
}
