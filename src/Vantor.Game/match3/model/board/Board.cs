using Vantor.Data;
using Vantor.Match3.Behaviours;
using Vantor.Match3.BoardModules;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Views;
using Vantor.StateMachine;

namespace Vantor.Match3;

/// <summary>
/// The model of one match-3 level in play: the grid of cells, the behaviours that create, drop, match and swap
/// blocks, the one seeded generator they share, and the lists through which the turn states hand work on.
/// It draws nothing; it asks its view.
/// </summary>
public partial class Board
{
    public SwapData? LastValidSwap;
    public event Action? OnSuccessMove;
    public event Action? OnReshuffle;
    public event Action? OnFingerBoosterUsed;
    public event Action<int>? OnAddMoves;
    /// <summary>Raised once when the board is disposed, so whatever listens on its behalf can let go.</summary>
    public event Action? Disposed;
    public int NumberOfTimesMovePurchased;
    public int NumberOfInGameBoosterUsed;
    public int NumberOFPreGameBoosterUsed;

    readonly SwapBehaviour _swapBehaviour;
    readonly MatchPredictor _matchPredictor;
    readonly MatchBehaviour _matchBehaviour;
    readonly FallBehaviour _fallBehaviour;
    readonly CreateBehaviour _createBehaviour;
    readonly IBoardView _boardView;
    readonly int _randomSeed;
    readonly Random _random;
    readonly BlockFactory _blockFactory;
    public List<SofaModule> SofaList;
    Fsm<Board>? _fsm;

    /// <summary>True from the construction of a board until its disposal; one board plays at a time.</summary>
    public static bool IsActive;

    /// <summary>Set by the level controller while a coupon event runs: falling simple blocks may carry coupons.</summary>
    public static bool IsCouponEvent;

    /// <summary>Whether this board lays coupons: <see cref="IsCouponEvent"/> as it was when the board was built, so
    /// that a level keeps its rule to the end whatever the flag does meanwhile.</summary>
    public bool LaysCoupons { get; }

    List<BoosterType>? _initialBoosters;
    public Dictionary<BlockType, BlockType> nestedBlockTypes;
    public BoosterType fingerBooster;
    public Cell[,] Cells;
    public int Width;
    public int Height;
    public List<MatchInfo> MatchInfos;
    public PossibleMatch? PossibleMatch;
    public List<BoosterInfo>? BoosterInfo;
    public static Point Offset;
    public BoardFlow? BoardFlow;

    // Finger-booster marks for the turn states. They belong to one board, so a level never inherits them.
    public bool IgnoreAdjacent;
    public bool PassedWithRainbowPowerUp;
    /// <summary>The chain index of the match sound ("Match_chrom_{0}"), 0 to 7, kept by the match state.</summary>
    public int AudioChromIndex;

    bool _disposed;

    /// <summary>A board for the player: the profile remembers which levels have shown their tutorial.</summary>
    public Board(BoardData data, IBoardView boardView, PlayerProfileV3? profile, int seed)
        : this(data, boardView, seed, profile == null ? null : profile.IntVariables ??= []) { }

    /// <param name="seed">The level's one seed; every random draw of the level comes from it.</param>
    /// <param name="tutorialMarks">The player's counters that remember which levels showed their tutorial; null shows it always.</param>
    public Board(BoardData data, IBoardView boardView, int seed, IDictionary<string, int>? tutorialMarks = null)
    {
        IsActive = true;
        LaysCoupons = IsCouponEvent;
        Width = data.width;
        Height = data.height;
        _boardView = boardView;
        MatchInfos = [];
        nestedBlockTypes = [];
        Cells = new Cell[Width, Height];
        LastValidSwap = new SwapData();

        var cells = data.cells ?? [];
        for (int x = 0; x < Width; x++)
            for (int y = 0; y < Height; y++)
                Cells[x, y] = cells[x + y * Width];

        // A record without sofa data has no list at all.
        SofaList = data.sofaList ?? [];
        Offset = data.boardOffset;

        _matchPredictor = new MatchPredictor(this);
        _swapBehaviour = new SwapBehaviour(this, _matchPredictor);
        _matchBehaviour = new MatchBehaviour(this);

        List<BlockType> levelTypes = [];
        foreach (var entry in data.blockTypes ?? [])
        {
            levelTypes.Add(entry.blockType);
            if (!nestedBlockTypes.ContainsKey(entry.blockType))
                nestedBlockTypes[entry.blockType] = entry.nestedBlockType?.blockType ?? BlockType.None;
        }

        _randomSeed = seed;
        _random = new Random(_randomSeed);
        _blockFactory = new BlockFactory([.. levelTypes], boardView.GetBlockViewData(), _random, LaysCoupons);
        _createBehaviour = new CreateBehaviour(this, boardView, _blockFactory, data, _random, tutorialMarks);
        _fallBehaviour = new FallBehaviour(this, _blockFactory);

        if (BoardFlow == null) CreateNewBoardFlow();
    }

