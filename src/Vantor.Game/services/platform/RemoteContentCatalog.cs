using Vantor.Core.AssetStreaming;
using Vantor.Engine;
using Vantor.HomeDesign.Data;
using Vantor.HomeDesign.Rooms;
using Vantor.Logger;

namespace Vantor.Services.Platform;

/// <summary>
/// The built-in content plus the room packages of a remote catalogue. A room whose scene address a package
/// serves is sized by what is still to fetch, downloaded with progress, checked by hash, unpacked, and then
/// built from its own folder like any other room. Everything else is the built-in catalogue's.
/// </summary>
public sealed class RemoteContentCatalog(RemoteContent remote, string contentRoot) : IAssetCatalog
{
    const string Where = "[downloads] ";
    readonly LocalAssetCatalog _local = new(contentRoot);
    readonly Dictionary<string, AssetLocation> _rooms = [];

    public RemoteContent Remote => remote;

    /// <summary>Reads the built-in catalogue, then the remote one; without the remote one only built-in content is listed.</summary>
    public async Task InitializeAsync()
    {
        await _local.InitializeAsync();
        _rooms.Clear();
        if (!await remote.FetchCatalogueAsync())
        {
            EngineLog.Warning(Where + "the remote catalogue could not be had; going on with the built-in content");
            return;
        }
        foreach (var entry in remote.Catalogue!.files)
            if (entry.address.Length > 0)
                _rooms[entry.address] = new AssetLocation(entry.address, [AssetLoader.ABGroupAllLabel, AssetLoader.ActiveLabel],
                    entry.address, AssetKinds.Scene, entry.size);
    }

    public bool ListsKey(string key) => _rooms.ContainsKey(key) || _local.ListsKey(key);

    public Task<IList<AssetLocation>> LoadResourceLocationsAsync(IReadOnlyList<object> keys, MergeMode mode)
    {
        List<AssetLocation> rooms = [];
        foreach (var key in keys)
            if (key is string k && _rooms.TryGetValue(k, out var room)) rooms.Add(room);
        if (rooms.Count > 0) return Task.FromResult<IList<AssetLocation>>(rooms);
        return _local.LoadResourceLocationsAsync(keys, mode);
    }

    public Task<T?> LoadAssetAsync<T>(AssetLocation location) where T : class => _local.LoadAssetAsync<T>(location);

    public Task<T?> LoadAssetAsync<T>(object key) where T : class => _local.LoadAssetAsync<T>(key);

    public Task<long> GetDownloadSizeAsync(IList<AssetLocation> locations)
    {
        long total = 0;
        foreach (var location in locations)
            if (remote.PackageFor(location.PrimaryKey) is { } entry && _rooms.ContainsKey(location.PrimaryKey)) total += remote.PackageSize(entry);
        return Task.FromResult(total);
    }

    public IDownloadOperation DownloadDependencies(IList<AssetLocation> locations)
    {
        List<RemoteCatalogue.Entry> packages = [];
        foreach (var location in locations)
            if (_rooms.ContainsKey(location.PrimaryKey) && remote.PackageFor(location.PrimaryKey) is { } entry) packages.Add(entry);
        return packages.Count == 0 ? CompletedDownload.Instance : RemoteContentDownload.Start(remote, packages);
    }

    public SceneLoadHandle LoadScene(AssetLocation location, LoadSceneMode mode, bool activateOnLoad, int priority)
    {
        var address = location.PrimaryKey;
        if (!_rooms.ContainsKey(address) || remote.PackageFor(address) is not { } entry)
            return _local.LoadScene(location, mode, activateOnLoad, priority);
        var handle = new SceneLoadHandle(address);
        if (remote.InstalledFolder(entry) is not { } folder)
        {
            // A room the application also carries is never out of reach for want of its newer copy.
            if (World.Current is { } current && current.HasScene(address)) return LocalAssetCatalog.StartScene(address, mode);
            handle.Fail(new InvalidOperationException("the room " + address + " has not been downloaded"));
            return handle;
        }
        if (World.Current is not { } world || FindStage(address) is not { } stage)
        {
            handle.Fail(new InvalidOperationException("no room definition has the address " + address));
            return handle;
        }
        // The downloaded copy is the one to build, also over a built-in scene of the same address.
        world.RegisterScene(address, _ => RoomSceneBuilder.Build(world, folder, stage));
        return LocalAssetCatalog.StartScene(address, mode);
    }

    static StageData? FindStage(string address)
    {
        foreach (var stage in StageList.Load())
            if (stage.Address == address) return stage;
        return null;
    }
}
