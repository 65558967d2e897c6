/*
 * Runs RemoteContent against a real HTTP exchange on the loopback interface and a real temporary
 * folder. Each test serves a catalogue and usually a package, fetches the catalogue, then tries
 * the install and looks at what is left on disk. xUnit creates a new instance per test, so the
 * server, client and folder are not shared, while the package bytes are built once for the class.
 * Failures are judged by the folder being empty as well as by the returned false.
 */
using Vantor.Core.AssetStreaming;
using Vantor.Engine;
using Vantor.Services.Platform;
using Fault = Vantor.Game.Tests.Services.Platform.LoopbackContentServer.Fault;

namespace Vantor.Game.Tests.Services.Platform;

/// <summary>Room packages fetched from a loopback server: installed whole, or not at all.</summary>
public sealed class RemoteContentTests : IDisposable
{
    const string Room = "Vemi_room";
    static readonly byte[] Package = RoomPackages.Of(AssetLoader.ContentRoot, Room, Room);
    readonly string _folder = Directory.CreateTempSubdirectory("downloads-").FullName;
    readonly LoopbackContentServer _server = new();
    /// <summary>
    /// Far longer than the one-second StallTime below, so a stalled body is given up by
    /// RemoteContent's own limit and not by the client.
    /// </summary>
    readonly HttpClient _http = new() { Timeout = TimeSpan.FromSeconds(20) };

    public void Dispose()
    {
        _server.Dispose();
        _http.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    RemoteContent Content() => new(_http, _server.Address + "catalogue.json", new MemoryFileStore(), _folder)
    {
        StallTime = TimeSpan.FromSeconds(1),
    };

    [Fact]
    public async Task A_room_package_is_fetched_with_progress_checked_and_unpacked_and_then_needs_nothing_more()
    {
        _server.Serve("catalogue.json", RoomPackages.Catalogue(Room, Package));
        _server.Serve("files/" + Room + ".zip", Package);
        var content = Content();
        Assert.True(await content.FetchCatalogueAsync());
        var entry = content.PackageFor(Room)!;
        Assert.Equal(Package.Length, content.PackageSize(entry));

        long last = 0, reports = 0;
        // Each report must be at least as large as the last, so progress may repeat a value but
        // not go back.
        var progress = new Inline(v => { Assert.True(v >= last); last = v; reports++; });
        Assert.True(await content.InstallPackageAsync(entry, progress));

        Assert.Equal(Package.Length, last);
        Assert.True(reports > 1, "progress comes in steps");
        var folder = content.InstalledFolder(entry)!;
        Assert.True(File.Exists(Path.Combine(folder, "rooms", Room, "room.json")));
        Assert.True(File.Exists(Path.Combine(folder, "models", Room + ".glb")));
        // Once installed, the package has nothing left to download, so its size drops from the
        // full length to 0.
        Assert.Equal(0, content.PackageSize(entry));
        // Only the unpacked room folder remains; a leftover zip or partial download would show up
        // here as a second name.
        Assert.Equal([Room], Leftovers());
    }

    [Theory]
    [InlineData(Fault.Error, false)]
    [InlineData(Fault.CutShort, false)]
    [InlineData(Fault.Stall, false)]
    [InlineData(Fault.None, true)] // the right bytes under a wrong hash
    public async Task A_download_that_fails_is_cut_short_stalls_or_has_the_wrong_hash_installs_nothing(Fault fault, bool wrongHash)
    {
        // The replacement hash has the 64 characters of a hex SHA-256, so the catalogue is still
        // accepted and the mismatch comes out at the install.
        _server.Serve("catalogue.json", RoomPackages.Catalogue(Room, Package, wrongHash ? new string('0', 64) : null));
        _server.Serve("files/" + Room + ".zip", Package, fault);
        var content = Content();
        Assert.True(await content.FetchCatalogueAsync());
        var entry = content.PackageFor(Room)!;

        Assert.False(await content.InstallPackageAsync(entry));

        Assert.Null(content.InstalledFolder(entry));
        // The full size is still reported, so a failed attempt does not count as progress towards
        // a later one.
        Assert.Equal(Package.Length, content.PackageSize(entry));
        Assert.Empty(Leftovers());
    }

    [Theory]
    [InlineData("../escaped.txt")]
    [InlineData("/tmp/escaped.txt")]
    [InlineData("rooms/../../escaped.txt")]
    [InlineData("C:/escaped.txt")]
    public async Task A_package_entry_that_points_outside_its_folder_refuses_the_whole_package(string name)
    {
        var bad = RoomPackages.WithEntry(name);
        // The catalogue carries the true hash and size of this zip, which leaves the entry's name
        // as the reason for refusal.
        _server.Serve("catalogue.json", RoomPackages.Catalogue(Room, bad));
        _server.Serve("files/" + Room + ".zip", bad);
        var content = Content();
        Assert.True(await content.FetchCatalogueAsync());

        Assert.False(await content.InstallPackageAsync(content.PackageFor(Room)!));

        Assert.Empty(Leftovers());
        // Names that climb out of the room folder would land in the download folder, which the
        // line above covers. This one looks a level higher, in the temporary directory, where
        // "/tmp/escaped.txt" would end up if that directory is /tmp.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(_folder)!, "escaped.txt")));
    }

    [Theory]
    [InlineData("..")]
    [InlineData("../up.zip")]
    [InlineData("a\\\\b.zip")]
    [InlineData("/etc/room.zip")]
    public async Task A_catalogue_entry_that_would_write_outside_the_cache_refuses_the_catalogue(string name)
    {
        // Only the name changes; url, size and hash stay valid, so the refusal has to come from
        // the name.
        _server.Serve("catalogue.json", RoomPackages.Catalogue(Room, Package, name: name));
        var content = Content();
        Assert.False(await content.FetchCatalogueAsync());
        Assert.Null(content.Catalogue);
    }

    /// <summary>
    /// Lists the top level of the download folder by name, files and folders alike, without going
    /// into subfolders.
    /// </summary>
    string[] Leftovers() => Array.ConvertAll(Directory.GetFileSystemEntries(_folder), Path.GetFileName)!;

    /// <summary>Reports on the calling thread, so the values are all in when the install returns.</summary>
    sealed class Inline(Action<long> report) : IProgress<long>
    {
        public void Report(long value) => report(value);
    }
}
