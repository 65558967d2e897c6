using MessagePack;
using Vantor.Serialization;

namespace Dravo.Common;

/// <summary>
/// Base of every message of the game server's TCP channel. A frame's payload is exactly one message, written as the
/// message union: its integer key and the record's map.
/// </summary>
/// <remarks>
/// Messages are plain classes, never C# records: a record's generated text form would print every member, and a
/// request's text form goes to the log while some of them carry the player's secret key.
/// </remarks>
public abstract class Message
{
    // The encoders are found through the default options; make sure they are in place before the first message.
    static Message() => MessagePackStartup.Initialize();

    /// <summary>This message as one union value, with the default options.</summary>
    public byte[] Serialize() => Serialize(this);

    public static byte[] Serialize(Message? msg) => MessagePackSerializer.Serialize(msg);

    /// <summary>One union value read back; null for nil or a key no message holds. Decoding errors propagate.</summary>
    public static Message? Deserialize(byte[] data) => MessagePackSerializer.Deserialize<Message?>(data);
}
