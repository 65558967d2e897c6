using System.Numerics;

namespace Vantor.Engine;

/// <summary>One pointer's state as the event system delivers it. One instance per pointer is reused.</summary>
public sealed class PointerEvent
{
    internal PointerEvent(int pointer) => Pointer = pointer;

    public int Pointer { get; }
    /// <summary>Logical screen pixels, y up.</summary>
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the last event of this pointer.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public bool IsPressed { get; internal set; }
    public bool IsDragging { get; internal set; }
    /// <summary>Wheel steps of a scroll event; positive away from the user.</summary>
    public float Scroll { get; internal set; }
    /// <summary>The graphic under the pointer at this event, if any.</summary>
    public Graphic? Hit { get; internal set; }
    /// <summary>The graphic under the pointer when it went down; kept until the next press.</summary>
    public Graphic? PressHit { get; internal set; }
    /// <summary>The object that received the press.</summary>
    public GameObject? Pressed { get; internal set; }
    /// <summary>The object a drag went to.</summary>
    public GameObject? Dragged { get; internal set; }

    internal GameObject? ClickTarget;
    internal bool EligibleForClick;
}
