/*
 * Checks the path from painted tilemaps to a stored level and back. Tests paint tiles by name,
 * call SaveLevel to fill the editor's boardData with JSON and MessagePack copies, then either
 * deserialize that record to look at cells or call LoadLevel to repaint the maps. Painted builds
 * the shared sample field and Tiles turns the maps into comparable text. The order of calls
 * matters: cells are read after a save and a Deserialize, and a load that reports problems blocks
 * the next save.
 */
using Vantor.Engine;
using Vantor.Match3;
using Vantor.Match3.BoardEditor;
using Vantor.Match3.BoardModules;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Headless;

namespace Vantor.Game.Tests.Match3.LevelData;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, so these tests do not
/// overlap with others that name this collection.
/// </summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public class BoardEditorTests
{
    static BoardEditor Editor() => new(new BoardData { name = "painted" }, LevelTileSet.Create(BlockCatalogue.Create()));

    /// <summary>
    /// A misspelt tile name throws here, because painting null would leave a gap that shows up
    /// later as a puzzling assertion.
    /// </summary>
    static void Paint(BoardEditor editor, Tilemap? map, int x, int y, string tile) =>
        map!.SetTile(new Vector2Int(x, y), editor.FindTile(tile) ?? throw new ArgumentException("no tile " + tile));

    /// <summary>A 3 x 3 field at (-3, -2) with a spawner row on top and something on every layer.</summary>
    static BoardEditor Painted()
    {
        // The field spans x -3 to -1 and y -2 to 1, so saving shifts positions by (3, 2). The lock
        // at (-1, -1), for example, lands on cell (2, 1), which is index 2 + 1 * 3 = 5.
        var e = Editor();
        for (int x = -3; x < 0; x++)
        {
            Paint(e, e.cellTilemap, x, 1, "spawner");
            for (int y = -2; y < 1; y++) Paint(e, e.cellTilemap, x, y, "background-tile");
        }
        // Replaces the plain floor tile the loop put here, so it has to come after the loop. The
        // rainbow booster below is painted on this same cell.
        Paint(e, e.cellTilemap, -2, -2, "background-tile-booster-host");
        Paint(e, e.blockTilemap, -3, -2, "simple-red");
        Paint(e, e.blockTilemap, -1, -1, "box-cyan");
        Paint(e, e.glassTilemap, -3, -2, "glass2");
        Paint(e, e.woodTilemap, -2, 0, "wood3");
        Paint(e, e.grassTilemap, -1, 0, "grass1");
        Paint(e, e.cannonTilemap, -3, 0, "cannon-left");
        Paint(e, e.ironWallTilemap, -2, -1, "iron-wall-right2");
        Paint(e, e.bucketTilemap, -1, -2, "bucket-purple1");
        Paint(e, e.boosterTilemap, -2, -2, "rainbow");
        Paint(e, e.candleTilemap, -3, -1, "candle_off");
        Paint(e, e.lockTilemap, -1, -1, "lock-tile-yellow");
        Paint(e, e.lockQuestTilemap, -2, 0, "lock-quest");
        Paint(e, e.parquetTilemap, -3, -2, "parquet");
        Paint(e, e.meterTilemap, -1, 0, "meter-source");
        Paint(e, e.sofaTilemap, -3, 0, "sofa_rect");
        return e;
    }

    /// <summary>
    /// Walks layers, then x, then y, and skips empty positions, so two lists are equal when the
    /// same tiles stand at the same places on the same layers. XMax and YMax are exclusive.
    /// </summary>
    static List<string> Tiles(BoardEditor e)
    {
        List<string> all = [];
        foreach (var map in e.Layers())
        {
            var b = map.CellBounds;
            for (int x = b.X; x < b.XMax; x++)
                for (int y = b.Y; y < b.YMax; y++)
                    if (map.GetTile(x, y) is { } t) all.Add($"{map.GameObject.Name} {x},{y} {t.Name}");
        }
        return all;
    }

    [Fact]
    public void Saving_places_the_painted_area_at_the_origin_and_keeps_its_offset()
    {
        var e = Painted();
        e.SaveLevel();
        var level = e.boardData;
        // Three floor rows and the spawner row give the height of 4. The offset keeps the lowest
        // painted corner, from which a load can put the tiles back where they were.
        Assert.Equal((3, 4, new Point(-3, -2)), (level.width, level.height, level.boardOffset));
        // The host tile at (-2, -2) becomes cell (1, 0), hence index 1.
        Assert.Equal([1], level.boosterHostCells);
        // SaveLevel leaves the cells in encoded form, so they must be deserialized before
        // level.cells is read.
        level.Deserialize(false);
        var first = level.cells![0];
        Assert.Equal(new Point(0, 0), first.position);
        Assert.Equal("simple-red", first.GetModule<BlockModule>()!.id);
        Assert.Equal(("glass2", 2, LevelTileSet.MaxHealth - 1), (first.GetModule<GlassModule>()!.id, first.GetModule<GlassModule>()!.Restriction.health, 2));
        Assert.Equal("parquet", first.GetModule<ParquetModule>()!.layerName);
        var host = level.cells[1];
        Assert.True(host.IsBoosterHost);
        Assert.Equal(("rainbow", BoosterType.Rainbow), (host.GetModule<BoosterModule>()!.id, host.GetModule<BoosterModule>()!.BoosterType));
        var chained = level.cells[2 + 1 * 3];
        // The colour in the tile name goes into the module's color, while id and layerName hold
        // the shared "lock-tile".
        Assert.Equal((BlockColor.Yellow, "lock-tile", "lock-tile"), (chained.GetModule<LockModule>()!.color, chained.GetModule<LockModule>()!.id, chained.GetModule<LockModule>()!.layerName));
        Assert.Equal(Direction.Left, level.cells[0 + 2 * 3].GetModule<CannonModule>()!.direction);
        Assert.Equal(LayerOrders.Glass, first.GetModule<GlassModule>()!.order);
        Assert.True(level.cells[0 + 3 * 3].Contains<SpawnerModule>());
        // The sofa is kept in sofaList with its own position and size: painted at (-3, 0), it is
        // stored at (0, 2) and measures 2 by 1.
        var sofa = Assert.Single(level.sofaList!);
        Assert.Equal((new Point(0, 2), new Point(2, 1), "sofa_rect"), (sofa.position, sofa.size, sofa.id));
    }

    [Fact]
    public void Covers_on_cells_that_share_a_tile_do_not_share_health()
    {
        var e = Editor();
        Paint(e, e.cellTilemap, 0, 0, "background-tile");
        Paint(e, e.cellTilemap, 1, 0, "background-tile");
        Paint(e, e.glassTilemap, 0, 0, "glass1");
        Paint(e, e.glassTilemap, 1, 0, "glass1");
        e.SaveLevel();
        e.boardData.Deserialize(false);
        // Breaking one glass must leave both its neighbour and the tile it was painted from at
        // health 1. A shared Restriction would drop them to 0 together.
        e.boardData.cells![0].GetModule<GlassModule>()!.Restriction.health = 0;
        Assert.Equal(1, e.boardData.cells[1].GetModule<GlassModule>()!.Restriction.health);
        Assert.Equal(1, ((CellTile)e.FindTile("glass1")!).restriction!.health);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Loading_a_saved_level_paints_the_same_tiles_and_saves_the_same_bytes(bool withMessagePack)
    {
        var e = Painted();
        var painted = Tiles(e);
        e.SaveLevel();
        // The encoded forms are taken before loading, because the second save replaces them on the
        // same boardData.
        var (json, bytes, sofas) = (e.boardData.cellDataJson, e.boardData.cellsData, e.boardData.sofaDataJson);
        e.LoadLevel(withMessagePack);
        Assert.Empty(e.LoadProblems);
        Assert.Equal(painted, Tiles(e));
        e.SaveLevel();
        Assert.Equal(json, e.boardData.cellDataJson);
        Assert.Equal(bytes, e.boardData.cellsData);
        Assert.Equal(sofas, e.boardData.sofaDataJson);
    }

    [Fact]
    public void Tiles_give_their_tint_and_placement_and_a_loaded_sofa_keeps_its_tiles_placement()
    {
        var e = Painted();
        var sofa = (SofaTile)e.FindTile("sofa_rect")!;
        // FindTile hands out the tile the editor paints with, so changes made here reach the level
        // when LoadLevel places that tile again.
        sofa.scale = new System.Numerics.Vector2(2f, 1f);
        sofa.offsetPosition = new System.Numerics.Vector3(0.5f, -0.25f, 0f);
        var wall = (IronWallTile)e.FindTile("iron-wall-right2")!;
        wall.rotation = new System.Numerics.Vector3(0f, 0f, 90f);
        wall.offsetPosition = new System.Numerics.Vector3(0.4f, 0f, 0f);
        e.SaveLevel();
        e.LoadLevel(true);
        Assert.Equal(sofa.Placement, e.sofaTilemap!.GetTransform(new Vector2Int(-3, 0)));
        e.lockTilemap!.RefreshTile(new Vector2Int(-1, -1));
        Assert.Equal(Vantor.Match3.View.Modules.BlockColors.Bright(BlockColor.Yellow), e.lockTilemap.GetTileData(new Vector2Int(-1, -1)).Color);
        e.ironWallTilemap!.RefreshTile(new Vector2Int(-2, -1));
        // The turn is applied before the shift: (1, 0) turned by 90 degrees is (0, 1), and adding
        // 0.4 to x gives (0.4, 1). Shifting first would give (0, 1.4).
        var turned = System.Numerics.Vector2.Transform(System.Numerics.Vector2.UnitX, e.ironWallTilemap.GetTileData(new Vector2Int(-2, -1)).Transform);
        Assert.Equal(0.4f, turned.X, 3);
        Assert.Equal(1f, turned.Y, 3);
    }

    [Fact]
    public void A_hole_in_the_cell_layer_is_an_empty_cell_whatever_lies_above_it()
    {
        var e = Editor();
        Paint(e, e.cellTilemap, 0, 0, "background-tile");
        Paint(e, e.cellTilemap, 2, 0, "background-tile");
        // The block stands over x = 1, where the cell layer has no tile. The width still runs from
        // 0 to 2, so the hole becomes cell 1 and the block is dropped.
        Paint(e, e.blockTilemap, 1, 0, "simple-red");
        e.SaveLevel();
        e.boardData.Deserialize(true);
        Assert.Empty(e.boardData.cells![1].GetModules());
        Assert.False(e.boardData.cells[1].IsVisible);
    }

    /// <summary>
    /// A name with two direction words, such as "cannon-up-left", gives Top and not Left. A name
    /// without one, or null, gives None.
    /// </summary>
    [Theory]
    [InlineData("cannon-up-left", Direction.Top)]
    [InlineData("cannon-down", Direction.Bottom)]
    [InlineData("cannon-right", Direction.Right)]
    [InlineData("cannon", Direction.None)]
    [InlineData(null, Direction.None)]
    public void A_cannon_faces_the_first_direction_word_of_its_sprite(string? sprite, Direction expected) =>
        Assert.Equal(expected, BoardEditor.CannonDirection(sprite));

    [Fact]
    public void Nothing_is_saved_from_an_empty_cell_layer_or_a_wrong_tile()
    {
        var e = Editor();
        // A marker that must outlast the four refused saves, which shows that SaveLevel checks the
        // layers before it writes the JSON.
        e.boardData.cellDataJson = "kept";
        Assert.Throws<InvalidOperationException>(e.SaveLevel);
        Paint(e, e.cellTilemap, 0, 0, "background-tile");
        Paint(e, e.blockTilemap, 0, 0, "glass1");
        Assert.Throws<InvalidOperationException>(e.SaveLevel);
        // Clearing the layer leaves the next wrong tile as the sole reason for the next refusal.
        e.blockTilemap!.ClearAllTiles();
        e.boosterTilemap!.SetTile(new Vector2Int(0, 0), new BoosterTile("hammer", BoosterType.Hammer));
        Assert.Throws<InvalidOperationException>(e.SaveLevel);
        e.boosterTilemap.ClearAllTiles();
        // A sofa layer holding something else would lose it without a word.
        Paint(e, e.sofaTilemap, 0, 0, "glass1");
        Assert.Throws<InvalidOperationException>(e.SaveLevel);
        Assert.Equal("kept", e.boardData.cellDataJson);
    }

    [Fact]
    public void A_load_that_loses_a_module_refuses_to_save_over_the_record()
    {
        var e = Painted();
        e.SaveLevel();
        // Damages the JSON copy alone. LoadLevel(false) reads that copy, fails to find glass9 and
        // records the problem, while the bytes still name glass2.
        e.boardData.cellDataJson = e.boardData.cellDataJson!.Replace("\"glass2\"", "\"glass9\"");
        var bytes = e.boardData.cellsData;
        e.LoadLevel(false);
        Assert.Contains("Could not find tile with id: glass9", e.LoadProblems);
        Assert.Throws<InvalidOperationException>(e.SaveLevel);
        Assert.Equal(bytes, e.boardData.cellsData);
        // The stored MessagePack copy is still whole, and loading it clears the refusal.
        e.LoadLevel(true);
        Assert.Empty(e.LoadProblems);
        e.SaveLevel();
    }

    [Fact]
    public void Try_to_load_falls_back_to_json_when_the_bytes_are_damaged_and_saves_both_anew()
    {
        var e = Painted();
        e.SaveLevel();
        var good = e.boardData.cellsData!;
        // The range copies the first ten bytes into a new array, so good stays whole for the
        // comparison below.
        e.boardData.cellsData = good[..10];
        // The cut bytes cannot be decoded, so the level comes from JSON and is saved again, which
        // restores cellsData to its full content.
        e.TryToLoad();
        Assert.Equal(good, e.boardData.cellsData);
        Assert.NotEmpty(Tiles(e));
    }
}
