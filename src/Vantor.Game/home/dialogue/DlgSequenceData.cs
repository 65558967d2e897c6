namespace Vantor.HomeDesign.Dialogue;

/// <summary>A run of lines said by one character in one line box.</summary>
public sealed class DlgSequenceData
{
    public SequencePosition PositionOnPage;
    public Direction EntranceDirection;
    public List<DlgLineData> LineDataList = [];
}
