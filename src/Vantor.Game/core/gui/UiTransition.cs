using Vantor.Engine;

namespace Vantor.Core.Modules.GUI;

/// <summary>
/// Base of every open or close animation of a widget. A subclass animates in <see cref="OnApply"/> and calls
/// <see cref="OnComplete"/> when it is done; the completion given to <see cref="Apply"/> then runs once.
/// </summary>
public class UiTransition : Component
{
    Action? _onComplete;

    /// <summary>The layout rectangle the transition moves, cached at creation.</summary>
    protected RectTransform? Rect { get; private set; }

    protected override void Awake() => Rect = GetComponent<RectTransform>();

    public void Apply(Action? onComplete)
    {
        _onComplete = onComplete;
        Rect ??= GetComponent<RectTransform>();
        OnApply();
    }

    protected virtual void OnApply() { }

    protected virtual void OnComplete()
    {
        var complete = _onComplete;
        _onComplete = null;
        complete?.Invoke();
    }
}
