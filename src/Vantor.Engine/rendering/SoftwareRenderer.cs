using System.Numerics;
using SkiaSharp;

namespace Vantor.Engine;

/// <summary>
/// A renderer that draws with Skia into a bitmap: the headless host's, so tests can look at pixels and a run
/// without a window can save what it would show as a PNG. It blends premultiplied pixels as the desktop does.
/// </summary>
public sealed class SoftwareRenderer : IRenderer, IDisposable
{
    readonly SKCanvas _canvas;
    readonly Dictionary<Texture, (int Version, SKImage Image)> _images = [];
    readonly SKSamplingOptions _sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    /// <summary>A renderer for a window of <paramref name="width"/> x <paramref name="height"/> device pixels showing the logical screen.</summary>
    public SoftwareRenderer(int width, int height, Vector2? logicalSize = null)
    {
        ScreenSize = logicalSize ?? new Vector2(1920, 1080);
        PixelScale = width / ScreenSize.X;
        Bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        _canvas = new SKCanvas(Bitmap);
        Clear(Color.Black);
    }

    public Vector2 ScreenSize { get; }
    public float PixelScale { get; }
    public SKBitmap Bitmap { get; }
    public int QuadCount { get; private set; }

    public void Clear(Color color)
    {
        _canvas.Clear(new SKColor(color.R, color.G, color.B, color.A));
        QuadCount = 0;
    }

    /// <summary>The colour at a logical point (y up), straight alpha.</summary>
    public Color PixelAt(Vector2 logical)
    {
        _canvas.Flush();
        var d = ToDevice(logical);
        var x = Math.Clamp((int)d.X, 0, Bitmap.Width - 1);
        var y = Math.Clamp((int)d.Y, 0, Bitmap.Height - 1);
        var c = Bitmap.GetPixel(x, y);
        return new Color(c.Red, c.Green, c.Blue, c.Alpha);
    }

    /// <summary>Draws the world as a window of this size would show it and saves the picture: a headless run's screenshot.</summary>
    public static void Snapshot(World world, string path, int width = 1280, int height = 720, Color? background = null)
    {
        using var renderer = new SoftwareRenderer(width, height);
        renderer.Clear(background ?? Color.Black);
        new SceneRenderer().Render(world, renderer);
        renderer.SavePng(path);
    }

    public void SavePng(string path)
    {
        _canvas.Flush();
        using var image = SKImage.FromBitmap(Bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    public void DrawQuad(Texture texture, Rect source, in Quad destination, Color tint)
    {
        if (source.Width <= 0 || source.Height <= 0 || Image(texture) is not { } image) return;
        QuadCount++;
        var a = ToDevice(destination.A);
        var b = ToDevice(destination.B);
        var d = ToDevice(destination.D);
        // Texture x runs from A to B; texture y (down) runs from D (top) to A (bottom).
        var eu = (b - a) / source.Width;
        var ev = (a - d) / source.Height;
        var origin = d - eu * source.X - ev * source.Y;
        var m = new SKMatrix(eu.X, ev.X, origin.X, eu.Y, ev.Y, origin.Y, 0, 0, 1);
        using var paint = Paint(tint);
        _canvas.Save();
        _canvas.Concat(in m);
        var src = new SKRect(source.X, source.Y, source.X + source.Width, source.Y + source.Height);
        _canvas.DrawImage(image, src, src, _sampling, paint);
        _canvas.Restore();
    }

    public void DrawTriangles(Texture texture, ReadOnlySpan<Vertex> vertices, Color tint)
    {
        var count = vertices.Length / 3 * 3;
        if (count == 0) return;
        var positions = new SKPoint[count];
        var uvs = new SKPoint[count];
        for (var i = 0; i < count; i++)
        {
            var p = ToDevice(vertices[i].Position);
            positions[i] = new SKPoint(p.X, p.Y);
            uvs[i] = new SKPoint(vertices[i].Uv.X, vertices[i].Uv.Y);
        }
        if (Image(texture) is not { } image) return;
        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, _sampling);
        using var paint = Paint(tint);
        paint.Shader = shader;
        _canvas.DrawVertices(SKVertexMode.Triangles, positions, uvs, null, paint);
    }

    public void PushClip(Rect logical)
    {
        var min = ToDevice(new Vector2(logical.X, logical.YMax));
        var max = ToDevice(new Vector2(logical.XMax, logical.Y));
        _canvas.Save();
        _canvas.ClipRect(new SKRect(min.X, min.Y, max.X, max.Y));
    }

    public void PopClip() => _canvas.Restore();

    Vector2 ToDevice(Vector2 logical) => new(logical.X * PixelScale, (ScreenSize.Y - logical.Y) * PixelScale);

    static SKPaint Paint(Color tint)
    {
        // No edge antialiasing, as on the GPU: neighbouring quads of a nine-slice then meet without a seam.
        var paint = new SKPaint { IsAntialias = false };
        if (tint != Color.White)
            paint.ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(tint.R, tint.G, tint.B, tint.A), SKBlendMode.Modulate);
        return paint;
    }

    /// <summary>The texture as an image to draw; none for a picture whose file is damaged.</summary>
    SKImage? Image(Texture texture)
    {
        if (_images.TryGetValue(texture, out var cached) && cached.Version == texture.Version) return cached.Image;
        if (texture.ReadablePixels is not { } pixels) return null;
        cached.Image?.Dispose();
        var image = SKImage.FromBitmap(pixels);
        _images[texture] = (texture.Version, image);
        return image;
    }

    public void Dispose()
    {
        foreach (var (_, image) in _images.Values) image.Dispose();
        _images.Clear();
        _canvas.Dispose();
        Bitmap.Dispose();
    }
}
