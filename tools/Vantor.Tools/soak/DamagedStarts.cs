/*
 * Checks how the game starts when a player's saved files are spoiled. Run has MakeTemplate build
 * one healthy folder; for each start, Reset copies it afresh and Start spoils the copy, works out
 * through Inspect and InspectJson which level should load, launches the game and compares. A Kind
 * is one way to spoil a file, and a Variant pairs kinds with targets. A check that does not hold
 * reaches Run as an exception and is counted, so the remaining starts still run. The byte helpers
 * near the end edit the profile's MessagePack form directly.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using Vantor.Boot;
using Vantor.Core.AssetStreaming;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Services.Platform;

namespace Vantor.Tools.Soak;

/// <summary>
/// Starts the whole game over a player's folder (main file at level 19, backups at 18 and 17, JSON copy at 19)
/// with one or more of its files damaged, unreadable, degenerate, huge or replaced by something that is no file,
/// and checks each start: the best copy that can be read loads, the home is reached (or, when no copy can be
/// read, the start stops at its alert and writes nothing), no good file ends older than it was, and the next
/// start finds at least what this one loaded.
/// </summary>
static class DamagedStarts
{
    public const int DefaultCount = 1_000;
    /// <summary>
    /// The three files hold different levels, so the level that loads shows which of them was read.
    /// The JSON copy shares 19 with the main file.
    /// </summary>
    const int MainLevel = 19;
    const int BackupLevel = 18;
    const int Backup2Level = 17;
    /// <summary>
    /// Bounds the separate settings read in Start, which happens before the game is launched and so
    /// is not covered by the game's own patience.
    /// </summary>
    const double ReadSeconds = 10;
    const double StuckSeconds = 15;

    /// <summary>
    /// FixedVariants walks these values in this order, so a new target gets variants by itself, but
    /// it also needs its path in PathOf and its label in Name, whose last arms take whatever is not
    /// listed.
    /// </summary>
    enum Target { Main, Backup, Backup2, JsonCopy, SettingsStore, DeviceId, Settings }

    /// <summary>
    /// Inside this class the bare name ProfileFiles means this array, which is why the type is
    /// written Data.ProfileFiles below.
    /// </summary>
    static readonly Target[] ProfileFiles = [Target.Main, Target.Backup, Target.Backup2];

    /// <summary>
    /// One way to spoil a file: its name, what it leaves at the path given the good bytes, and what the start
    /// must take it for: a kind that may leave a readable profile (random damage, a refused read that root may
    /// pass) is judged by reading it, every other kind is known to hold no profile, whatever the reader says.
    /// </summary>
    sealed record Kind(string Name, Action<string, byte[], Random> Apply, Found? Leaves = null);

    /// <summary>
    /// Start deletes the target before it calls one of these, because a link, a pipe or a folder
    /// cannot be created where a file still stands. SetLength gives the huge file its 3,221,225,472
    /// bytes without writing them, more than one byte array can hold. Mode 000 has no fixed
    /// verdict, since root may still read the file.
    /// </summary>
    static readonly Kind[] Everywhere =
    [
        new("flipped", (p, g, r) => File.WriteAllBytes(p, Flip(g, r))),
        new("cut", (p, g, r) => File.WriteAllBytes(p, g[..r.Next(g.Length)])),
        new("unreadable: mode 000", (p, g, _) => { File.WriteAllBytes(p, g); if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(p, UnixFileMode.None); }),
        new("unreadable: a link loop", (p, _, _) => File.CreateSymbolicLink(p, p), Found.Unreadable),
        new("huge: 3 GB", (p, _, _) => { using var f = File.Create(p); f.SetLength(3L << 30); }, Found.Unreadable),
        new("special: a pipe", (p, _, _) => Mkfifo(p), Found.Damaged),
        new("special: a link to /dev/zero", (p, _, _) => File.CreateSymbolicLink(p, "/dev/zero"), Found.Damaged),
        new("a folder in its place", (p, _, _) => Directory.CreateDirectory(p), Found.Unreadable),
    ];

    /// <summary>
    /// These edit MessagePack bytes, so they suit the three profile files and not the JSON copy. In
    /// the degenerate profile, 0x82 opens a map of two entries and each 0x80 is an empty map, so it
    /// parses well yet holds no player. The renamed keys keep their length, which leaves the rest
    /// of the file where it was.
    /// </summary>
    static readonly Kind[] ProfileOnly =
    [
        new("swollen", (p, g, r) => File.WriteAllBytes(p, Swell(g, r))),
        new("impossible length", (p, g, r) => { var at = r.Next(g.Length); File.WriteAllBytes(p, [.. g[..at], 0xdf, 0x7f, 0xff, 0xff, 0xff, .. g[at..]]); }),
        new("degenerate: a wallet and a state only", (p, _, _) => File.WriteAllBytes(p, [0x82, .. Key("Wallet"), 0x80, .. Key("State"), 0x80]), Found.Damaged),
        new("degenerate: no id", (p, g, _) => File.WriteAllBytes(p, Renamed(g, "Id", "Ix")), Found.Damaged),
        new("degenerate: the level's key lost", (p, g, _) => File.WriteAllBytes(p, Renamed(g, "LastMatch3LevelWon", "LastMatch3LevelWan")), Found.Damaged),
        new("duplicate keys: an empty state after the real one", (p, g, _) => File.WriteAllBytes(p, WithEntry(g, [.. Key("State"), 0x80])), Found.Damaged),
        new("duplicate keys: the id twice", (p, g, _) => File.WriteAllBytes(p, WithEntry(g, [.. Key("Id"), .. Key("someone-else")])), Found.Damaged),
        new("duplicate keys: a state key twice", (p, g, _) => File.WriteAllBytes(p, StateKeyTwice(g)), Found.Damaged),
    ];

    static readonly Kind[] JsonOnly =
    [
        new("degenerate: a wallet and a state only", (p, _, _) => File.WriteAllText(p, "{\"Wallet\":{},\"State\":{}}"), Found.Damaged),
    ];

    /// <summary>
    /// None of these has a fixed verdict: random damage may miss anything that matters, so Start
    /// reads the result to learn what is left. Here 0xdd opens a MessagePack array with a four-byte
    /// count of at least 0x7f00ffff. The JSON copy receives the same damage, where these are just
    /// stray bytes.
    /// </summary>
    static readonly Kind[] Random4 =
    [
        new("random: flipped", (p, g, r) => File.WriteAllBytes(p, Flip(g, r))),
        new("random: cut", (p, g, r) => File.WriteAllBytes(p, g[..r.Next(g.Length)])),
        new("random: swollen", (p, g, r) => File.WriteAllBytes(p, Swell(g, r))),
        new("random: impossible length", (p, g, r) => { var at = r.Next(g.Length); File.WriteAllBytes(p, [.. g[..at], 0xdd, 0x7f, (byte)r.Next(256), 0xff, 0xff, .. g[at..]]); }),
    ];

    /// <summary>A variant: the files it spoils, each with how.</summary>
    sealed record Variant(string Name, (Target Target, Kind Kind)[] Spoils);

    /// <summary>
    /// Gives 86 variants: 16 kinds for each of the three profile files, 9 for the JSON copy, 8 for
    /// each of the three other files, and 5 combinations. Run uses them on even starts, so 171
    /// starts are needed to reach each one once.
    /// </summary>
    static List<Variant> FixedVariants()
    {
        var list = new List<Variant>();
        foreach (var target in Enum.GetValues<Target>())
        {
            Kind[] kinds = target switch
            {
                Target.Main or Target.Backup or Target.Backup2 => [.. Everywhere, .. ProfileOnly],
                Target.JsonCopy => [.. Everywhere, .. JsonOnly],
                _ => Everywhere,
            };
            foreach (var kind in kinds) list.Add(new($"{Name(target)}: {kind.Name}", [(target, kind)]));
        }
        // Looks a kind up by its exact name and yields null when none matches, so renaming a kind
        // means changing the combinations below too. JsonOnly is left out of the search: it has a
        // kind of the same name as one in ProfileOnly, and the profile files need the MessagePack
        // one.
        Kind Of(string name) => Array.Find([.. Everywhere, .. ProfileOnly], k => k.Name == name)!;
        list.Add(new("main a folder, backup degenerate", [(Target.Main, Of("a folder in its place")), (Target.Backup, Of("degenerate: a wallet and a state only"))]));
        list.Add(new("main a pipe, backup 3 GB, backup2 with the id twice", [(Target.Main, Of("special: a pipe")), (Target.Backup, Of("huge: 3 GB")), (Target.Backup2, Of("duplicate keys: the id twice"))]));
        // With main and backup gone, backup2 is the best copy left, so level 17 is expected.
        list.Add(new("main and backup folders", [(Target.Main, Of("a folder in its place")), (Target.Backup, Of("a folder in its place"))]));
        // No profile file can be read here, so the JSON copy has to supply level 19.
        list.Add(new("all three files folders", [(Target.Main, Of("a folder in its place")), (Target.Backup, Of("a folder in its place")), (Target.Backup2, Of("a folder in its place"))]));
        // The one fixed variant that leaves nothing to load: Start then expects the alert and an
        // untouched folder instead of the home.
        list.Add(new("all three files and the JSON copy unreadable", [(Target.Main, Of("unreadable: a link loop")), (Target.Backup, Of("a folder in its place")), (Target.Backup2, Of("huge: 3 GB")), (Target.JsonCopy, Of("a folder in its place"))]));
        return list;
    }

    static string Name(Target target) => target switch
    {
        Target.Main => "main",
        Target.Backup => "backup",
        Target.Backup2 => "backup2",
        Target.JsonCopy => "JSON copy",
        Target.SettingsStore => "settings-store.json",
        Target.DeviceId => "device-id",
        _ => "settings.json",
    };

    /// <summary>
    /// Returns 0 when all starts pass and 1 otherwise. The count and seed together repeat a run's
    /// choices and damage.
    /// </summary>
    public static int Run(int count, int seed)
    {
        ContentPaths.Root = ContentFolder.Find();
        // On Linux /dev/shm is held in memory, which spares the disk the many folder copies;
        // elsewhere the temporary folder serves.
        var parent = Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
        var root = Path.Combine(parent, "plinthora-damaged-" + Guid.NewGuid().ToString("N"));
        var log = Vantor.Logger.EngineLog.Output;
        Vantor.Logger.EngineLog.Output = TextWriter.Null;
        var watch = Stopwatch.StartNew();
        try
        {
            var template = Path.Combine(root, "template");
            Directory.CreateDirectory(template);
            var clock = MakeTemplate(template);
            var fixedVariants = FixedVariants();
            // One generator picks the random variants and also feeds the damage in both kinds of
            // start. What start i receives therefore depends on the draws of the starts before it,
            // and replaying it alone gives other bytes.
            var random = new Random(seed);
            var outcomes = new SortedDictionary<string, int>(StringComparer.Ordinal);
            var failures = 0;
            var folder = Path.Combine(root, "player");
            for (var i = 0; i < count; i++)
            {
                // Every other start takes the next fixed variant, the rest random damage to one of the copies.
                var variant = i % 2 == 0
                    ? fixedVariants[i / 2 % fixedVariants.Count]
                    : RandomVariant(random);
                Reset(template, folder);
                string outcome;
                // The listed exceptions count as a failed start and the loop goes on. Any other
                // type ends the whole run, after the finally block has put the log back.
                try { outcome = Start(folder, clock, variant, random); }
                catch (Exception e) when (e is Driver.DriverException or Engine.CallbackFailedException or IOException or SoakCheckFailed)
                {
                    outcome = "FAILED";
                    failures++;
                    Console.Error.WriteLine($"variant {i} ({variant.Name}): {e.Message}");
                }
                outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
                if ((i + 1) % 100 == 0) Console.WriteLine($"damaged: {i + 1} of {count} starts, {failures} failed, {watch.Elapsed.TotalMinutes:F1} min");
            }
            Console.WriteLine($"damaged: {count} starts over damaged folders ({fixedVariants.Count} fixed variants in turn, every other one random damage), seed {seed}, {watch.Elapsed.TotalMinutes:F1} min:");
            foreach (var (outcome, n) in outcomes) Console.WriteLine($"  {n,5}  {outcome}");
            Console.WriteLine(failures == 0
                ? "damaged: every start loaded the best readable copy, reached the home or stopped at the alert, and lost no good copy"
                : $"damaged: {failures} starts FAILED");
            return failures == 0 ? 0 : 1;
        }
        finally
        {
            Vantor.Logger.EngineLog.Output = log;
            try { Directory.Delete(root, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Spoils a single copy, so the other three stay good and there is always a level to expect.
    /// </summary>
    static Variant RandomVariant(Random random)
    {
        Target[] targets = [Target.Main, Target.Backup, Target.Backup2, Target.JsonCopy];
        var target = targets[random.Next(targets.Length)];
        var kind = Random4[random.Next(Random4.Length)];
        return new($"{Name(target)}: {kind.Name}", [(target, kind)]);
    }

    /// <summary>A middle-game player written by the game, then given the four copies at their levels.</summary>
    internal static DateTime MakeTemplate(string folder)
    {
        using var game = new SoakGame(folder);
        // The clock returned from here is handed to each later launch, so the starts all begin
        // from the time at which this player was written.
        var clock = SoakProfiles.Write(game, SoakProfiles.Middle, GameSoak.Start);
        var files = Data.ProfileFiles.In(folder);
        var profile = ProfileCodec.Decode(File.ReadAllBytes(files.Main), out _)!;
        // One profile object is encoded three times with a different level each time, so the files
        // differ in nothing else that this code sets.
        foreach (var (path, level) in new[] { (files.Main, MainLevel), (files.Backup, BackupLevel), (files.Backup2, Backup2Level) })
        {
            profile.State!.LastMatch3LevelWon = level;
            File.WriteAllBytes(path, ProfileCodec.Encode(profile));
        }
        // The loop leaves the level at 17, so it is put back to 19 before the JSON copy is
        // written.
        profile.State!.LastMatch3LevelWon = MainLevel;
        var store = new KeyValueFile(Path.Combine(folder, "stored-settings"));
        store.SetString(ProfileModule.JsonKey, ProfileJson.Write(profile));
        store.Save();
        // Reset copies what it finds in the template, so a leftover temporary file would turn up
        // in each start as one more source.
        File.Delete(files.Temp);
        // Start reads a target's good bytes before spoiling it, so settings.json has to exist even
        // though its content is this short.
        File.WriteAllText(Path.Combine(folder, PlatformSettings.FileName), "{\"timeoutSeconds\": 2}");
        return clock;
    }

    /// <summary>
    /// Starts from an empty folder because spoiled files, links and folders from the last variant
    /// must not carry over. The lock file is skipped: it belongs to the session that made the
    /// template. File.Copy does not overwrite, so a path that already exists would throw.
    /// </summary>
    internal static void Reset(string template, string folder)
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.GetFiles(template, "*", SearchOption.AllDirectories))
        {
            if (Path.GetFileName(file) == Engine.DataLock.FileName) continue;
            var to = Path.Combine(folder, Path.GetRelativePath(template, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
    }

    /// <summary>
    /// The JSON copy's file is named by the key's UTF-8 bytes in upper-case hex, so a key "Ab"
    /// would give 4162.value. This has to agree with the name KeyValueFile uses, or Start finds no
    /// file to spoil and its read throws.
    /// </summary>
    static string PathOf(string folder, Target target)
    {
        var files = Data.ProfileFiles.In(folder);
        return target switch
        {
            Target.Main => files.Main,
            Target.Backup => files.Backup,
            Target.Backup2 => files.Backup2,
            Target.JsonCopy => Path.Combine(folder, "stored-settings", Convert.ToHexString(Encoding.UTF8.GetBytes(ProfileModule.JsonKey)) + ".value"),
            Target.SettingsStore => Path.Combine(folder, Engine.KeyValueStore.FileName),
            Target.DeviceId => Path.Combine(folder, Engine.DeviceId.FileName),
            _ => Path.Combine(folder, PlatformSettings.FileName),
        };
    }

    /// <summary>What a source holds once spoiled, as the start will find it.</summary>
    enum Found { Intact, Lossy, Damaged, Unreadable }

    /// <summary>Spoils the files, starts the game and checks it; the outcome's line.</summary>
    static string Start(string folder, DateTime clock, Variant variant, Random random)
    {
        // Verdicts fixed by the kind. A target listed here is not inspected and gets level -1, so
        // the reader being tested has no say in what it holds.
        var known = new Dictionary<Target, Found>();
        foreach (var (target, kind) in variant.Spoils)
        {
            var path = PathOf(folder, target);
            // The good bytes must be in memory before the delete, since most kinds build their
            // damage from them or replace the path altogether.
            var good = File.ReadAllBytes(path);
            File.Delete(path);
            kind.Apply(path, good, random);
            if (kind.Leaves is { } leaves) known[target] = leaves;
        }

        // What each copy holds now, read as plainly as a new process would read it.
        Target[] sources = [Target.Main, Target.Backup, Target.Backup2];
        var found = new (Found Found, int Level)[3];
        for (var i = 0; i < 3; i++)
            found[i] = known.TryGetValue(sources[i], out var leaves) ? (leaves, -1) : Inspect(PathOf(folder, sources[i]));
        (Found Found, int Level) json = known.TryGetValue(Target.JsonCopy, out var jsonLeaves) ? (jsonLeaves, -1) : InspectJson(PathOf(folder, Target.JsonCopy));
        // The order is: first intact file, then first lossy file, then an intact JSON copy. A
        // lossy main at 19 beside an intact backup at 18 gives 18, because a whole older copy
        // beats a partial newer one. With three damaged files and a good JSON copy it gives 19.
        int? expected = null;
        for (var i = 0; i < 3 && expected is null; i++) if (found[i].Found == Found.Intact) expected = found[i].Level;
        for (var i = 0; i < 3 && expected is null; i++) if (found[i].Found == Found.Lossy) expected = found[i].Level;
        if (expected is null && json.Found == Found.Intact) expected = json.Level;
        // Having no expected level is acceptable only when some copy could not be read, as that is
        // the case the alert is for. If the copies were all merely damaged, the variant itself is
        // rejected.
        var unreadable = Array.Exists(found, f => f.Found == Found.Unreadable) || json.Found == Found.Unreadable;
        if (expected is null && !unreadable) throw new SoakCheckFailed("the variant leaves no copy at all");

        // A start takes well under a second here: one that waits this long is stuck.
        using var game = new SoakGame(folder) { Patience = StuckSeconds };
        if (variant.Spoils.Any(s => s.Target == Target.Settings))
        {
            // Runs as a task so that a read that blocks, on a pipe for instance, ends in a failed
            // check after ten seconds. The settings error comes back as a value because Wait would
            // wrap a thrown one in an AggregateException, which Run does not catch.
            var reading = Task.Run(() =>
            {
                try { return (Settings: PlatformSettings.Load(ContentPaths.Root, folder), Error: (string?)null); }
                catch (SettingsException e) { return (Settings: (PlatformSettings?)null, Error: e.Message); }
            });
            if (!reading.Wait(TimeSpan.FromSeconds(ReadSeconds))) throw new SoakCheckFailed("reading settings.json hangs");
            if (reading.Result.Error is { } error)
            {
                // The desktop stops here with this one line, before it writes anything.
                if (!error.Contains(PlatformSettings.FileName, StringComparison.Ordinal)) throw new SoakCheckFailed("a settings failure without the file's name: " + error);
                return "settings.json: stopped with one line naming the file";
            }
            game.Settings = reading.Result.Settings;
        }

        // Taken after the spoiling and before the launch, so any difference later comes from the
        // game.
        var before = Snapshot(folder);
        var starting = Stopwatch.StartNew();
        game.Launch(clock);
        if (expected is null)
        {
            game.RealUntil(() => game.World.FindObjectOfType<Vantor.UI.AlertBox>() is { BodyText: ProfileModule.StorageErrorMessage, GameObject.ActiveInHierarchy: true }, "the alert that no copy can be read");
            // Sixty more frames pass after the alert appears, so a profile that loads late, or a
            // late write, is still caught.
            game.Driver.Frames(60);
            if (game.Profile is not null) throw new SoakCheckFailed("a profile loaded although none can be read");
            // Quitting comes before the second snapshot so that anything written on the way out
            // counts as well.
            game.Quit();
            var after = Snapshot(folder);
            if (after != before) throw new SoakCheckFailed("files changed although no copy could be read:\n" + before + "\nbecame\n" + after);
            return "no copy readable: stopped at the alert, nothing written";
        }
        game.PressStart().WaitForHome();
        // A folder in the main file's place: every save of the session misses it, and the home says so.
        if (variant.Spoils.Any(s => s.Target == Target.Main && s.Kind.Name == "a folder in its place"))
            game.RealUntil(() => game.World.FindObjectOfType<Vantor.UI.AlertBox>() is { BodyText: ProfileModule.CannotSaveMessage, GameObject.ActiveInHierarchy: true }, "the notice that the game cannot save");
        // Read while the session is alive; the checks after Quit compare the files on disk with
        // this value.
        var loaded = game.Profile!.State!.LastMatch3LevelWon;
        if (loaded != expected) throw new SoakCheckFailed($"level {loaded} loaded, the best readable copy holds {expected}");
        // Matters most when the device-id file was the one spoiled: the game must then still end
        // up with the id stored in the profile.
        if (Vantor.AppLifeCycle.App.DeviceUid != game.Profile.Id) throw new SoakCheckFailed($"the device id {Vantor.AppLifeCycle.App.DeviceUid} is not the profile's {game.Profile.Id}");
        var seconds = starting.Elapsed.TotalSeconds;
        game.Quit();

        // No good file ends older than it was; the next start finds what this one loaded, or more.
        for (var i = 0; i < 3; i++)
        {
            // Only copies that were intact before the launch are held to this. A backup at 18 may
            // move up to 19 as saves rotate, but it fails at 17 or when it is no longer intact.
            if (found[i].Found != Found.Intact) continue;
            var now = Inspect(PathOf(folder, sources[i]));
            if (now.Found != Found.Intact || now.Level < found[i].Level)
                throw new SoakCheckFailed($"{Name(sources[i])} held level {found[i].Level} and now holds {now.Found} {now.Level}");
        }
        // Goes back to the folder after the session has quit, so it sees what was really left on
        // disk.
        var next = SaveLoop.LoadLevel(folder);
        if (next < loaded) throw new SoakCheckFailed($"the next start finds level {next}, this one loaded {loaded}");
        var which = loaded == MainLevel && found[0].Found == Found.Intact ? "main" : Array.FindIndex(found, f => f.Found is Found.Intact or Found.Lossy) switch
        {
            0 => "main",
            1 => "backup",
            2 => "backup2",
            _ => "JSON copy",
        };
        return seconds > 30 ? $"{which} loaded, home reached (slow: {seconds:F0} s)" : $"{which} loaded, home reached";
    }

    /// <summary>The levels of the main file and the two backups; -1 for one that holds no whole profile.</summary>
    internal static int[] Levels(Data.ProfileFiles files) =>
        [Inspect(files.Main).Level, Inspect(files.Backup).Level, Inspect(files.Backup2).Level];

    /// <summary>
    /// Sorts a file into one of four states. A refused or failed read is Unreadable, while a
    /// missing file or bytes that do not decode are Damaged. Without a profile the level is -1,
    /// below any level used here, so it can never pass for a good copy.
    /// </summary>
    static (Found Found, int Level) Inspect(string path)
    {
        byte[]? bytes;
        try { bytes = DurableFile.ReadIfExists(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return (Found.Unreadable, -1); }
        if (bytes is null) return (Found.Damaged, -1);
        var p = ProfileCodec.Decode(bytes, out var reading);
        return reading switch
        {
            ProfileReading.Intact => (Found.Intact, p!.State!.LastMatch3LevelWon),
            ProfileReading.Lossy => (Found.Lossy, p!.State!.LastMatch3LevelWon),
            _ => (Found.Damaged, -1),
        };
    }

    /// <summary>
    /// Only the folder part of the path is used, since the store finds the value by its key. Asking
    /// CouldNotRead first keeps a value that cannot be read apart from one that does not parse;
    /// both would otherwise end as Damaged. There is no Lossy result for JSON.
    /// </summary>
    static (Found Found, int Level) InspectJson(string path)
    {
        var store = new KeyValueFile(Path.GetDirectoryName(path)!);
        if (store.CouldNotRead(ProfileModule.JsonKey)) return (Found.Unreadable, -1);
        return ProfileModule.FromJson(store.GetString(ProfileModule.JsonKey)) is { } p ? (Found.Intact, p.State!.LastMatch3LevelWon) : (Found.Damaged, -1);
    }

    /// <summary>The profile's files and stored settings as names, sizes and times of change.</summary>
    static string Snapshot(string folder)
    {
        var lines = new List<string>();
        foreach (var entry in Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories))
        {
            var name = Path.GetRelativePath(folder, entry);
            // Other files, such as the lock, may change during a refused start, so they are left
            // out of the comparison.
            if (!name.StartsWith("dravo.users.profile", StringComparison.Ordinal) && !name.StartsWith("stored-settings", StringComparison.Ordinal)) continue;
            var info = new FileInfo(entry);
            // Links and folders are listed by name alone, as their size and time say nothing about
            // a save. For ordinary files the time of change reveals a rewrite that keeps the same
            // length.
            lines.Add(info.LinkTarget is not null || !info.Exists ? name : $"{name} {info.Length} {info.LastWriteTimeUtc.Ticks}");
        }
        // The file system promises no order of entries, and the two snapshots are compared as
        // plain strings.
        lines.Sort(StringComparer.Ordinal);
        return string.Join("\n", lines);
    }

    /// <summary>
    /// Works on a clone and changes one to four bytes. The XOR value is never 0, so 0x41 with 0x01
    /// becomes 0x40, though two hits on the same byte can cancel out.
    /// </summary>
    static byte[] Flip(byte[] good, Random random)
    {
        var bytes = (byte[])good.Clone();
        for (var n = random.Next(1, 5); n > 0; n--) bytes[random.Next(bytes.Length)] ^= (byte)random.Next(1, 256);
        return bytes;
    }

    /// <summary>
    /// Inserts 1 to 4,095 random bytes and keeps all the good ones, so what follows the insertion
    /// is shifted but not lost.
    /// </summary>
    static byte[] Swell(byte[] good, Random random)
    {
        var at = random.Next(good.Length);
        var swell = new byte[random.Next(1, 4096)];
        random.NextBytes(swell);
        return [.. good[..at], .. swell, .. good[at..]];
    }

    /// <summary>
    /// Writes a MessagePack short string: 0xa0 joined with the length, then the text, so "Id"
    /// becomes a2 49 64. This holds for ASCII text of at most 31 characters; at 32 the length bit
    /// is already set in 0xa0 and the header would announce an empty string.
    /// </summary>
    static byte[] Key(string text) => [(byte)(0xa0 | text.Length), .. Encoding.ASCII.GetBytes(text)];

    /// <summary>The first <paramref name="key"/> among the profile's own keys, or else anywhere, renamed.</summary>
    static byte[] Renamed(byte[] bytes, string key, string to)
    {
        // The top level is tried first because a short key such as "Id" may also occur inside
        // nested data; the level's key sits in the state and is found by the plain search. The new
        // name must be as long as the old one, as it is written over it in place. A key found
        // nowhere leaves the copy unchanged.
        var at = TopLevelKey(bytes, key) ?? bytes.AsSpan().IndexOf(Key(key));
        var copy = (byte[])bytes.Clone();
        if (at >= 0) Key(to).CopyTo(copy, at);
        return copy;
    }

    /// <summary>
    /// Walks the outermost map. Consumed is read before the key, so the result is the offset of the
    /// key's header byte, and Skip passes over the whole value, nested maps included. Null means
    /// the key is not there.
    /// </summary>
    static int? TopLevelKey(byte[] bytes, string key)
    {
        var reader = new MessagePack.MessagePackReader(bytes);
        var count = reader.ReadMapHeader();
        for (var i = 0; i < count; i++)
        {
            var at = (int)reader.Consumed;
            if (reader.ReadString() == key) return at;
            reader.Skip();
        }
        return null;
    }

    /// <summary>The profile's map with one more entry at its end (its header is a map 16 with a two-byte count).</summary>
    static byte[] WithEntry(byte[] good, byte[] entry)
    {
        var bytes = (byte[])good.Clone();
        // After 0xde come the high and low bytes of the count, so de 00 14 becomes de 00 15 and
        // the appended entry belongs to the map. The low byte must be below 0xff, as nothing is
        // carried into the high one.
        if (bytes[0] == 0xde) bytes[2]++;
        return [.. bytes, .. entry];
    }

    /// <summary>The state's "IsSfxOn" key made a second "IsMusicOn": the state holds a key twice and lacks one.</summary>
    static byte[] StateKeyTwice(byte[] good)
    {
        var at = good.AsSpan().IndexOf(Key("IsSfxOn"));
        if (at < 0) return good;
        // Swaps the 8 bytes of one key for the 10 of the other and leaves its value in place, so
        // the file grows by two bytes while the state's entry count still fits.
        return [.. good[..at], .. Key("IsMusicOn"), .. good[(at + Key("IsSfxOn").Length)..]];
    }

    static void Mkfifo(string path)
    {
        // 0x1a4 is octal 644, which C# cannot write directly: the owner may read and write, others
        // may read. A failure becomes an IOException, so Run counts that start as failed and goes
        // on.
        if (mkfifo(path, 0x1a4) != 0) throw new IOException("mkfifo failed for " + path);
    }

    [DllImport("libc", SetLastError = true)]
    static extern int mkfifo(string path, int mode);
}

/// <summary>A soak check that did not hold.</summary>
sealed class SoakCheckFailed(string message) : Exception(message);
