using System.Numerics;
using Vantor.Engine;

namespace Vantor.UI.Editor;

/// <summary>The tool icon in a spot's info box, which the player drags onto the spot's circle.</summary>
public sealed class DraggableElement : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public event Action? OnDraggableRelease;
    public event Action? OnDraggableDragging;

    public Image? _draggableImage;
    public Image? _icon;
    public Vector3 _offset;
    public Vector3 _initPos;
    public bool _dragging;

    public bool IsDragging => _dragging;
    RectTransform Rect => GetComponent<RectTransform>()!;

    public void Init(Sprite? icon)
    {
        if (_icon is not null) _icon.Sprite = icon;
        _initPos = new(Rect.AnchoredPosition, 0f);
    }

    public void OnPointerDown(PointerEvent e)
    {
        var pointer = PointerLocal(e.Position);
        var rt = Rect;
        _offset = new Vector3(rt.AnchoredPosition - pointer, 0f);
        _initPos = new(rt.AnchoredPosition, 0f);
        _dragging = true;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!_dragging) return;
        var pointer = PointerLocal(e.Position);
        Rect.AnchoredPosition = pointer + new Vector2(_offset.X, _offset.Y);
        OnDraggableDragging?.Invoke();
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!_dragging) return;
        _dragging = false;
        OnDraggableRelease?.Invoke();
    }

    /// <summary>Back to where it was when last pressed.</summary>
    public void MoveBackDraggable()
    {
        _dragging = false;
        Rect.AnchoredPosition = new(_initPos.X, _initPos.Y);
    }

    // In the parent's space the anchored position and the pointer differ by a constant, which the offset keeps.
    Vector2 PointerLocal(Vector2 screen) =>
        Rect.ParentRect is { } parent && parent.ScreenToLocal(screen, out var local) ? local : screen;
}
