namespace Vantor.Match3.Cells.Modules.Boosters;

/// <summary>The area a booster hits, and how it marks it.</summary>
public abstract class Booster(Board board, Point pos, int damage)
{
    protected readonly Board board = board;
    protected readonly Point pos = pos;
    protected readonly int damage = damage;

    public string TrailID { get; protected set; } = "";

    public Point Position => pos;

    /// <summary>Marks the area as directly hit and records the blast in the board's matches.</summary>
    public virtual void Activate()
    {
        var positions = GetCellPositions();
        UpdateAffectedParquets();
        var info = new MatchInfo { matchType = MatchType.Booster, OriginCell = board.Cells[pos.x, pos.y] };
        foreach (var p in positions)
        {
            var cell = board.Cells[p.x, p.y];
            HitCell(cell, HitKind, damage);
            info.MatchedCells.Add(cell);
        }
        board.MatchInfos.Add(info);
    }

    /// <summary>The booster kind its hits carry, which decides whether a line booster in the way flips.</summary>
    protected abstract BoosterType HitKind { get; }

    public virtual BlockType GetBlockType() => BlockType.None;

    public abstract List<Point> GetCellPositions();

    protected virtual void UpdateAffectedParquets() { }

    protected static void HitCell(Cell cell, BoosterType boosterType, int damage)
    {
        if (cell.HitType == HitType.None
            && boosterType is BoosterType.Horizontal or BoosterType.Vertical or BoosterType.Cross)
            cell.GetModule<BoosterModule>()?.UpdateBoosterType(boosterType, cell.position);
        cell.Hit(HitType.Direct, damage);
    }

    /// <summary>Marks every position for parquet and plays the parquet sound once.</summary>
    protected void MarkAll(List<Point> positions)
    {
        Views.BoardAudio.Play("parquet");
        foreach (var p in positions) board.Cells[p.x, p.y].MarkForParquet();
    }

    protected Cell OwnCell => board.Cells[pos.x, pos.y];
}
