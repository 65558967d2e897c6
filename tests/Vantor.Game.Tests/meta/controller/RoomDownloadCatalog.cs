/*
 * Wraps the local catalogue and intercepts one room, so that a test decides how large its download
 * is and when it ends. Lookups by the room's name return a location held here, and size and
 * download requests containing that location are counted and answered from the test's fields.
 * Everything else, including loading the room's scene, goes to the local catalogue.
 */
using Vantor.Core.AssetStreaming;

namespace Vantor.Game.Tests.Meta.HomeLoop;

/// <summary>
/// The built-in content, except that one room's scene is listed as downloadable: its size is asked of
/// <see cref="Size"/> and its download is <see cref="Download"/>, both driven by the test.
/// </summary>
sealed class RoomDownloadCatalog(string room) : IAssetCatalog
{
    readonly LocalAssetCatalog _local = new(AssetLoader.ContentRoot);
    readonly AssetLocation _room = new(room, [AssetLoader.ABGroupAllLabel, AssetLoader.ActiveLabel], room, AssetKinds.Scene);

    /// <summary>
    /// Zero bytes unless a test replaces the function.
    /// </summary>
    public Func<Task<long>> Size = () => Task.FromResult(0L);
    /// <summary>
    /// The same object is handed out for repeated requests, so a retry sees the finished state of
    /// the last attempt unless the test resets or replaces it.
    /// </summary>
    public RoomDownload Download = new();
    public int SizeQueries { get; private set; }
    public int Downloads { get; private set; }

    public Task InitializeAsync() => _local.InitializeAsync();

    public bool ListsKey(string key) => key == room || _local.ListsKey(key);

    public async Task<IList<AssetLocation>> LoadResourceLocationsAsync(IReadOnlyList<object> keys, MergeMode mode)
    {
        // One matching key is enough: the room's location alone is returned, whatever the other
        // keys or the merge mode.
        foreach (var key in keys)
            if (key is string k && k == room) return [_room];
        return await _local.LoadResourceLocationsAsync(keys, mode);
    }

    public Task<T?> LoadAssetAsync<T>(AssetLocation location) where T : class => _local.LoadAssetAsync<T>(location);

    public Task<T?> LoadAssetAsync<T>(object key) where T : class => _local.LoadAssetAsync<T>(key);

    public Task<long> GetDownloadSizeAsync(IList<AssetLocation> locations)
    {
        if (!locations.Contains(_room)) return _local.GetDownloadSizeAsync(locations);
        // Counted before Size runs, so a query whose function throws is counted too.
        SizeQueries++;
        return Size();
    }

    public IDownloadOperation DownloadDependencies(IList<AssetLocation> locations)
    {
        if (!locations.Contains(_room)) return _local.DownloadDependencies(locations);
        Downloads++;
        return Download;
    }

    public SceneLoadHandle LoadScene(AssetLocation location, LoadSceneMode mode, bool activateOnLoad, int priority) =>
        _local.LoadScene(location, mode, activateOnLoad, priority);
}

/// <summary>A download the test moves on by hand.</summary>
sealed class RoomDownload : IDownloadOperation
{
    public bool IsDone { get; set; }
    public float PercentComplete { get; set; }
    public bool Succeeded { get; set; }
}
