using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// Tiles in cells by whole-numbered position, one world unit a cell, cell (x, y) covering [x, x+1) x [y, y+1)
/// in the object's space. Each cell may carry its own transform and tint on top of what its tile shows.
/// Placing or removing a tile refreshes it and, for tiles that look at them, its neighbours.
/// </summary>
public sealed class Tilemap : Component
{
    internal struct Cell
    {
        public TileBase Tile;
        public Matrix3x2 Transform;
        public Color Color;
        public TileData Shown;
    }

    readonly Dictionary<Vector2Int, Cell> _cells = [];
    RectInt _bounds;
    bool _boundsDirty;

    /// <summary>Changes whenever a cell changes, so views can tell.</summary>
    public int Version { get; private set; }
    public int Count => _cells.Count;

    internal Dictionary<Vector2Int, Cell> Cells => _cells;

    public void SetTile(Vector2Int cell, TileBase? tile)
    {
        var old = GetTile(cell);
        if (tile is null)
        {
            if (!_cells.Remove(cell)) return;
        }
        else
        {
            _cells[cell] = _cells.TryGetValue(cell, out var existing)
                ? existing with { Tile = tile }
                : new Cell { Tile = tile, Transform = Matrix3x2.Identity, Color = Color.White };
            RefreshTile(cell);
        }
        _boundsDirty = true;
        Version++;
        if ((old?.DependsOnNeighbours ?? false) || (tile?.DependsOnNeighbours ?? false))
        {
            RefreshTile(cell + Vector2Int.Up);
            RefreshTile(cell + Vector2Int.Right);
            RefreshTile(cell + Vector2Int.Down);
            RefreshTile(cell + Vector2Int.Left);
        }
    }

    public void SetTile(int x, int y, TileBase? tile) => SetTile(new Vector2Int(x, y), tile);

    /// <summary>The tiles this map knows by name, for painting by name (a level's layout names its tiles).</summary>
    public TilePalette Palette { get; set; } = new();

    /// <summary>Paints the palette's tile of this name; an unknown name is an error naming it.</summary>
    public void PaintTile(Vector2Int cell, string tileName) => SetTile(cell, Palette[tileName]);

    public TileBase? GetTile(Vector2Int cell) => _cells.TryGetValue(cell, out var c) ? c.Tile : null;
    public TileBase? GetTile(int x, int y) => GetTile(new Vector2Int(x, y));
    public T? GetTile<T>(Vector2Int cell) where T : TileBase => GetTile(cell) as T;
    public bool HasTile(Vector2Int cell) => _cells.ContainsKey(cell);

    /// <summary>The picture the cell shows now, after its tile has looked at its neighbours.</summary>
    public Sprite? GetSprite(Vector2Int cell) => _cells.TryGetValue(cell, out var c) ? c.Shown.Sprite : null;

    /// <summary>The tile's own data as shown in this cell (picture, tint, transform).</summary>
    public TileData GetTileData(Vector2Int cell) => _cells.TryGetValue(cell, out var c) ? c.Shown : default;

    /// <summary>A transform of the cell's picture about the cell's middle, on top of the tile's own; kept until the cell is emptied.</summary>
    public void SetTransform(Vector2Int cell, Matrix3x2 transform)
    {
        if (!_cells.TryGetValue(cell, out var c)) return;
        c.Transform = transform;
        _cells[cell] = c;
        Version++;
    }

    public Matrix3x2 GetTransform(Vector2Int cell) => _cells.TryGetValue(cell, out var c) ? c.Transform : Matrix3x2.Identity;

    public void SetColor(Vector2Int cell, Color color)
    {
        if (!_cells.TryGetValue(cell, out var c)) return;
        c.Color = color;
        _cells[cell] = c;
        Version++;
    }

    public Color GetColor(Vector2Int cell) => _cells.TryGetValue(cell, out var c) ? c.Color : Color.White;

    /// <summary>The sorting order the map draws at: its renderer's.</summary>
    public int SortingOrder => GetComponent<TilemapRenderer>()?.SortingOrder ?? 0;

    /// <summary>Asks the cell's tile again what it shows (after its neighbours or its own settings changed).</summary>
    public void RefreshTile(Vector2Int cell)
    {
        if (!_cells.TryGetValue(cell, out var c)) return;
        var data = new TileData { Color = Color.White, Transform = Matrix3x2.Identity };
        c.Tile.GetTileData(cell, this, ref data);
        c.Shown = data;
        _cells[cell] = c;
        Version++;
    }

    public void RefreshAllTiles()
    {
        if (_cells.Count == 0) return;
        var keys = new Vector2Int[_cells.Count];
        _cells.Keys.CopyTo(keys, 0);
        foreach (var k in keys) RefreshTile(k);
    }

    public void ClearAllTiles()
    {
        _cells.Clear();
        _boundsDirty = true;
        Version++;
    }

    /// <summary>The smallest rectangle of cells holding every painted cell; empty when none is.</summary>
    public RectInt CellBounds
    {
        get
        {
            if (!_boundsDirty) return _bounds;
            _boundsDirty = false;
            if (_cells.Count == 0) return _bounds = default;
            int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
            foreach (var k in _cells.Keys)
            {
                minX = Math.Min(minX, k.X); minY = Math.Min(minY, k.Y);
                maxX = Math.Max(maxX, k.X); maxY = Math.Max(maxY, k.Y);
            }
            return _bounds = new RectInt(minX, minY, maxX - minX + 1, maxY - minY + 1);
        }
    }

    /// <summary>The world position of a cell's middle.</summary>
    public Vector3 CellToWorld(Vector2Int cell) => Transform.TransformPoint(new Vector3(cell.X + 0.5f, cell.Y + 0.5f, 0));

    /// <summary>The cell under a world point: the point in the map's space, floored.</summary>
    public Vector2Int WorldToCell(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        return Vector2Int.Floor(new Vector2(local.X, local.Y));
    }
}
