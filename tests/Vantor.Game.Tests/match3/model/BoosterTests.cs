/*
 * Checks what boosters do on a headless board in three situations: standing in a cell, held under
 * the finger, and granted before the level. Boards are parsed from text whose first line is the
 * top row, then a booster is triggered and its effects are read from MatchInfos, the cells' hit
 * types and the recorded sounds. Much of the work finishes only when Settle runs, so results are
 * mostly asserted after it. The classes share the Board collection, which keeps xUnit from running
 * them in parallel with each other.
 */
using Vantor.Match3;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Headless;
using MatchType = Vantor.Match3.MatchType;

namespace Vantor.Game.Tests.Match3.Model;

[Collection("Board")]
public class BoosterTests
{
    /// <summary>
    /// Rows are added from the highest y down, because the parser takes the first text line as the
    /// top row. That way the cell callback can use board coordinates, with y = 0 at the bottom.
    /// </summary>
    static string Grid(int width, int height, Func<int, int, string> cell)
    {
        var rows = new List<string>();
        for (int y = height - 1; y >= 0; y--)
            rows.Add(string.Join(" ", Enumerable.Range(0, width).Select(x => cell(x, y))));
        return string.Join("\n", rows);
    }

    // A board of three colours without a ready match.
    static string Plain(int x, int y) => "RGY"[(x + 2 * y) % 3].ToString();

    /// <summary>
    /// The hit must come first, as it marks the cell that ClearBooster then works on. The damage
    /// argument goes only to ClearBooster; the hit itself is fixed at 1, so damage: 0 tests a cell
    /// that was hit but whose booster got no damage.
    /// </summary>
    static void Fire(TestBoard board, (int x, int y) p, int damage = 1)
    {
        board[p].Hit(HitType.Direct, 1);
        board[p].ClearBooster(HitType.Direct, damage, null);
        board.Settle();
    }

    /// <summary>
    /// Walks column by column, x before y, and expected arrays must be written in that order:
    /// (1,0), (1,1), (3,0). Only direct hits count, and they are still readable after the board has
    /// settled.
    /// </summary>
    static Point[] Hit(TestBoard board)
    {
        List<Point> hit = [];
        for (int x = 0; x < board.Board.Width; x++)
            for (int y = 0; y < board.Board.Height; y++)
                if (board[x, y].HitType == HitType.Direct) hit.Add(new Point(x, y));
        return [.. hit];
    }

    /// <summary>
    /// For the booster at (3,5), H must give (0,5) to (8,5) and V (3,0) to (3,8). Both lists ascend
    /// and include the booster's own cell, so the same sequence fits the match record and the scan
    /// of hit cells.
    /// </summary>
    [Theory]
    [InlineData("H", true)]
    [InlineData("V", false)]
    public void A_line_booster_hits_its_whole_line_and_then_leaves(string kind, bool row)
    {
        var board = Boards.Parse(Grid(9, 9, (x, y) => x == 3 && y == 5 ? "R+" + kind : Plain(x, y)));
        Fire(board, (3, 5));
        var blast = Assert.Single(board.Board.MatchInfos);
        Assert.Equal(MatchType.Booster, blast.matchType);
        var line = Enumerable.Range(0, 9).Select(i => row ? new Point(i, 5) : new Point(3, i));
        Assert.Equal(line, blast.MatchedCells.Select(c => c.position));
        Assert.Equal(line, Hit(board));
        Assert.Null(board[3, 5].GetModule<BoosterModule>());
        // The sound of a booster appearing is filtered out; what remains must match exactly, in
        // order.
        Assert.Equal(["LaiserBusterAction", "Match_chrom_0"], board.Sounds.Where(s => s != "BoosterApear"));
    }

    [Fact]
    public void A_cross_hits_row_and_column_and_flips_line_boosters_in_its_way()
    {
        // The H booster lies on the cross's row and the V booster on its column. Each is turned to
        // point across the blast that reaches it.
        var board = Boards.Parse(Grid(5, 5, (x, y) => (x, y) switch
        {
            (2, 2) => "R+X",
            (4, 2) => "G+H",
            (2, 0) => "G+V",
            _ => Plain(x, y),
        }));
        Fire(board, (2, 2));
        Assert.Equal(2, board.Board.MatchInfos.Count);
        Assert.Contains(board[2, 2], board.Board.MatchInfos[0].MatchedCells);
        Assert.Contains(board[2, 2], board.Board.MatchInfos[1].MatchedCells);
        Assert.Equal(BoosterType.Vertical, board[4, 2].GetModule<BoosterModule>()!.BoosterType);
        Assert.Equal(BoosterType.Horizontal, board[2, 0].GetModule<BoosterModule>()!.BoosterType);
        // Five cells in the row plus five in the column, less the shared centre, make 9. A larger
        // number would mean that a flipped booster had fired as well.
        Assert.Equal(9, Hit(board).Length);
    }

