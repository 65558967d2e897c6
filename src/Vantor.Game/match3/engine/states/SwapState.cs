using Vantor.Logger;
using Vantor.Match3.Behaviours;
using Vantor.Match3.Cells;
using Vantor.Match3.Views;

namespace Vantor.Match3.BoardStates;

/// <summary>
/// The one state that waits for the player: it takes a drag as a swap, a tap as a finger booster, animates
/// valid and refused swaps, counts a move for each valid one, and shows a hint after a quiet while.
/// </summary>
public sealed class SwapState : BoardState
{
    /// <summary>Seconds without input before the hint is shown, and between repeats.</summary>
    public const float SwapTimeOut = 3.0f;

    /// <summary>Raised at every entry: the board waits for the player.</summary>
    public static event Action? EnterState;

    /// <summary>Raised at every exit: the player's input for this turn is complete.</summary>
    public static event Action? ExitState;

    /// <summary>Raised whenever a shown hint must stop.</summary>
    public static event Action? DiscardSuggest;

    readonly SwapBehaviour _swapBehaviour;
    readonly IBoardView _boardView;
    readonly Action<Point, Direction> _onSwapRequest;
    readonly Action<Point> _onPressRequest;
    readonly Action _onSuccess;
    readonly Action<SwapResponse> _onFail;
    readonly Action _onSuccessfulMovesFinished;
    readonly Action _onFailMovesFinished;
    readonly Action _onBackToPosition;
    readonly Action _onFingerBoosterClear;
    int _moveCount;
    SwapData? _swapData;
    bool discardSuggest;
    float _elapsed;
    bool _hasFingerBooster;
    bool _fingerBoosterFired;
    bool _finished;
    bool _swapSubscribed;
    bool _pressSubscribed;

    /// <summary>The match state that follows, told whether its pass comes from the player's swap.</summary>
    public MatchState? Next;

    public SwapState(SwapBehaviour swapBehaviour, IBoardView boardView)
    {
        _swapBehaviour = swapBehaviour;
        _boardView = boardView;
        _onSwapRequest = OnSwapRequest;
        _onPressRequest = OnPressRequest;
        _onSuccess = OnSuccess;
        _onFail = OnFail;
        _onSuccessfulMovesFinished = () => _moveCount--;
        _onFailMovesFinished = OnFailMovesFinished;
        _onBackToPosition = OnBackToPosition;
        _onFingerBoosterClear = OnFingerBoosterClear;
    }

    /// <summary>Whether the state is taking the player's drags right now.</summary>
    public bool Listening => _swapSubscribed;

    protected override void OnEnter()
    {
        base.OnEnter();
        EnterState?.Invoke();
        _moveCount = -1;
        ForgetSwap();
        StartListening();
        _hasFingerBooster = false;
        _fingerBoosterFired = false;
        _elapsed = 0;
    }

    void ForgetSwap()
    {
        if (Agent.LastValidSwap == null) return;
        Agent.LastValidSwap.cell = null;
        Agent.LastValidSwap.otherCell = null;
    }

    void StartListening()
    {
        discardSuggest = false;
        _finished = false;
        DiscardSuggest?.Invoke();
        if (!_swapSubscribed)
        {
            Cell.SwapRequest += _onSwapRequest;
            _swapSubscribed = true;
        }
        if (!_pressSubscribed)
        {
            // A tap on a block comes from the block; a tap anywhere on the board, from the board view. A tap that
            // arrives both ways is harmless: the first one fires the finger booster and ends the wait.
            Cell.PressRequest += _onPressRequest;
            BoardPress.Pressed += _onPressRequest;
            _pressSubscribed = true;
        }
        _elapsed = 0;
    }

    void StopListeningToSwaps()
    {
        if (!_swapSubscribed) return;
        Cell.SwapRequest -= _onSwapRequest;
        _swapSubscribed = false;
    }

    /// <summary>Drops every subscription: on leaving the state, and when the board is disposed mid-wait.</summary>
    public void Detach()
    {
        StopListeningToSwaps();
        if (_pressSubscribed)
        {
            Cell.PressRequest -= _onPressRequest;
            BoardPress.Pressed -= _onPressRequest;
            _pressSubscribed = false;
        }
    }

    bool Accepting => Board.IsActive && !_finished && !QuestGiver.IsFinished;

