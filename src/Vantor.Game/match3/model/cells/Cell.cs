using Vantor.Core.DI;
using Vantor.Logger;
using Vantor.Match3.Behaviours;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Views;

namespace Vantor.Match3.Cells;

/// <summary>
/// One position of the board and its bag of modules (block, booster, floor, covers, fixtures). It keeps the
/// marks a turn puts on it, answers lock queries, and carries out a hit: top cover first, then the block,
/// reporting once when every module it started has reported.
/// </summary>
public partial class Cell
{
    public Point position;
    public IContext context => _bag;
    public HitType HitType { get; private set; }
    public Flow? flow;
    public List<Cell> Adjacents;
    public ICellView? View;
    public bool IsVisible;
    public Action<Cell>? OnClearCallback;
    public Action<Cell>? OnBoosterClearCallback;
    int _clearedModules;
    BlockType _previousBlockType = BlockType.None;
    public BlockModule? ClearedBlock;
    public int damage;
    public bool markForParquet;
    public MatchType MatchType;
    public bool IsBoosterHost;
    public bool IsCached;

    public static event Action<Point, Direction>? SwapRequest;
    public static event Action<Point>? PressRequest;

    // The bag is held concretely so that lock queries walk it without making a list.
    readonly Context _bag;

    public Cell()
    {
        _bag = new Context(new ModuleFactory());
        Adjacents = [];
    }

    /// <summary>A cell at a position with the modules a level placed there, in their stored order.</summary>
    public Cell(Point position, IEnumerable<BaseModule> modules) : this()
    {
        this.position = position;
        foreach (var module in modules)
        {
            if (module is VisibleModule) IsVisible = true;
            AddInstance(module);
        }
    }

    // ---- module bag, by exact class ----

    public T? GetModule<T>() where T : BaseModule => context.Get<T>();

    public T AddModule<T>() where T : BaseModule, new() => context.Register<T>();

    public T? RemoveModule<T>() where T : BaseModule => context.Remove<T>();

    public bool Contains<T>() where T : BaseModule => GetModule<T>() != null;

    public List<BaseModule> GetModules() => context.GetAll<BaseModule>();

    public void AddInstance(BaseModule module) => context.AddInstance(module);

    public void RemoveInstance(BaseModule module) => context.RemoveInstance(module);

    public bool HasModuleWithID(string id)
    {
        foreach (var module in _bag.Modules.Values)
            if (module is BaseModule m && m.id != null && m.id.Contains(id, StringComparison.Ordinal)) return true;
        return false;
    }

    // ---- view and neighbours ----

    public void SetView(ICellView cellView)
    {
        View = cellView;
        cellView.AddModuleView(position, GetModules());
    }

    public void SetAdjacents(List<Cell> adjacents)
    {
        if (adjacents.Count > 4)
        {
            Log.Error("Match3", "Each cell can't have more than 4 adjacents");
            return;
        }
        Adjacents = adjacents;
    }

    // ---- block ----

    public void AddBlock(BlockModule? block)
    {
        if (block == null) return;
        block.SwapRequest -= OnBlockSwapRequest;
        block.PressRequest -= OnBlockPressRequest;
        block.SwapRequest += OnBlockSwapRequest;
        block.PressRequest += OnBlockPressRequest;
        if (GetModule<BlockModule>() == null) AddInstance(block);
    }

    public BlockModule? RemoveBlock()
    {
        var block = RemoveModule<BlockModule>();
        if (block == null) return null;
        block.SwapRequest -= OnBlockSwapRequest;
        block.PressRequest -= OnBlockPressRequest;
        _previousBlockType = block.blockType;
        return block;
    }

    public void ExchangeBlocks(Cell other)
    {
        var mine = RemoveBlock();
        AddBlock(other.RemoveBlock());
        other.AddBlock(mine);
    }

    /// <summary>
    /// What exchanging this cell's block with <paramref name="other"/>'s and back leaves behind: each cell
    /// remembers the block that last left it. This cell must hold a block.
    /// </summary>
    internal void RememberTrialExchange(Cell other)
    {
        var mine = GetBlockType();
        if (other.GetModule<BlockModule>() is { } theirs) _previousBlockType = theirs.blockType;
        else _previousBlockType = mine;
        other._previousBlockType = mine;
    }

    public BlockType GetBlockType() => GetModule<BlockModule>()?.blockType ?? BlockType.None;

    public BlockType GetPreviousBlockType() => _previousBlockType;

    public bool IsRestrictedBlock(ActionType action)
    {
        var block = GetModule<BlockModule>();
        return block != null && (block.restrictionType & action) == action;
    }

    void OnBlockSwapRequest(Direction direction) => SwapRequest?.Invoke(position, direction);

    void OnBlockPressRequest() => PressRequest?.Invoke(position);

    // ---- queries ----

    public bool IsLocked(ActionType type, Direction direction, bool onlyWall)
    {
        if (!onlyWall)
        {
            foreach (var module in _bag.Modules.Values)
                if (module is RestrictionModule r && r.Restriction != null && r.Restriction.Contains(type, direction)) return true;
        }
        var wall = GetModule<IronWallModule>();
        return wall?.Restriction != null && wall.Restriction.Contains(type, direction);
    }

    /// <summary>The cover that a hit reaches first: the highest order; the earliest in the bag among equals.</summary>
    public RestrictionModule? GetTopRestriction()
    {
        RestrictionModule? top = null;
        foreach (var module in _bag.Modules.Values)
            if (module is RestrictionModule r && (top == null || r.order > top.order)) top = r;
        return top;
    }

    public bool IsEmptyCell() =>
        HitType == HitType.None && !Contains<GrassModule>() && !Contains<WoodIronModule>() && !Contains<CannonModule>();

    public bool CanHaveParquet() =>
        IsVisible && !Contains<ParquetModule>() && !IsLocked(ActionType.HitBlock, Direction.Center, false)
        && !Contains<CannonModule>() && !Contains<CandleModule>() && !Contains<LockModule>() && !Contains<BucketModule>();

    public bool CanDistributeparquet() => IsVisible && Contains<ParquetModule>() && !Contains<LockModule>();

    public void MarkForParquet() => markForParquet = true;

    // ---- hits and flags ----

    public void Hit(HitType hitType, int damage)
    {
        this.damage = damage;
        HitType = hitType;
    }

    public void HitAdjacents()
    {
        if (IsLocked(ActionType.HitBlock, Direction.Center, false)) return;
        foreach (var neighbour in Adjacents)
            if (neighbour.HitType == HitType.None) neighbour.Hit(HitType.Indirect, 1);
    }

    public void AddMatchType(MatchType type) => MatchType |= type;

    public void ClearFlags()
    {
        HitType = HitType.None;
        MatchType = MatchType.None;
    }

    public override string ToString() => string.Format("({0}_{1})", position, MatchType);
}
