/*
 * Adds a tap event to the counter by forwarding _gemsBtn's clicks while enabled; the button has to
 * be set before OnEnable, which passes over a null one.
 */
using Vantor.Engine;

namespace Vantor.UI.Home;

/// <summary>The top panel's gems; tapping them opens the shop.</summary>
public class GemsIconInTopPanel : CounterInTopPanel
{
    public event Action? GemBtnClicked;

    public Button? _gemsBtn;

    protected override void OnEnable()
    {
        if (_gemsBtn is not null) _gemsBtn.Clicked += OnGemBtnClicked;
    }

    protected override void OnDisable()
    {
        if (_gemsBtn is not null) _gemsBtn.Clicked -= OnGemBtnClicked;
    }

    protected virtual void OnGemBtnClicked() => GemBtnClicked?.Invoke();
}
