namespace Vantor.Core.AssetStreaming;

/// <summary>
/// The content system the asset loader works over: catalogues of addressed, labelled assets, their loads,
/// download sizes and downloads. The built-in one reads the content folder; downloadable content brings another.
/// </summary>
public interface IAssetCatalog
{
    Task InitializeAsync();

    /// <summary>Whether any loaded catalogue has this key (an address or a label).</summary>
    bool ListsKey(string key);

    Task<IList<AssetLocation>> LoadResourceLocationsAsync(IReadOnlyList<object> keys, MergeMode mode);

    /// <summary>The asset at the location, or null when it cannot be had as a <typeparamref name="T"/>.</summary>
    Task<T?> LoadAssetAsync<T>(AssetLocation location) where T : class;

    /// <summary>The asset at an address, choosing among its locations; null on a miss.</summary>
    Task<T?> LoadAssetAsync<T>(object key) where T : class;

    Task<long> GetDownloadSizeAsync(IList<AssetLocation> locations);

    IDownloadOperation DownloadDependencies(IList<AssetLocation> locations);

    SceneLoadHandle LoadScene(AssetLocation location, LoadSceneMode mode, bool activateOnLoad, int priority);
}
