using Vantor.Services.Platform;

namespace Vantor.Meta.HomeLoop;

/// <summary>The home loop's analytics reports: rooms and challenges started and finished, failed downloads.</summary>
static class HomeAnalytics
{
    public const string Started = "Start";
    public const string ErrorSeverity = "Error";

    static IAnalytics? Client => PlatformServices.Current?.Analytics;

    public static void Design(string eventId, float? value = null) => Client?.Design(eventId, value);

    public static void Error(string message) => Client?.Error(ErrorSeverity, message);

    public static void ProgressionStart(string progression) => Client?.Progression(Started, progression);
}