    [Fact]
    public void A_jumbo_blast_is_a_diamond_without_its_centre_cut_by_the_edges()
    {
        // The blast reaches cells up to two steps away, counting steps along x and y together.
        // From the corner only five of the twelve cells around the centre lie on the board, and
        // the list gives the straight arms before the diagonal (1,1).
        var board = Boards.Parse(Grid(5, 5, (x, y) => x == 0 && y == 0 ? "R+EX" : Plain(x, y)));
        Fire(board, (0, 0));
        Assert.Equal([new Point(1, 0), new Point(2, 0), new Point(0, 1), new Point(0, 2), new Point(1, 1)],
            board.Board.MatchInfos[0].MatchedCells.Select(c => c.position));
    }

    [Fact]
    public void A_rainbow_clears_every_block_of_its_type_or_for_a_box_every_block_of_its_colour()
    {
        // Only simple green blocks are hit. The green meter at (2,1) and the green flower at (3,1)
        // share the colour but not the type, so they are spared.
        var board = Boards.Parse("G+RB G mG flowerG\nR G Y G");
        Fire(board, (0, 1));
        Assert.Equal([new Point(0, 1), new Point(1, 0), new Point(1, 1), new Point(3, 0)], Hit(board));

        var box = Boards.Parse(".+RB R mR G\nbR Y R G");
        // The box that stood here last decides: every red block of any kind.
        box[0, 0].ExchangeBlocks(box[0, 1]);
        // Moving the box back leaves its type behind as the previous type of (0,1), which is what
        // the rainbow reads later.
        box[0, 0].ExchangeBlocks(box[0, 1]);
        box[0, 1].RemoveBlock();
        // These are the steps of Fire written out, so that the remembered type can be checked
        // between the hit and the clear.
        box[0, 1].Hit(HitType.Direct, 1);
        Assert.Equal(BlockCatalogue.Box(BlockColor.Red), box[0, 1].GetPreviousBlockType());
        box[0, 1].ClearBooster(HitType.Direct, 1, null);
        box.Settle();
        // The booster's own cell is left out of the comparison. The other four are the red box,
        // two simple reds and the red meter, so type no longer limits the choice.
        Assert.Equal([new Point(0, 0), new Point(1, 1), new Point(2, 0), new Point(2, 1)], Hit(box).Where(p => p != new Point(0, 1)));
    }

    [Fact]
    public void A_booster_fired_without_damage_stays_unfired()
    {
        // The module must survive, inactive, and no match may be recorded.
        var board = Boards.Parse("R+H G Y");
        Fire(board, (0, 0), damage: 0);
        var booster = board[0, 0].GetModule<BoosterModule>()!;
        Assert.False(booster.IsActive);
        Assert.Empty(board.Board.MatchInfos);
    }

    [Fact]
    public void The_star_flies_to_the_goal_trackers_target_or_hits_nothing()
    {
        // The target comes from the goal tracker, not from the board. Without one the star still
        // records a match, but with no cells in it.
        var goals = new GoalsFor { Target = new Point(2, 1) };
        var board = Boards.Parse("R G Y\nR+SQ Y G", quests: goals);
        Fire(board, (0, 0));
        Assert.Equal([new Point(2, 1)], board.Board.MatchInfos[0].MatchedCells.Select(c => c.position));

        var none = Boards.Parse("R G Y\nR+SQ Y G");
        Fire(none, (0, 0));
        Assert.Empty(none.Board.MatchInfos[0].MatchedCells);
    }

    [Fact]
    public void Parquet_spreads_past_the_nearest_tile_below_and_the_farthest_above()
    {
        // Tiles lie at 1, 2, 6 and 7 around the booster at 4. Downwards the nearest tile is 2, so
        // 1 and 0 are marked, even though 1 already has parquet. Upwards the farthest is 7, so
        // only 8 is marked.
        var board = Boards.Parse(Grid(9, 1, (x, _) => x switch
        {
            4 => "R+H",
            1 or 2 or 6 or 7 => Plain(x, 0) + "+parquet",
            _ => Plain(x, 0),
        }));
        Fire(board, (4, 0));
        var marked = Enumerable.Range(0, 9).Where(x => board[x, 0].markForParquet);
        Assert.Equal([0, 1, 8], marked);
        Assert.Contains("parquet", board.Sounds);
    }

