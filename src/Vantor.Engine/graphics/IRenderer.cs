using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// What a host draws with. Coordinates are logical screen pixels of the 1920x1080 screen with y up;
/// the host scales and letterboxes them into its window.
/// </summary>
public interface IRenderer
{
    /// <summary>Logical size of the screen being drawn (1920x1080 unless a host says otherwise).</summary>
    Vector2 ScreenSize { get; }

    /// <summary>Draws part of a texture into a quad given by its four corners: lower-left, lower-right, upper-right, upper-left.</summary>
    void DrawQuad(Texture texture, Rect source, in Quad destination, Color tint);

    /// <summary>Limits drawing to a rectangle until the matching <see cref="PopClip"/>; nested clips intersect.</summary>
    void PushClip(Rect logical);
    void PopClip();
}

/// <summary>Four corners in drawing order: lower-left, lower-right, upper-right, upper-left.</summary>
public readonly record struct Quad(Vector2 A, Vector2 B, Vector2 C, Vector2 D)
{
    public static Quad FromRect(Rect r) => new(r.Min, new(r.XMax, r.Y), r.Max, new(r.X, r.YMax));

    public Quad Transform(in Matrix3x2 m) =>
        new(Vector2.Transform(A, m), Vector2.Transform(B, m), Vector2.Transform(C, m), Vector2.Transform(D, m));
}
