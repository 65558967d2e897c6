using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// What lies under a point of the screen in 3D: the nearest active box collider along the room camera's ray
/// through it. The scene need not be drawn, so headless runs pick exactly as the window does.
/// </summary>
public static class Picking
{
    /// <summary>The object whose collider is nearest along the ray through <paramref name="screen"/> (logical pixels, y up).</summary>
    public static GameObject? Pick(World world, Vector2 screen, Camera? camera = null)
    {
        if ((camera ?? RoomCamera.Find(world) ?? Camera.Main(world)) is not { } view) return null;
        return world.Physics.Raycast(view.ScreenToWorldRay(screen), out var hit, float.PositiveInfinity, static c => c is BoxCollider)
            ? hit.Collider.GameObject
            : null;
    }

    /// <summary>Where a world point shows on the logical screen, through the main camera.</summary>
    public static Vector2 ScreenPoint(World world, Vector3 point, Camera? camera = null) =>
        (camera ?? RoomCamera.Find(world) ?? Camera.Main(world)) is { } view ? ToVector2(view.WorldToScreen(point)) : Vector2.Zero;

    static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);
}
