using Vantor.Core.Modules.GUI;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Match3;

/// <summary>
/// The pause menu over a level: settings, leave and resume. Leaving and resuming hide it at once, before their
/// event, so the hub finds it closed; settings leaves it to the hub to close.
/// </summary>
public sealed partial class PauseMenu : KitWindow
{
    public event Action? SettingBtnPressed;
    public event Action? ExitBtnClicked;
    public event Action? CloseBtnClicked;

    protected override void OnEnable()
    {
        _settingButton.Clicked += OnSetting;
        _exitButton.Clicked += OnExit;
        _resumeButton.Clicked += OnResume;
        _closeBtn.Clicked += OnResume;
    }

    protected override void OnDisable()
    {
        _settingButton.Clicked -= OnSetting;
        _exitButton.Clicked -= OnExit;
        _resumeButton.Clicked -= OnResume;
        _closeBtn.Clicked -= OnResume;
    }

    void OnSetting()
    {
        if (IsClosing) return;
        SettingBtnPressed?.Invoke();
    }

    void OnExit()
    {
        if (!GameObject.ActiveInHierarchy) return;
        OnClosed();
        ExitBtnClicked?.Invoke();
    }

    void OnResume()
    {
        if (!GameObject.ActiveInHierarchy) return;
        OnClosed();
        CloseBtnClicked?.Invoke();
    }

    public override void OnBackBtnPressed() => OnResume();

    public static GameObject Create(GameObject? parent) => Match3Dialog.Root<PauseMenu>(nameof(PauseMenu), parent);
}
