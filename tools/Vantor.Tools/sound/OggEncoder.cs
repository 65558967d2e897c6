using System.Diagnostics;

namespace Vantor.Tools.Sound;

/// <summary>Encodes samples to Ogg Vorbis through ffmpeg, only ever when content is built.</summary>
public static class OggEncoder
{
    /// <summary>Vorbis quality for music (long, so modest) and for effects (short, so a little higher).</summary>
    public const int MusicQuality = 3;
    public const int EffectQuality = 4;

    public static byte[] Encode(double[] samples, int quality)
    {
        var dir = Path.Combine(Path.GetTempPath(), "vantor-sound-" + Environment.ProcessId);
        Directory.CreateDirectory(dir);
        var wav = Path.Combine(dir, "clip.wav");
        var ogg = Path.Combine(dir, "clip.ogg");
        try
        {
            File.WriteAllBytes(wav, Wav.Encode(samples));
            var info = new ProcessStartInfo("ffmpeg")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            // bitexact keeps the stream serial and tags fixed, so a rebuild of the same recipe gives the same bytes.
            foreach (var a in new[] { "-nostdin", "-y", "-loglevel", "error", "-i", wav, "-c:a", "libvorbis", "-q:a",
                         quality.ToString(System.Globalization.CultureInfo.InvariantCulture), "-fflags", "+bitexact",
                         "-flags:a", "+bitexact", "-map_metadata", "-1", ogg })
                info.ArgumentList.Add(a);
            using var process = Process.Start(info) ?? throw new InvalidOperationException("ffmpeg did not start");
            var errors = process.StandardError.ReadToEnd();
            process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0) throw new InvalidOperationException($"ffmpeg failed: {errors.Trim()}");
            return File.ReadAllBytes(ogg);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}

/// <summary>16-bit mono PCM WAV bytes, the hand-off to the encoder.</summary>
public static class Wav
{
    public static byte[] Encode(double[] samples)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        var data = samples.Length * 2;
        w.Write("RIFF"u8); w.Write(36 + data); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(Synth.Rate); w.Write(Synth.Rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(data);
        foreach (var s in samples) w.Write((short)Math.Round(Math.Clamp(s, -1, 1) * 32767));
        w.Flush();
        return stream.ToArray();
    }
}
