using SkiaSharp;
using Vantor.Engine;
using Vantor.Match3.Cells;
using Vantor.Match3.View;

namespace Vantor.Game.Tests.Match3.View;

[Collection(BoardViewCollection.Name)]
public sealed class BackdropTests
{
    static List<(int, int)> Cells(Tilemap map)
    {
        List<(int, int)> cells = [];
        for (int x = -2; x < 8; x++)
            for (int y = -2; y < 8; y++)
                if (map.GetTile(x, y) != null) cells.Add((x, y));
        return cells;
    }

    [Fact]
    public void A_full_board_has_an_outline_under_every_cell_and_a_checker_on_every_other()
    {
        using var stage = new BoardStage();
        stage.View.SetBoardData(BoardStage.Level("###\n###\n###"));
        var stack = stage.View.LayerStack!;
        Assert.Equal(9, Cells(((StrockTilemap)stack.Strock).Tilemap).Count);
        Assert.Equal([(0, 0), (0, 2), (1, 1), (2, 0), (2, 2)], Cells(((CheckerTilemap)stack.Checker).Tilemap));
        Assert.Empty(((MaskTilemap)stack.Mask).ActiveMasks);
    }

    [Fact]
    public void A_hole_gets_a_mask_and_no_backdrop_and_the_mask_is_reused_by_the_next_level()
    {
        using var stage = new BoardStage();
        stage.View.SetBoardData(BoardStage.Level("##.\n###", new Point(2, 1)));
        var stack = stage.View.LayerStack!;
        var mask = (MaskTilemap)stack.Mask;
        Assert.Single(mask.ActiveMasks);
        Assert.Equal(stack.CellToWorld(new Point(2, 1)) with { Z = 0 }, mask.ActiveMasks[0].Transform.Position);
        Assert.DoesNotContain((4, 2), Cells(((StrockTilemap)stack.Strock).Tilemap));
        Assert.Contains((2, 1), Cells(((CheckerTilemap)stack.Checker).Tilemap));

        stage.View.Dispose();
        Assert.Empty(mask.ActiveMasks);
        stage.View.SetBoardData(BoardStage.Level(".#"));
        Assert.Single(mask.ActiveMasks);
        Assert.Equal(1, mask.PooledCount);
    }

    [Fact]
    public void Spawner_cells_off_the_field_get_no_mask()
    {
        using var stage = new BoardStage();
        var level = BoardStage.Level("..\n#.\n##");
        level.cells![0 + 2 * 2].AddModule<Vantor.Match3.Cells.Modules.SpawnerModule>();
        stage.View.SetBoardData(level);
        var mask = (MaskTilemap)stage.View.LayerStack!.Mask;
        Assert.Equal(2, mask.ActiveMasks.Count);
    }

    [Fact]
    public void The_tray_picture_lies_under_the_visible_cells_and_leaves_a_hole_open()
    {
        using var stage = new BoardStage();
        // Cell (2, 1) is a hole at the board's top right; the board stands off the grid's origin.
        stage.View.SetBoardData(BoardStage.Level("##.\n###", new Point(2, 1)));
        var stack = stage.View.LayerStack!;
        var tray = ((StrockTilemap)stack.Strock).Tray;
        Assert.True(tray.Enabled);
        var pixels = tray.Sprite!.Texture.Pixels;
        SKColor At(Point cell)
        {
            var local = tray.Transform.InverseTransformPoint(stack.CellToWorld(cell));
            var x = (int)((local.X + pixels.Width / 2f / StrockTilemap.PixelsPerCell) * StrockTilemap.PixelsPerCell);
            var y = (int)((pixels.Height / 2f / StrockTilemap.PixelsPerCell - local.Y) * StrockTilemap.PixelsPerCell);
            return pixels.GetPixel(x, y);
        }
        foreach (var cell in (Point[])[new(0, 0), new(2, 0), new(0, 1), new(1, 1)]) Assert.Equal(255, At(cell).Alpha);
        Assert.Equal(0, At(new Point(2, 1)).Alpha);
    }

    /// <summary>The pieces' clip in cells (x0, x1, y0, y1): the top row of each is the board's top edge in its columns.</summary>
    public static TheoryData<string, (int, int, int, int)[]> ClipCases => new()
    {
        { "###\n###", [(0, 2, 0, 1)] },
        // The side columns stop a row lower: pieces there slide in from under the lower edge.
        { ".#.\n###\n###", [(0, 0, 0, 1), (1, 1, 0, 2), (2, 2, 0, 1)] },
        // A hole inside a column stays inside its clip: pieces fall across it in sight.
        { "###\n#.#\n###", [(0, 2, 0, 2)] },
        // A hole at a column's top end lowers that column's edge.
        { ".##\n###", [(0, 0, 0, 0), (1, 2, 0, 1)] },
    };

    [Theory]
    [MemberData(nameof(ClipCases))]
    public void Pieces_are_clipped_to_each_columns_runs_of_visible_cells(string rows, (int, int, int, int)[] expected)
    {
        var clips = MaskTilemap.ClipRects(BoardStage.Level(rows));
        Assert.Equal(expected.OrderBy(r => r).ToArray(), clips.Select(r => (r.X0, r.X1, r.Y0, r.Y1)).OrderBy(r => r).ToArray());
    }

    [Fact]
    public void The_pieces_clip_takes_only_the_pieces_and_leaves_what_stands_in_the_cells_drawn()
    {
        using var stage = new BoardStage();
        stage.View.SetBoardData(BoardStage.Level("##\n##"));
        var clip = Assert.Single(((MaskTilemap)stage.View.LayerStack!.Mask).Clips).GetComponent<SpriteMask>()!;
        Assert.True(clip.Covers(Vantor.Match3.View.Modules.BlockTemplate.SortingOrder));
        // Boosters under the piece, buckets, candles and booster rings over it are drawn outside masks.
        foreach (var order in (int[])[3, 5, 6]) Assert.False(clip.Covers(order), "order " + order);
    }

    [Fact]
    public void Only_a_piece_not_wholly_on_the_board_is_clipped()
    {
        using var stage = new BoardStage();
        stage.View.SetBoardData(BoardStage.Level(".#\n##"));
        var stack = stage.View.LayerStack!;
        var resting = stack.CellToWorld(new Point(0, 0));
        var up = stack.CellToWorld(new Point(0, 1)) - resting;
        Assert.Equal(MaskInteraction.None, MaskTilemap.PieceMasking(resting));
        // Coming in from above the left column, half over its top edge, and over the hole at its top.
        Assert.Equal(MaskTilemap.PieceClip, MaskTilemap.PieceMasking(resting + up * 0.5f));
        Assert.Equal(MaskTilemap.PieceClip, MaskTilemap.PieceMasking(resting + up));
        Assert.Equal(MaskInteraction.None, MaskTilemap.PieceMasking(stack.CellToWorld(new Point(1, 1))));
    }

    [Fact]
    public void A_piece_falling_across_a_hole_inside_its_column_is_drawn_whole()
    {
        using var stage = new BoardStage();
        stage.View.SetBoardData(BoardStage.Level("#\n.\n#"));
        var hole = stage.View.LayerStack!.CellToWorld(new Point(0, 1));
        Assert.Equal(4, MaskTilemap.Corners(hole));
        Assert.Equal(MaskInteraction.None, MaskTilemap.PieceMasking(hole));
    }
}
