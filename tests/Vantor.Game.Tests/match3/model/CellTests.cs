/*
 * Covers how a single cell takes a hit, clears, and passes blocks and swipes on. The usual path is
 * Hit, which stores a type and a damage, then Clear, which acts on them and calls back when done,
 * then Settle, which lets delayed effects finish. Swipes leave through Cell.SwapRequest, a static
 * event shared by all cells; the Board collection keeps these tests from running beside others
 * that use it.
 */
using Vantor.Match3;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Headless;
using MatchType = Vantor.Match3.MatchType;

namespace Vantor.Game.Tests.Match3.Model;

[Collection("Board")]
public class CellTests
{
    /// <summary>
    /// Returns how often Clear called back. Callers expect exactly 1: zero would leave a waiting
    /// caller stuck, and two would let it continue twice.
    /// </summary>
    static int HitAndClear(TestBoard board, (int x, int y) p, HitType hit, int damage)
    {
        int completions = 0;
        board[p].Hit(hit, damage);
        board[p].Clear(_ => completions++);
        board.Settle();
        return completions;
    }

    [Fact]
    public void A_shielding_cover_takes_the_hit_and_the_block_stays()
    {
        // Two hits wear the grass down from grass2 to grass1 to nothing, and the block survives
        // even the hit that removes the last layer.
        var board = Boards.Parse("R+grass2 G");
        Assert.Equal(1, HitAndClear(board, (0, 0), HitType.Direct, 1));
        Assert.Equal("grass1", board[0, 0].GetModule<GrassModule>()!.id);
        Assert.Equal("R G", board.Picture());

        Assert.Equal(1, HitAndClear(board, (0, 0), HitType.Direct, 1));
        Assert.Null(board[0, 0].GetModule<GrassModule>());
        Assert.Equal("R G", board.Picture());
        // Only the final removal is reported as cleared; the step from grass2 to grass1 is not.
        Assert.Equal(["grass1"], board.Cleared.Select(m => m.id));
    }

    [Fact]
    public void A_direct_hit_without_damage_completes_at_once()
    {
        var board = Boards.Parse("R G");
        int completions = 0;
        board[0, 0].Hit(HitType.Direct, 0);
        board[0, 0].Clear(_ => completions++);
        // Asserted without Settle, because a hit with no damage must call back before Clear
        // returns.
        Assert.Equal(1, completions);
        Assert.Equal("R G", board.Picture());
    }

    [Fact]
    public void An_indirect_hit_raises_the_count_of_a_goal_block_but_not_of_a_flower()
    {
        // Red and flower are both goals, green is not. Only red goes from 1 to 2, so being a goal
        // is necessary but not sufficient.
        var board = Boards.Parse("R flower G", quests: new GoalsFor("simple-red", "flower"));
        HitAndClear(board, (0, 0), HitType.Indirect, 1);
        HitAndClear(board, (1, 0), HitType.Indirect, 1);
        HitAndClear(board, (2, 0), HitType.Indirect, 1);
        Assert.Equal(2, board[0, 0].GetModule<BlockModule>()!.Count);
        Assert.Equal(1, board[1, 0].GetModule<BlockModule>()!.Count);
        Assert.Equal(1, board[2, 0].GetModule<BlockModule>()!.Count);
        // Clearing also resets the stored hit, so the same hit cannot be applied again.
        Assert.Equal(HitType.None, board[0, 0].HitType);
    }

    /// <summary>
    /// Unlike an ordinary block, a gnome does not survive the loss of its cover: one hit removes
    /// the grass and the gnome together, and the callback still comes only once.
    /// </summary>
    [Theory]
    [InlineData("gnome G", HitType.Indirect)]
    [InlineData("gnome+grass1 G", HitType.Direct)]
    [InlineData("gnome+grass1 G", HitType.Indirect)]
    public void A_gnome_is_cleared_once_its_last_cover_is_gone(string text, HitType hit)
    {
        var board = Boards.Parse(text);
        Assert.Equal(1, HitAndClear(board, (0, 0), hit, 1));
        Assert.Equal(". G", board.Picture());
        Assert.Contains(board.Cleared, m => m.id == "gnome");
    }

    [Fact]
    public void A_gnome_that_refuses_hits_ends_its_clear_instead_of_recursing()
    {
        var board = Boards.Parse("gnome+grass1 G");
        // The block itself now refuses the follow-up hit that would clear it. The clear must still
        // end with one callback and leave the gnome in place.
        board[0, 0].GetModule<BlockModule>()!.restrictionType = ActionType.HitBlock | ActionType.Match;
        Assert.Equal(1, HitAndClear(board, (0, 0), HitType.Direct, 1));
        Assert.Equal("gnome G", board.Picture());
    }

