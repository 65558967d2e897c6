/*
 * Times one save of a large profile against plain flushed writes of the same amount of data under
 * the same temporary folder, and turns the comparison into an exit code. Run builds and fills the
 * profile, times its save, then times the bare writes. The bare part comes second because it
 * writes the bytes of the profile just saved. Both sides go through Median, so they get the same
 * warm-up and the same number of timed rounds.
 */
using System.Diagnostics;
using Vantor.Data;
using Vantor.HomeDesign.Data;
using Vantor.Server;

namespace Vantor.Tools.Soak;

/// <summary>
/// A late-game profile's save time beside the bare cost of writing and flushing the same files (the JSON copy, two
/// backups, the temporary file and the main file) with nothing else.
/// </summary>
static class SaveBench
{
    const int Rounds = 60;
    const int WarmUp = 100;

    public static int Run()
    {
        var folder = Directory.CreateTempSubdirectory("plinthora-bench-").FullName;
        try
        {
            Vantor.Logger.EngineLog.Output = TextWriter.Null;
            ServerDataSender.Instance = new ServerDataSender(new ServerSettings(), Path.Combine(folder, "no-server"));
            var module = new ProfileModule { Files = ProfileFiles.In(folder), Store = new KeyValueFile(Path.Combine(folder, "stored-settings")) };
            var profile = module.Create();
            Fill(profile);
            module.Save();
            module.Save();
            // The level rises before each save, so no two saves write the same profile. With 100
            // warm-up and 60 timed calls it goes from 400 to 560.
            var save = Median(() => { profile.State!.LastMatch3LevelWon++; module.Save(); });

            var bytes = module.GetBytes();
            var json = System.Text.Encoding.UTF8.GetBytes(ProfileJson.Write(profile));
            var files = ProfileFiles.In(Path.Combine(folder, "bare"));
            // The bare writes need their folder to exist beforehand, and creating it here keeps
            // that cost out of the timing.
            Directory.CreateDirectory(Path.GetDirectoryName(files.Main)!);
            var bare = Median(() =>
            {
                DurableFile.WriteFlushed(Path.Combine(folder, "bare", "settings.json"), json);
                DurableFile.WriteFlushed(files.Backup2, bytes);
                DurableFile.WriteFlushed(files.Backup, bytes);
                DurableFile.WriteFlushed(files.Temp, bytes);
                DurableFile.WriteFlushed(files.Main, bytes);
            });
            // The factor leaves room for the save's own work, and the flat 3 ms keeps the bound
            // usable when the disk is very fast: bare 4 ms allows 9 ms, bare 0.2 ms allows 3.3 ms.
            var limit = bare * 1.5 + 3;
            Console.WriteLine($"  profile save (late game, {bytes.Length / 1024} KiB file, {json.Length / 1024} KiB JSON): " +
                $"median {save:F2} ms; bare write and flush of the same files {bare:F2} ms; allowed {limit:F2} ms");
            return save <= limit ? 0 : 1;
        }
        finally
        {
            Vantor.Logger.EngineLog.Output = null;
            Directory.Delete(folder, recursive: true);
        }
    }

    static double Median(Action step)
    {
        // The first calls run before the runtime has optimised the code; a game that saves for hours does not.
        for (var i = 0; i < WarmUp; i++) step();
        var times = new double[Rounds];
        for (var i = 0; i < Rounds; i++)
        {
            var watch = Stopwatch.StartNew();
            step();
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        // With 60 sorted times this is index 30, the upper of the two middle values, so a few slow
        // flushes do not move the result.
        return times[Rounds / 2];
    }

    /// <summary>
    /// Expects a profile fresh from Create, whose state, collections and wallet already exist. The
    /// rooms alone add 30 * 16 = 480 spots and 30 * 20 = 600 dialogue blocks.
    /// </summary>
    static void Fill(PlayerProfileV3 p)
    {
        p.State!.LastMatch3LevelWon = 400;
        for (var room = 1; room <= 30; room++)
        {
            var state = new StageState { Name = "room" + room, Index = room, IsLevelOpen = true, IsLevelCompleted = true };
            // The applied index cycles through 1, 2 and 3: spot 0 gets 1, spot 2 gets 3, spot 15
            // gets 1 again.
            for (var spot = 0; spot < 16; spot++)
                state.ActionStates!["spot" + spot] = new ActionSetState { Name = "spot" + spot, IsPurchased = true, AppliedIndex = 1 + spot % 3 };
            for (var block = 0; block < 20; block++) state.DlgBlockStates!["block" + block] = new DlgBlockState { IsBlockViewed = true };
            p.State.StageStates!["room" + room] = state;
            p.ProfileSceneDatas!.Add(new ProfileSceneData { SceneName = "room" + room, StarCount = room });
        }
        for (var i = 0; i < 150; i++) p.ProfilePurchaseDatas!.Add(new ProfilePurchaseData { ProductID = "gems_" + i, PricePayed = 49000, PurchaseNumber = i + 1 });
        for (var i = 0; i < 200; i++) p.IntVariables!["ShopOfferBought:offer" + i] = 1;
        for (var i = 0; i < 13; i++) p.Wallet!.SetValue((CurrencyName)i, (uint)(1000 + i));
    }
}
