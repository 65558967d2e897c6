namespace Vantor.Meta.HomeLoop;

/// <summary>Sets up every service of the home side once, then chooses the room to load.</summary>
public sealed class InitState : MetaState
{
    public const string DisplayName = "Meta Init";

    public InitState() => Name = DisplayName;
}
