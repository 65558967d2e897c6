namespace Vantor.UI.Match3;

/// <summary>Eases the match-3 windows name with their own overshoot.</summary>
public static class Match3Eases
{
    /// <summary>Out-back that passes its end by an amount set by <paramref name="overshoot"/> (1.70158 is the usual).</summary>
    public static Func<float, float> OutBack(float overshoot) => t =>
    {
        var u = t - 1f;
        return 1f + (overshoot + 1f) * u * u * u + overshoot * u * u;
    };

    public static readonly Func<float, float> OutBack102 = OutBack(1.02f);
    public static readonly Func<float, float> OutBack101 = OutBack(1.01f);
    public static readonly Func<float, float> OutBack14 = OutBack(1.4f);
}
