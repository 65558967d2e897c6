/*
 * Brings boosters onto the board in two ways: a list set beforehand, whose entries are placed on
 * cells found by search, and a single booster waiting in fingerBooster until a tapped cell takes
 * it. AddInitialBoosters pairs GetCellForInitialBooster with GetOrAddBoosterModule for each entry.
 * ExecuteFingerBooster uses GetOrAddBoosterModule too, except for the hammer, which hits the cell
 * without adding a module. A used finger booster also leaves an entry in MatchInfos, which
 * MatchBehaviour.CheckMatches counts as a match.
 */
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Views;

namespace Vantor.Match3;

public partial class Board
{
    /// <summary>
    /// Added to a block's count when it turns jumbo, but only if the block is in the current quest.
    /// </summary>
    const int JumboGoalBonus = 3;

    public bool HasFingerBooster() => fingerBooster != BoosterType.None;

    public void CacheBoosterUnderFinger(BoosterType type)
    {
        fingerBooster = type;
        _boardView.PlayFingerBoosterEffect();
    }

    public void ClearBoosterUnderFinger()
    {
        fingerBooster = BoosterType.None;
        _boardView.ReleaseFingerBoosterEffect();
    }

    public void CacheInitialBoosters(List<BoosterType>? boosters) => _initialBoosters = boosters;

    public void AddInitialBoosters()
    {
        if (_initialBoosters == null) return;
        // Boosters are placed one at a time, so each search sees the modules added before it and
        // passes over those cells. A type that finds no cell is skipped.
        foreach (var type in _initialBoosters)
        {
            var cell = GetCellForInitialBooster(type);
            if (cell != null) GetOrAddBoosterModule(cell, type);
        }
    }

    bool LockedForSwap(Cell cell, Direction direction) => cell.IsLocked(ActionType.Swap, direction, false);

    public Cell? GetCellForInitialBooster(BoosterType type)
    {
        if (type == BoosterType.JumboBlock)
        {
            // Each pass covers the whole board before the rule is loosened, so a quest block on a
            // host cell in the far corner wins over an ordinary block at 0, 0.
            for (int pass = 1; pass <= 3; pass++)
                for (int x = 0; x < Width; x++)
                    for (int y = 0; y < Height; y++)
                        if (QualifiesForJumbo(Cells[x, y], pass)) return Cells[x, y];
            return null;
        }
        // Free host cells are filled first, in column order; the random draw below is reached only
        // when none is left.
        for (int x = 0; x < Width; x++)
            for (int y = 0; y < Height; y++)
            {
                var cell = Cells[x, y];
                if (cell.IsBoosterHost && cell.Contains<BlockModule>() && !cell.Contains<BoosterModule>() && !LockedForSwap(cell, Direction.Center))
                    return cell;
            }
        // Draw among the cells that can take it, so the search ends; a board with none gets no booster.
        List<Cell> candidates = [];
        for (int x = 0; x < Width; x++)
            for (int y = 0; y < Height; y++)
            {
                var cell = Cells[x, y];
                if (cell.IsVisible && !LockedForSwap(cell, Direction.All) && cell.Contains<BlockModule>() && !cell.Contains<BoosterModule>())
                    candidates.Add(cell);
            }
        return candidates.Count == 0 ? null : candidates[_random.Next(candidates.Count)];
    }

    /// <summary>
    /// Pass 1 wants a quest block on a host cell, pass 2 a quest block other than a plant on a
    /// visible cell, and pass 3 accepts a block on a visible cell. The later passes test the swap
    /// lock for all directions instead of the centre.
    /// </summary>
    bool QualifiesForJumbo(Cell cell, int pass)
    {
        var block = cell.GetModule<BlockModule>();
        if (block == null || block.IsJumbo || cell.Contains<BoosterModule>()) return false;
        return pass switch
        {
            1 => cell.IsBoosterHost && Quests.Current.IsInQuest(block) && !LockedForSwap(cell, Direction.Center),
            2 => cell.IsVisible && !LockedForSwap(cell, Direction.All) && block.blockType.id != BlockIDs.Plant && Quests.Current.IsInQuest(block),
            _ => cell.IsVisible && !LockedForSwap(cell, Direction.All),
        };
    }

    /// <summary>
    /// Returns null for JumboBlock even when it takes effect, because jumbo is a state of the block
    /// and not a module; callers must allow for that.
    /// </summary>
    public BoosterModule? GetOrAddBoosterModule(Cell cell, BoosterType type)
    {
        if (type == BoosterType.JumboBlock)
        {
            var block = cell.GetModule<BlockModule>();
            if (block != null && block.blockType.id == BlockIDs.Simple)
            {
                block.SetJumbo();
                if (Quests.Current.IsInQuest(block)) block.AddCount(JumboGoalBonus);
            }
            return null;
        }
        var booster = cell.GetModule<BoosterModule>();
        // A module already in the cell is reused and only gets new data; its view and board are
        // set once, when it is created.
        if (booster == null)
        {
            booster = cell.AddModule<BoosterModule>();
            cell.View?.AddModuleView(cell.position, booster);
            booster.SetBoard(this);
        }
        booster.SetData(type, cell.position, true);
        return booster;
    }

    /// <summary>Applies the waiting finger booster to a tapped cell. Returns false when the cell declines it.</summary>
    public bool ExecuteFingerBooster(Cell cell, Action? OnClear)
    {
        // Refusals come before anything changes, so a declined tap leaves the booster waiting for
        // another cell.
        if (cell.Contains<BucketModule>() || cell.Contains<CannonModule>() || !cell.IsVisible || !HasFingerBooster()) return false;
        if (fingerBooster == BoosterType.Rainbow)
        {
            if (cell.Contains<CandleModule>() || cell.Contains<WoodIronModule>() || cell.GetBlockType().id == BlockIDs.Plant) return false;
            PassedWithRainbowPowerUp = true;
        }
        if (fingerBooster == BoosterType.Hammer)
        {
            cell.AddMatchType(MatchType.Booster);
            cell.Hit(HitType.Direct, 1);
            IgnoreAdjacent = true;
            MatchInfos.Add(new MatchInfo { matchType = MatchType.Booster, OriginCell = cell, MatchedCells = [cell] });
            // OnClear is handed to the effect here, whereas the other boosters invoke it directly
            // at the end.
            _boardView.PlayEffect(cell.position, "hammer", OnClear);
            BoardAudio.Play("Hammer");
            ClearBoosterUnderFinger();
            OnFingerBoosterUsed?.Invoke();
            return true;
        }
        var booster = GetOrAddBoosterModule(cell, fingerBooster);
        // The finger rainbow takes the colour of the block the player tapped, whatever passed through the cell before.
        booster?.UseBlockInCell();
        cell.AddMatchType(MatchType.Booster);
        cell.Hit(HitType.Direct, 1);
        cell.ClearBooster(HitType.Direct, 1, null);
        MatchInfos.Add(new MatchInfo { matchType = MatchType.Booster, OriginCell = cell, MatchedCells = [cell] });
        // Cleared only after the module has been given its type from fingerBooster, and before the
        // event, so listeners find no booster waiting.
        ClearBoosterUnderFinger();
        OnFingerBoosterUsed?.Invoke();
        OnClear?.Invoke();
        return true;
    }
}
