/*
 * Passes clicks on its object's Button on as LevelsBtnClicked while the widget is enabled;
 * whichever of Init and OnEnable runs first finds the button, and OnDisable drops the subscription
 * so that a later enable does not double it.
 */
using Vantor.Core.Modules.GUI;
using Vantor.Engine;

namespace Vantor.UI.Home;

/// <summary>The bar's button to the room selection.</summary>
public class LevelsButton : UiWidget
{
    public event Action? LevelsBtnClicked;

    public Button? _levelsBtn;

    public override void Init()
    {
        base.Init();
        _levelsBtn ??= GetComponent<Button>();
    }

    protected override void OnEnable()
    {
        _levelsBtn ??= GetComponent<Button>();
        if (_levelsBtn is not null) _levelsBtn.Clicked += OnLevelsBtnClicked;
    }

    protected override void OnDisable()
    {
        if (_levelsBtn is not null) _levelsBtn.Clicked -= OnLevelsBtnClicked;
    }

    protected virtual void OnLevelsBtnClicked() => LevelsBtnClicked?.Invoke();
}
