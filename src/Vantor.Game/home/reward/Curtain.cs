using System.Numerics;
using Vantor.Engine;

namespace Vantor.HomeDesign.Reward;

/// <summary>
/// The theatre curtain of the reward show: its two halves close over the screen, the closed state calls back,
/// and they open again on the finished room.
/// </summary>
public class Curtain : Component
{
    public const float CloseSeconds = 1.0f;
    public const float ClosedHoldSeconds = 0.35f;
    public const float OpenSeconds = 1.2f;

    public event Action? CurtainFinished;

    public RectTransform _left = null!;
    public RectTransform _right = null!;
    bool _isClosed;
    int _run;

    public bool IsClosed => _isClosed;

    /// <summary>Both halves off screen, at once.</summary>
    public void Clear()
    {
        _run++;
        World.Tweens.KillAll(this);
        Place(0f);
        _isClosed = false;
    }

    /// <summary>Closes the curtain; the closed state raises <see cref="CurtainFinished"/>, then it opens again.</summary>
    public void SetCurtainClose()
    {
        var run = ++_run;
        World.Tweens.KillAll(this);
        Place(0f);
        this.TweenTo(() => _cover, Place, 1f, CloseSeconds).SetEase(Ease.InOutQuad).OnComplete(() =>
        {
            if (run != _run) return;
            _isClosed = true;
            OnCurtainFinished();
            World.Tweens.DelayedCall(ClosedHoldSeconds, () =>
            {
                if (run != _run) return;
                _isClosed = false;
                this.TweenTo(() => _cover, Place, 0f, OpenSeconds).SetEase(Ease.InOutQuad);
            }, this);
        });
    }

    public virtual void OnCurtainFinished() => CurtainFinished?.Invoke();

    float _cover;

    /// <summary>0 open, 1 closed: each half covers its side of the screen.</summary>
    void Place(float cover)
    {
        _cover = cover;
        var half = _left.SizeDelta.X;
        _left.AnchoredPosition = new Vector2(-half + cover * half, 0);
        _right.AnchoredPosition = new Vector2(half - cover * half, 0);
    }
}
