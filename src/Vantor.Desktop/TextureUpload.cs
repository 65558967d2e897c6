using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;

namespace Vantor.Desktop;

/// <summary>
/// Puts a picture into the window with its whole chain of mipmaps, made here rather than by OpenGL: each level is
/// the one above averaged two by two, as OpenGL would make it, but software OpenGL takes several times as long and
/// spends milliseconds even on a small text. A picture kept smaller is shrunk with the Mitchell cubic, in bands of
/// rows at once on several cores.
/// </summary>
static class TextureUpload
{
    /// <summary>The fewest rows of the kept picture worth handing to a core of their own.</summary>
    const int RowsPerBand = 128;

    static readonly SKSamplingOptions Shrinking = new(SKCubicResampler.Mitchell);
    static readonly SKSamplingOptions Halving = new(SKFilterMode.Linear);

    /// <summary>The size of the copy kept of a <paramref name="width"/> by <paramref name="height"/> picture shrunk <paramref name="shrink"/> times.</summary>
    public static (int Width, int Height) KeptSize(int width, int height, int shrink) =>
        shrink > 1 ? (Math.Max(1, width / shrink), Math.Max(1, height / shrink)) : (width, height);

    /// <summary>Levels in the full chain of a picture this size, down to one pixel.</summary>
    public static int Levels(int width, int height)
    {
        var levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }
        return levels;
    }

    /// <summary>
    /// Uploads the texture's pixels, <paramref name="shrink"/> times smaller each way, with its mipmaps, filtered
    /// trilinearly. A picture read from a file gives its pixels back as soon as the chain is made, before the window
    /// takes its copy, so that the whole picture and the window's copy are never in memory together.
    /// </summary>
    public static unsafe Texture2D Upload(Vantor.Engine.Texture source, int shrink, TextureWrap wrap)
    {
        var pixels = source.Pixels;
        var (width, height) = KeptSize(pixels.Width, pixels.Height, shrink);
        var levels = Levels(width, height);
        var chain = (byte*)NativeMemory.Alloc((nuint)ChainBytes(width, height, levels));
        try
        {
            Fill(pixels, chain, width, height, levels);
            source.ReleasePixels();
            var image = new Raylib_cs.Image { Data = chain, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            // Art is rasterised at twice its size and drawn smaller still in small windows: the mipmaps keep it smooth.
            Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, wrap);
            return texture;
        }
        finally { NativeMemory.Free(chain); }
    }

    static long ChainBytes(int width, int height, int levels)
    {
        long bytes = 0;
        for (var l = 0; l < levels; l++, width = Math.Max(1, width / 2), height = Math.Max(1, height / 2))
            bytes += (long)width * height * 4;
        return bytes;
    }

    /// <summary>The bytes <see cref="Upload"/> hands the window: the kept picture, then each mipmap below it.</summary>
    internal static unsafe byte[] Chain(SKBitmap pixels, int shrink)
    {
        var (width, height) = KeptSize(pixels.Width, pixels.Height, shrink);
        var levels = Levels(width, height);
        var bytes = new byte[ChainBytes(width, height, levels)];
        fixed (byte* chain = bytes) Fill(pixels, chain, width, height, levels);
        return bytes;
    }

    /// <summary>Writes the picture at <paramref name="width"/> by <paramref name="height"/> and each level below it, one after another, into <paramref name="chain"/>.</summary>
    static unsafe void Fill(SKBitmap pixels, byte* chain, int width, int height, int levels)
    {
        using var source = pixels.PeekPixels();
        var top = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (width == pixels.Width && height == pixels.Height)
        {
            using var level0 = new SKPixmap(top, (nint)chain, top.RowBytes);
            source.ReadPixels(level0);
        }
        else Shrink(source, chain, top);

        var offset = (long)top.BytesSize64;
        var above = top;
        for (var l = 1; l < levels; l++)
        {
            var below = new SKImageInfo(Math.Max(1, above.Width / 2), Math.Max(1, above.Height / 2), SKColorType.Rgba8888, SKAlphaType.Premul);
            using var from = new SKPixmap(above, (nint)(chain + offset - above.BytesSize64), above.RowBytes);
            using var to = new SKPixmap(below, (nint)(chain + offset), below.RowBytes);
            from.ScalePixels(to, Halving);
            offset += below.BytesSize64;
            above = below;
        }
    }

    /// <summary>
    /// The source resized to <paramref name="top"/>, exactly as <see cref="SKPixmap.ScalePixels(SKPixmap, SKSamplingOptions)"/>
    /// resizes it (the whole picture's mapping, clamped at its edges), each band of rows drawn on its own core.
    /// </summary>
    static unsafe void Shrink(SKPixmap source, byte* target, SKImageInfo top)
    {
        using var image = SKImage.FromPixels(source);
        var scale = SKMatrix.CreateScale((float)top.Width / source.Width, (float)top.Height / source.Height);
        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Shrinking, scale);
        var bands = Math.Clamp(top.Height / RowsPerBand, 1, Environment.ProcessorCount);
        var rows = (top.Height + bands - 1) / bands;
        var address = (nint)target;
        Parallel.For(0, bands, band =>
        {
            var y0 = band * rows;
            var count = Math.Min(rows, top.Height - y0);
            if (count <= 0) return;
            var info = top.WithSize(top.Width, count);
            using var surface = SKSurface.Create(info, address + (nint)y0 * top.RowBytes, top.RowBytes);
            using var paint = new SKPaint { BlendMode = SKBlendMode.Src, Shader = shader };
            surface.Canvas.Translate(0, -y0);
            surface.Canvas.DrawPaint(paint);
        });
    }
}
