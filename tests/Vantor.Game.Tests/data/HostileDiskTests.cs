/*
 * Builds a save folder whose copies each carry a different level, so the level that loads tells
 * which copy was used. The constructor writes the copies, a test spoils one or more places, and a
 * module then loads and often saves. Level decodes the files again to show where each save ended
 * up. xUnit makes a new instance, and so a new folder, for every case. The engine log is static
 * and silenced for the length of a test, hence the shared collection.
 */
using System.Runtime.InteropServices;
using System.Text;
using Vantor.Data;

namespace Vantor.Game.Tests.Data;

/// <summary>
/// A player's folder with a save at level 19, backups at 18 and 17 and a JSON copy at 19, and something hostile
/// in one file's place: the best copy that can be read loads, and no good copy is written over.
/// </summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class HostileDiskTests : IDisposable
{
    readonly ProfileFolder _folder = new();

    public HostileDiskTests()
    {
        Vantor.Logger.EngineLog.Output = TextWriter.Null;
        _folder.Write(_folder.Files.Main, Bytes(19));
        _folder.Write(_folder.Files.Backup, Bytes(18));
        _folder.Write(_folder.Files.Backup2, Bytes(17));
        _folder.Store.SetString(ProfileModule.JsonKey, ProfileJson.Write(WithLevel(19)));
    }

    public void Dispose()
    {
        Vantor.Logger.EngineLog.Output = null;
        _folder.Dispose();
    }

    static PlayerProfileV3 WithLevel(int level)
    {
        var p = ProfileFolder.Playable();
        p.State!.LastMatch3LevelWon = level;
        return p;
    }

    static byte[] Bytes(int level) => ProfileCodec.Encode(WithLevel(level));

    /// <summary>
    /// Gives null both when there are no bytes to read and when they do not decode to a profile, so
    /// a comparison with a number fails in either case.
    /// </summary>
    int? Level(string path) =>
        _folder.Read(path) is { } bytes ? ProfileCodec.Decode(bytes, out _)?.State?.LastMatch3LevelWon : null;

    /// <summary>
    /// .NET has no call of its own for making a named pipe, so this goes to the C library, which
    /// returns 0 on success.
    /// </summary>
    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    static extern int Mkfifo(string path, int mode);

    /// <summary>Puts something that cannot be read as a profile file at <paramref name="path"/>.</summary>
    static void PutInPlace(string kind, string path)
    {
        // The good copy has to go first, since links, folders and pipes cannot be created over an
        // existing file.
        File.Delete(path);
        switch (kind)
        {
            case "a folder": Directory.CreateDirectory(path); break;
            // The link points at itself, so opening it can never reach a file.
            case "a link loop": File.CreateSymbolicLink(path, path); break;
            // This device never reports an end, so reading to the end would not finish.
            case "a link to endless zeros": File.CreateSymbolicLink(path, "/dev/zero"); break;
            // Opening a pipe for reading normally blocks until a writer appears. The mode 0x1a4 is
            // octal 644, which C# has no literal for.
            case "a pipe": Assert.Equal(0, Mkfifo(path, 0x1a4)); break;
            case "a 3 GB file":
                // 3L << 30 is 3,221,225,472 bytes, more than one byte array can hold. The L
                // matters, as the shift would overflow an int.
                using (var huge = File.Create(path)) huge.SetLength(3L << 30);
                break;
            default: throw new ArgumentException(kind);
        }
    }

    /// <summary>
    /// The last kind is not known to PutInPlace: the test below imitates it through ReadFile.
    /// </summary>
    public static TheoryData<string> Unreadable => ["a folder", "a link loop", "a link to endless zeros", "a pipe", "a 3 GB file", "a failing disk"];

    [Theory, MemberData(nameof(Unreadable))]
    public async Task A_main_file_that_cannot_be_read_gives_way_to_the_first_backup(string kind)
    {
        var module = _folder.Module();
        // Only the main path throws; the other files are still read from disk.
        if (kind == "a failing disk")
            module.ReadFile = path => path == _folder.Files.Main ? throw new IOException("input/output error") : DurableFile.ReadIfExists(path);
        else PutInPlace(kind, _folder.Files.Main);
        // Loading runs on another thread so that a blocked read fails the test after 20 seconds
        // instead of hanging the run.
        var loading = Task.Run(() => module.Load(null));
        Assert.True(await Task.WhenAny(loading, Task.Delay(TimeSpan.FromSeconds(20))) == loading, kind + " hangs the start");
        Assert.Equal((18, (string?)null), (module.GetLatestActiveProfile()?.State?.LastMatch3LevelWon, module.StorageError));
        // Loading alone must not move or rewrite the backups.
        Assert.Equal((18, 17), (Level(_folder.Files.Backup), Level(_folder.Files.Backup2)));
    }

    [Fact]
    public void With_no_source_readable_the_player_is_told_and_nothing_is_written_or_removed()
    {
        // With both backups and the stored JSON gone and a folder in the main file's place, no
        // source is left.
        File.Delete(_folder.Files.Backup);
        File.Delete(_folder.Files.Backup2);
        _folder.Store.Values.Clear();
        PutInPlace("a folder", _folder.Files.Main);
        _folder.Launch(out var module);
        Assert.Equal(ProfileModule.StorageErrorMessage, module.StorageError);
        // Neither call may start a new profile here, as it could take the place of progress that
        // is merely unreadable for now. The checks below find no new file and no stored value.
        module.Create();
        module.Save();
        Assert.Equal([_folder.Files.Main], Directory.GetFileSystemEntries(_folder.Path));
        Assert.Empty(_folder.Store.Values);
    }

    static byte[] WithExtraKey(byte[] good, byte[] entry)
    {
        // The profile's map header is 0xde and a two-byte count: one more entry, appended.
        Assert.Equal(0xde, good[0]);
        var bytes = (byte[])good.Clone();
        // The count is big-endian, so this is its low byte. The increment does not carry, so that
        // byte must be below 0xff.
        bytes[2]++;
        return [.. bytes, .. entry];
    }

    /// <summary>
    /// A short MessagePack string is one byte, 0xa0 plus the length, and then the text: "Id"
    /// becomes 0xa2 0x49 0x64. This form holds for ASCII text of up to 31 characters.
    /// </summary>
    static byte[] Text(string s) => [(byte)(0xa0 | s.Length), .. Encoding.ASCII.GetBytes(s)];

    /// <summary>
    /// Each row is well-formed MessagePack that lacks, repeats or misnames something. In the first,
    /// 0x82 opens a map of two entries and each 0x80 is an empty map.
    /// </summary>
    public static TheoryData<string, byte[]> Degenerate => new()
    {
        { "a wallet and a state only", [0x82, .. Text("Wallet"), 0x80, .. Text("State"), 0x80] },
        { "an empty state after the real one", WithExtraKey(Bytes(19), [.. Text("State"), 0x80]) },
        { "an id twice", WithExtraKey(Bytes(19), [.. Text("Id"), .. Text("other")]) },
        { "no id", Renamed(Bytes(19), "Id", "Ix") },
        { "the level's key renamed", Renamed(Bytes(19), "LastMatch3LevelWon", "LastMatch3LevelWan") },
        { "the wallet's table renamed", Renamed(Bytes(19), "_currencies", "_currencieZ") },
    };

    /// <summary>
    /// Both names must have the same length, because the new one is written over the old and the
    /// bytes after it must not shift.
    /// </summary>
    static byte[] Renamed(byte[] bytes, string key, string to)
    {
        var text = Text(key);
        // The search includes the length byte, so a longer key that merely contains the name does
        // not match.
        var at = bytes.AsSpan().IndexOf(text);
        Assert.True(at >= 0, key);
        var copy = (byte[])bytes.Clone();
        Text(to).CopyTo(copy, at);
        return copy;
    }

    [Theory, MemberData(nameof(Degenerate))]
    public void A_file_without_what_every_saved_profile_holds_is_kept_aside_and_the_backup_loads(string what, byte[] main)
    {
        _folder.Write(_folder.Files.Main, main);
        var module = _folder.Module();
        module.Load(null);
        Assert.True(module.GetLatestActiveProfile()?.State?.LastMatch3LevelWon == 18, what);
        // The damaged file is kept byte for byte under the suffixed name.
        Assert.Equal(main, _folder.Read(_folder.Files.Main + ProfileFiles.DamagedSuffix));
        module.Save();
        // The rejected main file must not be rotated into the backups, so they stay at 18 and 17.
        Assert.Equal((18, 17), (Level(_folder.Files.Backup), Level(_folder.Files.Backup2)));
    }

    [Fact]
    public void A_folder_in_the_main_files_place_keeps_each_save_for_the_next_start_and_the_player_is_told_once()
    {
        PutInPlace("a folder", _folder.Files.Main);
        var module = _folder.Module();
        module.Load(null);
        var p = module.GetLatestActiveProfile()!;
        Assert.Equal(18, p.State!.LastMatch3LevelWon);
        // Falling back to a backup while loading raises no save notice.
        Assert.Null(module.TakeSaveNotice());
        p.State.LastMatch3LevelWon = 20;
        module.Save();
        p.State.LastMatch3LevelWon = 21;
        module.Save();
        // Two saves missed the main file, yet there is one notice, and taking it clears it.
        Assert.Equal(ProfileModule.CannotSaveMessage, module.TakeSaveNotice());
        Assert.Null(module.TakeSaveNotice());
        // The first backup takes the newest save and hands its previous one to the second, so 18
        // and 17 have been pushed out by 21 and 20.
        Assert.Equal((21, 20), (Level(_folder.Files.Backup), Level(_folder.Files.Backup2)));
        Assert.Equal(21, _folder.Launch()!.State!.LastMatch3LevelWon);
    }

    /// <summary>
    /// With the main file unreadable, level 18 loads and the save writes 20 without touching the
    /// backups. With the first backup unreadable, 19 loads from the main file and moves into the
    /// backup's place on saving, while 17 stays.
    /// </summary>
    [Theory]
    [InlineData("main", 20, 18, 17)]
    [InlineData("backup", 20, 19, 17)]
    public void A_file_that_cannot_be_read_is_kept_aside_when_a_save_takes_its_place(string which, int main, int backup, int backup2)
    {
        // Too large to read here, yet it may hold the player's progress: a save moves it aside, never over it.
        var path = which == "main" ? _folder.Files.Main : _folder.Files.Backup;
        PutInPlace("a 3 GB file", path);
        var module = _folder.Module();
        module.Load(null);
        module.GetLatestActiveProfile()!.State!.LastMatch3LevelWon = 20;
        module.Save();
        // The full length under the suffixed name shows that the file was moved whole.
        Assert.Equal(3L << 30, new FileInfo(path + ProfileFiles.DamagedSuffix).Length);
        Assert.Equal((main, backup, backup2), (Level(_folder.Files.Main), Level(_folder.Files.Backup), Level(_folder.Files.Backup2)));
    }

    [Fact]
    public void With_folders_in_the_main_files_and_the_first_backups_place_the_second_backup_keeps_the_save()
    {
        PutInPlace("a folder", _folder.Files.Main);
        PutInPlace("a folder", _folder.Files.Backup);
        var module = _folder.Module();
        module.Load(null);
        module.GetLatestActiveProfile()!.State!.LastMatch3LevelWon = 20;
        module.Save();
        // A new launch does the check, so the save must be loadable again and not merely present
        // on disk.
        Assert.Equal(20, _folder.Launch()!.State!.LastMatch3LevelWon);
    }

    [Fact]
    public void A_folder_in_the_temporary_files_place_does_not_keep_the_save_from_the_main_file()
    {
        Directory.CreateDirectory(_folder.Files.Temp);
        var module = _folder.Module();
        module.Load(null);
        module.GetLatestActiveProfile()!.State!.LastMatch3LevelWon = 20;
        module.Save();
        module.GetLatestActiveProfile()!.State!.LastMatch3LevelWon = 21;
        module.Save();
        Assert.Null(module.TakeSaveNotice());
        // Normal rotation from 19, 18 and 17: saving 20 gives 20, 19 and 18, and saving 21 gives
        // 21, 20 and 19.
        Assert.Equal((21, 20, 19), (Level(_folder.Files.Main), Level(_folder.Files.Backup), Level(_folder.Files.Backup2)));
        Assert.Equal(21, _folder.Launch()!.State!.LastMatch3LevelWon);
    }

    [Fact]
    public void A_first_backup_that_cannot_be_read_never_replaces_a_good_second_backup()
    {
        PutInPlace("a folder", _folder.Files.Backup);
        var module = _folder.Module();
        module.Load(null);
        module.GetLatestActiveProfile()!.State!.LastMatch3LevelWon = 20;
        module.Save();
        // Rotation would normally pass the first backup on to the second. Here that place holds a
        // folder, so 17 must stay.
        Assert.Equal((20, 17), (Level(_folder.Files.Main), Level(_folder.Files.Backup2)));
    }

    [Fact]
    public void A_huge_stored_copy_neither_stops_the_save_nor_counts_as_a_copy()
    {
        var settings = Path.Combine(_folder.Path, "stored-settings");
        Directory.CreateDirectory(settings);
        // The name has to match the one KeyValueFile derives from the key, the hex of its UTF-8
        // bytes plus ".value", or the store would never meet the huge file.
        var copy = Path.Combine(settings, Convert.ToHexString(Encoding.UTF8.GetBytes(ProfileModule.JsonKey)) + ".value");
        using (var huge = File.Create(copy)) huge.SetLength(3L << 30);
        var module = new ProfileModule { Files = _folder.Files, Store = new KeyValueFile(settings) };
        module.Load(null);
        module.GetLatestActiveProfile()!.State!.LastMatch3LevelWon = 20;
        module.Save();
        Assert.Equal(20, Level(_folder.Files.Main));
        // A new store reads from disk, which shows that the save replaced the huge value with a
        // readable copy.
        Assert.Equal(20, ProfileModule.FromJson(new KeyValueFile(settings).GetString(ProfileModule.JsonKey))!.State!.LastMatch3LevelWon);
    }
}
