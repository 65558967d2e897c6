namespace Vantor.Match3;

/// <summary>A side of a cell, the cell itself, or a set of them.</summary>
[Flags]
public enum Direction
{
    None = 0,
    Top = 1,
    Left = 4,
    Bottom = 8,
    Right = 16,
    Center = 32,
    All = 61,
}
