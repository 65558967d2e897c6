using System.Numerics;
using Vantor.Engine;
using Vantor.Match3.BoardEditor;
using Vantor.Match3.View;

namespace Vantor.Tools.Editor;

/// <summary>
/// Draws the level being painted in the real world: a faint grid over the paintable area, each layer at its
/// board drawing order with the game's pictures, and a frame round the cell under the mouse.
/// </summary>
public sealed class EditorBoardDrawing
{
    public const int MinColumns = 10;
    public const int MinRows = 11;
    const int GridOrder = -10;
    const int HoverOrder = 100;
    static readonly Color GridTint = new(255, 255, 255, 46);
    static readonly Color HoverTint = new(246, 176, 37, 150);

    readonly List<(Tilemap Source, Tilemap Drawn)> _layers = [];
    readonly Tilemap _grid;
    readonly Tilemap _hover;
    readonly Tile _gridTile;
    readonly Tile _hoverTile;

    public EditorBoardDrawing(GameObject parent, LevelDocument document)
    {
        Root = new GameObject("editor-board", parent);
        var square = BoardSprites.Board("bachground-tile-gray") ?? BoardSprites.Board("background-tile");
        _gridTile = new Tile("grid", square) { Color = GridTint };
        _hoverTile = new Tile("hover", square) { Color = HoverTint };
        _grid = Map("grid", GridOrder);
        foreach (var source in document.Editor.Layers())
        {
            // A lock quest lies under its chain on the board; the editor shows it on top, or it could not be seen.
            var map = Map(source.GameObject.Name, source.GameObject.Name == "lock-quest" ? HoverOrder - 1 : source.SortingOrder);
            if (source.GameObject.Name == TilemapLayer.FloorLayer) map.GetComponent<TilemapRenderer>()!.Color = TilemapLayer.FloorTint;
            _layers.Add((source, map));
        }
        _hover = Map("hover", HoverOrder);
        Refresh();
    }

    public GameObject Root { get; }

    /// <summary>The cells that can be painted: the level's cells and a margin, never less than a full board.</summary>
    public RectInt Area { get; private set; }

    Tilemap Map(string name, int order)
    {
        var holder = new GameObject(name, Root);
        var map = holder.AddComponent<Tilemap>();
        holder.AddComponent<TilemapRenderer>().SortingOrder = order;
        return map;
    }

    /// <summary>Copies every layer again; cheap at a board's size, and done only when something changed.</summary>
    public void Refresh()
    {
        int minX = 0, minY = 0, maxX = MinColumns, maxY = MinRows;
        foreach (var (source, drawn) in _layers)
        {
            drawn.ClearAllTiles();
            var bounds = source.CellBounds;
            if (!bounds.IsEmpty)
            {
                minX = Math.Min(minX, bounds.X - 1); minY = Math.Min(minY, bounds.Y - 1);
                maxX = Math.Max(maxX, bounds.XMax + 1); maxY = Math.Max(maxY, bounds.YMax + 1);
            }
            for (int x = bounds.X; x < bounds.XMax; x++)
                for (int y = bounds.Y; y < bounds.YMax; y++)
                    if (source.GetTile(new Vector2Int(x, y)) is CellTile tile) drawn.SetTile(new Vector2Int(x, y), EditorPictures.TileFor(tile));
        }
        Area = new RectInt(minX, minY, maxX - minX, maxY - minY);
        _grid.ClearAllTiles();
        for (int x = Area.X; x < Area.XMax; x++)
            for (int y = Area.Y; y < Area.YMax; y++) _grid.SetTile(new Vector2Int(x, y), _gridTile);
    }

    /// <summary>Frames the cell under the mouse; null hides the frame.</summary>
    public void Hover(Vector2Int? cell)
    {
        _hover.ClearAllTiles();
        if (cell is { } c) _hover.SetTile(c, _hoverTile);
    }

    /// <summary>The world point at the middle of the paintable area.</summary>
    public Vector2 Centre => new(Area.X + Area.Width / 2f, Area.Y + Area.Height / 2f);
}
