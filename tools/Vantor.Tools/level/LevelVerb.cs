/*
 * Runs one match-3 level in a desktop session, either for a person to play or as a scripted
 * recording. Run reads the options; with no picture folder it selects the level and hands control
 * to the session's own loop. With a folder it opens the session on manual clocks and a temporary
 * data folder, and Record then drives it frame by frame through a host. Both paths go through
 * Select first, because it starts the level whose state Record polls for swaps.
 */
using System.Globalization;
using System.Numerics;
using Vantor.Desktop;
using Vantor.Engine;
using Vantor.Match3;
using Vantor.Match3.BoardEditor;
using Vantor.Match3.Cells;
using Vantor.Match3.LevelData;
using Vantor.Match3.View;
using Vantor.Match3.View.Player;
using Vantor.Tools.Tour;

namespace Vantor.Tools.Level;

/// <summary>
/// Opens the developer level player on one level in the real window. With --shots it plays by itself instead,
/// dragging the board's own hint each time the board waits, and saves a picture every few frames.
/// </summary>
[Verb("level", "play a level in the real window: level N|--layout FILE [--shots DIR] [--every K] [--frames F] [--swaps S] [--drag X,Y,DIR]...")]
sealed class LevelVerb : IVerb
{
    /// <summary>
    /// A fixed start for the manual clocks, so the time of day does not differ from one recording
    /// to the next.
    /// </summary>
    static readonly DateTime Start = new(2026, 3, 21, 14, 0, 0, DateTimeKind.Utc);

    public int Run(string[] args)
    {
        int index = 1, every = 4, frames = 600, swaps = 3;
        string? shots = null, layout = null;
        List<(Point Cell, Direction Direction)> drags = [];
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard on each valued option lets one given last, without its value, drop to
                // the default case, which reports it and returns 2.
                case "--shots" when i + 1 < args.Length: shots = args[++i]; break;
                // Kept at 1 or more because Record takes the frame number modulo this value.
                case "--every" when i + 1 < args.Length: every = Math.Max(1, Number(args[++i])); break;
                case "--frames" when i + 1 < args.Length: frames = Number(args[++i]); break;
                case "--swaps" when i + 1 < args.Length: swaps = Number(args[++i]); break;
                case "--layout" when i + 1 < args.Length: layout = args[++i]; break;
                case "--drag" when i + 1 < args.Length:
                    var parts = args[++i].Split(',');
                    drags.Add((new Point(Number(parts[0]), Number(parts[1])), Enum.Parse<Direction>(parts[2], ignoreCase: true)));
                    break;
                // A bare integer picks the level, and the last one given wins. A negative number
                // starts with a dash, so it is refused as an unknown option.
                case var a when !a.StartsWith('-') && int.TryParse(a, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n): index = n; break;
                default: Console.Error.WriteLine($"level: unknown option '{args[i]}'"); return 2;
            }
        }
        if (shots == null)
        {
            using var session = DesktopSession.Open(new DesktopOptions { Screen = DeveloperScreens.LevelPlayerScreen });
            if (!Select(session.World, index, layout)) return 1;
            session.Run();
            return 0;
        }
        Directory.CreateDirectory(shots);
        using var display = PrivateDisplay.Ensure();
        // The fresh GUID gives each recording its own data folder, so runs neither share saved
        // state nor touch the default one.
        var data = Path.Combine(Path.GetTempPath(), "plinthora-level-" + Guid.NewGuid().ToString("N"));
        try
        {
            var clocks = new ManualClocks(Start);
            using var session = DesktopSession.Open(new DesktopOptions { Screen = DeveloperScreens.LevelPlayerScreen, DataDir = data }, clocks);
            session.World.FailOnException = true;
            if (!Select(session.World, index, layout)) return 1;
            var host = new DesktopDriverHost(session, clocks);
            // When drags are given, their count replaces --swaps, which keeps drags[done] in
            // range: two --drag options with --swaps 5 play two swaps.
            Record(host, session.World.FindObjectOfType<LevelSelector>()!, shots, every, frames, drags.Count > 0 ? drags.Count : swaps, drags);
            return 0;
        }
        finally
        {
            // The session is declared inside the try block, so it is disposed before its folder is
            // deleted here.
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    static int Number(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>
    /// Starts a layout file if one is given, ignoring the index, or else the numbered level. False
    /// means nothing was started, and the caller exits with 1.
    /// </summary>
    static bool Select(World world, int index, string? layout)
    {
        var player = world.FindObjectOfType<LevelSelector>();
        if (player != null && layout != null)
        {
            var data = BoardViewDataFile.Load();
            var name = Path.GetFileNameWithoutExtension(layout);
            player.Play(LevelFile.Read(name, LevelLayout.Build(name, File.ReadAllText(layout), data), data));
            return true;
        }
        if (player != null && player.Select(index)) return true;
        Console.Error.WriteLine($"level: there is no level {index}");
        return false;
    }

    /// <summary>Plays <paramref name="swaps"/> hinted swaps, saving every <paramref name="every"/>th frame.</summary>
    static void Record(DesktopDriverHost host, LevelSelector player, string folder, int every, int frames, int swaps, List<(Point Cell, Direction Direction)> drags)
    {
        int shot = 0, frame = 0, done = 0;
        // Every frame of the recording passes through here, so the count stays true during drags
        // too. With every = 4, frames 0, 4 and 8 become frame-0000, frame-0001 and frame-0002.
        void Step()
        {
            if (frame++ % every == 0) host.SavePng(Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"frame-{shot++:D4}.png")));
            else host.Frame();
        }
        // The limit is tested only between swaps. A swap takes six steps, so one begun at frame
        // 598 of 600 ends at 604.
        while (frame < frames)
        {
            // A null drag starts no swap and is not counted; a plain frame runs and the board is
            // asked again.
            if (done < swaps && player.WaitingForSwap && (drags.Count > 0 ? player.DragOf(drags[done].Cell, drags[done].Direction) : player.HintDrag()) is { } drag)
            {
                var (from, to) = drag;
                host.PointerMove(from);
                host.PointerDown(from);
                Step();
                for (int i = 1; i <= 4; i++)
                {
                    // The pointer moves in quarters of the way, reaching the target on the fourth
                    // step, before it is released there.
                    host.PointerMove(Vector2.Lerp(from, to, i / 4f));
                    Step();
                }
                host.PointerUp(to);
                Step();
                done++;
                Console.WriteLine($"level: swap {done} at frame {frame}");
                continue;
            }
            Step();
        }
        Console.WriteLine($"level: {shot} pictures in {folder}");
    }
}
