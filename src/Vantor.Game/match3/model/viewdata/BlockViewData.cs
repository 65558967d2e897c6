using Vantor.Match3.View;

namespace Vantor.Match3;

/// <summary>The settings of one block kind: its type, the actions it refuses, and what remains when it is cleared.</summary>
public class BlockViewData
{
    public BlockType blockType;
    public ActionType restrictionType;
    public string? sprite;
    public BlockViewData? nestedBlockType;
}

/// <summary>Every block kind the board view can draw, in authoring order.</summary>
public class BlockViewDataBase
{
    public List<BlockViewData> blockViewDatas = [];

    public List<BlockType> GetBlockTypes()
    {
        List<BlockType> types = [];
        foreach (var data in blockViewDatas)
            if (data.blockType.id != BlockIDs.None) types.Add(data.blockType);
        return types;
    }

    /// <summary>The first entry of a type, or null.</summary>
    public BlockViewData? Find(BlockType type)
    {
        foreach (var data in blockViewDatas)
            if (data.blockType == type) return data;
        return null;
    }
}

/// <summary>
/// The board's look as data: the layers' tiles, object templates and effects, and the block kinds with their
/// pictures. The model reads only the block kinds, the level editor only the tiles.
/// </summary>
public class BoardViewData
{
    public LayerViewData layerViewData = new();
    public BlockViewDataBase blockViewData = new();
}
