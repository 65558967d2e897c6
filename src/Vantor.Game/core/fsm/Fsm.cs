using Vantor.Logger;

namespace Vantor.StateMachine;

/// <summary>A finite-state machine that is itself a state, so machines nest.</summary>
public class Fsm : State
{
    const string Channel = "FSM";

    readonly State? _initialState;
    readonly List<State> _states;
    Transition? _currentTransition;
    bool _isStarted;
    readonly bool _autoStart;

    public State? CurrentState { get; private set; }

    public Fsm(State? initialState, bool autoStart)
    {
        _states = [];
        _initialState = initialState;
        AddState(initialState);
        _autoStart = autoStart;
    }

    public void Start()
    {
        ChangeState(_initialState);
        _isStarted = true;
    }

    /// <summary>Leaves the current state, if any, and waits for the next <see cref="Start"/>.</summary>
    public void Stop()
    {
        _isStarted = false;
        _currentTransition = null;
        if (CurrentState is null) return;
        CurrentState.Exit();
        CurrentState = null;
    }

    /// <summary>Adopts a state once: it learns its machine (and, for typed states, the agent).</summary>
    public void AddState(State? state)
    {
        if (state == null || _states.Contains(state)) return;
        state.SetFsm(this);
        _states.Add(state);
    }

    public void ApplyTransition(State state)
    {
        if (state.OutTransition == null)
        {
            ChangeState(null);
            return;
        }
        _currentTransition = state.OutTransition;
        CheckCurrentTransition();
    }

    protected void ChangeState(State? state)
    {
        string prefix = string.IsNullOrEmpty(Name) ? "" : "[" + Name + "]";
        Log.Debug(Channel, prefix + string.Format("{0} -> {1}", CurrentState, state));
        if (ReferenceEquals(state, CurrentState))
        {
            Log.Warn(Channel, string.Format("Transition to Self {0}", state));
            return;
        }
        CurrentState?.Exit();
        CurrentState = state;
        state?.Enter();
    }

    // The pending transition is cleared before the change, not after: a target that finishes inside its own enter
    // step may leave its own transition pending (its condition false), and clearing afterwards would drop that and
    // strand the machine in a finished state for good.
    void CheckCurrentTransition()
    {
        var transition = _currentTransition;
        if (transition == null || !transition.CheckCondition()) return;
        _currentTransition = null;
        var target = transition.ToState;
        AddState(target);
        ChangeState(target);
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!_isStarted)
        {
            if (!_autoStart) return;
            ChangeState(_initialState);
            _isStarted = true;
        }
        if (CurrentState != null && !CurrentState.IsFinished) CurrentState.Step(deltaTime);
        CheckCurrentTransition();
    }

    // Entered as a state of an outer machine: start over at the initial state. Leaving does not exit the inner state.
    protected override void OnEnter()
    {
        base.OnEnter();
        ChangeState(_initialState);
        _isStarted = true;
    }
}

/// <summary>A machine owned by an agent, which every state it adopts receives.</summary>
public class Fsm<T> : Fsm
{
    public T Agent { get; }

    public Fsm(T agent, State<T> initialState, bool autoStart) : base(initialState, autoStart)
    {
        Agent = agent;
        // The base constructor adopted the initial state before the agent was stored.
        initialState.SetFsm(this);
    }
}
