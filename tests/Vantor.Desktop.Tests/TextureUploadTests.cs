/*
 * Checks the byte chain built for a texture upload: the kept picture first, then its mipmaps one
 * after another down to one pixel. Noise makes the source picture, the chain's start is compared
 * with an independent resize of the whole picture, and a walk over the levels compares them with
 * the level above. An offset and a current size move together through the chain, so a level of the
 * wrong length shifts what follows it or fails the final length check.
 */
using SkiaSharp;

namespace Vantor.Desktop.Tests;

public sealed class TextureUploadTests
{
    /// <summary>Noise with every alpha, premultiplied, so that a seam between bands or a shifted row shows.</summary>
    static SKBitmap Noise(int width, int height)
    {
        // Seeding from the size gives the same noise on each run, so a failure can be repeated.
        var random = new Random(width * 7919 + height);
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var bytes = new byte[width * height * 4];
        for (var i = 0; i < bytes.Length; i += 4)
        {
            var alpha = (byte)random.Next(256);
            // Colour is drawn from 0 to alpha inclusive, because a premultiplied channel may not
            // exceed its alpha.
            for (var c = 0; c < 3; c++) bytes[i + c] = (byte)random.Next(alpha + 1);
            bytes[i + 3] = alpha;
        }
        System.Runtime.InteropServices.Marshal.Copy(bytes, 0, bitmap.GetPixels(), bytes.Length);
        return bitmap;
    }

    static int Worst(ReadOnlySpan<byte> got, ReadOnlySpan<byte> want)
    {
        var worst = 0;
        for (var i = 0; i < want.Length; i++) worst = Math.Max(worst, Math.Abs(got[i] - want[i]));
        return worst;
    }

    [Theory]
    [InlineData(300, 200, 1)]
    [InlineData(300, 2000, 2)]
    [InlineData(1025, 777, 2)]
    [InlineData(5, 3, 2)]
    public void The_kept_picture_is_the_whole_one_resized_and_each_mipmap_averages_the_level_above(int width, int height, int shrink)
    {
        using var pixels = Noise(width, height);
        var chain = TextureUpload.Chain(pixels, shrink);

        var (w, h) = TextureUpload.KeptSize(width, height, shrink);
        using var expected = shrink == 1 ? pixels.Copy() : pixels.Resize(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul), new SKSamplingOptions(SKCubicResampler.Mitchell));
        var top = w * h * 4;
        Assert.True(Worst(chain.AsSpan(0, top), expected.GetPixelSpan()) <= 1, "the kept picture differs from the resized whole");

        var offset = 0;
        var levels = TextureUpload.Levels(w, h);
        for (var level = 1; level < levels; level++)
        {
            int bw = Math.Max(1, w / 2), bh = Math.Max(1, h / 2);
            var above = chain.AsSpan(offset, w * h * 4);
            var below = chain.AsSpan(offset + w * h * 4, bw * bh * 4);
            // Only even sizes have exactly four pixels above each one; at 75 by 50 the means are
            // not checked, only the lengths.
            if (w % 2 == 0 && h % 2 == 0)
                for (var y = 0; y < bh; y++)
                    for (var x = 0; x < bw; x++)
                        for (var c = 0; c < 4; c++)
                        {
                            // The top left of the four: with w = 4, pixel (1, 1) below starts at
                            // byte (2*4 + 2)*4 = 40 above.
                            var i = (2 * y * w + 2 * x) * 4 + c;
                            var mean = (above[i] + above[i + 4] + above[i + w * 4] + above[i + w * 4 + 4]) / 4.0;
                            Assert.True(Math.Abs(below[(y * bw + x) * 4 + c] - mean) <= 1, $"level {level} at {x},{y} is not the mean of the four above it");
                        }
            offset += w * h * 4;
            (w, h) = (bw, bh);
        }
        // The loop leaves offset at the start of the last level, so that level's own bytes are
        // added here.
        Assert.Equal(chain.Length, offset + w * h * 4);
        Assert.Equal((1, 1), (w, h));
    }
}