    [Fact]
    public void A_marked_cell_grows_parquet_when_cleared_and_it_counts_for_the_goal()
    {
        var board = Boards.Parse("R G");
        // The mark has to be set before the clear, since clearing is what turns it into a module.
        // The new parquet is reported through the same Cleared list as removed modules, and that
        // is how it counts for the goal.
        board[0, 0].MarkForParquet();
        board[0, 0].Hit(HitType.Direct, 1);
        board[0, 0].Clear(null);
        board.Settle();
        Assert.NotNull(board[0, 0].GetModule<ParquetModule>());
        Assert.Contains(board.Cleared, m => m.id == "parquet");
    }

    [Fact]
    public void A_hammer_or_no_kind_cannot_become_a_booster_module()
    {
        var board = Boards.Parse("R G");
        var booster = new BoosterModule();
        booster.SetBoard(board.Board);
        // Both kinds are refused with an exception, so a wrong kind fails here instead of
        // producing a booster.
        Assert.Throws<ArgumentOutOfRangeException>(() => booster.SetData(BoosterType.Hammer, new Point(0, 0), false));
        Assert.Throws<ArgumentOutOfRangeException>(() => booster.SetData(BoosterType.None, new Point(0, 0), false));
    }

    [Fact]
    public void A_hand_placed_jumbo_booster_turns_its_block_jumbo()
    {
        // JB is written like a booster but leaves no BoosterModule; it only sets the jumbo state
        // of the block beneath.
        var board = Boards.Parse("R+JB G");
        Assert.Null(board[0, 0].GetModule<BoosterModule>());
        Assert.True(board[0, 0].GetModule<BlockModule>()!.IsJumbo);
    }
}

/// <summary>
/// A finger booster is armed with CacheBoosterUnderFinger and spent by ExecuteFingerBooster, whose
/// return value tells whether the cell accepted it. Acceptance uses it up; refusal leaves it armed.
/// </summary>
[Collection("Board")]
public class FingerBoosterTests
{
    [Fact]
    public void The_hammer_hits_one_cell_and_reports_after_its_effect()
    {
        var board = Boards.Parse("R G Y");
        board.Board.CacheBoosterUnderFinger(BoosterType.Hammer);
        Assert.True(board.View.FingerEffect);
        bool cleared = false, used = false;
        board.Board.OnFingerBoosterUsed += () => used = true;
        Assert.True(board.Board.ExecuteFingerBooster(board[1, 0], () => cleared = true));
        // Acceptance is immediate, but the callback waits for the hammer's effect, which runs
        // during Settle.
        Assert.False(cleared);
        board.Settle();
        Assert.True(cleared && used);
        Assert.True(board.Board.IgnoreAdjacent);
        Assert.Equal(HitType.Direct, board[1, 0].HitType);
        Assert.Equal(MatchType.Booster, Assert.Single(board.Board.MatchInfos).matchType);
        Assert.False(board.Board.HasFingerBooster());
        Assert.False(board.View.FingerEffect);
    }

    /// <summary>
    /// A refusal must have no side effects: no callback, no match record, and the booster still
    /// held so the player can pick another cell. Which cells refuse depends on the kind.
    /// </summary>
    [Theory]
    [InlineData(BoosterType.Hammer, "R+bucketR G")]
    [InlineData(BoosterType.Hammer, ".+cannonT G")]
    [InlineData(BoosterType.Rainbow, "R+candle G")]
    [InlineData(BoosterType.Rainbow, "R+wood1 G")]
    [InlineData(BoosterType.Rainbow, "plant G")]
    [InlineData(BoosterType.Horizontal, "# G")]
    public void A_declined_finger_booster_keeps_waiting(BoosterType type, string text)
    {
        var board = Boards.Parse(text);
        board.Board.CacheBoosterUnderFinger(type);
        bool cleared = false;
        Assert.False(board.Board.ExecuteFingerBooster(board[0, 0], () => cleared = true));
        Assert.False(cleared);
        Assert.True(board.Board.HasFingerBooster());
        Assert.Empty(board.Board.MatchInfos);
    }

