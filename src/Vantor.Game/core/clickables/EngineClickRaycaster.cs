using System.Numerics;
using Vantor.Engine;

namespace Assets.Scripts.Vantor.Utilities;

/// <summary>Tap detection over the engine's UI hit test and its colliders.</summary>
public sealed class EngineClickRaycaster(World world) : IClickRaycaster
{
    /// <summary>How far in front of the screen a straight-on ray starts, in world units.</summary>
    const float RayStartDepth = 1000f;

    int _mask;
    Func<Collider, bool>? _filter3D;

    public World World { get; } = world;

    public bool IsOverUI(Vector2 screen) => EventSystem.For(World).IsOverUI(screen);

    public int LayerMask(IReadOnlyList<string> layerNames) => Layers.GetMask(layerNames);

    public GameObject? Raycast3D(Camera? camera, Vector2 screen, int mask)
    {
        _mask = mask;
        return World.Physics.Raycast(ScreenRay(camera, screen), out var hit, float.PositiveInfinity, _filter3D ??= Accepts3D)
            ? hit.Collider.GameObject
            : null;
    }

    public GameObject? Raycast2D(Camera? camera, Vector2 screen, int mask)
    {
        var ray = ScreenRay(camera, screen);
        // Seen straight on, a 2D ray through the pointer is a point query at the ray's x and y on the board's plane.
        var point = ray.TryIntersectZ(0f, out var onPlane) ? new Vector2(onPlane.X, onPlane.Y) : new Vector2(ray.Origin.X, ray.Origin.Y);
        foreach (var collider in World.Physics.Colliders)
            if (collider is BoxCollider2D box && box.IsActiveAndEnabled && Layers.InMask(box.GameObject, mask) && box.OverlapPoint(point))
                return box.GameObject;
        return null;
    }

    bool Accepts3D(Collider c) => c is BoxCollider && Layers.InMask(c.GameObject, _mask);

    /// <summary>
    /// The ray through a screen point from the given camera, else the main one, else the default view: the world
    /// origin mid-screen, 100 pixels a unit, looking along -z.
    /// </summary>
    Ray ScreenRay(Camera? camera, Vector2 screen)
    {
        if ((camera ?? Camera.Main(World)) is { } view) return view.ScreenToWorldRay(screen);
        var size = new Vector2(LogicalScreen.Width, LogicalScreen.Height);
        var world = (screen - size / 2) / DefaultView.PixelsPerUnit;
        return new Ray(new Vector3(world, RayStartDepth), -Vector3.UnitZ);
    }
}
