using System.Numerics;

namespace Vantor.Engine;

/// <summary>The 2D mapping a camera gives the plane z = 0: world units to logical screen pixels.</summary>
public static class CameraView
{
    /// <summary>
    /// Exact for orthographic cameras; for a perspective one, the mapping that agrees with it at the origin and one
    /// unit along x and y on the plane z = 0, which is what flat things there need.
    /// </summary>
    public static Matrix3x2 WorldToScreen(Camera camera, Vector2 screenSize)
    {
        var o = Screen(camera, Vector3.Zero, screenSize);
        var x = Screen(camera, Vector3.UnitX, screenSize) - o;
        var y = Screen(camera, Vector3.UnitY, screenSize) - o;
        return new Matrix3x2(x.X, x.Y, y.X, y.Y, o.X, o.Y);
    }

    static Vector2 Screen(Camera camera, Vector3 world, Vector2 screenSize)
    {
        var p = camera.WorldToScreen(world);
        // The camera works on the 1920x1080 logical screen; a host with another logical size scales it.
        return new Vector2(p.X * screenSize.X / LogicalScreen.Width, p.Y * screenSize.Y / LogicalScreen.Height);
    }
}
