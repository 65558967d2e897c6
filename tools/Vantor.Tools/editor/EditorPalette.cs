using Vantor.Match3.BoardEditor;
using Vantor.Match3.Cells.Modules;

namespace Vantor.Tools.Editor;

/// <summary>One layer of the board as the editor offers it: the tilemap's name, a short caption and its tiles.</summary>
public sealed record PaletteLayer(string Name, string Caption, List<CellTile> Tiles);

/// <summary>
/// The editor's palette: every layer of the board editor with the tiles that belong on it, told apart by the
/// tile's class and name, so that a tile can only be painted where a save accepts it.
/// </summary>
public static class EditorPalette
{
    public const string CellLayer = "cell";

    static readonly (string Name, string Caption)[] Order =
    [
        (CellLayer, "Cells"), (BlockModule.LayerName, "Blocks"), ("glass", "Glass"), ("grass", "Grass"),
        ("wood", "Wood, iron"), ("lock-tile", "Chains"), ("lock-quest", "Lock quest"), ("BucketView", "Buckets"),
        ("CandleView", "Candles"), ("iron-wall", "Walls"), (CannonModule.LayerName, "Cannons"),
        (BoosterModule.LayerName, "Boosters"), ("sofa", "Sofas"), (ParquetModule.Id, "Parquet"), ("meter", "Meters"),
    ];

    public static List<PaletteLayer> Create(List<CellTile> allTiles)
    {
        List<PaletteLayer> layers = [];
        foreach (var (name, caption) in Order) layers.Add(new PaletteLayer(name, caption, []));
        foreach (var tile in allTiles)
        {
            var layer = LayerOf(tile);
            foreach (var entry in layers)
                if (entry.Name == layer) entry.Tiles.Add(tile);
        }
        return layers;
    }

    /// <summary>The layer a tile is painted on.</summary>
    public static string LayerOf(CellTile tile) => tile switch
    {
        BlockTile => BlockModule.LayerName,
        BoosterTile => BoosterModule.LayerName,
        BucketTile => "BucketView",
        CandleTile => "CandleView",
        IronWallTile => "iron-wall",
        LockTile => "lock-tile",
        SofaTile => "sofa",
        SceneObjectTile when tile.Name.StartsWith("cannon-", StringComparison.Ordinal) => CannonModule.LayerName,
        _ when tile.Name.StartsWith("glass", StringComparison.Ordinal) => "glass",
        _ when tile.Name.StartsWith("grass", StringComparison.Ordinal) => "grass",
        _ when tile.Name.StartsWith("wood", StringComparison.Ordinal) || tile.Name.StartsWith("iron", StringComparison.Ordinal) => "wood",
        _ when tile.Name == "lock-quest" => "lock-quest",
        _ when tile.Name == ParquetModule.Id => ParquetModule.Id,
        _ when tile.Name == "meter-source" => "meter",
        _ => CellLayer,
    };

    /// <summary>
    /// The goal a tile stands for: a block kind by its own name, a cover by the name of its last layer, a candle
    /// by the lit one; null for a tile no goal counts.
    /// </summary>
    public static string? GoalOf(CellTile tile) => tile switch
    {
        BlockTile block when block.Name.StartsWith("box-", StringComparison.Ordinal) => null,
        BlockTile block when block.blockViewData.blockType.id == Vantor.Match3.BlockIDs.Meter => "meter",
        BlockTile block when block.blockViewData.blockType.id == Vantor.Match3.BlockIDs.flower => "flower",
        BlockTile => tile.Name,
        CandleTile => CandleModule.LitId,
        SofaTile => tile.Name,
        _ when tile.questSprite != null => tile.questSprite,
        _ when char.IsDigit(tile.Name[^1]) && LayerOf(tile) is "glass" or "grass" or "wood" => tile.Name[..^1] + "1",
        _ => null,
    };
}
