using System.Numerics;
using Vantor.Engine;
using Vantor.Match3.Cells;

namespace Vantor.Match3.View;

/// <summary>The dark outline under every visible cell, a quarter cell lower than the floor and beneath it.</summary>
public sealed class StrockTilemap : BaseCustomTilemap
{
    public const string tileID = "background-tile-strock";
    public const int Order = -1;
    public static readonly Color Tint = new(131, 82, 61);
    public static readonly Vector3 Drop = new(0f, -0.25f, 0f);

    readonly TileBase? strockTile;

    public StrockTilemap(GameObject parent, BoardViewData viewData) : base(parent, "StrockTilemap", Order)
    {
        strockTile = FindTile(viewData, tileID);
        _tileMap.Transform.Position += Drop;
        _renderer.Color = Tint;
    }

    public override void SetAllTiles(BoardData boardData)
    {
        _boardOffset = boardData.boardOffset;
        for (int x = 0; x < boardData.width; x++)
            for (int y = 0; y < boardData.height; y++)
                if (IsVisible(boardData, x, y))
                    _tileMap.SetTile(x + _boardOffset.x, y + _boardOffset.y, strockTile);
        _tileMap.RefreshAllTiles();
    }
}
