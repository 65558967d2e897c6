/*
 * Checks that a level written as plain text becomes a playable record. LevelLayout.Build turns the
 * text into stored level text, LevelFile.Read turns that into BoardData, and Deserialize opens its
 * cells. Broken sources must fail with the level's name in the message.
 */
using Vantor.Match3;
using Vantor.Match3.BoardEditor;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Headless;
using Vantor.Match3.LevelData;

namespace Vantor.Game.Tests.Match3.LevelData;

[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public class LevelLayoutTests
{
    /// <summary>
    /// Rows of a layer run from top to bottom, so the spawner row is y = 1 and the glass row y = 0.
    /// A dot leaves the position empty.
    /// </summary>
    const string Source = """
        # two glass cells under a spawner row
        index 3
        moves 20
        reward 40
        kinds simple-red simple-green simple-cyan simple-yellow
        goal glass1 2
        goal simple-red 10 4
        switches hasBooster noHammer
        lockquest 5 1 0 red
        tile o background-tile
        tile ^ spawner
        layer cell
        ^ ^ ^
        o o o
        layer glass
        . . .
        glass1 . glass1
        """;

    [Fact]
    public void A_source_builds_the_record_through_the_editor()
    {
        var catalogue = BlockCatalogue.Create();
        var level = LevelFile.Read("level_003", LevelLayout.Build("level_003", Source, catalogue), catalogue);
        Assert.Equal((3, 3, 2, 20, 40u), (level.index, level.width, level.height, level.questData!.totalMoves, level.reward));
        // InGameRainbow is not among the switches and stays on, while noHammer turns Hammer off.
        Assert.Equal((true, false, true), (level.hasBooster, level.Hammer, level.InGameRainbow));
        Assert.Equal(4, level.blockTypes!.Length);
        // The goal line "simple-red 10 4" ends in the MaxCount of 4.
        Assert.Equal(4, ((BlockQuestView)level.questData.questDatas[1]).MaxCount);
        Assert.Equal(new LockQuestPair { count = 5, position = new(1, 0), color = BlockColor.Red }, level.lockQuestPairs[0]);
        level.Deserialize(false);
        Assert.NotNull(level.cells![0].GetModule<GlassModule>());
        Assert.Null(level.cells[1].GetModule<GlassModule>());
        // Index 4 is 1 + 1 * 3, the middle of the spawner row.
        Assert.True(level.cells[4].Contains<SpawnerModule>());
    }

    [Theory]
    [InlineData("layer cell\nq q\n")]
    [InlineData("layer roof\no\n")]
    [InlineData("kinds simple-mauve\n")]
    [InlineData("moves many\n")]
    [InlineData("index 1\n")]
    public void A_broken_source_names_its_level(string text)
    {
        // The added line defines the symbol o, so in the first case q is the unknown symbol. The
        // exception type is left open.
        var e = Assert.ThrowsAny<Exception>(() => LevelLayout.Build("level_010", "tile o background-tile\n" + text, BlockCatalogue.Create()));
        Assert.Contains("level_010", e.Message);
    }
}
