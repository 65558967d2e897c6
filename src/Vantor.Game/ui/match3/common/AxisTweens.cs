using Vantor.Engine;

namespace Vantor.UI.Match3;

/// <summary>Tweens of one axis of a scale or an anchored position, as the window animations move them.</summary>
public static class AxisTweens
{
    public static Tween<float> ScaleXTo(this Transform t, float end, float seconds) =>
        t.GameObject.TweenTo(() => t.LocalScale.X, x => t.LocalScale = t.LocalScale with { X = x }, end, seconds);

    public static Tween<float> ScaleYTo(this Transform t, float end, float seconds) =>
        t.GameObject.TweenTo(() => t.LocalScale.Y, y => t.LocalScale = t.LocalScale with { Y = y }, end, seconds);

    public static Tween<float> AnchoredYTo(this RectTransform rt, float end, float seconds) =>
        rt.TweenTo(() => rt.AnchoredPosition.Y, y => rt.AnchoredPosition = rt.AnchoredPosition with { Y = y }, end, seconds);
}
