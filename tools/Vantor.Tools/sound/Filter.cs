namespace Vantor.Tools.Sound;

/// <summary>A state-variable filter whose cutoff may change each sample: low-, band- and high-pass at once.</summary>
public struct Filter(double q)
{
    double _low, _band;
    readonly double _damp = 1.0 / Math.Max(0.5, q);

    public double Low { get; private set; }
    public double Band { get; private set; }
    public double High { get; private set; }

    public void Run(double input, double cutoffHz)
    {
        var f = 2 * Math.Sin(Math.PI * Math.Min(cutoffHz, Synth.Rate / 6.0) / Synth.Rate);
        _low += f * _band;
        var high = input - _low - _damp * _band;
        _band += f * high;
        Low = _low; Band = _band; High = high;
    }
}
