/*
 * Carries a cascade step's matches through to the boosters and jumbo blocks that replace them.
 * Detection turns the larger shapes into a list on the board, Agent.BoosterInfo, which the jumbo,
 * merge and placing states read, so it has to be filled first. Merging may replace a shape's
 * OriginCell, and the booster is later placed on whichever cell that names by then. Jumbos travel
 * separately, in a list that DetectJumboState keeps and AddJumboState reads through its reference
 * to that state. The work is done on entering, and the end is reported from OnUpdate.
 */
using Vantor.Match3.Behaviours;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Views;

namespace Vantor.Match3.BoardStates;

/// <summary>Turns the merged matches of more than three cells into the boosters they leave behind.</summary>
public sealed class DetectBoosterState : BoardState
{
    const int PlainThree = 3;

    readonly IBoardView _boardView;
    bool _finished;

    public DetectBoosterState(IBoardView boardView) => _boardView = boardView;

    /// <summary>The booster a match shape makes; a horizontal line makes a vertical booster and a vertical one a horizontal.</summary>
    public static BoosterType BoosterFor(MatchType type) => type switch
    {
        MatchType.Horizontal => BoosterType.Vertical,
        MatchType.Vertical => BoosterType.Horizontal,
        MatchType.Rainbow => BoosterType.Rainbow,
        MatchType.Cross => BoosterType.Cross,
        MatchType.Square => BoosterType.Square,
        _ => BoosterType.None,
    };

    protected override void OnEnter()
    {
        base.OnEnter();
        List<BoosterInfo> boosters = [];
        foreach (var info in Agent.MatchInfos)
        {
            // Exactly three cells leave no booster, whatever the shape; four in a horizontal line
            // pass this test and become a Vertical booster.
            if (info.MatchedCells.Count == PlainThree) continue;
            var type = BoosterFor(info.matchType);
            if (type == BoosterType.None) continue;
            boosters.Add(new BoosterInfo { Type = type, OriginCell = info.OriginCell, cells = info.MatchedCells });
        }
        // Assigned even when empty, so that shapes from an earlier step are not merged or placed
        // again.
        Agent.BoosterInfo = boosters;
        _finished = true;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!_finished) return;
        // Lowered before the call, so that a flag raised again while Finished runs would not be
        // wiped out.
        _finished = false;
        Finished();
    }
}

/// <summary>A jumbo block to create: where, of which type, with which count.</summary>
public readonly record struct CachedJumbo(Point Position, BlockType Type, int Count);

/// <summary>Works out the jumbo blocks that squares of goal blocks leave, carrying the square's summed count.</summary>
public sealed class DetectJumboState : BoardState
{
    readonly List<CachedJumbo> _cachedJumbos = [];
    bool _finished;

    public IReadOnlyList<CachedJumbo> CachedJumbos => _cachedJumbos;

    protected override void OnEnter()
    {
        base.OnEnter();
        _cachedJumbos.Clear();
        foreach (var booster in Agent.BoosterInfo ?? [])
        {
            if (booster.Type != BoosterType.Square || booster.OriginCell == null) continue;
            var origin = booster.OriginCell.GetModule<BlockModule>();
            // This overload answers true one last time for a goal that has just reached zero and
            // records that it did, so the question itself can use up that answer.
            if (origin == null || !QuestGiver.IsInQuest(origin.id)) continue;
            int sum = 0;
            foreach (var cell in booster.cells)
            {
                var block = cell.GetModule<BlockModule>();
                if (block == null) continue;
                // Blocks add their own counts, so a square holding 1, 1, 1 and 3 gives a jumbo of
                // 6; cells without a block add nothing.
                sum += block.Count;
                if (!block.IsJumbo) block.IgnoreQuestBySquareMatch = true;
            }
            // The position is taken from OriginCell as it stands now. MergeCells can replace that
            // origin, so the order of the two states decides which cell gets the jumbo.
            _cachedJumbos.Add(new CachedJumbo(booster.OriginCell.position, origin.blockType, sum));
        }
        _finished = true;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (_finished) Finished();
    }
}

/// <summary>Flies the blocks of each booster shape, and of each three-box match, into the shape's origin.</summary>
public sealed class MergeCells : BoardState
{
    const int BoxThree = 3;

    readonly Action _onMergeComplete;
    bool _finished;
    int _mergeCounter;

    public MergeCells() => _onMergeComplete = OnMergeComplete;

    static bool ShieldedFromHits(Cell cell) => cell.IsLocked(ActionType.HitBlock, Direction.Center, false);

