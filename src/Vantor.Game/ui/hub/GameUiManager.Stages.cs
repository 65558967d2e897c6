using Vantor.Data;
using Vantor.HomeDesign.Data;
using Vantor.Meta.Challenges;
using Vantor.UI.Stages;

namespace Vantor.UI;

// The stage selection's place in the hub: it learns the rooms, the progress and the challenges as the hub does,
// and its choices go on to the meta controller; a card's alerts and its lack of gems are answered here.
public sealed partial class GameUiManager
{
    public const string LevelSelectionOpenClip = "LevelSelectionOpen";

    /// <summary>A room's enter button in the stage selection: the meta controller changes to that room.</summary>
    public event Action<StageData>? _levelWidget_EnterButtonClicked;

    ChallengeModule? _stagesChallengeModule;

    void SubscribeStages()
    {
        LevelSelection.EnterButtonClicked += OnStageEntered;
        LevelSelection.NotEnoughGem += OnStagesNotEnoughGem;
        LevelSelection.CurrentLevelCompleted += OnStageCompletedShown;
        LevelSelection.DownloadAlert += OnStagesAlert;
        LevelSelection.ReOpenEventConfirmed += OnStagesReOpened;
    }

    void InitStages() => LevelSelection.Init(_stages, _assetLoader, _gameData);

    void SetStagesState(PlayerProfileV3 profile) => LevelSelection.SetState(profile.State);

    void SetStagesChallenges(PlayerProfileV3 profile, ChallengeModule? module)
    {
        _stagesChallengeModule = module;
        if (module is not null) LevelSelection.SetChallengeData(profile, module);
    }

    void OnStageEntered(StageData stage)
    {
        PlayClip(LevelSelectionOpenClip);
        _levelWidget_EnterButtonClicked?.Invoke(stage);
        CloseDarkBg(-1);
    }

    void OnStagesNotEnoughGem(string from) => OpenShopMenu(from);

    void OnStagesAlert(string text) => ShowAlert(AlertType.Warning, StageWidget.DownloadSender, HubTexts.Attention, text);

    /// <summary>A challenge re-opened for gems: its card shows the new time at once; the meta controller saves it.</summary>
    void OnStagesReOpened()
    {
        if (_profile is { } profile && _stagesChallengeModule is { } module) LevelSelection.SetChallengeData(profile, module);
    }
}
