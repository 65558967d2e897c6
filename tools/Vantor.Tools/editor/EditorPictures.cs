using System.Numerics;
using Vantor.Engine;
using Vantor.Match3.BoardEditor;
using Vantor.Match3.View;

namespace Vantor.Tools.Editor;

/// <summary>
/// How the editor draws a painting tile: the board atlas's picture of the same name, as the game draws it. The few
/// tiles the game never shows (spawners, meter sources, lock quests) get a marker of their own.
/// </summary>
public static class EditorPictures
{
    static readonly Color SpawnerTint = new(120, 230, 140);
    static readonly Color QuestTint = new(255, 220, 90);
    static readonly Color BlockerTint = new(201, 48, 74);
    static readonly Color SourceTint = new(255, 255, 255, 170);
    static readonly Dictionary<string, Tile> Drawn = [];

    /// <summary>The picture a palette button shows for a tile.</summary>
    public static Sprite? Picture(CellTile tile) => tile.Name switch
    {
        "spawner" => BoardSprites.Board("exit-tile"),
        "meter-source" => BoardSprites.Board("meter"),
        "lock-quest" => BoardSprites.Board("coupon-badge"),
        _ => BoardSprites.Board(tile.Name),
    };

    /// <summary>Turned, tinted or shifted as the tile lies on the board.</summary>
    public static Tile TileFor(CellTile tile)
    {
        if (Drawn.TryGetValue(tile.Name, out var drawn)) return drawn;
        drawn = new Tile(tile.Name, Picture(tile));
        switch (tile)
        {
            case SofaTile sofa: drawn.Transform = TilemapLayer.SofaTransform(sofa.size); break;
            case { Name: "spawner" }: drawn.Color = SpawnerTint; break;
            case { Name: "invisible-blocker" }: drawn.Color = BlockerTint; break;
            case { Name: "lock-quest" }: drawn.Color = QuestTint; break;
            case { Name: "meter-source" }:
                drawn.Transform = Matrix3x2.CreateScale(0.6f);
                drawn.Color = SourceTint;
                break;
        }
        Drawn[tile.Name] = drawn;
        return drawn;
    }

    /// <summary>The picture tint of a palette button, as on the board.</summary>
    public static Color Tint(CellTile tile) => TileFor(tile).Color;
}
