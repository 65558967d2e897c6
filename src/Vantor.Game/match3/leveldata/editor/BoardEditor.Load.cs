/*
 * Paints a stored level record into the editor's tilemaps, one layer for most kinds of module.
 * LoadLevel empties the layers, decodes the record, then walks its cells and lets Place find a
 * tile by each module's id; chains and sofas are looked up separately. The list named placed
 * collects what was painted in one cell, and whatever is left over goes to Problem. Problem fills
 * LoadProblems, which SaveLevel checks, so one unplaced module blocks saving until another load
 * starts the list afresh.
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
    /// Rebuilds the tilemaps from one stored form of the record. Every module that finds no tile is reported and
    /// kept in <see cref="LoadProblems"/>, so that a save cannot quietly drop it.
    /// </summary>
    public void LoadLevel(bool withMessagePack)
    {
        ClearLevel();
        // TryToLoad may call this again after a failed decode, so problems of the first attempt
        // must not count against the second.
        LoadProblems.Clear();
        EngineLog.Info(string.Format("BoardEditor: LoadLevel with messagepack? {0}", withMessagePack));
        boardData.Deserialize(withMessagePack);
        var cells = boardData.cells!;
        var offset = boardData.boardOffset;
        for (int c = 0; c < boardData.width; c++)
            for (int r = 0; r < boardData.height; r++)
            {
                var cell = cells[c + r * boardData.width];
                // The offset puts the board back where it was painted: with offset (-4, -3),
                // column 2 of row 3 lands on (-2, 0).
                var q = new Vector2Int(c + offset.x, r + offset.y);
                List<BaseModule> placed = [];
                Place<VisibleModule>(cell, cellTilemap, q, placed);
                // Being a booster host is a flag of the cell, not a module, so the tile's name
                // must carry it to the next save. This has to follow the Place call above, which
                // would paint the plain tile over it.
                if (cell.IsBoosterHost && cell.Contains<VisibleModule>() && FindTile("background-tile-booster-host") is { } hostTile)
                    cellTilemap.SetTile(q, hostTile);
                Place<SpawnerModule>(cell, cellTilemap, q, placed);
                Place<ExitModule>(cell, cellTilemap, q, placed);
                Place<InvisibleBlocker>(cell, cellTilemap, q, placed);
                Place<BlockModule>(cell, blockTilemap, q, placed);
                Place<GlassModule>(cell, glassTilemap, q, placed);
                Place<WoodIronModule>(cell, woodTilemap, q, placed);
                Place<GrassModule>(cell, grassTilemap, q, placed);
                Place<CannonModule>(cell, cannonTilemap, q, placed);
                Place<IronWallModule>(cell, ironWallTilemap, q, placed);
                Place<BucketModule>(cell, bucketTilemap, q, placed);
                Place<BoosterModule>(cell, boosterTilemap, q, placed);
                Place<CandleModule>(cell, candleTilemap, q, placed);
                if (cell.GetModule<LockModule>() is { } chain)
                {
                    // Chains are saved with one id for all colours, so the tile is found by layer
                    // name and colour instead.
                    var name = chain.layerName + "-" + LevelTileSet.Lower(chain.color);
                    if (chain.id == null) Problem(nameof(LockModule) + " is missing id");
                    else if (lockTilemap != null && FindTile(name) is { } tile) { lockTilemap.SetTile(q, tile); placed.Add(chain); }
                    else Problem("Could not find tile with tileName: " + name);
                }
                Place<LockQuestModule>(cell, lockQuestTilemap, q, placed);
                Place<ParquetModule>(cell, parquetTilemap, q, placed);
                Place<MeterSpawnerModule>(cell, meterTilemap, q, placed);
                // Catches modules of a class that no step above handles. One that Place already
                // reported is listed again, since only painted modules enter placed.
                foreach (var module in cell.GetModules())
                    if (!placed.Contains(module)) Problem(module.GetType().Name + " at " + cell.position + " has no layer");
            }
        foreach (var sofa in boardData.sofaList ?? [])
        {
            var q = new Vector2Int(offset.x + sofa.position.x, offset.y + sofa.position.y);
            if (sofaTilemap != null && FindTile(sofa.id) is SofaTile tile)
            {
                // The sofa's picture spans its cells from the anchor: the cell carries the tile's placement.
                sofaTilemap.SetTile(q, tile);
                sofaTilemap.SetTransform(q, tile.Placement);
                sofaTilemap.RefreshTile(q);
            }
            else Problem("Could not find tile with id: " + sofa.id);
        }
        // The tilemaps now hold the level; the record keeps only its stored forms.
        boardData.cells = null;
        boardData.sofaList = null;
    }

    /// <summary>
    /// A cell without the module is normal and returns silently; only a module that is present but
    /// cannot be painted is a problem.
    /// </summary>
    void Place<T>(Cell cell, Tilemap? layer, Vector2Int q, List<BaseModule> placed) where T : BaseModule
    {
        var module = cell.GetModule<T>();
        if (module == null) return;
        if (module.id == null) { Problem(typeof(T).Name + " is missing id"); return; }
        var tile = FindTile(module.id);
        if (tile == null || layer == null)
        {
            Problem("Could not find tile with id: " + module.id);
            layer?.SetTile(q, null);
            return;
        }
        layer.SetTile(q, tile);
        placed.Add(module);
    }

    void Problem(string message)
    {
        EngineLog.Error(message);
        LoadProblems.Add(message);
    }
}
