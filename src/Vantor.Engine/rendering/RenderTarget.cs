using SkiaSharp;

namespace Vantor.Engine;

/// <summary>
/// A picture a world is drawn into, in software, as the screen would show it: for blurred backdrops behind
/// windows, wipes from one screen to the next, and thumbnails. Each <see cref="Capture"/> replaces the picture,
/// so hosts upload it again.
/// </summary>
public sealed class RenderTarget : IDisposable
{
    readonly SoftwareRenderer _surface;

    /// <summary>A target of <paramref name="width"/> x <paramref name="height"/> pixels covering the logical screen.</summary>
    public RenderTarget(int width, int height, string name = "render-target")
    {
        _surface = new SoftwareRenderer(width, height);
        Texture = new Texture(name, _surface.Bitmap.Copy());
        Sprite = new Sprite(name, Texture, new Rect(0, 0, width, height), width / _surface.ScreenSize.X);
    }

    public Texture Texture { get; }
    /// <summary>The whole picture as a sprite the size of the logical screen.</summary>
    public Sprite Sprite { get; }

    /// <summary>Draws the world into the picture over <paramref name="background"/>; <paramref name="filter"/> picks what to draw.</summary>
    public void Capture(World world, Color background, Predicate<IDrawable>? filter = null)
    {
        _surface.Clear(background);
        var scene = new SceneRenderer { Filter = filter };
        scene.Render(world, _surface);
        Texture.Replace(_surface.Bitmap.Copy());
    }

    public void Dispose()
    {
        _surface.Dispose();
        Texture.Dispose();
    }
}

/// <summary>Softens pictures, for the backdrop behind a window.</summary>
public static class Blur
{
    /// <summary>A new texture: <paramref name="source"/> blurred by <paramref name="radius"/> of its own pixels.</summary>
    public static Texture Apply(Texture source, float radius, string? name = null)
    {
        var info = new SKImageInfo(source.Width, source.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        using (var image = SKImage.FromBitmap(source.Pixels))
        using (var filter = SKImageFilter.CreateBlur(radius / 2, radius / 2, SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { ImageFilter = filter })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }
        return new Texture(name ?? source.Name + "-blurred", bitmap);
    }
}
