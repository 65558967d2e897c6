using Vantor.Logger;
using Vantor.Match3.Cells.Modules;

namespace Vantor.Match3.Cells;

public partial class Cell
{
    /// <summary>Clears the cell by its hit and damage; calls <paramref name="onFinished"/> exactly once.</summary>
    public void Clear(Action<Cell>? onFinished)
    {
        if (HitType == HitType.None)
        {
            onFinished?.Invoke(this);
            return;
        }
        if (markForParquet)
        {
            TryAddParquet();
            markForParquet = false;
        }
        OnClearCallback = onFinished;
        if (HitType == HitType.Indirect)
        {
            _clearedModules = 1;
            ClearTopCover(ref damage, HitType.Indirect, OnModuleCleared);
            ApplyCombo();
            HitType = HitType.None;
        }
        else if (HitType == HitType.Direct)
        {
            _clearedModules = 2;
            ClearTopCover(ref damage, HitType.Direct, OnModuleCleared);
            // The iron walls read the Direct mark later in the turn, so it stays until the flags are cleared.
            ClearBlock(ref damage, HitType, OnModuleCleared);
        }
    }

    void ClearTopCover(ref int damage, HitType kind, Action<BaseModule?> completion)
    {
        var top = damage != 0 ? GetTopRestriction() : null;
        if (top != null) top.Clear(this, ref damage, kind, completion);
        else completion(null);
    }

    public void ClearBlock(ref int damage, HitType type, Action<BaseModule?>? onFinished)
    {
        var block = GetModule<BlockModule>();
        if (damage != 0 && block != null && (!IsRestrictedBlock(ActionType.HitBlock) || MatchType == MatchType.ExittingPlant))
        {
            block.Clear(this, ref damage, type, onFinished);
            RemoveBlock();
        }
        else onFinished?.Invoke(null);
    }

    public void Selected_ClearBlock(ref int damage, HitType type, Action<BaseModule?>? onFinished)
    {
        ClearBlock(ref damage, type, onFinished);
    }

    void OnModuleCleared(BaseModule? module)
    {
        if (module != null) RemoveInstance(module);
        var block = GetModule<BlockModule>();
        // A gnome freed by its last cover is cleared in place of the cover's report. A gnome that refuses
        // hits would refuse again at once, so its refusal is taken as the report instead.
        if (GetTopRestriction() == null && block != null && block.id == BlockIDs.Gnome && !IsRestrictedBlock(ActionType.HitBlock))
        {
            damage += 1;
            ClearBlock(ref damage, HitType, OnModuleCleared);
            return;
        }
        _clearedModules--;
        if (_clearedModules == 0)
        {
            var callback = OnClearCallback;
            OnClearCallback = null;
            callback?.Invoke(this);
        }
    }

    void ApplyCombo()
    {
        var block = GetModule<BlockModule>();
        if (block == null || IsLocked(ActionType.HitBlock, Direction.Center, false) || IsRestrictedBlock(ActionType.HitBlock)) return;
        if (!Quests.Current.IsInQuest(block) || block.id == BlockIDs.Gnome || block.id == BlockIDs.flower) return;
        block.AddCount(1);
    }

    void TryAddParquet()
    {
        if (!CanHaveParquet()) return;
        var parquet = AddModule<ParquetModule>();
        parquet.Setup(ParquetModule.Id);
        parquet.InvokeQuestEvent();
        View?.AddModuleView(position, parquet);
        parquet.PlayEffect(position);
    }

    /// <summary>Fires the cell's booster when the hit and the given damage call for it; else reports at once.</summary>
    public void ClearBooster(HitType hitType, int damage, Action<Cell>? onFinished)
    {
        var booster = GetModule<BoosterModule>();
        // The argument is tested, not the cell's own damage, which a cover may already have absorbed.
        if (HitType != HitType.None && damage != 0 && booster != null && !booster.IsActive)
        {
            AddMatchType(MatchType.Booster);
            OnBoosterClearCallback = onFinished;
            int copy = damage;
            booster.Clear(this, ref copy, hitType, OnBoosterCleared);
            return;
        }
        onFinished?.Invoke(this);
    }

    void OnBoosterCleared(BaseModule? module)
    {
        if (module != null) RemoveInstance(module);
        var callback = OnBoosterClearCallback;
        OnBoosterClearCallback = null;
        callback?.Invoke(this);
    }

    public void Dispose()
    {
        RemoveBlock()?.Dispose();
        SwapRequest = null;
        PressRequest = null;
        foreach (var module in GetModules())
        {
            module.Dispose();
            RemoveInstance(module);
        }
    }
}
