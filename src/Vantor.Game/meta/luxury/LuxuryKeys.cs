namespace Vantor.Meta.Luxury;

/// <summary>The luxury challenge's keys in the profile's variables; saved profiles hold them, so they never change.</summary>
public static class LuxuryKeys
{
    public const string ActiveLevelSetIndex = "Luxury:ActiveLevelSetIndex";
    public const string FailureCount = "Luxury:FailureCount";
    public const string LastLevelWonIndex = "Luxury:LastLevelWonIndex";
    public const string LastTimeWasActive = "Luxury:LastTimeWasActive";
    public const string NumberStarted = Vantor.HomeDesign.Utils.Strings.NumberLuxuryStarted;
    public const string NumberFinished = Vantor.HomeDesign.Utils.Strings.NumberLuxuryFinished;
    public const string ExpireNotificationId = "LuxuryExpireNotifID";
    public const string StartNotificationId = "LuxuryStartNotifID";
    public const string TutorialStep = "LuxuryTutorialStep";
    /// <summary>The wallet's source of a series reward.</summary>
    public const string RewardSource = "LuxuryMenu";
}
