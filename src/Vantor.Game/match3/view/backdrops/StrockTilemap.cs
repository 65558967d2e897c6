using System.Numerics;
using Vantor.Engine;
using Vantor.Match3.Cells;

namespace Vantor.Match3.View;

/// <summary>
/// The walnut tray the board sits in, following the outline of its visible cells: under every visible cell a
/// rounded square a little larger than the cell, in four flat layers (the tray's dark lower side, its dark rim,
/// the walnut and a light lip next to the floor). Overlapping squares of one flat colour merge into one band, so
/// the tray frames any outline, holes included, without a seam.
/// </summary>
public sealed class StrockTilemap : BaseCustomTilemap
{
    public const string tileID = "background-tile-strock";
    public const string TraySprite = "tray-tile";
    public const int Order = -1;

    /// <summary>One flat layer of the tray: its colour, how far past the cell it reaches, and how far down it sits.</summary>
    readonly record struct Band(string Name, int Order, Color Color, float Scale, float Drop);

    static readonly Band[] Bands =
    [
        new("TraySide", Order - 3, new Color(0x3A, 0x21, 0x14), 1.34f, -0.09f),
        new("TrayRim", Order - 2, new Color(0x4A, 0x2B, 0x1A), 1.34f, 0f),
        new("TrayWood", Order - 1, new Color(0x7A, 0x4A, 0x2E), 1.28f, 0f),
        new("StrockTilemap", Order, new Color(0xB0, 0x80, 0x56), 1.1f, 0f),
    ];

    readonly List<(Tilemap Map, TilemapRenderer Renderer, TileBase? Tile)> _bands = [];

    public StrockTilemap(GameObject parent, BoardViewData viewData) : base(parent, Bands[^1].Name, Order)
    {
        var source = FindTile(viewData, tileID) as DrawnCellTile;
        for (var i = 0; i < Bands.Length; i++)
        {
            var band = Bands[i];
            Tilemap map;
            TilemapRenderer renderer;
            if (i == Bands.Length - 1)
            {
                map = _tileMap;
                renderer = _renderer;
            }
            else
            {
                var holder = new GameObject(band.Name, parent);
                map = holder.AddComponent<Tilemap>();
                renderer = holder.AddComponent<TilemapRenderer>();
                renderer.Tilemap = map;
                renderer.SortingOrder = band.Order;
            }
            map.Transform.Position += new Vector3(0f, band.Drop, 0f);
            renderer.Color = band.Color;
            var tile = source is null ? null : new DrawnCellTile(source.Source, BoardSprites.Board(TraySprite)) { Transform = Matrix3x2.CreateScale(band.Scale) };
            _bands.Add((map, renderer, tile));
        }
    }

    public override void SetAllTiles(BoardData boardData)
    {
        _boardOffset = boardData.boardOffset;
        foreach (var (map, _, tile) in _bands)
        {
            // The floor covers the inside of the board: the outer layers need only its edge cells, which spares
            // the screen a whole board's worth of hidden drawing on every layer.
            var edgeOnly = map != _tileMap;
            for (int x = 0; x < boardData.width; x++)
                for (int y = 0; y < boardData.height; y++)
                    if (IsVisible(boardData, x, y) && (!edgeOnly || OnEdge(boardData, x, y)))
                        map.SetTile(x + _boardOffset.x, y + _boardOffset.y, tile);
            map.RefreshAllTiles();
        }
    }

    /// <summary>Whether a visible cell has a cell beside it or at a corner that is not part of the board.</summary>
    static bool OnEdge(BoardData boardData, int x, int y)
    {
        for (var dx = -1; dx <= 1; dx++)
            for (var dy = -1; dy <= 1; dy++)
            {
                int nx = x + dx, ny = y + dy;
                if (nx < 0 || ny < 0 || nx >= boardData.width || ny >= boardData.height || !IsVisible(boardData, nx, ny)) return true;
            }
        return false;
    }

    public override void Hide()
    {
        foreach (var (_, renderer, _) in _bands) renderer.Color = renderer.Color with { A = 0 };
    }

    public override void Show(Action? onComplete)
    {
        foreach (var (_, renderer, _) in _bands)
        {
            var r = renderer;
            r.TweenTo(() => r.Color.A / 255f, a => r.Color = r.Color with { A = (byte)MathF.Round(a * 255f) }, 1f, FadeSeconds);
        }
    }

    public override void Clear()
    {
        foreach (var (map, _, _) in _bands) map.ClearAllTiles();
    }
}
