using Vantor.Data;
using Vantor.HomeDesign.Data;
using Vantor.Services.Platform;
using Vantor.UI;

namespace Vantor.HomeDesign;

public sealed partial class Stage
{
    public const string PrizeTitle = StoryTexts.PrizeTitle;

    void OnActionSelected(ActionSetData data) => Spot(data.Info)?.ActionSelectedFromUi(data);

    void OnActionReleased()
    {
        foreach (var set in _itemSets) set.ActionReleased();
    }

    void OnLoadSetPreviewForFirstTime(ActionSetData data)
    {
        Spot(data.Info)?.LoadPreviewFirstTime(data);
        _audioPlayer?.PlayClip(PreviewClip);
    }

    /// <summary>The room camera's luxury close-up, when the room has luxury variants.</summary>
    LuxuryCameraControl? LuxuryCamera => _luxuryCameraControl ??= World.FindObjectOfType<LuxuryCameraControl>();
    LuxuryCameraControl? _luxuryCameraControl;

    void OnSetViewChanged(ActionSetData setData, ItemData itemData)
    {
        Spot(setData.Info)?.Change(setData, itemData.Index);
        if (setData.LuxCamera is { } marker && itemData.Index == ItemIndex.Luxury) LuxuryCamera?.ShowLuxury(marker.Transform);
        else LuxuryCamera?.LuxuryOut(null);
        _audioPlayer?.PlayClip(ThumbnailClip);
    }

    void OnCancelSetChange(ActionSetData? data, int index, bool isRefItemClick)
    {
        if (data is null) return;
        if (LuxuryCamera is { } camera) camera.LuxuryOut(() => CancelPreview(data));
        else CancelPreview(data);
    }

    void CancelPreview(ActionSetData data)
    {
        Spot(data.Info)?.CancelChange(data);
        _audioPlayer?.PlayClip(CancelPreviewClip);
    }

    void OnActionSetPressed(ActionSetData data, ActionSetState state)
    {
        if (_isTutorialActive || !_is3DClickable) return;
        _homeEditorCanvas?.LoadSetPreview(data, state);
        Spot(data.Info)?.LoadPreviewOnClick(data);
        _audioPlayer?.PlayClip(SelectFrom3DClip);
    }

    /// <summary>
    /// A choice was confirmed and the progress bar has filled: the first purchase pays the task's price, the spot
    /// applies the variant, a prize is paid when the bought count reaches one, and the spot's block plays.
    /// </summary>
    void OnSetChangeConfirmed(ActionSetData data, int index)
    {
        // The close-up ends before a luxury variant is applied, so the room is seen whole again.
        if (data.HasLuxuryVariant && index == ItemIndex.Luxury && LuxuryCamera is { } camera) camera.LuxuryOut(() => ConfirmSetChange(data, index));
        else ConfirmSetChange(data, index);
    }

    void ConfirmSetChange(ActionSetData data, int index)
    {
        if (Spot(data.Info) is not { } set) return;
        // The spot's own state: the saved map may not hold a spot added to the room since the last save.
        var wasBought = set.State.IsPurchased;
        if (!wasBought)
        {
            _wallet?.Pay(data.CurrencyType, (uint)Math.Max(0, data.Price), PaySource);
            PlatformServices.Current?.Analytics.Resource("Sink", data.CurrencyType.ToString(), data.Price, PaySource, set.GameObject.Name);
        }
        set.FinalizeChange(data, index);
        var completed = GetCompletedActionsCount();
        var prize = FindPrize(completed);
        _audioPlayer?.PlayClip(ApplyDecorClip);
        if (prize is null || wasBought || prize.Earnings.Count == 0)
            _dlgManager?.PlayBlock(set.GameObject.Name);
        else PayPrize(prize, set.GameObject.Name);
        RaiseStateUpdated();
    }

    StageProgressPrizeData? FindPrize(int completed)
    {
        foreach (var prize in _data.StageProgressPrizeDatas)
            if (prize.AfterDecorCount == completed) return prize;
        return null;
    }

    void PayPrize(StageProgressPrizeData prize, string blockName)
    {
        foreach (var earning in prize.Earnings)
        {
            // Energy in a prize is minutes of infinite energy, not energy units.
            if (earning.Currency == CurrencyName.Energy) _energyModule?.ActiveInfiniteEnergy(TimeSpan.FromMinutes(earning.Amount));
            else _wallet?.Earn(earning.Currency, earning.Amount, PrizeSource);
        }
        _audioPlayer?.PlayClip(PrizeClip);
        if (_gameUiManager?.PurchaseSuccessScreen is not { } screen)
        {
            _dlgManager?.PlayBlock(blockName);
            return;
        }
        screen.Init(prize.Earnings, PrizeTitle);
        screen.Open();
        _tempDataSetName = blockName;
        screen.Closed -= OnPrizeScreenClosed;
        screen.Closed += OnPrizeScreenClosed;
    }

    void OnPrizeScreenClosed(Vantor.Core.Modules.GUI.UiWidget _)
    {
        if (_gameUiManager?.PurchaseSuccessScreen is { } screen) screen.Closed -= OnPrizeScreenClosed;
        var block = _tempDataSetName;
        _tempDataSetName = null;
        if (block is not null) _dlgManager?.PlayBlock(block);
    }
}
