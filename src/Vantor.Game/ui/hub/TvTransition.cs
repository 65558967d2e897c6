using System.Numerics;
using Vantor.Core.Modules.GUI;
using Vantor.Engine;

namespace Vantor.UI;

/// <summary>
/// A window that opens like an old television: it widens from a line, then grows to full height, then its
/// optional shade darkens; closing runs the same steps backwards, down to a line and then to nothing.
/// </summary>
public sealed class TvTransition : UiTransition
{
    public const float DefaultTweenTime = 0.4f;
    public const float ShadeAlpha = 0.7f;
    /// <summary>The height of the line a closing window folds to before it narrows away.</summary>
    public const float LineHeight = 0.02f;

    public TransitionAction _transitionAction = TransitionAction._open;
    public float _tweenTime = DefaultTweenTime;
    public Image? _darkBg;

    Sequence? _sequence;

    protected override void OnApply()
    {
        // A new run of this window's animation stops the one before, or both would write the scale.
        foreach (var other in GameObject.GetComponents<TvTransition>()) other.Stop();
        var tweens = World.Tweens;
        var t = _tweenTime;
        var sequence = tweens.Sequence(this);
        if (_transitionAction == TransitionAction._close)
        {
            if (_darkBg is { } shade) sequence.Append(Alpha(shade, 0f, t / 2));
            sequence.Append(tweens.To(() => Transform.LocalScale.Y, y => SetScale(y: y), LineHeight, t));
            sequence.Append(tweens.To(() => Transform.LocalScale.X, x => SetScale(x: x), 0f, t));
        }
        else
        {
            sequence.Append(tweens.To(() => Transform.LocalScale.X, x => SetScale(x: x), 1f, t));
            sequence.Append(tweens.To(() => Transform.LocalScale.Y, y => SetScale(y: y), 1f, t));
            if (_darkBg is { } shade) sequence.Append(Alpha(shade, ShadeAlpha, t / 2));
        }
        sequence.OnComplete(OnComplete);
        _sequence = sequence;
    }

    void Stop()
    {
        _sequence?.Kill();
        _sequence = null;
    }

    Tween Alpha(Image image, float alpha, float seconds) =>
        World.Tweens.To(() => image.Color.A / 255f, a => image.Color = image.Color with { A = (byte)MathF.Round(a * 255f) }, alpha, seconds);

    void SetScale(float? x = null, float? y = null)
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(x ?? s.X, y ?? s.Y, s.Z);
    }
}
