using System.Numerics;

namespace Vantor.Engine;

/// <summary>Flattens an object's 3D transform to the 2D matrix drawing uses (z is dropped).</summary>
public static class Transform2D
{
    public static Matrix3x2 LocalToWorld(Transform t)
    {
        var m = t.LocalToWorld;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }
}
