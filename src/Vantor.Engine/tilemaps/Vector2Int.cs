using System.Numerics;

namespace Vantor.Engine;

/// <summary>A whole-numbered position: a tilemap cell, column x and row y, y up.</summary>
public readonly record struct Vector2Int(int X, int Y)
{
    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);

    public static readonly Vector2Int Up = new(0, 1);
    public static readonly Vector2Int Right = new(1, 0);
    public static readonly Vector2Int Down = new(0, -1);
    public static readonly Vector2Int Left = new(-1, 0);

    /// <summary>The cell holding a point: each coordinate floored.</summary>
    public static Vector2Int Floor(Vector2 p) => new((int)MathF.Floor(p.X), (int)MathF.Floor(p.Y));

    public override string ToString() => $"({X},{Y})";
}

/// <summary>A rectangle of whole cells: its lowest cell and its size; empty when the size is zero.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height)
{
    public int XMax => X + Width;
    public int YMax => Y + Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;
    public bool Contains(Vector2Int p) => p.X >= X && p.X < XMax && p.Y >= Y && p.Y < YMax;
}
