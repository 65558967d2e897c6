/*
 * Checks QuestGiver, which keeps its goals and listeners in static state, by setting it up through
 * TurnPlay and then clearing blocks or asking it questions directly. Most tests run no frames, so
 * the numbers come from those calls alone. Each play must be disposed so that its goals and
 * listeners do not reach the next test.
 */
using Vantor.Match3;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Headless;

namespace Vantor.Game.Tests.Match3.Engine;

/// <summary>The goal tracker counting what a level clears, and what it asks the refill for.</summary>
[Collection("Board")]
public class QuestGiverTests
{
    /// <summary>
    /// No three equal letters stand in line, and the single R is the one red block the refill test
    /// counts.
    /// </summary>
    const string Quiet = """
        ^ ^ ^ ^
        C Y C Y
        Y C Y C
        C Y C R
        """;

    /// <summary>
    /// A block that has been set up already counts as one, so a count of 4 adds 3.
    /// </summary>
    static BlockModule Block(BlockType type, int count)
    {
        var block = new BlockModule();
        block.Setup(type);
        block.AddCount(count - 1);
        return block;
    }

    [Fact]
    public void A_cleared_block_counts_by_its_count_and_a_goal_never_goes_below_zero()
    {
        using var play = new TurnPlay(Quiet, goals: ("simple-red", 10));
        var red = BlockCatalogue.Simple(BlockColor.Red);
        int reports = 0;
        QuestGiver.OnBlocksMatched += _ => reports++;
        // Ten less 4 is 6, then 2; the third block would take it to -2, and the goal stops at 0.
        int[] expected = [6, 2, 0];
        foreach (var left in expected)
        {
            // Clear takes the damage by reference, so each round starts again from 1.
            int damage = 1;
            Block(red, 4).Clear(null, ref damage, HitType.Direct, null);
            Assert.Equal(left, play.Remaining("simple-red"));
        }
        Assert.Equal(3, reports);
    }

    [Fact]
    public void The_text_question_stays_open_once_more_after_a_goal_completes()
    {
        using var play = new TurnPlay(Quiet, goals: ("glass1", 0));
        var glass = new GlassModule { id = "glass1" };
        // Asking with the module gives false and does not use up the single true answer that the
        // text question still has.
        Assert.False(QuestGiver.IsInQuest(glass));
        Assert.True(QuestGiver.IsInQuest("glass1"));
        Assert.False(QuestGiver.IsInQuest("glass1"));
        Assert.False(QuestGiver.IsInQuest(""));
    }

    [Fact]
    public void The_refill_is_asked_only_for_goals_still_open_and_short_on_the_board()
    {
        using var play = new TurnPlay(Quiet, goals: []);
        var data = new PuzzleQuestData { totalMoves = 5 };
        data.questDatas.Add(TurnPlay.Goal("simple-red", 3, maxCount: 2));
        QuestGiver.SetData(play.Board, play.View, data);
        // One red on the board, two wanted.
        Assert.Equal(BlockCatalogue.Simple(BlockColor.Red), QuestGiver.RequiredBlockType());

        data.questDatas[0] = TurnPlay.Goal("simple-red", 0, maxCount: 2);
        QuestGiver.SetData(play.Board, play.View, data);
        Assert.Equal(BlockType.None, QuestGiver.RequiredBlockType());

        // Three reds are still to be collected, but the one on the board already meets the maximum
        // of 1, so nothing is requested.
        data.questDatas[0] = TurnPlay.Goal("simple-red", 3, maxCount: 1);
        QuestGiver.SetData(play.Board, play.View, data);
        Assert.Equal(BlockType.None, QuestGiver.RequiredBlockType());
        Assert.Equal(1, QuestGiver.GetMaxCount(BlockIDs.Simple));
    }

    [Fact]
    public void A_level_without_goals_is_won_at_the_first_wait()
    {
        using var play = new TurnPlay(Quiet, goals: []);
        play.RunToWait();
        Assert.Equal(WinStatus.Win, Assert.Single(play.Results).winStatus);
    }

    [Fact]
    public void Dispose_drops_every_listener_and_can_run_twice()
    {
        var play = new TurnPlay(Quiet, goals: ("simple-red", 10));
        int reports = 0;
        QuestGiver.OnBlocksMatched += _ => reports++;
        // This already disposes QuestGiver, so the call below is the second. The goals stay
        // readable afterwards, and the count of 10 shows the clear went unheard.
        play.Dispose();
        QuestGiver.Dispose();
        int damage = 1;
        Block(BlockCatalogue.Simple(BlockColor.Red), 1).Clear(null, ref damage, HitType.Direct, null);
        play.Board.ReduceAMove();
        Assert.Equal(0, reports);
        Assert.Equal(10, QuestGiver.QuestData[0].count);
    }
}
