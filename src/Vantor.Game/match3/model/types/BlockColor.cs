namespace Vantor.Match3;

/// <summary>A block's colour; None for colourless kinds.</summary>
public enum BlockColor : byte
{
    None = 0,
    Red = 1,
    Green = 2,
    Cyan = 3,
    Purple = 4,
    Yellow = 5,
    Orange = 6,
}
