namespace Vantor.Engine;

/// <summary>
/// Where the game's content folder is. A host sets <see cref="Root"/>; otherwise it is the first folder named
/// "content" with fonts in it, from the program's folder upwards (so tests and tools find the repository's).
/// </summary>
public static class ContentPaths
{
    static string? _root;

    public static string Root
    {
        get => _root ??= Find() ?? throw new DirectoryNotFoundException(
            $"No content folder with fonts was found above {AppContext.BaseDirectory}.");
        set => _root = value;
    }

    public static string Fonts => Path.Combine(Root, "fonts");

    static string? Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "fonts"))) return candidate;
        }
        return null;
    }
}
