using Vantor.Engine;
using Vantor.Services.Platform;

namespace Vantor.Analytic;

/// <summary>
/// Design events sent once per installation: only when the stored settings hold no key of the event's own name,
/// which is then set to 1. Wiping the stored settings sends them again.
/// </summary>
public static class FirstLaunchEvents
{
    public const string SplashScreen = "Technical:Launch:FirstTime:SplashScreen";
    public const string IntroVideoStart = "Technical:Launch:FirstTime:IntroVideoStart";
    public const string IntroVideoFinished = "Technical:Launch:FirstTime:IntroVideoFinished";
    public const string PreloadLoadingStart = "Technical:Launch:FirstTime:PreloadLoadingStart";
    public const string PreloadLoadingFinished = "Technical:Launch:FirstTime:PreloadLoadingFinished";
    public const string LoadingStartButtonShow = "Technical:Launch:FirstTime:LoadingStartButtonShow";
    public const string LoadingStartButtonPressed = "Technical:Launch:FirstTime:LoadingStartButtonPressed";

    /// <summary>Sends <paramref name="eventName"/> unless it was sent on this installation; true when it was sent now.</summary>
    public static bool Send(string eventName, KeyValueStore? settings = null, IAnalytics? client = null)
    {
        var services = PlatformServices.Current;
        settings ??= services?.Storage.Settings;
        client ??= services?.Analytics;
        if (settings is null || settings.HasKey(eventName)) return false;
        client?.Design(eventName);
        settings.SetInt(eventName, 1);
        settings.Save();
        return true;
    }
}
