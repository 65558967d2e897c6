using Vantor.Data;

namespace Vantor.HomeDesign.Data;

/// <summary>
/// The definition of one room, one file in the stage list: its type, scene address, place in the career, texts,
/// pictures (by address), spot overrides and progress prizes.
/// </summary>
public sealed class StageData
{
    public StageType StageType;
    /// <summary>The address of the room's scene; the room builder registers the scene under it.</summary>
    public string? Address;
    public int StageIndex;
    public int ChapterIndex;
    /// <summary>The room's key: its saved state, the server's updates and the challenges name it.</summary>
    public string? Title;
    public string? ShowTitle;
    public string? Description;
    /// <summary>The address of the picture on the room's card.</summary>
    public string? StagePhoto;
    /// <summary>The address of the picture the blueprint window shows.</summary>
    public string? BluePrintImage;
    public List<ActionChangeableData> ActionsDataList = [];
    public string? StartingVideoScene;
    public string? EndingVideoScene;
    public List<StageProgressPrizeData> StageProgressPrizeDatas = [];
}
