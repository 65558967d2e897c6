using Vantor.HomeDesign.Data;

namespace Vantor.Meta.HomeLoop;

/// <summary>
/// For the loading state: the room to load, whether the start-up chose it rather than the player, and the room on
/// whose card the stage selector is to open after entering (none for no selector).
/// </summary>
public sealed record LoadingStateContext(StageData? nextStageData, bool loadedBySystem, string? OpenStageSelectorActiveStage)
    : MetaStateContext
{
    public StageData? nextStageData { get; set; } = nextStageData;
    public string? OpenStageSelectorActiveStage { get; set; } = OpenStageSelectorActiveStage;
}
