using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// What a drawable draws with during one frame: the renderer, the camera's projection, the group alpha and
/// the clip stack (kept here too, so inverse masks can draw around a hole).
/// </summary>
public sealed class RenderContext
{
    const int MaxDepth = 64;
    readonly float[] _alpha = new float[MaxDepth];
    readonly Rect[] _clips = new Rect[MaxDepth];
    int _alphaDepth;
    int _clipDepth;

    internal RenderContext() => _alpha[0] = 1f;

    public IRenderer Renderer { get; private set; } = null!;
    public World World { get; private set; } = null!;
    public Vector2 ScreenSize { get; private set; }
    public float PixelScale { get; private set; } = 1f;
    /// <summary>World units to logical screen pixels through the active camera.</summary>
    public Matrix3x2 WorldToScreen { get; private set; }
    /// <summary>The product of the alpha of every group being drawn.</summary>
    public float Alpha => _alpha[_alphaDepth];
    /// <summary>The current clip in logical pixels, or the whole screen.</summary>
    public Rect Clip => _clipDepth > 0 ? _clips[_clipDepth - 1] : new Rect(0, 0, ScreenSize.X, ScreenSize.Y);
    public bool IsClippedAway => Clip.Width <= 0 || Clip.Height <= 0;

    internal void Begin(World world, IRenderer renderer, in Matrix3x2 worldToScreen)
    {
        World = world;
        Renderer = renderer;
        ScreenSize = renderer.ScreenSize;
        PixelScale = renderer.PixelScale > 0 ? renderer.PixelScale : 1f;
        WorldToScreen = worldToScreen;
        _alphaDepth = 0;
        _alpha[0] = 1f;
        _clipDepth = 0;
    }

    internal void End()
    {
        while (_clipDepth > 0) PopClip();
        _alphaDepth = 0;
    }

    /// <summary>Multiplies the alpha of what follows, or replaces it when <paramref name="ignoreOuter"/> is set.</summary>
    public void PushAlpha(float alpha, bool ignoreOuter = false)
    {
        var depth = Math.Min(_alphaDepth + 1, MaxDepth - 1);
        _alpha[depth] = (ignoreOuter ? 1f : _alpha[_alphaDepth]) * Math.Clamp(alpha, 0f, 1f);
        _alphaDepth = depth;
    }

    public void PopAlpha() { if (_alphaDepth > 0) _alphaDepth--; }

    public void PushClip(Rect logical)
    {
        var clip = Clip.Intersect(logical);
        if (_clipDepth >= MaxDepth) throw new InvalidOperationException("Clips are nested too deep.");
        _clips[_clipDepth++] = clip;
        Renderer.PushClip(clip);
    }

    public void PopClip()
    {
        if (_clipDepth == 0) return;
        _clipDepth--;
        Renderer.PopClip();
    }

    public void DrawQuad(Texture texture, Rect source, in Quad quad, Color tint)
    {
        var a = Alpha;
        if (a <= 0f || tint.A == 0 || IsClippedAway) return;
        Renderer.DrawQuad(texture, source, quad, a >= 1f ? tint : tint.WithAlpha(a));
    }

    public void DrawTriangles(Texture texture, ReadOnlySpan<Vertex> vertices, Color tint)
    {
        var a = Alpha;
        if (a <= 0f || tint.A == 0 || IsClippedAway || vertices.Length < 3) return;
        Renderer.DrawTriangles(texture, vertices, a >= 1f ? tint : tint.WithAlpha(a));
    }

    /// <summary>
    /// The parts of <paramref name="bounds"/> outside <paramref name="hole"/>: up to four bands (below, above,
    /// left, right), so that what an inverse mask hides can be drawn with rectangle clips alone.
    /// </summary>
    public static int AroundHole(Rect bounds, Rect hole, Span<Rect> into)
    {
        var h = bounds.Intersect(hole);
        if (h.Width <= 0 || h.Height <= 0) { into[0] = bounds; return 1; }
        var n = 0;
        n = AddBand(into, n, new Rect(bounds.X, bounds.Y, bounds.Width, h.Y - bounds.Y));
        n = AddBand(into, n, new Rect(bounds.X, h.YMax, bounds.Width, bounds.YMax - h.YMax));
        n = AddBand(into, n, new Rect(bounds.X, h.Y, h.X - bounds.X, h.Height));
        n = AddBand(into, n, new Rect(h.XMax, h.Y, bounds.XMax - h.XMax, h.Height));
        return n;
    }

    static int AddBand(Span<Rect> into, int n, Rect r)
    {
        if (r.Width > 0 && r.Height > 0) into[n++] = r;
        return n;
    }
}
