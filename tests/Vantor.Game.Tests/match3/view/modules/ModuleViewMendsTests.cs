/*
 * Checks single module views on a prepared ViewStage for what they show and what they give back:
 * tiles, booster visuals, effects, cannon angle, bucket fill and candle state. A test builds a
 * module, places it with Cell, fetches its view with ViewOf and then acts on the view or disposes
 * the module. Pools and effect registries are static, so pool tests check object identity or live
 * counts, and the booster visual pool is reset around its own test. Many assertions follow the
 * call with no frame between, so the change has to be immediate.
 */
using Vantor.Engine;
using Vantor.Match3;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Headless;
using Vantor.Match3.View;
using Vantor.Match3.View.Modules;
using Xunit;

namespace Vantor.Tests.Match3.View.Modules;

[Collection(ModuleViewCollection.Name)]
public sealed class ModuleViewMendsTests
{
    static readonly Point At = new(3, 3);

    /// <summary>
    /// The module carries the plain id "lock-tile" whatever its colour; the view adds the colour,
    /// so red becomes "lock-tile-red". Both the view's id and the tile actually placed on the layer
    /// are checked.
    /// </summary>
    [Theory]
    [InlineData(BlockColor.Red, "lock-tile-red")]
    [InlineData(BlockColor.Orange, "lock-tile-orange")]
    public void A_chain_draws_the_tile_of_its_colour(BlockColor color, string tile)
    {
        var stage = new ViewStage();
        var chain = new LockModule { id = "lock-tile", color = color, layerName = "lock-tile", order = 12 };
        stage.Cell(At, chain);
        var view = stage.ViewOf<LockModuleView>(chain);
        Assert.Equal(tile, view.Id);
        Assert.Equal(tile, view.Layer!.GetTile(At.x, At.y)?.Name);
    }

    [Fact]
    public void A_pooled_booster_object_shows_only_the_kind_of_its_new_booster()
    {
        var stage = new ViewStage();
        var first = new BoosterModule { BoosterType = BoosterType.Horizontal };
        stage.Cell(At, first);
        var view = stage.ViewOf<BoosterModuleView>(first);
        view.SetType(BoosterType.Horizontal);
        var booster = view.BoosterView!;
        // Hitting with no targets plays the booster out, and half a second is enough for its
        // object to go back to the pool.
        view.Hit("", At, [], () => { });
        stage.Run(0.5f);

        var second = new BoosterModule { BoosterType = BoosterType.Rainbow };
        stage.Cell(new Point(1, 1), second);
        var next = stage.ViewOf<BoosterModuleView>(second);
        // Proves that the object really was reused; with a new one the checks below would say
        // nothing about pooling.
        Assert.Same(booster, next.BoosterView);
        Assert.Equal(BoosterType.Rainbow, next.BoosterView!.Shown);
        // A visual left from the horizontal booster would be a second child here.
        Assert.Single(VisualsUnder(next.BoosterView.GameObject));
    }

    [Theory]
    [InlineData(BoosterType.Horizontal)]
    [InlineData(BoosterType.Vertical)]
    [InlineData(BoosterType.Cross)]
    [InlineData(BoosterType.Square)]
    [InlineData(BoosterType.Rainbow)]
    [InlineData(BoosterType.Explosion)]
    public void A_booster_under_a_piece_keeps_a_ring_the_size_of_its_cell_over_the_piece(BoosterType kind)
    {
        var stage = new ViewStage();
        var booster = new BoosterModule { BoosterType = kind };
        stage.Cell(At, booster);
        var view = stage.ViewOf<BoosterModuleView>(booster);
        view.SetType(kind);
        var visual = Assert.Single(VisualsUnder(view.BoosterView!.GameObject));
        List<SpriteRenderer> renderers = [];
        visual.GetComponentsInChildren(renderers);
        // Keeps only what is drawn above a piece standing on the booster. Exactly one renderer may
        // qualify, so another sprite raised above that order fails the test as well.
        var over = renderers.FindAll(r => r.SortingOrder > BlockTemplate.SortingOrder + 1 && r.Sprite is not null);
        var ring = Assert.Single(over);
        // The x scale is applied to both axes, which presumes a visual scaled evenly. A cell is
        // one unit wide, so 0.95 demands a ring nearly as large as the cell; there is no upper
        // limit.
        var size = ring.DrawnSize * ring.Transform.LossyScale.X;
        Assert.True(size.X >= 0.95f && size.Y >= 0.95f, $"{kind}: the ring is {size} cells");
    }

