using System.Numerics;
using Vantor.Engine;

namespace Vantor.HomeDesign.Tutorial;

/// <summary>
/// A hand that slides from one place to another again and again, showing a drag; with a lift it rises in an arc
/// between them rather than running straight across what lies on the way.
/// </summary>
public sealed class AnimatedHand : HighlightBehavior
{
    public const float SlideSeconds = 1.5f;

    public Vector2 _startPos;
    public Vector2 _endPos;
    /// <summary>How far the arc's top stands above the straight line between the two places.</summary>
    public float _lift;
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
        var along = 0f;
        _slide = hand.TweenTo(() => along, t => hand.AnchoredPosition = At(along = t), 1f, SlideSeconds)
            .From(0f)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Restart);
    }

    Vector2 At(float t) => Along(_startPos, _endPos, _lift, t);

    /// <summary>Where a hand stands a fraction <paramref name="t"/> of the way along its arc.</summary>
    public static Vector2 Along(Vector2 start, Vector2 end, float lift, float t) =>
        Vector2.Lerp(start, end, t) + new Vector2(0, lift * 4f * t * (1f - t));

    public override void Hide()
    {
        _slide?.Kill();
        _slide = null;
        _blocks?.SetActive(false);
        _handImage?.GameObject.SetActive(false);
    }
}
