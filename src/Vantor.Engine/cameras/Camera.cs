using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// A view of the world onto the logical screen. World space has y up; a camera looks along its local -z, so an
/// unrotated camera sees the xy plane from the +z side, and larger z is nearer. Orthographic by default, showing
/// <see cref="OrthographicSize"/> world units above and below its centre: 5.4 fits 1080 pixels at 100 a unit.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the screen's height in world units at one cell per 100 logical pixels.</summary>
    public const float PixelPerfectSize = LogicalScreen.Height / LogicalScreen.PixelsPerUnit / 2f;

    public bool Orthographic { get; set; } = true;
    /// <summary>Half the visible height, in world units, when orthographic.</summary>
    public float OrthographicSize { get; set; } = PixelPerfectSize;
    /// <summary>The vertical field of view in degrees, when perspective.</summary>
    public float FieldOfView { get; set; } = 60f;
    /// <summary>Near and far planes of a perspective camera; an orthographic one sees from -Far to Far around itself.</summary>
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 1000f;
    /// <summary>Cameras draw in ascending order; the lowest enabled one is <see cref="Main"/>.</summary>
    public int Order { get; set; }
    public Color Background { get; set; } = Color.Black;

    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, Transform.Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Transform.Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Transform.Rotation);

    public Matrix4x4 View
    {
        get
        {
            var position = Transform.Position;
            return Matrix4x4.CreateLookAt(position, position + Forward, Up);
        }
    }

    public Matrix4x4 Projection => Orthographic
        ? Matrix4x4.CreateOrthographic(OrthographicSize * 2f * LogicalScreen.Aspect, OrthographicSize * 2f, -Far, Far)
        : Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathF.PI / 180f, LogicalScreen.Aspect, Near, Far);

    public Matrix4x4 ViewProjection => View * Projection;

    /// <summary>
    /// Where a world point falls on the logical screen, in pixels from the bottom-left; z is the distance in front of
    /// the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjection);
        var w = Orthographic ? 1f : clip.W;
        var ndc = new Vector2(clip.X / w, clip.Y / w);
        var depth = Vector3.Dot(world - Transform.Position, Forward);
        return new Vector3((ndc.X + 1f) * 0.5f * LogicalScreen.Width, (ndc.Y + 1f) * 0.5f * LogicalScreen.Height, depth);
    }

    /// <summary>The ray from the camera through a logical screen point (pixels from the bottom-left).</summary>
    public Ray ScreenToWorldRay(Vector2 screen)
    {
        var ndcX = screen.X / LogicalScreen.Width * 2f - 1f;
        var ndcY = screen.Y / LogicalScreen.Height * 2f - 1f;
        var position = Transform.Position;
        if (Orthographic)
        {
            var offset = Right * (ndcX * OrthographicSize * LogicalScreen.Aspect) + Up * (ndcY * OrthographicSize);
            // From the far side of the view, so whatever the camera sees along the ray is ahead of the origin.
            return new Ray(position + offset - Forward * Far, Forward);
        }
        var tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var direction = Forward + Right * (ndcX * tan * LogicalScreen.Aspect) + Up * (ndcY * tan);
        return new Ray(position, direction);
    }

    /// <summary>Where a screen point meets the plane z = <paramref name="z"/> (the board's plane by default).</summary>
    public bool TryScreenToPlane(Vector2 screen, out Vector3 world, float z = 0f) =>
        ScreenToWorldRay(screen).TryIntersectZ(z, out world);

    /// <summary>The board cell under a screen point: the floor of its world x and y on the plane z = 0.</summary>
    public bool TryScreenToCell(Vector2 screen, out (int X, int Y) cell)
    {
        cell = default;
        if (!TryScreenToPlane(screen, out var p)) return false;
        cell = ((int)MathF.Floor(p.X), (int)MathF.Floor(p.Y));
        return true;
    }

    /// <summary>The enabled camera of the lowest order, or null.</summary>
    public static Camera? Main(World world)
    {
        Camera? best = null;
        foreach (var c in world.FindObjectsOfType<Camera>())
            if (c.IsActiveAndEnabled && (best is null || c.Order < best.Order)) best = c;
        return best;
    }
}
