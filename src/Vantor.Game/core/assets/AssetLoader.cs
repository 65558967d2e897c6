using Vantor.Core.DI;
using Vantor.Engine;
using Vantor.Logger;

namespace Vantor.Core.AssetStreaming;

/// <summary>
/// The one way to downloadable content: loads every asset of a label, letting a remote update and the player's
/// test group replace copies of the shared set; loads single assets and scenes by address; sizes and downloads content.
/// </summary>
public class AssetLoader : Module, ILoadable
{
    public const string ABGroupAllLabel = "AllGroups";
    public const string ActiveLabel = "Active";
    public const string RemoteUpdateLabel = "RemoteUpdate";
    public const int ScenePriority = 100;
    const string Where = "[assets] ";

    bool _isLoaded;
    string? _abGroup = "";
    IAssetCatalog? _catalog;

    /// <summary>The catalogue of downloadable content, set by the host before the boot; unset, the built-in one is used.</summary>
    public static Func<IAssetCatalog>? RemoteCatalog { get; set; }

    /// <summary>The content folder the built-in catalogue reads.</summary>
    public static string ContentRoot
    {
        get => _contentRoot ??= ContentFolder.Find();
        set => _contentRoot = value;
    }

    static string? _contentRoot;

    /// <summary>The player's test-group label; its copies of assets win over the others.</summary>
    public string? abGroup { get => _abGroup; set => _abGroup = value; }

    public bool IsLoaded => _isLoaded;

    /// <summary>The catalogue in use once loaded.</summary>
    public IAssetCatalog Catalog => _catalog ??= new LocalAssetCatalog(ContentRoot);

    public void SetAbGroup(string? group) => _abGroup = group;

    public void Load(Action<IModule>? onLoaded)
    {
        if (_isLoaded) { onLoaded?.Invoke(this); return; }
        var initializing = Initialize();
        if (initializing.IsCompletedSuccessfully) Loaded(onLoaded);
        else _ = LoadedLater(initializing, onLoaded);
    }

    void Loaded(Action<IModule>? onLoaded)
    {
        _isLoaded = true;
        onLoaded?.Invoke(this);
    }

    async Task LoadedLater(Task initializing, Action<IModule>? onLoaded)
    {
        await initializing;
        try { Loaded(onLoaded); }
        catch (Exception e) when (World.Current is { } world) { world.Report(e, "assets"); }
    }

    /// <summary>The catalogue of this process's downloadable content: the override, else the remote catalogue of the settings.</summary>
    static Func<IAssetCatalog>? DownloadableCatalog() =>
        RemoteCatalog ?? (Services.Platform.PlatformServices.Current?.Downloads is { } downloads
            ? () => new Services.Platform.RemoteContentCatalog(downloads, ContentRoot)
            : null);

    // A catalogue that cannot start must not hold the boot: the built-in content is always there to go on with.
    async Task Initialize()
    {
        if (DownloadableCatalog() is { } remote)
        {
            try
            {
                var catalog = remote();
                await catalog.InitializeAsync();
                _catalog = catalog;
                return;
            }
            catch (Exception e)
            {
                EngineLog.Error(Where + "the content catalogue failed to start, going on with the built-in one: " + e.Message);
            }
        }
        var local = new LocalAssetCatalog(ContentRoot);
        try { await local.InitializeAsync(); }
        catch (Exception e) { EngineLog.Error(Where + "the built-in catalogue could not be read: " + e.Message); }
        _catalog = local;
    }

    public async Task<List<T>> LoadAssets<T>(string label) where T : class
    {
        var shared = await Catalog.LoadResourceLocationsAsync([label, ActiveLabel, ABGroupAllLabel], MergeMode.Intersection);
        var remote = await Catalog.LoadResourceLocationsAsync([label, ActiveLabel, RemoteUpdateLabel], MergeMode.Intersection);

        var table = new LocationTable();
        var backup = new Dictionary<string, AssetLocation>();
        foreach (var location in remote) table.Add(location);
        foreach (var location in shared)
        {
            if (table.Contains(location.PrimaryKey)) backup.Add(location.PrimaryKey, location);
            else table.Add(location);
        }

        var group = _abGroup;
        if (!string.IsNullOrEmpty(group))
        {
            var grouped = await Catalog.LoadResourceLocationsAsync([label, ActiveLabel, group], MergeMode.Intersection);
            if (grouped is not null)
            {
                foreach (var location in grouped)
                {
                    if (table.TryGet(location.PrimaryKey, out var replaced))
                    {
                        backup.TryAdd(location.PrimaryKey, replaced);
                        table.Replace(location);
                    }
                    else table.Add(location);
                }
            }
        }

        var firstPass = new Task<T?>[table.Count];
        for (var i = 0; i < table.Count; i++) firstPass[i] = Catalog.LoadAssetAsync<T>(table[i]);
        await Task.WhenAll(firstPass);

        List<T> result = [];
        List<Task<T?>> retries = [];
        for (var i = 0; i < firstPass.Length; i++)
        {
            if (firstPass[i].Result is { } asset) result.Add(asset);
            else retries.Add(RetryByAddress<T>(table[i].PrimaryKey));
        }
        await Task.WhenAll(retries);
        foreach (var retry in retries)
            if (retry.Result is { } asset) result.Add(asset);
        return result;
    }

