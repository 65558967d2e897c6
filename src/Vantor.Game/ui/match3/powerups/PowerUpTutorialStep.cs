using Vantor.Engine;

namespace Vantor.UI.Match3;

/// <summary>One shown part of a power-up tutorial; once the tutorial hides it, it never shows again.</summary>
public sealed class PowerUpTutorialStep : Component
{
    bool _isDone;

    public bool IsDone => _isDone;

    public void Show()
    {
        if (!_isDone) GameObject.SetActive(true);
    }

    public void Hide()
    {
        _isDone = true;
        GameObject.SetActive(false);
    }

    /// <summary>Hides the step without marking it done.</summary>
    public void HidePlain() => GameObject.SetActive(false);
}
