namespace Vantor.Engine;

// What a UI component can answer. The event system sends each event to the nearest component, from the object
// under the pointer upwards, that implements the interface.

/// <summary>The pointer went down over this object.</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }

/// <summary>The pointer that went down over this object came up, wherever that happened.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }

/// <summary>The pointer went down and came up over this object without a drag in between.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }

/// <summary>The pointer came over this object.</summary>
public interface IPointerEnterHandler { void OnPointerEnter(PointerEvent e); }

/// <summary>The pointer left this object.</summary>
public interface IPointerExitHandler { void OnPointerExit(PointerEvent e); }

/// <summary>A drag began: the pointer went down here and moved past the drag threshold.</summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEvent e); }

/// <summary>The pointer moved during a drag that began here.</summary>
public interface IDragHandler { void OnDrag(PointerEvent e); }

/// <summary>A drag that began here ended.</summary>
public interface IEndDragHandler { void OnEndDrag(PointerEvent e); }

/// <summary>The wheel turned over this object.</summary>
public interface IScrollHandler { void OnScroll(PointerEvent e); }

/// <summary>Keyboard focus arrives or leaves (text inputs).</summary>
public interface ISelectHandler { void OnSelect(); void OnDeselect(); }

/// <summary>Keys and typed characters while this object has keyboard focus.</summary>
public interface IKeyboardHandler { void OnKey(Key key); void OnText(char character); }
