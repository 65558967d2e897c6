using Vantor.Data;

namespace Vantor.HomeDesign.Data;

/// <summary>
/// One entry of the server's stage-data updates: the room it changes, and optionally a new prize list and spot
/// overrides to merge into the room's definition.
/// </summary>
public sealed class StageDataChangeable
{
    public string? Title;
    /// <summary>Present, it replaces the room's prizes; absent or null, the room's list stays.</summary>
    public List<StageProgressPrizeData>? StageProgressPrizeDatas;
    public List<ActionChangeableData>? ActionsDataList;
}
