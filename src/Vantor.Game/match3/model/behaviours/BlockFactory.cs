using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;

namespace Vantor.Match3.Behaviours;

/// <summary>Puts new blocks into cells and chooses their types: the goal's type first, else a level type drawn at random.</summary>
public class BlockFactory
{
    /// <summary>A falling simple block carries a coupon when a draw in [0, 100) is at most this: 8 chances in 100.</summary>
    public const int FallCouponChancePercent = 7;
    const int CouponDrawRange = 100;

    readonly BlockType[] _levelBlockTypes;
    readonly BlockType[] _allBlockTypes;
    readonly BoardViewData boardViewData;
    readonly Random _rand;
    readonly bool _laysCoupons;

    public BlockFactory(BlockType[] blockTypes, BoardViewData boardViewData, Random random, bool laysCoupons = false)
    {
        _laysCoupons = laysCoupons;
        _levelBlockTypes = blockTypes;
        this.boardViewData = boardViewData;
        _allBlockTypes = [.. boardViewData.blockViewData.GetBlockTypes()];
        _rand = random;
    }

    public void CreateBlock(Cell cell, BlockType bt, bool falling)
    {
        if (cell.Contains<BlockModule>()) return;
        var block = cell.AddModule<BlockModule>();
        block.Setup(bt);
        // A type the view data does not describe refuses nothing.
        block.restrictionType = RestrictionOf(bt);
        cell.AddBlock(block);
        cell.View?.AddModuleView(cell.position, block);
        if (falling && _laysCoupons) SetCoupon(block);
    }

    /// <summary>Paints a block into another kind, with the refusals the view data gives that kind.</summary>
    public void Repaint(BlockModule block, BlockType bt) => block.ChangeType(bt, RestrictionOf(bt));

    public ActionType RestrictionOf(BlockType bt)
    {
        foreach (var data in boardViewData.blockViewData.blockViewDatas)
            if (data.blockType.id == bt.id && data.blockType.color == bt.color) return data.restrictionType;
        return 0;
    }

    public void CreateFallingBlock(Cell cell) => CreateBlock(cell, GetRandomBlockType(true), true);

    public BlockType GetRandomBlockType(bool checkQuest)
    {
        if (checkQuest)
        {
            var required = Quests.Current.RequiredBlockType();
            if (required != BlockType.None) return required;
        }
        if (_levelBlockTypes.Length == 0) return BlockType.None;
        return _levelBlockTypes[_rand.Next(0, _levelBlockTypes.Length)];
    }

    public void SetCoupon(BlockModule block)
    {
        if (block.id.Contains(BlockIDs.Simple, StringComparison.Ordinal) && _rand.Next(0, CouponDrawRange) <= FallCouponChancePercent)
            block.SetCoupon(true);
    }

    public BlockType GetBlockTypeByIdAndColor(string id, BlockColor color)
    {
        foreach (var t in _allBlockTypes)
            if (t.id.Contains(id, StringComparison.Ordinal) && t.color == color) return t;
        return BlockType.None;
    }

    public BlockType GetBlockTypeById(string id)
    {
        foreach (var t in _allBlockTypes)
            if (t.id.Contains(id, StringComparison.Ordinal)) return t;
        return BlockType.None;
    }

    public BlockType GetFlowerBlockWithHealth(string id) => GetBlockTypeById(id);

    public BlockType[] GetLevelBlockTypes() => _levelBlockTypes;
}
