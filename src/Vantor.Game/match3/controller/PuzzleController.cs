using Assets.Scripts.Vantor.Utilities;
using Vantor.Core.AssetStreaming;
using Vantor.Core.Controllers;
using Vantor.Core.Modules.Audio;
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Logger;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.View;
using Vantor.Services.DevConsole;
using Vantor.StateMachine;
using Vantor.UI;
using Vantor.UI.Match3;

namespace Vantor.Match3;

/// <summary>
/// Runs one match-3 level inside the home scene, from its start menu to a win, a loss or leaving: it builds the
/// board and its view, drives the windows around the level through the hub, moves drawing and taps to its own
/// camera while the level is played, and steps the board every frame. The home controller activates it, calls
/// <see cref="Enter"/>, and hears back only through <see cref="WinMatch3Level"/>, <see cref="Exit"/> and
/// <see cref="CheckForAds"/>.
/// </summary>
public sealed partial class PuzzleController : Controller
{
    public const string TemplateName = "Puzzle_Controller";
    public const string Match3CameraTag = "match3_camera";
    public const string MainCameraTag = "MainCamera";
    public const string BoardViewName = "BoardView";
    public const string Match3LevelSource = "Match3Level";
    public const int CanvasSortingInLevel = 1000;

    public event Action<BoardData, uint, uint, bool>? WinMatch3Level;
    public event Action? CheckForAds;
    public event Action<bool>? Exit;

    Board? _board;
    public BoardView? boardView;
    BoardData _boardData = null!;
    public Camera? _puzzleCamera;
    Fsm<PuzzleController>? _fsm;
    GameUiManager? _gameUi;
    AudioPlayer? _audioPlayer;
    GameData? _gameData;
    PlayerProfileV3? _profile;
    ProfileModule? _profileModule;
    public bool Restart;
    public bool ExitWithoutPlay;
    bool _isRandomLevel;
    int _extraMoves;
    bool _isLuxuryLevel;

    public static bool IsCouponEvent { get; private set; }

    public bool IsRandomLevel => _isRandomLevel;
    public bool IsLuxuryLevel => _isLuxuryLevel;
    public Board? Board => _board;
    public BoardData BoardData => _boardData;
    public GameUiManager? GameUi => _gameUi;
    public GameData? GameData => _gameData;
    public PlayerProfileV3? Profile => _profile;
    public ProfileModule? ProfileModule => _profileModule;
    public AudioPlayer? AudioPlayer => _audioPlayer;
    public Fsm<PuzzleController>? Machine => _fsm;
    public int ExtraMoves { get => _extraMoves; set => _extraMoves = value; }

    /// <summary>The seed of the next board; by default drawn from the world's seeded random.</summary>
    public Func<int>? NextSeed;

    /// <summary>The name of the running state, for tests and the console.</summary>
    public string? CurrentStateName => _fsm?.CurrentState?.Name;

    protected override void OnAwake()
    {
        TerminalMethods.AddObjectMethodsToTerminal(this);
        if (_puzzleCamera is not null && _puzzleCamera.GetComponent<CameraShake>() is null) _puzzleCamera.AddComponent<CameraShake>();
    }

    /// <summary>Starts a level; the caller activates the controller's object first.</summary>
    public void Enter(BoardData data, GameData? gameData, bool isChallengeAvailable, bool isRandomLevel, bool isLuxuryLevel)
    {
        // A level entered while one still runs: the running one leaves its state first, or its listeners on the
        // goals' static events and the level's windows would go on beside the new one's (two energies a move).
        _fsm?.Stop();
        _boardData = data;
        data.Deserialize(false);
        _isLuxuryLevel = isLuxuryLevel;
        _isRandomLevel = isRandomLevel;
        if (Context is { } context)
        {
            _profileModule = context.Get<ProfileModule>();
            _profile = _profileModule?.GetLatestActiveProfile();
            _audioPlayer = context.Get<AudioModule>()?.GetAudioPlayer();
            _gameData = gameData;
            _gameUi = context.Get<UiModule>()?.OpenWindow<GameUiManager>();
            _gameUi?.HomeEditorCanvas.Close();
            _gameUi?.SceneUiController.Close();
        }
        else _gameData = gameData;
        // The board lays coupons on its blocks only while it is told a challenge is on.
        IsCouponEvent = Board.IsCouponEvent = isChallengeAvailable;
        BuildMachine();
        _fsm!.Start();
    }

    void BuildMachine()
    {
        var init = new InitState { Name = "Puzzle Init" };
        var enter = new EnterState { Name = "Puzzle Enter" };
        var playing = new PlayingState { Name = "Puzzle Play" };
        var exit = new ExitState { Name = "Puzzle Exit" };
        Transition.CreateAndAssign(init, enter);
        Transition.CreateAndAssign(enter, exit, playing, new DelegatedCondition(() => ExitWithoutPlay));
        Transition.CreateAndAssign(playing, exit);
        Transition.CreateAndAssign(exit, init, null, new DelegatedCondition(() => Restart));
        _fsm = new Fsm<PuzzleController>(this, init, false);
        _fsm.AddState(enter);
        _fsm.AddState(playing);
        _fsm.AddState(exit);
    }

