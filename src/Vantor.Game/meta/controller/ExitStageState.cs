namespace Vantor.Meta.HomeLoop;

/// <summary>Saves, lets the room leave and frees its memory before the next room loads.</summary>
public sealed class ExitStageState : MetaState
{
    public const string DisplayName = "Exit Stage State";

    public ExitStageState() => Name = DisplayName;
}
