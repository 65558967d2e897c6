using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// Starters on the objects of the scene. <see cref="TweenTo{T}(Component, Func{T}, Action{T}, T, float)"/> is the
/// one to build a component's own tweens on (alpha, fill, anchors): the tween ends silently with the component.
/// </summary>
public static class TweenStarters
{
    public static Tween<T> TweenTo<T>(this Component owner, Func<T> getter, Action<T> setter, T end, float duration) =>
        owner.World.Tweens.To(getter, setter, end, duration, target: owner);

    public static Tween<T> TweenTo<T>(this GameObject owner, Func<T> getter, Action<T> setter, T end, float duration) =>
        owner.World.Tweens.To(getter, setter, end, duration, target: owner);

    /// <summary>Moves the world position.</summary>
    public static Tween<Vector3> MoveTo(this Transform t, Vector3 end, float duration) =>
        t.GameObject.TweenTo(() => t.Position, v => t.Position = v, end, duration);

    public static Tween<Vector3> MoveTo(this Transform t, Vector2 end, float duration) =>
        t.MoveTo(new Vector3(end, t.Position.Z), duration);

    public static Tween<Vector3> MoveLocalTo(this Transform t, Vector3 end, float duration) =>
        t.GameObject.TweenTo(() => t.LocalPosition, v => t.LocalPosition = v, end, duration);

    public static Tween<Vector3> ScaleTo(this Transform t, Vector3 end, float duration) =>
        t.GameObject.TweenTo(() => t.LocalScale, v => t.LocalScale = v, end, duration);

    public static Tween<Vector3> ScaleTo(this Transform t, float end, float duration) => t.ScaleTo(new Vector3(end), duration);

    /// <summary>Turns about z to <paramref name="degrees"/>, through the angles between (a full turn is possible).</summary>
    public static Tween<float> RotateZTo(this Transform t, float degrees, float duration) =>
        t.GameObject.TweenTo(() => t.LocalAngle, v => t.LocalAngle = v, degrees, duration);

    public static ShakeTween ShakePosition(this Transform t, float strength, float duration, int vibrato = 10) =>
        t.GameObject.World.Tweens.Shake(() => t.LocalPosition, v => t.LocalPosition = v,
            new Vector3(strength, strength, 0f), duration, vibrato, target: t.GameObject);

    public static ShakeTween ShakeScale(this Transform t, float strength, float duration, int vibrato = 10) =>
        t.GameObject.World.Tweens.Shake(() => t.LocalScale, v => t.LocalScale = v,
            new Vector3(strength, strength, 0f), duration, vibrato, target: t.GameObject);

    /// <summary>Kills every tween on this object; <paramref name="complete"/> completes them instead.</summary>
    public static int KillTweens(this GameObject o, bool complete = false) => o.World.Tweens.KillAll(o, complete);
}
