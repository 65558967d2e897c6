using Vantor.Match3.Views;

namespace Vantor.Match3.Cells.Modules;

/// <summary>
/// A cover over a cell: it locks actions, loses health to the hit kinds it accepts and leaves at health 0.
/// A cover that locks HitBlock toward Center shields the block below and passes on only the excess damage.
/// </summary>
public class RestrictionModule : BaseModule
{
    public Restriction Restriction = new();
    protected IRestrictionView? _restrictionView;

    protected override void OnSetup() { }

    public override void SetView(IModuleView view)
    {
        base.SetView(view);
        if (view is IRestrictionView restrictionView) _restrictionView = restrictionView;
    }

    public override void Clear(Cell? cell, ref int damage, HitType hitType, Action<BaseModule?>? onFinished)
    {
        if ((Restriction.hitType & hitType) == hitType)
        {
            int passedOn = Restriction.Contains(ActionType.HitBlock, Direction.Center)
                ? Math.Max(0, damage - Restriction.health)
                : damage;
            Restriction.health = Math.Max(0, Restriction.health - damage);
            SetHealthDigit(Restriction.health);
            _restrictionView?.SetHealth(cell?.position ?? Point.None, id, Restriction.health);
            damage = passedOn;
        }
        if (Restriction.health == 0)
        {
            // Goals for covers are named by the id of their last layer, which ends in "1".
            SetHealthDigit(1);
            InvokeClearEvent(this);
            onFinished?.Invoke(this);
        }
        else onFinished?.Invoke(null);
    }
}

/// <summary>A glass cover.</summary>
public class GlassModule : RestrictionModule { }

/// <summary>A grass cover: the cell is not empty for flowers, and a bucket under it does not paint.</summary>
public class GrassModule : RestrictionModule { }

/// <summary>A wood or iron cover: not empty for flowers, and it refuses the finger rainbow.</summary>
public class WoodIronModule : RestrictionModule { }

/// <summary>A hole in the field; the cell above it feeds the cells beside it.</summary>
public class InvisibleBlocker : RestrictionModule
{
    protected override void OnSetup()
    {
        layerName = "cell";
        order = 0;
    }
}
