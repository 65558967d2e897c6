namespace Vantor.Match3.Headless;

/// <summary>
/// Every block kind of the game with the actions it refuses, as the board view's data describes them. Plants
/// refuse hits and matches (only an exit frees them); gnomes, nalbaki and flowers refuse only matches.
/// </summary>
public static class BlockCatalogue
{
    public const ActionType PlantRestriction = ActionType.HitBlock | ActionType.Match;
    public const ActionType MatchOnly = ActionType.Match;

    public static readonly BlockColor[] Colours =
        [BlockColor.Red, BlockColor.Green, BlockColor.Cyan, BlockColor.Purple, BlockColor.Yellow, BlockColor.Orange];

    public static BlockType Simple(BlockColor color) => new(BlockIDs.Simple, color);

    public static BlockType Meter(BlockColor color) => new(BlockIDs.Meter, color);

    public static BlockType Box(BlockColor color) => new(BlockIDs.Box, color);

    public static readonly BlockType Plant = new(BlockIDs.Plant, BlockColor.None);
    public static readonly BlockType Gnome = new(BlockIDs.Gnome, BlockColor.None);
    public static readonly BlockType Nalbaki = new(BlockIDs.Nalbaki, BlockColor.None);
    public static readonly BlockType Flower = new(BlockIDs.flower, BlockColor.None);
    public static readonly BlockType FlowerRed = new(BlockIDs.flower, BlockColor.Red);
    public static readonly BlockType FlowerGreen = new(BlockIDs.flower, BlockColor.Green);

    /// <summary>The view data of every kind; a box holds the simple block of its colour.</summary>
    public static BoardViewData Create()
    {
        var data = new BoardViewData();
        var list = data.blockViewData.blockViewDatas;
        foreach (var color in Colours)
        {
            var simple = new BlockViewData { blockType = Simple(color) };
            list.Add(simple);
            list.Add(new BlockViewData { blockType = Meter(color) });
            list.Add(new BlockViewData { blockType = Box(color), nestedBlockType = simple });
        }
        list.Add(new BlockViewData { blockType = new BlockType(BlockIDs.Meter, BlockColor.None) });
        list.Add(new BlockViewData { blockType = Plant, restrictionType = PlantRestriction });
        list.Add(new BlockViewData { blockType = Gnome, restrictionType = MatchOnly });
        list.Add(new BlockViewData { blockType = Nalbaki, restrictionType = MatchOnly });
        list.Add(new BlockViewData { blockType = FlowerGreen, restrictionType = MatchOnly });
        list.Add(new BlockViewData { blockType = FlowerRed, restrictionType = MatchOnly });
        list.Add(new BlockViewData { blockType = Flower, restrictionType = MatchOnly });
        return data;
    }

    /// <summary>The entry of a kind, for a level's block list.</summary>
    public static BlockViewData EntryOf(BoardViewData data, BlockType type)
    {
        foreach (var entry in data.blockViewData.blockViewDatas)
            if (entry.blockType == type) return entry;
        return new BlockViewData { blockType = type };
    }
}
