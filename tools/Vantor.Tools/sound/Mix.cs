namespace Vantor.Tools.Sound;

/// <summary>
/// A mono buffer that voices add into. A looping mix wraps what rings past its end back to its start, so the
/// last sample leads into the first without a seam.
/// </summary>
public sealed class Mix(int length, bool wraps)
{
    public double[] Samples { get; } = new double[length];
    public bool Wraps { get; } = wraps;

    public void Add(int index, double value)
    {
        if (Wraps) index = ((index % Samples.Length) + Samples.Length) % Samples.Length;
        else if (index < 0 || index >= Samples.Length) return;
        Samples[index] += value;
    }
}
