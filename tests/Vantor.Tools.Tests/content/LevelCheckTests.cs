/*
 * Tests the rules a level must meet before it is accepted. Level builds a small sound board, a
 * case changes one thing on it, and LevelCheck.Problems must return a matching reason, or nothing
 * for a sound level.
 */
using Vantor.Match3;
using Vantor.Match3.Headless;
using Vantor.Tools.Content;

namespace Vantor.Tools.Tests.Content;

public class LevelCheckTests
{
    static readonly BoardViewData Catalogue = BlockCatalogue.Create();

    static BoardData Level(Action<BoardData> change)
    {
        var level = TextBoards.Level("""
            ^ ^ ^ ^
            . . . .
            . . . .
            """, "RGCY", Catalogue);
        level.reward = 40;
        level.questData = new PuzzleQuestData { totalMoves = 20, questDatas = [Goal("simple-red", 10, 0)] };
        // The change runs last, so it can override the reward and goals set above, and a refusal
        // comes from that change alone.
        change(level);
        return level;
    }

    static QuestViewData Goal(string kind, int count, int maxCount) =>
        new BlockQuestView { count = count, MaxCount = maxCount, blockViewData = BlockCatalogue.EntryOf(Catalogue, Parse(kind)) };

    /// <summary>
    /// Any name other than "plant" yields the red block, so a new kind needs its own branch here.
    /// </summary>
    static BlockType Parse(string kind) => kind == "plant" ? BlockCatalogue.Plant : BlockCatalogue.Simple(BlockColor.Red);

    /// <summary>
    /// A null problem marks a level that must pass. The last two cases form a pair: keeping three
    /// reds on the board is refused, while keeping three plants is allowed.
    /// </summary>
    public static TheoryData<string, Action<BoardData>, string?> Cases => new()
    {
        { "a sound level", _ => { }, null },
        { "no reward", l => l.reward = 0, "pays no reward" },
        { "a goal twice", l => l.questData!.questDatas.Add(Goal("simple-red", 5, 0)), "twice" },
        { "coupons as a goal", l => l.questData!.questDatas.Add(new NamedQuestView("coupon") { count = 5 }), "coupons" },
        { "three reds kept", l => l.questData!.questDatas[0] = Goal("simple-red", 10, 3), "matchable" },
        { "three plants kept", l => l.questData!.questDatas.Add(Goal("plant", 3, 3)), null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_level_is_refused_for_what_breaks_a_rule(string what, Action<BoardData> change, string? problem)
    {
        var found = LevelCheck.Problems(Level(change));
        // An accepted level must give no reasons at all; a refused one may give others beside the
        // expected text.
        if (problem == null) Assert.True(found.Count == 0, what + ": " + string.Join("; ", found));
        else Assert.Contains(found, f => f.Contains(problem, StringComparison.Ordinal));
    }
}
