using System.Globalization;
using System.Numerics;
using Vantor.Core.Modules.Audio;
using Vantor.Engine;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.LevelData;
using Vantor.UI.Match3;

namespace Vantor.Match3.View.Player;

/// <summary>
/// The developer level player (namespace Vantor.Match3.View.Player): plays any level by its index with the real
/// board model, board view, goal tracker and in-game panel, and nothing else of the game: no profile, energy,
/// wallet or other window. A small panel picks the level (number, previous, next, select, restart) and slides
/// away; the end shows "[ WIN ]" or "[ LOSE ]".
/// </summary>
public sealed partial class LevelSelector : Component
{
    public const string LevelFolder = "levels";
    public const string WinText = "[ WIN ]";
    public const string LoseText = "[ LOSE ]";
    public const float SlideSeconds = 1f;
    public static readonly Color Invalid = new(220, 40, 40);

    Board? _board;
    TurnMachine.Parts? _machine;
    BoardData? _boardData;
    BoardView? _boardView;
    List<BoardData> _levels = [];
    AudioPlayer? _audioPlayer;
    BoardViewData? _boardViewData;
    bool _show = true;
    Color _inputColor = Color.White;
    string _previousText = "";
    bool _checking;

    public BoardView? View => _boardView;
    public Board? Board => _board;
    public BoardData? Level => _boardData;
    /// <summary>Whether the board waits for the player's swap.</summary>
    public bool WaitingForSwap => _machine?.Swap.Listening == true && _board is not null && Board.IsActive && !QuestGiver.IsFinished;
    public IReadOnlyList<BoardData> Levels => _levels;
    public bool PanelShown => _show;
    public Vector2 PanelPosition => _selectionPanel?.AnchoredPosition ?? Vector2.Zero;
    public string InputText => _input?.Value ?? "";
    public Color InputColor => _input?.TextComponent?.Color ?? _inputColor;
    public string? Result => _resultPanel != null && _resultPanel.GameObject.ActiveSelf ? _resultText?.Value : null;
    /// <summary>The level's in-game panel: its goals and moves, and where goal pieces fly.</summary>
    public Match3GameUi? GamePanel => _ui;

    /// <summary>Opens the player in <paramref name="world"/>: its camera, its panel, and the level of <paramref name="index"/> when there is one.</summary>
    public static LevelSelector Open(World world, int? index = null)
    {
        var root = new GameObject("LevelSelector", world: world);
        var player = root.AddComponent<LevelSelector>();
        if (index is { } i) player.Select(i);
        return player;
    }

    protected override void Awake()
    {
        _boardViewData = BoardViewDataFile.Load();
        _levels = LevelFile.ReadFolder(Path.Combine(ContentPaths.Root, LevelFolder), _boardViewData);
        _audioPlayer = FindAudioPlayer();
        BuildCamera();
        if (_boardView == null)
        {
            var holder = new GameObject("BoardView", GameObject);
            _boardView = holder.AddComponent<BoardView>();
            _boardView.SetViewData(_boardViewData, _audioPlayer);
        }
        BuildPanel();
        _inputColor = _input!.TextComponent!.Color;
        _input.Value = "1";
        _previousText = "1";
        _show = true;
        Connect();
        _resultPanel!.GameObject.SetActive(false);
    }

    AudioPlayer FindAudioPlayer()
    {
        if (World.FindObjectOfType<AudioPlayer>() is { } found) return found;
        var module = new GameObject(AudioModule.PlayerTemplate, GameObject).AddComponent<AudioModule>();
        module.Load(null);
        return module.GetAudioPlayer()!;
    }

    /// <summary>The level of an index, or null.</summary>
    public BoardData? Find(int index)
    {
        foreach (var level in _levels)
            if (level.index == index) return level;
        return null;
    }

    /// <summary>Plays the level of <paramref name="index"/>; a number no level has keeps the running game.</summary>
    public bool Select(int index)
    {
        if (_input != null) _input.Value = index.ToString(CultureInfo.InvariantCulture);
        _previousText = InputText;
        return InitGame();
    }

    /// <summary>Select and restart: the typed level, else the one chosen before; with none ever chosen, nothing.</summary>
    public bool InitGame()
    {
        if (int.TryParse(InputText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index))
        {
            var level = Find(index);
            SetInputColor(level == null ? Invalid : _inputColor);
            if (level == null) return false;
            _boardData = level;
        }
        if (_boardData == null) return false;
        EndGame();
        StartGame(_boardData);
        _resultPanel?.GameObject.SetActive(false);
        return true;
    }

    void EndGame()
    {
        QuestGiver.OnBlocksMatched -= OnBlockMatched;
        QuestGiver.Dispose();
        _board?.Dispose();
        _board = null;
        _machine = null;
    }

