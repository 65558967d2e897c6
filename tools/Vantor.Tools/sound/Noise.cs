namespace Vantor.Tools.Sound;

/// <summary>A seeded noise source (xorshift), so the same recipe always gives the same samples.</summary>
public sealed class Noise(ulong seed)
{
    ulong _state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    /// <summary>White noise in [-1, 1).</summary>
    public double Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 7;
        _state ^= _state << 17;
        return (_state >> 11) * (2.0 / (1UL << 53)) - 1.0;
    }

    /// <summary>A stable seed from a text (FNV-1a), used to seed each clip by its name.</summary>
    public static ulong SeedOf(string text)
    {
        var h = 14695981039346656037UL;
        foreach (var c in text) { h ^= c; h *= 1099511628211UL; }
        return h;
    }
}
