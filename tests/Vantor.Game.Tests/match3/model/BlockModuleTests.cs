/*
 * Tests blocks on small boards that Boards.Parse builds from text. BlockModuleTests follows a
 * block through counting, clearing, coupons, repainting and view changes; CouponTests checks which
 * blocks receive coupons when a board starts during a coupon event. Both touch static state, such
 * as BaseModule.Cleared and Board.IsCouponEvent, which reaches beyond a single board.
 */
using Vantor.Match3;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Headless;

namespace Vantor.Game.Tests.Match3.Model;

/// <summary>
/// The shared collection keeps these tests from running in parallel with other board tests that use
/// the same static members.
/// </summary>
[Collection("Board")]
public class BlockModuleTests
{
    [Fact]
    public void A_blocks_count_is_capped_and_survives_a_reset_only_when_jumbo()
    {
        var board = Boards.Parse("R G");
        var block = board[0, 0].GetModule<BlockModule>()!;
        var view = (HeadlessModuleView)block.view!;
        // The count starts at 1, so 17 more make 18, and the next 5 would make 23 but stop at 20.
        block.AddCount(17);
        block.AddCount(5);
        Assert.Equal(20, block.Count);
        block.AddCount(1);
        Assert.Equal((20, 20), (block.Count, view.ShownCount));

        block.SetJumbo();
        // A jumbo keeps its count through ResetCount. Setup, called below, ends the jumbo state
        // and returns the count to 1.
        block.ResetCount();
        Assert.Equal(20, block.Count);
        block.Setup(BlockCatalogue.Simple(BlockColor.Red));
        Assert.Equal((1, false), (block.Count, block.IsJumbo));
    }

    [Theory]
    [InlineData("bR", false, false)]
    [InlineData("bG", false, false)]
    [InlineData("R", true, false)]
    [InlineData("R", false, true)]
    public void Clearing_a_block_counts_it_unless_it_is_a_box_or_merged_into_a_jumbo(string kind, bool counted, bool squareMerged)
    {
        var board = Boards.Parse(kind + " Y");
        var block = board[0, 0].GetModule<BlockModule>()!;
        // Marks the block as merged into a jumbo. The clear must read this flag and then lower it,
        // or the block would stay uncounted if used again.
        block.IgnoreQuestBySquareMatch = squareMerged;
        board[0, 0].Hit(HitType.Direct, 1);
        board[0, 0].Clear(null);
        board.Settle();
        Assert.Equal(counted, board.Cleared.Contains(block));
        Assert.False(block.IgnoreQuestBySquareMatch);
        Assert.Same(block, board[0, 0].ClearedBlock);
        Assert.Equal(new Point(0, 0), block.hitPosition);
    }

    [Fact]
    public void A_coupon_is_taken_off_by_a_new_view_and_by_the_clear()
    {
        var board = Boards.Parse("R Y");
        var block = board[0, 0].GetModule<BlockModule>()!;
        block.SetCoupon(true);
        var view = (HeadlessModuleView)block.view!;
        Assert.True(view.ShownCoupon);
        // Setting a view takes the coupon off even when it is the same view object, in both the
        // block and what the view shows.
        block.SetView(view);
        Assert.False(block.HasCoupon || view.ShownCoupon);

        block.SetCoupon(true);
        bool couponAtCount = false;
        // Records the coupon state at the moment the clear is announced. It is true here and false
        // after Clear, so the coupon is removed after the event.
        BaseModule.Cleared += m => couponAtCount = ((BlockModule)m).HasCoupon;
        board[0, 0].Hit(HitType.Direct, 1);
        board[0, 0].Clear(null);
        Assert.True(couponAtCount); // the goal tracker reads the coupon while counting
        Assert.False(block.HasCoupon);
    }

    [Fact]
    public void Changing_a_blocks_type_shows_the_new_type_and_takes_its_refusals()
    {
        var board = Boards.Parse("R Y");
        var block = board[0, 0].GetModule<BlockModule>()!;
        // Repaint changes the block in place, so the variable still refers to the block on the
        // board and the picture changes from R to C.
        board.Board.BlockFactory.Repaint(block, BlockCatalogue.Simple(BlockColor.Cyan));
        Assert.Equal("simple-cyan", block.id);
        Assert.Equal("C Y", board.Picture());
        // A plain block painted into a flower stops matching; painted back, it matches again.
        board.Board.BlockFactory.Repaint(block, BlockCatalogue.FlowerRed);
        Assert.True(board[0, 0].IsRestrictedBlock(ActionType.Match));
        board.Board.BlockFactory.Repaint(block, BlockCatalogue.Simple(BlockColor.Red));
        Assert.False(board[0, 0].IsRestrictedBlock(ActionType.Match));
    }

    [Fact]
    public void A_block_view_of_the_wrong_kind_is_refused()
    {
        var block = new BlockModule();
        // The cast fails before the view is stored, which leaves block.view null and not half set.
        Assert.Throws<InvalidCastException>(() => block.SetView(new WrongView()));
        Assert.Null(block.view);
    }

    /// <summary>
    /// Implements the general view interface and nothing block-specific, which is enough to compile
    /// and to make the cast fail.
    /// </summary>
    sealed class WrongView : Vantor.Match3.Views.IModuleView
    {
        public void SetModuleData(BaseModule module) { }
        public void Dispose() { }
    }
}

[Collection("Board")]
public class CouponTests
{
    /// <summary>
    /// A cell without a block yields null, which is not equal to true and so is not counted.
    /// </summary>
    static int Coupons(TestBoard board)
    {
        int coupons = 0;
        for (int x = 0; x < board.Board.Width; x++)
            for (int y = 0; y < board.Board.Height; y++)
                if (board[x, y].GetModule<BlockModule>()?.HasCoupon == true) coupons++;
        return coupons;
    }

    [Fact]
    public void A_coupon_event_hands_out_two_to_four_coupons_on_simple_blocks_only()
    {
        // The choice of blocks depends on the seed, so twenty boards are tried.
        for (int seed = 0; seed < 20; seed++)
        {
            // The event is switched on in the level callback, while the board is being set up, and
            // off right after parsing so that later boards start without it.
            var board = Boards.Parse("R G Y C\nbR G Y C\nR+grass1 G plant C", seed: seed, level: _ => Board.IsCouponEvent = true);
            Board.IsCouponEvent = false;
            Assert.InRange(Coupons(board), 2, 4);
            // Text rows run from top to bottom, so (0, 1) is bR, (0, 0) is the red block with
            // grass and (2, 0) is the plant. The other nine blocks may receive a coupon.
            Assert.False(board[0, 1].GetModule<BlockModule>()!.HasCoupon);
            Assert.False(board[0, 0].GetModule<BlockModule>()!.HasCoupon);
            Assert.False(board[2, 0].GetModule<BlockModule>()!.HasCoupon);
        }
    }

    [Fact]
    public void Too_few_simple_blocks_get_no_start_coupon()
    {
        // One simple block is too few, so the board gets no coupon at all and not a smaller
        // number.
        var board = Boards.Parse("R plant", level: _ => Board.IsCouponEvent = true);
        Board.IsCouponEvent = false;
        Assert.Equal(0, Coupons(board));
    }
}