    void StartGame(BoardData level)
    {
        level.Deserialize(false);
        // The board prepares its view itself. The panel is opened before the board is built, so goal pieces fly to its counters from the first turn.
        if (_ui != null)
        {
            _ui.Open();
            _ui.Init(level, null, randomLevel: false, isLuxuryLevel: false, extraMoves: 0);
        }
        _board = new Board(level, _boardView!, profile: null, seed: SeedOf(level));
        _machine = TurnMachine.Attach(_board);
        QuestGiver.SetData(_board, _boardView!, level.questData ?? new PuzzleQuestData());
        QuestGiver.OnBlocksMatched += OnBlockMatched;
        // The tracker's disposal before each game dropped every other end handler, so this one is alone.
        QuestGiver.OnFinished += OnFinished;
    }

    /// <summary>Plays a level that is not among the shipped ones (a benchmark's board).</summary>
    public void Play(BoardData level)
    {
        _boardData = level;
        EndGame();
        StartGame(level);
        _resultPanel?.GameObject.SetActive(false);
    }

    /// <summary>The board's own hint as a drag on the logical screen, from the hinted block to its neighbour; null without one.</summary>
    public (Vector2 From, Vector2 To)? HintDrag() =>
        _board?.PossibleMatch is { mainCell: { } cell } match ? DragOf(cell.position, match.direction) : null;

    /// <summary>A drag on the logical screen from a board cell toward a side; null without a board or a camera.</summary>
    public (Vector2 From, Vector2 To)? DragOf(Point cell, Direction direction)
    {
        if (_boardView?.LayerStack is not { } stack) return null;
        if (GridClickDetector.CurrentCamera is not { } camera || !camera) return null;
        var (dx, dy) = direction switch
        {
            Direction.Top => (0, 1),
            Direction.Bottom => (0, -1),
            Direction.Left => (-1, 0),
            Direction.Right => (1, 0),
            _ => (0, 0),
        };
        if (dx == 0 && dy == 0) return null;
        var from = camera.WorldToScreen(stack.CellToWorld(cell));
        var to = camera.WorldToScreen(stack.CellToWorld(new Point(cell.x + dx, cell.y + dy)));
        return (new Vector2(from.X, from.Y), new Vector2(to.X, to.Y));
    }

    /// <summary>The same level deals the same board each time it is played here.</summary>
    static int SeedOf(BoardData level) => 7919 * (level.index + 1);

    protected override void Update(float deltaTime) => _board?.Update(deltaTime);

    void OnBlockMatched(MoveData moveData) => _ui?.UpdateOnMatches(moveData);

    void OnFinished(Match3Result result)
    {
        _resultText!.Value = result.winStatus == WinStatus.Lose ? LoseText : WinText;
        _resultPanel!.GameObject.SetActive(true);
    }

    /// <summary>Writes the input as a player would have typed it.</summary>
    public void SetInput(string text)
    {
        _input!.Value = text;
        _previousText = KeepDigits(text);
    }

    /// <summary>Previous or next level number: an unreadable number counts as 0, and the number stays at 0 or above.</summary>
    public void Step(int delta)
    {
        var n = int.TryParse(InputText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? Math.Max(0, parsed + delta) : 0;
        // Only the number is written: the typed-character check must not run on the text being replaced.
        _checking = true;
        _input!.Value = n.ToString(CultureInfo.InvariantCulture);
        _checking = false;
        _previousText = _input.Value;
        _resultPanel!.GameObject.SetActive(false);
    }

    /// <summary>
    /// Every typed character: the text as it was before it is checked (so the colour lags one character behind),
    /// and only digits are kept.
    /// </summary>
    void OnInputChanged(string text)
    {
        if (_checking) return;
        _checking = true;
        if (int.TryParse(_previousText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index))
        {
            _boardData = Find(index);
            SetInputColor(_boardData == null ? Invalid : _inputColor);
        }
        else SetInputColor(_inputColor);
        var digits = KeepDigits(text);
        if (digits != text) _input!.Value = digits;
        _previousText = digits;
        _checking = false;
    }

    static string KeepDigits(string text)
    {
        Span<char> kept = stackalloc char[text.Length];
        int n = 0;
        foreach (var c in text)
            if (c is >= '0' and <= '9') kept[n++] = c;
        return new string(kept[..n]);
    }

    void SetInputColor(Color color)
    {
        if (_input?.TextComponent is { } text) text.Color = color;
    }

    /// <summary>
    /// Slides the panel up and out, leaving its row of buttons in sight, or back to its place; the direction flips
    /// only once the slide is over, so a second press during the slide goes the same way again.
    /// </summary>
    public void Toggle()
    {
        var h = _toggleButton!.GetComponent<RectTransform>()!.SizeDelta.Y;
        var panelHeight = _selectionPanel!.SizeDelta.Y;
        var d = 2f * (panelHeight - 2f * h);
        var target = _show ? _panelHome + new Vector2(0f, d) : _panelHome;
        _selectionPanel.TweenTo(() => _selectionPanel.AnchoredPosition, p => _selectionPanel.AnchoredPosition = p, target, SlideSeconds)
            .OnComplete(() => _show = !_show);
        _resultPanel!.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        Disconnect();
        EndGame();
        _boardView?.Dispose();
    }
}
