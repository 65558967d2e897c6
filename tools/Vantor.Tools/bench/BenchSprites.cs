/*
 * Makes the backdrop and tile in memory, so that both loops draw the same pixels and their times
 * can be compared. Both bitmaps are premultiplied RGBA. The game loop wraps them with AsSprite,
 * while the bare loop uploads them itself and disposes them.
 */
using SkiaSharp;
using Vantor.Engine;

namespace Vantor.Tools.Bench;

/// <summary>The pictures both benchmark loops draw: a full-screen backdrop and one round, shaded tile.</summary>
static class BenchSprites
{
    public const int TilePixels = 128;

    /// <summary>
    /// A missing file or one that cannot be decoded gives a flat brown picture of the same
    /// 1920x1080 size, so the area drawn does not depend on the content.
    /// </summary>
    public static SKBitmap Backdrop(string contentRoot)
    {
        var path = Path.Combine(contentRoot, "textures", "backdrop.png");
        var decoded = File.Exists(path) ? SKBitmap.Decode(path) : null;
        var bitmap = new SKBitmap(new SKImageInfo(1920, 1080, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        if (decoded is not null)
        {
            using var image = SKImage.FromBitmap(decoded);
            canvas.DrawImage(image, new SKRect(0, 0, 1920, 1080), new SKSamplingOptions(SKFilterMode.Linear));
            decoded.Dispose();
        }
        else canvas.Clear(new SKColor(0x7A, 0x4A, 0x2E));
        return bitmap;
    }

    public static SKBitmap Tile()
    {
        var bitmap = new SKBitmap(new SKImageInfo(TilePixels, TilePixels, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new(TilePixels * 0.35f, TilePixels * 0.3f), TilePixels * 0.7f,
            [new SKColor(0x6F, 0xE0, 0xD8), new SKColor(0x1F, 0xB5, 0xAC), new SKColor(0x12, 0x6E, 0x69)], SKShaderTileMode.Clamp);
        // The radius is 57.6 of 128 pixels, leaving a clear margin of 6.4 on each side for the
        // smoothed edge.
        canvas.DrawCircle(TilePixels / 2f, TilePixels / 2f, TilePixels * 0.45f, paint);
        return bitmap;
    }

    public static Sprite AsSprite(string name, SKBitmap bitmap) =>
        new(name, new Texture(name, bitmap), new Rect(0, 0, bitmap.Width, bitmap.Height), 2f);
}