    [Fact]
    public void Booster_visuals_destroyed_with_their_boards_do_not_pile_up_in_the_pool()
    {
        const int Boards = 400;
        // The pool is static: the reset here clears what earlier tests left, and the one in the
        // finally block keeps this test's objects from later ones, even after a failure.
        BoosterVisualPool.Reset();
        var host = new HeadlessHost();
        var template = new Vantor.Core.BuiltIn.Prefab("visual", parent => new GameObject("visual", parent, host.World));
        try
        {
            for (int i = 0; i < Boards; i++)
            {
                // A level's board ends with its boosters still showing their visuals: nothing gives them back.
                var board = new GameObject("board", world: host.World);
                BoosterVisualPool.Spawn(template, new GameObject("booster", board, host.World));
                BoosterVisualPool.Spawn(template, new GameObject("booster", board, host.World));
                GameObject.Destroy(board);
                host.Step();
            }
            // 400 boards spawn 800 visuals in total, yet at most 100 may still be tracked, so the
            // pool has to forget destroyed ones as it goes. At least two must remain, as many as
            // one board spawns.
            Assert.InRange(BoosterVisualPool.Tracked, 2, Boards / 4);
        }
        finally { BoosterVisualPool.Reset(); }
    }

    [Fact]
    public void A_hand_placed_jumbo_block_booster_leaves_no_ghost_when_the_model_drops_it()
    {
        var stage = new ViewStage();
        var jumbo = new BoosterModule { BoosterType = BoosterType.JumboBlock };
        var block = ViewStage.Block(BlockCatalogue.Simple(BlockColor.Red));
        stage.Cell(At, block, jumbo);
        var view = stage.ViewOf<BoosterModuleView>(jumbo);
        var shown = view.BoosterView!.GameObject;
        Assert.True(shown.ActiveInHierarchy);
        Assert.Equal(BoosterType.JumboBlock, view.BoosterView.Shown);
        // Disposing the module alone must hide the object and free its place on the layer, without
        // waiting for a frame.
        jumbo.Dispose();
        Assert.False(shown.ActiveSelf);
        Assert.Equal(0, view.Layer!.ActiveCells);
        // A second release, now through the view, must not lower the layer's count below zero.
        view.Dispose();
        Assert.Equal(0, view.Layer.ActiveCells);
    }

    [Fact]
    public void A_cleared_block_view_cleared_again_or_disposed_does_nothing_more()
    {
        var stage = new ViewStage();
        var block = ViewStage.Block(BlockCatalogue.Simple(BlockColor.Green));
        stage.Cell(At, block);
        var view = stage.ViewOf<BlockModuleView>(block);
        var layer = view.Layer!;
        int calls = 0;
        view.Clear(() => calls++);
        stage.Run(1f);
        Assert.Equal(1, calls);
        Assert.Equal(0, layer.ActiveCells);
        // The clear has already taken the block off its layer, so both disposals must find nothing
        // left to release and keep the count at zero.
        view.Dispose();
        view.Dispose();
        Assert.Equal(0, layer.ActiveCells);
    }

