using System.Buffers.Binary;

namespace Vantor.Net.Tcp;

/// <summary>
/// The channel's frame: a little-endian signed length of what follows it (4 + payload), a little-endian signed
/// request id, then one encoded message. Negative ids answer requests; the others are push events.
/// </summary>
public static class Frames
{
    public const int HeaderBytes = 8;
    const int IdBytes = 4;

    /// <summary>
    /// The largest payload accepted. A length read off the wire decides an allocation, so a wild or hostile length
    /// must not be believed; the biggest real message, a profile upload, is far below this.
    /// </summary>
    public const int MaxPayloadBytes = 4 * 1024 * 1024;

    public static byte[] Build(int requestId, ReadOnlySpan<byte> payload)
    {
        var frame = new byte[HeaderBytes + payload.Length];
        BinaryPrimitives.WriteInt32LittleEndian(frame, IdBytes + payload.Length);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(IdBytes), requestId);
        payload.CopyTo(frame.AsSpan(HeaderBytes));
        return frame;
    }

    public static int ReadLength(ReadOnlySpan<byte> header) => BinaryPrimitives.ReadInt32LittleEndian(header);

    public static int ReadRequestId(ReadOnlySpan<byte> header) => BinaryPrimitives.ReadInt32LittleEndian(header[IdBytes..]);

    /// <summary>Why a header's length cannot be honoured, or null when its payload may be read.</summary>
    public static string? RefuseLength(int length) =>
        length < IdBytes ? $"Frame length {length} is shorter than its request id"
        : length - IdBytes > MaxPayloadBytes ? $"Frame length {length} is over the limit of {MaxPayloadBytes + IdBytes}"
        : null;
}
