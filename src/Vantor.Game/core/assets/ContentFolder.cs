using Vantor.Engine;

namespace Vantor.Core.AssetStreaming;

/// <summary>Finds the content folder: the engine's when it has one, else the nearest one above the program with a catalogue.</summary>
public static class ContentFolder
{
    public const string Name = "content";

    public static string Find()
    {
        try { return ContentPaths.Root; }
        catch (DirectoryNotFoundException) { }
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, Name);
            if (File.Exists(Path.Combine(candidate, LocalAssetCatalog.CatalogFileName))) return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, Name);
    }
}
