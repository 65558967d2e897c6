namespace Vantor.Engine;

/// <summary>
/// A state machine that plays clips. The first state added is entered at the first update. Bool parameters latch:
/// a bool set true and back within one frame still takes its transition, so the state it leads to plays out.
/// Logic can wait on the current state: <c>yield return animator</c> waits until its clip has played to its end.
/// </summary>
public sealed class Animator : Component, IWaitable
{
    // Sixty steps of 1/60 add up to a hair under one second in floats; a one-second clip still ends on the 60th.
    const float TimeTolerance = 1e-5f;

    readonly List<AnimatorState> _states = [];
    readonly List<AnimatorTransition> _fromAny = [];
    readonly Dictionary<string, bool> _bools = [];
    readonly HashSet<string> _raisedTrue = [];
    readonly HashSet<string> _raisedFalse = [];
    readonly HashSet<string> _triggers = [];

    public AnimatorState? CurrentState { get; private set; }
    /// <summary>Seconds in the current state, at its speed.</summary>
    public float StateTime { get; private set; }
    public bool UseUnscaledTime { get; set; }
    /// <summary>Raised after a state's enter callback.</summary>
    public event Action<AnimatorState>? StateEntered;

    /// <summary>The current state's clip has played to its end (never, for a looping clip).</summary>
    public bool IsStateFinished => CurrentState is { } s && !(s.Clip?.Loop ?? false) && StateTime >= (s.Clip?.Duration ?? 0f) - TimeTolerance;

    public bool IsWaitOver() => IsStateFinished;

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        if (FindState(name) is not null) throw new ArgumentException($"A state is already named '{name}'.", nameof(name));
        var state = new AnimatorState(name, clip);
        _states.Add(state);
        return state;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in _states) if (s.Name == name) return s;
        return null;
    }

    public AnimatorTransition AddTransition(string from, string to)
    {
        var t = new AnimatorTransition(Require(from), Require(to));
        t.From!.Transitions.Add(t);
        return t;
    }

    public AnimatorTransition AddTransitionFromAny(string to)
    {
        var t = new AnimatorTransition(null, Require(to));
        _fromAny.Add(t);
        return t;
    }

    public void SetBool(string name, bool value)
    {
        _bools[name] = value;
        (value ? _raisedTrue : _raisedFalse).Add(name);
    }

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    /// <summary>Stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => _triggers.Add(name);

    /// <summary>Goes to <paramref name="state"/> at once, with exit and enter callbacks.</summary>
    public void Play(string state) => Enter(Require(state));

    protected internal override void Update(float deltaTime) =>
        Advance(UseUnscaledTime ? World.Time.UnscaledDeltaTime : deltaTime);

    /// <summary>Moves the current state on and takes at most one transition.</summary>
    public void Advance(float dt)
    {
        if (CurrentState is null)
        {
            if (_states.Count == 0) return;
            Enter(_states[0]);
        }
        var state = CurrentState!;
        StateTime += dt * state.Speed;
        state.Clip?.Sample(StateTime);
        if (Pick(state) is { } transition)
        {
            foreach (var (parameter, kind) in transition.Conditions)
                if (kind == AnimatorTransition.ConditionKind.Trigger) _triggers.Remove(parameter);
            Enter(transition.To);
        }
        _raisedTrue.Clear();
        _raisedFalse.Clear();
    }

    AnimatorTransition? Pick(AnimatorState state)
    {
        foreach (var t in state.Transitions) if (Holds(t, state)) return t;
        foreach (var t in _fromAny) if (t.To != state && Holds(t, state)) return t;
        return null;
    }

    bool Holds(AnimatorTransition t, AnimatorState state)
    {
        if (t.ExitTime is { } exit)
        {
            var length = state.Clip?.Duration ?? 0f;
            if (StateTime < length * exit - TimeTolerance) return false;
        }
        foreach (var (parameter, kind) in t.Conditions)
        {
            var holds = kind switch
            {
                AnimatorTransition.ConditionKind.True => GetBool(parameter) || _raisedTrue.Contains(parameter),
                AnimatorTransition.ConditionKind.False => !GetBool(parameter) || _raisedFalse.Contains(parameter),
                _ => _triggers.Contains(parameter),
            };
            if (!holds) return false;
        }
        return true;
    }

    void Enter(AnimatorState next)
    {
        var previous = CurrentState;
        if (previous?.OnExit is { } exit) World.Guard(exit, this);
        CurrentState = next;
        StateTime = 0f;
        next.Clip?.Sample(0f);
        if (next.OnEnter is { } enter) World.Guard(enter, this);
        if (StateEntered is { } entered)
        {
            try { entered(next); }
            catch (Exception e) { World.Report(e, Name); }
        }
    }

    AnimatorState Require(string name) =>
        FindState(name) ?? throw new ArgumentException($"No state is named '{name}'.", nameof(name));
}
