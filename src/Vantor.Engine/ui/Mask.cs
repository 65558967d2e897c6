namespace Vantor.Engine;

/// <summary>
/// Clips what lies below this object to its rectangle, for drawing and for the pointer alike. An inverse mask
/// does the opposite: what lies below shows everywhere but in the hole (<see cref="Hole"/>, or this rectangle),
/// and a tap in the hole passes through to whatever is beneath.
/// </summary>
public sealed class Mask : Component
{
    public bool Inverse { get; set; }
    /// <summary>The rectangle that makes the hole of an inverse mask; this object's own when null.</summary>
    public RectTransform? Hole { get; set; }

    public RectTransform Area => Hole ?? GetComponent<RectTransform>() ?? AddComponent<RectTransform>();

    protected internal override void Awake()
    {
        if (GetComponent<RectTransform>() is null) AddComponent<RectTransform>();
    }
}
