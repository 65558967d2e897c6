using Vantor.Services.Platform;

namespace Vantor.Match3;

/// <summary>
/// The analytics events of a level and its hub: each goes to the platform's analytics client and is raised here
/// too, so that a scenario can follow what a level reported.
/// </summary>
public static class LevelAnalytics
{
    public const string Start = "Start";
    public const string Complete = "Complete";
    public const string Fail = "Fail";
    public const string Sink = "Sink";
    public const string Source = "Source";

    /// <summary>Every design event: its id and its value, if it has one.</summary>
    public static event Action<string, float?>? DesignReported;

    /// <summary>Every progression event: its status and the level's name.</summary>
    public static event Action<string, string>? ProgressionReported;

    /// <summary>Every resource event: flow, currency, amount, item type, item id.</summary>
    public static event Action<string, string, float, string, string>? ResourceReported;

    public static void Design(string eventId, float? value = null)
    {
        PlatformServices.Current?.Analytics.Design(eventId, value);
        DesignReported?.Invoke(eventId, value);
    }

    public static void Progression(string status, string level)
    {
        PlatformServices.Current?.Analytics.Progression(status, level);
        ProgressionReported?.Invoke(status, level);
    }

    public static void Resource(string flow, string currency, float amount, string itemType, string itemId)
    {
        PlatformServices.Current?.Analytics.Resource(flow, currency, amount, itemType, itemId);
        ResourceReported?.Invoke(flow, currency, amount, itemType, itemId);
    }
}
