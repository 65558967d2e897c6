using Vantor.Match3.Behaviours;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;

namespace Vantor.Match3;

/// <summary>
/// Answers, without changing the board for good, whether exchanging two neighbours' blocks would make a match
/// at the receiving cell, and whether a cell already stands in one. It reads windows of three and 2×2 squares.
/// </summary>
public class MatchPredictor
{
    readonly Board _board;
    readonly List<Cell> _otherCellsInPossibleMatch = [];

    // During a scan of the whole board nothing changes but the trial exchanges, so each cell's reading is taken
    // once: whether the cell itself refuses to match, and what its block matches as. A trial exchange then only
    // swaps two entries.
    BlockType[,] _scanBlocks = new BlockType[0, 0];
    bool[,] _scanRefuses = new bool[0, 0];
    bool _scanning;

    public MatchPredictor(Board board) => _board = board;

    /// <summary>
    /// Starts a scan of many predictions over a board that does not change in between: cells are read once.
    /// End it with <see cref="EndScan"/> before the board changes.
    /// </summary>
    public void BeginScan()
    {
        int w = _board.Width, h = _board.Height;
        if (_scanBlocks.GetLength(0) != w || _scanBlocks.GetLength(1) != h)
        {
            _scanBlocks = new BlockType[w, h];
            _scanRefuses = new bool[w, h];
        }
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
            {
                var c = _board.Cells[x, y];
                _scanRefuses[x, y] = c.IsLocked(ActionType.Match, Direction.Center, false) || c.Contains<CannonModule>();
                _scanBlocks[x, y] = c.IsRestrictedBlock(ActionType.Match) ? BlockType.None : c.GetBlockType();
            }
        _scanning = true;
    }

    public void EndScan() => _scanning = false;

    BlockType TypeAt(int x, int y)
    {
        if (_scanning) return _scanRefuses[x, y] ? BlockType.None : _scanBlocks[x, y];
        var c = _board.Cells[x, y];
        if (c.IsLocked(ActionType.Match, Direction.Center, false) || c.IsRestrictedBlock(ActionType.Match) || c.Contains<CannonModule>())
            return BlockType.None;
        return c.GetBlockType();
    }

    public bool WillMatchBySwap(Cell cell, Cell otherCell)
    {
        _otherCellsInPossibleMatch.Clear();
        if (cell == otherCell || !cell.IsVisible || !otherCell.IsVisible) return false;
        if (cell.IsLocked(ActionType.Swap, Direction.All, false) || otherCell.IsLocked(ActionType.Swap, Direction.All, false)) return false;
        if (IronWallBetween(cell, otherCell)) return false;
        if (!cell.Contains<BlockModule>()) return false;
        var t = cell.GetBlockType();
        int ox = otherCell.position.x, oy = otherCell.position.y;
        bool found;
        if (_scanning)
        {
            // The same reading as the exchange below, without moving the blocks: the two entries trade places,
            // and the cells remember what two real exchanges would have left them.
            int cx = cell.position.x, cy = cell.position.y;
            (_scanBlocks[cx, cy], _scanBlocks[ox, oy]) = (_scanBlocks[ox, oy], _scanBlocks[cx, cy]);
            found = Horizontal(ox, oy, t) || Vertical(ox, oy, t) || Squares(ox, oy, t);
            (_scanBlocks[cx, cy], _scanBlocks[ox, oy]) = (_scanBlocks[ox, oy], _scanBlocks[cx, cy]);
            cell.RememberTrialExchange(otherCell);
        }
        else
        {
            cell.ExchangeBlocks(otherCell);
            found = Horizontal(ox, oy, t) || Vertical(ox, oy, t) || Squares(ox, oy, t);
            cell.ExchangeBlocks(otherCell);
        }
        if (found) SetPossibleMatch(cell, otherCell);
        return found;
    }

    public bool IsMatch(Cell cell)
    {
        int x = cell.position.x, y = cell.position.y;
        var t = TypeAt(x, y);
        if (t == BlockType.None) return false;
        return Horizontal(x, y, t) || Vertical(x, y, t) || Squares(x, y, t);
    }

