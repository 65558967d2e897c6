using Vantor.Logger;
using Vantor.Match3.Behaviours;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;

namespace Vantor.Match3.BoardStates;

/// <summary>
/// Runs on every quiet board: when no swap the player could make would match, it shuffles the movable
/// coloured blocks (recolouring a few when no type is present three times) until one would. The shuffles are
/// bounded; past the bound it paints a move into place, and when no move can exist it says so, so the level
/// can end instead of waiting on a board with no move.
/// </summary>
public sealed class ReshuffleState : BoardState
{
    /// <summary>How many random shuffles are tried before a move is painted into place.</summary>
    public const int MaxShuffles = 64;

    const int EnoughOfAType = 3;

    readonly SwapBehaviour _swapBehaviour;
    readonly Random _random;
    readonly List<Cell> reShuffleCells = [];
    readonly List<Cell> _work = [];
    readonly Action _onMoveComplete;
    int _blockMovedCount;
    bool _eventDispatched;
    bool _reshuffled;
    bool _finished;

    /// <summary>Raised when no arrangement of the board can offer a move.</summary>
    public static event Action? NoMovePossible;

    public ReshuffleState(SwapBehaviour swapBehaviour, Random random)
    {
        _swapBehaviour = swapBehaviour;
        _random = random;
        _onMoveComplete = OnMoveComplete;
    }

    bool IsMovableColoured(Cell cell)
    {
        if (!cell.IsVisible || cell.IsLocked(ActionType.Move, Direction.Center, false)) return false;
        var block = cell.GetModule<BlockModule>();
        if (block == null) return false;
        var t = block.blockType;
        return !t.id.Contains(BlockIDs.Meter, StringComparison.Ordinal) && !t.id.Contains(BlockIDs.flower, StringComparison.Ordinal)
            && t.color != BlockColor.None;
    }

    protected override void OnEnter()
    {
        base.OnEnter();
        _finished = false;
        _eventDispatched = false;
        _reshuffled = false;
        reShuffleCells.Clear();
        for (int x = 0; x < Width; x++)
            for (int y = 0; y < Height; y++)
                if (IsMovableColoured(Cells[x, y])) reShuffleCells.Add(Cells[x, y]);
        SearchAndShuffle();
        _reshuffled = false;
    }

    void SearchAndShuffle()
    {
        for (int attempt = 0; ; attempt++)
        {
            if (_swapBehaviour.HasPossibleSwap())
            {
                if (_reshuffled) Animate();
                else _finished = true;
                return;
            }
            if (attempt == MaxShuffles)
            {
                if (PaintAMove() && _swapBehaviour.HasPossibleSwap()) Animate();
                else
                {
                    Log.Warn("Match3", "No arrangement of the board offers a move");
                    if (_reshuffled) Animate();
                    else _finished = true;
                    NoMovePossible?.Invoke();
                }
                return;
            }
            if (!HasEnoughColors()) ChangeColors();
            ReShuffle();
        }
    }

    bool HasEnoughColors()
    {
        for (int i = 0; i < reShuffleCells.Count; i++)
        {
            var t = reShuffleCells[i].GetBlockType();
            int count = 0;
            for (int j = i; j < reShuffleCells.Count; j++)
                if (reShuffleCells[j].GetBlockType() == t && ++count >= EnoughOfAType) return true;
        }
        return false;
    }

    void ChangeColors()
    {
        if (reShuffleCells.Count < EnoughOfAType) return;
        Log.Debug("Match3", "Change colors of first 3 blockTypes");
        var t = reShuffleCells[0].GetBlockType();
        for (int i = 1; i < EnoughOfAType; i++)
            if (reShuffleCells[i].GetModule<BlockModule>() is { } block) Agent.BlockFactory.Repaint(block, t);
    }

    void ReShuffle()
    {
        _reshuffled = true;
        if (!_eventDispatched)
        {
            _eventDispatched = true;
            Agent.InvokeReshuffle();
        }
        _work.Clear();
        _work.AddRange(reShuffleCells);
        while (_work.Count > 0)
        {
            var first = _work[0];
            _work.RemoveAt(0);
            if (_work.Count == 0) break;
            int index = _random.Next(0, _work.Count);
            var partner = _work[index];
            _work.RemoveAt(index);
            first.ExchangeBlocks(partner);
        }
    }

    static readonly Direction[] Sides = [Direction.Top, Direction.Left, Direction.Bottom, Direction.Right];

    // Looks for a legal swap whose receiving cell has two movable coloured cells in line beyond it, and gives
    // those two the moving block's type, so the swap makes a line of three.
    bool PaintAMove()
    {
        foreach (var cell in reShuffleCells)
            foreach (var side in Sides)
            {
                if (_swapBehaviour.CheckRules(cell, side, out var target) != SwapResponse.Success || target == null) continue;
                var type = cell.GetBlockType();
                foreach (var line in Sides)
                {
                    if (line == side.Opposite()) continue;
                    var p1 = target.position.Step(line);
                    var p2 = p1.Step(line);
                    var a = Agent.CellAt(p1);
                    var b = Agent.CellAt(p2);
                    if (a == null || b == null || a == cell || b == cell || !IsMovableColoured(a) || !IsMovableColoured(b)) continue;
                    if (!a.GetBlockType().CanMatchWith(type) && a.GetBlockType().id != BlockIDs.Simple) continue;
                    if (!b.GetBlockType().CanMatchWith(type) && b.GetBlockType().id != BlockIDs.Simple) continue;
                    var oldA = a.GetBlockType();
                    var oldB = b.GetBlockType();
                    if (a.GetBlockType().id == BlockIDs.Simple) Agent.BlockFactory.Repaint(a.GetModule<BlockModule>()!, type);
                    if (b.GetBlockType().id == BlockIDs.Simple) Agent.BlockFactory.Repaint(b.GetModule<BlockModule>()!, type);
                    if (_swapBehaviour.HasPossibleSwap())
                    {
                        _reshuffled = true;
                        return true;
                    }
                    Agent.BlockFactory.Repaint(a.GetModule<BlockModule>()!, oldA);
                    Agent.BlockFactory.Repaint(b.GetModule<BlockModule>()!, oldB);
                }
            }
        return false;
    }

    void Animate()
    {
        // Counted before any animation starts, so one that ends at once cannot end the state early.
        _blockMovedCount = 1;
        for (int x = 0; x < Width; x++)
            for (int y = 0; y < Height; y++)
            {
                var cell = Cells[x, y];
                var block = cell.GetModule<BlockModule>();
                if (!cell.IsVisible || block == null || block.blockType.color == BlockColor.None
                    || cell.IsLocked(ActionType.Move, Direction.Center, false))
                    continue;
                _blockMovedCount++;
                block.Reshuffle(cell.position, _onMoveComplete);
            }
        OnMoveComplete();
    }

    void OnMoveComplete()
    {
        _blockMovedCount--;
        if (_blockMovedCount == 0) _finished = true;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!_finished) return;
        _finished = false;
        Finished();
    }
}