    public int RandomSeed => _randomSeed;
    public Random Random => _random;
    public IBoardView View => _boardView;
    public BlockFactory BlockFactory => _blockFactory;
    public CreateBehaviour CreateBehaviour => _createBehaviour;
    public SwapBehaviour SwapBehaviour => _swapBehaviour;
    public MatchBehaviour MatchBehaviour => _matchBehaviour;
    public FallBehaviour FallBehaviour => _fallBehaviour;
    public MatchPredictor MatchPredictor => _matchPredictor;
    public Fsm<Board>? TurnMachine => _fsm;

    /// <summary>Hands the board the turn machine it steps; the turn engine builds it from the behaviours above.</summary>
    public void UseTurnMachine(Fsm<Board> fsm) => _fsm = fsm;

    public void Update(float deltaTime)
    {
        if (IsActive && !_disposed) _fsm?.Update(deltaTime);
    }

    /// <summary>Ends the board. Safe to call more than once, and on a board whose level never started.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        IsActive = false;
        Disposed?.Invoke();
        Disposed = null;
        ClearBoosterUnderFinger();
        _fsm = null;
        MatchInfos.Clear();
        _initialBoosters?.Clear();
        LastValidSwap = null;
        for (int x = 0; x < Width; x++)
            for (int y = 0; y < Height; y++)
                Cells[x, y]?.Dispose();
        foreach (var sofa in SofaList) sofa.Dispose();
        _boardView.Dispose();
    }

    public void ReduceAMove() => OnSuccessMove?.Invoke();

    public void AddMoves(int value) => OnAddMoves?.Invoke(value);

    public void InvokeReshuffle()
    {
        OnReshuffle?.Invoke();
        _boardView.Reshuffle();
    }

    public void CreateNewBoardFlow() => BoardFlow = new BoardFlow(this);

    public void CreateSofaViews()
    {
        foreach (var sofa in SofaList)
        {
            _boardView.CreateView(sofa, sofa.position);
            sofa.Init(this);
        }
    }

    public bool IsInBounds(Point p) => IsInBounds(p.x, p.y);

    public bool IsInBounds(int x, int y) => x >= 0 && x < Width && y >= 0 && y < Height;

    public bool HasEmptyCell(Point p) => HasEmptyCell(p.x, p.y);

    public bool HasEmptyCell(int x, int y) => IsInBounds(x, y) && Cells[x, y].IsVisible;

    public bool HasSpawnerCell(Point p) => IsInBounds(p) && Cells[p.x, p.y].Contains<SpawnerModule>();

    public static bool IsAdjacent(Point pos, Point otherPos) =>
        (pos.y == otherPos.y && Math.Abs(pos.x - otherPos.x) == 1) || (pos.x == otherPos.x && Math.Abs(pos.y - otherPos.y) == 1);

    public static bool IsIgnoredBlockType(BlockType type) => type == BlockType.None;

    public BlockType GetNestedBlockType(BlockType type) =>
        nestedBlockTypes.TryGetValue(type, out var nested) ? nested : BlockType.None;

    public BlockType RandomBlockType => _blockFactory.GetRandomBlockType(false);

    /// <summary>Shuffles a list with the level's generator, so a shuffled turn repeats with its seed.</summary>
    public void Shuffle<T>(IList<T> list) => list.Shuffle(_random);

    public Cell? CellAt(Point p) => IsInBounds(p) ? Cells[p.x, p.y] : null;
}
