using Vantor.Core.AssetStreaming;
using Vantor.Core.Controllers;
using Vantor.Core.Modules.Audio;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Match3;
using Vantor.Match3.LevelData;
using Vantor.Meta.Challenges;
using Vantor.Meta.Energy;
using Vantor.Meta.Shop;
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

    internal GameData _gameData = new();
    internal ShopData? _shopData;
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
}
