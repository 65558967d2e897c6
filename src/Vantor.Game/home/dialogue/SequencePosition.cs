namespace Vantor.HomeDesign.Dialogue;

/// <summary>Which line box shows a sequence.</summary>
public enum SequencePosition
{
    Left = 0,
    Right = 1,
}