    protected override void Update(float deltaTime) => _fsm?.Update(deltaTime);

    // Destroyed with a level still on (its scene torn down): the board's waits let go of the cells' static events.
    protected override void OnDestroy() => DisposeBoard();

    /// <summary>Ends the goal tracking, then the board and its view's content. Safe to call again.</summary>
    public void DisposeBoard()
    {
        QuestGiver.Dispose();
        BoardTutorial.SwapWouldPlay = null;
        _board?.Dispose();
    }

    public void SetCouponEvent(bool state) => IsCouponEvent = Board.IsCouponEvent = state;

    public void SetBoardBoosters(List<BoosterType> boosterTypes) => _board?.CacheInitialBoosters(boosterTypes);

    public void SetBoardFingerBooster(BoosterType boosterType) => _board?.CacheBoosterUnderFinger(boosterType);

    public void UnSetBoardFingerBooster() => _board?.ClearBoosterUnderFinger();

    /// <summary>Builds the board of the current record and its view; the view object is made on the first level.</summary>
    internal void SetUpBoard(AudioPlayer? audioPlayer)
    {
        var viewData = BoardViewDataFile.Load();
        if (boardView is null)
        {
            var o = new GameObject(BoardViewName, GameObject, World);
            boardView = o.AddComponent<BoardView>();
        }
        _boardData.Deserialize(false);
        boardView.SetViewData(viewData, audioPlayer);
        var seed = NextSeed?.Invoke() ?? World.Random.Next(int.MaxValue);
        _board = new Board(_boardData, boardView, _profile, seed);
        TurnMachine.Attach(_board);
        var board = _board;
        BoardTutorial.SwapWouldPlay = (p, d) => WouldPlay(board, p, d);
        QuestGiver.SetData(_board, boardView, _boardData.questData ?? new PuzzleQuestData());
    }

    static bool WouldPlay(Board board, Point p, Direction d)
    {
        if (board.CellAt(p) is not { } cell) return false;
        if (board.SwapBehaviour.CheckRules(cell, d, out var other) != SwapResponse.Success || other is null) return false;
        return cell.Contains<BoosterModule>() || other.Contains<BoosterModule>() || board.MatchPredictor.WillMatchBySwap(cell, other);
    }

    // ---- camera and taps ----

    internal void HandCameraToLevel()
    {
        if (Context is not null)
        {
            var camera = World.FindWithTag(Match3CameraTag)?.GetComponent<Camera>();
            Match3GameUi.match3Camera = camera;
            if (Context.Get<UiModule>()?.CanvasRoot is { } root)
            {
                root.RenderMode = CanvasRenderMode.Camera;
                root.SortingOrder = CanvasSortingInLevel;
            }
        }
        ClickableObjectSystem.For(World).SetCamera(_puzzleCamera, true, true);
        GridClickDetector.SetCamera(_puzzleCamera);
    }

    internal void DisableMainCamera()
    {
        if (World.FindWithTag(MainCameraTag)?.GetComponent<Camera>() is { } main) main.Enabled = false;
    }

    internal void HandCanvasBack()
    {
        if (Context?.Get<UiModule>()?.CanvasRoot is { } root)
        {
            root.RenderMode = CanvasRenderMode.Overlay;
            root.SortingOrder = 0;
        }
    }

    internal void HandCameraBack()
    {
        var main = World.FindWithTag(MainCameraTag)?.GetComponent<Camera>();
        if (main is not null) main.Enabled = true;
        ClickableObjectSystem.For(World).SetCamera(main, true, true);
    }

    // ---- rewards ----

    public uint CalcReward(uint moveLeft) => _boardData.reward + CalcBonusCoin(moveLeft);

    public uint CalcBonusCoin(uint moveLeft)
    {
        var data = _gameData ?? new GameData();
        var reward = _boardData.reward;
        var total = (float)(_boardData.questData?.totalMoves ?? 0);
        var bonusBase = (uint)(data.LevelBonusRatio * reward);
        var earned = total <= 0 ? 0u : (uint)(moveLeft / total * bonusBase);
        var cap = (uint)(data.MaxBonusRatio * reward);
        return Math.Min(earned, cap);
    }

    internal void WinTheGame(uint coinsWon, uint couponsWon)
    {
        LevelAnalytics.Resource(LevelAnalytics.Source, "Coin", coinsWon, "Coin", "Match3CoinPrize");
        var coins = _isLuxuryLevel || _isRandomLevel ? 0 : coinsWon;
        var coupons = _isLuxuryLevel ? 0 : couponsWon;
        var wallet = _profile?.Wallet;
        wallet?.Earn(CurrencyName.Coin, coins, Match3LevelSource, -1);
        wallet?.Earn(CurrencyName.Coupon, coupons, Match3LevelSource, (_profile?.State?.LastMatch3LevelWon ?? 0) + 1);
        WinMatch3Level?.Invoke(_boardData, coins, coupons, _isLuxuryLevel);
        _gameUi?.HomeEditorCanvas.Open();
        _gameUi?.OpenSceneUiController();
    }

    internal void RaiseCheckForAds() => CheckForAds?.Invoke();

    internal void RaiseExit() => Exit?.Invoke(_isLuxuryLevel);
}
