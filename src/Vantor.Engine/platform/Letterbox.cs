using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// How the logical screen (1920x1080, y up) sits in a window of real pixels (y down): scaled evenly to fit and
/// centred, with bars on the sides that do not match its shape.
/// </summary>
public readonly record struct Letterbox(Vector2 Logical, Vector2 Window)
{
    public static readonly Vector2 LogicalScreen = new(1920, 1080);

    /// <summary>Window pixels per logical pixel.</summary>
    public float Scale => MathF.Min(Window.X / Logical.X, Window.Y / Logical.Y);

    /// <summary>The window-pixel rectangle (top-left origin) the logical screen covers.</summary>
    public Rect Viewport
    {
        get
        {
            var size = Logical * Scale;
            return new((Window.X - size.X) / 2, (Window.Y - size.Y) / 2, size.X, size.Y);
        }
    }

    public Vector2 ToWindow(Vector2 logical)
    {
        var v = Viewport;
        return new(v.X + logical.X * Scale, v.Y + (Logical.Y - logical.Y) * Scale);
    }

    public Vector2 ToLogical(Vector2 window)
    {
        var v = Viewport;
        var s = Scale;
        return new((window.X - v.X) / s, Logical.Y - (window.Y - v.Y) / s);
    }
}
