using System.Numerics;

namespace Vantor.Engine;

/// <summary>What a tile shows in one cell: its picture, tint and transform within the cell (about its middle).</summary>
public struct TileData
{
    public Sprite? Sprite;
    public Color Color;
    public Matrix3x2 Transform;
}

/// <summary>A kind of tile, known by name. It decides what it shows in a cell, and may look at the cell's neighbours.</summary>
public abstract class TileBase(string name)
{
    public string Name { get; } = name;

    public abstract void GetTileData(Vector2Int cell, Tilemap map, ref TileData data);

    /// <summary>Whether placing or removing this tile changes how its neighbours look.</summary>
    public virtual bool DependsOnNeighbours => false;

    public override string ToString() => Name;
}

/// <summary>A tile with one picture, tint and transform.</summary>
public sealed class Tile(string name, Sprite? sprite) : TileBase(name)
{
    public Sprite? Sprite { get; set; } = sprite;
    public Color Color { get; set; } = Color.White;
    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    public override void GetTileData(Vector2Int cell, Tilemap map, ref TileData data)
    {
        data.Sprite = Sprite;
        data.Color = Color;
        data.Transform = Transform;
    }
}

/// <summary>
/// A tile that joins up with its neighbours of the same terrain: it picks a picture by how many of the four
/// sides have one (and which), and turns it to face them. Each picture is drawn for its upright case:
/// an end joins upwards, a straight up and down, a corner up and right, a tee up, right and down.
/// </summary>
public sealed class TerrainTile(string name) : TileBase(name)
{
    public Sprite? Isolated { get; set; }
    public Sprite? End { get; set; }
    public Sprite? Straight { get; set; }
    public Sprite? Corner { get; set; }
    public Sprite? Tee { get; set; }
    public Sprite? Cross { get; set; }
    public Color Color { get; set; } = Color.White;
    /// <summary>Tiles of the same terrain join; by default those of this same name.</summary>
    public string Terrain { get; set; } = name;

    public override bool DependsOnNeighbours => true;

    static readonly (TerrainShape Shape, int Sides)[] Upright =
        [(TerrainShape.End, Up), (TerrainShape.Straight, Up | Down), (TerrainShape.Corner, Up | Right), (TerrainShape.Tee, Up | Right | Down)];

    // Sides as bits; turning a quarter clockwise moves up to right, right to down, down to left, left to up.
    const int Up = 1, Right = 2, Down = 4, Left = 8;

    public override void GetTileData(Vector2Int cell, Tilemap map, ref TileData data)
    {
        var mask = (Joins(map, cell + Vector2Int.Up) ? Up : 0) | (Joins(map, cell + Vector2Int.Right) ? Right : 0)
            | (Joins(map, cell + Vector2Int.Down) ? Down : 0) | (Joins(map, cell + Vector2Int.Left) ? Left : 0);
        var (shape, turns) = Shape(mask);
        data.Sprite = shape switch
        {
            TerrainShape.End => End,
            TerrainShape.Straight => Straight,
            TerrainShape.Corner => Corner,
            TerrainShape.Tee => Tee,
            TerrainShape.Cross => Cross,
            _ => Isolated,
        } ?? Isolated;
        data.Color = Color;
        // Clockwise quarter turns; y is up, so clockwise is a negative angle.
        data.Transform = Matrix3x2.CreateRotation(-turns * MathF.PI / 2);
    }

    bool Joins(Tilemap map, Vector2Int cell) => map.GetTile(cell) is TerrainTile t && t.Terrain == Terrain;

    /// <summary>The shape for a set of joined sides, and the quarter turns clockwise from its upright case.</summary>
    public static (TerrainShape Shape, int Turns) Shape(int mask)
    {
        if (mask == 0) return (TerrainShape.Isolated, 0);
        if (mask == 15) return (TerrainShape.Cross, 0);
        foreach (var (shape, bits) in Upright)
        {
            var b = bits;
            for (var k = 0; k < 4; k++)
            {
                if (b == mask) return (shape, k);
                b = ((b << 1) | (b >> 3)) & 15;
            }
        }
        return (TerrainShape.Isolated, 0);
    }
}

/// <summary>The pictures a terrain tile chooses among.</summary>
public enum TerrainShape
{
    Isolated,
    End,
    Straight,
    Corner,
    Tee,
    Cross,
}
