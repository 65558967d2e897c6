/*
 * Reads the catalogue file into a list of locations and a set of keys, then answers look-ups by
 * scanning that list and loads assets straight from the content folder. InitializeAsync has to run
 * first, since until then both collections are empty and look-ups by key find nothing. The work is
 * done synchronously, and the tasks handed back are already completed. Scenes are the exception to
 * file loading: they go to the running world by name and finish through their handle.
 */
using Newtonsoft.Json;
using SkiaSharp;
using Vantor.Engine;

namespace Vantor.Core.AssetStreaming;

/// <summary>
/// The built-in content: the catalogue in the content folder's catalog.json. Everything is on the device, so
/// every download size is 0 and every download is done at once.
/// </summary>
public sealed class LocalAssetCatalog(string contentRoot) : IAssetCatalog
{
    public const string CatalogFileName = "catalog.json";

    readonly List<AssetLocation> _locations = [];
    /// <summary>
    /// Addresses and labels together, filled alongside the list so that ListsKey needs one hash
    /// look-up instead of a scan.
    /// </summary>
    readonly HashSet<string> _keys = [];

    public string ContentRoot { get; } = contentRoot;
    public IReadOnlyList<AssetLocation> Locations => _locations;

    /// <summary>Reads the catalogue; a damaged one fails with the file and the reason.</summary>
    public Task InitializeAsync()
    {
        // Clearing first lets a second call reload without doubling entries; if the read then
        // fails, the catalogue stays empty.
        _locations.Clear();
        _keys.Clear();
        var path = Path.Combine(ContentRoot, CatalogFileName);
        CatalogFile? file;
        try { file = JsonConvert.DeserializeObject<CatalogFile>(File.ReadAllText(path)); }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // The method is not async, so this leaves the call itself rather than a faulted task;
            // an await inside a try catches it either way.
            throw new InvalidDataException(path + ": " + e.Message, e);
        }
        // An empty file, or one holding just the JSON word null, deserializes to null without an
        // exception.
        if (file is null) throw new InvalidDataException(path + ": the catalogue is empty");
        foreach (var entry in file.assets)
        {
            var location = new AssetLocation(entry.address, entry.labels, entry.file, entry.kind);
            _locations.Add(location);
            _keys.Add(entry.address);
            foreach (var label in entry.labels) _keys.Add(label);
        }
        return Task.CompletedTask;
    }

    public bool ListsKey(string key) => _keys.Contains(key);

    public Task<IList<AssetLocation>> LoadResourceLocationsAsync(IReadOnlyList<object> keys, MergeMode mode) =>
        Task.FromResult(Find(_locations, keys, mode));

    /// <summary>The locations of <paramref name="keys"/> combined by <paramref name="mode"/>, in catalogue order.</summary>
    public static IList<AssetLocation> Find(IReadOnlyList<AssetLocation> all, IReadOnlyList<object> keys, MergeMode mode)
    {
        List<AssetLocation> found = [];
        if (mode == MergeMode.None)
        {
            foreach (var key in keys)
                foreach (var location in all)
                    if (location.Carries(key) && !found.Contains(location)) found.Add(location);
            return found;
        }
        foreach (var location in all)
        {
            var any = false;
            // Starting from false for an empty key list keeps Intersection from matching the whole
            // catalogue.
            var every = keys.Count > 0;
            foreach (var key in keys)
            {
                if (location.Carries(key)) any = true;
                else every = false;
            }
            if (mode == MergeMode.Union ? any : every) found.Add(location);
        }
        return found;
    }

    public Task<T?> LoadAssetAsync<T>(AssetLocation location) where T : class => Task.FromResult(Read<T>(location));

    /// <summary>
    /// Only the address is compared here; a label finds nothing.
    /// </summary>
    public Task<T?> LoadAssetAsync<T>(object key) where T : class
    {
        // Of several copies under one address the built-in one loads the first that gives a T.
        foreach (var location in _locations)
            if (location.PrimaryKey.Equals(key) && Read<T>(location) is { } asset) return Task.FromResult<T?>(asset);
        return Task.FromResult<T?>(null);
    }

    public Task<long> GetDownloadSizeAsync(IList<AssetLocation> locations) => Task.FromResult(0L);

    public IDownloadOperation DownloadDependencies(IList<AssetLocation> locations) => CompletedDownload.Instance;

    public SceneLoadHandle LoadScene(AssetLocation location, LoadSceneMode mode, bool activateOnLoad, int priority) =>
        StartScene(location.File, mode);

    /// <summary>Loads a scene that code registered with the world under this name.</summary>
    public static SceneLoadHandle StartScene(string sceneName, LoadSceneMode mode)
    {
        // Failures are stored in the handle, not thrown, so the caller meets them on awaiting its
        // task.
        var handle = new SceneLoadHandle(sceneName);
        var world = World.Current;
        if (world is null) handle.Fail(new InvalidOperationException("No world is running."));
        else if (!world.HasScene(sceneName)) handle.Fail(new ArgumentException($"No scene is named '{sceneName}'."));
        else world.LoadScene(sceneName, additive: mode == LoadSceneMode.Additive, handle.Complete);
        return handle;
    }

    /// <summary>
    /// Null means the file is missing or its kind does not fit T; malformed JSON throws instead.
    /// </summary>
    T? Read<T>(AssetLocation location) where T : class
    {
        var path = Path.Combine(ContentRoot, location.File);
        if (location.Kind == AssetKinds.Scene) return null;
        if (!File.Exists(path)) return null;
        // Tested before the kind, so raw bytes can be had of any asset except a scene.
        if (typeof(T) == typeof(byte[])) return File.ReadAllBytes(path) as T;
        switch (location.Kind)
        {
            case AssetKinds.Texture:
                return typeof(T) == typeof(Texture) ? LoadTexture(location.PrimaryKey, path) as T : null;
            case AssetKinds.Audio:
                // Sound is decoded by the host; the loader hands over where the file is.
                return typeof(T) == typeof(string) ? path as T : null;
            default:
                var text = File.ReadAllText(path);
                if (typeof(T) == typeof(string)) return text as T;
                return JsonConvert.DeserializeObject<T>(text);
        }
    }

    /// <summary>
    /// The callback decodes the file afresh when invoked, so the file must stay readable after the
    /// first load.
    /// </summary>
    static Texture? LoadTexture(string name, string path) =>
        Decode(path) is { } pixels ? new Texture(name, pixels, () => Decode(path) ?? throw new ContentException(path, "it can no longer be read")) : null;

    static SKBitmap? Decode(string path)
    {
        using var decoded = SKBitmap.Decode(path);
        if (decoded is null) return null;
        // Copying converts whatever format the file decoded to into one layout, premultiplied RGBA
        // with 8 bits a channel. The copy outlives this method and belongs to the caller, while
        // the decoded bitmap is disposed here.
        var premultiplied = new SKBitmap(new SKImageInfo(decoded.Width, decoded.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var source = decoded.PeekPixels())
        using (var target = premultiplied.PeekPixels())
            source.ReadPixels(target);
        return premultiplied;
    }
}
