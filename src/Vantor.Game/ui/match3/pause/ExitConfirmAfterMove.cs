using Vantor.Core.Modules.GUI;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Match3;

/// <summary>
/// Asks before leaving a level after a move, when the energy of the first move is not given back. Its event is
/// raised as closing starts; the back key leaves, as the confirm button does.
/// </summary>
public sealed partial class ExitConfirmAfterMove : KitWindow
{
    public event Action? ConfirmExit;
    public event Action? ResumeGame;

    protected override void OnEnable()
    {
        _confirmExitBtn.Clicked += OnConfirm;
        _resumeBtn.Clicked += OnResume;
        _closeBtn.Clicked += OnResume;
    }

    protected override void OnDisable()
    {
        _confirmExitBtn.Clicked -= OnConfirm;
        _resumeBtn.Clicked -= OnResume;
        _closeBtn.Clicked -= OnResume;
    }

    void OnConfirm()
    {
        if (!GameObject.ActiveInHierarchy || IsClosing) return;
        Close();
        ConfirmExit?.Invoke();
    }

    void OnResume()
    {
        if (!GameObject.ActiveInHierarchy || IsClosing) return;
        Close();
        ResumeGame?.Invoke();
    }

    public override void OnBackBtnPressed() => OnConfirm();

    public static GameObject Create(GameObject? parent) => Match3Dialog.Root<ExitConfirmAfterMove>(nameof(ExitConfirmAfterMove), parent);
}
