/*
 * Checks the search for possible moves. MatchPredictor tries one block in a neighbouring cell and,
 * on success, leaves a hint in PossibleMatch; SwapBehaviour.HasPossibleSwap searches the whole
 * board and also applies the rules of a real swap. The small boards fix the contents of the hint
 * and the traces a trial leaves behind. The last test compares the full search with a plain loop
 * of trial swaps on generated boards.
 */
using Vantor.Match3;
using Vantor.Match3.Cells;
using Vantor.Match3.Headless;

namespace Vantor.Game.Tests.Match3.Model;

[Collection("Board")]
public class PredictionTests
{
    /// <summary>
    /// The order matters: this asks whether the block in from would match once it stands in to.
    /// Whether the block coming back the other way matches takes a second call with the cells
    /// reversed.
    /// </summary>
    static bool Predict(TestBoard board, (int x, int y) from, (int x, int y) to) =>
        board.Board.MatchPredictor.WillMatchBySwap(board[from], board[to]);

    [Fact]
    public void A_block_moved_between_two_of_its_colour_is_a_hint_toward_that_cell()
    {
        // Moving the red down makes the bottom row R R R. The hint names the cell the block
        // leaves, the direction it goes and the two reds already waiting, not the cell it lands
        // in.
        var board = Boards.Parse("Y R Y\nR G R");
        Assert.True(Predict(board, (1, 1), (1, 0)));
        var hint = board.Board.PossibleMatch!;
        Assert.Same(board[1, 1], hint.mainCell);
        Assert.Equal(Direction.Bottom, hint.direction);
        Assert.Equal([new Point(0, 0), new Point(2, 0)], hint.otherCells.Select(c => c.position));
    }

    [Fact]
    public void Windows_shift_inwards_at_the_edge_and_squares_leave_no_other_cells()
    {
        // The red lands at x = 0, so the line it completes runs from 0 to 2 and cannot be centred
        // on it.
        var edge = Boards.Parse("R Y Y\nG R R");
        Assert.True(Predict(edge, (0, 1), (0, 0)));

        // The red from (2,0) lands on (1,0) and completes the square with (0,0), (0,1) and (1,1).
        // The prediction succeeds although otherCells is empty, so an empty list does not mean
        // failure.
        var square = Boards.Parse("R R G\nR Y R");
        Assert.True(Predict(square, (2, 0), (1, 0)));
        Assert.Empty(square.Board.PossibleMatch!.otherCells);
    }

    [Fact]
    public void A_trial_swap_leaves_the_blocks_in_place_but_each_cell_remembers_the_other()
    {
        var board = Boards.Parse("R G\nY C");
        Assert.False(Predict(board, (0, 1), (1, 1)));
        Assert.Equal("R G\nY C", board.Picture());
        Assert.Equal(BlockCatalogue.Simple(BlockColor.Green), board[0, 1].GetPreviousBlockType());
        Assert.Equal(BlockCatalogue.Simple(BlockColor.Red), board[1, 1].GetPreviousBlockType());
    }

    [Fact]
    public void A_failed_prediction_keeps_the_old_hint_with_its_cells_emptied()
    {
        var board = Boards.Parse("Y R Y C\nR G R P");
        Assert.True(Predict(board, (1, 1), (1, 0)));
        // A hint that is not null does not prove that the latest prediction succeeded. Go by the
        // returned bool, since a failure keeps the same object and only empties its other cells.
        var hint = board.Board.PossibleMatch;
        Assert.False(Predict(board, (3, 1), (3, 0)));
        Assert.Same(hint, board.Board.PossibleMatch);
        Assert.Empty(hint!.otherCells);
    }

    [Theory]
    [InlineData("Y R+wallB Y\nR G R", false)] // a wall forbids the swap across the shared side
    [InlineData("Y R+noswapB Y\nR G R", true)] // a one-sided lock does not stop the prediction
    [InlineData("Y R Y\nR G+nomatch R", false)] // the receiving cell cannot match in a line
    public void What_the_predictor_sees_across_walls_and_locks(string text, bool predicted)
    {
        var board = Boards.Parse(text);
        Assert.Equal(predicted, Predict(board, (1, 1), (1, 0)));
    }

