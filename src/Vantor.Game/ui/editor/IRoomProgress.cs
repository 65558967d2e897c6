using Vantor.HomeDesign.Data;

namespace Vantor.UI.Editor;

/// <summary>What the editor reads of its room: how many spots are bought, how many there are, and the room's data.</summary>
public interface IRoomProgress
{
    int GetCompletedActionsCount();
    int GetActionsCount();
    StageData StageData { get; }
}
