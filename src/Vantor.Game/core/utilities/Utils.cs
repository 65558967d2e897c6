using System.Numerics;
using Vantor.Match3;

namespace Vantor.Utilities;

/// <summary>Turns a drag on the board into the neighbour it points at.</summary>
public static class Utils
{
    public const float SwipeThreshold = 0.5f;
    const float ZeroLength = 0.00001f;

    /// <summary>A drag at exactly 45 degrees counts as vertical; a short one in every axis is <see cref="Direction.Center"/>.</summary>
    public static Direction GetDirection(Vector2 dir)
    {
        var length = dir.Length();
        var unit = length > ZeroLength ? dir / length : Vector2.Zero;
        var x = MathF.Abs(unit.X);
        var y = MathF.Abs(unit.Y);
        if (x <= SwipeThreshold && y <= SwipeThreshold) return Direction.Center;
        if (x > y) return unit.X > 0 ? Direction.Right : Direction.Left;
        return unit.Y > 0 ? Direction.Top : Direction.Bottom;
    }
}
