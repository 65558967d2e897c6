namespace Vantor.Engine;

/// <summary>A control that raises <see cref="Clicked"/> when pressed and released over it while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public event Action? Clicked;

    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable) Clicked?.Invoke();
    }

    /// <summary>Raises <see cref="Clicked"/> as a click would, for keyboard shortcuts; does nothing when not interactable.</summary>
    public void Click() => OnPointerClick(null!);
}
