namespace Vantor.HomeDesign.Data;

/// <summary>Whether one dialogue block of a room was seen.</summary>
public sealed class DlgBlockState
{
    public bool IsBlockViewed;
}
