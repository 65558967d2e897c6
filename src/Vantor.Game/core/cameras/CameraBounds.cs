using System.Numerics;
using Vantor.Engine;

namespace Vantor.Cameras;

/// <summary>An axis-aligned box: its centre and its size.</summary>
public readonly record struct WorldBox(Vector3 Center, Vector3 Size);

/// <summary>Keeps the rectangle of the world that the camera on its object sees.</summary>
public class CameraBounds : Component
{
    Camera? _camera;

    public WorldBox WorldBounds { get; private set; }

    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        Refresh();
    }

    protected override void Update(float deltaTime) => Refresh();

    void Refresh()
    {
        if (_camera is null) return;
        var origin = ViewportToWorld(_camera, new Vector2(0, 0));
        var right = ViewportToWorld(_camera, new Vector2(1, 0));
        var top = ViewportToWorld(_camera, new Vector2(0, 1));
        WorldBounds = new WorldBox(_camera.Transform.Position, new Vector3(right.X - origin.X, top.Y - origin.Y, 0));
    }

    /// <summary>A viewport point (0 to 1 across the screen) on the camera's own plane.</summary>
    static Vector3 ViewportToWorld(Camera camera, Vector2 viewport)
    {
        // A perspective camera's view narrows to a point on its own plane.
        if (!camera.Orthographic) return camera.Transform.Position;
        var x = (viewport.X * 2f - 1f) * camera.OrthographicSize * LogicalScreen.Aspect;
        var y = (viewport.Y * 2f - 1f) * camera.OrthographicSize;
        return camera.Transform.Position + camera.Right * x + camera.Up * y;
    }
}
