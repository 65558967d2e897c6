/*
 * Plays whole match-three turns from input to outcome: each test builds a board from a text
 * picture, feeds it swipes, taps or finger boosters, and reads back the picture, goals, moves,
 * sounds and journal. RunToWait comes first, so that creation matches and falls are over, and
 * usually again after the input, before the assertions. Moves are read through static QuestGiver
 * members, not through the play object, and the shared xUnit collection keeps these tests from
 * running in parallel with others in it. In the calls, x counts from the left and y from the
 * bottom row.
 */
using Vantor.Match3;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Headless;

namespace Vantor.Game.Tests.Match3.Engine;

/// <summary>Turns played through the machine on small text boards, as a player would see them.</summary>
[Collection("Board")]
public class TurnTests
{
    // Rows top first; the spawner row feeds yellow and cyan only, so refills never match by chance.
    const string Row3 = """
        ^ ^ ^ ^ ^
        C Y C Y C
        Y C R C Y
        R R G Y C
        """;

    // A goal no board can finish keeps the level open; a level without goals is won at once.
    static readonly (string, int)[] Endless = [("glass1", 1000)];

    /// <summary>
    /// Swiping (2, 0) up trades its green for the red at (2, 1), so the bottom row becomes R R R.
    /// Those are the only reds on the board and refills are cyan or yellow, so the goal goes from
    /// 10 to 7 and no R may remain.
    /// </summary>
    [Fact]
    public void A_swap_matches_clears_refills_and_counts_a_move()
    {
        using var play = new TurnPlay(Row3, moves: 10, colours: "CY", goals: ("simple-red", 10));
        play.RunToWait();
        Assert.Equal("Board:Swap", play.StateName);
        Assert.Equal(10, QuestGiver.CurrentMoves);

        play.Swipe(2, 0, Direction.Top);
        play.RunToWait();

        Assert.Equal(9, QuestGiver.CurrentMoves);
        Assert.Equal(7, play.Remaining("simple-red"));
        // A dot stands for a cell without a block, so its absence shows that the refill was
        // complete when the wait was reached.
        Assert.DoesNotContain('.', play.Picture());
        Assert.DoesNotContain('R', play.Picture());
        Assert.Contains("Switch", play.Test.Sounds);
        Assert.Contains("Match_chrom_1", play.Test.Sounds);
    }

    /// <summary>
    /// Trading the C at (0, 2) with the Y at (1, 2) lines up no three equal blocks. The picture is
    /// taken after the first wait, so an equal one afterwards means that both blocks went back.
    /// </summary>
    [Fact]
    public void A_refused_swap_goes_there_and_back_and_counts_nothing()
    {
        using var play = new TurnPlay(Row3, moves: 10, colours: "CY", goals: Endless);
        play.RunToWait();
        var before = play.Picture();
        play.Swipe(0, 2, Direction.Right);
        play.RunToWait();
        Assert.Equal(before, play.Picture());
        Assert.Equal(10, QuestGiver.CurrentMoves);
        Assert.Contains("WrongSwitch", play.Test.Sounds);
    }

    [Fact]
    public void A_horizontal_four_leaves_a_vertical_booster_where_the_swap_landed()
    {
        // The red at (2, 1) drops between R R and R and makes four along y = 0. The line is
        // horizontal but the booster is Vertical, and it stands at (2, 0), the cell the swiped
        // block moved into.
        using var play = new TurnPlay("""
            ^ ^ ^ ^ ^
            C Y C Y C
            Y C R C Y
            R R G R C
            """, colours: "CY", goals: Endless);
        play.RunToWait();
        play.Swipe(2, 1, Direction.Bottom);
        play.RunToWait();
        var booster = play.Test[2, 0].GetModule<BoosterModule>();
        Assert.NotNull(booster);
        Assert.Equal(BoosterType.Vertical, booster.BoosterType);
    }

