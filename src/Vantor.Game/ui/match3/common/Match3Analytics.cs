using Vantor.Services.Platform;

namespace Vantor.UI.Match3;

/// <summary>
/// The analytics events of the match-3 windows. Each goes to the platform's analytics client and is raised here
/// too, so that a scenario can see what a window reported.
/// </summary>
public static class Match3Analytics
{
    public const string NotWatchedSuffix = ":NotWatched";

    /// <summary>Raised for every design event, with its id.</summary>
    public static event Action<string>? DesignReported;

    /// <summary>Raised for every resource event: flow ("Sink"/"Source"), currency, amount, item type, item id.</summary>
    public static event Action<string, string, float, string, string>? ResourceReported;

    public static void Design(string eventId)
    {
        PlatformServices.Current?.Analytics.Design(eventId);
        DesignReported?.Invoke(eventId);
    }

    public static void Resource(string flow, string currency, float amount, string itemType, string itemId)
    {
        PlatformServices.Current?.Analytics.Resource(flow, currency, amount, itemType, itemId);
        ResourceReported?.Invoke(flow, currency, amount, itemType, itemId);
    }

    /// <summary>"Ad:" + zone + ":NotWatched": the main button was pressed while a video was on offer.</summary>
    public static void AdNotWatched(string zone) => Design("Ad:" + zone + NotWatchedSuffix);
}
