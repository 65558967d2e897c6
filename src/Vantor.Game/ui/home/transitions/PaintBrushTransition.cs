using Vantor.Engine;
using Vantor.Match3.View;

namespace Vantor.UI.Home;

/// <summary>A paint-brush stroke played by an animator; it reports when the stroke's state has been left.</summary>
public class PaintBrushTransition : Component
{
    public const string PlayBrushParameter = "PlayBrush";

    public event Action? BrushTransitionFinished;

    public Animator? _animator;
    public AnimationCallbacks? _animationCallbacks;

    /// <summary>The name of the animator state whose exit ends the stroke.</summary>
    public string BrushState = "Brush";

    public void PlayBrush()
    {
        _animator ??= GetComponent<Animator>();
        if (_animator is not { } animator) return;
        animator.SetBool(PlayBrushParameter, false);
        // One listener for the component's life: each stroke used to add another, and the end came many times.
        if (_animationCallbacks is null && animator.FindState(BrushState) is { } state)
        {
            _animationCallbacks = AnimationCallbacks.Attach(animator, state);
            _animationCallbacks.ExitState += (_, _, _) => OnBrushFinished();
        }
        animator.SetBool(PlayBrushParameter, true);
    }

    protected virtual void OnBrushFinished() => BrushTransitionFinished?.Invoke();
}
