/*
 * Plays levels written as text through a ViewStage and checks what the board leaves on screen:
 * flights to goals, effects, objects on layers and the colliders a press can reach. Effect pools
 * and quests sit in statics that outlive a board, so tests compare live counts taken before and
 * after an action. Tests that end a level dispose QuestGiver and then the board before playing the
 * next one on the same stage. The helpers at the end of the level tests find a red block, list
 * objects that no cell owns, and list what lies under a point.
 */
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
    /// <summary>
    /// A lockquest line gives its column and then its row, counted up from the bottom: "0 3" and "4
    /// 3" are the pair in the second row of the layer, "0 0" the one in the last. Two are red and
    /// one is cyan, so a red block concerns only two of the three.
    /// </summary>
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
        // Four flights start within the call itself: one to the goal, two to the red lock quests
        // and one for the coupon. The cyan lock quest gets none.
        Assert.Equal(before + 4, flights.LiveCount);
        Assert.Equal(0, impacts.LiveCount);
        stage.Run(ViewStage.ClearSeconds + 0.1f);
        // Impacts appear only once the flights have had their clear time, one at each red lock
        // quest; the check before the run found none.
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
        // Must be set before Clear, which launches its flights before it returns.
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
            // Guards the zero checks below: they would prove nothing if the level had put no
            // blocks on the layer.
            Assert.True(stage.View.LayerStack!.GetLayer(BlockModule.LayerName).ActiveCells > 0);
            QuestGiver.Dispose();
            board.Dispose();
            foreach (var layer in stage.View.LayerStack.Layers)
                if (layer is ObjectLayer objects) Assert.Equal(0, objects.ActiveCells);
        }
    }

    /// <summary>
    /// The blocks a move clears stay on their layer, unseen, while their bursts play, and a level can end then (its
    /// winning move). They take no press meanwhile, and they leave with their level: one left behind lay over a
    /// cell of every later level and took the drags meant for it.
    /// </summary>
    [Fact]
    public void Bursting_blocks_take_no_press_and_leave_with_their_level()
    {
        var stage = new ViewStage(prepare: false);
        var board = stage.Play(LockQuests);
        // A move picked by the auto player clears something, which the test needs; with no move to
        // choose, Value would throw here.
        var move = new Vantor.Match3.AutoPlay.AutoPlayer(1).Choose(board)!.Value;
        var dragged = (BlockModuleView)board.CellAt(move.Cell)!.GetModule<BlockModule>()!.view!;
        // Turns the move into a drag of 100 units along one axis, with Top as positive y. The last
        // arm serves Right.
        var step = move.Direction switch
        {
            Direction.Top => new System.Numerics.Vector2(0, 100),
            Direction.Bottom => new(0, -100),
            Direction.Left => new(-100, 0),
            _ => new(100, 0),
        };
        dragged.BlockView!.Drag(default, step);
        List<Vantor.Engine.GameObject> bursting = [];
        // Advances the view and then the model, one frame at a time for at most a second, and
        // stops at the first frame with a burst so that the blocks are caught while it still
        // plays. A bursting block is active, owned by no cell, and has its sprite switched off.
        for (var frame = 0; frame < 60 && bursting.Count == 0; frame++)
        {
            stage.Host.Step();
            board.Update(1f / 60f);
            bursting = Unowned(stage, board).FindAll(b => b.GetComponent<BlockView>()?.blockSprite is { Enabled: false });
        }
        // Without a caught block the loops below would pass without checking anything.
        Assert.NotEmpty(bursting);
        foreach (var block in bursting)
        {
            var at = block.Transform.Position;
            Assert.DoesNotContain(block, PressableAt(stage, new(at.X, at.Y)));
        }

        QuestGiver.Dispose();
        board.Dispose();
        foreach (var block in bursting) Assert.False(block.ActiveInHierarchy);
        var next = stage.Play(LockQuests, seed: 2);
        Assert.Empty(Unowned(stage, next));
        foreach (var cell in next.Cells)
            if (cell.GetModule<BlockModule>()?.view is BlockModuleView { BlockView: { } view })
            {
                // Exactly one object may answer at a cell's centre, its own block; a leftover
                // lying over the cell would appear as a second entry.
                var at = stage.View.CellToWorld(cell.position);
                Assert.Equal([view.GameObject], PressableAt(stage, new(at.X, at.Y)));
            }
    }

    /// <summary>The block objects still on their layer that no cell's block owns.</summary>
    static List<Vantor.Engine.GameObject> Unowned(ViewStage stage, Board board)
    {
        // Collects the owners first and then subtracts them from the layer's active children.
        // Inactive children are skipped, so blocks resting in the pool do not count as left
        // behind.
        HashSet<Vantor.Engine.GameObject> owned = [];
        foreach (var cell in board.Cells)
            if (cell.GetModule<BlockModule>()?.view is BlockModuleView { BlockView: { } view }) owned.Add(view.GameObject);
        List<Vantor.Engine.GameObject> found = [];
        var layer = (ObjectLayer)stage.View.LayerStack!.GetLayer(BlockModule.LayerName);
        foreach (var block in layer.Holder.Children)
            if (block.ActiveInHierarchy && !owned.Contains(block)) found.Add(block);
        return found;
    }

    /// <summary>The objects a press at a point of the board's plane reaches, as the tap system finds them.</summary>
    static List<Vantor.Engine.GameObject> PressableAt(ViewStage stage, System.Numerics.Vector2 at)
    {
        // Returns every hit and not just the topmost, so callers can detect overlapping blocks.
        // Disabled or inactive colliders are left out.
        List<Vantor.Engine.GameObject> found = [];
        foreach (var collider in stage.Host.World.Physics.Colliders)
            if (collider is Vantor.Engine.BoxCollider2D { IsActiveAndEnabled: true } box && box.OverlapPoint(at)) found.Add(box.GameObject);
        return found;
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
        // Health 0 with the id "glass0" removes the last layer. The counter effect, the flight and
        // the emptied tile are all checked with no frame in between.
        view.SetHealth(new Point(1, 1), "glass0", 0);
        Assert.Equal(counters + 1, LayerStack.Effects["collect-counter"].LiveCount);
        var flight = Assert.Single(stage.View.GridObject!.GetComponentsInChildren<CollectEffect>(), e => e.IsPlaying);
        // The flight carries the goal's picture, "glass1", although the id just passed in was
        // "glass0".
        Assert.Equal("glass1", flight.collectSprite!.Sprite?.Name);
        Assert.Null(view.Layer!.GetTile(1, 1));
    }

    /// <summary>
    /// Takes the first match in the board's own cell order and throws if there is none, so a level
    /// without red fails with a clear message and not with a null further on. Both the id and the
    /// colour must match, which excludes red blocks of other kinds.
    /// </summary>
    static Cell RedCell(Board board)
    {
        foreach (var cell in board.Cells)
            if (cell.GetModule<BlockModule>() is { } b && b.blockType == new BlockType(BlockIDs.Simple, BlockColor.Red)) return cell;
        throw new InvalidOperationException("no red block on the board");
    }
}
