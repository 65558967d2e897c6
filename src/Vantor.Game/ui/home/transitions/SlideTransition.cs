using System.Numerics;
using Vantor.Core.Modules.GUI;
using Vantor.Engine;

namespace Vantor.UI.Home;

/// <summary>Slides the widget's rectangle to an end place.</summary>
public sealed class SlideTransition : UiTransition
{
    public const float DefaultTweenTime = 0.4f;

    public TransitionDirection _direction;
    public Vector2 _endPos;
    public Tween? _tween;
    public float TweenTime = DefaultTweenTime;

    protected override void OnApply()
    {
        if (Rect is not { } rect) { OnComplete(); return; }
        // It reports its end, so that a widget that names it still hears that it has opened or closed.
        _tween = this.TweenTo(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, _endPos, TweenTime).OnComplete(OnComplete);
    }
}
