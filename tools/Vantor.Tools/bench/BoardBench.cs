using System.Diagnostics;
using System.Numerics;
using Vantor.Desktop;
using Vantor.Engine;
using Vantor.Match3;
using Vantor.Match3.BoardEditor;
using Vantor.Match3.View;
using Vantor.Match3.View.Player;

namespace Vantor.Tools.Bench;

/// <summary>
/// A busy 9 by 9 board in the real window: the developer level player drags the board's own hint each time it
/// waits, so the board is always swapping, clearing, falling or refilling; frame and update times are printed.
/// </summary>
static class BoardBench
{
    // Timing starts once the board has played a few turns, so that first-use compilation of the turn's code
    // paths is not counted as the board's own cost; the frame cap keeps a board that never swaps from hanging.
    const int WarmUpSwaps = 6;
    const int WarmUpFrameCap = 1200;
    const int DragSteps = 4;

    /// <summary>Nine columns of six colours under a row of spawners, with goals it never reaches.</summary>
    public const string Layout = """
        index 900
        moves 9999
        reward 1
        kinds simple-red simple-green simple-cyan simple-yellow simple-purple simple-orange
        goal simple-red 99999
        tile o background-tile
        tile ^ spawner
        layer cell
        ^ ^ ^ ^ ^ ^ ^ ^ ^
        o o o o o o o o o
        o o o o o o o o o
        o o o o o o o o o
        o o o o o o o o o
        o o o o o o o o o
        o o o o o o o o o
        o o o o o o o o o
        o o o o o o o o o
        o o o o o o o o o
        """;

    public static void Run(string content, int frames, int width, int height)
    {
        ContentPaths.Root = content;
        var clocks = new ManualClocks(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        var world = new World(clocks);
        using var host = DesktopHost.Open(world, width, height, content);
        var player = LevelSelector.Open(world);
        var data = BoardViewDataFile.Load();
        var level = Vantor.Match3.LevelData.LevelFile.Read("bench", LevelLayout.Build("bench", Layout, data), data);
        player.Play(level);

        int swaps = 0;
        void Frame()
        {
            host.PollInput();
            clocks.Advance(TimeSpan.FromSeconds(World.StepSeconds));
            host.Frame();
        }
        Vector2 Window(Vector2 logical) => new Letterbox(Letterbox.LogicalScreen, new(host.WindowWidth, host.WindowHeight)).ToWindow(logical);

        var frame = new FrameStats(frames);
        var update = new FrameStats(frames);
        var watch = Stopwatch.StartNew();
        int drag = -1;
        (Vector2 From, Vector2 To) hint = default;
        int measured = 0, warmUp = 0;
        // Processor time of every thread of the process, the software rasteriser's too: on a loaded machine it
        // varies far less than the wall-clock frame, which waits for a turn on a core.
        using var self = Process.GetCurrentProcess();
        var cpu = 0.0;
        for (var i = 0; measured < frames; i++)
        {
            if (drag < 0 && player.WaitingForSwap && player.HintDrag() is { } next)
            {
                hint = next;
                host.Pointer.Move(Window(hint.From));
                host.Pointer.Down(Window(hint.From));
                drag = 0;
            }
            else if (drag >= 0)
            {
                drag++;
                host.Pointer.Move(Window(Vector2.Lerp(hint.From, hint.To, Math.Min(1f, drag / (float)DragSteps))));
                if (drag == DragSteps)
                {
                    host.Pointer.Up(Window(hint.To));
                    drag = -1;
                    swaps++;
                }
            }
            var start = watch.Elapsed.TotalSeconds;
            self.Refresh();
            var startCpu = self.TotalProcessorTime;
            Frame();
            if (swaps < WarmUpSwaps && warmUp++ < WarmUpFrameCap) continue;
            self.Refresh();
            cpu += (self.TotalProcessorTime - startCpu).TotalMilliseconds;
            measured++;
            frame.Add(watch.Elapsed.TotalSeconds - start);
            update.Add(host.LastStepSeconds);
        }
        Console.WriteLine($"  board frame        {frame}   ({host.Scene.LastDrawableCount} drawables, 9x9 board, {swaps} swaps, timed after {warmUp} frames)");
        Console.WriteLine($"  board update       {update}");
        Console.WriteLine($"  board processor    {cpu / measured:0.00} ms a frame, mean over all threads");
    }
}
