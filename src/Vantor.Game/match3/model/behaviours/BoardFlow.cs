/*
 * Works out which cells blocks fall through and what feeds them, with y growing upwards. The
 * constructor runs Build once: it clears old flows, starts a flow at each spawner, gathers the
 * other visible cells into orphan flows, then feeds orphans diagonally and past invisible
 * blockers. The result is held in the lists and also in each cell's flow, where CreateBehaviour
 * reads it. FillDown and TryFeedDiagonally both ask CanTradeBlock whether a move is allowed.
 */
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;

namespace Vantor.Match3.Behaviours;

/// <summary>
/// The gravity flows of the current grid: one under each spawner, plus orphan columns fed diagonally from a
/// neighbouring flow. Rebuilt before every fall, since cleared obstacles change what lets blocks through.
/// </summary>
public class BoardFlow
{
    readonly Board _board;
    readonly List<Flow> _rootFlows = [];
    /// <summary>
    /// Flows that may feed others: the roots, and orphans once TryFeedDiagonally has fed them.
    /// </summary>
    readonly List<Flow> _flows = [];
    /// <summary>
    /// Orphans that TryFeedDiagonally has not fed; it moves each to _flows when it does.
    /// </summary>
    readonly List<Flow> _subFlows = [];

    public BoardFlow(Board board)
    {
        _board = board;
        Build();
    }

    /// <summary>
    /// Orphans fed diagonally are not listed, as their feeder was given them through AddFlow.
    /// </summary>
    public List<Flow> GetFlows() => [.. _rootFlows, .. _subFlows];

    Cell? At(int x, int y) => _board.IsInBounds(x, y) ? _board.Cells[x, y] : null;

    void Build()
    {
        int w = _board.Width, h = _board.Height;
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
                if (_board.Cells[x, y].IsVisible) _board.Cells[x, y].flow = null;

        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
            {
                var spawner = _board.Cells[x, y];
                if (!spawner.Contains<SpawnerModule>()) continue;
                var flow = new Flow();
                spawner.flow = flow;
                _flows.Add(flow);
                _rootFlows.Add(flow);
                FillDown(flow, spawner);
                var below = At(x, y - 1);
                // Without this entry the flow counts as unfed, and TryFeedDiagonally does not let
                // it feed others.
                if (below != null && CanTradeBlock(spawner, below)) flow.Incommings.Add((spawner, below));
            }

        // Rows run from the top down so that an orphan column starts at its highest cell and
        // FillDown takes the rest; from the bottom up, each cell would start a flow of its own.
        for (int x = 0; x < w; x++)
            for (int y = h - 1; y >= 0; y--)
            {
                var cell = _board.Cells[x, y];
                if (!cell.IsVisible || cell.flow != null) continue;
                var flow = new Flow();
                flow.AddCell(cell);
                _subFlows.Add(flow);
                FillDown(flow, cell);
            }

        // A fed orphan can feed the next one sideways, so a feed may need several passes to cross
        // the board. The count is taken before the rows, so orphans added to _flows in this pass
        // get their own turn in the next.
        int passes = Math.Max(1, w);
        for (int pass = 0; pass < passes; pass++)
        {
            int count = _flows.Count;
            for (int row = h - 1; row >= 0; row--)
                for (int i = 0; i < count; i++)
                {
                    var root = _flows[i];
                    TryFeedDiagonally(root, row);
                    for (int s = 0; s < root.subFlows.Count; s++) TryFeedDiagonally(root.subFlows[s], row);
                }
        }

        // A visible cell above an invisible blocker feeds the cells on both sides of the blocker.
        // This runs last because it asks whether the flow above is fed, and it adds a feed even
        // where the neighbour's flow already has one.
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
            {
                var blocker = _board.Cells[x, y];
                if (blocker.IsVisible || !blocker.Contains<InvisibleBlocker>()) continue;
                var top = At(x, y + 1);
                if (top == null || !top.IsVisible || top.IsLocked(ActionType.Move, Direction.Center, false)) continue;
                foreach (var side in (ReadOnlySpan<int>)[x - 1, x + 1])
                {
                    var neighbour = At(side, y);
                    if (neighbour == null || !neighbour.IsVisible || neighbour.IsLocked(ActionType.Move, Direction.Center, false)
                        || neighbour.flow == null || neighbour.Contains<CannonModule>()) continue;
                    if (top.flow != null && top.flow.Incommings.Count > 0) neighbour.flow.Incommings.Add((top, neighbour));
                }
            }
    }

