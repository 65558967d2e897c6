using System.Runtime.CompilerServices;
using MessagePack;
using MessagePack.Formatters;

namespace Vantor.Serialization;

/// <summary>A 32-bit enumeration stored as its number, in the shortest integer form.</summary>
public sealed class EnumFormatter<T> : IMessagePackFormatter<T> where T : unmanaged, Enum
{
    public void Serialize(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options) =>
        writer.Write(Unsafe.As<T, int>(ref value));

    public T Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        var number = reader.ReadInt32();
        return Unsafe.As<int, T>(ref number);
    }
}
