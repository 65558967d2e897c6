/*
 * Covers tile storage by cell, terrain tiles that depend on their neighbours, and drawing through
 * a sprite mask. Map builds a world holding one object with a Tilemap and its TilemapRenderer;
 * tests place tiles with SetTile or by palette name and read sprites, bounds and data back without
 * stepping the world. The last test renders a map into a software surface and reads its pixels.
 */
using System.Numerics;
using SkiaSharp;

namespace Vantor.Engine.Tests.Tilemaps;

public class TilemapTests
{
    /// <summary>
    /// These sprites share one white texture, so tests tell them apart by name.
    /// </summary>
    static Sprite Picture(string name) => new(name, Textures.White, Textures.WhiteSource, 0.02f);

    static Tilemap Map(out World world)
    {
        world = new World(new ManualClocks(new DateTime(2026, 1, 1)));
        var o = new GameObject("Board", world: world);
        var map = o.AddComponent<Tilemap>();
        o.AddComponent<TilemapRenderer>().SortingOrder = 3;
        return map;
    }

    [Fact]
    public void Cells_hold_tiles_by_position_with_bounds_lookup_and_per_cell_tint()
    {
        var map = Map(out _);
        var floor = new Tile("floor", Picture("floor-a"));
        Assert.True(map.CellBounds.IsEmpty);
        map.Palette.Add(floor);
        map.PaintTile(new(2, -1), "floor");
        map.SetTile(new(5, 3), floor);
        // An unknown name throws and leaves (0, 0) empty; a tile there would widen the bounds
        // checked below.
        Assert.Throws<KeyNotFoundException>(() => map.PaintTile(new(0, 0), "wall"));
        map.SetColor(new(5, 3), new Color(10, 20, 30));

        // Columns 2 to 5 and rows -1 to 3, both ends counted, make 4 by 5.
        Assert.Equal(new RectInt(2, -1, 4, 5), map.CellBounds);
        Assert.Equal("floor", map.GetTile(new(2, -1))!.Name);
        Assert.Equal("floor-a", map.GetSprite(new(5, 3))!.Name);
        Assert.Null(map.GetTile(new(3, 3)));
        Assert.Equal(new Color(10, 20, 30), map.GetColor(new(5, 3)));
        Assert.Equal(3, map.SortingOrder);

        map.SetTile(new(5, 3), null);
        Assert.Equal(new RectInt(2, -1, 1, 1), map.CellBounds);
        // World positions round down, not towards zero: -0.01 lies in row -1. The way back gives
        // the cell's centre.
        Assert.Equal(new Vector2Int(2, -1), map.WorldToCell(new Vector3(2.99f, -0.01f, 0)));
        Assert.Equal(new Vector3(2.5f, -0.5f, 0), map.CellToWorld(new(2, -1)));
    }

    /// <summary>
    /// Sides add up as bits: 1 up, 2 right, 4 down, 8 left. Turns are quarter turns clockwise, so 3
    /// (up and right) is an unturned corner and 6 (right and down) the same corner turned once.
    /// </summary>
    [Theory]
    [InlineData(0, TerrainShape.Isolated, 0)]
    [InlineData(1, TerrainShape.End, 0)]   // up
    [InlineData(2, TerrainShape.End, 1)]   // right
    [InlineData(8, TerrainShape.End, 3)]   // left
    [InlineData(5, TerrainShape.Straight, 0)]
    [InlineData(10, TerrainShape.Straight, 1)]
    [InlineData(3, TerrainShape.Corner, 0)] // up and right
    [InlineData(6, TerrainShape.Corner, 1)] // right and down
    [InlineData(9, TerrainShape.Corner, 3)] // left and up
    [InlineData(11, TerrainShape.Tee, 3)]   // left, up, right
    [InlineData(15, TerrainShape.Cross, 0)]
    public void Terrain_picks_its_shape_and_turn_from_the_joined_sides(int sides, TerrainShape shape, int turns)
    {
        Assert.Equal((shape, turns), TerrainTile.Shape(sides));
    }

    [Fact]
    public void Terrain_tiles_refresh_their_neighbours_when_one_is_placed_or_removed()
    {
        var map = Map(out _);
        var wall = new TerrainTile("wall") { Isolated = Picture("dot"), End = Picture("end"), Straight = Picture("line"), Corner = Picture("bend") };
        map.SetTile(new(0, 0), wall);
        Assert.Equal("dot", map.GetSprite(new(0, 0))!.Name);
        map.SetTile(new(1, 0), wall);
        Assert.Equal("end", map.GetSprite(new(0, 0))!.Name);
        map.SetTile(new(-1, 0), wall);
        Assert.Equal("line", map.GetSprite(new(0, 0))!.Name);
        var turned = Vector2.Transform(Vector2.UnitY, map.GetTileData(new(0, 0)).Transform);
        Assert.Equal(1, turned.X, 4); // upright line turned a quarter clockwise: now across

        map.SetTile(new(-1, 0), null);
        // Right and up are now joined, 2 + 1 = 3, which picks the corner.
        map.SetTile(new(0, 1), wall);
        Assert.Equal("bend", map.GetSprite(new(0, 0))!.Name);
    }

    [Fact]
    public void A_tilemap_draws_each_cell_at_its_place_and_a_sprite_mask_clips_it()
    {
        var map = Map(out var world);
        var red = new Tile("red", Picture("red")) { Color = new Color(255, 0, 0) };
        for (var x = -3; x < 3; x++) map.SetTile(new(x, 0), red);
        var renderer = map.GetComponent<TilemapRenderer>()!;
        renderer.MaskInteraction = MaskInteraction.VisibleInsideMask;
        var mask = new GameObject("Mask", world: world).AddComponent<SpriteMask>();
        mask.Size = new Vector2(2, 2); // x from -1 to 1

        using var surface = new SoftwareRenderer(192, 108);
        // PixelAt is given screen positions, not surface pixels: at 100 units a cell, x 1010 is
        // the middle of cell (0, 0) though the surface is 192 wide.
        new SceneRenderer().Render(world, surface);
        // Cell (0, 0) spans x 960..1060 on the screen; cell (2, 0) is outside the mask.
        Assert.Equal(new Color(255, 0, 0), surface.PixelAt(new(1010, 590)));
        Assert.Equal(new Color(255, 0, 0), surface.PixelAt(new(910, 590)));
        Assert.Equal(Color.Black, surface.PixelAt(new(1210, 590)));
        // Inside the mask, but in row -1, which has no tiles.
        Assert.Equal(Color.Black, surface.PixelAt(new(1010, 490)));
    }
}
