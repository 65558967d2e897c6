using Vantor.HomeDesign.Data;
using Vantor.HomeDesign.Dialogue;

namespace Vantor.HomeDesign;

public sealed partial class Stage
{
    /// <summary>
    /// A block ended on the shared window, or a seen block was played. The window is shared, so blocks of other
    /// players (the challenge announcement, the daily stories) arrive here too and are told apart by name.
    /// </summary>
    void OnDialogueBlockFinished(string blockName)
    {
        _is3DClickable = true;
        RaiseStateUpdated();
        if (blockName == DlgManager.EventBlock) return;
        var state = _state;
        // Another player's block on the shared window (a daily story): in a finished room it only brings the home
        // screen back, or the room would replay its reward sequence and its ending under the daily window.
        if (state is { IsLevelCompleted: true } && _dlgManager?.Data.Find(blockName) is null)
        {
            _gameUiManager?.OpenSceneUiController();
            _homeEditorCanvas?.Open();
            return;
        }
        if (blockName == DlgManager.IntroBlock && state is { IsBlueprintShown: false })
        {
            _is3DClickable = false;
            _blueprint?.Open();
            _audioPlayer?.PlayClip(BlueprintOpenClip);
            return;
        }
        if (blockName == DlgManager.FinalBlock)
        {
            _gameUiManager?.DlgUiController.Close();
            if (state is { IsLevelCompleted: true })
            {
                _gameUiManager?.OpenSceneUiController();
                _homeEditorCanvas?.Open();
            }
            else
            {
                _gameUiManager?.HomeLevelWinning.Open();
                _audioPlayer?.PlayClip(HomeLevelWinClip, HomeLevelWinDelay);
            }
            return;
        }
        if (blockName == DlgManager.NextLevelBlock)
        {
            if (_gameUiManager is { } hub)
            {
                hub.CloseDarkBg(-1);
                hub.SceneUiController.Close();
                hub.DlgUiController.Close();
                hub.OpenLevelSelection("");
                hub.LevelSelection.NextWidget();
            }
            return;
        }
        // A block that was owed when the game was left (its task or the blueprint is done, its dialogue was never
        // seen) plays before the next offer, so the story and the tutorial steps that wait on it go on.
        if (PlayOwedBlock()) return;
        _gameUiManager?.DlgUiController.Close();
        PopulateItemSets();
    }

    void OnDialogueBlockStarted(string blockName)
    {
        _is3DClickable = false;
        if (blockName == DlgManager.NextLevelBlock) _gameUiManager?.OpenDarkBg(1);
    }

    /// <summary>Plays the first block whose cause is saved but which was never seen; false when none is owed.</summary>
    bool PlayOwedBlock()
    {
        if (_dlgManager is not { } dialogue || _state is not { } state || state.IsLevelCompleted) return false;
        if (state.IsBlueprintShown && Owed(dialogue, DlgManager.BlueprintBlock))
        {
            dialogue.PlayBlock(DlgManager.BlueprintBlock);
            return true;
        }
        foreach (var set in _itemSets)
        {
            if (!set.State.IsPurchased || !Owed(dialogue, set.GameObject.Name)) continue;
            dialogue.PlayBlock(set.GameObject.Name);
            return true;
        }
        return false;
    }

    static bool Owed(DlgManager dialogue, string blockName) =>
        !dialogue.IsViewed(blockName) && dialogue.ActiveBlock is null && dialogue.Data.Find(blockName) is not null;

    /// <summary>Offers the unbought spots of the group of the first unbought spot; with none left the reward show starts.</summary>
    void PopulateItemSets()
    {
        GetActiveActions();
        if (_activeSetDataList.Count > 0)
        {
            _gameUiManager?.OpenSceneUiController();
            _homeEditorCanvas?.Open();
            _homeEditorCanvas?.LoadActiveSetUiElements(_activeSetDataList);
            return;
        }
        _gameUiManager?.SceneUiController.Close();
        _homeEditorCanvas?.Close();
        ShowReward(isFirstTime: _state is not { IsLevelCompleted: true }, isLoadedBySystem: false);
    }

    void GetActiveActions()
    {
        _activeSetDataList.Clear();
        var group = 0;
        foreach (var set in _itemSets)
        {
            if (set.State.IsPurchased) continue;
            var data = set.Data;
            if (group != 0 && data.GroupNo != group) continue;
            _activeSetDataList.Add(data);
            group = data.GroupNo;
        }
    }

    void ShowReward(bool isFirstTime, bool isLoadedBySystem)
    {
        if (_reward is null)
        {
            // A room without a show goes straight on to its closing dialogue.
            _dlgManager?.PlayFinalDialogue();
            return;
        }
        _reward.GameObject.SetActive(true);
        _reward.ShowReward(isFirstTime, isLoadedBySystem, _audioPlayer);
    }

    void OnRewardCompleted()
    {
        _reward?.GameObject.SetActive(false);
        _dlgManager?.PlayFinalDialogue();
    }

    void OnBluePrintClosed()
    {
        if (_state is not null) _state.IsBlueprintShown = true;
        _dlgManager?.PlayBlueprintBlock();
    }
}
