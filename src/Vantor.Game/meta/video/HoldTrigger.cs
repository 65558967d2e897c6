using Vantor.Engine;

namespace Vantor.Meta.Video;

/// <summary>Reports a press on its object and the release that follows, wherever the pointer then is.</summary>
public sealed class HoldTrigger : Component, IPointerDownHandler, IPointerUpHandler
{
    public event Action? Down;
    public event Action? Up;

    public void OnPointerDown(PointerEvent e) => Down?.Invoke();
    public void OnPointerUp(PointerEvent e) => Up?.Invoke();
}
