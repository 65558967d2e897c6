using Vantor.Match3.BoardStates;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Headless;

namespace Vantor.Match3.AutoPlay;

/// <summary>
/// One level in play with no scene: its board on the headless view, its goals, and its turn machine, stepped a
/// frame at a time. It watches what must always hold: every turn ends within a frame budget, every wait and
/// fall that starts also ends, no block is reported cleared twice, and no quiet board keeps a match that a
/// pass could still take. A breach throws <see cref="AutoPlayFault"/>.
/// </summary>
public sealed class LevelPlay : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Frames a turn may take before it counts as one that never ends (a long turn takes a few hundred).</summary>
    public const int MaxFramesPerTurn = 5000;

    public readonly Board Board;
    public readonly HeadlessBoardView View;
    public readonly TurnMachine.Parts Machine;
    public int Frames { get; private set; }
    public int Turns { get; private set; }
    /// <summary>Quiet boards that stood on a match no clear could take (tolerated, and counted).</summary>
    public int StuckBoards { get; private set; }
    public Match3Result? Result { get; private set; }
    public bool NoMoveDeclared { get; private set; }

    const int TrailLength = 16;

    readonly HashSet<BlockModule> _cleared = [];
    readonly List<string> _trail = [];
    readonly Action<Match3Result> _onFinished;
    readonly Action<BaseModule> _onCleared;
    readonly Action _onEnter, _onExit, _onFall, _onFallDone, _onNoMove;
    int _enters, _exits, _falls, _fallsDone;
    string? _breach;
    bool _disposed;

    /// <param name="level">A freshly read record: the board takes its cells for its own.</param>
    public LevelPlay(BoardData level, BoardViewData catalogue, int seed)
    {
        BaseModule.ClearListeners();
        Board.IsCouponEvent = false;
        View = new HeadlessBoardView(catalogue) { Recording = false };
        Board = new Board(level, View, seed);
        QuestGiver.SetData(Board, View, level.questData ?? new PuzzleQuestData());
        _onFinished = result => Result = result;
        _onCleared = OnCleared;
        _onEnter = () => _enters++;
        _onExit = () => _exits++;
        _onFall = () => _falls++;
        _onFallDone = () => _fallsDone++;
        _onNoMove = () => NoMoveDeclared = true;
        QuestGiver.OnFinished += _onFinished;
        BaseModule.Cleared += _onCleared;
        SwapState.EnterState += _onEnter;
        SwapState.ExitState += _onExit;
        FallState.Entered += _onFall;
        FallState.FallComplete += _onFallDone;
        ReshuffleState.NoMovePossible += _onNoMove;
        Machine = TurnMachine.Attach(Board);
    }

    void OnCleared(BaseModule module)
    {
        if (module is BlockModule block && !_cleared.Add(block)) _breach ??= "a block was reported cleared twice: " + block.id;
    }

    public bool IsFinished => QuestGiver.IsFinished;

    public int MovesLeft => QuestGiver.CurrentMoves;

    /// <summary>Whether the board waits for the player, with nothing left to animate.</summary>
    public bool Waiting => Machine.Fsm.CurrentState == Machine.Swap && Machine.Swap.Listening && View.Frames.Count == 0;

    // The last states the machine passed through, for the report of a turn that never ends.
    void NoteState()
    {
        var name = Machine.Fsm.CurrentState?.Name ?? "";
        if (_trail.Count > 0 && _trail[^1] == name) return;
        if (_trail.Count == TrailLength) _trail.RemoveAt(0);
        _trail.Add(name);
    }

    public void Frame()
    {
        View.Frames.Step();
        Board.Update(FrameSeconds);
        Frames++;
    }

    /// <summary>Plays frames until the board waits for the player, then checks the quiet board.</summary>
    public void RunToWait()
    {
        for (int frames = 0; !Waiting; frames++)
        {
            if (frames == MaxFramesPerTurn) throw new AutoPlayFault("a turn never ended, stuck in " + Machine.Fsm.CurrentState?.Name + "; last states " + string.Join(" > ", _trail) + "\n" + Picture());
            Frame();
            NoteState();
            if (_breach != null) throw new AutoPlayFault(_breach);
        }
        if (_enters != _exits + 1) throw new AutoPlayFault("the board waits " + _enters + " times but left the wait " + _exits + " times");
        if (_falls != _fallsDone) throw new AutoPlayFault(_falls + " falls began but " + _fallsDone + " ended");
        if (Board.MatchBehaviour.HasMatch())
        {
            if (!Machine.Watch.IsStuck()) throw new AutoPlayFault("a quiet board kept a match a pass could take");
            StuckBoards++;
        }
    }

    /// <summary>Drags the block of a cell as the player does; true when the board took it as a move.</summary>
    public bool Swipe(Point cell, Direction direction)
    {
        if (Board.Cells[cell.x, cell.y].GetModule<BlockModule>()?.view is not HeadlessModuleView view) return false;
        int before = QuestGiver.CurrentMoves;
        view.Swipe(direction);
        if (QuestGiver.CurrentMoves == before) return false;
        Turns++;
        return true;
    }

    /// <summary>Taps the block of a cell as the player does (a finger booster in hand fires there).</summary>
    public void Tap(Point cell)
    {
        if (Board.Cells[cell.x, cell.y].GetModule<BlockModule>()?.view is HeadlessModuleView view) view.Tap();
    }

    /// <summary>The board as text, top row first: each cell's block kind and the ids of what else lies there.</summary>
    public string Picture()
    {
        var text = new System.Text.StringBuilder();
        for (int y = Board.Height - 1; y >= 0; y--)
        {
            for (int x = 0; x < Board.Width; x++)
            {
                var cell = Board.Cells[x, y];
                text.Append(x > 0 ? " " : "").Append(cell.IsVisible ? cell.GetBlockType().ToString() : "#");
                foreach (var module in cell.GetModules())
                    if (module is not BlockModule && module is not VisibleModule) text.Append('+').Append(module.id);
            }
            text.Append('\n');
        }
        return text.ToString();
    }

    /// <summary>Why the board would refuse a swap now, in words, for a fault report.</summary>
    public string Refusal(Point cell, Direction direction)
    {
        var from = Board.Cells[cell.x, cell.y];
        var rules = Board.SwapBehaviour.CheckRules(from, direction, out var other);
        bool matches = other != null && (Board.MatchPredictor.WillMatchBySwap(from, other) || Board.MatchPredictor.WillMatchBySwap(other, from));
        return "rules " + rules + ", matches " + matches + ", state " + Machine.Fsm.CurrentState?.Name + ", listening " + Machine.Swap.Listening
            + ", finger booster " + Board.HasFingerBooster() + ", finished " + QuestGiver.IsFinished;
    }

    /// <summary>Plays one turn with the player's choice; false when the player finds no move.</summary>
    public bool PlayTurn(AutoPlayer player)
    {
        var move = player.Choose(Board);
        if (move == null) return false;
        if (!Swipe(move.Value.Cell, move.Value.Direction))
            throw new AutoPlayFault("the board refused the swap " + move.Value.Cell + " " + move.Value.Direction + " that its own rules allow: " + Refusal(move.Value.Cell, move.Value.Direction));
        RunToWait();
        return true;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        QuestGiver.OnFinished -= _onFinished;
        BaseModule.Cleared -= _onCleared;
        SwapState.EnterState -= _onEnter;
        SwapState.ExitState -= _onExit;
        FallState.Entered -= _onFall;
        FallState.FallComplete -= _onFallDone;
        ReshuffleState.NoMovePossible -= _onNoMove;
        QuestGiver.Dispose();
        Board.Dispose();
    }
}

/// <summary>A rule of play that broke during an automatic game.</summary>
public sealed class AutoPlayFault(string message) : Exception(message);
