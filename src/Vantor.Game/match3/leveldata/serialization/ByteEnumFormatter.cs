using System.Runtime.CompilerServices;
using MessagePack;
using MessagePack.Formatters;

namespace Vantor.Serialization;

/// <summary>An 8-bit enumeration stored as its number in the shortest unsigned integer form.</summary>
public sealed class ByteEnumFormatter<T> : IMessagePackFormatter<T> where T : unmanaged, Enum
{
    public void Serialize(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options) =>
        writer.Write(Unsafe.As<T, byte>(ref value));

    public T Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        var number = reader.ReadByte();
        return Unsafe.As<byte, T>(ref number);
    }
}
