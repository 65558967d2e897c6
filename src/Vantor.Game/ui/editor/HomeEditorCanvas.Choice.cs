/*
 * Takes a spot from preview to confirmation or cancellation. Either LoadSetPreview sets the two
 * purchase flags and, unless the spot is a cleaner, opens a chooser through ShowChooser. OK leads
 * to CheckForLuxuryCurrency, which charges a luxury variant, then to FinalizeSetChange and, once a
 * visible progress bar has filled, to Confirmed, which tells the listeners. Cancelling, or too
 * little money for a first preview, ends in CancelSetChange. The flags must be set before OK is
 * pressed, because they decide what is charged and counted.
 */
using Vantor.Data;
using Vantor.HomeDesign;
using Vantor.HomeDesign.Data;
using Vantor.HomeDesign.Utils;
using Vantor.Logger;
using Vantor.Services.Platform;
using Vantor.UI.Editor;
using Vantor.UI.Home;

namespace Vantor.UI;

public sealed partial class HomeEditorCanvas
{
    // ---- previews ----

    /// <summary>The tool icon was dropped on an unbought spot: check the price, then open its chooser.</summary>
    public void LoadSetPreview(ActionSetData data)
    {
        // The blocker goes on before anything else, so every way out has to turn it off again:
        // CancelSetChange, the cleaner branch below or, after OK, Confirmed.
        _stopRaycast.SetActive(true);
        // Both flags are reset for an unbought spot, so that FinalizeSetChange counts a first
        // purchase and a luxury variant is charged.
        _isPurchasedBefore = false;
        _isLuxuryItemPurchased = false;
        // This only compares and takes no money. A negative price counts as 0, which avoids a huge
        // number in the cast to uint; with no wallet the preview is refused even at price 0.
        if (_wallet is null || _wallet.GetAmount(data.CurrencyType) < (uint)Math.Max(0, data.Price))
        {
            ShowNotEnoughResources(isLuxury: false);
            CancelSetChange(data);
            return;
        }
        CollapseAll();
        if (data.DecorType == DecorType.SceneCleaner)
        {
            // Nothing to choose: the cleaner is confirmed at once. Blocker and panel are cleared too, or the
            // screen would keep swallowing taps until the next preview; and cleared before the confirmation, whose
            // dialogue turns the room's taps off: clearing after it would turn them back on under the dialogue.
            DestroyUiElements();
            _activeSetView?.GameObject.SetActive(false);
            _activeSetView = null;
            ShowLuxuryButton(false);
            _activeData = null;
            _stopRaycast.SetActive(false);
            RaycastOn(false);
            OnSetChangeConfirmed?.Invoke(data, ItemIndex.FirstVariant);
            return;
        }
        _activeData = data;
        // Positions are percentages. With the limits 30, 16 and 84, a spot at X 50, Y 20 gets the
        // top chooser, while X 50, Y 30 or X 10, Y 20 gets the bottom one. X 16 and X 84
        // themselves still count as the middle.
        var bottom = data.YScreenPosition >= ChooserHeightRule || data.XScreenPosition < ChooserSideMin || data.XScreenPosition > ChooserSideMax;
        ShowChooser(data, null, bottom, purchasedBefore: false);
        OnLoadSetPreviewForFirstTime?.Invoke(data);
        CloseUiWindow?.Invoke();
        RaycastOn(true);
    }

    /// <summary>A bought spot's model was tapped in the room: its chooser opens on the applied variant, free.</summary>
    public void LoadSetPreview(ActionSetData data, ActionSetState state)
    {
        Init();
        _stopRaycast.SetActive(true);
        // The flags come from the saved state here: a new choice for a bought spot is not counted
        // as a first purchase, and a luxury variant already paid for is not charged again.
        _isPurchasedBefore = state.IsPurchased;
        _isLuxuryItemPurchased = state.IsLuxuryPurchased;
        CollapseAll();
        _activeData = data;
        ShowChooser(data, state, bottom: data.YScreenPosition >= ChooserHeightRule, purchasedBefore: state.IsPurchased);
        CloseUiWindow?.Invoke();
        RaycastOn(true);
    }

    /// <summary>
    /// Opens the chooser at one edge and the progress bar at the opposite one, so that they do not
    /// overlap.
    /// </summary>
    void ShowChooser(ActionSetData data, ActionSetState? state, bool bottom, bool purchasedBefore)
    {
        // The previous pair is hidden before the fields are reassigned, because afterwards they no
        // longer point to it and it would stay on screen.
        _activeSetView?.GameObject.SetActive(false);
        _activeStagePrizeProgressUi?.GameObject.SetActive(false);
        _activeSetView = bottom ? _setViewDown : _setViewUp;
        _activeStagePrizeProgressUi = bottom ? _stagePrizeProgressUiUp : _stagePrizeProgressUiDown;
        _activeSetView.GameObject.SetActive(true);
        ShowLuxuryButton(true);
        _activeSetView.Init(data, state);
        _activeStagePrizeProgressUi.GameObject.SetActive(true);
        _activeStagePrizeProgressUi.Init(GetTotalHomeDecorCompleted(), GetTotalActionsCount(), _stage?.StageData.StageProgressPrizeDatas, purchasedBefore);
    }

    /// <summary>
    /// Remembers the variant on show, because CancelSetChange reports _activeIndex to its
    /// listeners.
    /// </summary>
    void SetViewOnOnItemSelected(ActionSetData data, ItemData item)
    {
        _activeIndex = item.Index;
        OnSetViewChanged?.Invoke(data, item);
    }

    // ---- confirming ----

