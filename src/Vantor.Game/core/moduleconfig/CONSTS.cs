namespace OskuIO;

/// <summary>Where module configuration lives while authoring: the project data folder's "Resources/Modules".</summary>
public static class CONSTS
{
    /// <summary>The module folder, ending in the platform's separator; every authoring path is built on it.</summary>
    public static string __FULL_PATH_TO_RESOURCES = ModulesFolderOf(AppContext.BaseDirectory);

    /// <summary>The extension of the project's source files, without its dot.</summary>
    public const string SourceExtension = "cs";

    /// <summary>Points the module folder at another project data folder (tools, tests).</summary>
    public static void SetProjectDataFolder(string projectDataFolder) =>
        __FULL_PATH_TO_RESOURCES = ModulesFolderOf(projectDataFolder);

    static string ModulesFolderOf(string projectDataFolder) =>
        Path.Combine(projectDataFolder, "Resources", "Modules") + Path.DirectorySeparatorChar;

    /// <summary>The module folder joined with the given parts by the platform's separator.</summary>
    internal static string Under(params string[] parts) =>
        Path.Combine([__FULL_PATH_TO_RESOURCES, .. SplitAll(parts)]);

    // Callers pass relative folders with either slash; each piece becomes a path part of its own.
    static List<string> SplitAll(string[] parts)
    {
        List<string> all = [];
        foreach (var part in parts)
            foreach (var piece in part.Split(['/', '\\'], StringSplitOptions.RemoveEmptyEntries))
                all.Add(piece);
        return all;
    }
}
