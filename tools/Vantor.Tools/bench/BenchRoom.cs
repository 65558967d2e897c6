using System.Diagnostics;
using System.Numerics;
using Vantor.Desktop;
using Vantor.Engine;
using Vantor.Tools.Room;

namespace Vantor.Tools.Bench;

/// <summary>
/// The room step of the benchmark: how long the tutorial room takes to load (file, textures, node tree) and to
/// draw its first frame, then the frame time at rest (the kept picture) and while a piece bounces and an effect
/// plays (every frame drawn anew, shadows included).
/// </summary>
static class BenchRoom
{
    const int WarmUpFrames = 30;
    const float BounceSeconds = 0.4f;

    public static void Run(string content, int frames, int width, int height)
    {
        var world = new World(new ManualClocks(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)));
        using var host = DesktopHost.Open(world, width, height, content);
        var stage = RoomStage.Load(world, content, "Vemi_room", 1);
        var watch = Stopwatch.StartNew();
        host.Frame();
        var firstFrame = watch.Elapsed.TotalSeconds;
        Console.WriteLine($"  room load          {stage.LoadSeconds * 1000:0} ms, first frame {firstFrame * 1000:0} ms ({ModelBounds.VisibleTriangles(stage.Root)} triangles in view)");

        for (var i = 0; i < WarmUpFrames; i++) host.Frame();
        var rest = Measure(host, frames);
        Console.WriteLine($"  room at rest       {rest}   ({host.Renderer3D.FramesDrawn} frames drawn anew)");

        var sofa = stage.Shown("Sofa")!;
        var bounce = sofa.Transform.ScaleTo(new Vector3(1.08f, 0.94f, 1.08f), BounceSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var effect = ParticlePresets3D.Create(ParticleKind3D.SmallStars);
        effect.Looping = true;
        effect.PlayOver(sofa);
        var drawnBefore = host.Renderer3D.FramesDrawn;
        var animating = Measure(host, frames);
        Console.WriteLine($"  room animating     {animating}   ({host.Renderer3D.FramesDrawn - drawnBefore} frames drawn anew)");

        // A camera flight draws the whole room every frame (the shadows stay as they were).
        bounce.Kill();
        effect.Stop(clear: true);
        var timeline = stage.Camera.AddComponent<CameraTimeline>();
        List<CameraKey> keys = [];
        for (var k = 0; k < 8; k++)
            keys.Add(new CameraKey(k % 2 == 0 ? CameraPose.LookAt(new Vector3(2.5f, 2.2f, 1.5f), new Vector3(0.3f, 0.6f, -2.4f), 45f) : stage.Pose, 2f));
        timeline.Play(stage.Camera, keys);
        host.Frame();
        var flying = Measure(host, frames);
        Console.WriteLine($"  room camera flight {flying}");
    }

    static FrameStats Measure(DesktopHost host, int frames)
    {
        var stats = new FrameStats(frames);
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            var start = watch.Elapsed.TotalSeconds;
            host.PollInput();
            host.Frame();
            stats.Add(watch.Elapsed.TotalSeconds - start);
        }
        return stats;
    }
}
