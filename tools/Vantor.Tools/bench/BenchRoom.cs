using System.Diagnostics;
using System.Numerics;
using Vantor.Desktop;
using Vantor.Engine;
using Vantor.HomeDesign.Rooms;
using Vantor.Tools.Room;

namespace Vantor.Tools.Bench;

/// <summary>
/// The room step of the benchmark, for every room in its heaviest look and with its painted world behind it: how
/// long the room takes to load (file, textures, node tree) and to draw its first frame, then the frame time at
/// rest (the kept picture), while a piece bounces and an effect plays (every frame drawn anew, shadows included),
/// and while the camera flies in and out.
/// </summary>
static class BenchRoom
{
    const int WarmUpFrames = 30;
    const float BounceSeconds = 0.4f;

    /// <summary>In the order the story meets them; the first is the one a new player sees.</summary>
    static readonly string[] Rooms = ["Vemi_room", "Teahouse_kitchen", "Play_room", "Yalda_night", "Courtyard_pool"];

    public static void Run(string content, int frames, int width, int height)
    {
        foreach (var room in Rooms) Run(content, room, frames, width, height);
    }

    static void Run(string content, string room, int frames, int width, int height)
    {
        var world = new World(new ManualClocks(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)));
        using var host = DesktopHost.Open(world, width, height, content);
        var stage = RoomStage.Load(world, content, room, 1);
        var file = RoomSceneBuilder.ReadRoomFile(RoomSceneBuilder.RoomFilePath(content, room));
        RoomBackdrop.Build(stage.Root, file.Backdrop, file.Camera, content);
        var (look, triangles) = Heaviest(stage);
        var watch = Stopwatch.StartNew();
        host.Frame();
        var firstFrame = watch.Elapsed.TotalSeconds;
        Console.WriteLine($"  {room}, look {look}: loaded in {stage.LoadSeconds * 1000:0} ms, first frame {firstFrame * 1000:0} ms ({triangles} triangles in view)");

        for (var i = 0; i < WarmUpFrames; i++) host.Frame();
        var rest = Measure(host, frames);
        Console.WriteLine($"  room at rest       {rest}   ({host.Renderer3D.FramesDrawn} frames drawn anew)");

        var piece = FirstPiece(stage);
        var bounce = piece.Transform.ScaleTo(new Vector3(1.08f, 0.94f, 1.08f), BounceSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var effect = ParticlePresets3D.Create(ParticleKind3D.SmallStars);
        effect.Looping = true;
        effect.PlayOver(piece);
        var drawnBefore = host.Renderer3D.FramesDrawn;
        var animating = Measure(host, frames);
        Console.WriteLine($"  room animating     {animating}   ({host.Renderer3D.FramesDrawn - drawnBefore} frames drawn anew)");

        // A camera flight draws the whole room every frame (the shadows stay as they were): from the rest view to
        // halfway towards what it looks at, and back.
        bounce.Kill();
        effect.Stop(clear: true);
        var position = Vec(file.Camera.Position);
        var target = Vec(file.Camera.Target);
        var close = CameraPose.LookAt(Vector3.Lerp(position, target, 0.45f), target, file.Camera.Fov);
        var timeline = stage.Camera.AddComponent<CameraTimeline>();
        List<CameraKey> keys = [];
        for (var k = 0; k < 8; k++) keys.Add(new CameraKey(k % 2 == 0 ? close : stage.Pose, 2f));
        timeline.Play(stage.Camera, keys);
        host.Frame();
        var flying = Measure(host, frames);
        Console.WriteLine($"  room camera flight {flying}");
    }

    /// <summary>Shows the style with the most triangles in view, and says which and how many.</summary>
    static (int Look, int Triangles) Heaviest(RoomStage stage)
    {
        var best = (Look: 1, Triangles: -1);
        for (var look = 1; look <= 3; look++)
        {
            stage.Show(look);
            var triangles = ModelBounds.VisibleTriangles(stage.Root);
            if (triangles > best.Triangles) best = (look, triangles);
        }
        stage.Show(best.Look);
        return best;
    }

    /// <summary>The first spot's piece now shown: the one that bounces.</summary>
    static GameObject FirstPiece(RoomStage stage)
    {
        foreach (var (name, _, _) in stage.Spots)
            if (stage.Shown(name) is { } piece) return piece;
        throw new InvalidDataException("the room shows no piece to bounce");
    }

    static Vector3 Vec(float[] v) => new(v[0], v[1], v[2]);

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
