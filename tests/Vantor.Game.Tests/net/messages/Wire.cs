using System.Buffers;
using Dravo.Common;
using MessagePack;
using Vantor.Serialization;

namespace Vantor.Game.Tests.Net.Messages;

/// <summary>Bytes in and out of the message set, written the way a reader of a wire dump thinks of them.</summary>
static class Wire
{
    static Wire() => MessagePackStartup.Initialize();

    public static byte[] Hex(string hex) => Convert.FromHexString(hex.Replace(" ", "").Replace("\n", ""));

    public static string ToHex(byte[] bytes) => Convert.ToHexString(bytes).ToLowerInvariant();

    public delegate void Writing(ref MessagePackWriter writer);

    public static byte[] Pack(Writing write)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        write(ref writer);
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    public static Message? Read(byte[] bytes) => Message.Deserialize(bytes);

    public static T Decode<T>(byte[] bytes) => MessagePackSerializer.Deserialize<T>(bytes);

    public static byte[] Encode<T>(T value) => MessagePackSerializer.Serialize(value);
}
