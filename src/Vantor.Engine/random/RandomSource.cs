using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// A small seeded random source (SplitMix64). The same seed gives the same numbers on every machine, so
/// runs repeat; <see cref="Fork"/> hands a subsystem a stream of its own that does not disturb the others.
/// </summary>
public sealed class RandomSource
{
    ulong _state;

    public RandomSource(ulong seed) => _state = seed;
    public RandomSource(int seed) : this(unchecked((ulong)seed)) { }

    /// <summary>The next 64 random bits.</summary>
    public ulong NextBits()
    {
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A number in [0, <paramref name="maxExclusive"/>).</summary>
    public int Next(int maxExclusive)
    {
        if (maxExclusive <= 0) throw new ArgumentOutOfRangeException(nameof(maxExclusive), maxExclusive, "Must be positive.");
        return (int)((NextBits() >> 33) % (ulong)maxExclusive);
    }

    /// <summary>A number in [<paramref name="min"/>, <paramref name="maxExclusive"/>).</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) throw new ArgumentOutOfRangeException(nameof(maxExclusive), maxExclusive, "Must be above min.");
        return min + (int)((NextBits() >> 1) % (ulong)((long)maxExclusive - min));
    }

    /// <summary>A number in [0, 1).</summary>
    public float NextFloat() => (NextBits() >> 40) * (1f / (1 << 24));

    public double NextDouble() => (NextBits() >> 11) * (1.0 / (1UL << 53));

    /// <summary>A number in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public float Range(float min, float max) => min + (max - min) * NextFloat();

    /// <summary>A point inside the unit circle, evenly spread.</summary>
    public Vector2 InsideUnitCircle()
    {
        var angle = NextFloat() * MathF.Tau;
        var radius = MathF.Sqrt(NextFloat());
        return new(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }

    /// <summary>A new independent stream seeded from this one.</summary>
    public RandomSource Fork() => new(NextBits());

    /// <summary>Shuffles in place (Fisher-Yates).</summary>
    public void Shuffle<T>(IList<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
