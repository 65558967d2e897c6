using System.Diagnostics;
using System.Globalization;
using Vantor.Match3;
using Vantor.Match3.AutoPlay;
using Vantor.Match3.Headless;

namespace Vantor.Tools.Bench;

/// <summary>
/// Resolved moves a second of the board model on one core: a swap, its matches, boosters, clears, falls and
/// cascades through the turn machine on the headless view, on open square boards from 5x5 to 10x10 and on a
/// 9x9 board of mixed obstacles. The automatic player's choice is timed apart. Figures are printed, never judged.
/// </summary>
static class ModelBench
{
    const int MovesPerBoard = 400;
    const int WarmUpMoves = 200;
    const string Colours = "RGCYP";
    // A goal that nothing on the board counts keeps the level open for every move.
    const string NoSuchModule = "bench-endless";

    public static void Run()
    {
        Vantor.Logger.EngineLog.Output = TextWriter.Null;
        var catalogue = BlockCatalogue.Create();
        Measure(catalogue, OpenBoard(9), "warm-up", WarmUpMoves);
        for (int size = 5; size <= 10; size++) Measure(catalogue, OpenBoard(size), $"open {size}x{size}", MovesPerBoard);
        Measure(catalogue, TextBoards.Generate(new Random(9), 9, 9, TurnSoak.Floors), "mixed 9x9", MovesPerBoard);
    }

    static string OpenBoard(int size)
    {
        var rows = new List<string> { string.Join(' ', Enumerable.Repeat("^", size)) };
        for (int y = 0; y < size; y++) rows.Add(string.Join(' ', Enumerable.Repeat(".", size)));
        return string.Join('\n', rows);
    }

    static void Measure(BoardViewData catalogue, string text, string label, int moves)
    {
        var level = TextBoards.Level(text, Colours, catalogue);
        level.questData = new PuzzleQuestData { totalMoves = moves + 1, questDatas = [new NamedQuestView(NoSuchModule) { count = 1 }] };
        using var play = new LevelPlay(level, catalogue, seed: 17);
        var player = new AutoPlayer(17);
        play.RunToWait();
        var resolve = new Stopwatch();
        var choose = new Stopwatch();
        int made = 0, frames = 0;
        while (made < moves && !play.IsFinished)
        {
            choose.Start();
            var move = player.Choose(play.Board);
            choose.Stop();
            if (move == null) break;
            int before = play.Frames;
            resolve.Start();
            play.Swipe(move.Value.Cell, move.Value.Direction);
            play.RunToWait();
            resolve.Stop();
            frames += play.Frames - before;
            made++;
        }
        if (label == "warm-up") return;
        double seconds = resolve.Elapsed.TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  board {label,-10}   {made / seconds,6:0} resolved moves a second ({1000 * seconds / made:0.00} ms a move, {frames / (double)made:0} frames), player's choice {1000 * choose.Elapsed.TotalSeconds / made:0.00} ms"));
    }
}
