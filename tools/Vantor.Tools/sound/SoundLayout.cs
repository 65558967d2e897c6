using Vantor.Tools.Content;

namespace Vantor.Tools.Sound;

/// <summary>Where the recipes and the built clips live: art/sound/**/*.json make content/audio/NAME.ogg.</summary>
public static class SoundLayout
{
    public static string Recipes(ContentLayout layout) => Path.Combine(layout.ArtRoot, "sound");
    public static string Clips(ContentLayout layout) => Path.Combine(layout.ContentRoot, ClipEntry.Folder);
    public static string ClipFile(ContentLayout layout, string name) => Path.Combine(Clips(layout), name + ".ogg");

    /// <summary>Every recipe under art/sound in a fixed order; throws <see cref="FormatException"/> on a bad or repeated clip.</summary>
    public static List<ClipRecipe> ReadRecipes(ContentLayout layout)
    {
        var root = Recipes(layout);
        var clips = new List<ClipRecipe>();
        if (!Directory.Exists(root)) return clips;
        var files = Directory.GetFiles(root, "*.json", SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in files)
        {
            var relative = Path.GetRelativePath(layout.Root, file).Replace(Path.DirectorySeparatorChar, '/');
            foreach (var clip in RecipeFile.Parse(File.ReadAllText(file), relative))
            {
                if (!seen.Add(clip.Name)) throw new FormatException($"{relative}: clip '{clip.Name}' is defined twice");
                clips.Add(clip);
            }
        }
        return clips;
    }
}
