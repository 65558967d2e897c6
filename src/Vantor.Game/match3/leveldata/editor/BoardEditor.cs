using Vantor.Engine;
using Vantor.Logger;
using Vantor.Match3.BoardModules;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.LevelData;
using Vantor.Serialization;

namespace Vantor.Match3.BoardEditor;

/// <summary>
/// Turns the painted layer tilemaps of a level into its record, in both encodings, and a record back into the
/// tilemaps. A load that could not place everything refuses to be saved over the record it came from.
/// </summary>
public sealed partial class BoardEditor
{
    public Tilemap cellTilemap;
    public Tilemap? blockTilemap, sofaTilemap, glassTilemap, woodTilemap, grassTilemap, cannonTilemap, ironWallTilemap,
        bucketTilemap, boosterTilemap, candleTilemap, lockTilemap, lockQuestTilemap, parquetTilemap, meterTilemap;
    public BoardData boardData;
    /// <summary>Every tile, searched by name when a level is loaded.</summary>
    public List<CellTile> allTiles;

    /// <summary>What the last load could not place; while it holds anything, saving is refused.</summary>
    public List<string> LoadProblems { get; } = [];

    readonly World _world;

    /// <param name="world">The world that holds the layer objects; without one the editor keeps a world of its own
    /// and leaves the current world as it was.</param>
    public BoardEditor(BoardData boardData, List<CellTile> allTiles, World? world = null)
    {
        MessagePackStartup.Initialize();
        this.boardData = boardData;
        this.allTiles = allTiles;
        var current = World.Current;
        _world = world ?? new World();
        World.Current = current;
        cellTilemap = Layer("cell", LayerOrders.Cell);
        blockTilemap = Layer(BlockModule.LayerName, LayerOrders.Block);
        sofaTilemap = Layer("sofa", LayerOrders.Sofa);
        glassTilemap = Layer("glass", LayerOrders.Glass);
        woodTilemap = Layer("wood", LayerOrders.Wood);
        grassTilemap = Layer("grass", LayerOrders.Grass);
        cannonTilemap = Layer(CannonModule.LayerName, LayerOrders.Cannon);
        ironWallTilemap = Layer("iron-wall", LayerOrders.IronWall);
        bucketTilemap = Layer("BucketView", LayerOrders.Bucket);
        boosterTilemap = Layer(BoosterModule.LayerName, LayerOrders.Booster);
        candleTilemap = Layer("CandleView", LayerOrders.Candle);
        lockTilemap = Layer("lock-tile", LayerOrders.Lock);
        lockQuestTilemap = Layer("lock-quest", LayerOrders.LockQuest);
        parquetTilemap = Layer(ParquetModule.Id, LayerOrders.Parquet);
        meterTilemap = Layer("meter", LayerOrders.Meter);
    }

    Tilemap Layer(string name, int order)
    {
        var holder = new GameObject(name, null, _world);
        var map = holder.AddComponent<Tilemap>();
        holder.AddComponent<TilemapRenderer>().SortingOrder = order;
        return map;
    }

    /// <summary>The layers in their fixed order, the cell layer first.</summary>
    public IEnumerable<Tilemap> Layers()
    {
        yield return cellTilemap;
        foreach (var map in new[] { blockTilemap, sofaTilemap, glassTilemap, woodTilemap, grassTilemap, cannonTilemap, ironWallTilemap,
            bucketTilemap, boosterTilemap, candleTilemap, lockTilemap, lockQuestTilemap, parquetTilemap, meterTilemap })
            if (map != null) yield return map;
    }

    public CellTile? FindTile(string name)
    {
        foreach (var tile in allTiles)
            if (tile.Name == name) return tile;
        return null;
    }

    public void ClearLevel()
    {
        EngineLog.Info("Clear Level");
        foreach (var map in Layers()) map.ClearAllTiles();
    }

    /// <summary>Loads the MessagePack copy, falling back to the JSON one, and saves when nothing was lost.</summary>
    public void TryToLoad()
    {
        try { LoadLevel(true); }
        catch (Exception e)
        {
            EngineLog.Info(string.Format("Deserialization with MessagePack fail. trying to use json. ERROR:\n{0}", e.Message));
            LoadLevel(false);
        }
        SaveLevel();
    }

    public void TryToLoadAndResave()
    {
        TryToLoad();
        SaveLevel();
    }

    public void LoadLevel_MessagePack() => LoadLevel(true);

    public void LoadLevel_Json() => LoadLevel(false);

    public void ResaveLevel_MessagePack() => Resave(true);

    public void ResaveLevel_Json() => Resave(false);

    void Resave(bool withMessagePack)
    {
        EngineLog.Info("Resave Level");
        LoadLevel(withMessagePack);
        SaveLevel();
    }
}
