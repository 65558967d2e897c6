namespace Vantor.HomeDesign.Dialogue;

/// <summary>One dialogue block, played and saved by its name.</summary>
public sealed class DlgBlockData
{
    public string BlockName = "";
    public List<DlgSequenceData> SequenceDataList = [];
    public string? AnalaticsEventOnStart;
}
