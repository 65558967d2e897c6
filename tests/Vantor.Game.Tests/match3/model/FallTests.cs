/*
 * Checks how blocks drop through a board: which cells form a flow, which provider feeds which
 * receiver, and in what order blocks move. Boards are written as text with the top row first,
 * while y counts up from the bottom, so the last line is y = 0. Some tests only read the flows
 * that exist once the text is parsed; others empty cells, run the fall and compare pictures. Where
 * a test drives FallBehaviour itself, it calls CreateNewBoardFlow after emptying cells and before
 * Fall.
 */
using Vantor.Match3;
using Vantor.Match3.Cells;
using Vantor.Match3.Headless;

namespace Vantor.Game.Tests.Match3.Model;

[Collection("Board")]
public class FallTests
{
    /// <summary>
    /// As a board's goal this makes the spawners deliver yellow, so the picture after a fall can be
    /// written out exactly.
    /// </summary>
    static readonly GoalsFor AllYellow = new() { Required = BlockCatalogue.Simple(BlockColor.Yellow) };

    [Fact]
    public void A_column_under_a_spawner_is_one_flow_fed_by_the_spawner()
    {
        var board = Boards.Parse("^ #\nR G\nG R\nR G");
        var flow = board[0, 3].flow!;
        Assert.Equal([new Point(0, 2), new Point(0, 1), new Point(0, 0)], flow.Cells.Select(c => c.position));
        var (provider, receiver) = Assert.Single(flow.Incommings);
        Assert.Equal((new Point(0, 3), new Point(0, 2)), (provider.position, receiver.position));
    }

    [Fact]
    public void A_spawner_over_a_cell_closed_from_above_feeds_nothing()
    {
        var board = Boards.Parse("^\nR+wallT\nG");
        var flow = board[0, 2].flow!;
        Assert.Empty(flow.Cells);
        Assert.Empty(flow.Incommings);
    }

    [Fact]
    public void Blocks_fall_one_cell_a_step_and_the_spawner_feeds_the_top()
    {
        var board = Boards.Parse("^\nR\nG\n.\n.", quests: AllYellow);
        board.Empty((0, 1), (0, 0));
        board.Board.CreateNewBoardFlow();
        board.Board.FallBehaviour.Fall();
        // The lowest cell waits a step: the cell above it was empty when the step began.
        Assert.Equal("^\nY\nR\nG\n.", board.Picture());
        // One more frame step moves the column one further cell: G reaches y = 0 and a second
        // yellow enters at y = 3.
        board.View.Frames.Step();
        Assert.Equal("^\nY\nY\nR\nG", board.Picture());
        board.Settle();
        Assert.True(board.Board.FallBehaviour.IsFinished);
    }

    [Fact]
    public void A_fall_with_nothing_to_move_ends_at_once()
    {
        var board = Boards.Parse("^ ^\nR G\nG R");
        Assert.Equal(0, board.Fall());
        Assert.Equal("^ ^\nR G\nG R", board.Picture());
    }

    [Fact]
    public void A_column_under_wood_is_fed_diagonally_from_its_neighbour()
    {
        // The wood at (1,2) cuts the two cells below it off from their own spawner, so their flow
        // has (0,2) as its one provider.
        var board = Boards.Parse("^ ^\nR R+wood1\nG .\nG .", quests: AllYellow);
        var orphan = board[1, 1].flow!;
        var (provider, receiver) = Assert.Single(orphan.Incommings);
        Assert.Equal((new Point(0, 2), new Point(1, 1)), (provider.position, receiver.position));

        var fromAbove = board.TypeAt(0, 2);
        // Two blocks must slide over from (0,2). The red one goes first and drops on to (1,0), the
        // yellow that replaced it stops at (1,1), and another yellow refills (0,2).
        board.Empty((1, 1), (1, 0));
        board.Fall();
        Assert.Equal(fromAbove, board.TypeAt(1, 0));
        Assert.Equal(AllYellow.Required, board.TypeAt(1, 1));
        Assert.Equal(AllYellow.Required, board.TypeAt(0, 2));
    }

    [Fact]
    public void A_diagonal_origin_offers_its_lower_left_cell_first()
    {
        var board = Boards.Parse("# ^ #\n.+wood1 R .+wood1\n. G .");
        Assert.Equal(new Point(1, 1), board[0, 0].flow!.Incommings[0].provider.position);
        Assert.Equal(new Point(1, 1), board[2, 0].flow!.Incommings[0].provider.position);
    }

    /// <summary>
    /// The provider is (0,1) and the receiver (1,0), so a slide can round the corner by way of
    /// (1,1) or (0,0). In these rows it is allowed when at least one of the two ways has no wall:
    /// in the second row the way over (1,1) is shut but the one over (0,0) is open.
    /// </summary>
    [Theory]
    [InlineData("^ #\nR .\n. G", true)] // open corner
    [InlineData("^ #\nR+wallR .\n. G", true)] // a single vertical wall between the columns
    [InlineData("^ #\nR+wallB .+wallL\n. G", false)] // the provider's side of the corner closed by two walls
    [InlineData("^ #\nR .\n.+wallR G+wallT", false)] // the receiver's side closed by two walls
    [InlineData("^ #\nR .+wallB\n.+wallT G", false)] // a horizontal wall across the corner
    public void Walls_decide_whether_a_block_may_slide_diagonally(string text, bool allowed)
    {
        var board = Boards.Parse(text);
        Assert.Equal(allowed, board.Board.BoardFlow!.CanTradeBlock(board[0, 1], board[1, 0]));
    }

    [Fact]
    public void The_cell_above_a_hole_feeds_the_cells_beside_it()
    {
        var board = Boards.Parse("^ ^ ^\nR G R\n. x .", quests: AllYellow);
        Assert.Contains(board[0, 0].flow!.Incommings, i => i.provider == board[1, 1]);
        Assert.Contains(board[2, 0].flow!.Incommings, i => i.provider == board[1, 1]);
    }

    [Fact]
    public void A_sub_flow_takes_from_its_provider_only_when_its_parent_moved_nothing()
    {
        var board = Boards.Parse("^ ^\nR R+wood1\n. .", quests: AllYellow);
        board.Empty((0, 0), (1, 0));
        board.Board.CreateNewBoardFlow();
        board.Board.FallBehaviour.Fall();
        // The root column moved its block, so its neighbour waits.
        Assert.Equal("^ ^\nY R\nR .", board.Picture());
        // With (0,0) filled, the root column has nothing left to move, so the yellow at (0,1)
        // slides to (1,0) and the spawner refills (0,1).
        board.Settle();
        Assert.Equal("^ ^\nY R\nR Y", board.Picture());
    }
}
