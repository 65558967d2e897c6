using Vantor.Data;
using Vantor.HomeDesign;
using Vantor.HomeDesign.Data;
using Vantor.HomeDesign.Tutorial;
using Vantor.Meta.Challenges;
using Vantor.Meta.Energy;
using Vantor.Meta.Social;

namespace Vantor.UI;

// The hooks by which the editor, the dialogues, the bar and the win window drive the first room's tutorial. Each
// hook only asks the segment to show or finish a step; the segment keeps the order and refuses what is out of it.
public sealed partial class GameUiManager
{
    public const string SofaSpot = "Sofa", WallSpot = "Wall", WindowSpot = "Window";

    TutorialSegment? _tutorialSegment;
    List<StageData> _stages = [];

    /// <summary>The tutorial of the room being played, while it has one.</summary>
    public TutorialSegment? TutorialSegment => _tutorialSegment is { } t && t.GameObject ? t : null;

    public IReadOnlyList<StageData> Stages => _stages;

    /// <summary>The game data, the stage list, the sound and the asset loader, given once by the meta controller.</summary>
    public void SetData(GameData gameData, List<StageData>? stages, Core.Modules.Audio.AudioPlayer? audioPlayer, Core.AssetStreaming.AssetLoader? loader)
    {
        _stages = stages ?? [];
        FindStage = FindStageByTitle;
        SetData(gameData, audioPlayer, loader);
        InitStages();
    }

    ChallengeRoom? FindStageByTitle(string? title)
    {
        foreach (var stage in _stages)
            if (stage.Title == title) return new ChallengeRoom(stage.Title, stage.ShowTitle, stage.Description, Home.HomeSprites.Picture(stage.StagePhoto));
        return null;
    }

    /// <summary>
    /// The state refresh of every room entry, level result and challenge change. A room entry passes its tutorial
    /// (which the hub then follows) and the social actions; the other refreshes pass neither and keep the earlier.
    /// </summary>
    public void SetState(PlayerProfileV3 profile, ChallengeModule? challengeModule, EnergyModule? energyModule, TutorialSegment? tutorialSegment, List<SocialActionData>? SocialData, bool randomMatch3Level)
    {
        if (tutorialSegment is not null) Follow(tutorialSegment);
        if (SocialData is not null) SocialActions = SocialData;
        SetState(profile, challengeModule, energyModule, randomMatch3Level);
        TutorialSegment?.Init();
    }

    /// <summary>The social actions of the last room entry, for the social menu.</summary>
    public List<SocialActionData> SocialActions { get; private set; } = [];

    void Follow(TutorialSegment segment)
    {
        if (ReferenceEquals(segment, _tutorialSegment)) return;
        if (_tutorialSegment is not null) _tutorialSegment.TutorialStateChanged -= OnTutorialStateChanged;
        _tutorialSegment = segment;
        segment.TutorialStateChanged += OnTutorialStateChanged;
    }

    void OnTutorialStateChanged(bool state, int step)
    {
        HomeEditorCanvas.SetTutorialState(state);
        SceneUiController.SetTutorialState(state, step);
        TutorialStateChanged?.Invoke(state);
    }

    void SubscribeTutorial()
    {
        HomeEditorCanvas.OnActionSelected += OnTutorialSetSelected;
        HomeEditorCanvas.OnLoadSetPreviewForFirstTime += OnTutorialFirstPreview;
        HomeEditorCanvas.OnSetViewChanged += OnTutorialViewChanged;
        HomeEditorCanvas.OnSetChangeConfirmed += OnTutorialChangeConfirmed;
        HomeEditorCanvas.OnNotEnoughResourceStarted += () => Swap(12, 13);
        HomeEditorCanvas.OnNotEnoughResourceFinished += SceneUiController.ShowAnimatedArrow;
        HomeEditorCanvas.OnCancelSetChange += OnEditorCancelled;
    }

    void Show(int step) => TutorialSegment?.ShowStep(step, fromInit: false);

    void Hide(int step) => TutorialSegment?.HideStep(step);

    void Swap(int hide, int show)
    {
        Hide(hide);
        Show(show);
    }

    void OnTutorialSetSelected(ActionSetData set)
    {
        switch (set.Info)
        {
            case SofaSpot: Swap(1, 2); break;
            case WallSpot: Swap(7, 8); break;
            case WindowSpot: Swap(11, 12); break;
        }
    }

    void OnTutorialFirstPreview(ActionSetData set)
    {
        if (set.Info == SofaSpot) Swap(2, 3);
        else if (set.Info == WallSpot) Swap(8, 9);
    }

    void OnTutorialViewChanged(ActionSetData set, ItemData item)
    {
        if (set.Info == SofaSpot) Swap(3, 4);
        else if (set.Info == WallSpot) Swap(9, 10);
    }

    void OnTutorialChangeConfirmed(ActionSetData set, int index)
    {
        if (set.Info == SofaSpot) Hide(4);
        else if (set.Info == WallSpot) Hide(10);
    }

    void OnEditorCancelled(ActionSetData? set, int index, bool luxuryRefChange)
    {
        if (!luxuryRefChange) OpenSceneUiController();
    }

    void OnTutorialDialogueFinished(string block)
    {
        switch (block)
        {
            case "Blueprint": Show(1); break;
            case SofaSpot: Show(5); break;
            case WallSpot: Show(11); break;
        }
    }

    /// <summary>The bar's play button: the steps that lead into a level.</summary>
    void OnTutorialPlayPressed()
    {
        Swap(5, 6);
        Swap(13, 14);
    }

    /// <summary>A won level's next button: back from the level to the room.</summary>
    void OnTutorialLevelWon()
    {
        Hide(6);
        Hide(14);
        Show(7);
    }
}
