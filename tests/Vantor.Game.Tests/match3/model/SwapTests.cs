/*
 * Checks how a requested swap is answered: with an invalid block or direction, a restriction, no
 * match, or success. The table pairs small boards with a cell, a direction and the expected
 * answer. The tests after it cover the swap a success records, the exception for a combined
 * direction, and that a refused swap moves nothing.
 */
using Vantor.Match3;
using Vantor.Match3.Cells;

namespace Vantor.Game.Tests.Match3.Model;

[Collection("Board")]
public class SwapTests
{
    /// <summary>
    /// The cell is given as x and y, with y = 0 in the bottom row, so Top from (1,1) leaves a board
    /// of two rows and is an invalid block. In the plain success the green at (1,1) goes down and
    /// makes G G G. The board of six different colours has no lock in the way and fails only
    /// because nothing would match.
    /// </summary>
    public static TheoryData<string, int, int, Direction, SwapResponse> Swaps => new()
    {
        { "R G R\nG R G", 1, 1, Direction.Top, SwapResponse.InvalidBlock },
        { "R G R\nG R #", 1, 0, Direction.Right, SwapResponse.InvalidBlock },
        { "R G R\nG R G", 1, 1, Direction.Center, SwapResponse.InvalidDirection },
        { "R G R\nG R G", 1, 1, Direction.None, SwapResponse.InvalidDirection },
        { "R G+wallB R\nG R G", 1, 1, Direction.Bottom, SwapResponse.Restricted },
        { "R G R\nG R+wallT G", 1, 1, Direction.Bottom, SwapResponse.Restricted },
        { "R .+cannonT R\nG R G", 1, 1, Direction.Bottom, SwapResponse.Restricted },
        { "R G R\nG R+grass1 G", 1, 1, Direction.Bottom, SwapResponse.Restricted },
        { "R G Y\nC P O", 0, 0, Direction.Right, SwapResponse.WontMatch },
        { "R G R\nG R G", 1, 1, Direction.Bottom, SwapResponse.Success },
        // Only the target's block matches once moved.
        { "G R G\nY G Y", 1, 1, Direction.Bottom, SwapResponse.Success },
        // An empty cell is a legal target.
        { "R R . R", 3, 0, Direction.Left, SwapResponse.Success },
        // A one-sided lock stops the swap toward that side only.
        { "R G+noswapB R\nG R G", 1, 1, Direction.Bottom, SwapResponse.Restricted },
        { "R G+noswapT R\nG R G", 1, 1, Direction.Bottom, SwapResponse.Success },
    };

    [Theory]
    [MemberData(nameof(Swaps))]
    public void A_swap_is_answered_in_the_order_of_its_tests(string text, int x, int y, Direction direction, SwapResponse response)
    {
        var board = Boards.Parse(text);
        Assert.Equal(response, board.Swap((x, y), direction));
        // A success also records the pair in LastValidSwap: the chosen cell itself, and the one a
        // single step away in the given direction.
        if (response == SwapResponse.Success)
        {
            Assert.Same(board[x, y], board.Board.LastValidSwap!.cell);
            Assert.Equal(board[x, y].position.Step(direction), board.Board.LastValidSwap.otherCell!.position);
        }
    }

    [Fact]
    public void A_swap_toward_two_sides_at_once_is_a_programming_error()
    {
        // Two flags combined throw, while None and Center in the table above are answered with
        // InvalidDirection.
        var board = Boards.Parse("R G R\nG R G");
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => board.Swap((1, 1), Direction.Top | Direction.Left));
        Assert.Equal("dir", error.ParamName);
    }

    [Fact]
    public void A_refused_swap_leaves_the_blocks_where_they_were()
    {
        // This swap gets as far as the match test and fails there, so the blocks must be back in
        // place after it.
        var board = Boards.Parse("R G Y\nC P O");
        var before = board.Picture();
        board.Swap((0, 0), Direction.Right);
        Assert.Equal(before, board.Picture());
    }
}
