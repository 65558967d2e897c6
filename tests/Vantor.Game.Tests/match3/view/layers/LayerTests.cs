/*
 * Covers the layers a LayerStack draws with and the choice of a view for a module. SetTile passes
 * a view to its layer: a tilemap layer draws a tile for it, an object layer lends it a pooled
 * scene object. Both count what is really shown in ActiveCells and find entries by view, so
 * clearing an unknown or already cleared view must change nothing. The closing tests check which
 * ModuleViewFactory row a module type gets and which view is then built.
 */
using System.Numerics;
using Vantor.Engine;
using Vantor.Match3.BoardModules;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.View;

namespace Vantor.Game.Tests.Match3.View;

[Collection(BoardViewCollection.Name)]
public sealed class LayerTests
{
    [Fact]
    public void A_tile_layer_counts_the_tiles_it_draws_and_keeps_the_first_order()
    {
        using var stage = new BoardStage();
        stage.View.SetBoardData(BoardStage.Level("###"));
        var stack = stage.View.LayerStack!;
        var glass = new TestTileView("glass2", order: 8);
        stack.SetTile(glass, 0, 0);
        stack.SetTile(new TestTileView("no-such-tile", order: 3), 1, 0);
        stack.SetTile(new TestTileView("glass1", visible: false), 2, 0);
        var layer = (TilemapLayer)stack.GetLayer("cover");
        Assert.Equal(8, layer.SortingOrder);
        // Three views were set but one counts: the second names an unknown tile and the third is
        // not visible. The order likewise stays at the first view's 8 despite the later 3.
        Assert.Equal(1, layer.ActiveCells);
        Assert.Null(layer.GetTile(1, 0));

        // A worn cover is drawn again with its new id at the same cell: still one tile.
        glass.Id = "glass1";
        stack.SetTile(glass, 0, 0);
        Assert.Equal(1, layer.ActiveCells);
        Assert.Equal("glass1", layer.GetTile(0, 0)!.Name);
        // A view reading its tile back finds the level tile's goal picture.
        Assert.Equal("glass", Assert.IsAssignableFrom<Vantor.Match3.BoardEditor.CellTile>(layer.GetTile(0, 0)).questSprite);

        // Only the first call removes anything. The repeat and the stranger, which has the same id
        // as the drawn tile but is another view, must not push the count below zero.
        layer.Clear(glass);
        layer.Clear(glass);
        layer.Clear(new TestTileView("glass1"));
        Assert.Equal(0, layer.ActiveCells);
        Assert.Equal(Point.None, layer.GetPosition(glass));
    }

    [Fact]
    public void A_sofa_tile_lies_over_its_extent_and_other_tiles_keep_their_place()
    {
        // The shift is half a cell for each cell beyond the first, positive along X and negative
        // along Y: 2 by 2 gives (0.5, -0.5), 2 by 1 only (0.5, 0), and a single cell does not
        // move.
        Assert.Equal(Matrix3x2.CreateTranslation(0.5f, -0.5f), TilemapLayer.SofaTransform(new Point(2, 2)));
        Assert.Equal(Matrix3x2.CreateTranslation(0.5f, 0f), TilemapLayer.SofaTransform(new Point(2, 1)));
        Assert.Equal(Matrix3x2.Identity, TilemapLayer.SofaTransform(new Point(1, 1)));
    }

    [Fact]
    public void An_object_layer_counts_real_objects_and_ignores_views_it_does_not_hold()
    {
        using var stage = new BoardStage();
        stage.View.SetBoardData(BoardStage.Level("##", new Point(2, 1)));
        var stack = stage.View.LayerStack!;
        var a = new TestObjectView();
        var b = new TestObjectView();
        stack.SetTile(a, 0, 0);
        stack.SetTile(b, 1, 0);
        var layer = stack.GetLayer("Thing");
        Assert.Equal(2, layer.ActiveCells);
        Assert.Equal(stack.CellToWorld(new Point(1, 0)), b.SceneObject!.Transform.Position);
        Assert.Equal(-1f, b.SceneObject.Transform.Position.Z);

        // Of these three clears only the first finds its view, so the count goes from 2 to 1.
        layer.Clear(a);
        layer.Clear(a);
        layer.Clear(new TestObjectView());
        Assert.Equal(1, layer.ActiveCells);
        // The cleared view still refers to its object, now switched off, which lets the test
        // recognise it when it is handed out again below.
        Assert.False(a.SceneObject!.ActiveSelf);

        // The freed object is handed out again rather than a new one made.
        var c = new TestObjectView();
        stack.SetTile(c, 0, 0);
        Assert.Same(a.SceneObject, c.SceneObject);

        // An object layer has no tiles to give, and disposing it returns every object still out.
        Assert.Null(layer.GetTile(0, 0));
        // Both b and c are still out here, c with the object that first belonged to a.
        layer.Dispose();
        Assert.Equal(0, layer.ActiveCells);
        Assert.False(b.SceneObject!.ActiveSelf);
        Assert.False(c.SceneObject!.ActiveSelf);
    }

