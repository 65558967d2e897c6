/*
 * Keys tiles by their own case-sensitive names, which Tilemap.PaintTile resolves here before it
 * changes a cell.
 */
namespace Vantor.Engine;

/// <summary>Tiles by name, so maps can be painted from names.</summary>
public sealed class TilePalette
{
    readonly Dictionary<string, TileBase> _tiles = new(StringComparer.Ordinal);

    public TileBase this[string name] => _tiles.TryGetValue(name, out var t) ? t
        : throw new KeyNotFoundException($"No tile is named '{name}'.");

    public TilePalette Add(TileBase tile)
    {
        // A later tile of the same name replaces the earlier one, but cells already painted keep
        // theirs.
        _tiles[tile.Name] = tile;
        return this;
    }

    /// <summary>
    /// On a miss the tile is null despite its non-null type.
    /// </summary>
    public bool TryGet(string name, out TileBase tile) => _tiles.TryGetValue(name, out tile!);
    public int Count => _tiles.Count;
}