    [Fact]
    public void The_last_goal_wins_at_the_next_wait_and_later_swaps_are_ignored()
    {
        // One move and three reds: the swap spends the last move and meets the goal in the same
        // turn. The win has to be the only result, with no loss reported for the 0 moves left.
        using var play = new TurnPlay(Row3, moves: 1, colours: "CY", goals: ("simple-red", 3));
        play.RunToWait();
        play.Swipe(2, 0, Direction.Top);
        play.RunToWait();
        var result = Assert.Single(play.Results);
        Assert.Equal(WinStatus.Win, result.winStatus);
        Assert.Equal(0, result.RemainingMoves);

        // The level is over, so the test steps a fixed 30 frames and does not wait for another
        // turn. That is time enough for an accepted swap to show in the picture.
        var picture = play.Picture();
        play.Swipe(0, 1, Direction.Right);
        for (int i = 0; i < 30; i++) play.Frame();
        Assert.Equal(picture, play.Picture());
        Assert.Equal(0, QuestGiver.CurrentMoves);
    }

    [Fact]
    public void Running_out_of_moves_loses_once_and_added_moves_reopen_the_level()
    {
        // Matching the reds does nothing for the green goal, so the only move is spent with the
        // goal still open. Assert.Single also checks that the loss is reported just once.
        using var play = new TurnPlay(Row3, moves: 1, colours: "CY", goals: ("simple-green", 5));
        play.RunToWait();
        play.Swipe(2, 0, Direction.Top);
        play.RunToWait();
        Assert.Equal(WinStatus.Lose, Assert.Single(play.Results).winStatus);

        // The count stood at 0, so it now equals the 5 added. IsFinished has to return to false as
        // well, because a finished level ignores swaps, as the win test above shows.
        play.Board.AddMoves(5);
        Assert.False(QuestGiver.IsFinished);
        Assert.Equal(5, QuestGiver.CurrentMoves);
    }

    [Fact]
    public void Spending_the_sixth_last_move_plays_the_warning_once()
    {
        // The warning belongs to the step from 6 moves to 5. The green goal cannot be met by a red
        // match, so the level is still open when that step happens.
        using var play = new TurnPlay(Row3, moves: 6, colours: "CY", goals: ("simple-green", 5));
        play.RunToWait();
        play.Swipe(2, 0, Direction.Top);
        play.RunToWait();
        Assert.Equal(5, QuestGiver.CurrentMoves);
        Assert.Single(play.Test.Sounds, s => s == QuestGiver.WarningClip);
        // This takes the count from 5 back to 6 without a swap. The sound list keeps what was
        // played earlier, so a second warning would make two entries and fail the assertion.
        play.Board.AddMoves(1);
        Assert.Single(play.Test.Sounds, s => s == QuestGiver.WarningClip);
    }

    /// <summary>
    /// The bottom row starts as R R R, so the goal falls from 5 to 2 with no input at all. A match
    /// made without a swap costs no move: the count stays at 20, which is what a play starts with
    /// when no moves are passed.
    /// </summary>
    [Fact]
    public void A_board_with_a_match_on_creation_clears_it_before_the_first_wait()
    {
        using var play = new TurnPlay("""
            ^ ^ ^ ^
            C Y C Y
            Y C Y C
            R R R C
            """, colours: "CY", goals: ("simple-red", 5));
        play.RunToWait();
        Assert.Equal(2, play.Remaining("simple-red"));
        Assert.Equal(20, QuestGiver.CurrentMoves);
    }

    [Fact]
    public void A_new_board_without_a_move_is_reshuffled_before_the_first_wait()
    {
        // Each colour stands once in every row and column, so no single swap can bring three
        // together. The fixed seed keeps the shuffle from varying between runs.
        using var play = new TurnPlay("""
            ^ ^ ^
            R G C
            G C R
            C R G
            """, colours: "RGC", seed: 3, goals: Endless);
        play.RunToWait();
        // The journal line shows that the move below came from a reshuffle. By the first wait the
        // board must also have found the hint that it will offer.
        Assert.Contains("reshuffle", play.View.Journal);
        Assert.True(play.Board.SwapBehaviour.HasPossibleSwap());
        Assert.NotNull(play.Board.PossibleMatch);
    }

