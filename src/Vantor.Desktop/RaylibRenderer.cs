using System.Numerics;
using Raylib_cs;
using SkiaSharp;
using Vantor.Engine;
using EColor = Vantor.Engine.Color;
using ERect = Vantor.Engine.Rect;

namespace Vantor.Desktop;

/// <summary>
/// Draws the logical screen into the window at the window's real resolution through raylib's batcher:
/// logical y-up coordinates go through the <see cref="Letterbox"/> to window pixels, textures are uploaded on
/// first draw and again when their version changes, and blending is premultiplied, as Skia's pixels are.
/// </summary>
public sealed class RaylibRenderer : IRenderer
{
    // Each window has its own GL context; a texture uploaded in a closed one must be uploaded again.
    static int _liveContext;
    readonly int _context = ++_liveContext;
    readonly List<ERect> _clips = [];
    Letterbox _box = new(Letterbox.LogicalScreen, Letterbox.LogicalScreen);

    public Vector2 ScreenSize => Letterbox.LogicalScreen;
    /// <summary>Window pixels per logical pixel: text and pictures are made at this scale to stay sharp.</summary>
    public float PixelScale => _box.Scale;
    public Letterbox Box => _box;
    public int TexturesUploaded { get; private set; }

    /// <summary>Starts a frame in a window of the given size: bars cleared, drawing clipped to the screen.</summary>
    public void BeginFrame(int windowWidth, int windowHeight, EColor background)
    {
        _box = new Letterbox(Letterbox.LogicalScreen, new(windowWidth, windowHeight));
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        _clips.Clear();
        ApplyScissor(new ERect(0, 0, ScreenSize.X, ScreenSize.Y));
        // A clear obeys the scissor: this paints the screen and leaves the bars black.
        Raylib.ClearBackground(new Raylib_cs.Color(background.R, background.G, background.B, (byte)255));
    }

    public void EndFrame()
    {
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
    }

    public void DrawQuad(Texture texture, ERect source, in Quad destination, EColor tint)
    {
        if (tint.A == 0) return;
        if (Upload(texture) is not { } id) return;
        float w = texture.Width, h = texture.Height;
        float u0 = source.X / w, u1 = source.XMax / w, vTop = source.Y / h, vBottom = source.YMax / h;
        var a = _box.ToWindow(destination.A);
        var b = _box.ToWindow(destination.B);
        var c = _box.ToWindow(destination.C);
        var d = _box.ToWindow(destination.D);

        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Quads);
        // A straight tint is premultiplied here so that it blends like the texels it multiplies.
        Rlgl.Color4ub((byte)(tint.R * tint.A / 255), (byte)(tint.G * tint.A / 255), (byte)(tint.B * tint.A / 255), tint.A);
        Rlgl.TexCoord2f(u0, vTop); Rlgl.Vertex2f(d.X, d.Y);
        Rlgl.TexCoord2f(u0, vBottom); Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.TexCoord2f(u1, vBottom); Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.TexCoord2f(u1, vTop); Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void DrawTriangles(Texture texture, ReadOnlySpan<Vertex> vertices, EColor tint)
    {
        if (tint.A == 0 || vertices.Length < 3) return;
        if (Upload(texture) is not { } id) return;
        float w = texture.Width, h = texture.Height;
        for (var i = 0; i + 2 < vertices.Length; i += 3)
        {
            // A full batch is drawn and reset to the blank texture, so the texture is set after the check.
            Rlgl.CheckRenderBatchLimit(3);
            Rlgl.SetTexture(id);
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.Color4ub((byte)(tint.R * tint.A / 255), (byte)(tint.G * tint.A / 255), (byte)(tint.B * tint.A / 255), tint.A);
            for (var k = 0; k < 3; k++)
            {
                var v = vertices[i + k];
                var p = _box.ToWindow(v.Position);
                Rlgl.TexCoord2f(v.Uv.X / w, v.Uv.Y / h);
                Rlgl.Vertex2f(p.X, p.Y);
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    public void PushClip(ERect logical)
    {
        var clip = _clips.Count > 0 ? _clips[^1].Intersect(logical) : logical;
        ApplyScissor(clip);
    }

    public void PopClip()
    {
        if (_clips.Count <= 1) return;
        _clips.RemoveAt(_clips.Count - 1);
        SetScissor(_clips[^1]);
    }

    void ApplyScissor(ERect logical)
    {
        _clips.Add(logical);
        SetScissor(logical);
    }

    void SetScissor(ERect logical)
    {
        var topLeft = _box.ToWindow(new Vector2(logical.X, logical.YMax));
        var bottomRight = _box.ToWindow(new Vector2(logical.XMax, logical.Y));
        // Edges round to the nearest pixel, so that clips which meet (the bands around a hole) share their edge
        // instead of both drawing the row between them.
        int x0 = (int)MathF.Round(topLeft.X), y0 = (int)MathF.Round(topLeft.Y);
        int x1 = (int)MathF.Round(bottomRight.X), y1 = (int)MathF.Round(bottomRight.Y);
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>The window's copy of the texture, uploaded if need be; none for a picture whose file is damaged.</summary>
    uint? Upload(Texture texture)
    {
        var shrink = Shrink(texture);
        if (texture.HostHandle is GpuTexture gpu && gpu.Version == texture.Version && gpu.Context == _context && gpu.Shrink == shrink) return gpu.Texture.Id;
        if (texture.ReadablePixels is null) return null;
        (texture.HostHandle as IDisposable)?.Dispose();
        var uploaded = GpuTexture.From(texture, _context, shrink);
        // The window holds its own copy now; a picture from a file has given its pixels back and is read again should
        // they be needed.
        texture.HostHandle = uploaded;
        TexturesUploaded++;
        return uploaded.Texture.Id;
    }

    /// <summary>
    /// How many times smaller the window's copy of a texture may be: an oversampled picture file drawn in a window no
    /// larger than the logical screen keeps at least one texture pixel per window pixel at half its size, and the
    /// full size would only ever feed the mipmaps. Texture coordinates are fractions, so drawing is unchanged.
    /// </summary>
    int Shrink(Texture texture) =>
        texture.CanReleasePixels && texture.Oversampling >= 2 && _box.Scale <= 1 && texture.Width >= MinShrinkSide && texture.Height >= MinShrinkSide ? 2 : 1;

    const int MinShrinkSide = 64;

    /// <summary>The uploaded copy of a texture; unloading it is the GPU's side of disposing the texture.</summary>
    sealed class GpuTexture(Texture2D texture, int version, int context, int shrink) : IDisposable
    {
        public Texture2D Texture { get; } = texture;
        public int Version { get; } = version;
        public int Context { get; } = context;
        public int Shrink { get; } = shrink;

        public static GpuTexture From(Texture source, int context, int shrink) =>
            new(TextureUpload.Upload(source, shrink, TextureWrap.Clamp), source.Version, context, shrink);

        public void Dispose()
        {
            // A closed window took its textures with it; its ids may already name another window's.
            if (Context == _liveContext && Raylib.IsWindowReady()) Raylib.UnloadTexture(Texture);
        }
    }
}
