/*
 * Checks the storage layers from the bottom up: the disk and memory file stores, the key-value
 * store and device id kept in them, and the folder that holds it all. Tests of the upper layers
 * mostly share one MemoryFileStore between several openings, which stands for restarting the
 * program on the same files. Disk tests work below _dir, and Dispose removes it afterwards. The
 * folder rules are tested with made-up environment values, so they do not depend on the machine.
 */
using System.Text;
using Vantor.Engine;

namespace Vantor.Engine.Tests.Storage;

public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets a folder name of its own
    /// and cases cannot disturb one another.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "plinthora-storage-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Cases that use only memory, or are refused before writing, may never create the folder,
        // and deleting an absent one would throw.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// The cases cover an empty name, parent and rooted paths, empty and "." segments, a backslash,
    /// a drive-like colon, a space, and ".." at the end.
    /// </summary>
    public static TheoryData<string> BadNames => ["", "../profile", "/etc/passwd", "a//b", "a/./b", "a\\b", "c:profile", "x y", "ok/.."];

    [Theory, MemberData(nameof(BadNames))]
    public void Names_that_could_leave_the_folder_are_refused_by_both_stores(string name)
    {
        Assert.Throws<ArgumentException>(() => new DiskFileStore(_dir).Write(name, [1]));
        Assert.Throws<ArgumentException>(() => new MemoryFileStore().Write(name, [1]));
    }

    public static IEnumerable<object[]> Stores()
    {
        yield return ["disk"];
        yield return ["memory"];
    }

    IFileStore Make(string kind) => kind == "disk" ? new DiskFileStore(_dir) : new MemoryFileStore();

    [Theory, MemberData(nameof(Stores))]
    public void Files_are_written_read_copied_replaced_and_deleted_alike(string kind)
    {
        var files = Make(kind);
        Assert.Null(files.Read("p"));
        files.Write("p", "one"u8);
        files.Write("p", "two"u8);
        files.Append("log/a.jsonl", "x\n"u8);
        files.Append("log/a.jsonl", "y\n"u8);
        // Copied while "p" still holds "two", so the backup must keep that after the replace
        // below.
        files.Copy("p", "p.backup");
        files.Write("p.temp", "three"u8);
        files.Replace("p.temp", "p");

        Assert.Equal("three", Encoding.UTF8.GetString(files.Read("p")!));
        Assert.Equal("two", Encoding.UTF8.GetString(files.Read("p.backup")!));
        Assert.False(files.Exists("p.temp"));
        // Two appends of 2 bytes each; a second append that overwrote the first would give 2.
        Assert.Equal(4, files.Size("log/a.jsonl"));
        files.Delete("p");
        Assert.False(files.Exists("p"));
        // Copying an absent file is an error, whereas reading one gives null.
        Assert.Throws<StorageException>(() => files.Copy("absent", "x"));
    }

    [Fact]
    public void A_write_leaves_no_temporary_file_and_keeps_the_old_one_when_it_fails()
    {
        var files = new DiskFileStore(_dir);
        files.Write("profile", "old"u8);
        // Only the target is left after a good write: the "profile.writing" file it went through
        // has been renamed.
        Assert.Equal(["profile"], Directory.GetFiles(_dir).Select(Path.GetFileName));

        // A folder where the temporary file would go makes the write fail before the rename.
        Directory.CreateDirectory(Path.Combine(_dir, "profile.writing"));
        Assert.Throws<StorageException>(() => files.Write("profile", "new"u8));
        Assert.Equal("old", File.ReadAllText(Path.Combine(_dir, "profile")));
    }

    [Fact]
    public void The_key_value_store_keeps_values_across_opening_and_keeps_a_damaged_file_aside()
    {
        var files = new MemoryFileStore();
        var kv = KeyValueStore.Open(files);
        kv.SetString("profile-json", "{\"a\":1}");
        kv.SetInt("StartTime", 42);
        kv.SetFloat("volume", 0.25f);
        // Set calls change memory only; nothing reaches the files until Save.
        Assert.False(files.Exists(KeyValueStore.FileName));
        kv.Save();

        var again = KeyValueStore.Open(files);
        Assert.Equal("{\"a\":1}", again.GetString("profile-json"));
        Assert.Equal(42, again.GetInt("StartTime"));
        Assert.Equal(0.25f, again.GetFloat("volume"));
        Assert.Equal(7, again.GetInt("absent", 7));
        again.DeleteKey("StartTime");
        Assert.False(again.HasKey("StartTime"));

        // JSON cut off in the middle, as a broken write would leave it.
        files.Write(KeyValueStore.FileName, "{\"half\": "u8);
        var fresh = KeyValueStore.Open(files, out var setAside);
        Assert.Contains("damaged", setAside);
        Assert.False(fresh.HasKey("profile-json"));
        // The damaged bytes are kept unchanged under the suffixed name, which leaves the usual
        // name free for the Save below.
        Assert.Equal("{\"half\": ", Encoding.UTF8.GetString(files.Read(KeyValueStore.FileName + KeyValueStore.DamagedSuffix)!));
        fresh.SetInt("StartTime", 3);
        fresh.Save();
        Assert.Equal(3, KeyValueStore.Open(files).GetInt("StartTime"));
    }

    [Fact]
    public void The_device_id_is_made_once_and_a_damaged_one_is_kept_aside_until_the_profile_gives_it_back()
    {
        var files = new MemoryFileStore();
        var first = DeviceId.LoadOrCreate(files);
        Assert.Equal(32, first.Length);
        Assert.Equal(first, DeviceId.LoadOrCreate(files));
        // Another store has no saved id, so a different one is made: the id comes from the files,
        // not from the machine.
        Assert.NotEqual(first, DeviceId.LoadOrCreate(new MemoryFileStore()));

        files.Write(DeviceId.FileName, "not an id"u8);
        // Opening finds no usable id, so it sets the bad file aside, makes a new id and raises
        // DeviceIdRemade.
        using var storage = Engine.Storage.InMemory(files);
        Assert.True(storage.DeviceIdRemade);
        Assert.NotEqual(first, storage.DeviceId);
        Assert.Equal("not an id", Encoding.UTF8.GetString(files.Read(DeviceId.FileName + DeviceId.DamagedSuffix)!));
        // The profile that loads next knows the player by the old id: it comes back, and only once.
        Assert.False(storage.RestoreDeviceId("not an id"));
        // The refused text above did not use up the one restore. This valid id does, so the
        // different valid id at the end is turned down.
        Assert.True(storage.RestoreDeviceId(first));
        Assert.Equal(first, storage.DeviceId);
        Assert.Equal(first, DeviceId.LoadOrCreate(files));
        Assert.False(storage.RestoreDeviceId(DeviceId.LoadOrCreate(new MemoryFileStore())));
    }

    [Fact]
    public void A_remade_device_id_still_gives_way_to_the_profiles_at_a_later_start()
    {
        // The start that remade it stopped before any profile loaded: the next one must still give the id back.
        var files = new MemoryFileStore();
        var first = DeviceId.LoadOrCreate(files);
        files.Write(DeviceId.FileName, "not an id"u8);
        // This start replaces the bad file with a valid new id, so the next one finds nothing
        // damaged. That the id was remade must therefore be remembered in the files, the only
        // thing both starts share.
        Engine.Storage.InMemory(files).Dispose();
        using var next = Engine.Storage.InMemory(files);
        Assert.NotEqual(first, next.DeviceId);
        Assert.True(next.RestoreDeviceId(first));
        Assert.Equal(first, DeviceId.LoadOrCreate(files));
        // Opened while "next" is still in use: in-memory storage does not claim its files as
        // OpenFolder claims a folder.
        using var after = Engine.Storage.InMemory(files);
        Assert.Equal(first, after.DeviceId);
        // With the profile's id back in place the matter is closed, so a later start accepts no
        // restore.
        Assert.False(after.RestoreDeviceId(first));
    }

    /// <summary>
    /// Needs a system with mkfifo, symbolic links and /dev/zero.
    /// </summary>
    [Fact]
    public async Task Only_a_file_of_bounded_size_is_read_and_nothing_in_its_place_can_hang_the_read()
    {
        Directory.CreateDirectory(_dir);
        string At(string name) => Path.Combine(_dir, name);
        File.WriteAllBytes(At("small"), [1, 2, 3]);
        // Setting the length makes a 3 GiB file without writing its content. That is more bytes
        // than one array can hold.
        using (var huge = File.Create(At("huge"))) huge.SetLength(3L << 30);
        Directory.CreateDirectory(At("folder"));
        // The two links point at each other, so following them never reaches a file.
        File.CreateSymbolicLink(At("loop-a"), At("loop-b"));
        File.CreateSymbolicLink(At("loop-b"), At("loop-a"));
        File.CreateSymbolicLink(At("zeros"), "/dev/zero");
        File.CreateSymbolicLink(At("to-small"), At("small"));
        // 0x1a4 is octal 644, for which C# has no literal. mkfifo returns 0 on success, so the
        // test stops here if the pipe was not made.
        Assert.Equal(0, Mkfifo(At("pipe"), 0x1a4));

        (string Name, string Outcome)[] cases =
        [
            ("absent", "none"), ("small", "3"), ("to-small", "3"), ("huge", "refused"), ("folder", "refused"),
            ("loop-a", "refused"), ("zeros", "0"), ("pipe", "0"),
        ];
        var files = new DiskFileStore(_dir);
        foreach (var (name, outcome) in cases)
        {
            // Read is synchronous and cannot be cancelled, so it runs on another thread and races
            // a 10 s delay; a hang then fails the test instead of stopping the run.
            var read = Task.Run(() =>
            {
                try { return files.Read(name) is { } bytes ? bytes.Length.ToString() : "none"; }
                catch (StorageException) { return "refused"; }
            });
            Assert.True(await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10))) == read, name + " hangs the read");
            // The name is in both tuples so that a failure shows which case it was.
            Assert.Equal((name, outcome), (name, await read));
        }
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    static extern int Mkfifo(string path, int mode);

    [Fact]
    public void A_second_copy_cannot_open_a_folder_that_is_in_use()
    {
        // The inner scope matters: the folder is released when "first" is disposed, and only then
        // can it be opened again.
        using (var first = Engine.Storage.OpenFolder(_dir))
        {
            var e = Assert.Throws<StorageException>(() => Engine.Storage.OpenFolder(_dir));
            Assert.Contains("another copy", e.Message);
        }
        using var after = Engine.Storage.OpenFolder(_dir);
        Assert.Equal(_dir, after.Folder);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_refused()
    {
        Directory.CreateDirectory(_dir);
        var file = Path.Combine(_dir, "plain");
        File.WriteAllText(file, "x");
        Assert.Contains("is a file", Assert.Throws<StorageException>(() => DataFolder.Prepare(file)).Message);
    }

    /// <summary>
    /// The columns are system, HOME, XDG_DATA_HOME, APPDATA and the expected path. A relative
    /// XDG_DATA_HOME is ignored in favour of the default below HOME.
    /// </summary>
    public static TheoryData<OperatingSystemKind, string?, string?, string?, string> Folders => new()
    {
        { OperatingSystemKind.Linux, "/home/a", "/data/x", null, "/data/x/plinthora" },
        { OperatingSystemKind.Linux, "/home/a", null, null, "/home/a/.local/share/plinthora" },
        { OperatingSystemKind.Linux, "/home/a", "relative", null, "/home/a/.local/share/plinthora" },
        { OperatingSystemKind.MacOS, "/Users/a", null, null, "/Users/a/Library/Application Support/Plinthora" },
        { OperatingSystemKind.Windows, null, null, "/roaming", "/roaming/Plinthora" },
    };

    [Theory, MemberData(nameof(Folders))]
    public void The_data_folder_follows_each_systems_convention(OperatingSystemKind os, string? home, string? xdg, string? appData, string expected)
    {
        string? Env(string name) => name switch { "HOME" => home, "XDG_DATA_HOME" => xdg, "APPDATA" => appData, _ => null };
        // Path separators may follow the machine that runs the test, so they are made alike before
        // comparing.
        Assert.Equal(expected, DataFolder.DefaultPath(os, Env).Replace('\\', '/'));
    }

    [Fact]
    public void No_home_is_a_clear_failure()
    {
        // Each variable reads as unset, so there is nothing to build a path from; the message must
        // name the variable to set.
        var e = Assert.Throws<StorageException>(() => DataFolder.DefaultPath(OperatingSystemKind.Linux, _ => null));
        Assert.Contains("HOME", e.Message);
    }
}
