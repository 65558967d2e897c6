using Vantor.StateMachine;

namespace Vantor.Match3.BoardStates;

/// <summary>
/// Whether the board holds a match that a match pass would take. It asks the matcher itself, without marking,
/// so the condition and the match state never disagree. After a cascade step it also asks whether the step
/// changed anything: a standing match that a step could not clear counts as a quiet board.
/// </summary>
public sealed class IfMatchFound(Board board, CascadeWatch watch, bool afterCascadeStep) : Condition
{
    readonly Board _board = board;
    readonly CascadeWatch _watch = watch;
    readonly bool _afterCascadeStep = afterCascadeStep;

    public override bool CheckCondition()
    {
        if (_watch.IsStuck() || !_board.MatchBehaviour.HasMatch()) return false;
        if (_afterCascadeStep && !_watch.ChangedSinceMark())
        {
            _watch.DeclareStuck();
            return false;
        }
        return true;
    }
}

/// <summary>Whether the last booster pass fired a booster whose blast must be cleared.</summary>
public sealed class IfBoosterHit(HitBoosterState state) : Condition
{
    public override bool CheckCondition() => state.BoosterHitted;
}

/// <summary>Whether a jumbo block exploded after the last clear, so another clear pass is needed.</summary>
public sealed class IfPostClearNeedNewClear(PostClearState state) : Condition
{
    public override bool CheckCondition() => state.UpdateNeeded;
}
