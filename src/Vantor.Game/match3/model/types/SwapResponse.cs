namespace Vantor.Match3;

/// <summary>The answer to a swap the player asked for.</summary>
public enum SwapResponse
{
    Success = 0,
    InvalidBlock = 1,
    IgnoredBlockID = 2,
    NotAdjacent = 3,
    WontMatch = 4,
    Restricted = 5,
    InvalidDirection = 6,
}
