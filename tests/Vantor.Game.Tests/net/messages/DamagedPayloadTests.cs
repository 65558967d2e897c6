/*
 * Feeds broken bytes to Message.Deserialize and accepts two outcomes: a normal return or a
 * MessagePackSerializationException. The generator picks one of the serialized samples and
 * overwrites, cuts or pads it at a random offset, while a second test uses one fixed payload with
 * a huge array length. An exception of another type passes the catch and fails the test.
 */
using CsCheck;
using Dravo.Common;
using MessagePack;

namespace Vantor.Game.Tests.Net.Messages;

public class DamagedPayloadTests
{
    static readonly byte[][] Payloads = Array.ConvertAll(Samples.MessageKinds(), m => Message.Serialize(m));

    /// <summary>A real payload with a few bytes changed, cut short or padded with noise.</summary>
    static readonly Gen<byte[]> Damaged =
        Gen.Select(Gen.Int[0, Payloads.Length - 1], Gen.Int[0, 2], Gen.Byte.Array[1, 6], Gen.Int[0, 1_000_000])
            .Select((which, how, noise, at) =>
            {
                var bytes = Payloads[which];
                // The modulo includes Length itself, so a 3-byte payload gives cuts 0 to 3, and 3
                // leaves it whole or puts the noise at its end.
                var cut = at % (bytes.Length + 1);
                return how switch
                {
                    0 => Overwrite(bytes, cut, noise),
                    1 => bytes[..cut],
                    _ => [.. bytes[..cut], .. noise, .. bytes[cut..]],
                };
            });

    static byte[] Overwrite(byte[] bytes, int at, byte[] noise)
    {
        // Payloads is shared between samples, so the noise goes into a clone.
        var copy = (byte[])bytes.Clone();
        // Noise that would run past the end is dropped, which keeps the length unchanged.
        for (var i = 0; i < noise.Length && at + i < copy.Length; i++) copy[at + i] = noise[i];
        return copy;
    }

    [Fact]
    public void A_damaged_payload_decodes_or_fails_with_the_decoders_error_and_nothing_else()
    {
        Damaged.Sample(bytes =>
        {
            try { Message.Deserialize(bytes); }
            catch (MessagePackSerializationException) { }
        }, iter: 3_000);
    }

    [Fact]
    public void A_length_that_claims_more_elements_than_bytes_is_refused_before_anything_is_allocated()
    {
        // PlayersShortInfoArgs whose Users array claims four billion entries in a payload of a few bytes.
        var bytes = Wire.Hex("92 17 81 a5 55 73 65 72 73 dd ff ff ff ff 01");
        // dd introduces a 32-bit array length, here 4,294,967,295, with a single byte behind it.
        Assert.Throws<MessagePackSerializationException>(() => Message.Deserialize(bytes));
    }
}
