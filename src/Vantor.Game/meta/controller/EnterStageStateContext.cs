using Vantor.HomeDesign;
using Vantor.HomeDesign.Tutorial;

namespace Vantor.Meta.HomeLoop;

/// <summary>For the enter and play states: the loaded room, its home tutorial if any, and what loading was told.</summary>
public sealed record EnterStageStateContext(Stage? loadedStage, TutorialSegment? tutorialSegment, bool loadedBySystem, string? OpenStageSelectorActiveStage)
    : MetaStateContext
{
    public string? OpenStageSelectorActiveStage { get; set; } = OpenStageSelectorActiveStage;
}
