using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// A box in world space: a centre, three unit axes and half sizes along them. A half size of zero is a flat box,
/// which is what a scale of zero on an axis gives.
/// </summary>
public readonly record struct OrientedBox(Vector3 Center, Vector3 AxisX, Vector3 AxisY, Vector3 AxisZ, Vector3 HalfSize)
{
    const float Epsilon = 1e-6f;

    /// <summary>The box <paramref name="localCenter"/> ± <paramref name="localHalfSize"/> under <paramref name="localToWorld"/>.</summary>
    public static bool TryFrom(Matrix4x4 localToWorld, Vector3 localCenter, Vector3 localHalfSize, out OrientedBox box)
    {
        var x = new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13);
        var y = new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23);
        var z = new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33);
        float lx = x.Length(), ly = y.Length(), lz = z.Length();
        var degenerate = (lx < Epsilon ? 1 : 0) + (ly < Epsilon ? 1 : 0) + (lz < Epsilon ? 1 : 0);
        box = default;
        if (degenerate > 1) return false;
        // A flattened axis still has a direction: the one square to the other two.
        if (lx < Epsilon) x = Vector3.Cross(y, z); else x /= lx;
        if (ly < Epsilon) y = Vector3.Cross(z, x); else y /= ly;
        if (lz < Epsilon) z = Vector3.Cross(x, y); else z /= lz;
        x = Vector3.Normalize(x);
        y = Vector3.Normalize(y);
        z = Vector3.Normalize(z);
        var center = Vector3.Transform(localCenter, localToWorld);
        var half = Vector3.Abs(localHalfSize) * new Vector3(lx, ly, lz);
        box = new OrientedBox(center, x, y, z, half);
        return true;
    }

    /// <summary>The distance along <paramref name="ray"/> to the box's surface; zero when the ray starts inside.</summary>
    public bool Raycast(Ray ray, float maxDistance, out float distance)
    {
        distance = 0f;
        var tMin = float.NegativeInfinity;
        var tMax = float.PositiveInfinity;
        var p = Center - ray.Origin;
        for (var i = 0; i < 3; i++)
        {
            var (axis, h) = i switch { 0 => (AxisX, HalfSize.X), 1 => (AxisY, HalfSize.Y), _ => (AxisZ, HalfSize.Z) };
            var e = Vector3.Dot(axis, p);
            var f = Vector3.Dot(axis, ray.Direction);
            if (MathF.Abs(f) > 1e-8f)
            {
                var t1 = (e + h) / f;
                var t2 = (e - h) / f;
                if (t1 > t2) (t1, t2) = (t2, t1);
                if (t1 > tMin) tMin = t1;
                if (t2 < tMax) tMax = t2;
                if (tMin > tMax || tMax < 0f) return false;
            }
            else if (-e - h > Epsilon || -e + h < -Epsilon)
            {
                return false;
            }
        }
        distance = tMin >= 0f ? tMin : 0f;
        return distance <= maxDistance;
    }

    /// <summary>The smallest axis-aligned box around this one.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        var extent = Vector3.Abs(AxisX) * HalfSize.X + Vector3.Abs(AxisY) * HalfSize.Y + Vector3.Abs(AxisZ) * HalfSize.Z;
        return (Center - extent, Center + extent);
    }
}
