using System.Numerics;
using Vantor.Engine;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;

namespace Vantor.Match3.BoardEditor;

/// <summary>
/// A painting tile of the level editor, and the tile the board view draws. Its name is the id of the module it
/// stands for; its sprite name tells the base cell kinds and the cannon's direction apart.
/// </summary>
public class CellTile(string name, string? sprite = null) : TileBase(name)
{
    public Restriction? restriction;
    public string? sprite = sprite;
    /// <summary>The icon of a goal that counts modules of this tile; set on the tiles that goals name.</summary>
    public string? questSprite;

    // Pictures are the board view's to give; the editor works on names alone.
    public override void GetTileData(Vector2Int cell, Tilemap map, ref TileData data) { }
}

/// <summary>A tile for something standing in the cell rather than painted on it.</summary>
public class SceneObjectTile(string name, string? sprite = null) : CellTile(name, sprite);

/// <summary>A block of one kind; its name is the kind's text form, which goals match.</summary>
public class BlockTile(string name, BlockViewData blockViewData) : SceneObjectTile(name, name)
{
    public BlockViewData blockViewData = blockViewData;
}

/// <summary>A flower block in one of its stages.</summary>
public class FlowerTile(string name, BlockViewData blockViewData, BlockColor color) : BlockTile(name, blockViewData)
{
    public BlockColor color = color;
}

/// <summary>A meter block.</summary>
public class MeterTile(string name, BlockViewData blockViewData) : BlockTile(name, blockViewData);

/// <summary>A booster placed at the level's start.</summary>
public class BoosterTile(string name, BoosterType boosterType) : SceneObjectTile(name, name)
{
    public BoosterType boosterType = boosterType;
}

/// <summary>A tile whose restriction is what the module it stands for does to the cell.</summary>
public class RestrictionTile(string name, string? sprite = null) : CellTile(name, sprite);

/// <summary>A bucket of one colour.</summary>
public class BucketTile(string name, BlockColor color) : RestrictionTile(name, name)
{
    public BlockColor color = color;
}

/// <summary>A candle, lit or not.</summary>
public class CandleTile(string name, bool candleIsOn) : RestrictionTile(name, name)
{
    public bool candleIsOn = candleIsOn;
}

/// <summary>An iron wall on one side of a cell, its picture moved, turned and scaled onto that side.</summary>
public class IronWallTile(string name) : RestrictionTile(name, name)
{
    public Vector3 offsetPosition;
    /// <summary>Degrees; only the turn about z shows on a flat board.</summary>
    public Vector3 rotation;
    public Vector2 scale = Vector2.One;

    public override void GetTileData(Vector2Int cell, Tilemap map, ref TileData data) =>
        data.Transform = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(rotation.Z * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(offsetPosition.X, offsetPosition.Y);
}

/// <summary>The quest cell of a lock group.</summary>
public class LockTileQuest(string name, BlockColor blockColor) : CellTile(name, name)
{
    public BlockColor blockColor = blockColor;
}

/// <summary>A sofa, painted at its upper-left cell; its size is its extent in cells.</summary>
public class SofaTile(string name, Point size) : CellTile(name, name)
{
    public Point size = size;
    public Vector2 scale = Vector2.One;
    public Vector3 offsetPosition;

    /// <summary>The picture's place over its cells: moved by the offset and scaled, never turned.</summary>
    public Matrix3x2 Placement => Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(offsetPosition.X, offsetPosition.Y);
}

/// <summary>A chain of one colour, tinted in the board's bright shade of that colour.</summary>
public class LockTile(string name, BlockColor blockColor) : CellTile(name, "lock-tile")
{
    public BlockColor blockColor = blockColor;

    public override void GetTileData(Vector2Int cell, Tilemap map, ref TileData data) =>
        data.Color = View.Modules.BlockColors.Bright(blockColor);
}
