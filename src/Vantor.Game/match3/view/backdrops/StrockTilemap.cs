using System.Numerics;
using SkiaSharp;
using Vantor.Engine;
using Vantor.Match3.Cells;

namespace Vantor.Match3.View;

/// <summary>
/// The walnut tray the board sits in, following the outline of its visible cells: under every visible cell a
/// rounded square a little larger than the cell, in four flat layers (the tray's dark lower side, its dark rim,
/// the walnut and a light lip next to the floor). Overlapping squares of one flat colour merge into one band, so
/// the tray frames any outline, holes included, without a seam. The layers are painted once into one picture when
/// the board is set up, so the screen draws the tray as a single quad instead of four board-sized layers a frame.
/// </summary>
public sealed class StrockTilemap : BaseCustomTilemap
{
    public const string tileID = "background-tile-strock";
    public const int Order = -1;
    /// <summary>Picture pixels a cell; the tray is flat colour with rounded corners, so this stays sharp enough when zoomed.</summary>
    public const float PixelsPerCell = 125f;
    /// <summary>Corner radius of a layer's square, as a share of its side.</summary>
    const float Corner = 0.16f;

    /// <summary>One flat layer of the tray: its colour, how far past the cell it reaches, and how far down it sits.</summary>
    readonly record struct Band(Color Color, float Scale, float Drop);

    static readonly Band[] Bands =
    [
        new(new Color(0x3A, 0x21, 0x14), 1.34f, -0.09f),
        new(new Color(0x4A, 0x2B, 0x1A), 1.34f, 0f),
        new(new Color(0x7A, 0x4A, 0x2E), 1.28f, 0f),
        new(new Color(0xB0, 0x80, 0x56), 1.1f, 0f),
    ];

    /// <summary>How far the widest layer reaches past the board's cells, in cells, with room for its soft edge.</summary>
    static readonly float Reach = Bands.Max(b => (b.Scale - 1f) / 2f + MathF.Abs(b.Drop)) + 0.02f;

    readonly SpriteRenderer _tray;
    Texture? _picture;

    public StrockTilemap(GameObject parent, BoardViewData viewData) : base(parent, "StrockTilemap", Order)
    {
        // The tilemap keeps the outline's cells for whoever reads them; the baked picture is what is drawn.
        _renderer.Enabled = false;
        _tile = FindTile(viewData, tileID);
        var holder = new GameObject("Tray", _tileMap.GameObject);
        _tray = holder.AddComponent<SpriteRenderer>();
        _owner = holder.AddComponent<TrayPicture>();
        _tray.SortingOrder = Order;
        _tray.Enabled = false;
    }

    readonly TileBase? _tile;
    readonly TrayPicture _owner;

    /// <summary>The picture the tray is drawn with, once a board is set up.</summary>
    public SpriteRenderer Tray => _tray;

    public override void SetAllTiles(BoardData boardData)
    {
        _boardOffset = boardData.boardOffset;
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = int.MinValue, y1 = int.MinValue;
        for (int x = 0; x < boardData.width; x++)
            for (int y = 0; y < boardData.height; y++)
                if (IsVisible(boardData, x, y))
                {
                    _tileMap.SetTile(x + _boardOffset.x, y + _boardOffset.y, _tile);
                    x0 = Math.Min(x0, x); y0 = Math.Min(y0, y); x1 = Math.Max(x1, x); y1 = Math.Max(y1, y);
                }
        _tileMap.RefreshAllTiles();
        if (x0 > x1)
        {
            _tray.Enabled = false;
            return;
        }
        Bake(boardData, x0, y0, x1, y1);
    }

    /// <summary>
    /// Paints the layers over the cells from (x0, y0) to (x1, y1) into the tray's picture and places it under them.
    /// </summary>
    void Bake(BoardData boardData, int x0, int y0, int x1, int y1)
    {
        // The picture's lower left corner, in the tilemap's own units (a cell is one unit, its middle at +0.5).
        float left = x0 + _boardOffset.x - Reach, bottom = y0 + _boardOffset.y - Reach;
        float width = x1 - x0 + 1 + 2 * Reach, height = y1 - y0 + 1 + 2 * Reach;
        var w = (int)MathF.Ceiling(width * PixelsPerCell);
        var h = (int)MathF.Ceiling(height * PixelsPerCell);
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill })
        {
            canvas.Clear(SKColors.Transparent);
            foreach (var band in Bands)
            {
                paint.Color = new SKColor(band.Color.R, band.Color.G, band.Color.B, band.Color.A);
                var side = band.Scale * PixelsPerCell;
                var radius = side * Corner;
                for (int x = x0; x <= x1; x++)
                    for (int y = y0; y <= y1; y++)
                    {
                        if (!IsVisible(boardData, x, y)) continue;
                        var cx = (x + _boardOffset.x + 0.5f - left) * PixelsPerCell;
                        // Pictures run downward, the board upward.
                        var cy = (bottom + height - (y + _boardOffset.y + 0.5f + band.Drop)) * PixelsPerCell;
                        canvas.DrawRoundRect(new SKRect(cx - side / 2, cy - side / 2, cx + side / 2, cy + side / 2), radius, radius, paint);
                    }
            }
        }
        if (_picture is null) _owner.Picture = _picture = new Texture("board-tray", bitmap);
        else _picture.Replace(bitmap);
        var scale = PixelsPerCell / DefaultView.PixelsPerUnit;
        _tray.Sprite = new Sprite("board-tray", _picture, new Rect(0, 0, w, h), scale);
        _tray.Transform.LocalPosition = new Vector3(left + width / 2, bottom + height / 2, 0f);
        // The picture may be a pixel wider than the span it was made for; keep the cell grid exact.
        _tray.Transform.LocalScale = new Vector3(width * PixelsPerCell / w, height * PixelsPerCell / h, 1f);
        _tray.Enabled = true;
    }

    public override void Hide() => _tray.Color = _tray.Color with { A = 0 };

    public override void Show(Action? onComplete) =>
        _tray.TweenTo(() => _tray.Color.A / 255f, a => _tray.Color = _tray.Color with { A = (byte)MathF.Round(a * 255f) }, 1f, FadeSeconds);

    public override void Clear()
    {
        _tileMap.ClearAllTiles();
        _tray.Enabled = false;
    }
}

/// <summary>Gives the tray's picture back when the board's objects go, so a level left does not keep it.</summary>
sealed class TrayPicture : Component
{
    public Texture? Picture;

    protected override void OnDestroy() => Picture?.Dispose();
}
