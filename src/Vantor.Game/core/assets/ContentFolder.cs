namespace Vantor.Core.AssetStreaming;

/// <summary>Finds the content folder: beside the executable, else in the nearest folder above that has one.</summary>
public static class ContentFolder
{
    public const string Name = "content";

    public static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, Name);
            if (File.Exists(Path.Combine(candidate, LocalAssetCatalog.CatalogFileName))) return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, Name);
    }
}
