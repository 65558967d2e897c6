namespace Vantor.HomeDesign.Dialogue;

/// <summary>How a line box enters the screen. Not the board's direction.</summary>
public enum Direction
{
    /// <summary>From below.</summary>
    Vertical = 0,
    /// <summary>From its own side.</summary>
    Horizontal = 1,
}
