namespace Vantor.Meta.Challenges;

/// <summary>Where a live event stands for the player.</summary>
public enum LiveOpStatus
{
    Success = 0,
    Expired = 1,
    InProgress = 2,
    NotEligible = 3,
    Playable = 4,
}
