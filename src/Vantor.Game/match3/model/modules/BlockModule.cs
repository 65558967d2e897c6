/*
 * Keeps the state of one block and passes it on to its view, relaying the view's swipes and taps
 * to the block's own listeners. Setup gives the block its kind, SetView connects a view and brings
 * it up to date, and Clear disconnects the input, reports the block for the goals and leaves it in
 * the cell's ClearedBlock. State can be changed before a view exists, but the movement calls and
 * PlayMeterEffect need one.
 */
using Vantor.Logger;
using Vantor.Match3.Views;

namespace Vantor.Match3.Cells.Modules;

/// <summary>
/// The block standing in a cell: its kind, the actions it refuses, its weight for the goals (count), jumbo
/// and coupon marks. Movement and clears are asked of its view; the view's swipe and tap come back as events.
/// </summary>
public class BlockModule : BaseModule
{
    public const string LayerName = "Block";
    public const int Order = 4;
    public const int MaxCount = 20;

    public event Action<Direction>? SwapRequest;
    public event Action? PressRequest;

    public BlockType blockType;
    public ActionType restrictionType;
    public int Count { get; private set; }
    public bool IsJumbo { get; private set; }
    /// <summary>
    /// Point.None from Setup until a Clear that is given a cell.
    /// </summary>
    public Point hitPosition { get; private set; }
    public bool IgnoreQuestBySquareMatch { get; set; }
    public bool HasCoupon { get; private set; }
    IBlockModuleView? _blockModuleView;
    public bool _mergeIntoOther;

    public BlockModule()
    {
        layerName = LayerName;
        order = Order;
        Count = 1;
        SetCoupon(false);
    }

    protected override void OnSetup() { }

    public void Setup(BlockType bt)
    {
        blockType = bt;
        hitPosition = Point.None;
        id = bt.ToString();
        _blockModuleView?.SetModuleData(this);
        IgnoreQuestBySquareMatch = false;
        // Jumbo must be dropped before ResetCount, which leaves a jumbo's count untouched.
        IsJumbo = false;
        _mergeIntoOther = false;
        ResetCount();
    }

    /// <summary>
    /// Turns the block into another kind in place. The new kind brings its own refusals: a plain block painted
    /// into a flower must stop matching, a flower painted plain must start.
    /// </summary>
    public void ChangeType(BlockType bt, ActionType restriction)
    {
        Setup(bt);
        restrictionType = restriction;
        // Attaching the same view again is what sends it the new kind, since Setup does not call
        // SetBlockType. It also removes the coupon.
        if (view != null) SetView(view);
    }

    public override void SetView(IModuleView view)
    {
        // The cast comes first, so a view of the wrong kind throws before any state has changed.
        var blockView = (IBlockModuleView)view;
        base.SetView(view);
        _blockModuleView = blockView;
        blockView.SetCount(Count, blockType.color);
        // Unsubscribing first keeps one subscription when the same view is attached again, as
        // ChangeType does; otherwise one swipe would raise SwapRequest twice.
        DetachFromView();
        blockView.SwapRequest += OnViewSwapRequest;
        blockView.PressRequest += OnViewPressRequest;
        blockView.SetBlockType(blockType);
        SetCoupon(false);
    }

    public void SetCoupon(bool state)
    {
        if (state) EngineLog.Info("SetCoupon");
        HasCoupon = state;
        _blockModuleView?.SetCoupon(state);
    }

    public void AddCount(int value)
    {
        // The sum is capped: 18 plus 5 gives 20. An ordinary block sends None as the colour here,
        // a jumbo its own.
        Count = Math.Min(Count + value, MaxCount);
        _blockModuleView?.SetCount(Count, IsJumbo ? blockType.color : BlockColor.None);
    }

    public void ResetCount()
    {
        if (IsJumbo) return;
        Count = 1;
        _blockModuleView?.SetCount(1, blockType.color);
    }

    public void SetJumbo()
    {
        IsJumbo = true;
        _blockModuleView?.SetJumbo();
    }

    public void MergeIntoOthers()
    {
        _mergeIntoOther = true;
        _blockModuleView?.SetMergeIntoOther();
    }

    /// <summary>
    /// Unlike the setters, this fails when no view is attached, because the completion depends on
    /// the view.
    /// </summary>
    public void MoveTo(Point cellPosition, Action? onFinished, bool sweep) => _blockModuleView!.MoveTo(cellPosition, onFinished, sweep);

    public void Fall(Point cellPosition, Action? onFinished) => _blockModuleView!.Fall(cellPosition, onFinished);

    public void Reshuffle(Point cellPosition, Action? onFinished) => _blockModuleView!.Reshuffle(cellPosition, onFinished);

    public void PlayMeterEffect(Action? onFinished) => _blockModuleView!.PlayMeterEffect(onFinished);

    public void SuggestMove(Direction direction, bool move) => _blockModuleView?.SuggestMove(direction, move);

    /// <summary>
    /// Leaves damage as it is and completes with null even though the block is cleared; the cell
    /// learns of the block through ClearedBlock.
    /// </summary>
    public override void Clear(Cell? cell, ref int damage, HitType hitType, Action<BaseModule?>? onFinished)
    {
        if (cell != null) hitPosition = cell.position;
        DetachFromView();
        // Boxes never count for a goal: their content does.
        if (!IgnoreQuestBySquareMatch && blockType.id != BlockIDs.Box) InvokeClearEvent(this);
        if (_blockModuleView != null)
        {
            // The view needs the flag before its own Clear starts, and this block's copy is reset
            // further down.
            _blockModuleView.IgnoreQuestBySquareMatch = IgnoreQuestBySquareMatch;
            _blockModuleView.Clear(() => onFinished?.Invoke(null));
        }
        else onFinished?.Invoke(null);
        SetCoupon(false);
        IgnoreQuestBySquareMatch = false;
        if (cell != null) cell.ClearedBlock = this;
    }

    void DetachFromView()
    {
        // Removing a handler that is not subscribed does nothing, so this may run before the first
        // subscription or twice in a row.
        if (_blockModuleView == null) return;
        _blockModuleView.SwapRequest -= OnViewSwapRequest;
        _blockModuleView.PressRequest -= OnViewPressRequest;
    }

    void OnViewSwapRequest(Direction direction) => SwapRequest?.Invoke(direction);

    void OnViewPressRequest() => PressRequest?.Invoke();
}
