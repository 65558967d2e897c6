/*
 * Runs complete game starts against servers that misbehave and checks what the player sees and
 * what is left on disk. Run makes one template folder, then loops over the server kinds and both
 * sorts of player, giving each start an emptied folder and its own server. Start plays a single
 * launch to the home, quits, and compares the files with what they held before. A broken
 * expectation travels as an exception from Start to Run, which counts it and goes on with the next
 * start.
 */
using System.Diagnostics;
using Vantor.Core.AssetStreaming;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Services.Platform;

namespace Vantor.Tools.Soak;

/// <summary>
/// Starts the whole game against each kind of hostile game server, once as a returning player (a folder at
/// level 19) and once as a new one (an empty folder): every start must reach the home, the returning player
/// with the local profile, the new one with a profile of their own id, and no server reply may replace or
/// spoil a local file.
/// </summary>
static class ServerStarts
{
    public const string Flag = "--server";
    /// <summary>
    /// Far below the 90 s that SoakGame waits for a start-up step, so a request can time out while
    /// that wait is still running.
    /// </summary>
    const double TimeoutSeconds = 1;

    public static int Run()
    {
        ContentPaths.Root = ContentFolder.Find();
        // On Linux /dev/shm is kept in memory, so the many folder resets there do not touch a
        // disk; elsewhere the usual temporary folder serves.
        var parent = Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
        var root = Path.Combine(parent, "plinthora-server-" + Guid.NewGuid().ToString("N"));
        var log = Vantor.Logger.EngineLog.Output;
        Vantor.Logger.EngineLog.Output = TextWriter.Null;
        var watch = Stopwatch.StartNew();
        var failures = 0;
        var starts = 0;
        try
        {
            var template = Path.Combine(root, "template");
            Directory.CreateDirectory(template);
            // The template is made once, and the clock it returns is the launch time of every
            // start.
            var clock = DamagedStarts.MakeTemplate(template);
            var folder = Path.Combine(root, "player");
            foreach (var kind in HostileServer.Kinds)
                foreach (var returning in new[] { true, false })
                {
                    starts++;
                    var who = returning ? "returning player" : "new player";
                    // The same path serves each start, so whatever the previous player left must
                    // go first; a new player has to find nothing at all.
                    if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
                    Directory.CreateDirectory(folder);
                    if (returning) DamagedStarts.Reset(template, folder);
                    // A server per start means its request count covers this start alone. It is
                    // disposed at the end of the iteration, after a failure too.
                    using var server = new HostileServer(kind);
                    var seconds = Stopwatch.StartNew();
                    try
                    {
                        var outcome = Start(folder, clock, server, returning);
                        Console.WriteLine($"server: {kind}, {who}: {outcome} ({server.Requests} requests, {seconds.Elapsed.TotalSeconds:F1} s)");
                    }
                    catch (Exception e) when (e is Driver.DriverException or CallbackFailedException or IOException or SoakCheckFailed)
                    {
                        // A failed start does not end the run, but an exception of a type not
                        // listed above does.
                        failures++;
                        Console.Error.WriteLine($"server: {kind}, {who}: FAILED: {e.Message}");
                    }
                }
            Console.WriteLine(failures == 0
                ? $"server: {starts} starts against {HostileServer.Kinds.Length} kinds of hostile server reached the home with the local profile, in {watch.Elapsed.TotalMinutes:F1} min"
                : $"server: {failures} of {starts} starts FAILED");
            return failures == 0 ? 0 : 1;
        }
        finally
        {
            Vantor.Logger.EngineLog.Output = log;
            // A folder that cannot be removed because of an IOException does not change the
            // result.
            try { Directory.Delete(root, recursive: true); } catch (IOException) { }
        }
    }

    static string Start(string folder, DateTime clock, HostileServer server, bool returning)
    {
        var settings = new PlatformSettings { serverAddress = server.Address, timeoutSeconds = TimeoutSeconds };
        var files = Data.ProfileFiles.In(folder);
        // Empty for a new player; the later reads of it are all guarded by the returning flag.
        var before = returning ? DamagedStarts.Levels(files) : [];
        using var game = new SoakGame(folder) { Settings = settings };
        game.Launch(clock).PressStart().WaitForHome();
        var profile = game.Profile!;
        // The id, like the profile and its level, has to be read before Quit, which makes the
        // application forget its state and drops the host.
        var id = Vantor.AppLifeCycle.App.DeviceUid;
        if (profile.Id != id) throw new SoakCheckFailed($"the profile's id is {profile.Id}, the device's {id}");
        var level = profile.State!.LastMatch3LevelWon;
        if (returning && level != before[0]) throw new SoakCheckFailed($"level {level} loaded, the main file holds {before[0]}");
        if (!returning && level != 0) throw new SoakCheckFailed($"a new player starts at level {level}");
        // Closes the storage before the files are read below. The disposal at the end of the
        // method calls Quit again, which then finds no host and returns.
        game.Quit();
        // A start that sent no request would pass the other checks without having tested anything.
        if (server.Requests == 0) throw new SoakCheckFailed("the server was never asked");
        if (returning)
        {
            var after = DamagedStarts.Levels(files);
            // Copies are compared by position and may only stay or rise: 19 may become 20, but 18
            // fails.
            for (var i = 0; i < before.Length; i++)
                if (after[i] < before[i]) throw new SoakCheckFailed($"a copy held level {before[i]} and now holds {after[i]}");
        }
        var next = ProfileCodec.Decode(File.ReadAllBytes(files.Main), out _);
        // A main file that does not decode gives null, which differs from the id and fails here
        // before the state is read.
        if (next?.Id != id || next.State!.LastMatch3LevelWon < level) throw new SoakCheckFailed("the main file does not hold this player's save");
        return returning ? $"home reached at level {level}, every copy kept" : "home reached as a new player of this device";
    }
}
