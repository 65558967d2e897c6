using Vantor.Match3;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Headless;
using Vantor.Match3.LevelData;

namespace Vantor.Tools.Content;

/// <summary>
/// Every shipped level reads in both of its stored forms and keeps the rules a board needs: four or more colours,
/// goals and moves, spawners and exits off the field, no block on an invisible cell, a lock-quest pair for each
/// lock quest, goals that the board can meet, named once each, a reward, and no more than two of a matchable
/// kind kept on the board by the refill.
/// </summary>
public sealed class LevelCheck : IContentCheck
{
    const int MinColours = 4;
    const int MaxKeptMatchable = 2;
    const string CouponGoal = "coupon";

    public void Run(ContentLayout layout, List<ContentProblem> problems)
    {
        var folder = Path.Combine(layout.ContentRoot, ContentBuilder.LevelsFolder);
        if (!Directory.Exists(folder)) return;
        var catalogue = BlockCatalogue.Create();
        var files = Directory.GetFiles(folder, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            var relative = layout.Relative(file);
            try
            {
                var level = LevelFile.Read(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file), catalogue);
                level.Deserialize(true);
                level.Deserialize(false);
                foreach (var reason in Problems(level)) problems.Add(new(relative, reason));
            }
            catch (LevelDataException e)
            {
                problems.Add(new(relative, e.Message));
            }
        }
    }

    /// <summary>What is wrong with a decoded level, in words.</summary>
    public static List<string> Problems(BoardData level)
    {
        List<string> found = [];
        HashSet<BlockColor> colours = [];
        foreach (var kind in level.blockTypes ?? [])
            if (kind.blockType.id == BlockIDs.Simple) colours.Add(kind.blockType.color);
        if (colours.Count < MinColours) found.Add($"drops {colours.Count} colours of simple blocks; a board needs {MinColours}");
        if (level.questData is not { totalMoves: > 0 } quest || quest.questDatas.Count == 0) found.Add("needs goals and moves");
        if (level.reward == 0) found.Add("pays no reward");
        HashSet<string> goalNames = [];
        foreach (var goal in level.questData?.questDatas ?? [])
        {
            if (!goalNames.Add(goal.QuestName)) found.Add($"names the goal {goal.QuestName} twice");
            if (goal.QuestName == CouponGoal) found.Add("counts coupons as a goal; coupons belong to the challenge");
            // Three kept on the board by the refill would drop a line that matches again for ever.
            if (goal is BlockQuestView { MaxCount: > MaxKeptMatchable } kept && (kept.blockViewData.restrictionType & ActionType.Match) == 0)
                found.Add($"keeps {kept.MaxCount} of the matchable kind {goal.QuestName} on the board; at most {MaxKeptMatchable}");
        }
        Dictionary<string, int> present = [];
        var cells = level.cells!;
        int feeders = 0;
        for (int i = 0; i < cells.Length; i++)
        {
            var cell = cells[i];
            foreach (var module in cell.GetModules()) Count(present, module is CandleModule ? CandleModule.LitId : module.id);
            if (cell.Contains<SpawnerModule>()) feeders++;
            if (!cell.IsVisible && cell.Contains<BlockModule>()) found.Add($"a block stands on the invisible cell {cell.position}");
            if (cell.Contains<SpawnerModule>() && !Visible(level, cell.position.x, cell.position.y - 1))
                found.Add($"the spawner at {cell.position} feeds no cell below it");
            if (cell.Contains<ExitModule>() && !Visible(level, cell.position.x, cell.position.y + 1))
                found.Add($"the exit at {cell.position} is under no cell");
            if (cell.Contains<LockQuestModule>() && !HasPair(level, cell.position))
                found.Add($"the lock quest at {cell.position} has no lock-quest pair");
        }
        foreach (var sofa in level.sofaList ?? []) Count(present, sofa.id);
        if (feeders == 0) found.Add("no spawner feeds the board");
        foreach (var goal in level.questData?.questDatas ?? [])
        {
            // Blocks keep coming from the spawners, and parquet spreads as it is played.
            if (goal is BlockQuestView || goal.QuestName == ParquetModule.Id) continue;
            if (present.GetValueOrDefault(Stem(goal.QuestName)) < goal.count)
                found.Add($"goal {goal.QuestName} asks for {goal.count}, the board holds {present.GetValueOrDefault(Stem(goal.QuestName))}");
        }
        return found;
    }

    static bool Visible(BoardData level, int x, int y) =>
        x >= 0 && y >= 0 && x < level.width && y < level.height && level.cells![x + y * level.width].IsVisible;

    static bool HasPair(BoardData level, Point p)
    {
        foreach (var pair in level.lockQuestPairs)
            if (pair.position == p && pair.count >= 1) return true;
        return false;
    }

    // Covers are named by health ("glass2"); their goal counts each cover once, by the name of its last layer.
    static string Stem(string id) => id.Length > 0 && char.IsDigit(id[^1]) ? id[..^1] : id;

    static void Count(Dictionary<string, int> present, string id) => present[Stem(id)] = present.GetValueOrDefault(Stem(id)) + 1;
}
