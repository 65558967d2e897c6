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
}

/// <summary>The board view's settings, of which the model reads only the block kinds.</summary>
public class BoardViewData
{
    public BlockViewDataBase blockViewData = new();
}
