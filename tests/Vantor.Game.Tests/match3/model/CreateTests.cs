/*
 * Checks how a board comes into being and how it is laid out, updated and disposed. Parsing a text
 * level creates the whole board, and spawners in the text, written ^, feed the cells below them.
 * The tests then compare the resulting picture, or question the fill rule, the block factory and
 * the grid directly. Tutorial marks live outside the board, in a dictionary or the player's
 * profile, and so carry over from one board to the next. Board.IsActive and Cell.SwapRequest are
 * static, and the shared collection keeps these classes from running in parallel.
 */
using Vantor.Match3;
using Vantor.Match3.Behaviours;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Headless;

namespace Vantor.Game.Tests.Match3.Model;

[Collection("Board")]
public class CreateTests
{
    [Fact]
    public void A_new_board_fills_the_fed_cells_without_a_match()
    {
        // The fill is random, so twenty seeds are tried; one lucky seed would prove little.
        for (int seed = 0; seed < 20; seed++)
        {
            var board = Boards.Parse("^ ^ ^ ^ ^\n. . . . .\n. . . . .\n. . . . .\n. . . . .", seed: seed);
            Assert.DoesNotContain('.', board.Picture());
            Assert.Empty(board.FindMatches());
        }
    }

    [Fact]
    public void Cells_no_spawner_feeds_stay_empty_unless_a_block_was_placed()
    {
        // There is no spawner here, so creation must neither fill the empty cells nor drop the
        // placed block.
        var board = Boards.Parse(". R\n. .");
        Assert.Equal(". R\n. .", board.Picture());
    }

    [Fact]
    public void A_level_of_one_colour_fills_anyway_and_starts_with_matches()
    {
        // No choice of red can avoid a match here. The fill must accept one rather than search
        // forever or leave gaps.
        var board = Boards.Parse("^ ^ ^\n. . .\n. . .", colours: "R");
        Assert.Equal("^ ^ ^\nR R R\nR R R", board.Picture());
        Assert.NotEmpty(board.FindMatches());
    }

    /// <summary>
    /// In the second case the reds at (0,2), (0,1) and (1,1) would form a square with a red at
    /// (1,2), so red is refused. The first case has the same shape around (1,0), but in the bottom
    /// row it is let through.
    /// </summary>
    [Theory]
    [InlineData("R R R\nR . G", 1, 0, false)] // a 2×2 square is not tested from the bottom row
    [InlineData("R . G\nR R G\nG G G", 1, 2, true)] // the square below-left
    [InlineData("G G G\nR . R", 1, 0, true)] // between two of its kind
    [InlineData("G G G\nR . mR", 1, 0, false)] // equality, not the matching rule
    public void The_fill_refuses_a_type_that_would_match(string text, int x, int y, bool similar)
    {
        var board = Boards.Parse(text);
        Assert.Equal(similar, board.Board.CreateBehaviour.HasSimilar(new Point(x, y), BlockCatalogue.Simple(BlockColor.Red)));
    }

    [Fact]
    public void A_block_placed_under_a_cover_that_forbids_spawning_answers_drags_once_freed()
    {
        var board = Boards.Parse("R+grass1 G");
        List<Point> swipes = [];
        Cell.SwapRequest += (p, _) => swipes.Add(p);
        // The block was created under the grass, so its swipe handlers must already be connected;
        // removing the cover does not create a new block.
        board[0, 0].RemoveInstance(board[0, 0].GetModule<GrassModule>()!);
        ((HeadlessModuleView)board[0, 0].GetModule<BlockModule>()!.view!).Swipe(Direction.Right);
        Assert.Equal([new Point(0, 0)], swipes);
    }