    void FillDown(Flow flow, Cell from)
    {
        var current = from;
        while (true)
        {
            var below = At(current.position.x, current.position.y - 1);
            if (below == null || !CanTradeBlock(current, below)) return;
            flow.AddCell(below);
            current = below;
        }
    }

    void TryFeedDiagonally(Flow flow, int row)
    {
        // A fed column passes blocks on only from its entry downwards: one entered at y = 4 is
        // skipped for row 5 and tried from row 4.
        if (flow.Incommings.Count == 0 || flow.Incommings[0].receiver.position.y < row) return;
        Cell? origin = null;
        foreach (var cell in flow.Cells)
            if (cell.position.y == row)
            {
                origin = cell;
                break;
            }
        if (origin == null || !origin.IsVisible) return;
        foreach (var dx in (ReadOnlySpan<int>)[-1, 1])
        {
            var target = At(origin.position.x + dx, row - 1);
            // An orphan takes its first feeder here and no second one.
            if (target == null || !target.IsVisible || target.flow == null || target.flow.Incommings.Count > 0) continue;
            if (!CanTradeBlock(origin, target)) continue;
            var orphan = target.flow;
            orphan.Incommings.Add((origin, target));
            flow.AddFlow(orphan);
            _subFlows.Remove(orphan);
            _flows.Add(orphan);
        }
    }

    /// <summary>Whether a block can move from the provider to the receiver, straight down or diagonally down.</summary>
    public bool CanTradeBlock(Cell provider, Cell receiver)
    {
        if (provider.Contains<ExitModule>() || provider.Contains<CannonModule>() || receiver.Contains<ExitModule>() || receiver.Contains<CannonModule>())
            return false;
        var p = provider.position;
        var r = receiver.position;
        if (p.x == r.x && p.y > r.y)
            return !provider.IsLocked(ActionType.Move, Direction.Bottom, false) && !receiver.IsLocked(ActionType.Move, Direction.Top, false);
        if (p.y == r.y + 1 && p.x == r.x + 1) return DiagonalAllowed(provider, receiver, mirrored: true);
        if (p.y == r.y + 1 && p.x == r.x - 1) return DiagonalAllowed(provider, receiver, mirrored: false);
        return false;
    }

    /// <summary>
    /// Looks at the 2x2 square around the move. With p at (3, 5) and r at (2, 4), a is (2, 5), b is
    /// (3, 4), and left and right are swapped. The move is refused when walls close both ways out
    /// of p, both ways into r, or the line between the two rows; one wall alone does not stop it.
    /// </summary>
    bool DiagonalAllowed(Cell p, Cell r, bool mirrored)
    {
        if (p.IsLocked(ActionType.Move, Direction.Center, false) || r.IsLocked(ActionType.Move, Direction.Center, false)) return false;
        int x = r.position.x, y = r.position.y;
        var a = At(x, y + 1);
        var b = At(p.position.x, y);
        bool hasA = a != null && a.IsVisible;
        bool hasB = b != null && b.IsVisible;
        var left = mirrored ? Direction.Right : Direction.Left;
        var right = mirrored ? Direction.Left : Direction.Right;
        static bool W(Cell? c, Direction d) => c != null && c.IsLocked(ActionType.Move, d, true);

        if (hasA && W(p, Direction.Bottom) && W(a, left)) return false;
        if (hasB && W(b, Direction.Top) && ((hasA && W(a, left)) || W(p, right))) return false;
        if (hasA && W(a, Direction.Bottom) && W(r, left)) return false;
        if (hasB && W(b, right) && ((hasA && W(a, Direction.Bottom)) || W(r, Direction.Top))) return false;
        if (W(r, Direction.Top) && ((hasB && W(b, Direction.Top)) || W(p, Direction.Bottom))) return false;
        if (hasA && hasB && W(a, Direction.Bottom) && W(b, Direction.Top)) return false;
        if (hasA && W(a, Direction.Bottom) && W(p, Direction.Bottom)) return false;
        return true;
    }
}
