using Vantor.Match3.Cells;
using Vantor.StateMachine;

namespace Vantor.Match3.BoardStates;

/// <summary>The base of every state of the turn machine: it reaches its board as its agent.</summary>
public abstract class BoardState : State<Board>
{
    protected Cell[,] Cells => Agent.Cells;
    protected int Width => Agent.Width;
    protected int Height => Agent.Height;
}
