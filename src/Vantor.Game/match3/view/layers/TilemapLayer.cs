using System.Numerics;
using Vantor.Engine;
using Vantor.Match3.BoardEditor;
using Vantor.Match3.Cells;

namespace Vantor.Match3.View;

/// <summary>
/// A layer of tile views (floor, covers, walls, parquet, sofas) on one tilemap with one sorting order, drawn only
/// outside the masks of invisible cells. It counts the tiles it really draws, so a layer with tiles always fades in.
/// </summary>
public sealed class TilemapLayer : IBoardLayer
{
    public const string FloorLayer = "cell";
    public const float FadeSeconds = 1f;
    /// <summary>The floor is drawn white and tinted warm.</summary>
    public static readonly Color FloorTint = new(249, 240, 220);

    /// <summary>The drawn tile of every tile name, shared by all tilemap layers of the process.</summary>
    public static readonly Dictionary<string, TileBase> IdToTiles = [];

    readonly LayerStack _layerStack;
    readonly Dictionary<ModuleView, Point> _moduleToPoint = [];
    readonly Tilemap _tileMap;
    readonly TilemapRenderer _renderer;
    int _width;
    int _height;
    Point _boardOffset;
    readonly BoardGrid _grid;

    public TilemapLayer(int sortingOrder, string name, TilemapSettings settings, BoardViewData data, LayerStack layerStack)
    {
        _layerStack = layerStack;
        Name = name;
        _grid = settings.grid!;
        var holder = new GameObject(name + "-tilemap", _grid.GameObject);
        _tileMap = holder.AddComponent<Tilemap>();
        _renderer = holder.AddComponent<TilemapRenderer>();
        _renderer.Tilemap = _tileMap;
        _renderer.SortingOrder = sortingOrder;
        _renderer.MaskInteraction = MaskInteraction.VisibleOutsideMask;
        if (name == FloorLayer) _renderer.Color = FloorTint;
        foreach (var tile in data.layerViewData.allTiles)
            if (!IdToTiles.ContainsKey(tile.Name)) IdToTiles[tile.Name] = Drawn(tile);
        Setup(settings);
    }

    public string Name { get; }
    public LayerStack Stack => _layerStack;
    public Tilemap Tilemap => _tileMap;
    public int SortingOrder => _renderer.SortingOrder;
    public Color Color => _renderer.Color;

    /// <summary>The tiles this layer draws now.</summary>
    public int ActiveCells => _tileMap.Count;

    public Transform Grid => _grid.Transform;

    /// <summary>The picture of a tile: its own name in the board atlas; a sofa also lies over its whole extent.</summary>
    static TileBase Drawn(CellTile tile) => new DrawnCellTile(tile, BoardSprites.Board(tile.Name))
    {
        Transform = tile is SofaTile sofa ? SofaTransform(sofa.size) : Matrix3x2.Identity,
    };

    /// <summary>A sofa is painted at its upper-left cell and covers its size to the right and down.</summary>
    public static Matrix3x2 SofaTransform(Point size) =>
        Matrix3x2.CreateTranslation((size.x - 1) / 2f, -(size.y - 1) / 2f);

    public void Setup(TilemapSettings tilemapSettings)
    {
        _width = tilemapSettings.width;
        _height = tilemapSettings.height;
        _boardOffset = tilemapSettings.boardOffset;
    }

    public int Width => _width;
    public int Height => _height;

    Vector2Int TilePosition(int x, int y) => new(x + _boardOffset.x, y + _boardOffset.y);

    public void SetTile(int x, int y, ModuleView module)
    {
        if (!module.Visible) return;
        var cell = TilePosition(x, y);
        if (IdToTiles.TryGetValue(module.Id, out var tile)) _tileMap.SetTile(cell, tile);
        else _tileMap.SetTile(cell, null);
        _moduleToPoint[module] = new Point(x, y);
    }

    /// <summary>The cell a view was drawn at, or <see cref="Point.None"/>.</summary>
    public Point GetPosition(ModuleView module) => _moduleToPoint.TryGetValue(module, out var p) ? p : Point.None;

    public TileBase? GetTile(int x, int y) => _tileMap.GetTile(TilePosition(x, y));

    public void Clear(ModuleView view)
    {
        if (!_moduleToPoint.Remove(view, out var p)) return;
        var cell = TilePosition(p.x, p.y);
        // Another view may have been drawn over that cell since; only this view's own tile goes.
        foreach (var (other, at) in _moduleToPoint)
            if (at == p && other.Visible && IdToTiles.TryGetValue(other.Id, out var tile))
            {
                _tileMap.SetTile(cell, tile);
                return;
            }
        _tileMap.SetTile(cell, null);
    }

    public void Dispose()
    {
        _tileMap.ClearAllTiles();
        _moduleToPoint.Clear();
    }

    public Effect? PlayEffect(Vector3 pos, Vector3 targetPos, string id) => _layerStack.PlayEffect(pos, targetPos, id);

    public Effect? PlayEffect(Vector3 pos, string id) => _layerStack.PlayEffect(pos, id);

    public bool ReleaseEffect(Effect? effect) => _layerStack.ReleaseEffect(effect);

    public Vector3 CellToWorld(Point pos) => _layerStack.CellToWorld(pos);

    public void Hide() => _renderer.Color = _renderer.Color with { A = 0 };

    public void Show(Action onComplete)
    {
        if (ActiveCells == 0)
        {
            onComplete();
            return;
        }
        _renderer.TweenTo(() => _renderer.Color.A / 255f, a => _renderer.Color = _renderer.Color with { A = (byte)MathF.Round(a * 255f) }, 1f, FadeSeconds)
            .OnComplete(onComplete);
    }
}
