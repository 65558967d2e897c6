using Vantor.Engine;

namespace Vantor.Core.Modules.GUI;

/// <summary>
/// A screen: a widget that owns child widgets, which open and close with it, and modal child windows.
/// <see cref="UiWidget.Opened"/> comes once its widgets have all opened, <see cref="UiWidget.Closed"/> once they have all closed.
/// </summary>
public abstract class Window : UiWidget
{
    public List<Window> modalWindows = [];
    public List<UiWidget> widgets = [];

    WindowCollection? _windows;
    Canvas? _canvas;
    int _closedWidgetCount;
    readonly List<UiWidget> _waitingFor = [];
    int _operation;

    public Canvas? Canvas => _canvas;

    public override void Init()
    {
        base.Init();
        if (_rectTransform is not null) _canvas = _rectTransform.GetComponent<Canvas>();
        _windows ??= new WindowCollection(_canvas, modalWindows);
    }

    public T GetModal<T>() where T : Window
    {
        _windows ??= new WindowCollection(_canvas, modalWindows);
        var modal = _windows.OpenWindow<T>();
        modal.Init();
        return modal;
    }

    /// <summary>The device's back key, when this window is the one to answer it.</summary>
    public virtual void OnBackBtnPressed() { }

    protected override void OnOpened()
    {
        var operation = BeginWidgetOperation();
        if (_closedWidgetCount == 0) { base.OnOpened(); return; }
        foreach (var widget in widgets.ToArray())
        {
            if (operation != _operation) return;
            _waitingFor.Add(widget);
            widget.Opened += OnWidgetOpened;
            widget.Open();
        }
    }

    protected override void OnClosed()
    {
        var operation = BeginWidgetOperation();
        if (_closedWidgetCount == 0) base.OnClosed();
        else
        {
            foreach (var widget in widgets.ToArray())
            {
                if (operation != _operation) return;
                // An inactive widget cannot report its close: it is closed already.
                if (!widget.GameObject.ActiveInHierarchy) { CountClosed(); continue; }
                _waitingFor.Add(widget);
                widget.Closed += OnWidgetClosed;
                widget.Close();
            }
        }
        // Without widgets the window is already inactive here, so its modal windows keep their state
        // and show again with it.
        if (operation == _operation) _windows?.CloseAll();
    }

    /// <summary>Starts counting for a new open or close; reports still owed to the one before no longer count.</summary>
    int BeginWidgetOperation()
    {
        foreach (var widget in _waitingFor)
        {
            widget.Opened -= OnWidgetOpened;
            widget.Closed -= OnWidgetClosed;
        }
        _waitingFor.Clear();
        _closedWidgetCount = widgets.Count;
        return ++_operation;
    }

    void OnWidgetOpened(UiWidget widget)
    {
        widget.Opened -= OnWidgetOpened;
        _waitingFor.Remove(widget);
        if (--_closedWidgetCount == 0) base.OnOpened();
    }

    void OnWidgetClosed(UiWidget widget)
    {
        widget.Closed -= OnWidgetClosed;
        _waitingFor.Remove(widget);
        CountClosed();
    }

    void CountClosed()
    {
        if (--_closedWidgetCount == 0) base.OnClosed();
    }
}
