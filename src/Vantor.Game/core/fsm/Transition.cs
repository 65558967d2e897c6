namespace Vantor.StateMachine;

/// <summary>The way out of a state: taken when its condition holds, asked again every frame while it does not.</summary>
public class Transition
{
    public State? FromState { get; protected set; }
    public State? ToState { get; protected set; }
    protected Condition? Condition { get; set; }

    public Transition() { }

    public static Transition CreateAndAssign(State from, State? to) => CreateAndAssign(from, to, null);

    public static Transition CreateAndAssign(State from, State? to, Condition? condition)
    {
        var transition = new Transition { FromState = from, ToState = to, Condition = condition };
        from.OutTransition = transition;
        return transition;
    }

    public static Transition CreateAndAssign(State from, State toSuccess, State? toFail, Condition? condition)
    {
        var transition = new SwitchTransition(from, toSuccess, toFail, condition);
        from.OutTransition = transition;
        return transition;
    }

    public virtual bool CheckCondition() => Condition == null || Condition.CheckCondition();
}

/// <summary>A two-way transition: always taken, to one target when its condition holds and to the other when not.</summary>
public class SwitchTransition : Transition
{
    readonly State? _toSuccess;
    readonly State? _toFailed;

    public SwitchTransition(State from, State? toSuccess, State? toFail, Condition? condition)
    {
        FromState = from;
        _toSuccess = toSuccess;
        _toFailed = toFail;
        Condition = condition;
    }

    public override bool CheckCondition()
    {
        ToState = Condition == null || Condition.CheckCondition() ? _toSuccess : _toFailed;
        return true;
    }
}
