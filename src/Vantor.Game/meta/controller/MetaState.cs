using Vantor.StateMachine;

namespace Vantor.Meta.HomeLoop;

/// <summary>
/// A state of the home loop; its agent is the <see cref="MetaController"/>. The states hand data on through one
/// slot: the state that finishes fills it, the next reads it on entry.
/// </summary>
public abstract class MetaState : State<MetaController>
{
    public static MetaStateContext? stateContext;
}

/// <summary>What one home-loop state hands to the next.</summary>
public abstract record MetaStateContext;
