using Vantor.Engine;

namespace Vantor.Match3.View;

/// <summary>
/// Tells listeners when a state of an animator is entered or left, by the state's name; animated screens (the
/// home curtain, the paint-brush transition) wait on it.
/// </summary>
public sealed class AnimationCallbacks
{
    public string stateName = "";

    public event Action<Animator, AnimatorState, string>? EnterState;
    public event Action<Animator, AnimatorState, string>? ExitState;

    /// <summary>Attaches to a state of an animator: its enter and exit now raise this object's events.</summary>
    public static AnimationCallbacks Attach(Animator animator, AnimatorState state, string? stateName = null)
    {
        var callbacks = new AnimationCallbacks { stateName = stateName ?? state.Name };
        var enter = state.OnEnter;
        var exit = state.OnExit;
        state.OnEnter = () =>
        {
            enter?.Invoke();
            callbacks.EnterState?.Invoke(animator, state, callbacks.stateName);
        };
        state.OnExit = () =>
        {
            exit?.Invoke();
            callbacks.ExitState?.Invoke(animator, state, callbacks.stateName);
        };
        return callbacks;
    }
}
