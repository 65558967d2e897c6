/*
 * Derives edges, centre and overlap on demand from a stored corner and size.
 */
using System.Numerics;

namespace Vantor.Engine;

/// <summary>An axis-aligned rectangle: its lower-left corner and its size, y up.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Size => new(Width, Height);

    /// <summary>
    /// High edges are excluded, so two rectangles sharing an edge never both contain a point.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X < XMax && p.Y >= Y && p.Y < YMax;

    public Rect Intersect(Rect o)
    {
        var x = MathF.Max(X, o.X); var y = MathF.Max(Y, o.Y);
        var w = MathF.Min(XMax, o.XMax) - x; var h = MathF.Min(YMax, o.YMax) - y;
        // Disjoint spans come out negative: 0..2 against 5..9 gives 2 - 5 = -3, clamped to width
        // 0.
        return new(x, y, MathF.Max(0, w), MathF.Max(0, h));
    }

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
}