    [Fact]
    public void A_box_without_content_opens_into_nothing()
    {
        using var play = new TurnPlay("""
            ^ ^ ^ ^
            C Y C Y
            Y C bR C
            bR bR Y C
            """, colours: "CY", goals: Endless, level: data =>
        {
            // The added entry copies the red box's type and restriction but sets no
            // nestedBlockType, so the box has nothing to release. The swipe then brings the box at
            // (2, 1) down beside the two in the bottom row, and the three open together.
            var catalogue = Vantor.Match3.Headless.BlockCatalogue.Create();
            var box = Vantor.Match3.Headless.BlockCatalogue.EntryOf(catalogue, Vantor.Match3.Headless.BlockCatalogue.Box(BlockColor.Red));
            data.blockTypes = [.. data.blockTypes!, new BlockViewData { blockType = box.blockType, restrictionType = box.restrictionType }];
        });
        play.RunToWait();
        play.Swipe(2, 1, Direction.Bottom);
        play.RunToWait();
        // The text "bR" contains an R itself, so boxes are taken out first. An R that is still
        // there would be a plain red block that came out of a box.
        Assert.DoesNotContain('R', play.Picture().Replace("bR", ""));
        // Cells without a BlockModule are skipped, since an empty cell is fine. What must not
        // exist is a module that stayed behind with the id None.
        for (int x = 0; x < play.Board.Width; x++)
            for (int y = 0; y < play.Board.Height; y++)
                if (play.Test[x, y].GetModule<BlockModule>() is { } block) Assert.NotEqual(BlockIDs.None, block.blockType.id);
    }

    [Fact]
    public void A_jumbo_box_that_flew_into_another_still_explodes()
    {
        using var play = new TurnPlay("""
            ^ ^ ^ ^
            C Y C Y
            Y C bR C
            bR+JB bR Y C
            """, colours: "CY", goals: Endless, level: data =>
        {
            var catalogue = Vantor.Match3.Headless.BlockCatalogue.Create();
            var box = Vantor.Match3.Headless.BlockCatalogue.EntryOf(catalogue, Vantor.Match3.Headless.BlockCatalogue.Box(BlockColor.Red));
            data.blockTypes = [.. data.blockTypes!, new BlockViewData { blockType = box.blockType, restrictionType = box.restrictionType }];
        });
        play.RunToWait();
        // The +JB suffix marks the box at (0, 0) as jumbo, and this is checked first because the
        // final assertion means nothing otherwise. The swipe completes three boxes in the bottom
        // row, and the effect is expected at the jumbo's own cell.
        Assert.True(play.Test[0, 0].GetModule<BlockModule>()!.IsJumbo);
        play.Swipe(2, 1, Direction.Bottom);
        play.RunToWait();
        Assert.Contains("effect box-red-jumbo (0,0)", play.View.Journal);
    }

    [Fact]
    public void A_green_flower_on_a_parquet_floor_still_sends_its_flowers()
    {
        using var play = new TurnPlay("""
            ^ ^ ^ ^
            C+parquet Y+parquet C+parquet Y+parquet
            Y+parquet flowerG+parquet R+parquet C+parquet
            R+parquet R+parquet G+parquet Y+parquet
            """, colours: "CY", goals: Endless);
        // The swipe brings the red at (2, 1) down to complete the bottom row. The green flower at
        // (1, 1) stands directly above that match and is hit from there.
        play.RunToWait();
        play.Swipe(2, 0, Direction.Top);
        play.RunToWait();
        // The two red flowers land on plain blocks, since every cell has parquet; later hits may open them further.
        int flowers = 0;
        // Flowers are counted by block id alone, whatever their colour. The picture is passed as
        // the message so that a failure shows the final board.
        for (int x = 0; x < play.Board.Width; x++)
            for (int y = 0; y < play.Board.Height; y++)
                if (play.Test[x, y].GetBlockType().id == BlockIDs.flower) flowers++;
        Assert.True(flowers >= 2, play.Picture());
    }

