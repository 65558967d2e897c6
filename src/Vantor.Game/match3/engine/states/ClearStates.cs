/*
 * Clears the cells that a cascade step has hit and then runs what the clearing sets off. The
 * states share no fields; they pass results on through each cell's HitType and ClearedBlock, the
 * board's MatchInfos and QuestGiver's lock list, so PostClearState needs the hit marks and cleared
 * blocks still in place when it is entered. Work that ends by callback is tallied in a counter,
 * and a state reports its end from OnUpdate once nothing it waits for is left. UpdateNeeded and
 * BoosterHitted tell the caller that a blast needs another clear pass, and both are reset on the
 * next entry.
 */
using Vantor.Logger;
using Vantor.Match3.Behaviours;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Cells.Modules.Boosters;
using Vantor.Match3.Views;

namespace Vantor.Match3.BoardStates;

/// <summary>Spreads parquet, breaks nalbaki beside plain matches and clears every hit cell.</summary>
public sealed class ClearState : BoardState
{
    readonly IBoardView _boardView;
    readonly BlockFactory _blockFactory;
    readonly Action<Cell> _onCellCleared;
    readonly Action<BaseModule?> _onBlockCleared;
    /// <summary>
    /// Clears still running. Each one is added before its call and taken off by its callback, and
    /// OnUpdate ends the state at zero.
    /// </summary>
    int _cellClearCount;

    public ClearState(IBoardView boardView, BlockFactory blockFactory)
    {
        _boardView = boardView;
        _blockFactory = blockFactory;
        _onCellCleared = _ => _cellClearCount--;
        _onBlockCleared = _ => _cellClearCount--;
    }

    static bool IsPlainMatch(MatchType type) => type is MatchType.Horizontal or MatchType.Vertical or MatchType.Square;

    protected override void OnEnter()
    {
        base.OnEnter();
        _cellClearCount = 0;
        SpreadParquet();
        BreakNalbaki();
        for (int x = 0; x < Width; x++)
            for (int y = 0; y < Height; y++)
            {
                var cell = Cells[x, y];
                if (!cell.IsVisible || cell.HitType == HitType.None) continue;
                // Counted before Clear so that a callback running at once stays balanced. The
                // count may touch zero in the middle of this loop without harm, because it is
                // tested only in OnUpdate.
                _cellClearCount++;
                cell.Clear(_onCellCleared);
            }
    }

    /// <summary>
    /// One parquet cell is enough to mark the whole match: in a line of four with parquet under one
    /// cell, all four are marked. The sound plays once at most, and only if some marked cell had no
    /// parquet yet.
    /// </summary>
    void SpreadParquet()
    {
        bool grew = false;
        foreach (var info in Agent.MatchInfos)
        {
            if (info.matchType is MatchType.Booster or MatchType.ExittingPlant or MatchType.Flower) continue;
            bool touches = false;
            foreach (var cell in info.MatchedCells)
                if (cell.Contains<ParquetModule>()) touches = true;
            if (!touches) continue;
            foreach (var cell in info.MatchedCells)
            {
                cell.MarkForParquet();
                if (!cell.Contains<ParquetModule>()) grew = true;
            }
        }
        if (grew) BoardAudio.Play("parquet");
    }

    void BreakNalbaki()
    {
        for (int x = 0; x < Width; x++)
            for (int y = 0; y < Height; y++)
            {
                var cell = Cells[x, y];
                if (!cell.IsVisible || cell.IsLocked(ActionType.HitBlock, Direction.Center, false)) continue;
                if (cell.GetBlockType().id != BlockIDs.Nalbaki) continue;
                // Each neighbour in a plain match deals its own hit, so a nalbaki between two
                // matched cells is hit twice and counted twice.
                foreach (var adjacent in cell.Adjacents)
                {
                    if (!InPlainMatch(adjacent)) continue;
                    _cellClearCount++;
                    // Passed by reference, so every hit starts from a fresh 1 rather than from
                    // what an earlier call left over.
                    int damage = 1;
                    cell.ClearBlock(ref damage, HitType.Direct, _onBlockCleared);
                }
            }
    }

    bool InPlainMatch(Cell cell)
    {
        foreach (var info in Agent.MatchInfos)
            if (IsPlainMatch(info.matchType) && info.MatchedCells.Contains(cell)) return true;
        return false;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (_cellClearCount == 0) Finished();
    }

    protected override void OnExit()
    {
        base.OnExit();
        _boardView.PlayCollectCounter();
    }
}

/// <summary>Opens the lock groups whose counter has reached zero.</summary>
public sealed class LockState : BoardState
{
    bool _finished;
    /// <summary>
    /// Groups whose opening has not yet called back.
    /// </summary>
    int clearedModule;

