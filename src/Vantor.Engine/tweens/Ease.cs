/*
 * Shapes a tween's progress with closed-form curves that keep no state. Tween passes the linear
 * fraction of the current pass to Evaluate, unless a custom curve is set, and hands the result to
 * Apply as the eased value. On a yoyo's way back the fraction is already reversed, so the value
 * retraces the same curve.
 */
namespace Vantor.Engine;

/// <summary>How a tween's progress is shaped. <see cref="OutQuad"/> is the default.</summary>
public enum Ease
{
    /// <summary>
    /// Each member needs its own arm in Eases.Evaluate, which throws for a value it does not list.
    /// </summary>
    Linear,
    InQuad, OutQuad, InOutQuad,
    InQuart, OutQuart, InOutQuart,
    InSine, OutSine, InOutSine,
    InExpo, OutExpo, InOutExpo,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
}

/// <summary>The ease curves: each maps progress 0..1 to 0..1 (back and elastic overshoot in between).</summary>
public static class Eases
{
    /// <summary>
    /// Makes InBack dip to about -0.1 near t = 0.42, and OutBack peak at about 1.1.
    /// </summary>
    const float BackOvershoot = 1.70158f;
    /// <summary>
    /// Each half of InOutBack is halved in height; the larger factor keeps its overshoot near 0.1
    /// too.
    /// </summary>
    const float BackInOut = BackOvershoot * 1.525f;
    /// <summary>
    /// Radians per unit of t * 10, so one swing spans 0.3 of the progress.
    /// </summary>
    const float ElasticPeriod = MathF.Tau / 3f;
    const float ElasticInOutPeriod = MathF.Tau / 4.5f;

    public static float Evaluate(Ease ease, float t)
    {
        // The ends are exact because some formulas miss them: InExpo would give 2^-10, about
        // 0.001, at 0.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // InOut curves switch formula at the midpoint, where both give 0.5: InOutQuad maps 0.25 to
        // 0.125 and 0.75 to 0.875.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f,
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => 1f - MathF.Pow(1f - t, 4f),
            Ease.InOutQuart => t < 0.5f ? 8f * t * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 4f) / 2f,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InExpo => MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            Ease.InBack => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t,
            Ease.OutBack => 1f + (BackOvershoot + 1f) * MathF.Pow(t - 1f, 3f) + BackOvershoot * MathF.Pow(t - 1f, 2f),
            Ease.InOutBack => t < 0.5f
                ? MathF.Pow(2f * t, 2f) * ((BackInOut + 1f) * 2f * t - BackInOut) / 2f
                : (MathF.Pow(2f * t - 2f, 2f) * ((BackInOut + 1f) * (t * 2f - 2f) + BackInOut) + 2f) / 2f,
            Ease.InElastic => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * ElasticPeriod),
            Ease.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * ElasticPeriod) + 1f,
            Ease.InOutElastic => t < 0.5f
                ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod)) / 2f
                : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod) / 2f + 1f,
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, null),
        };
    }
}
