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

    // Kept as the text hash of the digits run together, so (1,23) and (12,3) collide as they always have.
    public override int GetHashCode()
    {
        if (hash == 0) hash = string.Format("{0}{1}", x, y).GetHashCode();
        return hash;
    }

    public override readonly string ToString() => string.Format("({0},{1})", x, y);
}
