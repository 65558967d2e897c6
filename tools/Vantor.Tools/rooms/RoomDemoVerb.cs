/*
 * Walks one spot of the default room through its decorating steps, then the cleaning, in a desktop
 * window. Run finds the spot and the cleaner, lists the steps as named actions, and plays them in
 * order on one host. Each action is called once and then given the same number of frames to play
 * out, two of which can be saved as pictures.
 */
using System.Globalization;
using Vantor.Core.AssetStreaming;
using Vantor.Desktop;
using Vantor.Engine;
using Vantor.HomeDesign;
using Vantor.HomeDesign.Rooms;
using Vantor.Tools.Tour;

namespace Vantor.Tools.Rooms;

/// <summary>
/// Plays a spot's task in the real window, as the room controller drives it: selected (placeholders), first
/// preview (smoke), two variant changes (stars), the confirmation (beams, puffs, lights); then the cleaner's
/// cleaning. With --out DIR it saves a picture 0.2 s and 0.67 s after each step.
/// </summary>
[Verb("roomdemo", "play a spot's task and the cleaning in the real window: roomdemo [SPOT] [--out DIR] [--size WxH]")]
sealed class RoomDemoVerb : IVerb
{
    /// <summary>
    /// At the 60 frames a second used below, this makes 96 frames a step. Both shot frames, 12 and
    /// 40, must stay under that number or their pictures are never taken.
    /// </summary>
    const float StepSeconds = 1.6f;
    const int ShotDelayFrames = 12;
    const int LateShotFrames = 40;

    public int Run(string[] args)
    {
        string spotName = "Sofa", outDir = "";
        int width = 1280, height = 720;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--out" when i + 1 < args.Length: outDir = args[++i]; break;
                case "--size" when i + 1 < args.Length: (width, height) = DesktopOptions.ParseSize(args[++i]); break;
                case var a when !a.StartsWith('-'): spotName = a; break;
                default: Console.Error.WriteLine($"roomdemo: unknown option '{args[i]}'"); return 2;
            }
        }
        using var display = PrivateDisplay.Ensure();
        var content = ContentFolder.Find();
        var world = new World(new ManualClocks(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)));
        using var host = DesktopHost.Open(world, width, height, content);
        var room = RoomPreview.Show(world, content, RoomPreview.DefaultRoom, 0);
        var spot = room.Spot(spotName) ?? throw new ArgumentException($"the room has no spot {spotName}");
        // Null when the room has no cleaner spot; the clean step then changes nothing, but its
        // frames and pictures still run.
        var cleaner = room.Spots.Find(s => s.Data.DecorType == DecorType.SceneCleaner);
        (string Name, Action Do)[] steps =
        [
            ("selected", () => spot.ActionSelectedFromUi(spot.Data)),
            ("preview", () => spot.LoadPreviewFirstTime(spot.Data)),
            ("change-2", () => spot.Change(spot.Data, 2)),
            ("change-3", () => spot.Change(spot.Data, 3)),
            ("confirm-3", () => spot.FinalizeChange(spot.Data, 3)),
            ("clean", () => cleaner?.FinalizeChange(cleaner.Data, SceneCleaner.CleanedIndex)),
        ];
        if (outDir.Length > 0) Directory.CreateDirectory(outDir);
        // Twenty frames pass before the first step, and none of them is saved.
        for (var i = 0; i < 20; i++) host.Frame();
        foreach (var (name, act) in steps)
        {
            // The action comes before its frames, so shot delays count from it: frame 12 is the
            // thirteenth drawn afterwards.
            act();
            Console.WriteLine($"[roomdemo] {name}");
            var frames = (int)(StepSeconds * 60);
            for (var f = 0; f < frames; f++)
            {
                // For the Sofa spot the preview step gives Sofa-preview.png and later
                // Sofa-preview-late.png. Other frames leave this null, and so save nothing.
                var shot = f == ShotDelayFrames ? name : f == LateShotFrames ? name + "-late" : null;
                host.Frame(outDir.Length > 0 && shot is not null ? Path.Combine(outDir, $"{spotName}-{shot}.png") : null);
            }
        }
        return 0;
    }
}
