/*
 * Shows one room model in a desktop window, with optional camera moves, effects and a thumbnail
 * layered on top. Run parses the options, opens a host over a manually clocked world, and loads a
 * RoomStage that supplies the node tree, the camera and its pose. The extras are set up on that
 * stage before the closing frames, which either lead to one saved picture or pass to the host's
 * loop. Flights and wipes are queued on the world with Later, so they play only while those frames
 * run.
 */
using System.Globalization;
using System.Numerics;
using Vantor.Core.AssetStreaming;
using Vantor.Desktop;
using Vantor.Engine;
using Vantor.Tools.Tour;

namespace Vantor.Tools.Room;

/// <summary>
/// Opens the real window on a room from its fixed camera: the room before (variant 0) or in one style (1 to 3).
/// A click names the model it lands on; --fly plays a camera flight, --wipe wipes from the room before to the
/// style shown, --effects plays every 3D effect over the sofa; --still saves a PNG after a few frames and
/// quits; --thumb NODE saves that model's thumbnail beside it.
/// </summary>
[Verb("room", "look at a room: room [NAME] [--variant 0-3] [--still out.png] [--thumb NODE] [--fly] [--wipe] [--effects] [--bounce] [--size WxH] [--frames N]")]
sealed class RoomVerb : IVerb
{
    public int Run(string[] args)
    {
        string name = "Vemi_room", still = "", thumb = "";
        int variant = 0, width = 1280, height = 720, frames = 0;
        bool fly = false, wipe = false, effects = false, bounce = false;
        for (var i = 0; i < args.Length; i++)
        {
            // Returns the option's value and moves the index past it. When nothing follows, the
            // index has not moved, so the error names the option itself.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--variant": variant = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--still": still = Next(); break;
                case "--thumb": thumb = Next(); break;
                case "--fly": fly = true; break;
                case "--wipe": wipe = true; break;
                case "--effects": effects = true; break;
                case "--bounce": bounce = true; break;
                case "--frames": frames = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--size": (width, height) = DesktopOptions.ParseSize(Next()); break;
                default:
                    // Only words without a leading dash reach the name below; if several are
                    // given, the last one is the room loaded.
                    if (args[i].StartsWith('-')) { Console.Error.WriteLine($"room: unknown option '{args[i]}'"); return 2; }
                    name = args[i];
                    break;
            }
        }
        // Declared before the host so that it is disposed after it, since using declarations are
        // released in reverse order.
        using var display = PrivateDisplay.Ensure();
        var content = ContentFolder.Find();
        var world = new World(new ManualClocks(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)));
        using var host = DesktopHost.Open(world, width, height, content);
        var stage = RoomStage.Load(world, content, name, variant);
        Console.WriteLine($"[room] {name} loaded in {stage.LoadSeconds * 1000:0} ms, {ModelBounds.VisibleTriangles(stage.Root)} triangles in view");
        // Attaching the component is enough: its Update reads the world's input, and nothing else
        // needs the reference.
        var watcher = new GameObject("RoomWatcher", null, world).AddComponent<ClickNamer>();
        _ = watcher;

        if (thumb.Length > 0)
        {
            var node = stage.Root.FindDeep(thumb) ?? throw new ArgumentException($"no node is named {thumb}");
            host.Frame();
            var sprite = Thumbnails.Render(node, 256);
            // With --still out/a.png and node Sofa the path is out/a-Sofa.png; without --still it
            // is Sofa.png in the working folder.
            var path = still.Length > 0 ? Path.ChangeExtension(still, null) + "-" + thumb + ".png" : thumb + ".png";
            using (var data = sprite.Texture.Pixels.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100))
            using (var file = File.Create(path)) data.SaveTo(file);
            Console.WriteLine($"[room] thumbnail of {thumb} saved to {path}");
        }
        if (fly) Fly(world, stage);
        if (wipe)
        {
            // The room as it was stands far off; the wipe goes from its picture to the real room's.
            var before = RoomStage.Load(world, content, name, 0, CopyOffset, withCamera: false);
            // The copy was loaded without a camera of its own, so this frame is still drawn from
            // the real room's. Only its pose, shifted by the same offset as its nodes, is used by
            // the wipe.
            host.Frame();
            world.Later(() => new GameObject("Wipe", null, world).AddComponent<RoomWipe>()
                .Play(before.Pose, stage.Pose, 1.5f, () => Console.WriteLine("[room] wipe done")));
        }
        // Shown gives null when the room has no Sofa spot or no model is active there, and the
        // bounce is then skipped without a message. The loop count of -1 repeats it without end.
        if (bounce && stage.Shown("Sofa") is { } bouncing)
            bouncing.Transform.ScaleTo(new Vector3(1.15f, 0.85f, 1.15f), 0.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        if (effects && stage.Shown("Sofa") is { } sofa)
        {
            var kinds = Enum.GetValues<ParticleKind3D>();
            for (var k = 0; k < kinds.Length; k++)
            {
                var effect = ParticlePresets3D.Create(kinds[k]);
                effect.Looping = true;
                // Effects alternate by index: even ones play over the sofa model, odd ones at a
                // point 1.2 units above its position.
                if (k % 2 == 0) effect.PlayOver(sofa);
                else effect.PlayAt(sofa.Transform.Position + new Vector3(0, 1.2f, 0));
            }
        }

        if (still.Length > 0)
        {
            // At least three frames run before the picture, whatever --frames says: 0 gives three
            // and 10 gives ten. The saved frame comes on top of these.
            for (var i = 0; i < Math.Max(3, frames); i++) host.Frame();
            host.Frame(still);
            Console.WriteLine($"[room] saved {still}");
            return 0;
        }
        // Here the frame count is passed on as given, without the minimum of three used for a
        // still.
        host.Run(frames);
        return 0;
    }

    /// <summary>
    /// Moves the second room 100 units along x, away from the one being shown. RoomStage adds it to
    /// both the root and the pose, so the two views are framed alike.
    /// </summary>
    static readonly Vector3 CopyOffset = new(100f, 0f, 0f);

    /// <summary>
    /// Flies through two fixed viewpoints and ends on the pose the stage was loaded with, so the
    /// camera finishes where it began. The viewpoints are world coordinates and do not adapt to the
    /// room named.
    /// </summary>
    static void Fly(World world, RoomStage stage)
    {
        var timeline = stage.Camera.AddComponent<CameraTimeline>();
        var start = stage.Pose;
        world.Later(() => timeline.Play(stage.Camera,
        [
            new CameraKey(CameraPose.LookAt(new Vector3(2.5f, 2.2f, 1.5f), new Vector3(0.3f, 0.6f, -2.4f), 45f), 2f, Ease.InOutSine, 0.5f),
            new CameraKey(CameraPose.LookAt(new Vector3(0.5f, 2.0f, 2.5f), new Vector3(-3f, 1.6f, -0.6f), 45f), 2f),
            new CameraKey(start, 2f),
        ], () => Console.WriteLine("[room] flight done")));
    }

    /// <summary>Prints the model under each click, as picked from the main camera.</summary>
    sealed class ClickNamer : Component
    {
        /// <summary>
        /// Goes through all of the frame's input events, so two presses in one frame print two
        /// lines. A press that hits no model prints "nothing".
        /// </summary>
        protected override void Update(float deltaTime)
        {
            foreach (var e in World.Input.Events)
                if (e.Kind == InputKind.PointerDown)
                    Console.WriteLine($"[room] click at ({e.Position.X:0},{e.Position.Y:0}) picks {Picking.Pick(World, e.Position)?.Name ?? "nothing"}");
        }
    }
}
