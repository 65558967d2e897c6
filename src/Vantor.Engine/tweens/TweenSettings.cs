namespace Vantor.Engine;

/// <summary>The fluent settings of a tween; each returns the tween itself, with its own type.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween { tween.SetEaseCore(ease); return tween; }
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween { tween.SetEaseCore(curve); return tween; }
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween { tween.SetDelayCore(seconds); return tween; }

    /// <summary>Runs <paramref name="loops"/> passes (-1: for ever).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.SetLoopsCore(loops, type);
        return tween;
    }

    /// <summary>Moves by real time, so it runs on while the game's time scale is zero.</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true) where T : Tween { tween.SetUnscaledCore(unscaled); return tween; }

    /// <summary>Ends the tween silently when <paramref name="target"/> (a game object, component or transform) is destroyed.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween { tween.SetTargetCore(target); return tween; }

    public static T OnComplete<T>(this T tween, Action callback) where T : Tween { tween.AddOnComplete(callback); return tween; }
    public static T OnStart<T>(this T tween, Action callback) where T : Tween { tween.AddOnStart(callback); return tween; }
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween { tween.AddOnUpdate(callback); return tween; }
    /// <summary>Called each time a looping tween begins a new pass.</summary>
    public static T OnLoop<T>(this T tween, Action callback) where T : Tween { tween.AddOnLoop(callback); return tween; }
}
