using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// Base of what a canvas draws: a colour, and whether it catches the pointer. A graphic that is a raycast target
/// catches taps even when fully transparent, for the UI and for the scene beneath it.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? AddComponent<RectTransform>();

    protected internal override void Awake()
    {
        if (GetComponent<RectTransform>() is null) AddComponent<RectTransform>();
    }

    /// <summary>Draws into the rectangle; <paramref name="toScreen"/> maps canvas pixels to the logical screen.</summary>
    public abstract void Draw(RenderContext context, Rect rect, in Matrix3x2 toScreen);

    /// <summary>Whether a point in canvas pixels hits this graphic; its rectangle by default.</summary>
    public virtual bool Hits(Vector2 canvasPoint) => RectTransform.Rect.Contains(canvasPoint);
}
