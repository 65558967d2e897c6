/*
 * Loads a damaged main profile many times in one process to see that the backup steps in. Run
 * writes a good backup once, then each round overwrites the main file with bytes from Damage and
 * loads them through a fresh ProfileModule, stopping with exit code 1 at the first failure. The
 * engine's log goes to a null writer meanwhile, and the finally block restores it and deletes the
 * folder.
 */
using System.Diagnostics;
using Vantor.Data;
using Vantor.HomeDesign.Data;
using Vantor.Server;

namespace Vantor.Tools.Soak;

/// <summary>
/// Starts the game's load over damaged main files (flipped, cut, swollen, with impossible lengths) beside a good
/// backup: none may crash, hang, or make a new player.
/// </summary>
static class DamagedLaunches
{
    public const int DefaultCount = 10_000;
    const int HangMs = 2_000;

    public static int Run(int count)
    {
        var folder = Directory.CreateTempSubdirectory("plinthora-damaged-").FullName;
        var log = Vantor.Logger.EngineLog.Output;
        Vantor.Logger.EngineLog.Output = TextWriter.Null;
        try
        {
            var files = ProfileFiles.In(folder);
            var good = ProfileCodec.Encode(Profile());
            File.WriteAllBytes(files.Backup, good);
            // The count is also the seed, so a run with the same count draws the same damage.
            var random = new Random(count);
            var fromMain = 0;
            var slowest = 0.0;
            for (var i = 0; i < count; i++)
            {
                var damaged = Damage(good, random);
                File.WriteAllBytes(files.Main, damaged);
                var watch = Stopwatch.StartNew();
                ServerDataSender.Instance = new ServerDataSender(new ServerSettings(), Path.Combine(folder, "no-server"));
                var module = new ProfileModule { Files = files, Store = new KeyValueFile(Path.Combine(folder, "stored-settings")) };
                var called = false;
                module.Load(_ => called = true);
                var ms = watch.Elapsed.TotalMilliseconds;
                slowest = Math.Max(slowest, ms);
                if (!called || module.GetLatestActiveProfile() is null || ms > HangMs)
                {
                    Console.Error.WriteLine($"damaged file {i}: {(called ? "a new player" : "no answer")} after {ms:F0} ms");
                    // Written outside the working folder, which the finally block deletes, so the
                    // failing bytes outlive the run.
                    File.WriteAllBytes(Path.Combine(Path.GetTempPath(), "plinthora-damaged-failure.profile"), damaged);
                    return 1;
                }
                if (ProfileCodec.Decode(damaged, out _) is not null) fromMain++;
            }
            Console.WriteLine($"damaged: {count} damaged main files, no crash, no hang (slowest load {slowest:F1} ms), " +
                $"no new player; {fromMain} still read as a profile, the rest gave way to the backup");
            return 0;
        }
        finally
        {
            Vantor.Logger.EngineLog.Output = log;
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The index runs from 0 to Length - 1, so a cut can leave an empty file but loses at least one
    /// byte. Flips XOR with 1 to 255, never 0, so each one changes the byte it hits.
    /// </summary>
    static byte[] Damage(byte[] good, Random random)
    {
        var at = random.Next(good.Length);
        switch (random.Next(4))
        {
            case 0:
                var flipped = (byte[])good.Clone();
                for (var n = random.Next(1, 5); n > 0; n--) flipped[random.Next(flipped.Length)] ^= (byte)random.Next(1, 256);
                return flipped;
            case 1:
                return good[..at];
            case 2:
                var swell = new byte[random.Next(1, 4096)];
                random.NextBytes(swell);
                return [.. good[..at], .. swell, .. good[at..]];
            default:
                // In MessagePack 0xdf opens a map whose count is the next four bytes, here
                // 0x7fffffff: 2,147,483,647 entries.
                return [.. good[..at], 0xdf, 0x7f, 0xff, 0xff, 0xff, .. good[at..]];
        }
    }

    static PlayerProfileV3 Profile()
    {
        var p = new PlayerProfileV3 { Id = "device", Wallet = new Wallet(), State = new GameState { LastMatch3LevelWon = 90 } };
        // Must come before the loop, which dereferences State and StageStates to add 8 rooms of 10
        // purchased spots.
        p.CheckForNull();
        for (var room = 1; room <= 8; room++)
        {
            var state = new StageState { Name = "room" + room, Index = room };
            for (var spot = 0; spot < 10; spot++) state.ActionStates!["spot" + spot] = new ActionSetState { Name = "spot" + spot, IsPurchased = true };
            p.State!.StageStates!["room" + room] = state;
        }
        return p;
    }
}
