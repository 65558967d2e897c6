using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// What a host draws with. Coordinates are logical screen pixels of the 1920x1080 screen with y up;
/// the host scales and letterboxes them into its window.
/// </summary>
/// <remarks>
/// Textures hold premultiplied pixels. A tint is a straight colour: multiply each texel by
/// (r·a, g·a, b·a, a) of the tint and blend with (One, OneMinusSrcAlpha).
/// Members with a body were added after the first hosts were written; a host overrides them to do better.
/// </remarks>
public interface IRenderer
{
    /// <summary>Logical size of the screen being drawn (1920x1080 unless a host says otherwise).</summary>
    Vector2 ScreenSize { get; }

    /// <summary>
    /// Device pixels per logical pixel (0.667 in a 1280x720 window, 1 at 1920x1080). Text is rasterised at this
    /// scale so that it stays sharp at the window's real size.
    /// </summary>
    float PixelScale => 1f;

    /// <summary>
    /// Draws part of a texture into a quad given by its four corners: lower-left, lower-right, upper-right, upper-left.
    /// <paramref name="source"/> is in texture pixels with y down, as the picture is stored: its bottom-left corner
    /// (X, Y + Height) goes to the quad's lower-left corner.
    /// </summary>
    void DrawQuad(Texture texture, Rect source, in Quad destination, Color tint);

    /// <summary>
    /// Draws textured triangles (three vertices each); used by radial fills. Texture coordinates are in texture
    /// pixels with y down. A host that leaves this out draws no radial fill.
    /// </summary>
    void DrawTriangles(Texture texture, ReadOnlySpan<Vertex> vertices, Color tint) { }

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

    /// <summary>The axis-aligned rectangle that holds all four corners.</summary>
    public Rect Bounds
    {
        get
        {
            var min = Vector2.Min(Vector2.Min(A, B), Vector2.Min(C, D));
            var max = Vector2.Max(Vector2.Max(A, B), Vector2.Max(C, D));
            return Rect.FromMinMax(min, max);
        }
    }
}

/// <summary>A corner of a textured triangle: a logical position (y up) and a texture coordinate in pixels (y down).</summary>
public readonly record struct Vertex(Vector2 Position, Vector2 Uv);
