namespace Vantor.Meta.Luxury;

/// <summary>
/// Where the player stands in the current luxury window: the set played (-1: none chosen yet), the failures, the
/// position of the last won level (-1: none) and the last tick at which the series could still be played.
/// </summary>
public sealed class LuxurySourceState
{
    public const int NoSet = -1;
    public const int NoLevel = -1;

    public int ActiveLevelSetIndex = NoSet;
    public int FailureCount;
    public int LastLevelWonIndex = NoLevel;
    public DateTime LastTimeWasActive;
}
