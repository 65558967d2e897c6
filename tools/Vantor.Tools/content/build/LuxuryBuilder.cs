using Vantor.Meta.Luxury;

namespace Vantor.Tools.Content;

/// <summary>
/// art/luxury/SET/NAME.txt, the luxury challenge's levels, become content/luxury/SET/NAME.json the way career
/// levels do, and art/luxury/luxury.json, which names the sets, is copied beside them. They stay out of
/// content/levels: their numbers are shown as the level number and would collide with the career's.
/// </summary>
public static class LuxuryBuilder
{
    public const string Folder = LuxurySourceFile.Folder;

    public static void Build(ContentLayout layout, SortedDictionary<string, byte[]> files)
    {
        var sources = Path.Combine(layout.ArtRoot, Folder);
        if (!Directory.Exists(sources)) return;
        var catalogue = Vantor.Match3.Headless.BlockCatalogue.Create();
        var sets = Directory.GetDirectories(sources);
        Array.Sort(sets, StringComparer.Ordinal);
        foreach (var set in sets)
        {
            var setName = Path.GetFileName(set);
            var levels = Directory.GetFiles(set, "*.txt");
            Array.Sort(levels, StringComparer.Ordinal);
            foreach (var source in levels)
            {
                var name = Path.GetFileNameWithoutExtension(source);
                try
                {
                    var level = Vantor.Match3.BoardEditor.LevelLayout.Build(name, File.ReadAllText(source), catalogue);
                    files[$"{Folder}/{setName}/{name}.json"] = System.Text.Encoding.UTF8.GetBytes(level);
                }
                catch (Exception e) when (e is Vantor.Match3.LevelData.LevelDataException or InvalidOperationException)
                {
                    throw new ArtException(ContentBuilder.ArtName(layout, source), e.Message);
                }
            }
        }
        var definition = Path.Combine(sources, LuxurySourceFile.DefinitionFile);
        if (File.Exists(definition)) files[$"{Folder}/{LuxurySourceFile.DefinitionFile}"] = File.ReadAllBytes(definition);
    }
}
