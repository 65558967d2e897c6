namespace Vantor.Meta.HomeLoop;

/// <summary>Loads the chosen room's scene, downloading it first when it is not on the device.</summary>
public sealed class LoadingStageState : MetaState
{
    public const string DisplayName = "Meta Loading Stage State";

    public LoadingStageState() => Name = DisplayName;
}
