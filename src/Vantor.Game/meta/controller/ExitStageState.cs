namespace Vantor.Meta.HomeLoop;

/// <summary>Saves, lets the room leave and frees its memory before the next room loads, so two rooms are never held.</summary>
public sealed class ExitStageState : MetaState
{
    public const string DisplayName = "Exit Stage State";

    public ExitStageState() => Name = DisplayName;

    protected override void OnEnter()
    {
        base.OnEnter();
        Agent.Save();
        Agent._currentStage?.Exit();
        Finished();
    }

    protected override void OnExit()
    {
        GC.Collect();
        Agent._currentStage = null;
    }
}
