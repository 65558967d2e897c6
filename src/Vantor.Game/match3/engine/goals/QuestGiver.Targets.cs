/*
 * Chooses the board cell that a square booster's star should fly to. Each request rescans the
 * whole board into static lists, one per kind of target, and then tries those lists in a fixed
 * order of priority, returning the first cell that qualifies. When no special target is found, the
 * goal with the fewest items left decides, and a random unhit cell comes near the very end. The
 * lists describe the board only at the moment of the scan, so they must be rebuilt before they are
 * read again.
 */
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;

namespace Vantor.Match3;

public static partial class QuestGiver
{
    /// <summary>
    /// Starting bound for the search for the smallest remaining count; a goal with this many or
    /// more left is passed over there.
    /// </summary>
    const int NoCountYet = 1000;

    static readonly List<Point> allquestPoints = [];
    static readonly List<Point> allGlassPoints = [];
    static readonly List<Point> allIronPoints = [];
    static readonly List<Point> allWoodPoints = [];
    static readonly List<Point> allPlantPoints = [];
    static readonly List<Point> allCandlePoints = [];
    static readonly List<Point> allUnParquetCells = [];
    /// <summary>
    /// Keyed by goal name; a key exists only once a matching cell is found, so readers use
    /// TryGetValue.
    /// </summary>
    static readonly Dictionary<string, List<Point>> questPoints = [];
    static readonly List<Point> notHitPoints = [];

    /// <summary>Rebuilds the square booster's target lists from the board as it stands.</summary>
    public static void ExtractAllInformation()
    {
        allquestPoints.Clear();
        allGlassPoints.Clear();
        allIronPoints.Clear();
        allWoodPoints.Clear();
        allPlantPoints.Clear();
        allCandlePoints.Clear();
        allUnParquetCells.Clear();
        questPoints.Clear();
        notHitPoints.Clear();
        // Tested after the clearing, so that without a board the lists are left empty rather than
        // stale.
        if (_board == null) return;
        bool parquetGoal = IsInQuest(ParquetModule.Id);
        // Columns run outermost, so the first entry of a list has the lowest x, then the lowest y.
        for (int x = 0; x < _board.Width; x++)
            for (int y = 0; y < _board.Height; y++)
            {
                var cell = _board.Cells[x, y];
                var p = cell.position;
                // Cells already hit, or holding a lock, enter no list.
                if (cell.HitType != HitType.None || cell.Contains<LockModule>()) continue;
                foreach (var quest in _questData)
                {
                    if (quest.count <= 0 || !cell.HasModuleWithID(quest.QuestName)) continue;
                    if (!questPoints.TryGetValue(quest.QuestName, out var list)) questPoints[quest.QuestName] = list = [];
                    list.Add(p);
                    // One cell can serve two goals, yet is listed here once.
                    if (!allquestPoints.Contains(p)) allquestPoints.Add(p);
                }
                if (parquetGoal && cell.CanHaveParquet()) allUnParquetCells.Add(p);
                if (cell.GetModule<GlassModule>() is { } glass && glass.id.Contains("glass", StringComparison.Ordinal)
                    && cell.GetModule<BlockModule>() is { } b && b.blockType.id != BlockIDs.flower)
                    allGlassPoints.Add(p);
                if (cell.GetModule<WoodIronModule>() is { } cover)
                {
                    if (cover.id.Contains("wood", StringComparison.Ordinal)) allWoodPoints.Add(p);
                    if (cover.id.Contains("iron", StringComparison.Ordinal)) allIronPoints.Add(p);
                }
                if (cell.HasModuleWithID(BlockIDs.Plant)) allPlantPoints.Add(p);
                // The pool for the random pick, which leaves candles out.
                if (cell.IsVisible && cell.ClearedBlock == null && !cell.Contains<CandleModule>()) notHitPoints.Add(p);
                if (cell.GetModule<CandleModule>() is { active: false }) allCandlePoints.Add(p);
            }
    }

    static Cell CellAt(Point p) => _board!.Cells[p.x, p.y];

    /// <summary>The cell the square booster's star flies to, else <see cref="Point.None"/>.</summary>
    public static Point GetQuestPos()
    {
        ExtractAllInformation();
        if (_board == null) return Point.None;
        // Flowers still under glass are passed over.
        if (IsInQuest(BlockIDs.flower) && questPoints.TryGetValue(BlockIDs.flower, out var flowers))
            foreach (var p in flowers)
                if (CellAt(p).GetBlockType().id == BlockIDs.flower && !CellAt(p).Contains<GlassModule>()) return p;
        if (allCandlePoints.Count > 0) return allCandlePoints[0];
        // Iron counts here only when a goal wants it; other iron waits until after the goal
        // counts.
        foreach (var p in allIronPoints)
            if (allquestPoints.Contains(p)) return p;
        foreach (var p in allWoodPoints)
            if (allquestPoints.Contains(p)) return p;
        if (allGlassPoints.Count > 0) return allGlassPoints[0];
        if (allWoodPoints.Count > 0) return allWoodPoints[0];
        if (IsInQuest(BlockIDs.Meter) && questPoints.TryGetValue(BlockIDs.Meter, out var meters))
            foreach (var p in meters)
                if (CellAt(p).GetBlockType().id == BlockIDs.Meter) return p;
        // Aims below the plant, not at it: with plants at y 5 and 4 and a visible block at y 3, y
        // 3 is returned. A locked cell ends the search of that column.
        foreach (var plant in allPlantPoints)
            for (int y = plant.y - 1; y >= 0; y--)
            {
                var cell = _board.Cells[plant.x, y];
                if (cell.IsLocked(ActionType.HitBlock, Direction.Center, false)) break;
                if (cell.IsVisible && cell.GetBlockType().id != BlockIDs.Plant) return cell.position;
            }
        if (allUnParquetCells.Count > 0) return allUnParquetCells[0];
        var byCount = ByRemainingCount();
        if (byCount != Point.None) return byCount;
        if (allIronPoints.Count > 0) return allIronPoints[0];
        return notHitPoints.Count == 0 ? Point.None : notHitPoints[_board.Random.Next(0, notHitPoints.Count)];
    }

    /// <summary>
    /// Takes the goal with the fewest left, then its block with the highest Count; ties keep the
    /// earlier one.
    /// </summary>
    static Point ByRemainingCount()
    {
        int smallest = NoCountYet;
        Point chosen = Point.None, jumboFallback = Point.None;
        foreach (var quest in _questData)
        {
            if (quest.QuestName == BlockIDs.Plant || quest.count <= 0 || quest.count >= smallest) continue;
            if (!questPoints.TryGetValue(quest.QuestName, out var points)) continue;
            Point best = Point.None, bestJumbo = Point.None;
            // Starting at -1 lets a block whose Count is 0 still be chosen.
            int bestCount = -1, bestJumboCount = -1;
            foreach (var p in points)
            {
                var block = CellAt(p).GetModule<BlockModule>();
                if (block == null) continue;
                if (block.IsJumbo)
                {
                    if (block.Count > bestJumboCount) (bestJumbo, bestJumboCount) = (p, block.Count);
                }
                else if (block.Count > bestCount) (best, bestCount) = (p, block.Count);
            }
            if (best != Point.None)
            {
                chosen = best;
                smallest = quest.count;
            }
            else if (bestJumbo != Point.None) jumboFallback = bestJumbo;
        }
        return chosen != Point.None ? chosen : jumboFallback;
    }
}
