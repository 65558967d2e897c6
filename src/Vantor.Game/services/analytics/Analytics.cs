namespace Vantor.Analytic;

/// <summary>
/// Forwards each report to every reporter of <see cref="Reporters"/>, in list order. The boot and the home tutorial
/// report through it; the game adds no reporter, so these reports reach no analytics client (the other screens
/// call the client directly).
/// </summary>
public static class Analytics
{
    public static List<IAnalyticsReporter> Reporters { get; } = [];

    public static void Init()
    {
        foreach (var r in Reporters) r.Init();
    }

    static void SetAbGroup(string abGroup)
    {
        foreach (var r in Reporters) r.SetAbGroup(abGroup);
    }

    public static void ReportEvent(string eventName)
    {
        foreach (var r in Reporters) r.ReportEvent(eventName);
    }

    public static void ReportBusiness(string currency, int amount, string itemType, string itemId, string cartType)
    {
        foreach (var r in Reporters) r.ReportBusiness(currency, amount, itemType, itemId, cartType);
    }

    public static void ReportAd(AdAction adAction, AdType adType, string adSdkName, string place)
    {
        foreach (var r in Reporters) r.ReportAd(adAction, adType, adSdkName, place);
    }

    public static void ReportProgression(ProgressionStatus progressionStatus, string progression1, int score)
    {
        foreach (var r in Reporters) r.ReportProgression(progressionStatus, progression1, score);
    }

    public static void ReportProgression(ProgressionStatus progressionStatus, string progression1, string progression2, int score)
    {
        foreach (var r in Reporters) r.ReportProgression(progressionStatus, progression1, progression2, score);
    }

    public static void ReportResource(ResourceFlowType flowType, string currency, int amount, string itemType, string itemId)
    {
        foreach (var r in Reporters) r.ReportResource(flowType, currency, amount, itemType, itemId);
    }
}
