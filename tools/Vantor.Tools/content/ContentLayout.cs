namespace Vantor.Tools.Content;

/// <summary>Where sources and built files live, relative to the repository root.</summary>
public sealed class ContentLayout(string root)
{
    public string Root { get; } = Path.GetFullPath(root);
    public string ArtRoot => Path.Combine(Root, "art");
    public string ContentRoot => Path.Combine(Root, "content");

    /// <summary>art/atlases/NAME/*.svg become content/atlases/NAME.png and NAME.json.</summary>
    public string AtlasSources => Path.Combine(ArtRoot, "atlases");

    /// <summary>art/textures/NAME.svg become content/textures/NAME.png, one picture each.</summary>
    public string TextureSources => Path.Combine(ArtRoot, "textures");

    public const string CatalogFile = "catalog.json";

    /// <summary>A content-relative path with forward slashes, the form every list and message uses.</summary>
    public string Relative(string fullPath) =>
        Path.GetRelativePath(ContentRoot, fullPath).Replace(Path.DirectorySeparatorChar, '/');

    public string Full(string relative) =>
        Path.Combine(ContentRoot, relative.Replace('/', Path.DirectorySeparatorChar));
}