    [Fact]
    public void A_lock_group_gathers_the_connected_chains_of_its_colour()
    {
        // Membership follows the chain's colour, not the block's: the green block at (1,1) belongs
        // through its red chain. The red chain at (2,0) stays out because its neighbours are a
        // green chain and a cell with none. The pair's count and the number of cells are both 3
        // here.
        var board = Boards.Parse("R+chainR G+chainR Y+chainG\nR+questR+chainR C P+chainR", level: data =>
            data.lockQuestPairs.Add(new LockQuestPair { count = 3, position = new Point(0, 0), color = BlockColor.Red }));
        var quest = board[0, 0].GetModule<LockQuestModule>()!;
        Assert.Equal(3, quest.Count);
        Assert.Equal([new Point(0, 0), new Point(0, 1), new Point(1, 1)], quest.Cells.Select(c => c.position));
    }

    [Fact]
    public void The_first_play_of_a_level_shows_its_tutorial_once()
    {
        // Both boards share this dictionary. The first writes the mark under the level's index,
        // and the second finds it and shows nothing.
        var marks = new Dictionary<string, int>();
        var first = Boards.Parse("R G", level: d => d.index = 12, tutorialMarks: marks);
        Assert.Equal(1, first.View.TutorialsShown);
        Assert.Equal(1, marks["Match3Tutorial:12"]);
        var again = Boards.Parse("R G", level: d => d.index = 12, tutorialMarks: marks);
        Assert.Equal(0, again.View.TutorialsShown);
    }

    /// <summary>
    /// Ignores the requested range and fixes only the two-argument Next, so the factory's draw is
    /// known in advance.
    /// </summary>
    sealed class FixedDraws(int value) : Random
    {
        public override int Next(int minValue, int maxValue) => value;
    }

    /// <summary>
    /// Draws 0 to 7 give a coupon, which makes eight values; 7 and 8 test both sides of the limit.
    /// The box is refused at every draw tried, including those that favour a simple block.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void A_falling_simple_block_carries_a_coupon_on_eight_draws_in_a_hundred(int draw, bool coupon)
    {
        var factory = new BlockFactory([BlockCatalogue.Simple(BlockColor.Red)], BlockCatalogue.Create(), new FixedDraws(draw));
        var simple = new BlockModule();
        simple.Setup(BlockCatalogue.Simple(BlockColor.Red));
        factory.SetCoupon(simple);
        Assert.Equal(coupon, simple.HasCoupon);
        var box = new BlockModule();
        box.Setup(BlockCatalogue.Box(BlockColor.Red));
        factory.SetCoupon(box);
        Assert.False(box.HasCoupon);
    }

    [Fact]
    public void Lookups_by_id_search_every_kind_the_view_knows_in_its_order()
    {
        // The factory's own list of types is empty, so the answers can only come from the
        // catalogue. For an id with several colours the first entry wins, here the green flower,
        // and an unknown id gives BlockType.None instead of an exception.
        var factory = new BlockFactory([], BlockCatalogue.Create(), new Random(1));
        Assert.Equal(BlockCatalogue.Meter(BlockColor.Green), factory.GetBlockTypeByIdAndColor("meter", BlockColor.Green));
        Assert.Equal(BlockCatalogue.FlowerGreen, factory.GetBlockTypeById("flower"));
        Assert.Equal(BlockType.None, factory.GetBlockTypeById("wood"));
    }

    [Fact]
    public void A_goal_that_lacks_a_type_makes_every_falling_block_of_it()
    {
        var board = Boards.Parse("^ ^\n. .\n. .", quests: new GoalsFor { Required = BlockCatalogue.Simple(BlockColor.Cyan) });
        // Creation has already filled these four cells. Emptying them first makes sure that the
        // blocks seen at the end were made by falling.
        board.Empty((0, 1), (1, 1), (0, 0), (1, 0));
        board.Fall();
        Assert.Equal("^ ^\nC C\nC C", board.Picture());
    }
}

[Collection("Board")]
public class BoardGridTests
{
    [Fact]
    public void Record_cells_are_laid_out_row_by_row_from_the_bottom()
    {
        // The text lists the top row first, while cells are addressed from the bottom: green in
        // the first line is at (1,1), orange in the second at (2,0).
        var board = Boards.Parse("R G Y\nC P O");
        Assert.Equal(new Point(1, 1), board.Board.Cells[1, 1].position);
        Assert.Equal(BlockCatalogue.Simple(BlockColor.Green), board.TypeAt(1, 1));
        Assert.Equal(BlockCatalogue.Simple(BlockColor.Orange), board.TypeAt(2, 0));
    }

