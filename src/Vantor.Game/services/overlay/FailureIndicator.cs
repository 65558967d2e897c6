using Vantor.Core.Modules.GUI;
using Vantor.Engine;

namespace Vantor.Services.Overlay;

/// <summary>One failure mark of the luxury challenge window: shown for state 1, hidden for any other.</summary>
public sealed class FailureIndicator : UiWidget
{
#pragma warning disable IDE1006
    public GameObject? _failed;
#pragma warning restore IDE1006

    public void SetState(int state) => _failed?.SetActive(state == 1);
}
