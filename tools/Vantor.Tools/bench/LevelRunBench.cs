using Vantor.Driver;
using Vantor.Engine;
using Vantor.Match3.AutoPlay;
using Vantor.Match3.View.Player;

namespace Vantor.Tools.Bench;

/// <summary>
/// Fifty levels in a row on the real board view: the first ten shipped levels, five rounds, each played by the
/// automatic player's drags until it ends. A census after each round shows whether objects, handlers or textures
/// pile up from one round to the next.
/// </summary>
static class LevelRunBench
{
    const int LevelsARound = 10;
    const int Rounds = 5;
    const int MaxSwaps = 60;
    const int SettleFrames = 180;
    static readonly DateTime Start = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    public static void Run(string content)
    {
        ContentPaths.Root = content;
        var host = HeadlessDriverHost.Create(Start);
        var driver = new Driver.Driver(host);
        var player = LevelSelector.Open(host.World);
        var levels = new List<Vantor.Match3.BoardData>(player.Levels);
        levels.Sort((a, b) => a.index.CompareTo(b.index));
        int wins = 0, swaps = 0;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (int round = 1; round <= Rounds; round++)
        {
            for (int i = 0; i < LevelsARound && i < levels.Count; i++)
            {
                player.Play(levels[i]);
                var auto = new AutoPlayer(round * 31 + i);
                int s0 = swaps;
                for (int s = 0; s < MaxSwaps; s++)
                {
                    TurnWait.Until(driver, () => player.WaitingForSwap || player.Result != null,
                        () => player.Board?.TurnMachine?.CurrentState, "the board to wait for a swap");
                    if (player.Result != null || player.Board is not { } board) break;
                    if (auto.Choose(board) is not { } move || player.DragOf(move.Cell, move.Direction) is not { } drag) break;
                    driver.DragBetween(drag.From, drag.To);
                    swaps++;
                }
                if (player.Result == LevelSelector.WinText) wins++;
                driver.Frames(SettleFrames);
            }
            Console.WriteLine($"  levels in a row    round {round}: {Census.Take(host.World)}");
        }
        Console.WriteLine($"  levels in a row    {Rounds * LevelsARound} levels, {wins} won, {swaps} swaps, {watch.Elapsed.TotalSeconds:0.0} s");
    }
}