    /// <summary>
    /// The diagonal cell and the cell itself are not neighbours.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 2, 3, true)]
    [InlineData(2, 2, 1, 2, true)]
    [InlineData(2, 2, 3, 3, false)]
    [InlineData(2, 2, 2, 2, false)]
    public void Neighbours_share_a_row_or_a_column(int x, int y, int ox, int oy, bool adjacent) =>
        Assert.Equal(adjacent, Board.IsAdjacent(new Point(x, y), new Point(ox, oy)));

    [Fact]
    public void Playing_cells_and_nested_types()
    {
        var board = Boards.Parse("R #", colours: "RR", level: data =>
        {
            var catalogue = BlockCatalogue.Create();
            data.blockTypes = [BlockCatalogue.EntryOf(catalogue, BlockCatalogue.Box(BlockColor.Red)),
                new BlockViewData { blockType = BlockCatalogue.Box(BlockColor.Red) }];
        });
        // The answer is true although a red block stands there, so it tells whether the cell is
        // part of the playing field, not whether it lacks a block. Blocked cells and points
        // outside the grid both give false.
        Assert.True(board.Board.HasEmptyCell(0, 0));
        Assert.False(board.Board.HasEmptyCell(1, 0));
        Assert.False(board.Board.HasEmptyCell(5, 0));
        // The level's list holds the red box twice, and the lookup still answers with simple red.
        // A type missing from the list gives BlockType.None.
        Assert.Equal(BlockCatalogue.Simple(BlockColor.Red), board.Board.GetNestedBlockType(BlockCatalogue.Box(BlockColor.Red)));
        Assert.Equal(BlockType.None, board.Board.GetNestedBlockType(BlockCatalogue.Plant));
    }

    [Fact]
    public void Disposing_twice_or_without_sofas_is_safe_and_stops_the_turns()
    {
        // A level without a sofa list must still give an empty collection, so callers need no null
        // check.
        var board = Boards.Parse("R G", level: data => data.sofaList = null);
        Assert.Empty(board.Board.SofaList);
        int steps = 0;
        var counting = new CountingState(() => steps++);
        board.Board.UseTurnMachine(new Vantor.StateMachine.Fsm<Board>(board.Board, counting, autoStart: true));
        board.Board.Update(0.016f);
        Assert.Equal(1, steps);
        board.Board.Dispose();
        board.Board.Dispose();
        Assert.False(Board.IsActive);
        Assert.True(board.View.Disposed);
        // Updating after disposal must be harmless: the step count stays at 1, so the turn machine
        // no longer runs.
        board.Board.Update(0.016f);
        Assert.Equal(1, steps);
    }

    /// <summary>
    /// Does nothing but report each update, which makes the turn machine's activity countable.
    /// </summary>
    sealed class CountingState(Action onUpdate) : Vantor.StateMachine.State<Board>
    {
        protected override void OnUpdate(float deltaTime) => onUpdate();
    }
}

[Collection("Board")]
public class ProfileTutorialTests
{
    [Fact]
    public void The_players_profile_remembers_the_tutorial_even_when_it_had_no_counters()
    {
        // With no dictionary in the profile, one has to be created before the mark can be stored.
        var profile = new Vantor.Data.PlayerProfileV3 { IntVariables = null };
        var data = new BoardData { width = 1, height = 1, index = 3, cells = [new Cell(new Point(0, 0), [new VisibleModule()])] };
        var view = new Vantor.Match3.Headless.HeadlessBoardView(BlockCatalogue.Create());
        var board = new Board(data, view, profile, seed: 5);
        board.CreateBehaviour.CreateBoard(null);
        // Creation is started by hand here, so its pending frames must be run out before the
        // profile is read.
        view.Frames.RunUntilIdle();
        Assert.Equal(1, profile.IntVariables!["Match3Tutorial:3"]);
    }
}
