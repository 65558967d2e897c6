using Vantor.Core.Modules.Audio;
using Vantor.Data;
using Vantor.Engine;
using Vantor.HomeDesign.Data;
using Vantor.HomeDesign.Dialogue;
using Vantor.HomeDesign.Reward;
using Vantor.Meta.Energy;
using Vantor.UI;

namespace Vantor.HomeDesign;

/// <summary>
/// The controller of one room while it is on screen: it gathers the room's decoration spots, owns the room's
/// dialogue player and saved state, and strings the story together: the opening dialogue, the blueprint, the
/// decoration groups with a dialogue after each task, the progress prizes, the reward show and the final dialogue.
/// </summary>
public sealed partial class Stage : Component
{
    public const string MusicClip = AudioPlayer.HomeEditorMusic;
    public const string BlueprintOpenClip = "BlueprintOpen";
    public const string HomeLevelWinClip = "HomeLevelWin";
    public const float HomeLevelWinDelay = 0.2f;
    public const string SelectFrom3DClip = "ActionSelectFrom3D";
    public const string PreviewClip = "LoadPreviewFromUi";
    public const string CancelPreviewClip = "CancelPreview";
    public const string ThumbnailClip = "ThumbnailSelect";
    public const string ApplyDecorClip = "ApplyDecor";
    public const string PrizeClip = "purchaseSuccess";
    public const string PaySource = "HomeDecor";
    public const string PrizeSource = "DesignProgress";

    /// <summary>Raised after every dialogue block that ends and after every confirmed task.</summary>
    public event Action? StageStateUpdated;

    ActionSet[] _itemSets = [];
    public VfxManager? _vfxManager;
    public RewardController? _reward;
    public SceneDialogueData _dialogueData = new();
    readonly Dictionary<string, ActionSet> _itemsTable = [];
    StageData _data = new();
    DlgManager? _dlgManager;
    StageState? _state;
    HomeEditorCanvas? _homeEditorCanvas;
    GameUiManager? _gameUiManager;
    BlueprintController? _blueprint;
    readonly List<ActionSetData> _activeSetDataList = [];
    Wallet? _wallet;
    AudioPlayer? _audioPlayer;
    EnergyModule? _energyModule;
    bool _isLoadedBySystem;
    bool _is3DClickable;
    bool _isTutorialActive;
    string? _tempDataSetName;
    bool _entered;

    public StageData StageData => _data;
    public IReadOnlyList<ActionSet> ItemSets => _itemSets;
    public IReadOnlyList<ActionSetData> ActiveSetDataList => _activeSetDataList;
    public DlgManager? DlgManager => _dlgManager;
    public bool Is3DClickable => _is3DClickable;
    public bool IsTutorialActive => _isTutorialActive;

    /// <summary>Takes the room into use; once a visit, before its state is handed in.</summary>
    public void Enter(Wallet wallet, GameUiManager gameUiManager, StageData data, AudioPlayer? audioPlayer, EnergyModule? energyModule, bool loadedBySystem)
    {
        _data = data;
        _audioPlayer = audioPlayer;
        _wallet = wallet;
        _gameUiManager = gameUiManager;
        _isLoadedBySystem = loadedBySystem;
        _homeEditorCanvas = gameUiManager.HomeEditorCanvas;
        _blueprint = gameUiManager.BlueprintController;

        _dlgManager = new DlgManager(_dialogueData);
        _dlgManager.Init(gameUiManager.DlgUiController);
        _energyModule = energyModule;

        _itemSets = [.. GameObject.GetComponentsInChildren<ActionSet>()];
        _itemsTable.Clear();
        foreach (var set in _itemSets) _itemsTable.TryAdd(set.ActionName, set);

        var isChallenge = data.StageType == StageType.Challenge;
        gameUiManager.SceneUiController.SetIfItsAChallengeLevel(isChallenge);
        _homeEditorCanvas.Init(_vfxManager, wallet, this, _itemSets, isChallenge);

        Subscribe();
        _activeSetDataList.Clear();
        foreach (var set in _itemSets)
        {
            set.OnActionSetPressed += OnActionSetPressed;
            if (_vfxManager is not null) set.Init(_vfxManager);
        }
        foreach (var set in _itemSets)
        {
            set.Init();
            foreach (var changeable in data.ActionsDataList) set.SetChangeableData(changeable);
        }
        _entered = true;
    }