    [Fact]
    public void The_move_search_uses_the_same_tests_as_a_real_swap()
    {
        // The only matching move leaves across a one-sided lock, which a real swap refuses.
        var board = Boards.Parse("Y R+noswapB Y\nR G R");
        Assert.True(Predict(board, (1, 1), (1, 0)));
        Assert.False(board.Board.SwapBehaviour.HasPossibleSwap());

        // Without the lock the same move passes both the swap rules and the prediction, so only
        // the lock made the difference above.
        var open = Boards.Parse("Y R Y\nR G R");
        Assert.True(open.Board.SwapBehaviour.HasPossibleSwap());
        Assert.Equal(Direction.Bottom, open.Board.PossibleMatch!.direction);
    }

    [Fact]
    public void A_cell_already_in_a_line_or_square_is_a_match_in_place()
    {
        // No swap is tried here: the red in the middle of the top row matches where it stands,
        // while the yellow below it does not.
        var board = Boards.Parse("R R R\nG Y G");
        Assert.True(board.Board.MatchPredictor.IsMatch(board[1, 1]));
        Assert.False(board.Board.MatchPredictor.IsMatch(board[1, 0]));
    }

    static readonly string[] Mixed = ["R", "G", "C", "Y", "R", "G", "C", "Y", "mR", "bG", "R+glass2", "G+grass1",
        "R+chainR", "G+H", "C+V", ".+cannonL", "R+wallR", "G+wallB", "Y+noswapB", "C+nomatch", "#", ".", "flower", "plant"];

    // The whole-board search reads each cell once instead of exchanging blocks for every trial; it must answer
    // exactly as trial exchanges would, and leave the cells remembering the same previous blocks.
    [Fact]
    public void The_move_search_answers_as_trial_exchanges_would()
    {
        // The order of the sides and of the loops below decides which move is found first, and the
        // hints are compared at the end, so it has to agree with the order of the real search.
        Direction[] sides = [Direction.Top, Direction.Left, Direction.Bottom, Direction.Right];
        for (int seed = 0; seed < 60; seed++)
        {
            var random = new Random(seed);
            // Width and height each run from 3 to 8.
            int width = 3 + random.Next(6), height = 3 + random.Next(6);
            var text = Boards.Generate(random, width, height, Mixed);
            // Two boards are built from the same text and seed, because each search leaves its own
            // hint and previous blocks behind.
            var scanned = Boards.Parse(text, seed: seed);
            var plain = Boards.Parse(text, seed: seed);

            bool found = scanned.Board.SwapBehaviour.HasPossibleSwap();
            bool expected = false;
            var b = plain.Board;
            for (int x = 0; x < b.Width && !expected; x++)
                for (int y = 0; y < b.Height && !expected; y++)
                {
                    var cell = b.Cells[x, y];
                    if (!cell.IsVisible) continue;
                    foreach (var side in sides)
                    {
                        if (b.SwapBehaviour.CheckRules(cell, side, out var other) != SwapResponse.Success) continue;
                        // Either of the two blocks may complete a match, so both directions are
                        // tried. Stopping at the first success leaves that move in PossibleMatch
                        // and the later cells untried, which the comparison of previous blocks
                        // relies on.
                        if (b.MatchPredictor.WillMatchBySwap(cell, other!) || b.MatchPredictor.WillMatchBySwap(other!, cell)) { expected = true; break; }
                    }
                }

            Assert.True(expected == found, $"seed {seed}:\n{text}");
            for (int x = 0; x < b.Width; x++)
                for (int y = 0; y < b.Height; y++)
                    Assert.True(plain[x, y].GetPreviousBlockType() == scanned[x, y].GetPreviousBlockType(), $"seed {seed}, previous block at {x},{y}");
            Assert.Equal(plain.Picture(), scanned.Picture());
            // With no move found there is no fresh hint to compare.
            if (!found) continue;
            var (want, got) = (b.PossibleMatch!, scanned.Board.PossibleMatch!);
            Assert.Equal(want.mainCell!.position, got.mainCell!.position);
            Assert.Equal(want.direction, got.direction);
            Assert.Equal(want.otherCells.Select(c => c.position), got.otherCells.Select(c => c.position));
        }
    }
}
