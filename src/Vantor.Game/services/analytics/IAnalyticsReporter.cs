/*
 * Sets out the calls that Analytics makes on each listed reporter in turn, passing its arguments
 * on unchanged.
 */
namespace Vantor.Analytic;

/// <summary>One destination of the <see cref="Analytics"/> facade's reports.</summary>
public interface IAnalyticsReporter
{
    /// <summary>
    /// Analytics.Init reaches the reporters listed at that moment; one added afterwards is not
    /// started by that call.
    /// </summary>
    void Init();
    void SetAbGroup(string abGroup);
    void ReportEvent(string eventName);
    void ReportBusiness(string currency, int amount, string itemType, string itemId, string cartType);
    void ReportAd(AdAction adAction, AdType adType, string adSdkName, string place);
    void ReportProgression(ProgressionStatus progressionStatus, string progression1, int score);
    void ReportProgression(ProgressionStatus progressionStatus, string progression1, string progression2, int score);
    void ReportResource(ResourceFlowType flowType, string currency, int amount, string itemType, string itemId);
}
