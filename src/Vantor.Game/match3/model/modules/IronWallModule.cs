using Vantor.Match3.Views;

namespace Vantor.Match3.Cells.Modules;

/// <summary>
/// A wall on one side of a cell (the side of its first lock entry). It forbids moves and swaps across that side
/// and loses health only when the cells on both sides were hit directly in the same turn.
/// </summary>
public class IronWallModule : BaseModule
{
    public Restriction Restriction = new();
    public Cell? neighbourCell;
    IRestrictionView? _restrictionView;

    public Cell? NeighbourCell => neighbourCell;

    public void SetNeighbour(Cell? cell) => neighbourCell = cell;

    protected override void OnSetup() { }

    public override void SetView(IModuleView view)
    {
        _restrictionView = (IRestrictionView)view;
        base.SetView(view);
    }

    public override void Clear(Cell? cell, ref int damage, HitType hitType, Action<BaseModule?>? onFinished)
    {
        // A wall on the board's edge has no cell beyond it, so nothing can break it from both sides.
        if (cell == null || neighbourCell == null || neighbourCell.HitType != HitType.Direct || cell.HitType != HitType.Direct)
        {
            onFinished?.Invoke(null);
            return;
        }
        InvokeClearEvent(this);
        Restriction.health = Math.Max(0, Restriction.health - damage);
        BoardAudio.Play(Restriction.health > 0 ? "WallBreak" : "WallDestroy");
        SetHealthDigit(Restriction.health);
        _restrictionView?.SetHealth(cell.position, id, Restriction.health);
        _restrictionView?.PlayEffect(cell.position, "iron");
        onFinished?.Invoke(Restriction.health == 0 ? this : null);
    }
}