    /// <summary>Hands in the saved state of a room visited before and starts the room.</summary>
    public void SetState(StageState state)
    {
        _state = state;
        // Keys no spot bears (a spot since removed) and nil entries are left alone.
        if (state.ActionStates is { } saved)
            foreach (var (key, spotState) in saved)
                if (spotState is not null && _itemsTable.TryGetValue(key, out var set)) set.SetState(spotState);
        _dlgManager?.SetState(state);
        if (state.IsLevelCompleted)
        {
            _gameUiManager?.SceneUiController.Close();
            _homeEditorCanvas?.Close();
            ShowReward(isFirstTime: false, _isLoadedBySystem);
        }
        else
        {
            _dlgManager?.PlayFirstBlock();
            _audioPlayer?.PlayClip(MusicClip);
        }
    }

    /// <summary>Creates the state of a room entered for the first time and starts the room.</summary>
    public void CreateState()
    {
        _state = new StageState
        {
            Name = _data.Title,
            IsLevelOpen = true,
            Index = _data.StageIndex,
            IsChallenge = _data.StageType == StageType.Challenge,
        };
        _dlgManager?.SetState(_state);
        _dlgManager?.PlayFirstBlock();
        _audioPlayer?.PlayClip(MusicClip);
    }

    /// <summary>Brings the state up to date with every spot and the dialogue player and returns it, the same object each time.</summary>
    public StageState GetState()
    {
        _state ??= new StageState { Name = _data.Title, IsLevelOpen = true, Index = _data.StageIndex, IsChallenge = _data.StageType == StageType.Challenge };
        var states = _state.ActionStates ??= [];
        // Spot states are the live objects the spots change, never copies.
        foreach (var set in _itemSets) states[set.ActionName] = set.State;
        if (_dlgManager is not null) _state.DlgBlockStates = _dlgManager.GetState();
        return _state;
    }

    /// <summary>Lets the room go before its scene is unloaded.</summary>
    public void Exit()
    {
        if (!_entered) return;
        _entered = false;
        Unsubscribe();
        _dlgManager?.Exit();
    }

    public void PlayNextLevelDialogue() => _dlgManager?.PlayLastBlock();

    public int GetCompletedActionsCount()
    {
        var count = 0;
        foreach (var set in _itemSets)
            if (set.State.IsPurchased) count++;
        return count;
    }

    public int GetActionsCount() => _itemSets.Length;

    /// <summary>The spot under a key, or none.</summary>
    public ActionSet? Spot(string info) => _itemsTable.TryGetValue(info, out var set) ? set : null;

    void Subscribe()
    {
        if (_reward is not null) _reward.RewardCompleted += OnRewardCompleted;
        if (_blueprint is not null) _blueprint.BluePrintClosed += OnBluePrintClosed;
        if (_dlgManager is not null)
        {
            _dlgManager.DialogueBlockFinished += OnDialogueBlockFinished;
            _dlgManager.DialogueBlockStarted += OnDialogueBlockStarted;
        }
        if (_homeEditorCanvas is { } editor)
        {
            editor.OnLoadSetPreviewForFirstTime += OnLoadSetPreviewForFirstTime;
            editor.OnSetViewChanged += OnSetViewChanged;
            editor.OnSetChangeConfirmed += OnSetChangeConfirmed;
            editor.OnActionSelected += OnActionSelected;
            editor.OnActionReleased += OnActionReleased;
            editor.OnCancelSetChange += OnCancelSetChange;
        }
        if (_gameUiManager is { } hub)
        {
            hub.RayCastChanged += OnRayCastChanged;
            hub.TutorialStateChanged += OnTutorialStateChanged;
        }
    }

    void Unsubscribe()
    {
        if (_reward is not null) _reward.RewardCompleted -= OnRewardCompleted;
        if (_blueprint is not null) _blueprint.BluePrintClosed -= OnBluePrintClosed;
        if (_dlgManager is not null)
        {
            _dlgManager.DialogueBlockFinished -= OnDialogueBlockFinished;
            _dlgManager.DialogueBlockStarted -= OnDialogueBlockStarted;
        }
        if (_homeEditorCanvas is { } editor)
        {
            editor.OnLoadSetPreviewForFirstTime -= OnLoadSetPreviewForFirstTime;
            editor.OnSetViewChanged -= OnSetViewChanged;
            editor.OnSetChangeConfirmed -= OnSetChangeConfirmed;
            editor.OnActionSelected -= OnActionSelected;
            editor.OnActionReleased -= OnActionReleased;
            editor.OnCancelSetChange -= OnCancelSetChange;
        }
        if (_gameUiManager is { } hub)
        {
            hub.RayCastChanged -= OnRayCastChanged;
            hub.TutorialStateChanged -= OnTutorialStateChanged;
        }
        if (_gameUiManager?.PurchaseSuccessScreen is { } prize) prize.Closed -= OnPrizeScreenClosed;
    }

    void OnRayCastChanged(bool on) => _is3DClickable = !on;

    void OnTutorialStateChanged(bool active) => _isTutorialActive = active;

    void RaiseStateUpdated() => StageStateUpdated?.Invoke();
}
