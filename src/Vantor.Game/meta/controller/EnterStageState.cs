namespace Vantor.Meta.HomeLoop;

/// <summary>Enters the loaded room: its saved state, the hub's state, the level lists.</summary>
public sealed class EnterStageState : MetaState
{
    public const string DisplayName = "Meta Enter Stage State";

    public EnterStageState() => Name = DisplayName;
}