    static bool WallForbids(Cell c, Direction d)
    {
        var wall = c.GetModule<IronWallModule>();
        return wall?.Restriction != null && wall.Restriction.Contains(ActionType.Swap, d);
    }

    static bool IronWallBetween(Cell a, Cell b)
    {
        if (!a.Contains<IronWallModule>() && !b.Contains<IronWallModule>()) return false;
        var pa = a.position;
        var pb = b.position;
        if (pb.x == pa.x + 1) return WallForbids(a, Direction.Right) || WallForbids(b, Direction.Left);
        if (pa.x == pb.x + 1) return WallForbids(a, Direction.Left) || WallForbids(b, Direction.Right);
        if (pb.y == pa.y + 1) return WallForbids(a, Direction.Top) || WallForbids(b, Direction.Bottom);
        if (pa.y == pb.y + 1) return WallForbids(a, Direction.Bottom) || WallForbids(b, Direction.Top);
        return false;
    }

    bool Window(int start, int end, int fixedCoord, bool horizontal, BlockType t)
    {
        int matching = 0;
        for (int i = start; i <= end; i++)
        {
            var u = horizontal ? TypeAt(i, fixedCoord) : TypeAt(fixedCoord, i);
            if (u.CanMatchWith(t)) matching++;
        }
        if (matching < 3) return false;
        for (int i = start; i <= end; i++)
            _otherCellsInPossibleMatch.Add(horizontal ? _board.Cells[i, fixedCoord] : _board.Cells[fixedCoord, i]);
        return true;
    }

    bool Lines(int o, int fixedCoord, int size, bool horizontal, BlockType t)
    {
        int middle = Math.Max(0, o - 1);
        if (Window(middle, Math.Min(size - 1, middle + 2), fixedCoord, horizontal, t)) return true;
        int low = Math.Max(0, o - 2);
        if (Window(low, Math.Min(size - 1, low + 2), fixedCoord, horizontal, t)) return true;
        int end = Math.Min(size - 1, o + 2);
        return Window(Math.Max(0, end - 2), end, fixedCoord, horizontal, t);
    }

    bool Horizontal(int ox, int oy, BlockType t) => Lines(ox, oy, _board.Width, true, t);

    bool Vertical(int ox, int oy, BlockType t) => Lines(oy, ox, _board.Height, false, t);

    bool Matches(int x, int y, BlockType t) => TypeAt(x, y).CanMatchWith(t);

    bool Squares(int ox, int oy, BlockType t)
    {
        int w = _board.Width, h = _board.Height;
        if (ox >= 1 && oy >= 1 && Matches(ox - 1, oy - 1, t) && Matches(ox - 1, oy, t) && Matches(ox, oy - 1, t)) return true;
        if (ox <= w - 2 && oy >= 1 && Matches(ox + 1, oy - 1, t) && Matches(ox + 1, oy, t) && Matches(ox, oy - 1, t)) return true;
        if (oy <= h - 2 && ox >= 1 && Matches(ox - 1, oy + 1, t) && Matches(ox - 1, oy, t) && Matches(ox, oy + 1, t)) return true;
        return oy <= h - 2 && ox <= w - 2 && Matches(ox + 1, oy + 1, t) && Matches(ox + 1, oy, t) && Matches(ox, oy + 1, t);
    }

    void SetPossibleMatch(Cell cell, Cell otherCell)
    {
        _otherCellsInPossibleMatch.Remove(otherCell);
        _otherCellsInPossibleMatch.Remove(cell);
        Direction direction;
        var a = cell.position;
        var b = otherCell.position;
        if (b.x == a.x + 1 && b.y == a.y) direction = Direction.Right;
        else if (b.x == a.x - 1 && b.y == a.y) direction = Direction.Left;
        else if (b.y == a.y + 1 && b.x == a.x) direction = Direction.Top;
        else if (b.y == a.y - 1 && b.x == a.x) direction = Direction.Bottom;
        else return;
        _board.PossibleMatch = new PossibleMatch { mainCell = cell, direction = direction, otherCells = _otherCellsInPossibleMatch };
    }
}
