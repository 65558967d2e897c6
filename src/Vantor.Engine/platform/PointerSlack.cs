using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// The mouse as the first finger. While the button is held, the reported position stays on the press point
/// until the mouse has moved more than <see cref="Radius"/> window pixels, so the hand's tremble during a click
/// is not read as a drag (a swap, on the board). Works in window pixels; a host converts what it reports.
/// </summary>
public sealed class PointerSlack(float radius = PointerSlack.DefaultRadius)
{
    public const float DefaultRadius = 6f;

    Vector2 _pressPoint;
    bool _held;
    bool _escaped;

    public float Radius { get; } = radius;
    public bool Held => _held;

    public Vector2 Press(Vector2 window)
    {
        _held = true;
        _escaped = false;
        _pressPoint = window;
        return window;
    }

    /// <summary>Where a move to <paramref name="window"/> is reported; once it has left the slack it follows the mouse.</summary>
    public Vector2 Move(Vector2 window)
    {
        if (!_held || _escaped) return window;
        if (Vector2.DistanceSquared(window, _pressPoint) <= Radius * Radius) return _pressPoint;
        _escaped = true;
        return window;
    }

    /// <summary>Where the release is reported: the press point, when the mouse never left the slack.</summary>
    public Vector2 Release(Vector2 window)
    {
        var at = Move(window);
        _held = false;
        return at;
    }
}
