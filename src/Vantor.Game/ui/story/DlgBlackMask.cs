using Vantor.Engine;
using Vantor.UI.Match3;

namespace Vantor.UI;

/// <summary>The two black bars that frame a dialogue: they grow from the screen's edges and shrink back.</summary>
public sealed class DlgBlackMask : Component
{
    public const float InDelay = 0.2f;
    public const float InSeconds = 0.8f;
    public const float OutSeconds = 0.2f;

    public RectTransform _topPanel = null!;
    public RectTransform _bottomPanel = null!;

    /// <summary>Both bars flat, at once.</summary>
    public void Collapse()
    {
        World.Tweens.KillAll(_topPanel.GameObject);
        World.Tweens.KillAll(_bottomPanel.GameObject);
        _topPanel.Transform.LocalScale = _topPanel.Transform.LocalScale with { Y = 0 };
        _bottomPanel.Transform.LocalScale = _bottomPanel.Transform.LocalScale with { Y = 0 };
    }

    /// <summary>Two sequences started together; <paramref name="onBottomDone"/> runs when the bottom bar's ends.</summary>
    public void MoveIn(Action onBottomDone)
    {
        Bar(_topPanel, 1f, InDelay, InSeconds, null);
        Bar(_bottomPanel, 1f, InDelay, InSeconds, onBottomDone);
    }

    public void MoveOut(Action onBottomDone)
    {
        Bar(_topPanel, 0f, 0f, OutSeconds, null);
        Bar(_bottomPanel, 0f, 0f, OutSeconds, onBottomDone);
    }

    void Bar(RectTransform bar, float to, float wait, float seconds, Action? done)
    {
        var sequence = World.Tweens.Sequence(bar.GameObject);
        if (wait > 0f) sequence.AppendInterval(wait);
        sequence.Append(bar.Transform.ScaleYTo(to, seconds));
        if (done is not null) sequence.OnComplete(done);
    }
}
