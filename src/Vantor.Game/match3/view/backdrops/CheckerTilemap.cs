/*
 * Shades the visible cells whose x and y add up to an even number. The constructor looks the tile
 * up once; SetAllTiles places and tints it on each chosen cell, shifted by the board offset, then
 * refreshes the tilemap.
 */
using Vantor.Engine;
using Vantor.Match3.Cells;

namespace Vantor.Match3.View;

/// <summary>A light shading on every other visible cell, so that the player can count cells.</summary>
public sealed class CheckerTilemap : BaseCustomTilemap
{
    public const string tileID = "bachground-tile-gray";
    public const int Order = 1;
    public static readonly Color Shade = new(128, 128, 128, 51);

    readonly TileBase? checkerTile;

    public CheckerTilemap(GameObject parent, BoardViewData viewData) : base(parent, "CheckerTilemap", Order) =>
        checkerTile = FindTile(viewData, tileID);

    public override void SetAllTiles(BoardData boardData)
    {
        _boardOffset = boardData.boardOffset;
        for (int x = 0; x < boardData.width; x++)
            for (int y = 0; y < boardData.height; y++)
            {
                // So (0, 0) and (1, 1) are shaded, while (0, 1) is skipped.
                if ((x + y) % 2 != 0 || !IsVisible(boardData, x, y)) continue;
                var cell = new Vector2Int(x + _boardOffset.x, y + _boardOffset.y);
                _tileMap.SetTile(cell, checkerTile);
                // The lookup may have found no tile, which leaves nothing to tint.
                if (checkerTile != null) _tileMap.SetColor(cell, Shade);
            }
        _tileMap.RefreshAllTiles();
    }
}
