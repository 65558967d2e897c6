using System.Numerics;
using Vantor.Engine;
using Vantor.Match3.BoardEditor;

namespace Vantor.Match3.View;

/// <summary>
/// A level tile as the board draws it: the same name, rules and goal picture as the tile it stands for, and the
/// picture of that name from the board atlas, so a view that reads a drawn tile back still finds its goal picture.
/// </summary>
public sealed class DrawnCellTile : CellTile
{
    public DrawnCellTile(CellTile source, Sprite? picture) : base(source.Name, source.sprite)
    {
        Source = source;
        restriction = source.restriction;
        questSprite = source.questSprite;
        Picture = picture;
    }

    public CellTile Source { get; }
    public Sprite? Picture { get; }
    public Matrix3x2 Transform { get; init; } = Matrix3x2.Identity;

    public override void GetTileData(Vector2Int cell, Tilemap map, ref TileData data)
    {
        data.Sprite = Picture;
        data.Color = Color.White;
        data.Transform = Transform;
    }
}
