using System.Numerics;
using Vantor.Core.Modules.Audio;
using Vantor.Engine;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Views;

namespace Vantor.Match3.View;

/// <summary>
/// The root of the drawn board (namespace Vantor.Match3.View holds the board view, its layers, backdrops, cell
/// views, effects and tap input) and the one implementation of <see cref="IBoardView"/>. It owns the layer stack
/// and the tap detector on its "_grid" child, shows and hides the board, plays the board-wide effects, is the
/// board's one audio entry, and chains the level's tutorial steps. It answers the model only through the callbacks
/// it is given, each once and in a later frame; once disposed, a level's late callbacks are dropped.
/// </summary>
public partial class BoardView : Component, IBoardView
{
    public const int Match3BoardLayerIndex = 14;
    public const string CollectCounterEffectName = "collect-counter";
    public const string GridName = "_grid";
    public const string ReshuffleEffect = "reshuffle";
    public const string ReshuffleClip = "Reshuffle";
    public const string FingerBoosterEffect = "finger-booster-board-effect";
    public const string BucketSpawnerEffect = "bucket-spawner";
    public const string BucketImpactEffect = "bucket-impact";
    public const string FlowerFlightEffect = "collect";
    /// <summary>The board lies right of the goal panel: its centre is this many cells right of the camera's.</summary>
    public const float BoardShiftX = 1.5f;

    GameObject? _gridObject;
    BoardGrid? _grid;
    GridClickDetector? _gridClickDetector;
    bool _initialized;
    LayerStack? _layerStack;
    BoardViewData _boardViewData = new();
    static AudioPlayer? _audioPlayer;
    TilemapSettings _tilemapSettings;
    Action? _onShowComplete;
    Effect? reshuffleEffect;
    Effect? fingerBoosterBoardEffect;
    readonly List<Cell> _cells = [];
    // Raised by every level start and dispose: callbacks made for an earlier round are dropped.
    int _round;
    bool _disposed = true;

    /// <summary>The one audio player of every board view; the first one given stays.</summary>
    public static AudioPlayer? AudioPlayer => _audioPlayer;

    public LayerStack? LayerStack => _layerStack;
    public TilemapSettings Settings => _tilemapSettings;
    public GameObject? GridObject => _gridObject;
    public BoardViewData ViewData => _boardViewData;
    public bool IsDisposed => _disposed;

    public virtual BoardViewData GetBlockViewData() => _boardViewData;

    public virtual void SetViewData(BoardViewData data, AudioPlayer? audioPlayer)
    {
        _boardViewData = data;
        // The first player stays for every board sound; one that no longer exists (its world ended) gives way.
        if ((_audioPlayer is not { } kept || !kept) && audioPlayer != null)
        {
            _audioPlayer = audioPlayer;
            BoardAudio.Player = static (clip, delay) => PlayAudio(clip, delay);
        }
    }

    /// <summary>Plays a board sound through the shared audio player; without one, nothing is heard.</summary>
    public static void PlayAudio(string clipName, float delay)
    {
        if (_audioPlayer is { } player && player) player.PlayClip(clipName, delay);
    }

    /// <summary>Forgets the shared audio player, for a fresh world.</summary>
    public static void ResetAudio() => _audioPlayer = null;

    public virtual void SetBoardData(BoardData boardData)
    {
        if (!_initialized || !_gridObject)
        {
            _initialized = true;
            _gridObject = new GameObject(GridName, GameObject);
            _grid = _gridObject.AddComponent<BoardGrid>();
            _gridClickDetector = _gridObject.AddComponent<GridClickDetector>();
            _tilemapSettings = new TilemapSettings(0, 0, _grid, new Point(0, 0));
            _layerStack = new LayerStack(_tilemapSettings, _boardViewData);
        }
        _round++;
        _disposed = false;
        _tilemapSettings.boardOffset = boardData.boardOffset;
        _tilemapSettings.height = boardData.height;
        _tilemapSettings.width = boardData.width;
        // Whatever its offset, the level's board is centred on the camera, right of the goal panel.
        _gridObject!.Transform.LocalPosition = new Vector3(
            BoardShiftX - boardData.boardOffset.x - boardData.width / 2f, -boardData.boardOffset.y - boardData.height / 2f, 0f);
        _layerStack!.UpdateTilemapSetting(_tilemapSettings);
        _layerStack.UpdateCheckerAndMask(boardData);
        _gridClickDetector!.SetData(_tilemapSettings);
        _cells.Clear();
        PrepareTutorials(boardData);
        colorCount = [];
        colorPosition = [];
        BaseModule.Cleared -= AddCellToCollectCounter;
        BaseModule.Cleared += AddCellToCollectCounter;
        ListenToTutorialSteps(this);
    }

    // The steps' announcement is process-wide, like the step on screen: only the view that set up the latest level
    // answers it, so a view left behind by an earlier scene never turns the pause button.
    static BoardView? _tutorialListener;

    static void ListenToTutorialSteps(BoardView? view)
    {
        if (_tutorialListener is { } old) BoardTutorial.OndeActiveBtnWhenTutorealDown -= old.DeActivePauseBTN;
        _tutorialListener = view;
        if (view is not null) BoardTutorial.OndeActiveBtnWhenTutorealDown += view.DeActivePauseBTN;
    }

