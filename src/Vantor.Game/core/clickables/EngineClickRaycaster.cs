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

    public GameObject? Raycast3D(Component? camera, Vector2 screen, int mask)
    {
        _mask = mask;
        return World.Physics.Raycast(ScreenRay(camera, screen), out var hit, float.PositiveInfinity, _filter3D ??= Accepts3D)
            ? hit.Collider.GameObject
            : null;
    }

    public GameObject? Raycast2D(Component? camera, Vector2 screen, int mask)
    {
        var ray = ScreenRay(camera, screen);
        // Seen straight on, a 2D ray through the pointer is a point query at the ray's x and y.
        var point = new Vector2(ray.Origin.X, ray.Origin.Y);
        foreach (var collider in World.Physics.Colliders)
            if (collider is BoxCollider2D box && box.IsActiveAndEnabled && Layers.InMask(box.GameObject, mask) && box.OverlapPoint(point))
                return box.GameObject;
        return null;
    }

    bool Accepts3D(Collider c) => c is BoxCollider && Layers.InMask(c.GameObject, _mask);

    /// <summary>The ray through a screen point of the default view: the world origin mid-screen, 100 pixels a unit, looking along -z.</summary>
    static Ray ScreenRay(Component? camera, Vector2 screen)
    {
        var size = Canvas.ScreenSize;
        var world = (screen - size / 2) / DefaultView.PixelsPerUnit;
        return new Ray(new Vector3(world, RayStartDepth), -Vector3.UnitZ);
    }
}
