using System.Text;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;

namespace Vantor.Match3;

/// <summary>One match or booster blast of the current turn.</summary>
public class MatchInfo
{
    public List<Cell> MatchedCells = [];
    public Cell? OriginCell;
    public MatchType matchType;

    public override string ToString()
    {
        var text = new StringBuilder(string.Format("MatchInfo: {0} {1} -> ", matchType, OriginCell));
        foreach (var cell in MatchedCells) text.Append(cell).Append(", ");
        return text.ToString();
    }
}

/// <summary>A swap the player asked for: the dragged cell, its neighbour once validated, and the drag direction.</summary>
public class SwapData
{
    public Cell? cell;
    public Cell? otherCell;
    public Direction direction;
}

/// <summary>A swap that would match, kept for the hint.</summary>
public class PossibleMatch
{
    public Cell? mainCell;
    public Direction direction;
    public List<Cell> otherCells = [];

    public override string ToString()
    {
        var text = new StringBuilder();
        foreach (var cell in otherCells) text.Append(cell.position).Append(',');
        return string.Format("{0} -> {1} - ({2})", mainCell?.position.ToString() ?? "", direction, text);
    }
}

/// <summary>A booster to place after a match: its kind, origin cell and the match's cells.</summary>
public class BoosterInfo
{
    public BoosterType Type;
    public Cell? OriginCell;
    /// <summary>The same list object as the match record's cells.</summary>
    public List<Cell> cells = [];
}
