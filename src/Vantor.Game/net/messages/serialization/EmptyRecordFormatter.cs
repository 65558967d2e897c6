using MessagePack;
using MessagePack.Formatters;

namespace Dravo.Common.Serialization;

/// <summary>
/// A message without members: an empty map when written; when read, any value but nil stands for a new record,
/// whatever its shape, so a server that sends a body there is still understood.
/// </summary>
public class EmptyRecordFormatter<T> : IMessagePackFormatter<T?> where T : class, new()
{
    public void Serialize(ref MessagePackWriter writer, T? value, MessagePackSerializerOptions options)
    {
        if (value is null) writer.WriteNil();
        else writer.WriteMapHeader(0);
    }

    public T? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil()) return null;
        reader.Skip();
        return new T();
    }
}
