/*
 * Tests that saves survive a sudden process death, and is the entry to the other soak modes,
 * chosen by the first argument. In the default mode Soak repeatedly calls RunAndKill, which starts
 * this same program as a child running SaveLoop, and then loads the folder in this process to see
 * which level survived. The child reports a level only after its save has returned, so the last
 * line read is the lower bound for what must be found. The folder lives on between kills, so each
 * child continues from the previous one's files.
 */
using System.Diagnostics;
using System.Globalization;
using Vantor.Data;

namespace Vantor.Tools.Soak;

/// <summary>
/// Kills a process that saves the profile in a loop at random moments, and checks after each kill that the next
/// start finds the last completed save or the one that was in progress.
/// </summary>
[Verb("soak", "kill a saving process at random moments and check that no save is lost (--kills N, --seed S; --bench; --damaged N --seed S: start the game over damaged folders; --server: start it against hostile servers; " +
    "--game: random play of the whole game, --seed S --actions N --profile early|middle|late --stop --trace --mouse-only)")]
public sealed class SoakVerb : IVerb
{
    const int DefaultKills = 200;
    const int MinLifeMs = 30;
    /// <summary>
    /// Exclusive as the upper bound of Random.Next, so a life lasts 30 to 399 ms.
    /// </summary>
    const int MaxLifeMs = 400;
    const string ChildFlag = "--child";
    /// <summary>
    /// Shared by the writer in SaveLoop and the parser below; "saved 42" is read as level 42.
    /// </summary>
    internal const string SavedLine = "saved ";

    public int Run(string[] args)
    {
        if (args.Length == 2 && args[0] == ChildFlag) return SaveLoop.Run(args[1]);
        if (args.Length >= 1 && args[0] == "--bench") return SaveBench.Run();
        if (args.Length >= 1 && args[0] == GameSoakMode.Flag) return GameSoakMode.Run(args);
        if (args.Length >= 1 && args[0] == ServerStarts.Flag) return ServerStarts.Run();
        if (args.Length >= 1 && args[0] == "--damaged") return DamagedStarts.Run(Option(args, "--damaged", DamagedStarts.DefaultCount), Option(args, "--seed", 1));
        var kills = Option(args, "--kills", DefaultKills);
        // A seed repeats the sequence of lifetimes, but not the exact point in a save where a kill
        // lands.
        var seed = Option(args, "--seed", 1);
        var folder = Directory.CreateTempSubdirectory("plinthora-soak-").FullName;
        try { return Soak(folder, kills, new Random(seed)); }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>
    /// Takes the argument after the name, or the fallback when the name is absent or comes last.
    /// </summary>
    static int Option(string[] args, string name, int fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : fallback;
    }

    static int Soak(string folder, int kills, Random random)
    {
        // The same -1 that LoadLevel returns for a folder without a save.
        var known = -1;
        var longest = 0;
        for (var k = 1; k <= kills; k++)
        {
            var saved = RunAndKill(folder, random.Next(MinLifeMs, MaxLifeMs));
            // A life that reported no save is judged by the level found after the previous kill.
            // If 41 was the last one reported, 41 and 42 are both accepted.
            var last = saved.Count > 0 ? saved[^1] : known;
            var found = SaveLoop.LoadLevel(folder);
            // The kill may fall inside a save: its bytes either fully replaced the file or not at all.
            if (found != last && found != last + 1)
            {
                Console.Error.WriteLine($"kill {k}: the next start found save {found}, expected {last} or {last + 1}");
                return 1;
            }
            longest = Math.Max(longest, saved.Count);
            // The level found, not the last one reported, because the next child loads it and
            // counts on from there.
            known = found;
        }
        Console.WriteLine($"soak: {kills} kills, every start found the last save or the one in progress " +
            $"(last save {known}, up to {longest} saves in one life)");
        return 0;
    }

    static List<int> RunAndKill(string folder, int lifeMs)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(SoakVerb).Assembly.Location);
        start.ArgumentList.Add("soak");
        start.ArgumentList.Add(ChildFlag);
        start.ArgumentList.Add(folder);
        var saved = new List<int>();
        using var child = Process.Start(start)!;
        // The handler runs on other threads while this method polls the list, hence the lock
        // around each use. The closing event carries null data, which the pattern drops.
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line && line.StartsWith(SavedLine, StringComparison.Ordinal))
                lock (saved) saved.Add(int.Parse(line[SavedLine.Length..], CultureInfo.InvariantCulture));
        };
        // Error output is read and dropped, since a child that fills an unread pipe would block.
        child.ErrorDataReceived += (_, _) => { };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        // The life is counted from the first save, so that process start-up does not eat it.
        var watch = Stopwatch.StartNew();
        while (watch.ElapsedMilliseconds < 10_000 && !child.HasExited)
        {
            lock (saved) if (saved.Count > 0) break;
            Thread.Yield();
        }
        watch.Restart();
        while (watch.ElapsedMilliseconds < lifeMs && !child.HasExited) Thread.Yield();
        if (!child.HasExited) child.Kill();
        // Without a time limit this also waits for the redirected output to end, so lines printed
        // just before the kill are in the list. Missing them would make the expected level too
        // low.
        child.WaitForExit();
        lock (saved) return [.. saved];
    }
}