    [Fact]
    public void No_input_for_three_seconds_shows_the_hint_and_a_press_stops_it()
    {
        using var play = new TurnPlay(Row3, colours: "CY", goals: Endless);
        play.RunToWait();
        // The extra 0.1 s is a margin: the cast drops a part of a frame, and a sum of float steps
        // can end slightly under three seconds.
        int frames = (int)(3.1f / TurnPlay.FrameSeconds);
        for (int i = 0; i < frames; i++) play.Frame();
        Assert.NotNull(play.Board.PossibleMatch);
        // The tap must leave the game in its swap state with all 20 moves, so that stopping the
        // hint does not count as a turn.
        play.Tap(0, 0);
        Assert.Equal("Board:Swap", play.StateName);
        Assert.Equal(20, QuestGiver.CurrentMoves);
    }

    [Fact]
    public void A_disposed_board_stops_listening_for_swaps()
    {
        // There is no using here because the test disposes the play itself and then looks at the
        // same machine. Listening is checked before as well, to show that the disposal is what
        // turns it off.
        var play = new TurnPlay(Row3, colours: "CY", goals: Endless);
        play.RunToWait();
        Assert.True(play.Machine.Swap.Listening);
        play.Dispose();
        Assert.False(play.Machine.Swap.Listening);
    }

    // The player may put the booster away and drag in the same frame.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_declined_finger_booster_put_away_lets_swaps_through_again(bool frameBetween)
    {
        using var play = new TurnPlay("""
            ^ ^ ^ ^ ^
            C Y C Y plant
            Y C R C Y
            R R G Y C
            """, colours: "CY", goals: Endless);
        play.RunToWait();
        // The rainbow is declined by the plant at (4, 2) and stays under the finger. While it is
        // there, even the swipe that would match three reds is ignored and the count stays at 20.
        play.Board.CacheBoosterUnderFinger(BoosterType.Rainbow);
        play.Tap(4, 2);
        play.Swipe(2, 0, Direction.Top);
        Assert.Equal(20, QuestGiver.CurrentMoves);

        play.Board.ClearBoosterUnderFinger();
        // Both cases must end at 19 moves. Without the frame, no update runs between the clear and
        // the swipe, so accepting swaps again must not depend on a later frame noticing the empty
        // finger.
        if (frameBetween) play.Frame();
        play.Swipe(2, 0, Direction.Top);
        play.RunToWait();
        Assert.Equal(19, QuestGiver.CurrentMoves);
    }

    [Fact]
    public void A_hammer_clears_the_tapped_block_without_spending_a_move()
    {
        // The only green stands at (2, 0) and refills bring none, so the step from 5 to 4 can come
        // only from the hammer. A hammer that was used must also leave the finger empty.
        using var play = new TurnPlay(Row3, colours: "CY", goals: [("simple-green", 5)]);
        play.RunToWait();
        play.Board.CacheBoosterUnderFinger(BoosterType.Hammer);
        play.Tap(2, 0);
        play.RunToWait();
        Assert.Equal(4, play.Remaining("simple-green"));
        Assert.Equal(20, QuestGiver.CurrentMoves);
        Assert.False(play.Board.HasFingerBooster());
    }

    [Fact]
    public void A_swap_while_the_hammer_is_still_falling_is_ignored()
    {
        using var play = new TurnPlay(Row3, colours: "CY", goals: Endless);
        play.RunToWait();
        // The order is the point of this test: the tap starts the first hammer, one board step
        // passes, and the swipe and the second hammer both arrive before its effect has ended.
        play.Board.CacheBoosterUnderFinger(BoosterType.Hammer);
        play.Tap(4, 2);
        // The hammer's effect has not ended yet: the board is not the player's.
        play.Board.Update(TurnPlay.FrameSeconds);
        play.Swipe(2, 0, Direction.Top);
        play.Board.CacheBoosterUnderFinger(BoosterType.Hammer);
        play.Tap(0, 2);
        play.RunToWait();
        // The swipe must cost nothing, the second hammer must still be held, and the journal must
        // show one hammer effect. Together they prove that both inputs were dropped and not queued
        // for later.
        Assert.Equal(20, QuestGiver.CurrentMoves);
        Assert.True(play.Board.HasFingerBooster(), "a second hammer fired while the first was falling");
        Assert.Single(play.View.Journal, line => line.StartsWith("effect hammer", StringComparison.Ordinal));
    }

