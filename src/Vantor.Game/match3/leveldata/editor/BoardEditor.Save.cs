/*
 * Turns the painted tilemaps into the level record and has the record encode itself. SaveLevel
 * takes the board's rectangle from the cell layer, calls BuildCell for each painted cell, gathers
 * the sofas in a second pass, and only then fills the record and serializes it. BuildCell derives
 * one base module from the cell tile's sprite and adds at most one module for each further layer.
 * Tile reads those layers and throws on a tile of the wrong class, while Made, Layered and Booster
 * give each module its id and, where needed, its layer and order.
 */
using Vantor.Engine;
using Vantor.Logger;
using Vantor.Match3.BoardModules;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;

namespace Vantor.Match3.BoardEditor;

public sealed partial class BoardEditor
{
    /// <summary>
    /// Builds the record's cells and sofas from the tilemaps and writes both encodings. Nothing is written when the
    /// cell layer is empty, when the last load lost something, or when a layer holds a tile of the wrong kind.
    /// </summary>
    public void SaveLevel()
    {
        if (LoadProblems.Count > 0)
            throw new InvalidOperationException(boardData.Title + " is not saved: the last load could not place " + string.Join(", ", LoadProblems));
        // The cell layer alone sets the board's size and corner; the other layers are read within
        // its rectangle.
        var bounds = cellTilemap.CellBounds;
        if (bounds.IsEmpty) throw new InvalidOperationException(boardData.Title + " is not saved: its cell layer is empty");
        int width = bounds.Width, height = bounds.Height;
        var cells = new Cell[width * height];
        List<SofaModule> sofas = [];
        for (int x = bounds.X; x < bounds.XMax; x++)
            for (int y = bounds.Y; y < bounds.YMax; y++)
            {
                var p = new Vector2Int(x, y);
                // Positions in the record count from the rectangle's corner: with bounds starting
                // at (-4, -3) and a width of 9, the tile at (-2, 0) becomes (2, 3) and goes to
                // index 2 + 3 * 9 = 29.
                var position = new Point(x - bounds.X, y - bounds.Y);
                // A hole in the board still gets a cell, with no modules, so that the array has an
                // entry at each index.
                var cell = cellTilemap.HasTile(p) ? BuildCell(p, position) : new Cell(position, []);
                cells[position.x + position.y * width] = cell;
            }
        // Sofas can span several cells, so they go into a list of the record's own, each at its
        // anchor cell, and not into a cell's modules.
        for (int x = bounds.X; x < bounds.XMax; x++)
            for (int y = bounds.Y; y < bounds.YMax; y++)
                // Anything but a sofa on the sofa layer is refused like a wrong tile elsewhere, not dropped unseen.
                if (Tile<SofaTile>(sofaTilemap, new Vector2Int(x, y)) is { } sofaTile)
                {
                    var sofa = new SofaModule { position = new Point(x - bounds.X, y - bounds.Y), size = sofaTile.size };
                    sofa.Setup(sofaTile.Name);
                    sofa.layerName = sofaTilemap!.GameObject.Name;
                    sofa.order = sofaTilemap.SortingOrder;
                    sofas.Add(sofa);
                }
        // The record is changed only after all layers were read, so a tile refused above leaves
        // its cells, sofas and size as they were.
        boardData.cells = cells;
        boardData.sofaList = sofas;
        boardData.width = width;
        boardData.height = height;
        boardData.boardOffset = new Point(bounds.X, bounds.Y);
        boardData.Serialize();
    }

