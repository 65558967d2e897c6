namespace Vantor.StateMachine;

/// <summary>A test that decides whether, or where, a transition goes.</summary>
public abstract class Condition
{
    public abstract bool CheckCondition();
}

/// <summary>A condition given as a function.</summary>
public class DelegatedCondition(Func<bool> func) : Condition
{
    readonly Func<bool> _func = func;

    public override bool CheckCondition() => _func();
}
