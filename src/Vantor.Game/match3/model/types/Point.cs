using System.Globalization;

namespace Vantor.Match3.Cells;

/// <summary>A cell coordinate on the board: x the column from the left, y the row from the bottom.</summary>
public struct Point : IEquatable<Point>
{
    public static readonly Point None = new(-1, -1);

    public int x;
    public int y;
    // Cached hash; 0 means not computed yet. Never part of equality.
    public int hash;

    public Point(int x, int y)
    {
        this.x = x;
        this.y = y;
        hash = 0;
    }

    public static implicit operator Point((int x, int y) p) => new(p.x, p.y);

    public static bool operator ==(Point a, Point b) => a.x == b.x && a.y == b.y;

    public static bool operator !=(Point a, Point b) => !(a == b);

    public readonly bool Equals(Point other) => this == other;

    public override readonly bool Equals(object? obj) => obj is Point p && this == p;

    // Kept as the text hash of the digits run together, so (1,23) and (12,3) collide as they always have. The text
    // is written into a stack buffer: containers hash copies of their keys, so the cache rarely survives and a
    // lookup must not allocate. The span hash equals the hash of the same text as a string.
    public override int GetHashCode()
    {
        if (hash == 0)
        {
            Span<char> text = stackalloc char[MaxHashTextLength];
            x.TryFormat(text, out int xLength, default, CultureInfo.InvariantCulture);
            y.TryFormat(text[xLength..], out int yLength, default, CultureInfo.InvariantCulture);
            hash = string.GetHashCode(text[..(xLength + yLength)]);
        }
        return hash;
    }

    // Two signed 32-bit numbers in decimal: at most 11 characters each.
    const int MaxHashTextLength = 22;

    public override readonly string ToString() => string.Format("({0},{1})", x, y);
}
