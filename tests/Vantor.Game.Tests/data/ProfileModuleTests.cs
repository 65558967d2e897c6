/*
 * Tests how a profile is found, repaired and saved across the main file, two backups, the JSON
 * copies in the settings store and a server that fails. Most tests put bytes or text into a
 * ProfileFolder, launch a module over it and look at which profile wins. The saving tests create a
 * profile, save it and read the files back. LastMatch3LevelWon serves as the mark that tells one
 * saved copy from another.
 */
using MessagePack;
using Vantor.Data;
using Vantor.HomeDesign.Utils;

namespace Vantor.Game.Tests.Data;

/// <summary>
/// ServerDataSender.Instance and PlatformServices.Current are process-wide, so these tests must not
/// overlap with others that set them.
/// </summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public class ProfileModuleTests
{
    static byte[] Encode(PlayerProfileV3 p) => ProfileCodec.Encode(p);

    static PlayerProfileV3 WithLevel(int level)
    {
        var p = ProfileFolder.Playable();
        p.State!.LastMatch3LevelWon = level;
        return p;
    }

    [Fact]
    public void A_new_test_group_becomes_the_first_analytics_dimension()
    {
        using var folder = new ProfileFolder();
        var module = folder.Module();
        module.Create().AbGroup = "groupB";
        using var services = Vantor.Services.Platform.PlatformServices.Create(new Vantor.Engine.World(new Vantor.Engine.ManualClocks(new DateTime(2026, 3, 20, 12, 0, 0, DateTimeKind.Utc))),
            Vantor.Services.Platform.PlatformSettings.Offline(), Vantor.Engine.Storage.InMemory());
        // UpdateABGroup takes no services argument, so they must be current before the call; the
        // finally block clears them even when an assertion fails.
        Vantor.Services.Platform.PlatformServices.Current = services;
        try
        {
            module.UpdateABGroup();
            services.Analytics.Design("probe");
        }
        finally { Vantor.Services.Platform.PlatformServices.Current = null; }
        // Trim drops the final line break, so the last element is the probe event. Its first
        // dimension shows that the group was set before the event was written.
        var lines = System.Text.Encoding.UTF8.GetString(services.Storage.Files.Read(Vantor.Services.Platform.LocalAnalytics.FileName)!).Trim().Split('\n');
        Assert.Equal("groupB", (string?)Newtonsoft.Json.Linq.JObject.Parse(lines[^1])["dims"]![0]);
    }

    [Fact]
    public void Files_of_every_version_load_and_keep_what_they_hold()
    {
        var opts = ProfileCodec.Options;
        var v0 = new PlayerProfile { Id = "zero", Wallet = new Wallet(), State = new GameState { LastMatch3LevelWon = 3 }, launchCount = 4 };
        var v1 = new PlayerProfileV1 { Id = "one", Wallet = new Wallet(), State = new GameState(), hasPurchasedOnce = true, _stagesOpened = [1, 2] };
        var v2 = new PlayerProfileV2 { Id = "two", Wallet = new Wallet(), State = new GameState(), hasPurchasedOnce = true };
        v2.StringVariables!["JoinVersion"] = "0.9";
        v2.IntVariables!["AdsWatched"] = 12;
        (byte[] Bytes, string Id)[] files =
        [
            (MessagePackSerializer.Serialize(v0, opts), "zero"),
            (MessagePackSerializer.Serialize(v1, opts), "one"),
            (MessagePackSerializer.Serialize(v2, opts), "two"),
            (Encode(ProfileFolder.Playable("three")), "three"),
        ];
        foreach (var (bytes, id) in files)
        {
            var p = ProfileCodec.Decode(bytes, out var reading)!;
            // Decode is not told the version, yet returns the newest profile type for all four
            // files without reporting a loss.
            Assert.Equal((ProfileReading.Intact, id), (reading, p.Id));
            // The oldest two formats have no IntVariables at all, so the counters found here were
            // filled in during decoding.
            Assert.Equal(39, Strings.AllIntVariables.Count(p.IntVariables!.ContainsKey));
            Assert.NotNull(p.ProfilePurchaseDatas);
        }
        var two = ProfileCodec.Decode(files[2].Bytes, out _)!;
        // Filling in must not overwrite: AdsWatched keeps its 12, while ShopVisitsCount, absent
        // from the file, becomes 0.
        Assert.Equal((true, "0.9", 12, 0), (two.hasPurchasedOnce, two.StringVariables!["JoinVersion"], two.IntVariables!["AdsWatched"], two.IntVariables["ShopVisitsCount"]));
        Assert.Equal((3, 4u), (ProfileCodec.Decode(files[0].Bytes, out _)!.State!.LastMatch3LevelWon, ProfileCodec.Decode(files[0].Bytes, out _)!.launchCount));
        Assert.Equal([1, 2], ProfileCodec.Decode(files[1].Bytes, out _)!._stagesOpened!);
    }

    [Fact]
    public void The_repair_makes_only_what_is_missing()
    {
        var p = new PlayerProfileV3 { IntVariables = null, StringVariables = new() { ["a"] = "b" }, TimeVariable = null, State = new GameState { StageStates = null } };
        p.CheckForNull();
        // The second call shows that repairing an already repaired profile changes nothing.
        p.CheckForNull();
        Assert.Equal("b", p.StringVariables["a"]);
        Assert.NotNull(p.TimeVariable);
        Assert.NotNull(p.State.StageStates);
        Assert.Equal(39, p.IntVariables!.Count);
        var q = new PlayerProfileV3 { IntVariables = null };
        q.SetIntVariable("k", 5);
        Assert.Equal(5, q.IntVariables!["k"]);
    }

    /// <summary>
    /// The nesting case holds a million one-element arrays inside each other; a reader that
    /// recursed without a limit would overflow the stack, which .NET cannot catch. The length case
    /// announces an array of 0x7fffffff elements with no bytes behind it, so the count must not be
    /// believed when allocating.
    /// </summary>
    public static TheoryData<string, byte[]> NotProfiles => new()
    {
        { "empty map", [0x80] },
        { "nil", [0xc0] },
        { "empty file", [] },
        { "profile and trailing bytes", [.. ProfileCodec.Encode(ProfileFolder.Playable()), 0x00] },
        { "deep nesting", [0x81, 0xa1, (byte)'z', .. Enumerable.Repeat((byte)0x91, 1_000_000), 0x00] },
        { "a length beyond the end", [0x81, 0xa1, (byte)'z', 0xdd, 0x7f, 0xff, 0xff, 0xff] },
        { "a key that is no text", [0x81, 0x01, 0x02] },
    };

    [Theory, MemberData(nameof(NotProfiles))]
    public void Bytes_that_are_no_playable_profile_give_way_to_the_backup(string what, byte[] main)
    {
        using var folder = new ProfileFolder();
        folder.Write(folder.Files.Main, main);
        folder.Write(folder.Files.Backup, Encode(WithLevel(7)));
        var p = folder.Launch();
        Assert.True(p is not null, what);
        Assert.Equal(7, p.State!.LastMatch3LevelWon);
        // The rejected bytes are kept beside the main file, unchanged. The check is skipped for an
        // empty file, which has nothing to keep.
        if (main.Length > 0) Assert.Equal(main, folder.Read(folder.Files.Main + ProfileFiles.DamagedSuffix));
    }

    [Fact]
    public void An_intact_backup_beats_a_reading_that_lost_members()
    {
        using var folder = new ProfileFolder();
        var damaged = WithLevel(40);
        damaged.ProfilePurchaseDatas = null;
        var good = Encode(damaged);
        // The purchase list becomes a text: version 3 cannot read it, version 2 skips it, and loses it.
        var at = 3 + 1 + "ProfilePurchaseDatas".Length;
        // The index is 24: a three-byte map header (25 entries), a one-byte key header and 20
        // letters. The nil found there proves that the offset still points at the list's value
        // before it is swapped for the text "x".
        Assert.Equal(0xc0, good[at]);
        byte[] bytes = [.. good[..at], 0xa1, (byte)'x', .. good[(at + 1)..]];
        Assert.Equal(ProfileReading.Lossy, Read(bytes));
        folder.Write(folder.Files.Main, bytes);
        folder.Write(folder.Files.Backup2, Encode(WithLevel(39)));
        // The intact backup wins although its level, 39, is behind the 40 of the damaged main
        // file.
        Assert.Equal(39, folder.Launch()!.State!.LastMatch3LevelWon);
        Assert.Equal(bytes, folder.Read(folder.Files.Main + ProfileFiles.DamagedSuffix));

        File.Delete(folder.Files.Backup2);
        // With no intact copy left, the lossy reading is used after all rather than no profile.
        Assert.Equal(40, folder.Launch()!.State!.LastMatch3LevelWon);
    }

    static ProfileReading Read(byte[] bytes)
    {
        ProfileCodec.Decode(bytes, out var reading);
        return reading;
    }

    [Fact]
    public void A_file_that_cannot_be_read_stops_the_load_and_every_save()
    {
        using var folder = new ProfileFolder();
        folder.Write(folder.Files.Main, Encode(WithLevel(9)));
        var module = folder.Module();
        var tries = 0;
        module.ReadFile = path => { tries++; throw new IOException("locked"); };
        var called = 0;
        module.Load(_ => called++);
        // The server, the last source, fails here.
        for (var frame = 0; frame < 200 && called == 0; frame++)
        {
            Thread.Sleep(1);
            folder.Server.Pump();
        }
        // Each of the three files is asked three times before the next source is tried.
        Assert.Equal((1, 9), (called, tries));
        Assert.NotNull(module.StorageError);
        // Creating a profile gives Save something to write. After a read error it must still write
        // nothing, neither file nor JSON copy, because the unreadable file may hold the player's
        // real progress.
        module.Create();
        module.Save();
        Assert.Equal(9, ProfileCodec.Decode(folder.Read(folder.Files.Main)!, out _)!.State!.LastMatch3LevelWon);
        Assert.Empty(folder.Store.Values);
    }

    [Fact]
    public void Json_copies_count_only_when_playable_and_are_repaired()
    {
        using var folder = new ProfileFolder();
        folder.Store.SetString(ProfileModule.JsonKey, "{}");
        var copy = WithLevel(5);
        copy.AbGroup = "Group_A";
        // Renaming the key makes the reader miss the counters, so the 39 found below come from the
        // repair.
        var json = ProfileJson.Write(copy).Replace("\"IntVariables\":{", "\"IntVariablesX\":{", StringComparison.Ordinal);
        folder.Store.SetString(ProfileModule.JsonBackupKey, json);
        var p = folder.Launch()!;
        // The first copy, an empty object, is not playable, so the backup copy is used. The test
        // group set above does not survive the trip through JSON.
        Assert.Equal((5, ""), (p.State!.LastMatch3LevelWon, p.AbGroup));
        Assert.Equal(39 + 0, Strings.AllIntVariables.Count(p.IntVariables!.ContainsKey));
        Assert.Equal(13, p.Wallet!._currencyObjects.Count);

        foreach (var table in new[] { "null", "{\"Coin\":null}" })
        {
            using var damaged = new ProfileFolder();
            var text = ProfileJson.Write(WithLevel(2));
            // The match needs an empty currency table, which WithLevel has because nothing was
            // earned. A null table and a null entry must both leave a wallet that can still earn.
            text = text.Replace("\"_currencies\":{}", "\"_currencies\":" + table, StringComparison.Ordinal);
            Assert.Contains(table, text, StringComparison.Ordinal);
            damaged.Store.SetString(ProfileModule.JsonKey, text);
            var wallet = damaged.Launch()!.Wallet!;
            Assert.True(wallet.Earn(CurrencyName.Coin, 5, "Shop"));
            Assert.Equal(5u, wallet.GetAmount(CurrencyName.Coin));
        }
    }

    [Fact]
    public void With_nothing_anywhere_the_load_calls_back_once_without_a_profile()
    {
        using var folder = new ProfileFolder();
        Assert.Null(folder.Launch());
    }

    [Fact]
    public void Saves_rotate_the_backups_as_the_files_expect()
    {
        using var folder = new ProfileFolder();
        var module = folder.Module();
        module.Load(null);
        // With nothing stored the profile stays null, so this pumps all 20 rounds to let the
        // failing server answer before a profile is created.
        for (var i = 0; i < 20 && module.GetLatestActiveProfile() is null; i++) { Thread.Sleep(1); folder.Server.Pump(); }
        var p = module.Create();

        p.State!.LastMatch3LevelWon = 1;
        module.Save();
        Assert.True(File.Exists(folder.Files.Temp));
        Assert.False(File.Exists(folder.Files.Backup));

        p.State.LastMatch3LevelWon = 2;
        module.Save();
        // After the second save the older backup exists but has zero bytes; a missing file would
        // read as null and fail here. A loader must therefore accept an empty backup.
        Assert.Empty(folder.Read(folder.Files.Backup2)!);
        Assert.Equal(1, Level(folder.Files.Backup));

        p.State.LastMatch3LevelWon = 3;
        module.Save();
        // From the third save on, the files hold the last three states, newest first, and the
        // temporary file is gone.
        Assert.Equal((3, 2, 1), (Level(folder.Files.Main), Level(folder.Files.Backup), Level(folder.Files.Backup2)));
        Assert.False(File.Exists(folder.Files.Temp));
        Assert.Equal(3, ProfileModule.FromJson(folder.Store.GetString(ProfileModule.JsonKey))!.State!.LastMatch3LevelWon);

        int Level(string path) => ProfileCodec.Decode(folder.Read(path)!, out _)!.State!.LastMatch3LevelWon;
    }

    [Fact]
    public void A_failed_write_leaves_the_last_good_save()
    {
        using var folder = new ProfileFolder();
        var module = folder.Module();
        var p = module.Create();
        p.State!.LastMatch3LevelWon = 4;
        module.Save();
        Directory.CreateDirectory(folder.Files.Temp + "-in-the-way");
        // The first save leaves a file at this path, so it must go before a directory can take its
        // place. Writing to a directory fails, and Save has to absorb that without throwing.
        File.Delete(folder.Files.Temp);
        Directory.CreateDirectory(folder.Files.Temp);
        // The main file's own pending file too, so that no way of writing it is left.
        Directory.CreateDirectory(folder.Files.Main + ".pending");
        p.State.LastMatch3LevelWon = 5;
        module.Save();
        Assert.Equal(4, ProfileCodec.Decode(folder.Read(folder.Files.Main)!, out _)!.State!.LastMatch3LevelWon);
    }

    [Fact]
    public void Session_minutes_count_each_whole_minute_once()
    {
        using var folder = new ProfileFolder();
        var module = folder.Module();
        var seconds = 0.0;
        module.RealTimeSinceStartup = () => seconds;
        var p = module.Create();
        // 474 seconds are 7 whole minutes. At 732 seconds the session has 12, so the next save
        // adds 5. Adding the session length again would give 19, and rounding down the 258 seconds
        // between the saves would give 11.
        seconds = 7 * 60 + 54;
        module.Save();
        Assert.Equal((7, 7), (p.IntVariables![Strings.TotalSessionsLengthMinute], p.IntVariables[Strings.ThisSessionTimePassedSync]));
        seconds = 12 * 60 + 12;
        module.Save();
        Assert.Equal(12, p.IntVariables[Strings.TotalSessionsLengthMinute]);
    }
}
