using System.Diagnostics;
using System.Globalization;
using Vantor.Engine;

namespace Vantor.Tools.Video;

/// <summary>
/// Renders a cut-scene from the game's own art into content/video (an animated WebP), through ffmpeg: the opening
/// one into intro.webp (its sound is the clip "IntroVideoTheme"), or the courtyard's ending into
/// CourtyardFarewell.webp, the scene its room names. Only this verb encodes; the game only decodes.
/// </summary>
[Verb("video", "render a cut-scene into content/video: video [intro|farewell] [--frames DIR]")]
public sealed class VideoVerb : IVerb
{
    public const string OutputFile = "intro.webp";
    /// <summary>The courtyard's ending; its name without the extension is the scene the room's definition names.</summary>
    public const string FarewellFile = "CourtyardFarewell.webp";
    const string Intro = "intro", Farewell = "farewell";

    /// <summary>How a clip is encoded: its picture size in pixels, its frame rate and its WebP quality.</summary>
    readonly record struct Format(int Width, int Height, int FramesPerSecond, int Quality);

    // The opening is shown over the whole logical screen, so it is drawn at that size. Its wall stands still: most
    // of each frame then equals the one before and costs nothing, where a slow zoom made every frame a new picture
    // and, at a low quality, left strips of the older frame that read as a band across the clip. The ending pans
    // a photo of the room, so every pixel changes each frame; it keeps its half size, which it can afford.
    static readonly Format IntroFormat = new(1920, 1080, 15, 90);
    static readonly Format FarewellFormat = new(960, 540, 12, 62);

    public int Run(string[] args)
    {
        string? keep = null;
        var clip = Intro;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--frames" && i + 1 < args.Length) keep = args[++i];
            else if (args[i] is Intro or Farewell) clip = args[i];
            else { Console.Error.WriteLine($"video: unknown option '{args[i]}' (name intro or farewell; use --frames DIR to keep the frames)"); return 2; }
        }
        var root = Path.Combine(Directory.GetCurrentDirectory(), "content");
        ContentPaths.Root = root;
        var frames = keep ?? Path.Combine(Path.GetTempPath(), "plinthora-intro-" + Environment.ProcessId);
        Directory.CreateDirectory(frames);
        try
        {
            var world = new World(new ManualClocks(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)));
            IClipScript script = clip == Farewell ? new FarewellScript(world) : new IntroScript(world);
            var (width, height, framesPerSecond, quality) = clip == Farewell ? FarewellFormat : IntroFormat;
            using var renderer = new SoftwareRenderer(width, height);
            var scene = new SceneRenderer();
            var count = (int)(script.Seconds * framesPerSecond);
            for (var f = 0; f < count; f++)
            {
                script.Pose(f / (float)framesPerSecond);
                renderer.Clear(Color.Black);
                scene.Render(world, renderer);
                renderer.SavePng(Path.Combine(frames, string.Create(CultureInfo.InvariantCulture, $"f{f:D4}.png")));
            }
            var output = Path.Combine(root, "video", clip == Farewell ? FarewellFile : OutputFile);
            Directory.CreateDirectory(Path.GetDirectoryName(output)!);
            var ffmpeg = Process.Start(new ProcessStartInfo("ffmpeg",
            [
                "-hide_banner", "-loglevel", "error", "-y", "-framerate", framesPerSecond.ToString(CultureInfo.InvariantCulture),
                "-i", Path.Combine(frames, "f%04d.png"), "-c:v", "libwebp_anim", "-quality", quality.ToString(CultureInfo.InvariantCulture),
                "-loop", "1", "-map_metadata", "-1", "-bitexact", output,
            ])
            { RedirectStandardError = true }) ?? throw new InvalidOperationException("ffmpeg could not start");
            var errors = ffmpeg.StandardError.ReadToEnd();
            ffmpeg.WaitForExit();
            if (ffmpeg.ExitCode != 0) { Console.Error.WriteLine("video: ffmpeg failed: " + errors); return 1; }
            Console.WriteLine($"video: {count} frames, {new FileInfo(output).Length / 1024} KB -> {output}");
            return 0;
        }
        finally
        {
            if (keep is null) Directory.Delete(frames, recursive: true);
        }
    }
}
