/*
 * Implements both halves of a colour lock group: the chains and the quest cell that keeps the
 * count. Both Clear methods take damage of exactly OpeningDamage as the signal to open. They
 * differ on other amounts: a chain sets the damage to 0, while the quest cell leaves it unchanged.
 * Reaching a Count of 0 opens nothing by itself; a caller has to send the opening damage.
 */
using Vantor.Logger;
using Vantor.Match3.Views;

namespace Vantor.Match3.Cells.Modules;

/// <summary>A chain of a lock group's colour: it absorbs every hit and opens only to the group's damage of 10.</summary>
public class LockModule : RestrictionModule
{
    public const int OpeningDamage = 10;

    public BlockColor color;
    ILockModuleView? _lockModuleView;

    public override void SetView(IModuleView view)
    {
        base.SetView(view);
        if (view is ILockModuleView lockView) _lockModuleView = lockView;
    }

    public override void Clear(Cell? cell, ref int damage, HitType hitType, Action<BaseModule?>? onFinished)
    {
        // The hit kind and the remaining health play no part: damage 9 is absorbed, 10 opens.
        if (damage != OpeningDamage)
        {
            damage = 0;
            onFinished?.Invoke(null);
            return;
        }
        var position = cell?.position ?? Point.None;
        EngineLog.Info(string.Format("Removing LockModule from cell {0}", position));
        Restriction.health = 0;
        SetHealthDigit(0);
        // The ref is settled before returning, while onFinished may wait for the view.
        damage = 0;
        if (_lockModuleView != null) _lockModuleView.Clear(position, () => onFinished?.Invoke(this));
        else onFinished?.Invoke(this);
    }
}

/// <summary>
/// The quest cell of a lock group: counts down as blocks of its colour are collected; at 0 the group opens.
/// Hits other than the opening damage pass through it.
/// </summary>
public class LockQuestModule : RestrictionModule
{
    public BlockColor color;
    public int Count { get; private set; }
    public List<Cell> Cells { get; private set; } = [];
    ILockModuleQuestView? _lockQuestModuleView;

    public override void SetView(IModuleView view)
    {
        base.SetView(view);
        if (view is ILockModuleQuestView questView) _lockQuestModuleView = questView;
        // Setting a view drops the cells gathered so far, so AddCell has to come after it.
        Cells = [];
    }

    public bool AddCell(Cell cell)
    {
        // Refusing duplicates keeps GetCellCount equal to the number of different cells.
        if (Cells.Contains(cell)) return false;
        Cells.Add(cell);
        return true;
    }

    public void SetInitialCount(int count)
    {
        Count = count;
        _lockQuestModuleView?.SetCount(count);
    }

    public void SetColor(BlockColor color)
    {
        this.color = color;
        _lockQuestModuleView?.SetColor(color);
    }

    public int GetCellCount() => Cells.Count;

    /// <summary>
    /// Stops at 0, so 2 less 3 gives 0. The view shows the old number until PlayCollectEffect.
    /// </summary>
    public void ReduceCount(int count) => Count = Math.Max(0, Count - count);

    public void PlayCollectEffect()
    {
        _lockQuestModuleView?.SetCount(Count);
        _lockQuestModuleView?.PlayCollectEffect();
    }

    public override void Clear(Cell? cell, ref int damage, HitType hitType, Action<BaseModule?>? onFinished)
    {
        if (damage != LockModule.OpeningDamage)
        {
            onFinished?.Invoke(null);
            return;
        }
        Restriction.health = 0;
        SetHealthDigit(0);
        damage = 0;
        if (_lockQuestModuleView != null) _lockQuestModuleView.Clear(() => onFinished?.Invoke(this));
        else onFinished?.Invoke(this);
    }
}
