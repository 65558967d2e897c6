using System.Numerics;
using Vantor.Core.Modules.GUI;
using Vantor.Engine;

namespace Vantor.UI;

/// <summary>The top panel's arrival: it settles at its place, then fades in while it widens to full width.</summary>
public sealed class TopPanelInTransition : UiTransition
{
    public const float DefaultTweenTime = 0.4f;

    public Vector2 _endPos;
    public float TweenTime = DefaultTweenTime;

    protected override void OnApply()
    {
        if (Rect is not { } rect) { OnComplete(); return; }
        rect.AnchoredPosition = _endPos;
        var tweens = World.Tweens;
        var t = TweenTime;
        var image = GetComponent<Image>();
        var sequence = tweens.Sequence(this);
        sequence.Append(tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, _endPos, t));
        if (image is not null)
            sequence.Append(tweens.To(() => image.Color.A / 255f, a => image.Color = image.Color with { A = (byte)MathF.Round(a * 255f) }, 1f, t));
        else sequence.AppendInterval(t);
        // The widening runs alongside the fade.
        sequence.Join(tweens.To(() => Transform.LocalScale.X, x => Transform.LocalScale = Transform.LocalScale with { X = x }, 1f, t));
        sequence.OnComplete(OnComplete);
    }
}
