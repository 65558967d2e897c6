/*
 * Collects timings given in seconds and, at each query, sorts a copy of them to read nearest-rank
 * percentiles.
 */
using System.Globalization;

namespace Vantor.Tools.Bench;

/// <summary>Median and 99th percentile of a run of frame timings, in milliseconds.</summary>
sealed class FrameStats(int capacity)
{
    readonly List<double> _ms = new(capacity);

    public void Add(double seconds) => _ms.Add(seconds * 1000);

    public double Median => Percentile(0.5);
    public double P99 => Percentile(0.99);

    double Percentile(double p)
    {
        if (_ms.Count == 0) return 0;
        var sorted = _ms.ToArray();
        Array.Sort(sorted);
        // With 10 samples the median is index 4, the lower of the middle two, and P99 is index 9,
        // the largest.
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"median {Median,6:0.00} ms   p99 {P99,6:0.00} ms");
}
