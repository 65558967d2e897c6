namespace Vantor.Tools.Sound;

/// <summary>Note names ("A4", "C#5", "Bb3") and the Persian modes, as frequencies in hertz.</summary>
public static class Pitch
{
    static readonly int[] Naturals = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G, semitones above C

    /// <summary>A note name, or a plain number of hertz.</summary>
    public static double Hz(string note)
    {
        if (double.TryParse(note, System.Globalization.NumberStyles.Float,
                System.Globalization.CultureInfo.InvariantCulture, out var hz) && hz > 0)
            return hz;
        if (note.Length < 2) throw new FormatException($"not a note: '{note}'");
        var letter = char.ToUpperInvariant(note[0]);
        if (letter is < 'A' or > 'G') throw new FormatException($"not a note: '{note}'");
        var semis = Naturals[letter - 'A'];
        var i = 1;
        for (; i < note.Length && note[i] is '#' or 'b'; i++) semis += note[i] == '#' ? 1 : -1;
        if (!int.TryParse(note.AsSpan(i), out var octave) || octave is < 0 or > 9)
            throw new FormatException($"not a note: '{note}'");
        var midi = (octave + 1) * 12 + semis;
        return 440.0 * Math.Pow(2, (midi - 69) / 12.0);
    }

    /// <summary>Cents above the tonic of the seven steps of each mode; the half-flats are the Persian koron.</summary>
    public static IReadOnlyList<double> Mode(string name) => name switch
    {
        "shur" => [0, 150, 300, 500, 700, 800, 1000],
        "segah" => [0, 150, 350, 500, 650, 850, 1000],
        "mahur" => [0, 200, 400, 500, 700, 900, 1100],
        "chahargah" => [0, 150, 400, 500, 700, 850, 1100],
        _ => throw new FormatException($"unknown mode '{name}' (shur, segah, mahur, chahargah)"),
    };

    /// <summary>The frequency of a 1-based step of the mode, with whole octaves up or down.</summary>
    public static double Step(double tonicHz, IReadOnlyList<double> mode, int step, int octave)
    {
        var index = step - 1;
        octave += Math.DivRem(index, mode.Count, out var within);
        if (within < 0) { within += mode.Count; octave--; }
        return tonicHz * Math.Pow(2, octave + mode[within] / 1200.0);
    }
}