    [Fact]
    public void A_hammer_reaches_a_candle_though_no_block_stands_there()
    {
        using var play = new TurnPlay("""
            ^ ^ ^ ^ ^
            C Y C Y .+candle
            Y C R C Y
            R R G Y C
            """, colours: "CY", goals: Endless);
        play.RunToWait();
        play.Board.CacheBoosterUnderFinger(BoosterType.Hammer);
        // The press goes straight to the static BoardPress with the cell's point, not through Tap
        // as in the other hammer tests. The cell has a candle and no block, so the hammer must
        // accept it because of the candle.
        Vantor.Match3.Views.BoardPress.Raise(new Vantor.Match3.Cells.Point(4, 2));
        play.RunToWait();
        Assert.False(play.Test[4, 2].Contains<CandleModule>(), "the only candle was lit, so it should have gone");
        Assert.Equal(20, QuestGiver.CurrentMoves);
        Assert.False(play.Board.HasFingerBooster());
    }

    [Fact]
    public void A_match_no_clear_can_take_leaves_the_board_quiet_and_the_turn_ends()
    {
        // Blocks on cells outside the playing field match, but nothing ever clears them.
        using var play = new TurnPlay("""
            ^ ^ ^ ^ ^
            C Y C Y C
            Y C R C Y
            R R G Y C
            # # # C Y
            """, colours: "CY", goals: Endless, level: data =>
        {
            // Cells are stored row by row from the bottom, so indexes 0 to 2 are the three # cells
            // at y = 0. Each is replaced by a cell with a yellow block and no VisibleModule, which
            // makes a standing match of three.
            for (int x = 0; x < 3; x++)
            {
                var block = new BlockModule();
                block.Setup(new BlockType(BlockIDs.Simple, BlockColor.Yellow));
                data.cells![x] = new Vantor.Match3.Cells.Cell(new Vantor.Match3.Cells.Point(x, 0), [block]);
            }
        });
        play.RunToWait();
        // The playing field starts at y = 1 here, so the reds line up one row higher than on Row3.
        // The turn must still end and cost one move although the yellow match below never goes
        // away.
        play.Swipe(2, 1, Direction.Top);
        play.RunToWait();
        Assert.Equal(19, QuestGiver.CurrentMoves);
        Assert.Equal(BlockColor.Yellow, play.Test[0, 0].GetBlockType().color);
    }

    [Fact]
    public void A_meter_spawns_only_in_place_of_a_plain_block()
    {
        using var play = new TurnPlay("""
            ^ ^ ^ ^ ^ ^
            nalbaki+meters C Y C Y C
            C Y C R C Y
            Y C R G Y C
            """, moves: 50, colours: "CY", seed: 2, level: null,
            [TurnPlay.Goal("meter", 100, maxCount: 3), TurnPlay.Goal("nalbaki", 100)]);
        play.RunToWait();
        // Up to ten turns follow the board's own hint, and the loop stops early if the level ends.
        // The hint is read again after each wait because a turn changes the board it was found on.
        for (int turn = 0; turn < 10 && !QuestGiver.IsFinished; turn++)
        {
            var hint = play.Board.PossibleMatch!;
            play.Swipe(hint.mainCell!.position.x, hint.mainCell.position.y, hint.direction);
            play.RunToWait();
            // The comparison covers colour as well as id, so a meter that took the colour of a
            // plain block passes and one with no colour fails.
            for (int x = 0; x < play.Board.Width; x++)
                for (int y = 0; y < play.Board.Height; y++)
                    Assert.False(play.Test[x, y].GetBlockType() == new BlockType(BlockIDs.Meter, BlockColor.None), "a colourless meter");
        }
        // The nalbaki at (0, 2) may or may not have gone by now, and the sum accepts both: 100 + 0
        // while it stands, 99 + 1 once it is cleared. Counting it twice would give 99.
        Assert.Equal(100, play.Remaining("nalbaki") + (play.Test[0, 2].GetBlockType().id == BlockIDs.Nalbaki ? 0 : 1));
    }