    async Task<T?> RetryByAddress<T>(string address) where T : class
    {
        try { return await Catalog.LoadAssetAsync<T>(address); }
        catch (Exception) { return null; }
    }

    /// <summary>The asset at an address, with no override rule; null when none can be loaded.</summary>
    public async Task<T?> LoadAsset<T>(string key) where T : class
    {
        try { return await Catalog.LoadAssetAsync<T>(key); }
        catch (Exception e)
        {
            EngineLog.Error(Where + "could not load " + key + ": " + e.Message);
            return null;
        }
    }

    /// <summary>Loads a scene by address, the test group's copy first, activated as soon as it has loaded.</summary>
    public async Task<SceneLoadHandle> LoadScene(object key, LoadSceneMode mode)
    {
        IList<AssetLocation> grouped = [];
        var group = _abGroup;
        // No group is the same as an empty one: there is no group copy to prefer.
        if (!string.IsNullOrEmpty(group))
            grouped = await Catalog.LoadResourceLocationsAsync([key, group], MergeMode.Intersection);
        var all = await Catalog.LoadResourceLocationsAsync([key], MergeMode.Union);
        var location = grouped.Count > 0 ? grouped[0] : all[0];
        return Catalog.LoadScene(location, mode, activateOnLoad: true, ScenePriority);
    }

    public async Task<long> GetDownloadSize(string key)
    {
        if (!Catalog.ListsKey(key)) return -1;
        var locations = await Catalog.LoadResourceLocationsAsync([key], MergeMode.Union);
        return await Catalog.GetDownloadSizeAsync(locations);
    }

    public async Task<long> GetDownloadSize(IReadOnlyList<string> keys)
    {
        var listed = false;
        foreach (var key in keys) listed |= Catalog.ListsKey(key);
        if (!listed) return -1;
        var locations = await Catalog.LoadResourceLocationsAsync(AsKeys(keys), MergeMode.Union);
        return await Catalog.GetDownloadSizeAsync(locations);
    }

    /// <summary>Starts the download of everything the key needs; reports each frame, and -1 when it fails.</summary>
    public void DownloadAssets(string key, Action<float, long>? onProgress) =>
        _ = Download([key], MergeMode.Union, onProgress);

    public void DownloadAssets(IReadOnlyList<string> keys, Action<float, long>? onProgress) =>
        _ = Download(AsKeys(keys), MergeMode.None, onProgress);

    async Task Download(IReadOnlyList<object> keys, MergeMode mode, Action<float, long>? onProgress)
    {
        IList<AssetLocation> locations;
        long size;
        try
        {
            locations = await Catalog.LoadResourceLocationsAsync(keys, mode);
            size = await Catalog.GetDownloadSizeAsync(locations);
        }
        catch (Exception e)
        {
            // A stage card waits for a report; a failed look-up is a failed download.
            EngineLog.Error(Where + "could not size the download: " + e.Message);
            onProgress?.Invoke(-1, 0);
            return;
        }
        var world = World.Current;
        var operation = Catalog.DownloadDependencies(locations);
        while (!operation.IsDone)
        {
            onProgress?.Invoke(operation.PercentComplete, size);
            if (world is null) break;
            await world.NextFrame();
        }
        onProgress?.Invoke(operation.IsDone && operation.Succeeded ? operation.PercentComplete : -1, size);
    }

    static object[] AsKeys(IReadOnlyList<string> keys)
    {
        var all = new object[keys.Count];
        for (var i = 0; i < keys.Count; i++) all[i] = keys[i];
        return all;
    }

    /// <summary>Locations by address in insertion order; a replaced entry keeps its place.</summary>
    sealed class LocationTable
    {
        readonly List<AssetLocation> _order = [];
        readonly Dictionary<string, int> _index = [];

        public int Count => _order.Count;
        public AssetLocation this[int i] => _order[i];
        public bool Contains(string address) => _index.ContainsKey(address);

        public void Add(AssetLocation location)
        {
            _index.Add(location.PrimaryKey, _order.Count);
            _order.Add(location);
        }

        public bool TryGet(string address, out AssetLocation location)
        {
            var found = _index.TryGetValue(address, out var i);
            location = found ? _order[i] : null!;
            return found;
        }

        public void Replace(AssetLocation location) => _order[_index[location.PrimaryKey]] = location;
    }
}
