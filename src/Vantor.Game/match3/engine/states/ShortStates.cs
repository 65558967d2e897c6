using Vantor.Match3.Behaviours;
using Vantor.Match3.Views;

namespace Vantor.Match3.BoardStates;

/// <summary>The machine's first state: it leads on to creating the board at once.</summary>
public sealed class InitState : BoardState
{
    protected override void OnEnter()
    {
        base.OnEnter();
        Finished();
    }
}

/// <summary>Fills and shows the new board, and ends when the board has called back.</summary>
public sealed class CreateState : BoardState
{
    readonly CreateBehaviour _createBehaviour;
    readonly IBoardView _view;
    int _finished;

    public CreateState(CreateBehaviour createBehaviour, IBoardView view)
    {
        _createBehaviour = createBehaviour;
        _view = view;
    }

    protected override void OnEnter()
    {
        base.OnEnter();
        _finished = -1;
        _createBehaviour.CreateBoard(() => _finished = 1);
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (_finished == 1) Finished();
    }
}

/// <summary>Lets the blocks fall along flows rebuilt for the obstacles of this moment.</summary>
public sealed class FallState : BoardState
{
    /// <summary>Raised when a fall begins.</summary>
    public static event Action? Entered;

    /// <summary>Raised when a fall has come to rest.</summary>
    public static event Action? FallComplete;

    readonly FallBehaviour _fallBehaviour;

    public FallState(FallBehaviour fallBehaviour) => _fallBehaviour = fallBehaviour;

    protected override void OnEnter()
    {
        base.OnEnter();
        Agent.CreateNewBoardFlow();
        _fallBehaviour.Fall();
        Entered?.Invoke();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (_fallBehaviour.IsFinished) Finished();
    }

    protected override void OnExit()
    {
        base.OnExit();
        FallComplete?.Invoke();
    }
}

/// <summary>Forgets the hits and matches of the cascade step before the blocks fall.</summary>
public sealed class ClearFlagsState : BoardState
{
    bool _finished;

    protected override void OnEnter()
    {
        base.OnEnter();
        for (int x = 0; x < Width; x++)
            for (int y = 0; y < Height; y++)
                if (Cells[x, y].IsVisible) Cells[x, y].ClearFlags();
        Agent.MatchInfos.Clear();
        Agent.BoosterInfo?.Clear();
        _finished = true;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (_finished) Finished();
    }
}