    [Fact]
    public void A_standing_match_of_blocks_that_refuse_hits_is_a_quiet_board()
    {
        using var play = new TurnPlay("""
            ^ ^ ^ ^ ^
            C Y C Y C
            Y C R C Y
            R R R Y C
            """, colours: "CY", goals: Endless, level: data =>
        {
            // Indexes 0 to 2 are the bottom R R R. Restricting HitBlock leaves the three blocks in
            // a match but makes them refuse the hit that would clear it.
            for (int x = 0; x < 3; x++) data.cells![x].GetModule<BlockModule>()!.restrictionType = ActionType.HitBlock;
        });
        play.RunToWait();
        // The match is still found at the wait, and IsStuck tells it apart from one that is about
        // to clear. Play must go on around it: the hinted swap takes the count from 20 to 19.
        Assert.True(play.Board.MatchBehaviour.HasMatch());
        Assert.True(play.Machine.Watch.IsStuck());

        var hint = play.Board.PossibleMatch!;
        play.Swipe(hint.mainCell!.position.x, hint.mainCell.position.y, hint.direction);
        play.RunToWait();
        Assert.Equal(19, QuestGiver.CurrentMoves);
    }

    [Fact]
    public void A_board_on_which_no_move_can_exist_loses_instead_of_freezing()
    {
        // Four cells, four colours and no spawner row: no two blocks are alike in any arrangement,
        // so no reshuffle can produce a move. The play has to end in a loss, since it would
        // otherwise look for one forever.
        using var play = new TurnPlay("""
            R G
            C Y
            """, colours: "RGCY", goals: Endless);
        play.RunToWait();
        Assert.Equal(WinStatus.Lose, Assert.Single(play.Results).winStatus);
        Assert.False(play.Board.SwapBehaviour.HasPossibleSwap());
    }

    [Fact]
    public void Lighting_the_last_candle_clears_every_candle_together()
    {
        using var play = new TurnPlay("""
            ^ ^ ^ ^ ^
            C Y C Y C
            Y C R C .+candle*
            R R G .+candle Y
            """, colours: "CY", goals: [("candle_on", 2)]);
        play.RunToWait();
        // No result may exist before the swap, so that the win further down belongs to it.
        Assert.Empty(play.Results);
        // The red match touches the candle at (3, 0) but not the starred one at (4, 1). The goal
        // still drops from 2 to 0, because the candles leave together once the last is lit.
        play.Swipe(2, 0, Direction.Top);
        play.RunToWait();
        Assert.Equal(0, play.Remaining("candle_on"));
        Assert.Equal(WinStatus.Win, Assert.Single(play.Results).winStatus);
        Assert.Contains("candle-clear", play.Test.Sounds);
    }

    [Fact]
    public void A_hit_green_flower_sends_two_red_flowers_that_refuse_matches()
    {
        using var play = new TurnPlay("""
            ^ ^ ^ ^ ^
            C Y C Y C
            Y C R C Y
            R R G flowerG Y
            """, colours: "CY", goals: [("flower", 10)]);
        play.RunToWait();
        play.Swipe(2, 0, Direction.Top);
        play.RunToWait();
        // Flights are read from the journal and landings from the board, so the test fails both
        // when a flower is not sent and when one is sent but does not land.
        var flights = play.View.Journal.FindAll(line => line.StartsWith("effect " + HeadlessBoardView.FlowerFlightEffect + " flower-red", StringComparison.Ordinal));
        Assert.Equal(2, flights.Count);
        int red = 0;
        for (int x = 0; x < play.Board.Width; x++)
            for (int y = 0; y < play.Board.Height; y++)
                if (play.Test[x, y].GetBlockType() == BlockCatalogue.FlowerRed)
                {
                    red++;
                    Assert.True(play.Test[x, y].IsRestrictedBlock(ActionType.Match), "a red flower that landed on a block still matches");
                }
        Assert.Equal(2, red);
    }
}
