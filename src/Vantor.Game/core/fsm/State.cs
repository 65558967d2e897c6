using Vantor.Logger;

namespace Vantor.StateMachine;

/// <summary>One step of a controller's flow: entered, updated every frame, and left when it reports <see cref="Finished"/>.</summary>
public abstract class State
{
    const string Channel = "FSM";

    public string? Name;
    public Transition? OutTransition;
    public Fsm? Fsm;

    public bool IsFinished { get; private set; }

    protected State() => IsFinished = false;

    /// <summary>Runs the state's update step unless it has already finished.</summary>
    public void Update(float deltaTime)
    {
        if (!IsFinished) OnUpdate(deltaTime);
    }

    protected virtual void OnUpdate(float deltaTime) { }

    public virtual void SetFsm(Fsm fsm) => Fsm = fsm;

    // The machine follows the out-transition inside this call, so the next state is entered before it returns.
    protected virtual void Finished()
    {
        if (IsFinished)
        {
            Log.Error(Channel, "State has already Finished: " + Name);
            return;
        }
        IsFinished = true;
        // A state no machine has adopted yet only records its end; there is nothing to move on.
        Fsm?.ApplyTransition(this);
    }

    protected virtual void OnEnter() => IsFinished = false;

    protected virtual void OnExit() { }

    internal void Enter() => OnEnter();

    internal void Exit() => OnExit();

    internal void Step(float deltaTime) => OnUpdate(deltaTime);

    public override string ToString() => "[" + Name + "]";
}

/// <summary>A state of a machine owned by an agent of type <typeparamref name="T"/>, which the state reaches as <see cref="Agent"/>.</summary>
public abstract class State<T> : State
{
    public T Agent = default!;

    protected State() { }

    public override void SetFsm(Fsm fsm)
    {
        base.SetFsm(fsm);
        Agent = ((Fsm<T>)fsm).Agent;
    }
}