    [Fact]
    public void The_finger_rainbow_takes_the_colour_of_the_block_it_was_dropped_on()
    {
        // The remembered type and the standing block disagree on purpose. Going by the red box
        // would take the reds at (0,0) and (1,1); going by the block itself takes the greens at
        // (0,1) and (2,1).
        var board = Boards.Parse("G R G\nbR Y C", colours: "RGYC");
        // A trial swap leaves the red box's type behind in the green block's cell.
        board.Board.MatchPredictor.WillMatchBySwap(board[0, 1], board[0, 0]);
        Assert.Equal(BlockCatalogue.Box(BlockColor.Red), board[0, 1].GetPreviousBlockType());

        board.Board.CacheBoosterUnderFinger(BoosterType.Rainbow);
        bool cleared = false;
        Assert.True(board.Board.ExecuteFingerBooster(board[0, 1], () => cleared = true));
        // The callback has already run before Settle, unlike the hammer's.
        Assert.True(cleared);
        Assert.True(board.Board.PassedWithRainbowPowerUp);
        board.Settle();
        // The blast is found by its size, so the test does not depend on its place in the list.
        var blast = board.Board.MatchInfos.First(m => m.MatchedCells.Count > 1);
        Assert.Equal([new Point(0, 1), new Point(2, 1)], blast.MatchedCells.Select(c => c.position));
    }
}

/// <summary>
/// Pre-level boosters are handed over with CacheInitialBoosters and placed by AddInitialBoosters,
/// which chooses the cells itself.
/// </summary>
[Collection("Board")]
public class InitialBoosterTests
{
    [Fact]
    public void A_pre_level_booster_prefers_a_host_cell()
    {
        // Five other cells hold plain blocks, so landing on (2,0) shows the preference for the
        // host.
        var board = Boards.Parse("R G Y\nG Y R+host");
        board.Board.CacheInitialBoosters([BoosterType.Horizontal]);
        board.Board.AddInitialBoosters();
        Assert.Equal(BoosterType.Horizontal, board[2, 0].GetModule<BoosterModule>()!.BoosterType);
    }

    [Fact]
    public void A_pre_level_booster_with_no_cell_to_take_it_is_skipped()
    {
        // Grass covers both blocks, and the bottom row offers an empty cell and a blocked one.
        // Nothing can be placed, and the call must return normally.
        var board = Boards.Parse("R+grass1 G+grass1\n. #");
        board.Board.CacheInitialBoosters([BoosterType.Rainbow, BoosterType.Horizontal]);
        board.Board.AddInitialBoosters();
        for (int x = 0; x < 2; x++)
            for (int y = 0; y < 2; y++)
                Assert.Null(board[x, y].GetModule<BoosterModule>());
    }

    [Fact]
    public void Each_pre_level_booster_takes_its_own_cell()
    {
        // Four boosters meet exactly four cells, so any cell chosen twice would bring the count
        // below 4.
        var board = Boards.Parse("R G\nY C", seed: 7);
        board.Board.CacheInitialBoosters([BoosterType.Rainbow, BoosterType.Square, BoosterType.Horizontal, BoosterType.Cross]);
        board.Board.AddInitialBoosters();
        int boosters = 0;
        for (int x = 0; x < 2; x++)
            for (int y = 0; y < 2; y++)
                if (board[x, y].Contains<BoosterModule>()) boosters++;
        Assert.Equal(4, boosters);
    }

    [Fact]
    public void A_jumbo_falls_back_to_any_block_and_only_changes_a_simple_one()
    {
        // With no simple block on the board the jumbo still picks a plant, but leaves it
        // unchanged.
        var plants = Boards.Parse("plant plant", quests: new GoalsFor("plant"));
        plants.Board.CacheInitialBoosters([BoosterType.JumboBlock]);
        plants.Board.AddInitialBoosters();
        Assert.False(plants[0, 0].GetModule<BlockModule>()!.IsJumbo);

        var goals = Boards.Parse("G R", quests: new GoalsFor("simple-red"));
        goals.Board.CacheInitialBoosters([BoosterType.JumboBlock]);
        goals.Board.AddInitialBoosters();
        var red = goals[1, 0].GetModule<BlockModule>()!;
        Assert.True(red.IsJumbo);
        // Becoming jumbo raises the block's count to 4. The green block, which is no goal, is
        // passed over.
        Assert.Equal(4, red.Count);
        Assert.False(goals[0, 0].GetModule<BlockModule>()!.IsJumbo);
    }
}
