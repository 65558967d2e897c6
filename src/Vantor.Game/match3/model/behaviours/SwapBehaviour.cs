using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;

namespace Vantor.Match3.Behaviours;

/// <summary>Validates a swap the player asks for, in a fixed order of tests; only a swap that would match succeeds.</summary>
public class SwapBehaviour
{
    public const Direction ValidDirection = Direction.Top | Direction.Left | Direction.Bottom | Direction.Right;
    static readonly Direction[] Sides = [Direction.Top, Direction.Left, Direction.Bottom, Direction.Right];

    readonly Board _board;
    readonly MatchPredictor _predictor;

    public SwapBehaviour(Board board, MatchPredictor predictor)
    {
        _board = board;
        _predictor = predictor;
    }

    public void Swap(SwapData data, Action? onSuccess, Action<SwapResponse>? onFail)
    {
        var response = Validate(data);
        if (response == SwapResponse.Success)
        {
            _board.LastValidSwap = new SwapData { cell = data.cell, otherCell = data.otherCell, direction = data.direction };
            onSuccess?.Invoke();
        }
        else onFail?.Invoke(response);
    }

    SwapResponse Validate(SwapData data)
    {
        var response = CheckRules(data.cell!, data.direction, out var other);
        data.otherCell = other;
        if (response != SwapResponse.Success) return response;
        var cell = data.cell!;
        return _predictor.WillMatchBySwap(cell, other!) || _predictor.WillMatchBySwap(other!, cell)
            ? SwapResponse.Success
            : SwapResponse.WontMatch;
    }

    /// <summary>
    /// Every test of a swap except whether it matches. <paramref name="other"/> is the target cell from the
    /// block test on. Throws for a direction that names more than one side.
    /// </summary>
    public SwapResponse CheckRules(Cell cell, Direction direction, out Cell? other)
    {
        other = null;
        var target = cell.position.Step(direction);
        if (!_board.IsInBounds(target) || !_board.Cells[target.x, target.y].IsVisible) return SwapResponse.InvalidBlock;
        if (direction == Direction.None || (direction & ~ValidDirection) != 0) return SwapResponse.InvalidDirection;
        var targetCell = _board.Cells[target.x, target.y];
        if (cell.IsLocked(ActionType.Swap, direction, false) || targetCell.IsLocked(ActionType.Swap, direction.Opposite(), false)
            || cell.Contains<CannonModule>() || targetCell.Contains<CannonModule>())
            return SwapResponse.Restricted;
        other = targetCell;
        // A block of the None type is refused; an empty cell is a legal target.
        if (IsNoneBlock(cell) || IsNoneBlock(targetCell)) return SwapResponse.IgnoredBlockID;
        if (!Board.IsAdjacent(cell.position, targetCell.position)) return SwapResponse.NotAdjacent;
        return SwapResponse.Success;
    }

    static bool IsNoneBlock(Cell c) => c.GetModule<BlockModule>() is { } block && block.blockType == BlockType.None;

    /// <summary>
    /// Looks for a swap the player could make that would match, with exactly the tests a real swap passes.
    /// Leaves the found swap in the board's <see cref="Board.PossibleMatch"/> for the hint.
    /// </summary>
    public bool HasPossibleSwap()
    {
        _predictor.BeginScan();
        try { return ScanForSwap(); }
        finally { _predictor.EndScan(); }
    }

    bool ScanForSwap()
    {
        for (int x = 0; x < _board.Width; x++)
            for (int y = 0; y < _board.Height; y++)
            {
                var cell = _board.Cells[x, y];
                if (!cell.IsVisible) continue;
                foreach (var side in Sides)
                {
                    if (CheckRules(cell, side, out var other) != SwapResponse.Success) continue;
                    if (_predictor.WillMatchBySwap(cell, other!) || _predictor.WillMatchBySwap(other!, cell)) return true;
                }
            }
        return false;
    }
}
