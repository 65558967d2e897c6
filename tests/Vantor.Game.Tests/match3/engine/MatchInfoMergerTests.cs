/*
 * Feeds MatchInfoMerger lists of matches written as short text and compares what is left, again as
 * text. Record turns each entry into a MatchInfo over one shared grid, so matches that overlap
 * hold the very same Cell objects. The expected text gives type, cell count and origin for each
 * remaining match, in list order.
 */
using Vantor.Match3;
using Vantor.Match3.BoardStates;
using Vantor.Match3.Cells;
using MatchType = Vantor.Match3.MatchType;

namespace Vantor.Game.Tests.Match3.Engine;

/// <summary>Overlapping matches merged into the shapes that make boosters.</summary>
public class MatchInfoMergerTests
{
    static readonly Cell[,] Grid = MakeGrid();

    static Cell[,] MakeGrid()
    {
        var grid = new Cell[7, 7];
        for (int x = 0; x < 7; x++)
            for (int y = 0; y < 7; y++)
                grid[x, y] = new Cell(new Point(x, y), []);
        return grid;
    }

    // "H 0 0 3" is a horizontal run of 3 from (0,0); "V 2 0 3" a vertical one; "S 3 3" a square; "B 1 1" a booster blast.
    static MatchInfo Record(string text)
    {
        var p = text.Split(' ');
        int x = int.Parse(p[1]), y = int.Parse(p[2]);
        var info = new MatchInfo();
        switch (p[0])
        {
            case "H":
                info.matchType = MatchType.Horizontal;
                for (int i = 0; i < int.Parse(p[3]); i++) info.MatchedCells.Add(Grid[x + i, y]);
                break;
            case "V":
                info.matchType = MatchType.Vertical;
                for (int i = 0; i < int.Parse(p[3]); i++) info.MatchedCells.Add(Grid[x, y + i]);
                break;
            case "S":
                info.matchType = MatchType.Square;
                info.MatchedCells.AddRange([Grid[x, y], Grid[x + 1, y], Grid[x + 1, y + 1], Grid[x, y + 1]]);
                break;
            default:
                info.matchType = MatchType.Booster;
                info.MatchedCells.Add(Grid[x, y]);
                break;
        }
        // The origin starts as the first cell, so "H 0 0 5" begins at (0,0) and the expected (2,0)
        // can only come from the merge.
        info.OriginCell = info.MatchedCells[0];
        return info;
    }

    /// <summary>
    /// Shared cells count once: a row of 4 and a column of 3 meeting at (0,0) give 4 + 3 - 1 = 6.
    /// Order matters for blasts: one listed after a run is absorbed and moves the origin to its
    /// cell, while one listed before it stays separate.
    /// </summary>
    [Theory]
    [InlineData("H 0 0 5", "Rainbow 5 (2,0)")]
    [InlineData("H 0 0 5|V 2 0 3", "Rainbow 7 (2,0)")]
    [InlineData("H 0 1 3|V 1 0 3", "Cross 5 (1,1)")]
    [InlineData("H 0 0 4|V 0 0 3", "Cross 6 (0,0)")]
    [InlineData("H 0 0 4|S 3 0", "Horizontal 7 (3,0)")]
    [InlineData("S 0 0|V 1 0 3", "Square 5 (1,0)")]
    [InlineData("S 0 0|V 1 1 4", "Vertical 7 (1,1)")]
    [InlineData("H 0 0 3|V 4 0 3", "Horizontal 3 (0,0)|Vertical 3 (4,0)")]
    [InlineData("H 0 0 4|B 1 0", "Horizontal 4 (1,0)")]
    [InlineData("B 1 0|H 0 0 3", "Booster 1 (1,0)|Horizontal 3 (0,0)")]
    public void Shapes_merge_into_the_booster_they_make(string records, string expected)
    {
        List<MatchInfo> infos = [];
        foreach (var r in records.Split('|')) infos.Add(Record(r));
        // Merge edits the list in place, so matches it absorbs are missing from the joined text.
        MatchInfoMerger.Merge(infos);
        var actual = string.Join("|", infos.Select(i => i.matchType + " " + i.MatchedCells.Count + " " + i.OriginCell!.position));
        Assert.Equal(expected, actual);
    }
}
