using Vantor.Engine;
using Vantor.Match3;
using Vantor.Services.Platform;
using Vantor.UI.Showcase;

namespace Vantor.Desktop;

/// <summary>
/// What the window shows at start. Until the game's boot takes the start-up over, it is the start menu of the
/// player's next level, and each level ended opens the next one's; --screen picks another, to look at one piece
/// on its own: "kit-showcase" is the window kit, "ad-clip" the built-in rewarded video, shown again each time it
/// ends, each ending written to the log; "level-player" the developer level player; "boot" runs the start-up
/// scenes as far as they are built.
/// </summary>
public static class DeveloperScreens
{
    public const string KitShowcaseScreen = "kit-showcase";
    public const string AdClip = "ad-clip";
    public const string Levels = "levels";
    public const string LevelPlayerScreen = "level-player";
    public const string Boot = "boot";
    public const string Default = Levels;
    public static readonly string[] Names = [Levels, KitShowcaseScreen, AdClip, LevelPlayerScreen, Boot];

    public static void Show(string name, World world, PlatformServices services)
    {
        switch (name)
        {
            case KitShowcaseScreen: KitShowcase.Start(world); break;
            case AdClip: ShowAdClip(services); break;
            case Levels: LevelSession.Start(world); break;
            case LevelPlayerScreen: Vantor.Match3.View.Player.LevelSelector.Open(world); break;
            case Boot: Vantor.Boot.BootScenes.Start(world); break;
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
