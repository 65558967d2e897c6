using System.Diagnostics;
using System.Globalization;
using Vantor.Engine;

namespace Vantor.Tools.Video;

/// <summary>
/// Renders the opening cut-scene from the game's own art into content/video/intro.webp (an animated WebP; its
/// sound is the clip "IntroVideoTheme"), through ffmpeg. Only this verb encodes; the game only decodes.
/// </summary>
[Verb("video", "render the opening cut-scene into content/video/intro.webp: video [--frames DIR]")]
public sealed class VideoVerb : IVerb
{
    public const string OutputFile = "intro.webp";
    const int Width = 960, Height = 540, FramesPerSecond = 12, Quality = 62;

    public int Run(string[] args)
    {
        string? keep = null;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--frames" && i + 1 < args.Length) keep = args[++i];
            else { Console.Error.WriteLine($"video: unknown option '{args[i]}' (use --frames DIR to keep the frames)"); return 2; }
        }
        var root = Path.Combine(Directory.GetCurrentDirectory(), "content");
        ContentPaths.Root = root;
        var frames = keep ?? Path.Combine(Path.GetTempPath(), "plinthora-intro-" + Environment.ProcessId);
        Directory.CreateDirectory(frames);
        try
        {
            var world = new World(new ManualClocks(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)));
            var script = new IntroScript(world);
            using var renderer = new SoftwareRenderer(Width, Height);
            var scene = new SceneRenderer();
            var count = (int)(IntroScript.Length * FramesPerSecond);
            for (var f = 0; f < count; f++)
            {
                script.Pose(f / (float)FramesPerSecond);
                renderer.Clear(Color.Black);
                scene.Render(world, renderer);
                renderer.SavePng(Path.Combine(frames, string.Create(CultureInfo.InvariantCulture, $"f{f:D4}.png")));
            }
            var output = Path.Combine(root, "video", OutputFile);
            Directory.CreateDirectory(Path.GetDirectoryName(output)!);
            var ffmpeg = Process.Start(new ProcessStartInfo("ffmpeg",
            [
                "-hide_banner", "-loglevel", "error", "-y", "-framerate", FramesPerSecond.ToString(CultureInfo.InvariantCulture),
                "-i", Path.Combine(frames, "f%04d.png"), "-c:v", "libwebp_anim", "-quality", Quality.ToString(CultureInfo.InvariantCulture),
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
