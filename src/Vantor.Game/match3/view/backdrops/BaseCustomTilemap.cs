/*
 * Gives a backdrop a tilemap and renderer of its own on a new child object, plus the fading,
 * clearing and lookups that backdrops share. A subclass passes its sorting order to the
 * constructor and fills the tilemap in SetAllTiles, where IsVisible picks cells and FindTile
 * supplies the tile. The default Hide and Show change only the renderer's alpha, so the tiles stay
 * until Clear.
 */
using Vantor.Engine;
using Vantor.Match3.Cells;

namespace Vantor.Match3.View;

/// <summary>A backdrop on a tilemap of its own under the board's grid; it fades with the board.</summary>
public abstract class BaseCustomTilemap : ICustomTilemap
{
    public const float FadeSeconds = 1f;

    protected readonly Tilemap _tileMap;
    protected readonly TilemapRenderer _renderer;
    protected Point _boardOffset;

    protected BaseCustomTilemap(GameObject parent, string name, int sortingOrder)
    {
        var holder = new GameObject(name, parent);
        _tileMap = holder.AddComponent<Tilemap>();
        _renderer = holder.AddComponent<TilemapRenderer>();
        _renderer.Tilemap = _tileMap;
        _renderer.SortingOrder = sortingOrder;
    }

    public Tilemap Tilemap => _tileMap;
    public TilemapRenderer Renderer => _renderer;

    public virtual void Hide() => _renderer.Color = _renderer.Color with { A = 0 };

    /// <summary>
    /// The tween starts from the present alpha, so the fade is a full one only after Hide.
    /// </summary>
    public virtual void Show(Action? onComplete) =>
        _renderer.TweenTo(() => _renderer.Color.A / 255f, a => _renderer.Color = _renderer.Color with { A = (byte)MathF.Round(a * 255f) }, 1f, FadeSeconds);

    public virtual void Clear() => _tileMap.ClearAllTiles();

    public abstract void SetAllTiles(BoardData boardData);

    /// <summary>Whether the level's cell at (x, y) is part of the board.</summary>
    protected static bool IsVisible(BoardData boardData, int x, int y)
    {
        var cells = boardData.cells;
        // Cells lie row by row: with a width of 9, (2, 3) is index 29. Callers keep x and y inside
        // the grid.
        var index = x + y * boardData.width;
        return cells != null && index < cells.Length && cells[index] is { IsVisible: true };
    }

    protected static TileBase? FindTile(BoardViewData viewData, string name)
    {
        // A shared tile of that name wins over the layer data's; null when neither has one.
        if (TilemapLayer.IdToTiles.TryGetValue(name, out var shared)) return shared;
        return viewData.layerViewData.FindTile(name) is { } tile ? new DrawnCellTile(tile, BoardSprites.Board(tile.Name)) : null;
    }
}
