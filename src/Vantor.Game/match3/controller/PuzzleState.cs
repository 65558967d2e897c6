using Vantor.StateMachine;

namespace Vantor.Match3;

/// <summary>Base of the level controller's states; they hand the level's last result to one another.</summary>
public abstract class PuzzleState : State<PuzzleController>
{
    /// <summary>What the play state leaves for the end state: the goal tracker's last result of this attempt.</summary>
    public static PuzzleStateContext? stateContext;

    internal void Finish() => Finished();
}

/// <summary>Data one controller state leaves for the next.</summary>
public abstract class PuzzleStateContext;

/// <summary>The last result the goal tracker reported in this attempt.</summary>
public sealed class ResultStateContext : PuzzleStateContext
{
    public Match3Result? PlayResult;
}
