/*
 * Adapts the facade's reports to the calls of an IAnalytics client, turning enum values into their
 * member names and a two-part progression into one string.
 */
using Vantor.Services.Platform;

namespace Vantor.Analytic;

/// <summary>A reporter that hands each report, one to one, to the analytics client. Nothing creates one.</summary>
public sealed class ClientAnalyticsReporter(IAnalytics client) : IAnalyticsReporter
{
    public const int AbGroupDimension = 1;

    public void Init() { }
    public void SetAbGroup(string abGroup) => client.SetDimension(AbGroupDimension, abGroup);
    public void ReportEvent(string eventName) => client.Design(eventName);
    public void ReportBusiness(string currency, int amount, string itemType, string itemId, string cartType) =>
        client.Business(currency, amount, itemType, itemId, cartType);
    /// <summary>
    /// The client receives the enum members' names as text, for example "RewardReceived" and
    /// "Video", so renaming a member changes what is reported.
    /// </summary>
    public void ReportAd(AdAction adAction, AdType adType, string adSdkName, string place) =>
        client.Ad(adAction.ToString(), adType.ToString(), adSdkName, place);
    public void ReportProgression(ProgressionStatus progressionStatus, string progression1, int score) =>
        client.Progression(progressionStatus.ToString(), progression1, score);
    /// <summary>
    /// The client call takes a single progression name, so the two parts are joined with a colon:
    /// "World" and "3" become "World:3".
    /// </summary>
    public void ReportProgression(ProgressionStatus progressionStatus, string progression1, string progression2, int score) =>
        client.Progression(progressionStatus.ToString(), progression1 + ":" + progression2, score);
    public void ReportResource(ResourceFlowType flowType, string currency, int amount, string itemType, string itemId) =>
        client.Resource(flowType.ToString(), currency, amount, itemType, itemId);
}
