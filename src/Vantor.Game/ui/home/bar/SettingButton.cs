/*
 * Passes clicks on the Button on as SettingBtnClicked while the widget is enabled; OnDisable
 * removes the handler OnEnable added, so enabling again does not raise the event twice per click.
 */
using Vantor.Core.Modules.GUI;
using Vantor.Engine;

namespace Vantor.UI.Home;

/// <summary>The bar's settings button.</summary>
public class SettingButton : UiWidget
{
    public event Action? SettingBtnClicked;

    public Button? _button;

    public override void Init()
    {
        base.Init();
        _button ??= GetComponent<Button>();
    }

    protected override void OnEnable()
    {
        // Looked up here as well, so subscribing does not depend on Init having run.
        _button ??= GetComponent<Button>();
        if (_button is not null) _button.Clicked += OnSettingBtnClicked;
    }

    protected override void OnDisable()
    {
        if (_button is not null) _button.Clicked -= OnSettingBtnClicked;
    }

    protected virtual void OnSettingBtnClicked() => SettingBtnClicked?.Invoke();
}
