using Vantor.Match3.Cells;

namespace Vantor.Match3;

/// <summary>Where a direction leads on the grid, and its opposite side.</summary>
public static class DirectionGeometry
{
    /// <summary>The neighbour toward a single side; Center, None and All give the point itself.</summary>
    public static Point Step(this Point p, Direction dir) => dir switch
    {
        Direction.Top => new Point(p.x, p.y + 1),
        Direction.Bottom => new Point(p.x, p.y - 1),
        Direction.Left => new Point(p.x - 1, p.y),
        Direction.Right => new Point(p.x + 1, p.y),
        Direction.None or Direction.Center or Direction.All => p,
        _ => throw new ArgumentOutOfRangeException(nameof(dir)),
    };

    public static Direction Opposite(this Direction direction) => direction switch
    {
        Direction.Top => Direction.Bottom,
        Direction.Bottom => Direction.Top,
        Direction.Left => Direction.Right,
        Direction.Right => Direction.Left,
        _ => throw new ArgumentOutOfRangeException(nameof(direction)),
    };
}