    [Fact]
    public void Object_views_scale_in_one_a_frame_in_a_shuffled_order()
    {
        using var stage = new BoardStage();
        stage.View.SetBoardData(BoardStage.Level("##########"));
        var stack = stage.View.LayerStack!;
        List<TestObjectView> views = [];
        for (int x = 0; x < 10; x++)
        {
            var v = new TestObjectView();
            stack.SetTile(v, x, 0);
            views.Add(v);
        }
        var layer = stack.GetLayer("Thing");
        // Switches the objects off, so each one found active after Show has been started by it.
        layer.Hide();
        bool done = false;
        layer.Show(() => done = true);
        int started = 0;
        foreach (var v in views) if (v.SceneObject!.ActiveSelf) started++;
        // The first view starts within the Show call itself, before a frame has run. At one more
        // each frame, all ten have started long before the second is over.
        Assert.Equal(1, started);
        stage.Host.RunSeconds(1f);
        Assert.True(done);
    }

    [Fact]
    public void Missing_effects_and_missing_layers_are_reported_not_played()
    {
        using var stage = new BoardStage();
        stage.View.SetBoardData(BoardStage.Level("#"));
        var stack = stage.View.LayerStack!;
        // An unknown effect gives null, and ReleaseEffect accepts null, so a caller can pass the
        // result on unchecked. An unknown layer throws instead.
        Assert.Null(stack.PlayEffect(Vector3.Zero, "no-such-effect"));
        Assert.False(stack.ReleaseEffect(null));
        Assert.Throws<KeyNotFoundException>(() => stack.GetLayer("no-such-layer"));
    }

    /// <summary>
    /// Pairs a module with the type whose row it should use. A module may fall to a more general
    /// row, as GlassModule does with RestrictionModule, but one with its own row keeps it:
    /// LockQuestModule must not end up with LockModule's. Null means that no row applies.
    /// </summary>
    public static TheoryData<BaseModule, Type?> Rows => new()
    {
        { new JumboBoosteroModule(), typeof(BoosterModule) },
        { new BucketModule(), typeof(BucketModule) },
        { new LockQuestModule(), typeof(LockQuestModule) },
        { new LockModule(), typeof(LockModule) },
        { new GlassModule(), typeof(RestrictionModule) },
        { new IronWallModule(), typeof(IronWallModule) },
        { new BlockModule(), typeof(BlockModule) },
        { new SofaModule(), typeof(SofaModule) },
        { new SpawnerModule(), null },
        { new MeterSpawnerModule(), null },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_view_of_a_module_is_chosen_by_its_most_specific_row(BaseModule module, Type? row) =>
        Assert.Equal(row, ModuleViewFactory.RowOf(module.GetType()));

    [Fact]
    public void Floors_exits_and_spawners_get_their_own_views()
    {
        var data = new Vantor.Match3.BoardViewData();
        Assert.IsType<VisibleModuleView>(ModuleViewFactory.Create(new VisibleModule(), data));
        Assert.IsType<ExitModuleView>(ModuleViewFactory.Create(new ExitModule(), data));
        var spawner = ModuleViewFactory.Create(new SpawnerModule(), data);
        // A module without a row still gets a view, an invisible empty one, so callers need no
        // null check.
        Assert.IsType<EmptyModuleView>(spawner);
        Assert.False(spawner.Visible);
    }
}
