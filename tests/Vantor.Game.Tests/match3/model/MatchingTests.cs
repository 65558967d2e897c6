/*
 * Checks what the matcher records for a given board: the shape, its cells in order and the origin
 * cell. Each match is turned into one line of text by Describe, so a whole scan can be compared
 * with a list, order included. Further tests cover the flags a scan leaves on cells, the choice of
 * origin after a swap, and HasMatch, which must give the same yes or no without leaving flags or
 * records.
 */
using Vantor.Match3;
using MatchType = Vantor.Match3.MatchType;

namespace Vantor.Game.Tests.Match3.Model;

[Collection("Board")]
public class MatchingTests
{
    /// <summary>
    /// The cells keep the order in which the matcher stored them, so an expected string fixes that
    /// order too: a square reads (0,0) (1,0) (1,1) (0,1). The origin must be set, or this throws.
    /// </summary>
    static string Describe(MatchInfo m)
    {
        var cells = string.Join(" ", m.MatchedCells.Select(c => c.position.ToString()));
        return m.matchType + " " + cells + " from " + m.OriginCell!.position;
    }

    /// <summary>
    /// Expected matches stand in the order they are found. In the two rows of three reds, the lower
    /// line comes first, then the square starting at (0,0), then the upper line, and no second
    /// square is listed for (1,0). A run of four or five gives one match, not several overlapping
    /// threes.
    /// </summary>
    public static TheoryData<string, string[]> Shapes => new()
    {
        { "G G Y C\nR R R G", ["Horizontal (0,0) (1,0) (2,0) from (0,0)"] },
        { "R G\nR Y\nR G\nR Y\nR C", ["Vertical (0,0) (0,1) (0,2) (0,3) (0,4) from (0,0)"] },
        { "R R mR R G", ["Horizontal (0,0) (1,0) (2,0) (3,0) from (0,0)"] },
        { "mR R R G", ["Horizontal (0,0) (1,0) (2,0) from (0,0)"] },
        { "R R G R", [] },
        { "R R Y\nR R G", ["Square (0,0) (1,0) (1,1) (0,1) from (0,0)"] },
        {
            "R R R\nR R R",
            ["Horizontal (0,0) (1,0) (2,0) from (0,0)", "Square (0,0) (1,0) (1,1) (0,1) from (0,0)", "Horizontal (0,1) (1,1) (2,1) from (0,1)"]
        },
        // A run read through a cell locked for matching at its centre is dropped when recorded.
        { "R R R+nomatch G", [] },
        { "R R G C\nR R+nomatch Y C", [] },
        // A plant standing on an exit leaves as a match of one, on every scan.
        { "plant G\nv R", ["ExittingPlant (0,1) from (0,1)"] },
        // Plants, gnomes, flowers refuse to match.
        { "plant plant plant G", [] },
        { "gnome gnome gnome G", [] },
        { "R R R+grass1 G", [] },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_matcher_finds_each_shape_once(string text, string[] expected)
    {
        var board = Boards.Parse(text);
        var found = board.FindMatches().Select(Describe).ToArray();
        Assert.Equal(expected, found);
    }

    [Fact]
    public void A_dropped_match_keeps_the_flags_of_the_cells_before_the_lock()
    {
        var board = Boards.Parse("R R R+nomatch G");
        board.FindMatches();
        Assert.Equal(MatchType.Horizontal, board[0, 0].MatchType);
        Assert.Equal(MatchType.Horizontal, board[1, 0].MatchType);
        Assert.Equal(MatchType.None, board[2, 0].MatchType);

        // The locked cell (0,1) comes last in the square's order, so the three cells before it
        // have been flagged already. The mask compares the Square bit alone and ignores other
        // flags a cell may carry.
        var square = Boards.Parse("R+nomatch R G\nR R Y");
        square.FindMatches();
        Assert.Equal(MatchType.Square, square[0, 0].MatchType & MatchType.Square);
        Assert.Equal(MatchType.Square, square[1, 0].MatchType & MatchType.Square);
        Assert.Equal(MatchType.Square, square[1, 1].MatchType & MatchType.Square);
    }

    [Fact]
    public void The_origin_is_the_swapped_cell_when_it_took_part()
    {
        var board = Boards.Parse("G R Y\nR G R");
        Assert.Equal(SwapResponse.Success, board.Swap((1, 1), Direction.Bottom));
        // Swap answers without moving blocks, so the exchange is made here. The bottom row becomes
        // R R R, and its origin is the swapped cell (1,0) rather than (0,0), where an unswapped
        // run would start.
        board[1, 1].ExchangeBlocks(board[1, 0]);
        var match = Assert.Single(board.FindMatches());
        Assert.Equal(new Vantor.Match3.Cells.Point(1, 0), match.OriginCell!.position);
    }

    [Theory]
    [InlineData("R mR bR G")] // the predictor reads a match here that the matcher never records
    [InlineData("R R R+nomatch G")]
    [InlineData("R R R G")]
    [InlineData("R G R G")]
    [InlineData("plant G\nv R")]
    [InlineData("R R Y\nR R G")]
    public void The_dry_query_agrees_with_the_matcher_and_marks_nothing(string text)
    {
        var board = Boards.Parse(text);
        // The dry query has to come first, because FindMatches sets the very flags and records
        // that must still be empty when they are checked below.
        bool dry = board.Board.MatchBehaviour.HasMatch();
        for (int x = 0; x < board.Board.Width; x++)
            for (int y = 0; y < board.Board.Height; y++)
                Assert.Equal(MatchType.None, board[x, y].MatchType);
        Assert.Empty(board.Board.MatchInfos);
        Assert.Equal(board.FindMatches().Count > 0, dry);
    }
}
