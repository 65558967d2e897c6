namespace Vantor.Meta.HomeLoop;

/// <summary>
/// The hub through which the home side meets while a room is played: it listens to the window hub, the room, the
/// wallet, the level controller and the tutorial, subscribing on entry and removing every handler on exit. It
/// finishes only when the room changes.
/// </summary>
public sealed partial class PlayingStageState : MetaState
{
    public const string DisplayName = "Meta PlayStage State";

    public PlayingStageState() => Name = DisplayName;
}
