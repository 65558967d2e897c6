/*
 * Follows a texture's pixels through their life: unread after loading, read when first asked for,
 * released, read again, and refused after disposal. Png writes a one-colour picture to a temporary
 * file, and Pictures.LoadPng makes a texture that knows its size before it holds pixels. Several
 * tests damage the file between loading and reading, which works only because decoding is put off
 * until then. The others cover reading ahead, drawing a damaged picture, two threads reading at
 * once, and the oversampling that sprites give their texture.
 */
using SkiaSharp;

namespace Vantor.Engine.Tests.Assets;

public class TextureMemoryTests
{
    /// <summary>
    /// The random file name keeps tests apart; the caller deletes the file.
    /// </summary>
    static string Png(int width, int height, SKColor colour)
    {
        var path = Path.Combine(Path.GetTempPath(), "plinthora-texture-" + Guid.NewGuid().ToString("N") + ".png");
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(colour);
        using var data = SKImage.FromBitmap(bitmap).Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
        return path;
    }

    [Fact]
    public void A_picture_file_gives_its_pixels_back_and_reads_them_again_when_asked_keeping_its_size()
    {
        var path = Png(40, 20, new SKColor(10, 200, 30, 255));
        using var texture = Pictures.LoadPng(path);
        Assert.True(texture.CanReleasePixels);

        texture.ReleasePixels();

        Assert.False(texture.HoldsPixels);
        Assert.Equal((40, 20), (texture.Width, texture.Height));
        // Asking for Pixels reads the file again, so the file must still exist here.
        Assert.Equal(new SKColor(10, 200, 30, 255), texture.Pixels.GetPixel(5, 5));
        Assert.True(texture.HoldsPixels);
        File.Delete(path);
    }

    [Fact]
    public void A_picture_file_holds_no_pixels_until_they_are_asked_for_and_a_damaged_one_names_its_file_then()
    {
        var path = Png(64, 48, new SKColor(200, 10, 30, 255));
        using var texture = Pictures.LoadPng(path);
        Assert.False(texture.HoldsPixels);
        // The size is known while no pixels are held, so asking for it does not cause a decode.
        Assert.Equal((64, 48), (texture.Width, texture.Height));

        // The header stays whole, the picture data after it does not.
        var bytes = File.ReadAllBytes(path);
        // The second half becomes zeros and the length stays the same, so the failure comes from
        // decoding and not from a shorter file.
        File.WriteAllBytes(path, bytes[..(bytes.Length / 2)].Concat(new byte[bytes.Length / 2]).ToArray());
        var damaged = Assert.Throws<ContentException>(() => texture.Pixels);
        Assert.Equal(path, damaged.Path);
        File.Delete(path);
    }

    [Fact]
    public void Reading_ahead_gives_the_same_pixels_or_the_same_error_naming_the_file()
    {
        var good = Png(30, 10, new SKColor(1, 2, 250, 255));
        var damaged = Png(64, 48, SKColors.White);
        try
        {
            // A static switch shared by the whole process, so the finally block must turn it off
            // again even when an assertion fails.
            Texture.ReadsAhead = true;
            using var read = Pictures.LoadPng(good);
            using var broken = Pictures.LoadPng(damaged);
            // The header stays whole, the picture data after it does not.
            var bytes = File.ReadAllBytes(damaged);
            // Damaged after loading but before ReadAhead, so that the read ahead is what meets the
            // damage.
            File.WriteAllBytes(damaged, bytes[..(bytes.Length / 2)].Concat(new byte[bytes.Length / 2]).ToArray());
            read.ReadAhead();
            // The error is not thrown here; it is kept until Pixels is asked for.
            broken.ReadAhead();
            Assert.Equal(new SKColor(1, 2, 250, 255), read.Pixels.GetPixel(3, 3));
            Assert.Equal(damaged, Assert.Throws<ContentException>(() => broken.Pixels).Path);
        }
        finally
        {
            Texture.ReadsAhead = false;
            foreach (var path in new[] { good, damaged }) File.Delete(path);
        }
    }

