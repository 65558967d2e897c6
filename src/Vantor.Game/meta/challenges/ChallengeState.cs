namespace Vantor.Meta.Challenges;

/// <summary>The status of one challenge for the player, as the challenge module answers it.</summary>
public enum ChallengeState
{
    NotEligible = 0,
    UpComing = 1,
    Announced = 2,
    Available = 3,
    InProgress = 4,
    Expired = 5,
    Completed = 6,
    NotAttended = 7,
}
