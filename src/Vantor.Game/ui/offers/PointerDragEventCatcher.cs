using Vantor.Engine;

namespace Vantor.UI.Offers;

/// <summary>Reports pointer down and up on its picture, so a window can read a swipe from the two positions.</summary>
public sealed class PointerDragEventCatcher : Component, IPointerDownHandler, IPointerUpHandler
{
    public event Action<PointerEvent>? PointerDown;
    public event Action<PointerEvent>? PointerUp;

    public void OnPointerDown(PointerEvent e) => PointerDown?.Invoke(e);
    public void OnPointerUp(PointerEvent e) => PointerUp?.Invoke(e);
}