    [Fact]
    public void A_damaged_picture_is_drawn_as_nothing_and_read_once_while_the_rest_still_draws()
    {
        var good = Png(8, 8, new SKColor(0, 0, 255, 255));
        var damaged = Png(64, 48, SKColors.White);
        try
        {
            using var read = Pictures.LoadPng(good);
            using var broken = Pictures.LoadPng(damaged);
            var bytes = File.ReadAllBytes(damaged);
            File.WriteAllBytes(damaged, bytes[..(bytes.Length / 2)].Concat(new byte[bytes.Length / 2]).ToArray());
            // The target is a tenth of the 1920 by 1080 logical screen in each direction, while
            // quads and PixelAt use logical coordinates.
            using var renderer = new SoftwareRenderer(192, 108);
            renderer.Clear(Color.Black);
            var left = Quad.FromRect(new Rect(0, 0, 960, 1080));
            var right = Quad.FromRect(new Rect(960, 0, 960, 1080));
            renderer.DrawQuad(broken, new Rect(0, 0, 64, 48), left, Color.White);
            // Drawn again with its file gone: the damage found first stands, and the file is not read again.
            File.Delete(damaged);
            renderer.DrawQuad(broken, new Rect(0, 0, 64, 48), left, Color.White);
            renderer.DrawQuad(read, new Rect(0, 0, 8, 8), right, Color.White);

            Assert.True(broken.Unreadable);
            // The message is still about decoding. A second read would have failed on the missing
            // file instead.
            Assert.Contains("decoding failed", Assert.Throws<ContentException>(() => broken.Pixels).Message);
            // One quad counted: the two draws of the broken picture add nothing. The sampled
            // points are the centres of the two halves, the left still the clear colour and the
            // right blue.
            Assert.Equal((1, new Color(0, 0, 0, 255), new Color(0, 0, 255, 255)),
                (renderer.QuadCount, renderer.PixelAt(new(480, 540)), renderer.PixelAt(new(1440, 540))));
        }
        finally
        {
            foreach (var path in new[] { good, damaged }) File.Delete(path);
        }
    }

    [Fact]
    public async Task Two_threads_asking_for_unread_pixels_at_once_read_them_once_and_share_them()
    {
        var reads = 0;
        using var texture = new Texture("shared", 4, 4, () =>
        {
            // Interlocked, since the count must be right even if both threads get in here, which
            // is the failure being looked for.
            Interlocked.Increment(ref reads);
            // Holds the first read open long enough for the other thread to ask in the meantime.
            Thread.Sleep(50);
            return new SKBitmap(new SKImageInfo(4, 4, SKColorType.Rgba8888, SKAlphaType.Premul));
        });
        // Lets both threads go together, so that neither has finished before the other starts.
        using var start = new Barrier(2);
        var got = await Task.WhenAll(Enumerable.Range(0, 2).Select(_ => Task.Run(() => { start.SignalAndWait(); return texture.Pixels; })));
        Assert.Equal((1, true), (reads, ReferenceEquals(got[0], got[1])));
    }

    [Fact]
    public void A_made_texture_keeps_its_pixels_and_a_disposed_one_does_not_read_its_file_again()
    {
        using var made = new Texture("made", new SKBitmap(4, 4));
        // Made from a bitmap, the texture has nothing to read its pixels from again, so the
        // release must leave them in place.
        made.ReleasePixels();
        Assert.True(made.HoldsPixels);

        var path = Png(8, 8, SKColors.White);
        var file = Pictures.LoadPng(path);
        // Released first, so that Pixels after disposal could only come from a new read of the
        // file.
        file.ReleasePixels();
        file.Dispose();
        Assert.Throws<ObjectDisposedException>(() => file.Pixels);
        File.Delete(path);
    }

    /// <summary>
    /// Without sprites the value is 1; scales 2, 1 and 2 give 1, the least of them and not the last
    /// or the average.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 1f)]
    [InlineData(new[] { 2f }, 2f)]
    [InlineData(new[] { 2f, 1f, 2f }, 1f)]
    public void A_texture_is_oversampled_by_the_least_scale_of_the_sprites_cut_from_it(float[] scales, float expected)
    {
        using var texture = new Texture("t", new SKBitmap(16, 16));
        // Constructing the sprite is enough to change the texture's oversampling; the sprite
        // itself is not kept.
        foreach (var scale in scales) _ = new Sprite("s", texture, new Rect(0, 0, 8, 8), scale);
        Assert.Equal(expected, texture.Oversampling);
    }
}
