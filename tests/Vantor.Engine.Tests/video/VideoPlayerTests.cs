/*
 * Checks VideoClip's decoding and VideoPlayer's timing against a clip of one-colour frames, so a
 * middle pixel tells which frame is in the texture. The first test drives the clip directly, the
 * second lets the player choose frames while a HeadlessHost steps, and the third covers files that
 * cannot be loaded.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Vantor.Engine.Tests;

public sealed class VideoPlayerTests
{
    // Three 16x16 frames, red, green and blue, a tenth of a second each.
    static string Fixture([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "three-frames.webp");

    static SKColor Middle(Texture t) => t.Pixels.GetPixel(8, 8);

    [Fact]
    public void A_clip_knows_its_frames_and_decodes_them_forward_and_back()
    {
        // CallerFilePath fixes the path at compile time, so the clip is read from the folder of
        // the test's source.
        using var clip = VideoClip.Load(Fixture());
        Assert.Equal(3, clip.FrameCount);
        Assert.Equal(0.3, clip.Length, 3);
        // Times outside the clip are held to its ends: -1 gives frame 0 and 9 gives frame 2.
        Assert.Equal([0, 0, 1, 2, 2], new[] { -1.0, 0.05, 0.15, 0.25, 9.0 }.Select(clip.FrameAt));

        clip.Show(2);
        Assert.Equal(SKColors.Blue, Middle(clip.Texture));
        clip.Show(0);
        Assert.Equal(SKColors.Red, Middle(clip.Texture));
        clip.Show(1);
        // SKColors.Green is the darker (0, 128, 0), so full green is spelled out.
        Assert.Equal(new SKColor(0, 255, 0), Middle(clip.Texture));
    }

    [Fact]
    public void The_player_follows_the_frame_clock_and_reports_the_end_once()
    {
        var host = new HeadlessHost();
        using var clip = VideoClip.Load(Fixture());
        var screen = Ui.Canvas("screen", 0, world: host.World);
        var image = Ui.Image("video", screen.GameObject);
        var player = image.GameObject.AddComponent<VideoPlayer>();
        player.Clip = clip;
        var ends = 0;
        player.LoopPointReached += _ => ends++;

        player.Play();
        // Play puts the first picture on the image at once, before any frame has passed.
        Assert.Same(clip.Texture, image.Sprite!.Texture);
        Assert.Equal(SKColors.Red, Middle(clip.Texture));
        for (var i = 0; i < 10; i++) host.Step(); // a sixth of a second
        Assert.Equal(1, clip.DecodedFrame);
        // Forty frames are about 0.67 s, well past the 0.3 s clip, so a repeated end report would
        // show in the count.
        for (var i = 0; i < 30; i++) host.Step();
        Assert.False(player.IsPlaying);
        Assert.Equal(1, ends);
        Assert.Equal(2, clip.DecodedFrame);
    }

    [Fact]
    public void A_missing_or_damaged_file_names_itself()
    {
        var missing = Assert.Throws<ContentException>(() => VideoClip.Load("/nowhere/intro.webp"));
        Assert.Contains("intro.webp", missing.Message);
        var damaged = Path.GetTempFileName();
        File.WriteAllBytes(damaged, [1, 2, 3, 4, 5]);
        try { Assert.Throws<ContentException>(() => VideoClip.Load(damaged)); }
        finally { File.Delete(damaged); }
    }
}
