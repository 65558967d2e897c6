/*
 * Works out the cells that three boosters strike: one goal cell, the blocks of one type, or a
 * diamond around a cell. Each class supplies its area through GetCellPositions, and Activate marks
 * parquet, hits those cells as Direct and records the blast in the board's MatchInfos. An area is
 * kept once found, so marking and hitting see the same cells. Nothing is removed here; Cell.Clear
 * acts on the marks.
 */
namespace Vantor.Match3.Cells.Modules.Boosters;

/// <summary>The star: one cell, the target the goal tracker chooses.</summary>
public class SquareBooster : Booster
{
    public List<Point> questPositions = [];

    public SquareBooster(Board board, Point pos, int damage) : base(board, pos, damage) => TrailID = "star-trail";

    protected override BoosterType HitKind => BoosterType.Square;

    public override List<Point> GetCellPositions()
    {
        // Asks until a target is found, then keeps it. With no target on the board the list stays
        // empty, and Activate hits nothing but still records a MatchInfo.
        if (questPositions.Count == 0)
        {
            var target = Quests.Current.GetQuestPos();
            if (target != Point.None && board.IsInBounds(target)) questPositions.Add(target);
        }
        return questPositions;
    }

    protected override void UpdateAffectedParquets()
    {
        if (OwnCell.CanDistributeparquet()) MarkAll(GetCellPositions());
    }
}

/// <summary>The rainbow: every block of one type on the board (for a box, every block of its colour).</summary>
public class RainbowBooster : Booster
{
    readonly List<Cell> _cells = new(10);
    BlockType _blockType = BlockType.None;
    bool _chosen;

    /// <summary>Set for the player's finger rainbow: take the block in the cell, not what last left it.</summary>
    public bool UseBlockInCell;

    public RainbowBooster(Board board, Point pos, int damage) : base(board, pos, damage) => TrailID = "trail";

    protected override BoosterType HitKind => BoosterType.Rainbow;

    public override BlockType GetBlockType()
    {
        Choose();
        return _blockType;
    }

    void Choose()
    {
        // A second pass would add the same cells to _cells again and could draw another random
        // type. UseBlockInCell must therefore be set before the first call that reaches this
        // method.
        if (_chosen) return;
        _chosen = true;
        var cell = OwnCell;
        var previous = cell.GetPreviousBlockType();
        var current = cell.GetBlockType();
        // A box that last left the cell wins over the block now in it, unless UseBlockInCell is
        // set. Even then the previous type still serves when the cell is empty.
        if (!UseBlockInCell && previous.id != null && previous.id.Contains(BlockIDs.Box, StringComparison.Ordinal)) _blockType = previous;
        else if (current != BlockType.None) _blockType = current;
        else if (previous != BlockType.None) _blockType = previous;
        else _blockType = board.RandomBlockType;

        bool byColour = _blockType.id != null && _blockType.id.Contains(BlockIDs.Box, StringComparison.Ordinal);
        for (int x = 0; x < board.Width; x++)
            for (int y = 0; y < board.Height; y++)
            {
                var other = board.Cells[x, y];
                if (!other.Contains<BlockModule>()) continue;
                var t = other.GetBlockType();
                // A box matches on colour alone, so blocks with other ids join in; any other type
                // must be equal as a whole.
                if (byColour ? t.color == _blockType.color : t == _blockType) _cells.Add(other);
            }
    }

    public override void Activate()
    {
        Choose();
        // Without a type nothing is marked, hit or recorded.
        if (_blockType == BlockType.None) return;
        UpdateAffectedParquets();
        var info = new MatchInfo { matchType = MatchType.Booster, OriginCell = OwnCell };
        foreach (var cell in _cells)
        {
            HitCell(cell, HitKind, damage);
            info.MatchedCells.Add(cell);
        }
        board.MatchInfos.Add(info);
    }

    public override List<Point> GetCellPositions()
    {
        Choose();
        List<Point> positions = new(_cells.Count);
        foreach (var cell in _cells) positions.Add(cell.position);
        return positions;
    }

    protected override void UpdateAffectedParquets()
    {
        if (OwnCell.CanDistributeparquet()) MarkAll(GetCellPositions());
    }
}

/// <summary>The explosion of a jumbo block: the diamond of radius 2 around it, without its centre.</summary>
public class JumboBooster(Board board, Point pos, int damage) : Booster(board, pos, damage)
{
    public List<Point>? cellPoints;

    protected override BoosterType HitKind => BoosterType.Explosion;

    public override BlockType GetBlockType() => OwnCell.GetBlockType();

    public override List<Point> GetCellPositions()
    {
        if (cellPoints != null) return cellPoints;
        cellPoints = [];
        // Row and column give four cells each once Add drops the centre, and the diagonals four
        // more, 12 in all. At corner (0,0) five remain: (1,0), (2,0), (0,1), (0,2) and (1,1).
        for (int dx = -2; dx <= 2; dx++) Add(new Point(pos.x + dx, pos.y));
        for (int dy = -2; dy <= 2; dy++) Add(new Point(pos.x, pos.y + dy));
        Add(new Point(pos.x - 1, pos.y - 1));
        Add(new Point(pos.x - 1, pos.y + 1));
        Add(new Point(pos.x + 1, pos.y - 1));
        Add(new Point(pos.x + 1, pos.y + 1));
        return cellPoints;
    }

    void Add(Point p)
    {
        if (p != pos && board.IsInBounds(p)) cellPoints!.Add(p);
    }

    protected override void UpdateAffectedParquets()
    {
        var area = GetCellPositions();
        // One spreading cell is enough to mark the whole area. The centre is not in the area, so
        // its own parquet does not count.
        foreach (var p in area)
            if (board.Cells[p.x, p.y].CanDistributeparquet())
            {
                MarkAll(area);
                return;
            }
    }
}
