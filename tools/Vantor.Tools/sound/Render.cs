namespace Vantor.Tools.Sound;

/// <summary>
/// Renders a recipe to finished mono samples: hits mixed, a small room added, scaled to the recipe's peak, and
/// (for clips that end) short fades so neither end clicks. A loop is exactly its bars long and wraps its tail.
/// </summary>
public static class Render
{
    /// <summary>Silence kept after the last hit of an effect, for its ring and the room to die away.</summary>
    const double EffectTail = 0.08;
    const double ReverbTail = 0.6;
    const double MusicTail = 1.5;
    const double FadeIn = 0.003;
    const double FadeOut = 0.02;
    const double ThemeFadeOut = 0.4;

    public static double[] Clip(ClipRecipe clip)
    {
        var hits = Score.Hits(clip);
        int length;
        if (clip.Loop)
        {
            length = (int)Math.Round(clip.Bars * clip.BeatsPerBar * clip.BeatSeconds * Synth.Rate);
        }
        else
        {
            var end = 0.0;
            foreach (var h in hits) end = Math.Max(end, h.At + h.Length);
            var tail = clip.Music ? MusicTail : clip.Reverb > 0 ? ReverbTail : EffectTail;
            length = (int)Math.Ceiling((end + tail) * Synth.Rate);
        }
        var mix = new Mix(length, clip.Loop);
        var noise = new Noise(Noise.SeedOf(clip.Name));
        foreach (var hit in hits) Synth.Render(hit, mix, noise);
        var samples = mix.Samples;
        if (clip.Reverb > 0) samples = Room.Apply(samples, clip.Reverb, clip.Loop);
        if (!clip.Loop) Fade(samples, FadeIn, clip.Music ? ThemeFadeOut : FadeOut);
        Scale(samples, clip.PeakDb);
        return samples;
    }

    static void Scale(double[] samples, double peakDb)
    {
        var peak = 0.0;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        if (peak == 0) return;
        var gain = Math.Pow(10, peakDb / 20) / peak;
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    static void Fade(double[] samples, double inSeconds, double outSeconds)
    {
        var rise = Math.Min(samples.Length / 2, (int)(inSeconds * Synth.Rate));
        var fall = Math.Min(samples.Length / 2, (int)(outSeconds * Synth.Rate));
        for (var i = 0; i < rise; i++) samples[i] *= (double)i / rise;
        for (var i = 0; i < fall; i++) samples[samples.Length - 1 - i] *= (double)i / fall;
    }

    public static (double PeakDb, double RmsDb) Measure(double[] samples)
    {
        var peak = 0.0;
        var sum = 0.0;
        foreach (var s in samples) { peak = Math.Max(peak, Math.Abs(s)); sum += s * s; }
        var rms = Math.Sqrt(sum / Math.Max(1, samples.Length));
        return (20 * Math.Log10(Math.Max(peak, 1e-12)), 20 * Math.Log10(Math.Max(rms, 1e-12)));
    }
}
