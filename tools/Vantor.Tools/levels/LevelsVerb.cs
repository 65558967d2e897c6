using System.Globalization;
using Vantor.Core.AssetStreaming;
using Vantor.Match3.AutoPlay;
using Vantor.Match3.Headless;

namespace Vantor.Tools.Levels;

/// <summary>
/// Plays every shipped level with the automatic player, one game a seed, on the headless board, and prints a
/// line a level: games won, mean moves left in a won game, mean turns. Fails (exit 1) on an exception, a turn
/// that never ends, a board with no move, or a level never won, and names the seed that repeats each failure.
/// With --moves every level gets that many moves, and the line tells the moves within which a share of the games
/// was won: with a generous M, the moves to give for a wanted win rate. --luxury plays the luxury challenge's
/// levels in place of the career's; --chart draws the win rate of each level into an SVG picture.
/// </summary>
[Verb("levels", "play every level automatically: levels [--seeds N] [--level K] [--seed S] [--moves M] [--luxury] [--chart FILE.svg]")]
sealed class LevelsVerb : IVerb
{
    const int DefaultSeeds = 10;
    const int ShownFailures = 5;

    public int Run(string[] args)
    {
        int seeds = DefaultSeeds, only = -1, oneSeed = -1;
        int? moves = null;
        bool luxury = false;
        string? chart = null;
        for (var i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--seeds": seeds = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--level": only = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--seed": oneSeed = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--moves": moves = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--luxury": luxury = true; break;
                case "--chart": chart = Next(); break;
                default: Console.Error.WriteLine($"levels: unknown option '{args[i]}'"); return 2;
            }
        }
        var files = luxury ? LuxuryLevels() : Directory.GetFiles(Path.Combine(ContentFolder.Find(), "levels"), "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        var catalogue = BlockCatalogue.Create();
        // The board notes every lit candle and coupon; a thousand games of them would bury the table.
        Vantor.Logger.EngineLog.Output = TextWriter.Null;
        bool failed = false;
        int played = 0;
        List<(int Index, double Rate, bool Hard)> rates = [];
        Console.WriteLine($"{"level",-11} {"index",5} {"won",9} {"rate",5} {"moves left",10} {"turns",6}  notes");
        foreach (var file in files)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var text = File.ReadAllText(file);
            if (only >= 0 && Vantor.Match3.LevelData.LevelFile.Read(name, text, catalogue).index != only) continue;
            List<TrialResult> results = [];
            int first = oneSeed >= 0 ? oneSeed : 1, last = oneSeed >= 0 ? oneSeed : seeds;
            for (int seed = first; seed <= last; seed++)
            {
                results.Add(LevelTrial.Play(name, text, catalogue, seed, moves));
            }
            if (results.Count == 0) continue;
            played++;
            failed |= Report(results, moves != null);
            rates.Add((results[0].Index, Rate(results), IsHard(text, name, catalogue)));
        }
        if (played == 0)
        {
            Console.Error.WriteLine("levels: no level to play" + (only >= 0 ? " with index " + only : ""));
            return 1;
        }
        if (chart != null)
        {
            File.WriteAllText(chart, WinRateChart.Svg(rates));
            Console.WriteLine("levels: the win rates are drawn in " + chart);
        }
        Console.WriteLine(failed ? "levels: FAILED" : "levels: every level was won, and every turn ended");
        return failed ? 1 : 0;
    }

    static string[] LuxuryLevels()
    {
        var folder = Path.Combine(ContentFolder.Find(), Vantor.Meta.Luxury.LuxurySourceFile.Folder);
        List<string> files = [];
        foreach (var file in Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories))
            if (Path.GetFileName(file) != Vantor.Meta.Luxury.LuxurySourceFile.DefinitionFile) files.Add(file);
        return [.. files];
    }

    static double Rate(List<TrialResult> results)
    {
        int won = 0;
        foreach (var r in results) if (r.End == TrialEnd.Won) won++;
        return 100.0 * won / results.Count;
    }

    static bool IsHard(string text, string name, Vantor.Match3.BoardViewData catalogue) =>
        Vantor.Match3.LevelData.LevelFile.Read(name, text, catalogue).isHardLevel;

    // One line for the level, then its failures; true when the level fails the run.
    static bool Report(List<TrialResult> results, bool showNeeds)
    {
        int won = 0, movesLeft = 0, turns = 0, lost = 0;
        List<TrialResult> broken = [];
        foreach (var r in results)
        {
            turns += r.Turns;
            switch (r.End)
            {
                case TrialEnd.Won: won++; movesLeft += r.MovesLeft; break;
                case TrialEnd.Lost: lost++; break;
                default: broken.Add(r); break;
            }
        }
        var first = results[0];
        double rate = 100.0 * won / results.Count;
        string left = won > 0 ? (movesLeft / (double)won).ToString("0.0", CultureInfo.InvariantCulture) : "-";
        string notes = won == 0 ? "NEVER WON" : broken.Count > 0 ? broken.Count + " broken" : "";
        if (showNeeds && won > 0) notes += Needs(results);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{first.Level,-11} {first.Index,5} {won,4}/{results.Count,-4} {rate,4:0}% {left,10} {turns / (double)results.Count,6:0.0}  {notes}"));
        for (int i = 0; i < broken.Count && i < ShownFailures; i++)
        {
            var r = broken[i];
            Console.WriteLine($"    {r.End} at turn {r.Turns}: {FirstLine(r.Detail)}");
            Console.WriteLine($"    repeat with: ./dev.sh levels --level {r.Index} --seed {r.Seed}");
        }
        if (won == 0) Console.WriteLine($"    repeat with: ./dev.sh levels --level {first.Index} --seed {first.Seed}");
        return won == 0 || broken.Count > 0;
    }

    static readonly int[] Shares = [99, 95, 90, 85, 80, 75, 70, 65, 60, 55, 50, 40, 30, 20];

    // The moves within which each share of the games was won, for setting a level's moves.
    static string Needs(List<TrialResult> results)
    {
        List<int> turns = [];
        foreach (var r in results)
            if (r.End == TrialEnd.Won) turns.Add(r.Turns);
        turns.Sort();
        var text = new System.Text.StringBuilder(" moves for");
        foreach (var share in Shares)
        {
            int needed = (int)Math.Ceiling(results.Count * share / 100.0);
            text.Append(' ').Append(share).Append("%:").Append(needed <= turns.Count ? turns[needed - 1].ToString(CultureInfo.InvariantCulture) : "-");
        }
        return text.ToString();
    }

    static string FirstLine(string? text)
    {
        if (text == null) return "";
        int end = text.IndexOf('\n');
        return end < 0 ? text : text[..end];
    }
}
