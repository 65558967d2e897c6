namespace Vantor.Match3;

/// <summary>How a level ended.</summary>
public enum WinStatus
{
    Win = 0,
    Lose = 1,
}
