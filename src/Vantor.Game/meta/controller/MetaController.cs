using Vantor.Core.AssetStreaming;
using Vantor.Core.Controllers;
using Vantor.Core.Modules.Audio;
using Vantor.Data;
using Vantor.Engine;
using Vantor.HomeDesign;
using Vantor.HomeDesign.Data;
using Vantor.HomeDesign.Tutorial;
using Vantor.Match3;
using Vantor.Match3.LevelData;
using Vantor.Meta.Challenges;
using Vantor.Meta.Energy;
using Vantor.Meta.Shop;
using Vantor.Meta.Social;
using Vantor.Meta.Video;
using Vantor.Services.DevConsole;
using Vantor.StateMachine;
using Vantor.UI;
using Vantor.UI.Home;

namespace Vantor.Meta.HomeLoop;

/// <summary>
/// The main controller of the home scene. It sets up the home side once, then cycles for ever through loading a
/// room scene, entering the room, playing it and leaving it; every room change passes through that cycle.
/// It persists across scene loads for the rest of the process.
/// </summary>
public sealed partial class MetaController : Controller
{
    public const string MachineName = "Meta FSM";
    public const string ObjectName = "MetaController";

    internal Stage? _currentStage;
    internal GameData _gameData = new();
    internal ShopData? _shopData;
    internal List<StageData> _stageDataList = [];
    internal AssetLoader? _assetLoader;
    internal ProfileModule? _profileModule;
    internal PlayerProfileV3? _profile;
    internal GameUiManager? _gameUi;
    internal VideoManager? _videoManager;
    Fsm<MetaController>? _fsm;
    internal ChallengeModule? _challengeModule;
    internal PuzzleController? _puzzle;
    internal List<BoardData> _match3Levels = [];
    internal AudioModule? _audioModule;
    internal AudioPlayer? _audioPlayer;
    internal EnergyModule? _energyModule;
    internal LoadingScreen? _loadingScreen;
    internal bool _noMatch3LevelToPlay;
    internal List<int> _randomLevelIndexes = [];
    internal TutorialSegment? _tutorialSegment;
    internal List<SocialActionData> _socialActionDataList = [];
    internal Ads.AdsManager? _adsManager;

    public Fsm<MetaController>? Machine => _fsm;
    public string? CurrentStateName => _fsm?.CurrentState?.Name;
    public GameData GameData => _gameData;
    public PlayerProfileV3? Profile => _profile;
    public ProfileModule? ProfileModule => _profileModule;
    public GameUiManager? GameUi => _gameUi;
    public PuzzleController? Puzzle => _puzzle;
    public EnergyModule? EnergyModule => _energyModule;
    public IReadOnlyList<BoardData> Match3Levels => _match3Levels;
    public bool NoMatch3LevelToPlay => _noMatch3LevelToPlay;
    public IReadOnlyList<int> RandomLevelIndexes => _randomLevelIndexes;
    public Stage? CurrentStage => _currentStage;
    public IReadOnlyList<StageData> StageDataList => _stageDataList;
    public TutorialSegment? TutorialSegment => _tutorialSegment;
    public VideoManager? VideoManager => _videoManager;
    public ChallengeModule? ChallengeModule => _challengeModule;

    protected override void Start()
    {
        TerminalMethods.AddObjectMethodsToTerminal(this);
        GameObject.DontDestroyOnLoad();
        MetaState[] states =
        [
            new InitState(), new LoadingStageState(), new EnterStageState(), new PlayingStageState(), new ExitStageState(),
        ];
        for (var i = 0; i < states.Length; i++) Transition.CreateAndAssign(states[i], states[i == states.Length - 1 ? 1 : i + 1]);
        _fsm = new Fsm<MetaController>(this, states[0], autoStart: false) { Name = MachineName };
        foreach (var state in states) _fsm.AddState(state);
        _fsm.Start();
    }

    protected override void Update(float deltaTime) => _fsm?.Update(deltaTime);

    /// <summary>The level record with this index, wherever it stands in the list.</summary>
    public BoardData? FindLevel(int index)
    {
        foreach (var level in _match3Levels)
            if (level.index == index) return level;
        return null;
    }

    /// <summary>The next career level: the one after the last won.</summary>
    public BoardData? NextLevel() => FindLevel((_profile?.State?.LastMatch3LevelWon ?? 0) + 1);

    /// <summary>Indexes of the levels that may be drawn as random levels; notes when the career has run out.</summary>
    internal void RebuildRandomLevels()
    {
        _randomLevelIndexes = [];
        foreach (var level in _match3Levels)
            if (level.useInRandomLevels) _randomLevelIndexes.Add(level.index);
        if (NextLevel() is null) _noMatch3LevelToPlay = true;
    }

    internal bool IsAnyChallengeAvailable() =>
        _profile is { } profile && _challengeModule is { } challenges && challenges.IsAnyChallengeAvailable(profile);

    /// <summary>Random levels are played only once the career has run out, and only while a challenge is on.</summary>
    internal bool IsRandomLevelNext() => _noMatch3LevelToPlay && IsAnyChallengeAvailable();

    /// <summary>Gives the hub the player's state: challenges, energy and whether the next level is a random one.</summary>
    internal void RefreshHub()
    {
        if (_gameUi is not { } hub || _profile is not { } profile) return;
        hub.SetState(profile, _challengeModule, _energyModule, IsRandomLevelNext());
    }

    /// <summary>The refresh of a room entry: the only one that hands the hub the room's tutorial and the social actions.</summary>
    internal void RefreshHubOnEntry()
    {
        if (_gameUi is not { } hub || _profile is not { } profile) return;
        hub.SetState(profile, _challengeModule, _energyModule, _tutorialSegment, _socialActionDataList, IsRandomLevelNext());
    }

    internal void Save() => _profileModule?.Save();
}
