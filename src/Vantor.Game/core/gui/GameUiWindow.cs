using Vantor.Engine;

namespace Vantor.UI;

/// <summary>Base of a screen of the home UI that loads once and is shown and hidden by its hub.</summary>
public abstract class GameUiWindow : Component
{
    protected abstract void Load();
    protected abstract void Show();
    protected abstract void Hide();
}
