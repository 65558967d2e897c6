/*
 * Clears whole rows and columns. LineBooster builds the line once and decides which of its cells
 * get parquet, while the base Activate hits them and records the blast; the subclasses only choose
 * the axis and the hit kind. CrossBooster holds one booster of each axis and runs both.
 */
namespace Vantor.Match3.Cells.Modules.Boosters;

/// <summary>A line booster: the whole row or column, its own cell and invisible cells included.</summary>
public abstract class LineBooster(Board board, Point pos, int damage) : Booster(board, pos, damage)
{
    public List<Point>? cellPoints;

    protected abstract bool IsHorizontal { get; }

    public override List<Point> GetCellPositions()
    {
        if (cellPoints != null) return cellPoints;
        cellPoints = [];
        if (IsHorizontal) for (int x = 0; x < board.Width; x++) cellPoints.Add(new Point(x, pos.y));
        else for (int y = 0; y < board.Height; y++) cellPoints.Add(new Point(pos.x, y));
        return cellPoints;
    }

    int Along(Point p) => IsHorizontal ? p.x : p.y;

    // Parquet spreads past the nearest parquet on the low side and past the farthest on the high side.
    protected override void UpdateAffectedParquets()
    {
        var line = GetCellPositions();
        if (OwnCell.CanDistributeparquet())
        {
            MarkAll(line);
            return;
        }
        int centre = Along(pos);
        // int.MinValue means no parquet on that side. The line runs in ascending order and later
        // finds overwrite earlier ones: with the booster at 4 and parquet at 1, 3, 6 and 7, low
        // ends as 3 and high as 7, so 0, 1, 2 and 8 are marked.
        int low = int.MinValue, high = int.MinValue;
        foreach (var p in line)
        {
            if (!board.Cells[p.x, p.y].CanDistributeparquet()) continue;
            if (Along(p) < centre) low = Along(p);
            else if (Along(p) > centre) high = Along(p);
        }
        if (low == int.MinValue && high == int.MinValue) return;
        Views.BoardAudio.Play("parquet");
        foreach (var p in line)
        {
            int at = Along(p);
            if ((low != int.MinValue && at < low) || (high != int.MinValue && at > high))
                board.Cells[p.x, p.y].MarkForParquet();
        }
    }
}

/// <summary>Clears its row.</summary>
public class HorizontalBooster(Board board, Point pos, int damage) : LineBooster(board, pos, damage)
{
    protected override bool IsHorizontal => true;
    protected override BoosterType HitKind => BoosterType.Horizontal;
}

/// <summary>Clears its column.</summary>
public class VerticalBooster(Board board, Point pos, int damage) : LineBooster(board, pos, damage)
{
    protected override bool IsHorizontal => false;
    protected override BoosterType HitKind => BoosterType.Vertical;
}

/// <summary>Clears its row and then its column, as two blasts.</summary>
public class CrossBooster : Booster
{
    readonly HorizontalBooster _horizontal;
    readonly VerticalBooster _vertical;

    public CrossBooster(Board board, Point pos, int damage) : base(board, pos, damage)
    {
        _horizontal = new HorizontalBooster(board, pos, damage);
        _vertical = new VerticalBooster(board, pos, damage);
    }

    protected override BoosterType HitKind => BoosterType.Cross;

    /// <summary>
    /// Adds two MatchInfos, and the hits carry Horizontal and Vertical rather than Cross. The
    /// shared cell is hit twice, but Hit overwrites the damage instead of adding to it. Marks from
    /// the row only set a flag, so they do not widen the column's parquet.
    /// </summary>
    public override void Activate()
    {
        _horizontal.Activate();
        _vertical.Activate();
    }

    /// <summary>
    /// The booster's own position appears twice, once from each line.
    /// </summary>
    public override List<Point> GetCellPositions() => [.. _horizontal.GetCellPositions(), .. _vertical.GetCellPositions()];
}
