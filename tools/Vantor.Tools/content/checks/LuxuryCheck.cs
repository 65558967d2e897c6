using Vantor.Match3;
using Vantor.Match3.Headless;
using Vantor.Match3.LevelData;
using Vantor.Meta.Luxury;

namespace Vantor.Tools.Content;

/// <summary>
/// The luxury challenge reads and can be played: its definition keeps its own rules, every level it names keeps
/// a career level's rules (except the reward, since a luxury win pays no coins), every level file is named by a
/// set, and no luxury level shares its number with a career level that has a tutorial: the tutorial's "seen"
/// mark is kept by number, so playing the luxury level first would hide the career level's tutorial.
/// </summary>
public sealed class LuxuryCheck : IContentCheck
{
    const string NoReward = "pays no reward";

    public void Run(ContentLayout layout, List<ContentProblem> problems)
    {
        var folder = Path.Combine(layout.ContentRoot, LuxurySourceFile.Folder);
        if (!Directory.Exists(folder)) return;
        var relative = layout.Relative(Path.Combine(folder, LuxurySourceFile.DefinitionFile));
        var catalogue = BlockCatalogue.Create();
        LuxurySourceData data;
        try { data = LuxurySourceFile.Read(folder, catalogue); }
        catch (Exception e) when (e is InvalidDataException or LevelDataException)
        {
            problems.Add(new(relative, e.Message));
            return;
        }
        foreach (var reason in data.Problems()) problems.Add(new(relative, reason));
        // The window shows one item per level of a series: a longer set would hide its last levels.
        foreach (var set in data.LevelSets)
        {
            if (set.SelectedLevels.Length != Vantor.UI.LuxurySourceUi.LevelItemCount)
                problems.Add(new(relative, $"set {set.LevelSetIndex} has {set.SelectedLevels.Length} levels; the window shows {Vantor.UI.LuxurySourceUi.LevelItemCount}"));
            for (var i = 0; i < set.SelectedLevels.Length; i++)
                if (set.RewardAt(i)?.prizeEarning is { } earning && earning.Currency != Vantor.Data.CurrencyName.LuxuryDollar)
                    problems.Add(new(relative, $"set {set.LevelSetIndex} pays {earning.Currency} for level {i}: its rewards are luxury dollars"));
        }

        var tutorials = CareerTutorials(Path.Combine(layout.ContentRoot, ContentBuilder.LevelsFolder), catalogue);
        HashSet<string> named = [];
        foreach (var set in data.LevelSets)
            foreach (var level in set.SelectedLevels)
            {
                named.Add(level.name);
                var where = $"{LuxurySourceFile.Folder}/{level.name}";
                try
                {
                    level.Deserialize(true);
                    level.Deserialize(false);
                    foreach (var reason in LevelCheck.Problems(level))
                        if (reason != NoReward) problems.Add(new(where, reason));
                }
                catch (LevelDataException e)
                {
                    problems.Add(new(where, e.Message));
                }
                if (tutorials.Contains(level.index))
                    problems.Add(new(where, $"has the number {level.index} of a career level with a tutorial; playing it would mark that tutorial seen"));
            }
        foreach (var file in Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (Path.GetFileName(file) != LuxurySourceFile.DefinitionFile && !named.Contains(name))
                problems.Add(new(layout.Relative(file), "no level set names it"));
        }
    }

    static HashSet<int> CareerTutorials(string folder, BoardViewData catalogue)
    {
        HashSet<int> found = [];
        if (!Directory.Exists(folder)) return found;
        try
        {
            foreach (var level in LevelFile.ReadFolder(folder, catalogue))
                if (level.boardTutorialPrefabs is { Count: > 0 }) found.Add(level.index);
        }
        catch (LevelDataException)
        {
            // The level check reports a broken career level.
        }
        return found;
    }
}
