using Vantor.Engine;

namespace Vantor.UI.Match3;

/// <summary>One shown part of a power-up tutorial; once the tutorial hides it, it never shows again.</summary>
public sealed class PowerUpTutorialStep : Component
{
    bool _isDone;
    /// <summary>What the step lies on while it shows; it steps aside then and comes back as it was.</summary>
    public GameObject? _covers;
    bool _coveredWasShown;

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

    protected override void OnEnable()
    {
        if (_covers is null) return;
        _coveredWasShown = _covers.ActiveSelf;
        _covers.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (_covers is not null && _coveredWasShown) _covers.SetActive(true);
        _coveredWasShown = false;
    }
}