    void OnSwapRequest(Point pos, Direction direction)
    {
        // A finger booster put away since the last frame no longer holds the drag back.
        if (_hasFingerBooster && !_fingerBoosterFired && !_finished && !Agent.HasFingerBooster()) _hasFingerBooster = false;
        if (!Accepting || _hasFingerBooster || !_boardView.IsValidSwap(pos, direction) || !Agent.IsInBounds(pos)) return;
        discardSuggest = true;
        DiscardSuggest?.Invoke();
        StopListeningToSwaps();
        _swapData = new SwapData { cell = Cells[pos.x, pos.y], direction = direction };
        _swapBehaviour.Swap(_swapData, _onSuccess, _onFail);
    }

    void OnSuccess()
    {
        _finished = true;
        BoardAudio.Play("Switch");
        Agent.ReduceAMove();
        MoveBlocks(_swapData!.cell!, _swapData.otherCell!, _onSuccessfulMovesFinished, true, false);
        _swapData.cell!.ExchangeBlocks(_swapData.otherCell!);
    }

    void OnFail(SwapResponse response)
    {
        if (response == SwapResponse.WontMatch && _swapData?.otherCell != null)
        {
            BoardAudio.Play("WrongSwitch");
            MoveBlocks(_swapData.cell!, _swapData.otherCell, _onFailMovesFinished, false, false);
        }
        else StartListening();
        ForgetSwap();
    }

    void MoveBlocks(Cell cell, Cell otherCell, Action onDone, bool sweep, bool back)
    {
        _moveCount = 0;
        var block = cell.GetModule<Cells.Modules.BlockModule>();
        var other = otherCell.GetModule<Cells.Modules.BlockModule>();
        if (block != null) _moveCount++;
        if (other != null) _moveCount++;
        block?.MoveTo(back ? cell.position : otherCell.position, onDone, sweep);
        other?.MoveTo(back ? otherCell.position : cell.position, onDone, false);
        // Nothing to animate: the refused swap is over at once.
        if (_moveCount == 0 && !_finished) StartListening();
    }

    void OnFailMovesFinished()
    {
        _moveCount--;
        if (_moveCount == 0) MoveBlocks(_swapData!.cell!, _swapData.otherCell!, _onBackToPosition, false, true);
    }

    void OnBackToPosition()
    {
        _moveCount--;
        if (_moveCount == 0) StartListening();
    }

    void OnPressRequest(Point pos)
    {
        if (!Agent.IsInBounds(pos) || !Accepting) return;
        discardSuggest = true;
        DiscardSuggest?.Invoke();
        var cell = Cells[pos.x, pos.y];
        if (cell.IsVisible && !_fingerBoosterFired && Agent.HasFingerBooster())
        {
            _hasFingerBooster = true;
            // A hammer reports only when its effect ends; until then the board belongs to it.
            if (Agent.ExecuteFingerBooster(cell, _onFingerBoosterClear)) _fingerBoosterFired = true;
        }
    }

    void OnFingerBoosterClear()
    {
        _finished = true;
        _moveCount = 0;
        Log.Debug("Match3", "ExecuteFingerBooster");
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (_moveCount == 0 && _finished)
        {
            Finished();
            return;
        }
        // A declined finger booster that the player then put away must not keep blocking swaps.
        if (_hasFingerBooster && !_fingerBoosterFired && !_finished && !Agent.HasFingerBooster()) _hasFingerBooster = false;
        if (!_finished && !discardSuggest)
        {
            _elapsed += deltaTime;
            if (_elapsed >= SwapTimeOut)
            {
                SuggestSwap();
                _elapsed = 0;
            }
        }
        else _elapsed = 0;
    }

    void SuggestSwap()
    {
        var hint = Agent.PossibleMatch;
        if (discardSuggest || !Board.IsActive || _boardView.HasTutorial || hint?.mainCell == null) return;
        hint.mainCell.GetModule<Cells.Modules.BlockModule>()?.SuggestMove(hint.direction, true);
        foreach (var cell in hint.otherCells) cell.GetModule<Cells.Modules.BlockModule>()?.SuggestMove(hint.direction, false);
    }

    protected override void OnExit()
    {
        base.OnExit();
        if (!Agent.PassedWithRainbowPowerUp && Next != null) Next.CommingFromSwap = true;
        Agent.PassedWithRainbowPowerUp = false;
        ExitState?.Invoke();
        Detach();
    }
}
