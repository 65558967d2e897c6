namespace Vantor.Tools.Sound;

/// <summary>
/// Checks that bytes are a whole Ogg Vorbis stream without decoding the audio: every page starts with its
/// capture pattern and carries a correct checksum, the first packet is a Vorbis identification header at
/// 44.1 kHz with one or two channels, and the last page ends the stream.
/// </summary>
public static class OggFile
{
    public const int SampleRate = 44100;
    static readonly uint[] Crc = MakeCrc();

    /// <summary>Null when the bytes are a sound Ogg Vorbis stream, otherwise why not.</summary>
    public static string? Problem(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 28) return "too short to be Ogg";
        var pos = 0;
        var pages = 0;
        var lastFlags = 0;
        while (pos < bytes.Length)
        {
            if (bytes.Length - pos < 27) return "cut off inside a page header";
            var page = bytes[pos..];
            if (!page[..4].SequenceEqual("OggS"u8)) return pages == 0 ? "not an Ogg stream" : $"page {pages} lost its capture pattern";
            var segments = page[26];
            if (page.Length < 27 + segments) return "cut off inside a segment table";
            var body = 0;
            for (var i = 0; i < segments; i++) body += page[27 + i];
            var size = 27 + segments + body;
            if (page.Length < size) return $"cut off inside page {pages}";
            var stored = BitConverter.ToUInt32(page[22..26]);
            if (Checksum(page[..size]) != stored) return $"page {pages} fails its checksum";
            if (pages == 0)
            {
                var packet = page.Slice(27 + segments, body);
                if (packet.Length < 30 || packet[0] != 1 || !packet[1..7].SequenceEqual("vorbis"u8)) return "first packet is not a Vorbis header";
                var channels = packet[11];
                var rate = BitConverter.ToInt32(packet[12..16]);
                if (channels is < 1 or > 2) return $"has {channels} channels (mono or stereo only)";
                if (rate != SampleRate) return $"is at {rate} Hz, not {SampleRate}";
            }
            lastFlags = page[5];
            pages++;
            pos += size;
        }
        if ((lastFlags & 4) == 0) return "stream does not end (no last page)";
        return pages < 3 ? "holds headers but no audio" : null;
    }

    static uint Checksum(ReadOnlySpan<byte> page)
    {
        uint crc = 0;
        for (var i = 0; i < page.Length; i++)
        {
            var b = i is >= 22 and < 26 ? (byte)0 : page[i];
            crc = (crc << 8) ^ Crc[((crc >> 24) & 0xFF) ^ b];
        }
        return crc;
    }

    static uint[] MakeCrc()
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            var r = i << 24;
            for (var k = 0; k < 8; k++) r = (r & 0x80000000) != 0 ? (r << 1) ^ 0x04C11DB7 : r << 1;
            table[i] = r;
        }
        return table;
    }
}
