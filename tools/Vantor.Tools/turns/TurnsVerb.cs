using System.Diagnostics;
using System.Globalization;
using Vantor.Match3.AutoPlay;

namespace Vantor.Tools.Turns;

/// <summary>
/// Automatic moves over generated boards that mix every obstacle, under the checks of the automatic player:
/// no exception, no turn without an end, no wait or fall left open, no block cleared twice, no quiet board with
/// a match a pass could take, and the same seed gives the same game. Fails (exit 1) on any fault, naming its seed.
/// </summary>
[Verb("turns", "automatic moves over generated mixed boards: turns [--moves N] [--seed S]")]
sealed class TurnsVerb : IVerb
{
    const int DefaultMoves = 200_000;
    const int ProgressEvery = 500;
    const int ShownFaults = 10;

    public int Run(string[] args)
    {
        int moves = DefaultMoves, seed = 1;
        for (var i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--moves": moves = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--seed": seed = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                default: Console.Error.WriteLine($"turns: unknown option '{args[i]}'"); return 2;
            }
        }
        Vantor.Logger.EngineLog.Output = TextWriter.Null;
        var watch = Stopwatch.StartNew();
        var report = TurnSoak.Run(seed, moves, r =>
        {
            if (r.Games % ProgressEvery == 0) Console.WriteLine($"  {r.Games} boards, {r.Moves} moves, {r.Faults.Count} faults");
        });
        var seconds = watch.Elapsed.TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"turns: {report.Moves} moves on {report.Games} boards in {seconds:0.0} s ({report.Moves / seconds:0} a second)"));
        Console.WriteLine($"  refused drags {report.RefusedDrags}, finger boosters {report.FingerBoosters}, games replayed {report.Replays}");
        Console.WriteLine($"  quiet boards on a match no clear can take {report.StuckBoards}, boards left for want of a move {report.GamesWithoutMove}");
        // The first fault in full, with its board; the others in a line each.
        for (int i = 0; i < report.Faults.Count && i < ShownFaults; i++) Console.WriteLine("  FAULT " + (i == 0 ? report.Faults[i] : FirstLine(report.Faults[i])));
        if (report.Faults.Count == 0) return 0;
        Console.WriteLine($"turns: {report.Faults.Count} faults; repeat one with ./dev.sh turns --seed S --moves {TurnSoak.MovesPerBoard}");
        return 1;
    }

    static string FirstLine(string text)
    {
        int end = text.IndexOf('\n');
        return end < 0 ? text : text[..end];
    }
}