    /// <summary>
    /// The flag has to stand alone: ExittingPlant combined with Horizontal keeps the plant, so this
    /// is a comparison of the whole value and not a test for one bit.
    /// </summary>
    [Theory]
    [InlineData(MatchType.ExittingPlant, ". G\nv G")]
    [InlineData(MatchType.ExittingPlant | MatchType.Horizontal, "plant G\nv G")]
    [InlineData(MatchType.None, "plant G\nv G")]
    public void A_plant_leaves_only_through_its_exit(MatchType flags, string after)
    {
        var board = Boards.Parse("plant G\nv G");
        board[0, 1].AddMatchType(flags);
        HitAndClear(board, (0, 1), HitType.Direct, 1);
        Assert.Equal(after, board.Picture());
    }

    [Fact]
    public void Module_lookups_are_by_exact_class_while_lock_queries_see_every_cover()
    {
        var board = Boards.Parse("R+glass1 G");
        var cell = board[0, 0];
        // Asking for the base class finds nothing although a glass cover is present;
        // GetTopRestriction is the way to reach a cover of unknown kind.
        Assert.Null(cell.GetModule<RestrictionModule>());
        Assert.IsType<GlassModule>(cell.GetTopRestriction());
        Assert.True(cell.IsLocked(ActionType.Collect, Direction.Center, false));
        Assert.False(cell.IsLocked(ActionType.Collect, Direction.Center, true));
        // Part of an id is enough, so "gla" finds glass1. Ids that contain one another would be
        // confused by this lookup.
        Assert.True(cell.HasModuleWithID("gla"));
        Assert.False(cell.HasModuleWithID("grass"));
    }

    [Fact]
    public void The_highest_cover_is_hit_first()
    {
        var board = Boards.Parse("R+glass1+grass1 G");
        Assert.IsType<GrassModule>(board[0, 0].GetTopRestriction());
        // One hit removes only the grass; the glass beneath is untouched and becomes the new top
        // cover.
        HitAndClear(board, (0, 0), HitType.Direct, 1);
        Assert.IsType<GlassModule>(board[0, 0].GetTopRestriction());
    }

    [Fact]
    public void A_block_moved_into_an_empty_cell_leaves_its_type_behind()
    {
        var board = Boards.Parse("R .");
        board[0, 0].ExchangeBlocks(board[1, 0]);
        Assert.Equal(". R", board.Picture());
        // The type left behind matters because a rainbow booster reads it to choose its targets.
        Assert.Equal(BlockCatalogue.Simple(BlockColor.Red), board[0, 0].GetPreviousBlockType());
    }

    [Fact]
    public void A_swipe_on_a_block_reaches_the_board_from_its_cell_until_the_block_is_cleared()
    {
        var board = Boards.Parse("R G Y");
        List<(Point, Direction)> swipes = [];
        Cell.SwapRequest += (p, d) => swipes.Add((p, d));
        var block = board[0, 0].GetModule<BlockModule>()!;
        // The test keeps its own reference to the view, so it can still send swipes after the
        // block has been cleared.
        var view = (HeadlessModuleView)block.view!;
        // A second SetView must not double the handlers.
        block.SetView(view);
        view.Swipe(Direction.Right);
        Assert.Equal([(new Point(0, 0), Direction.Right)], swipes);

        HitAndClear(board, (0, 0), HitType.Direct, 1);
        view.Swipe(Direction.Right);
        Assert.Single(swipes);

        // Disposing any cell drops every listener of the shared swipe event.
        var last = (HeadlessModuleView)board[2, 0].GetModule<BlockModule>()!.view!;
        board[1, 0].Dispose();
        last.Swipe(Direction.Left);
        Assert.Single(swipes);
    }

    [Fact]
    public void A_neighbour_list_longer_than_four_is_refused()
    {
        var board = Boards.Parse("R G Y\nC P O");
        var before = board[0, 0].Adjacents;
        // The list of five is ignored without an exception, and the cell keeps the very same
        // neighbour list as before.
        board[0, 0].SetAdjacents([board[1, 0], board[2, 0], board[0, 1], board[1, 1], board[2, 1]]);
        Assert.Same(before, board[0, 0].Adjacents);
    }

    [Fact]
    public void Hitting_neighbours_spares_cells_already_hit()
    {
        var board = Boards.Parse("R G Y\nC P O");
        board[0, 1].Hit(HitType.Direct, 3);
        board[1, 0].Hit(HitType.Direct, 1);
        // From the bottom row, (1,0) touches (0,0), (2,0) and (1,1), and each receives an indirect
        // hit of 1. The cell at (0,1) touches it only diagonally and keeps its direct hit of 3.
        board[1, 0].HitAdjacents();
        Assert.Equal((HitType.Indirect, 1), (board[0, 0].HitType, board[0, 0].damage));
        Assert.Equal((HitType.Indirect, 1), (board[2, 0].HitType, board[2, 0].damage));
        Assert.Equal((HitType.Indirect, 1), (board[1, 1].HitType, board[1, 1].damage));
        Assert.Equal((HitType.Direct, 3), (board[0, 1].HitType, board[0, 1].damage));
    }
}
