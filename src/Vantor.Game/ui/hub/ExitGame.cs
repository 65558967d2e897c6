using Vantor.Core.Modules.GUI;
using Vantor.UI.WindowKit;

namespace Vantor.UI;

/// <summary>The dialog the back key opens when no window is there to answer it: leave the game, or stay.</summary>
public sealed partial class ExitGame : KitWindow
{
    bool _closing;

    /// <summary>The player stays; the dialog is closing.</summary>
    public event Action? ResumeGame;

    /// <summary>How the game ends on confirm; the running world's quit unless a test sets its own.</summary>
    public Action? QuitApplication;

    public override void Open()
    {
        _closing = false;
        base.Open();
    }

    protected override void OnEnable()
    {
        _confirmExitBtn.Clicked += OnConfirm;
        _resumeBtn.Clicked += OnResume;
        _dialog.CloseClicked += OnResume;
    }

    protected override void OnDisable()
    {
        _confirmExitBtn.Clicked -= OnConfirm;
        _resumeBtn.Clicked -= OnResume;
        _dialog.CloseClicked -= OnResume;
    }

    void OnResume()
    {
        if (_closing) return;
        _closing = true;
        Close();
        ResumeGame?.Invoke();
    }

    void OnConfirm()
    {
        if (_closing) return;
        _closing = true;
        Close();
        (QuitApplication ?? World.Quit)();
    }

    protected override void OnClosed()
    {
        _closing = false;
        base.OnClosed();
    }

    public override void OnBackBtnPressed() => OnResume();
}
