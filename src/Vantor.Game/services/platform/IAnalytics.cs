namespace Vantor.Services.Platform;

/// <summary>
/// The analytics facade: design events ("Source:Match3Level:Coin"), progression, resource, business, ad and error
/// events, and three custom dimensions stamped on every event.
/// </summary>
public interface IAnalytics
{
    void SetDimension(int index, string value);
    void Design(string eventId, float? value = null);
    void Progression(string status, string progression, int? score = null);
    void Resource(string flow, string currency, float amount, string itemType, string itemId);
    void Business(string currency, long amount, string itemType, string itemId, string cartType);
    void Ad(string action, string adType, string network, string placement);
    void Error(string severity, string message);
}

/// <summary>The attribution client: named events, revenue, and the deep link the game was opened with, if any.</summary>
public interface IAttribution
{
    string AppId { get; }
    string? DeferredDeepLink { get; }
    void TrackEvent(string token);
    void TrackRevenue(string token, double amount, string currency);
}