    void StopListeningToTutorialSteps()
    {
        if (ReferenceEquals(_tutorialListener, this)) ListenToTutorialSteps(null);
    }

    public virtual void Dispose()
    {
        _round++;
        _disposed = true;
        _onShowComplete = null;
        BaseModule.Cleared -= AddCellToCollectCounter;
        StopListeningToTutorialSteps();
        StopAllRoutines();
        _layerStack?.Clear();
        reshuffleEffect = null;
        fingerBoosterBoardEffect = null;
        DisposeTutorials();
        _cells.Clear();
    }

    // A view destroyed in the middle of a level (its scene torn down) is never disposed: it must not stay on the
    // modules' and the tutorial steps' static events.
    protected override void OnDestroy()
    {
        BaseModule.Cleared -= AddCellToCollectCounter;
        StopListeningToTutorialSteps();
        Vantor.Match3.BoardStates.SwapState.EnterState -= OnSwapEntered;
    }

    public virtual void CreateCellView(Cell cell)
    {
        _cells.Add(cell);
        cell.SetView(new CellView(Stack, _boardViewData));
    }

    public virtual void CreateView(BaseModule module, Point position)
    {
        var view = ModuleViewFactory.Create(module, _boardViewData);
        Stack.SetTile(view, position.x, position.y);
        view.Layer = Stack.GetLayer(module.layerName);
        module.SetView(view);
    }

    LayerStack Stack => _layerStack ?? throw new InvalidOperationException("The board view has no level: SetBoardData comes first.");

    public virtual void Hide() => _gridObject?.SetActive(false);

    public virtual void Show(Action onComplete)
    {
        _onShowComplete = onComplete;
        var round = _round;
        _gridObject?.SetActive(true);
        if (_layerStack == null)
        {
            Later(round, ShowComplete);
            return;
        }
        _layerStack.Hide();
        bool inside = true;
        _layerStack.Show(() =>
        {
            // A board with nothing to reveal still answers in a later frame, as every completion does.
            if (inside) Later(round, ShowComplete);
            else if (round == _round) ShowComplete();
        });
        inside = false;
    }

    void ShowComplete()
    {
        var done = _onShowComplete;
        _onShowComplete = null;
        done?.Invoke();
    }

    /// <summary>Runs <paramref name="action"/> in a later frame unless the level has ended by then.</summary>
    void Later(int round, Action? action)
    {
        if (action == null) return;
        World.Later(() =>
        {
            if (round == _round) action();
        });
    }

    /// <summary>Wraps a callback so that it is dropped once this level's view is disposed.</summary>
    Action Guard(Action action)
    {
        var round = _round;
        return () =>
        {
            if (round == _round) action();
        };
    }

    public Vector3 CellToWorld(Point pos) => Stack.CellToWorld(pos);

    public virtual void PlayEffect(Point pos, string id, Action? onClear)
    {
        var effect = _layerStack?.PlayEffect(Stack.CellToWorld(pos), id);
        if (effect == null)
        {
            // A missing effect must not leave the turn waiting: its clear comes anyway.
            Later(_round, onClear);
            return;
        }
        // A warning speaks to the whole board, wherever the caller placed it.
        if (effect is MoveWarning) effect.Transform.Position = BoardCentre;
        if (onClear != null) effect.OnClear += Guard(onClear);
    }

    /// <summary>An effect at a world position (the goal tracker's move warning); null when the id has no pool.</summary>
    public Effect? PlayEffect(string effectName, Vector3 position) => _layerStack?.PlayEffect(position, effectName);

    public bool ReleaseEffect(Effect? effect) => _layerStack?.ReleaseEffect(effect) ?? false;

    public virtual void Reshuffle()
    {
        PlayAudio(ReshuffleClip, 0f);
        var effect = _layerStack?.PlayEffect(BoardCentre, ReshuffleEffect);
        reshuffleEffect = effect;
        if (effect == null) return;
        effect.OnClear += Guard(() =>
        {
            ReleaseEffect(effect);
            if (reshuffleEffect == effect) reshuffleEffect = null;
        });
    }

    /// <summary>The world centre of the current level's board.</summary>
    public Vector3 BoardCentre => _grid == null ? Vector3.Zero
        : _grid.Transform.TransformPoint(new Vector3(_tilemapSettings.boardOffset.x + _tilemapSettings.width / 2f,
            _tilemapSettings.boardOffset.y + _tilemapSettings.height / 2f, -1f));

    public virtual void PlayFingerBoosterEffect()
    {
        // A newer effect replaces an older one still held, which goes back to its pool now.
        ReleaseFingerBoosterEffect();
        if (_gridObject == null) return;
        fingerBoosterBoardEffect = _layerStack?.PlayEffect(BoardCentre, FingerBoosterEffect);
    }

    public virtual void ReleaseFingerBoosterEffect()
    {
        if (fingerBoosterBoardEffect == null) return;
        ReleaseEffect(fingerBoosterBoardEffect);
        fingerBoosterBoardEffect = null;
    }

    public bool HoldsFingerBoosterEffect => fingerBoosterBoardEffect != null;
}
