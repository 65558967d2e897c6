using Vantor.Engine;
using Vantor.Services.Platform;

namespace Vantor.Desktop;

/// <summary>
/// Screens a developer can open at start with --screen, to look at one piece on its own and for the window test:
/// "ad-clip" is the built-in rewarded video, shown again each time it ends, each ending written to the log.
/// </summary>
public static class DeveloperScreens
{
    public const string AdClip = "ad-clip";
    public static readonly string[] Names = [AdClip];

    public static void Show(string name, PlatformServices services)
    {
        switch (name)
        {
            case AdClip: ShowAdClip(services); break;
            default: throw new ArgumentException($"No screen is named '{name}'.", nameof(name));
        }
    }

    static void ShowAdClip(PlatformServices services)
    {
        services.GlobalAds.Show("MainPage", outcome =>
        {
            Console.WriteLine($"[screen] {AdClip} ended: {outcome}");
            ShowAdClip(services);
        });
    }
}
