/*
 * Scans the board column by column and either records each match or only reports that one exists.
 * CheckMatches runs the recording scan and then calls one of its two callbacks; HasMatch runs the
 * same scan with _dry set, where flags go to a separate grid and the first find ends it. The
 * checks read and write marks through Flags and Flag, so both modes follow the same rules. They
 * share the _run buffer, which each check clears before filling, so they must run one after
 * another.
 */
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;

namespace Vantor.Match3.Behaviours;

/// <summary>
/// Finds every match on the board: runs of three or more along rows and columns, 2×2 squares, and plants
/// standing on an exit. Each is recorded in the board's matches and its cells are flagged, so a run of five is
/// one match and a cell joins at most one run per axis and one square.
/// </summary>
public class MatchBehaviour
{
    const int MinRun = 3;
    const int SquareSize = 4;

    readonly Board _board;
    // Flags of a dry scan, so a query can see what a scan would record without marking the board.
    MatchType[,]? _dryFlags;
    bool _dry;
    bool _dryFound;
    readonly List<Cell> _run = new(16);

    public MatchBehaviour(Board board) => _board = board;

    public void CheckMatches(Action? onSuccess, Action? onFailed)
    {
        _dry = false;
        Scan();
        // Tests the whole list, not just this scan's finds: entries already there, such as the one
        // a finger booster adds, also lead to onSuccess.
        if (_board.MatchInfos.Count > 0) onSuccess?.Invoke();
        else onFailed?.Invoke();
    }

    /// <summary>Whether a scan now would record a match, leaving the board and its match list untouched.</summary>
    public bool HasMatch()
    {
        if (_dryFlags == null || _dryFlags.GetLength(0) != _board.Width || _dryFlags.GetLength(1) != _board.Height)
            _dryFlags = new MatchType[_board.Width, _board.Height];
        // Starts from the real flags, so a cell already marked on the board is passed over as a
        // start just as in a recording scan.
        for (int x = 0; x < _board.Width; x++)
            for (int y = 0; y < _board.Height; y++)
                _dryFlags[x, y] = _board.Cells[x, y].MatchType;
        _dry = true;
        _dryFound = false;
        Scan();
        _dry = false;
        return _dryFound;
    }

    MatchType Flags(Cell c) => _dry ? _dryFlags![c.position.x, c.position.y] : c.MatchType;

    void Flag(Cell c, MatchType type)
    {
        if (_dry) _dryFlags![c.position.x, c.position.y] |= type;
        else c.AddMatchType(type);
    }

    void Scan()
    {
        // Both coordinates rise, so a run is normally met at its lowest cell and the checks need
        // only look towards higher x and y.
        for (int x = 0; x < _board.Width; x++)
            for (int y = 0; y < _board.Height; y++)
            {
                if (_dry && _dryFound) return;
                var cell = _board.Cells[x, y];
                // Comes before the type test, because an exit cell whose block type is None must
                // still have the cell above it checked.
                if (cell.Contains<ExitModule>()) CheckExitingPlant(x, y);
                var t = cell.GetBlockType();
                if (t == BlockType.None) continue;
                CheckHorizontal(cell, t);
                CheckVertical(cell, t);
                CheckSquare(cell, t);
            }
    }

    void CheckExitingPlant(int x, int y)
    {
        if (!_board.IsInBounds(x, y + 1)) return;
        var above = _board.Cells[x, y + 1];
        // The plant is recognised by its block being restricted for HitBlock, not by its block
        // type.
        if (!above.IsRestrictedBlock(ActionType.HitBlock)) return;
        _run.Clear();
        _run.Add(above);
        AddToMatchInfos(_run, above, MatchType.ExittingPlant);
    }

    static bool Blocks(Cell c) => c.IsLocked(ActionType.Match, Direction.All, false) || c.IsRestrictedBlock(ActionType.Match);

    void CheckHorizontal(Cell start, BlockType t)
    {
        // A run at x 2 to 6 is recorded once, from x 2; cells 3 to 6 then carry the flag and
        // return here instead of recording shorter runs.
        if ((Flags(start) & MatchType.Horizontal) != 0) return;
        _run.Clear();
        _run.Add(start);
        for (int x = start.position.x + 1; x < _board.Width; x++)
        {
            var c = _board.Cells[x, start.position.y];
            if (Blocks(c) || !t.CanMatchWith(c.GetBlockType())) break;
            _run.Add(c);
        }
        AddToMatchInfos(_run, Origin(_run), MatchType.Horizontal);
    }

    void CheckVertical(Cell start, BlockType t)
    {
        if ((Flags(start) & MatchType.Vertical) != 0) return;
        _run.Clear();
        _run.Add(start);
        for (int y = start.position.y + 1; y < _board.Height; y++)
        {
            var c = _board.Cells[start.position.x, y];
            if (Blocks(c) || !c.GetBlockType().CanMatchWith(t)) break;
            _run.Add(c);
        }
        AddToMatchInfos(_run, Origin(_run), MatchType.Vertical);
    }

    void CheckSquare(Cell start, BlockType t)
    {
        int x = start.position.x, y = start.position.y;
        if (x + 1 == _board.Width || y + 1 == _board.Height || (Flags(start) & MatchType.Square) != 0) return;
        _run.Clear();
        _run.Add(start);
        // A neighbour that doesn't match is left out rather than ending the check; the count then
        // falls below four and AddToMatchInfos drops the square.
        foreach (var p in (ReadOnlySpan<Point>)[new(x + 1, y), new(x + 1, y + 1), new(x, y + 1)])
        {
            var c = _board.Cells[p.x, p.y];
            if (!Blocks(c) && c.GetBlockType().CanMatchWith(t)) _run.Add(c);
        }
        AddToMatchInfos(_run, Origin(_run), MatchType.Square);
    }

    /// <summary>
    /// Prefers a cell of the last valid swap, so with a run at x 2 to 5 and a swap into x 4 the
    /// origin is cell 4; without one it is the first cell of the run.
    /// </summary>
    Cell Origin(List<Cell> cells)
    {
        var swap = _board.LastValidSwap;
        foreach (var c in cells)
            if (swap != null && (c == swap.cell || c == swap.otherCell)) return c;
        return cells[0];
    }

    void AddToMatchInfos(List<Cell> cells, Cell origin, MatchType type)
    {
        // A plant match is a single cell, so it is exempt from the minimum; a square of three
        // passes here but fails the next test.
        if (type != MatchType.ExittingPlant && cells.Count < MinRun) return;
        if (type == MatchType.Square && cells.Count != SquareSize) return;
        foreach (var c in cells)
        {
            if (c.IsLocked(ActionType.Match, Direction.Center, false)) return;
            Flag(c, type);
        }
        if (_dry)
        {
            _dryFound = true;
            return;
        }
        // The cells are copied because _run is cleared by the next check.
        _board.MatchInfos.Add(new MatchInfo { MatchedCells = [.. cells], OriginCell = origin, matchType = type });
    }
}
