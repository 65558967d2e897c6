using Vantor.Engine;

namespace Vantor.UI;

/// <summary>Tweens of one axis of an anchored position, as the story windows move their parts.</summary>
public static class StoryTweens
{
    public static Tween<float> AnchoredXTo(this RectTransform rt, float end, float seconds) =>
        rt.TweenTo(() => rt.AnchoredPosition.X, x => rt.AnchoredPosition = rt.AnchoredPosition with { X = x }, end, seconds);
}
