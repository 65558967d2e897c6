namespace Vantor.Tools.Sound;

/// <summary>
/// A small room: four parallel damped combs into two all-passes. For a loop the room runs over the clip twice and
/// keeps the second pass, so the echoes of the end already sound under the start.
/// </summary>
public static class Room
{
    static readonly int[] Combs = [1557, 1617, 1491, 1422];
    static readonly int[] AllPasses = [225, 556];
    const double Feedback = 0.78;
    const double Damp = 0.3;

    public static double[] Apply(double[] dry, double wet, bool loop)
    {
        var n = dry.Length;
        var input = loop ? new double[n * 2] : dry;
        if (loop) { dry.CopyTo(input, 0); dry.CopyTo(input, n); }
        var wetSignal = new double[input.Length];
        foreach (var size in Combs)
        {
            var buf = new double[size];
            var pos = 0;
            var store = 0.0;
            for (var i = 0; i < input.Length; i++)
            {
                var outv = buf[pos];
                store = outv * (1 - Damp) + store * Damp;
                buf[pos] = input[i] + store * Feedback;
                pos = (pos + 1) % size;
                wetSignal[i] += outv * 0.25;
            }
        }
        foreach (var size in AllPasses)
        {
            var buf = new double[size];
            var pos = 0;
            for (var i = 0; i < wetSignal.Length; i++)
            {
                var b = buf[pos];
                var outv = -wetSignal[i] + b;
                buf[pos] = wetSignal[i] + b * 0.5;
                pos = (pos + 1) % size;
                wetSignal[i] = outv;
            }
        }
        var result = new double[n];
        var offset = loop ? n : 0;
        for (var i = 0; i < n; i++) result[i] = dry[i] * (1 - wet * 0.5) + wetSignal[i + offset] * wet;
        return result;
    }
}