    /// <summary>The origin when it holds a block and takes hits, else the first such cell of the shape, else the origin.</summary>
    public static Cell? GetFreeCellToMerge(Cell? origin, List<Cell> cells)
    {
        if (origin != null && origin.Contains<BlockModule>() && !ShieldedFromHits(origin)) return origin;
        foreach (var cell in cells)
            if (cell.Contains<BlockModule>() && !ShieldedFromHits(cell)) return cell;
        // Reached when no cell of the shape can receive the others; the result is null if the
        // origin was null.
        return origin;
    }

    protected override void OnEnter()
    {
        base.OnEnter();
        _mergeCounter = 0;
        // Counted before any flight starts, so a flight that lands at once cannot end the state early.
        _mergeCounter++;
        foreach (var booster in Agent.BoosterInfo ?? [])
        {
            booster.OriginCell = GetFreeCellToMerge(booster.OriginCell, booster.cells);
            foreach (var cell in booster.cells)
            {
                // Shielded cells, cells without a flow and jumbo blocks stay where they are; only
                // the rest fly.
                if (cell == booster.OriginCell || cell.flow == null || ShieldedFromHits(cell)) continue;
                var block = cell.GetModule<BlockModule>();
                if (block == null || block.IsJumbo) continue;
                // The origin cannot be null here: this cell holds a block and takes hits, so the
                // search above would have settled on it at the latest.
                Fly(block, booster.OriginCell!);
            }
        }
        foreach (var info in Agent.MatchInfos)
        {
            if (info.MatchedCells.Count != BoxThree) continue;
            info.OriginCell = GetFreeCellToMerge(info.OriginCell, info.MatchedCells);
            var origin = info.OriginCell;
            var originBlock = origin?.GetModule<BlockModule>();
            // A box match whose origin also belongs to a booster shape is left out, because the
            // loop above has already dealt with that shape's flights.
            if (origin == null || originBlock == null || !originBlock.id.Contains(BlockIDs.Box, StringComparison.Ordinal) || IsBoosterCell(origin)) continue;
            foreach (var cell in info.MatchedCells)
            {
                if (cell == origin || ShieldedFromHits(cell)) continue;
                var block = cell.GetModule<BlockModule>();
                if (block != null) Fly(block, origin);
            }
        }
        // Takes back the extra count from the start. With three flights the counter stands at 4
        // and drops to 3 here; with none it goes from 1 to 0 and the state can still end.
        OnMergeComplete();
    }

    bool IsBoosterCell(Cell cell)
    {
        foreach (var booster in Agent.BoosterInfo ?? [])
            if (booster.cells.Contains(cell)) return true;
        return false;
    }

    void Fly(BlockModule block, Cell origin)
    {
        // Raised before MoveTo, since the landing callback may run inside that call.
        _mergeCounter++;
        block.MoveTo(origin.position, _onMergeComplete, false);
        block.MergeIntoOthers();
    }

    void OnMergeComplete()
    {
        _mergeCounter--;
        if (_mergeCounter == 0) _finished = true;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!_finished) return;
        _finished = false;
        Finished();
    }
}

/// <summary>Places the boosters that this cascade step's matches left.</summary>
public sealed class AddBoosterState : BoardState
{
    readonly IBoardView _boardView;
    readonly BlockFactory _blockFactory;

    public AddBoosterState(IBoardView boardView, BlockFactory blockFactory)
    {
        _boardView = boardView;
        _blockFactory = blockFactory;
    }

    protected override void OnEnter()
    {
        base.OnEnter();
        foreach (var booster in Agent.BoosterInfo ?? [])
            if (booster.OriginCell != null) Agent.GetOrAddBoosterModule(booster.OriginCell, booster.Type);
    }

    protected override void OnUpdate(float deltaTime) => Finished();
}

/// <summary>Creates the jumbo blocks worked out by the detect-jumbo state, each showing its square's sum.</summary>
public sealed class AddJumboState : BoardState
{
    readonly BlockFactory _blockFactory;
    readonly DetectJumboState _detectJumboState;
    bool _finished;

    public AddJumboState(BlockFactory blockFactory, DetectJumboState detectJumboState)
    {
        _blockFactory = blockFactory;
        _detectJumboState = detectJumboState;
    }

    protected override void OnEnter()
    {
        base.OnEnter();
        foreach (var jumbo in _detectJumboState.CachedJumbos)
        {
            var cell = Cells[jumbo.Position.x, jumbo.Position.y];
            // A block still standing on the cell is kept and turned into the jumbo; a new one is
            // created only on a cell without any.
            if (!cell.Contains<BlockModule>()) _blockFactory.CreateBlock(cell, jumbo.Type, false);
            var block = cell.GetModule<BlockModule>();
            if (block == null) continue;
            block.SetJumbo();
            // One is taken off because the block is expected to count 1 already: a sum of 4 adds 3
            // and shows 4.
            block.AddCount(jumbo.Count - 1);
        }
        _finished = true;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (_finished) Finished();
    }
}
