namespace Vantor.HomeDesign.Data;

/// <summary>Whether a room belongs to the career or to a time-limited challenge.</summary>
public enum StageType
{
    Normal = 0,
    Challenge = 1,
}