    [Fact]
    public void A_plant_shows_its_animation_in_place_of_its_sprite_and_a_recoloured_block_shows_its_sprite_again()
    {
        var stage = new ViewStage();
        var block = ViewStage.Block(BlockCatalogue.Plant);
        stage.Cell(At, block);
        var view = stage.ViewOf<BlockModuleView>(block);
        // Held in a local because the view drops its own reference when the block is recoloured,
        // and the old object's state is checked after that.
        var plant = view.PlantAnimation!;
        Assert.NotNull(plant.GetComponent<PlantSway>());
        Assert.False(view.BlockView!.blockSprite!.GameObject.ActiveSelf);
        // The change has to work in both directions: the plant object is switched off and the
        // sprite object, hidden until now, is switched on again.
        view.SetBlockType(BlockCatalogue.Simple(BlockColor.Red));
        Assert.Null(view.PlantAnimation);
        Assert.False(plant.GameObject.ActiveSelf);
        Assert.True(view.BlockView.blockSprite.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_jumbo_block_holds_its_effect_until_it_clears_and_then_gives_it_back()
    {
        var stage = new ViewStage();
        var block = ViewStage.Block(BlockCatalogue.Simple(BlockColor.Red));
        stage.Cell(At, block);
        var view = stage.ViewOf<BlockModuleView>(block);
        view.SetJumbo();
        var jumbo = view.JumboEffect!;
        Assert.Same(view.BlockView!.GameObject, jumbo.GameObject.Parent);
        view.Clear(() => { });
        Assert.Null(view.JumboEffect);
        Assert.False(jumbo.GameObject.ActiveSelf);
        // The effect must also be moved out from under the block, or it would stay tied to an
        // object that goes its own way after the clear.
        Assert.NotSame(view.BlockView.GameObject, jumbo.GameObject.Parent);
    }

    /// <summary>
    /// The art points left, so Left needs no turn. Positive angles run counter-clockwise: -90 turns
    /// left to up, 90 turns it to down and 180 to the right.
    /// </summary>
    [Theory]
    [InlineData(Direction.Top, -90f)]
    [InlineData(Direction.Left, 0f)]
    [InlineData(Direction.Bottom, 90f)]
    [InlineData(Direction.Right, 180f)]
    public void A_cannon_turns_its_left_pointing_art_toward_its_direction(Direction direction, float degrees)
    {
        var stage = new ViewStage();
        var cannon = new CannonModule { id = "cannon", direction = direction };
        stage.Cell(At, cannon);
        var view = stage.ViewOf<CannonModuleView>(cannon);
        var angle = view.CannonView!.Transform.LocalAngle;
        // Compares angles modulo a full turn, so 270 passes for -90: 270 + 90 = 360, whose
        // remainder is 0.
        Assert.Equal(0f, MathF.IEEERemainder(angle - degrees, 360f), 3);
    }

    [Fact]
    public void A_bucket_shows_its_colour_and_fill_and_bursts_when_it_becomes_active()
    {
        var stage = new ViewStage();
        var bucket = new BucketModule { id = "bucket-cyan1", color = BlockColor.Cyan, layerName = "BucketView", order = 5 };
        bucket.Restriction.health = 1;
        stage.Cell(At, bucket);
        var view = stage.ViewOf<BucketModuleView>(bucket);
        Assert.Equal((BlockColor.Cyan, 1), (view.BucketView!.ShownColor, view.BucketView.ShownHealth));
        // The tile name joins colour and health, here "bucket-cyan3". The last argument is false,
        // so this change is not an activation.
        view.SetHealth(BlockColor.Cyan, 3, false);
        Assert.Equal("bucket-cyan3", view.BucketView.currentBucket!.Name);
        // Read after the plain change and before the activation, so the single extra effect can
        // only come from the call with true.
        var live = LayerStack.Effects["bucket-active"].LiveCount;
        view.SetHealth(BlockColor.Cyan, 1, true);
        Assert.Equal(live + 1, LayerStack.Effects["bucket-active"].LiveCount);
        Assert.Equal("bucket-cyan1", view.BucketView.currentBucket!.Name);
    }

    [Fact]
    public void A_candle_lights_once_and_shows_its_lit_object()
    {
        var stage = new ViewStage();
        var candle = new CandleModule { id = "candle_off", layerName = "CandleView", order = 6 };
        stage.Cell(At, candle);
        var view = stage.ViewOf<CandleModuleView>(candle);
        Assert.False(view.CandleView!.candleOn!.ActiveSelf);
        view.SetState(true);
        Assert.True(view.CandleView.candleOn.ActiveSelf);
        // The lit object replaces the unlit sprite; if the renderer stayed enabled, both would be
        // drawn.
        Assert.False(view.CandleView.spriteRenderer!.Enabled);
    }

    /// <summary>
    /// Looks at direct children only and recognises a visual by its name prefix, so a booster
    /// visual whose name does not start with "booster-" would go uncounted.
    /// </summary>
    static List<GameObject> VisualsUnder(GameObject booster)
    {
        List<GameObject> visuals = [];
        foreach (var child in booster.Children)
            if (child.Name.StartsWith("booster-", StringComparison.Ordinal)) visuals.Add(child);
        return visuals;
    }
}
