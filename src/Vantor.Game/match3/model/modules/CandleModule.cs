/*
 * Takes a candle through two phases. Accepted hits only set active and use up the damage; after
 * SetReadyToClear, the next Clear removes it whatever the hit kind. With or without a view,
 * removal ends in OnViewCleared, which reports to the caller and then raises the clear event.
 */
using Vantor.Logger;
using Vantor.Match3.Views;

namespace Vantor.Match3.Cells.Modules;

/// <summary>A candle: hits light it; once every candle is lit they are all made ready and cleared together.</summary>
public class CandleModule : RestrictionModule
{
    public const string LitId = "candle_on";

    public bool active;
    public bool ReadyToClear;
    ICandleModuleView? _candleModuleView;
    Action<BaseModule?>? onModuleCleared;

    public override void SetView(IModuleView view)
    {
        base.SetView(view);
        if (view is ICandleModuleView candleView) _candleModuleView = candleView;
        ReadyToClear = false;
        _candleModuleView?.SetState(active);
    }

    public void SetReadyToClear() => ReadyToClear = true;

    public override void Clear(Cell? cell, ref int damage, HitType hitType, Action<BaseModule?>? onFinished)
    {
        if ((Restriction.hitType & hitType) == hitType)
        {
            active = true;
            _candleModuleView?.SetState(true);
            damage = 0;
        }
        if (!ReadyToClear)
        {
            onFinished?.Invoke(null);
            return;
        }
        onModuleCleared = onFinished;
        if (_candleModuleView != null) _candleModuleView.Clear(OnViewCleared);
        else OnViewCleared();
    }

    void OnViewCleared()
    {
        // Set before the callback and the event, so both see the lit id.
        id = LitId;
        var callback = onModuleCleared;
        // Emptied before the call, so a Clear started inside the callback can store its own.
        onModuleCleared = null;
        callback?.Invoke(this);
        EngineLog.Info("Candle Cleared!" + id);
        InvokeClearEvent(this);
    }
}