    Cell BuildCell(Vector2Int p, Point position)
    {
        List<BaseModule> modules = [];
        bool host = false;
        // The caller has checked that a tile is here, so null from GetTile means a tile that is
        // not a CellTile.
        var baseTile = cellTilemap.GetTile<CellTile>(p) ?? throw WrongTile(cellTilemap, p);
        switch (baseTile.sprite)
        {
            case "spawner":
                modules.Add(Made(new SpawnerModule(), "spawner"));
                break;
            case "cross":
                var blocker = new InvisibleBlocker { Restriction = Copy(baseTile) };
                modules.Add(Made(blocker, "invisible-blocker"));
                break;
            case "Arrow":
                modules.Add(Made(new ExitModule(), "exit-tile"));
                break;
            // Any other sprite name, or none, makes an ordinary visible cell. The comparison is
            // case-sensitive, so "arrow" would end here and not at "Arrow".
            default:
                modules.Add(Made(new VisibleModule(), "background-tile"));
                // The module's id is the fixed "background-tile", so the flag is what remembers a
                // host. Loading paints "background-tile-booster-host" for it, whose name passes
                // this test again.
                host = baseTile.Name.Contains("booster", StringComparison.Ordinal);
                break;
        }
        if (Tile<BlockTile>(blockTilemap, p) is { } block)
            modules.Add(Made(new BlockModule { blockType = block.blockViewData.blockType, restrictionType = block.blockViewData.restrictionType }, block.Name));
        // A cannon keeps the layer name it already has and takes only the drawing order from the
        // map.
        if (Tile<SceneObjectTile>(cannonTilemap, p) is { } cannon)
            modules.Add(Layered(new CannonModule { direction = CannonDirection(cannon.sprite) }, cannon.Name, cannonTilemap!, keepLayer: true));
        if (Tile<BucketTile>(bucketTilemap, p) is { } bucket)
            modules.Add(Layered(new BucketModule { Restriction = Copy(bucket), color = bucket.color }, bucket.Name, bucketTilemap!, "BucketView"));
        if (Tile<BoosterTile>(boosterTilemap, p) is { } booster)
            modules.Add(Booster(booster.boosterType, position));
        if (Tile<CandleTile>(candleTilemap, p) is { } candle)
            modules.Add(Layered(new CandleModule { active = candle.candleIsOn, Restriction = Copy(candle) }, candle.Name, candleTilemap!, "CandleView"));
        if (Tile<CellTile>(meterTilemap, p) is { } meter)
            modules.Add(Made(new MeterSpawnerModule(), meter.Name));
        if (Tile<CellTile>(ironWallTilemap, p) is { } wall)
            modules.Add(Layered(new IronWallModule { Restriction = Copy(wall) }, wall.Name, ironWallTilemap!));
        if (Tile<CellTile>(woodTilemap, p) is { } wood)
            modules.Add(Layered(new WoodIronModule { Restriction = Copy(wood) }, wood.Name, woodTilemap!));
        if (Tile<CellTile>(glassTilemap, p) is { } glass)
            modules.Add(Layered(new GlassModule { Restriction = Copy(glass) }, glass.Name, glassTilemap!));
        if (Tile<CellTile>(grassTilemap, p) is { } grass)
            modules.Add(Layered(new GrassModule { Restriction = Copy(grass) }, grass.Name, grassTilemap!));
        // The id and layer name are the same for all chains; the colour is kept in the module, and
        // loading joins layer name and colour to find the tile again.
        if (Tile<LockTile>(lockTilemap, p) is { } chain)
            modules.Add(Layered(new LockModule { Restriction = Copy(chain), color = chain.blockColor }, "lock-tile", lockTilemap!, "lock-tile"));
        if (Tile<CellTile>(lockQuestTilemap, p) is { } quest)
            modules.Add(Layered(new LockQuestModule { Restriction = Copy(quest) }, quest.Name, lockQuestTilemap!));
        if (Tile<CellTile>(parquetTilemap, p) is { } parquet)
        {
            var module = Made(new ParquetModule(), parquet.Name);
            module.layerName = parquetTilemap!.GameObject.Name;
            modules.Add(module);
        }
        return new Cell(position, modules) { IsBoosterHost = host };
    }

    static T Made<T>(T module, string id) where T : BaseModule
    {
        module.Setup(id);
        return module;
    }

    /// <summary>
    /// Layer name and order are assigned after Setup, so these values are the ones that stand.
    /// Without an explicit name the layer object's own is used, such as "glass".
    /// </summary>
    static T Layered<T>(T module, string id, Tilemap map, string? layerName = null, bool keepLayer = false) where T : BaseModule
    {
        module.Setup(id);
        if (!keepLayer) module.layerName = layerName ?? map.GameObject.Name;
        module.order = map.SortingOrder;
        return module;
    }

    static BoosterModule Booster(BoosterType type, Point position)
    {
        if (type is BoosterType.None or BoosterType.Hammer)
            throw new InvalidOperationException("a level cannot start with a " + type + " booster, at " + position);
        EngineLog.Info("Add booster with type " + type + " to cell at " + position);
        // The record needs only the kind and the id; the booster's behaviour is made when a board holds it.
        var module = new BoosterModule();
        module.Setup(type.ToString());
        module.BoosterType = type;
        // Loading searches for the booster's tile by this id, and tile names are compared exactly,
        // so the lower-case form has to match the tile's name.
        module.id = type.ToString().ToLowerInvariant();
        return module;
    }

    /// <summary>The direction a cannon's sprite name shows; "up" is asked first, and none of the words gives None.</summary>
    public static Direction CannonDirection(string? sprite)
    {
        if (sprite == null) return Direction.None;
        foreach (var (word, side) in LevelTileSet.CannonSides)
            if (sprite.Contains(word, StringComparison.Ordinal)) return side;
        return Direction.None;
    }

    // Cells that share a tile must not share its health.
    static Restriction Copy(CellTile tile) => tile.restriction?.Copy() ?? new Restriction();

    /// <summary>
    /// A missing layer or an empty cell gives null, which callers take as no module. The class test
    /// accepts derived tiles: a FlowerTile passes on the block layer, while a plain CellTile there
    /// throws.
    /// </summary>
    static T? Tile<T>(Tilemap? map, Vector2Int p) where T : CellTile
    {
        if (map == null || !map.HasTile(p)) return null;
        return map.GetTile(p) as T ?? throw WrongTile(map, p);
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write it after "?? throw".
    /// </summary>
    static InvalidOperationException WrongTile(Tilemap map, Vector2Int p) =>
        new("the tile " + map.GetTile(p) + " at " + p + " does not belong on the " + map.GameObject.Name + " layer");
}
