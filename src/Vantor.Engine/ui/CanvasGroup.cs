namespace Vantor.Engine;

/// <summary>Fades, disables or hides from the pointer everything below it at once.</summary>
public sealed class CanvasGroup : Component
{
    float _alpha = 1f;

    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }
    /// <summary>When false, buttons and other controls below it do not respond.</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>When false, nothing below it catches the pointer, so it falls through to what lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;
    /// <summary>When set, groups above this one do not count.</summary>
    public bool IgnoreParentGroups { get; set; }
}
