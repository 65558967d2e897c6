using MessagePack;
using MessagePack.Formatters;

namespace Vantor.Serialization;

/// <summary>
/// A date-time as the timestamp extension. Only a local time is moved to UTC first: an unspecified one
/// (tick 0, a challenge's calendar parts) is written as it stands, whatever the machine's zone.
/// </summary>
public sealed class TimestampFormatter : IMessagePackFormatter<DateTime>
{
    public static readonly TimestampFormatter Instance = new();

    public void Serialize(ref MessagePackWriter writer, DateTime value, MessagePackSerializerOptions options) =>
        writer.Write(value.Kind == DateTimeKind.Local ? value.ToUniversalTime() : DateTime.SpecifyKind(value, DateTimeKind.Utc));

    public DateTime Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options) => reader.ReadDateTime();
}
