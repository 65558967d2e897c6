using Vantor.Match3;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.View;
using Vantor.Match3.View.Modules;
using Xunit;

namespace Vantor.Tests.Match3.View.Modules;

/// <summary>Whole levels built by the board model on the real view.</summary>
[Collection(ModuleViewCollection.Name)]
public sealed class BoardOnViewTests
{
    const string LockQuests = """
        index 1
        moves 20
        reward 10
        kinds simple-red simple-green simple-cyan simple-yellow
        goal simple-red 10
        tile o background-tile
        tile ^ spawner
        layer cell
        ^ ^ ^ ^ ^
        o o o o o
        o o o o o
        o o o o o
        o o o o o
        layer lock-quest
        . . . . .
        lock-quest . . . lock-quest
        . . . . .
        . . . . .
        lock-quest . . . .
        lockquest 2 0 3 red
        lockquest 2 4 3 red
        lockquest 2 0 0 cyan
        """;

    [Fact]
    public void A_cleared_red_goal_block_with_a_coupon_flies_to_its_goal_to_each_red_lock_quest_and_to_the_coupons()
    {
        var stage = new ViewStage(prepare: false);
        var board = stage.Play(LockQuests);
        Assert.Equal(3, QuestGiver.LockQuests.Count);
        var cell = RedCell(board);
        var block = cell.GetModule<BlockModule>()!;
        var view = (BlockModuleView)block.view!;
        view.SetCoupon(true);
        var flights = LayerStack.Effects[BlockModuleView.CollectEffectId];
        var impacts = LayerStack.Effects["impact-lockQuest-red"];
        int before = flights.LiveCount;
        view.Clear(() => { });
        Assert.Equal(before + 4, flights.LiveCount);
        Assert.Equal(0, impacts.LiveCount);
        stage.Run(ViewStage.ClearSeconds + 0.1f);
        Assert.Equal(2, impacts.LiveCount);
    }

    [Fact]
    public void A_block_cleared_in_a_square_match_of_goal_blocks_flies_nowhere()
    {
        var stage = new ViewStage(prepare: false);
        var board = stage.Play(LockQuests);
        var view = (BlockModuleView)RedCell(board).GetModule<BlockModule>()!.view!;
        var flights = LayerStack.Effects[BlockModuleView.CollectEffectId];
        int before = flights.LiveCount;
        view.IgnoreQuestBySquareMatch = true;
        view.Clear(() => { });
        Assert.Equal(before, flights.LiveCount);
    }

    [Fact]
    public void A_disposed_level_leaves_no_object_on_its_layers_and_the_next_level_reuses_them()
    {
        var stage = new ViewStage(prepare: false);
        for (int round = 0; round < 3; round++)
        {
            var board = stage.Play(LockQuests, seed: round + 1);
            Assert.True(stage.View.LayerStack!.GetLayer(BlockModule.LayerName).ActiveCells > 0);
            QuestGiver.Dispose();
            board.Dispose();
            foreach (var layer in stage.View.LayerStack.Layers)
                if (layer is ObjectLayer objects) Assert.Equal(0, objects.ActiveCells);
        }
    }

    [Fact]
    public void The_last_layer_of_a_goal_cover_shows_plus_one_and_flies_with_the_covers_goal_picture()
    {
        var stage = new ViewStage(prepare: false);
        var board = stage.Play("""
            index 2
            moves 20
            reward 10
            kinds simple-red simple-green simple-cyan simple-yellow
            goal glass1 1
            tile o background-tile
            tile ^ spawner
            layer cell
            ^ ^ ^
            o o o
            o o o
            o o o
            layer glass
            . . .
            . glass1 .
            . . .
            """);
        var cover = board.Cells[1, 1].GetModule<GlassModule>()!;
        var view = (RestrictionView)cover.view!;
        var counters = LayerStack.Effects["collect-counter"].LiveCount;
        view.SetHealth(new Point(1, 1), "glass0", 0);
        Assert.Equal(counters + 1, LayerStack.Effects["collect-counter"].LiveCount);
        var flight = Assert.Single(stage.View.GridObject!.GetComponentsInChildren<CollectEffect>(), e => e.IsPlaying);
        Assert.Equal("glass1", flight.collectSprite!.Sprite?.Name);
        Assert.Null(view.Layer!.GetTile(1, 1));
    }

    static Cell RedCell(Board board)
    {
        foreach (var cell in board.Cells)
            if (cell.GetModule<BlockModule>() is { } b && b.blockType == new BlockType(BlockIDs.Simple, BlockColor.Red)) return cell;
        throw new InvalidOperationException("no red block on the board");
    }
}
