using SkiaSharp;

namespace Vantor.Tools.Content;

/// <summary>
/// Turns art/ into the files of content/ in memory: one atlas per folder of art/atlases, one picture per SVG of
/// art/textures, and the catalogue of everything content/ will then hold. Nothing here reads the clock or the
/// order of the file system, so the same sources give the same bytes.
/// </summary>
public static class ContentBuilder
{
    /// <summary>Texture pixels per logical pixel.</summary>
    public const int Scale = 2;

    /// <summary>content/ folders whose every file the builder writes; anything else there is stale.</summary>
    public static readonly string[] OwnedFolders = ["atlases", "textures", LevelsFolder, LuxuryBuilder.Folder, Furniture.FurnitureBuilder.ModelsFolder];

    /// <summary>art/levels/NAME.txt, painted and saved by the level editor, become content/levels/NAME.json.</summary>
    public const string LevelsFolder = "levels";

    public static BuiltContent Build(ContentLayout layout)
    {
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);

        if (Directory.Exists(layout.AtlasSources))
        {
            foreach (var folder in Sorted(Directory.GetDirectories(layout.AtlasSources)))
            {
                var name = Path.GetFileName(folder);
                var sprites = new List<(SvgSource, SKBitmap)>();
                try
                {
                    foreach (var svg in Sorted(Directory.GetFiles(folder, "*.svg")))
                    {
                        var source = SvgSource.Read(svg, ArtName(layout, svg));
                        sprites.Add((source, source.Render(svg, Scale)));
                    }
                    if (sprites.Count == 0) continue;
                    var (png, json) = AtlasBuilder.Build(sprites, Scale);
                    files[$"atlases/{name}.png"] = png;
                    files[$"atlases/{name}.json"] = json;
                }
                finally
                {
                    foreach (var (_, bitmap) in sprites) bitmap.Dispose();
                }
            }
        }

        if (Directory.Exists(layout.TextureSources))
        {
            foreach (var svg in Sorted(Directory.GetFiles(layout.TextureSources, "*.svg")))
            {
                var source = SvgSource.Read(svg, ArtName(layout, svg));
                using var bitmap = source.Render(svg, Scale);
                files[$"textures/{source.Name}.png"] = AtlasBuilder.EncodePng(bitmap);
            }
        }

        BuildLevels(layout, files);
        LuxuryBuilder.Build(layout, files);
        Furniture.FurnitureBuilder.Build(layout.ArtRoot, files);

        var listed = new SortedSet<string>(files.Keys, StringComparer.Ordinal);
        foreach (var present in ContentFiles.List(layout))
            if (!IsOwned(present) && present != ContentLayout.CatalogFile)
                listed.Add(present);
        files[ContentLayout.CatalogFile] = Catalog.Write(listed);
        return new BuiltContent(files, listed.Count);
    }

    static void BuildLevels(ContentLayout layout, SortedDictionary<string, byte[]> files)
    {
        var sources = Path.Combine(layout.ArtRoot, LevelsFolder);
        if (!Directory.Exists(sources)) return;
        var catalogue = Vantor.Match3.Headless.BlockCatalogue.Create();
        foreach (var source in Sorted(Directory.GetFiles(sources, "*.txt")))
        {
            var name = Path.GetFileNameWithoutExtension(source);
            try
            {
                var level = Vantor.Match3.BoardEditor.LevelLayout.Build(name, File.ReadAllText(source), catalogue);
                files[$"{LevelsFolder}/{name}.json"] = System.Text.Encoding.UTF8.GetBytes(level);
            }
            catch (Exception e) when (e is Vantor.Match3.LevelData.LevelDataException or InvalidOperationException)
            {
                throw new ArtException(ArtName(layout, source), e.Message);
            }
        }
    }

    public static bool IsOwned(string relative)
    {
        foreach (var folder in OwnedFolders)
            if (relative.StartsWith(folder + "/", StringComparison.Ordinal)) return true;
        return false;
    }

    internal static string ArtName(ContentLayout layout, string path) =>
        Path.GetRelativePath(layout.Root, path).Replace(Path.DirectorySeparatorChar, '/');

    static string[] Sorted(string[] paths)
    {
        Array.Sort(paths, StringComparer.Ordinal);
        return paths;
    }
}

/// <summary>The files a build produced, by content-relative path.</summary>
public sealed class BuiltContent(SortedDictionary<string, byte[]> files, int catalogEntries)
{
    public IReadOnlyDictionary<string, byte[]> Files => files;
    public int CatalogEntries { get; } = catalogEntries;

    /// <summary>
    /// Writes files whose bytes changed (through a temporary file and a rename, so a stopped build leaves no half
    /// picture) and removes files of the builder's own folders that no source makes any more. Returns the count
    /// of files written or removed.
    /// </summary>
    public int WriteTo(ContentLayout layout)
    {
        var changed = 0;
        foreach (var (relative, bytes) in files)
        {
            var full = layout.Full(relative);
            if (File.Exists(full) && File.ReadAllBytes(full).AsSpan().SequenceEqual(bytes)) continue;
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            var temp = full + ".tmp";
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, full, overwrite: true);
            changed++;
        }
        foreach (var present in ContentFiles.List(layout))
        {
            if (!ContentBuilder.IsOwned(present) || files.ContainsKey(present)) continue;
            File.Delete(layout.Full(present));
            changed++;
        }
        return changed;
    }
}