    protected override void OnEnter()
    {
        base.OnEnter();
        clearedModule = 0;
        // Gathered into a separate list first, because opening a group removes its cell from
        // QuestGiver.LockQuests, and changing a list while looping over it throws.
        List<Cell> open = [];
        // QuestGiver lowers these counters as blocks of the group's colour are cleared, so only
        // clears made before this state is entered can open a group here.
        foreach (var cell in QuestGiver.LockQuests)
            if (cell.GetModule<LockQuestModule>() is { Count: 0 }) open.Add(cell);
        // The full number is set before the first group opens; counting up one by one would let a
        // group that opens at once bring it to zero while others still wait.
        clearedModule = open.Count;
        foreach (var cell in open) Open(cell);
        if (clearedModule == 0) _finished = true;
    }

    void Open(Cell questCell)
    {
        var quest = questCell.GetModule<LockQuestModule>()!;
        int damage = LockModule.OpeningDamage;
        // Lets the callback act only once per group; a second call would lower clearedModule again
        // and end the state too soon.
        bool opened = false;
        quest.Clear(questCell, ref damage, HitType.Direct, _ =>
        {
            if (opened) return;
            opened = true;
            clearedModule--;
            foreach (var cell in quest.Cells)
            {
                // The chain is taken off its cell before it is cleared, and a cell without one is
                // passed over. No callback is given, so the state does not wait for the chains.
                var chain = cell.RemoveModule<LockModule>();
                // A new variable for each chain, because Clear takes the damage by reference and
                // may change it.
                int opening = LockModule.OpeningDamage;
                chain?.Clear(cell, ref opening, HitType.Direct, null);
            }
            questCell.RemoveModule<LockQuestModule>();
            QuestGiver.RemoveLockQuest(questCell);
            if (clearedModule == 0) _finished = true;
        });
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!_finished) return;
        _finished = false;
        Finished();
    }
}

/// <summary>
/// Lets cleared blocks leave their follow-ups: a nalbaki regrows as a plain block of the colour matched beside
/// it, a box opens into its content, a cleared jumbo explodes, and a freed gnome leaves.
/// </summary>
public sealed class PostClearState : BoardState
{
    const string JumboEffectSuffix = "-jumbo";

    readonly IBoardView _boardView;
    readonly BlockFactory _blockFactory;
    readonly Action _onPostClearComplete;
    int _postClearCounter;
    bool _finished;

    /// <summary>True when a jumbo exploded in this visit, so its blast needs another clear pass.</summary>
    public bool UpdateNeeded { get; private set; }

    public PostClearState(IBoardView boardView, BlockFactory blockFactory)
    {
        _boardView = boardView;
        _blockFactory = blockFactory;
        _onPostClearComplete = OnPostClearComplete;
    }

    protected override void OnEnter()
    {
        base.OnEnter();
        _postClearCounter = 0;
        UpdateNeeded = false;
        // Has to run before the loop below, which sets ClearedBlock to null on the hit cells and
        // so would erase both the matched colour and the trace of the nalbaki.
        RegrowNalbaki();
        // Counted before any effect starts, so an effect that ends at once cannot end the state early.
        _postClearCounter++;
        for (int x = 0; x < Width; x++)
            for (int y = 0; y < Height; y++)
            {
                var cell = Cells[x, y];
                if (!cell.IsVisible) continue;
                if (cell.HitType == HitType.None)
                {
                    if (cell.GetModule<BlockModule>()?.id == BlockIDs.Gnome) Log.Debug("Match3", "gnome is not hit at " + cell.position);
                    continue;
                }
                var cleared = cell.ClearedBlock;
                if (cleared != null)
                {
                    // A box that flew into another one must not open, or each merged piece would
                    // leave its own content. Such a box falls through to the jumbo test, while a
                    // jumbo box that did not merge opens here and does not explode.
                    if (cleared.id.Contains(BlockIDs.Box, StringComparison.Ordinal) && !cleared._mergeIntoOther)
                    {
                        // A box opens into its content; a box with none opens into nothing.
                        var nested = Agent.GetNestedBlockType(cleared.blockType);
                        if (nested != BlockType.None && nested.id != BlockIDs.None) _blockFactory.CreateBlock(cell, nested, false);
                    }
                    // A jumbo block explodes when it goes, also one that flew into another box.
                    else if (cleared.IsJumbo)
                    {
                        // The effect's callback takes this off again, so the state lasts until the
                        // blast has played. With one jumbo the counter goes 1, 2, back to 1 at the
                        // end of OnEnter, and 0 when the effect ends.
                        _postClearCounter++;
                        new JumboBooster(Agent, cell.position, 1).Activate();
                        _boardView.PlayEffect(cell.position, cleared.id + JumboEffectSuffix, _onPostClearComplete);
                        UpdateNeeded = true;
                    }
                    // Used up here, so that a later visit does not open the same box or explode
                    // the same jumbo again.
                    cell.ClearedBlock = null;
                }
                // Read only after the box has opened, so a gnome that was its content is found in
                // the same visit.
                var block = cell.GetModule<BlockModule>();
                if (block != null && block.id == BlockIDs.Gnome)
                {
                    // The gnome diagnostics go to the silent Match3 channel: on the engine log they would be a few
                    // lines per gnome on every pass.
                    Log.Debug("Match3", "found gnome at " + cell.position);
                    if (cell.GetTopRestriction() is { } restriction)
                        Log.Debug("Match3", "gnome has rest " + restriction.id + " with health " + restriction.Restriction.health);
                    else
                    {
                        Log.Debug("Match3", "found gnome with no restriction" + cell.position);
                        int damage = 1;
                        // A gnome leaves once no restriction covers it; with no callback given,
                        // the state does not wait for it to go.
                        cell.ClearBlock(ref damage, HitType.Direct, null);
                    }
                }
            }
        // Takes back the extra count from the start, which also ends the state when no jumbo
        // exploded.
        OnPostClearComplete();
    }

