/*
 * Plays the top panel's exit by snapping it to _endPos and running position, alpha and width
 * tweens side by side for TweenTime. With no Rect it completes at once.
 */
using System.Numerics;
using Vantor.Core.Modules.GUI;
using Vantor.Engine;

namespace Vantor.UI;

/// <summary>The top panel's leaving: it moves to its end place, fades and narrows away, all at once.</summary>
public sealed class TopPanelOutTransition : UiTransition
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
        tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, _endPos, t, this);
        if (GetComponent<Image>() is { } image)
            tweens.To(() => image.Color.A / 255f, a => image.Color = image.Color with { A = (byte)MathF.Round(a * 255f) }, 0f, t, this);
        // Completion hangs on the width tween because it runs with or without an Image, and it
        // lasts as long as the others.
        tweens.To(() => Transform.LocalScale.X, x => Transform.LocalScale = Transform.LocalScale with { X = x }, 0f, t, this)
            .OnComplete(OnComplete);
    }
}
