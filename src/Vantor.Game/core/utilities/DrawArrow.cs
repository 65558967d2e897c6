using System.Numerics;
using Vantor.Engine;

namespace Vantor.Utilities;

/// <summary>Draws an arrow with debug lines, seen only in development views that listen to <see cref="Line"/>.</summary>
public static class DrawArrow
{
    /// <summary>Raised with each line (from, to, colour); a development overlay draws them for a frame.</summary>
    public static event Action<Vector3, Vector3, Color>? Line;

    public static void ForDebug(Vector3 pos, Vector3 direction, Color color, float arrowHeadLength = 0.25f, float arrowHeadAngle = 20f)
    {
        if (Line is not { } line) return;
        var tip = pos + direction;
        line(pos, tip, color);
        if (direction.LengthSquared() < 1e-12f) return;
        // The head strokes turn about the vertical axis of a frame that looks along the arrow.
        var look = LookRotation(Vector3.Normalize(direction));
        var right = Vector3.Transform(Vector3.UnitZ, look * Quaternion.CreateFromAxisAngle(Vector3.UnitY, Radians(180 + arrowHeadAngle)));
        var left = Vector3.Transform(Vector3.UnitZ, look * Quaternion.CreateFromAxisAngle(Vector3.UnitY, Radians(180 - arrowHeadAngle)));
        line(tip, tip + right * arrowHeadLength, color);
        line(tip, tip + left * arrowHeadLength, color);
    }

    static float Radians(float degrees) => degrees * MathF.PI / 180f;

    // Local rotations are applied first: a turn about the local vertical, then the look rotation.
    static Quaternion LookRotation(Vector3 forward)
    {
        var up = MathF.Abs(Vector3.Dot(forward, Vector3.UnitY)) > 0.999f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        var trueUp = Vector3.Cross(forward, right);
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            trueUp.X, trueUp.Y, trueUp.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        return Quaternion.CreateFromRotationMatrix(m);
    }
}