    void CheckForLuxuryCurrency(ActionSetData data, int index)
    {
        _activeIndex = index;
        // Money is taken only for a luxury variant that is not yet owned; any other choice goes
        // straight to FinalizeSetChange.
        if (index == ItemIndex.Luxury && data.HasLuxuryVariant && !_isLuxuryItemPurchased)
        {
            if (_wallet is null || !_wallet.Pay(data.LuxuryCurrencyType, (uint)Math.Max(0, data.LuxuryPrice), EditorTexts.LuxuryFurniture))
            {
                // The chooser or carousel stays open after a failed payment, so the player can
                // pick another variant or cancel.
                ShowNotEnoughResources(isLuxury: true);
                return;
            }
            try
            {
                CountLuxuryPurchase(_wallet.Profile);
            }
            catch (Exception e)
            {
                EngineLog.Error(EditorTexts.FinalizeLuxuryFailure + e.Message);
                throw;
            }
            FinalizeSetChange(data, ItemIndex.Luxury);
            return;
        }
        FinalizeSetChange(data, index);
    }

    /// <summary>
    /// Adds one to the player's total and one to the first saved scene whose name equals the room's
    /// title. A missing total counts as 0, so the first purchase stores 1; without saved scenes
    /// only the total changes.
    /// </summary>
    void CountLuxuryPurchase(PlayerProfileV3? profile)
    {
        if (profile is null) return;
        profile.IntVariables ??= [];
        profile.IntVariables[Strings.TotalStarsEarned] = profile.IntVariables.GetValueOrDefault(Strings.TotalStarsEarned) + 1;
        var title = _stage?.StageData.Title;
        if (profile.ProfileSceneDatas is null) return;
        foreach (var scene in profile.ProfileSceneDatas)
        {
            if (scene is null || scene.SceneName != title) continue;
            scene.StarCount++;
            return;
        }
    }

    /// <summary>"Projects:" or "Challenge:", the room's title, ":", the two-digit group and the spot's key.</summary>
    public static string FirstPurchaseEvent(bool isChallengeRoom, string? title, int groupNo, string info) =>
        (isChallengeRoom ? "Challenge:" : "Projects:") + title + ":" + (groupNo <= 9 ? "0" : "") + groupNo.ToString(System.Globalization.CultureInfo.InvariantCulture) + info;

    /// <summary>
    /// Counts and reports a first purchase, clears the editor and leads to Confirmed, either at
    /// once or after the bar's animation.
    /// </summary>
    void FinalizeSetChange(ActionSetData data, int index)
    {
        if (!_isPurchasedBefore)
        {
            if (_wallet?.Profile is { } profile)
            {
                profile.IntVariables ??= [];
                profile.IntVariables[Strings.FurniturePlacedCount] = profile.IntVariables.GetValueOrDefault(Strings.FurniturePlacedCount) + 1;
            }
            var stageData = _stage?.StageData;
            // Group 7 of an ordinary room titled "Kitchen" gives "Projects:Kitchen:07", with
            // data.Info appended directly after it.
            PlatformServices.Current?.Analytics.Design(FirstPurchaseEvent(stageData?.StageType == StageType.Challenge, stageData?.Title, data.GroupNo, data.Info));
        }
        DestroyUiElements();
        _activeSetView?.GameObject.SetActive(false);
        _activeSetView = null;
        _luxuryItemsRefView.GameObject.SetActive(false);
        ShowLuxuryButton(false);
        RaycastOn(false);
        // Clearing the field does not disturb the confirmation, since the spot and index travel on
        // as parameters.
        _activeData = null;
        var bar = _activeStagePrizeProgressUi;
        // A purchase from the luxury carousel has no bar on show: it is confirmed at once, as the dollars are paid.
        if (bar is null || !bar.GameObject.ActiveInHierarchy)
        {
            Confirmed(data, index, null);
            return;
        }
        // A blocker that is on stays on while the bar fills, because only Confirmed turns it off;
        // the bar must therefore run its callback.
        bar.FillUpBarAndPrizeSequence(() => Confirmed(data, index, bar));
    }

    /// <summary>
    /// The blocker goes off before the listeners run, so one they switch on again is left alone.
    /// </summary>
    void Confirmed(ActionSetData data, int index, StagePrizeProgressUI? bar)
    {
        _stopRaycast.SetActive(false);
        OnSetChangeConfirmed?.Invoke(data, index);
        bar?.GameObject.SetActive(false);
        // A listener may already have opened another preview. The field is cleared only if it
        // still names this bar, so a different bar stays active.
        if (ReferenceEquals(_activeStagePrizeProgressUi, bar)) _activeStagePrizeProgressUi = null;
    }

    // ---- cancelling ----

    void CancelSetChange(ActionSetData? data)
    {
        // The listeners get the spot as an argument before ReleaseSelection clears _activeData. It
        // can be null when nothing was being previewed. The last value is false here, while moving
        // between luxury cards sends true.
        OnCancelSetChange?.Invoke(data, _activeIndex, false);
        ReleaseSelection();
        _activeSetView?.GameObject.SetActive(false);
        _activeSetView = null;
        _luxuryItemsRefView.GameObject.SetActive(false);
        _activeStagePrizeProgressUi?.GameObject.SetActive(false);
        _activeStagePrizeProgressUi = null;
        ShowLuxuryButton(false);
        RaycastOn(false);
        // Brings back the elements that CollapseAll had lowered for the selection or preview.
        foreach (var element in _uiElements) element.TweenUpSelectorElement();
        _stopRaycast.SetActive(false);
    }

    /// <summary>A tap on the editor's empty area: cancels the selection or preview, unless the tutorial runs.</summary>
    public void CanvasClicked()
    {
        if (_isTutorialActive || !_thisPanel.RaycastTarget) return;
        CancelSetChange(_activeData);
        ShowLuxuryButton(false);
        RaycastOn(false);
    }
}
