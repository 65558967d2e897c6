/*
 * Lays a recipe out as a flat list of hits, with times in seconds and gains in dB, which Render
 * mixes in list order. The recipe's own hits come first, then those of each part in turn, so the
 * list is not sorted by time. Drum patterns and melody lines count in beats and repeat until the
 * clip's bars are full; a hit may still ring past that end.
 */
using System.Globalization;

namespace Vantor.Tools.Sound;

/// <summary>Turns a recipe into timed hits: effect runs unrolled, melody lines and drum patterns laid out in beats.</summary>
public static class Score
{
    /// <summary>Quick plucks a beat holds in a tremolo.</summary>
    const int TremoloPerBeat = 6;

    public static List<Hit> Hits(ClipRecipe clip)
    {
        var hits = new List<Hit>();
        foreach (var h in clip.Hits)
        {
            var hz = Pitch.Hz(h.Note);
            var to = h.To is null ? hz : Pitch.Hz(h.To);
            // A repeat of zero or less still gives one hit.
            for (var r = 0; r < Math.Max(1, h.Repeat); r++)
            {
                // Both ends of a glide shift by the same ratio, so its interval is kept: a step of
                // 12 semitones multiplies them by 1, 2, 4 and so on.
                var shift = Math.Pow(2, r * h.Step / 12);
                hits.Add(new Hit(h.Voice, h.At + r * h.Every, hz * shift, to * shift, h.Length, h.Gain + r * h.Fade, h.Bright));
            }
        }
        // Tonic and mode are parsed only below this point, so a clip without parts cannot fail on
        // them.
        if (clip.Parts.Count == 0) return hits;

        var beat = clip.BeatSeconds;
        var totalBeats = clip.Bars * clip.BeatsPerBar;
        var tonic = Pitch.Hz(clip.Tonic);
        var mode = Pitch.Mode(clip.Mode);
        foreach (var part in clip.Parts)
        {
            if (part.Pattern is { } pattern) Drums(part, pattern, beat, totalBeats, hits);
            if (part.Line is { } line) Melody(part, line, tonic, mode, beat, totalBeats, hits);
        }
        return hits;
    }

    /// <summary>
    /// With 4 bars of 4 beats and 2 steps per beat there are 32 steps, so a pattern of 8 plays four
    /// times; a pattern that does not divide evenly is cut at the end.
    /// </summary>
    static void Drums(PartRecipe part, string pattern, double beat, int totalBeats, List<Hit> hits)
    {
        var steps = new List<char>();
        // Spaces and bar signs only help the eye and take no time, unlike the '.' rest.
        foreach (var c in pattern) if (c is not (' ' or '|')) steps.Add(c);
        if (steps.Count == 0) return;
        var stepSeconds = beat / part.Steps;
        var count = totalBeats * part.Steps;
        var hz = Pitch.Hz(part.Note);
        for (var i = 0; i < count; i++)
        {
            var (voice, gain, pitch) = steps[i % steps.Count] switch
            {
                'D' => ("dum", 0.0, 1.0),
                'd' => ("dum", -6.0, 1.0),
                'T' => ("tak", -2.0, 6.0),
                't' => ("tak", -8.0, 6.0),
                'k' => ("tak", -14.0, 7.0),
                '.' => ("", 0.0, 0.0),
                var c => throw new FormatException($"drum pattern: unknown step '{c}' (D d T t k .)"),
            };
            if (voice.Length == 0) continue;
            hits.Add(new Hit(voice, i * stepSeconds, hz * pitch, hz * pitch, voice == "dum" ? 0.5 : 0.2, part.Gain + gain, part.Bright));
        }
    }

    /// <summary>
    /// Time runs in beats here and is multiplied by the beat length only when a hit is added.
    /// </summary>
    static void Melody(PartRecipe part, string line, double tonic, IReadOnlyList<double> mode, double beat, int totalBeats, List<Hit> hits)
    {
        var notes = new List<(int Step, int Octave, double Beats)>();
        foreach (var token in line.Split([' ', '\n', '\t', '|'], StringSplitOptions.RemoveEmptyEntries))
            notes.Add(ParseNote(token));
        if (notes.Count == 0) return;
        var at = 0.0;
        // The tolerance absorbs rounding: ten notes of 0.1 beat sum to just under 1 and would
        // otherwise start an extra note at the end of one beat. ParseNote refuses lengths of zero
        // or less, which would keep the loop from ending.
        for (var i = 0; at < totalBeats - 1e-9; i++)
        {
            var (step, octave, beats) = notes[i % notes.Count];
            if (step > 0)
            {
                // The gain below dips from 0 dB at beat 0 to -1.5 dB at beat 4 and is back at beat
                // 8.
                var hz = Pitch.Step(tonic, mode, step, octave + part.Octave);
                // A little swell and ebb over each phrase keeps a repeated line from sounding stamped out.
                var gain = part.Gain - 1.5 * (1 - Math.Cos(2 * Math.PI * at / 8)) / 2;
                if (part.Tremolo && beats >= 2)
                {
                    // A note of 2 beats becomes 12 plucks a sixth of a beat apart, each lasting
                    // two thirds of a beat so they overlap; those after the first are 4 dB softer.
                    // Ring is not used here.
                    var n = (int)(beats * TremoloPerBeat);
                    for (var k = 0; k < n; k++)
                        hits.Add(new Hit(part.Voice, (at + k / (double)TremoloPerBeat) * beat, hz, hz,
                            (1.0 / TremoloPerBeat + 0.5) * beat, gain - (k == 0 ? 0 : 4), part.Bright));
                }
                else
                {
                    hits.Add(new Hit(part.Voice, at * beat, hz, hz, (beats + part.Ring) * beat, gain, part.Bright));
                }
            }
            at += beats;
        }
    }

    /// <summary>"5" (step five), "5'" (an octave up), "2," (an octave down), "3:2" (two beats), "r:0.5" (rest).</summary>
    public static (int Step, int Octave, double Beats) ParseNote(string token)
    {
        var colon = token.IndexOf(':');
        var head = colon < 0 ? token : token[..colon];
        var beats = 1.0;
        if (colon >= 0 && (!double.TryParse(token.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out beats) || beats <= 0))
            throw new FormatException($"melody: bad length in '{token}'");
        // Step 0 marks a rest, which Melody skips while still advancing time; it cannot clash with
        // a note, whose steps are 1 to 7.
        if (head == "r") return (0, 0, beats);
        if (head.Length == 0 || head[0] is < '1' or > '7') throw new FormatException($"melody: bad step in '{token}' (1-7 or r)");
        var octave = 0;
        // Marks add up, so "5'':2" gives step 5, two octaves up, for 2 beats.
        foreach (var c in head.AsSpan(1))
            octave += c switch { '\'' => 1, ',' => -1, _ => throw new FormatException($"melody: bad mark in '{token}'") };
        return (head[0] - '0', octave, beats);
    }
}
