using Vantor.Engine;

namespace Vantor.Core.Modules.GUI;

/// <summary>
/// Base of every widget: opens and closes through an optional transition and reports when it has finished.
/// Each open or close supersedes the one before: a transition that completes after a later call is ignored.
/// </summary>
public class UiWidget : Component, IWidget
{
    public UiTransition? openUiTransition;
    public UiTransition? closeUiTransition;
    int _generation;

    public event Action<UiWidget>? Opened;
    /// <summary>Raised after the widget has been deactivated.</summary>
    public event Action<UiWidget>? Closed;

    /// <summary>
    /// True from a <see cref="Close"/> until the widget is hidden or opened again. A closing window takes no input:
    /// its buttons stay live through the closing animation, and a second click would pay twice.
    /// </summary>
    public bool IsClosing { get; private set; }

    protected RectTransform? _rectTransform;
    public RectTransform? RectTransform => _rectTransform;

    public virtual void Init() => _rectTransform = GetComponent<RectTransform>();

    public virtual void Open()
    {
        var generation = ++_generation;
        IsClosing = false;
        GameObject.SetActive(true);
        if (openUiTransition is not null)
            openUiTransition.Apply(() => { if (generation == _generation) OnOpened(); });
        else OnOpened();
    }

    public virtual void Close()
    {
        if (!GameObject.ActiveInHierarchy) return;
        var generation = ++_generation;
        IsClosing = true;
        if (closeUiTransition is not null)
            closeUiTransition.Apply(() => { if (generation == _generation) OnClosed(); });
        else OnClosed();
    }

    protected virtual void OnOpened() => Opened?.Invoke(this);

    protected virtual void OnClosed()
    {
        IsClosing = false;
        GameObject.SetActive(false);
        Closed?.Invoke(this);
    }
}
