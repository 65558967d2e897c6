using Vantor.Core.Modules.Audio;
using Vantor.Core.Modules.GUI;
using Vantor.Engine;

namespace Vantor.Boot;

/// <summary>
/// The loading window's fade in and out. Both directions report completion, so a closed window is also hidden.
/// </summary>
public sealed class LoadingMenuTransition : UiTransition
{
    public const float Seconds = 0.35f;

    public TransitionAction Action;
    public CanvasGroup? Group;
    /// <summary>The sound player the window hands over; the fade itself is silent.</summary>
    public AudioPlayer? AudioPlayer;

    protected override void OnApply()
    {
        var group = Group ??= GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
        var to = Action == TransitionAction._open ? 1f : 0f;
        if (Action == TransitionAction._open) group.Alpha = 0f;
        this.TweenTo(() => group.Alpha, a => group.Alpha = a, to, Seconds).SetEase(Ease.OutQuad).OnComplete(OnComplete);
    }
}
