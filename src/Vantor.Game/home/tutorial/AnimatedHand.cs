using System.Numerics;
using Vantor.Engine;

namespace Vantor.HomeDesign.Tutorial;

/// <summary>A hand that slides from one place to another again and again, showing a drag.</summary>
public sealed class AnimatedHand : HighlightBehavior
{
    public const float SlideSeconds = 1.5f;

    public Vector2 _startPos;
    public Vector2 _endPos;
    public RectTransform? _handImage;
    /// <summary>Optional: what keeps taps off the rest of the screen while the hand shows.</summary>
    public GameObject? _blocks;
    Tween? _slide;

    public Tween? Slide => _slide;

    public override void Show()
    {
        _blocks?.SetActive(true);
        if (_handImage is not { } hand) return;
        hand.GameObject.SetActive(true);
        _slide?.Kill();
        hand.AnchoredPosition = _startPos;
        _slide = hand.TweenTo(() => hand.AnchoredPosition, p => hand.AnchoredPosition = p, _endPos, SlideSeconds)
            .From(_startPos)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Restart);
    }

    public override void Hide()
    {
        _slide?.Kill();
        _slide = null;
        _blocks?.SetActive(false);
        _handImage?.GameObject.SetActive(false);
    }
}