    void RegrowNalbaki()
    {
        foreach (var info in Agent.MatchInfos)
        {
            if (info.matchType is not (MatchType.Horizontal or MatchType.Vertical or MatchType.Square)) continue;
            foreach (var cell in info.MatchedCells)
            {
                // Only a matched cell that was hit and really lost its block can give its colour
                // to a neighbour.
                if (!cell.IsVisible || cell.HitType == HitType.None || cell.ClearedBlock == null) continue;
                var id = cell.ClearedBlock.blockType.id;
                // Other kinds of cleared block, such as a second nalbaki, pass on no colour.
                if (id != BlockIDs.Simple && id != BlockIDs.Box) continue;
                foreach (var adjacent in cell.Adjacents)
                    if (adjacent.ClearedBlock?.blockType.id == BlockIDs.Nalbaki)
                        _blockFactory.CreateBlock(adjacent, new BlockType(BlockIDs.Simple, cell.ClearedBlock.blockType.color), false);
            }
        }
    }

    void OnPostClearComplete()
    {
        _postClearCounter--;
        if (_postClearCounter == 0) _finished = true;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!_finished) return;
        _finished = false;
        Finished();
    }

    protected override void OnExit()
    {
        base.OnExit();
        _boardView.PlayCollectCounter();
    }
}

/// <summary>
/// Fires every booster module on a directly hit cell that has not fired yet. A booster still playing its blast
/// is waited for, not fired again, so a clear pass never repeats for it.
/// </summary>
public sealed class HitBoosterState : BoardState
{
    readonly Action<Cell> _onBoosterCleared;
    bool _finished;
    int boosterCount;
    /// <summary>
    /// Set when this visit fired nothing: no callback will come, so OnUpdate has to look for
    /// running boosters itself.
    /// </summary>
    bool _waitingForActive;

    /// <summary>True when this visit fired a booster, whose blast needs a clear pass.</summary>
    public bool BoosterHitted { get; private set; }

    public HitBoosterState() => _onBoosterCleared = OnBoosterCleared;

    static bool Fires(Cell cell) =>
        cell.IsVisible && cell.HitType == HitType.Direct && !cell.IsLocked(ActionType.HitBlock, Direction.Center, false);

    protected override void OnEnter()
    {
        base.OnEnter();
        boosterCount = 0;
        BoosterHitted = false;
        _finished = false;
        // Collected before any is fired, so the count is complete when the first callback arrives,
        // and boosters hit by these blasts are left for a later visit.
        List<Cell> firing = [];
        for (int x = 0; x < Width; x++)
            for (int y = 0; y < Height; y++)
                if (Fires(Cells[x, y]) && Cells[x, y].GetModule<BoosterModule>() is { IsActive: false }) firing.Add(Cells[x, y]);
        boosterCount = firing.Count;
        BoosterHitted = boosterCount > 0;
        foreach (var cell in firing)
        {
            Log.Debug("Match3", string.Format("Hitting Booster at {0} - {1} booster hitted", cell.position, boosterCount));
            cell.ClearBooster(HitType.Direct, 1, _onBoosterCleared);
        }
        // After firing, the callbacks alone end the state; otherwise it ends when no hit cell
        // holds an active booster.
        _waitingForActive = !BoosterHitted;
        // With nothing to fire and nothing still playing, the state is done at once.
        if (boosterCount == 0 && !AnyActiveBooster()) _finished = true;
    }

    bool AnyActiveBooster()
    {
        for (int x = 0; x < Width; x++)
            for (int y = 0; y < Height; y++)
                if (Fires(Cells[x, y]) && Cells[x, y].GetModule<BoosterModule>() is { IsActive: true }) return true;
        return false;
    }

    void OnBoosterCleared(Cell cell)
    {
        boosterCount--;
        if (boosterCount == 0) _finished = true;
    }

    protected override void OnUpdate(float deltaTime)
    {
        // Scans the board on every update while waiting, and stops as soon as the last active
        // booster is gone or its cell no longer counts as directly hit.
        if (_waitingForActive && !_finished && !AnyActiveBooster()) _finished = true;
        if (!_finished) return;
        _finished = false;
        Finished();
    }
}
