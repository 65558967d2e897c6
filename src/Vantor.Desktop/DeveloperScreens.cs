using Vantor.Engine;
using Vantor.Match3;
using Vantor.Services.Platform;
using Vantor.UI.Showcase;

namespace Vantor.Desktop;

/// <summary>
/// What the window shows at start: the game's start-up, from the splash through the loading window to the home
/// screen. --screen picks another, to look at one piece on its own: "levels" plays the career levels one after
/// another, each from its start menu; "kit-showcase" is the window kit, "ad-clip" the built-in rewarded video,
/// shown again each time it ends, each ending written to the log; "level-player" the developer level player.
/// </summary>
public static class DeveloperScreens
{
    public const string KitShowcaseScreen = "kit-showcase";
    public const string AdClip = "ad-clip";
    public const string Levels = "levels";
    public const string LevelPlayerScreen = "level-player";
    public const string Boot = "boot";
    /// <summary>"room:N" shows the first room with every spot at look N (0 before, 1 to 3 a style), "room:after" finished; "room:TITLE:N" another room.</summary>
    public const string RoomScreen = "room";
    public const string Default = Boot;
    public static readonly string[] Names = [Boot, Levels, KitShowcaseScreen, AdClip, LevelPlayerScreen];

    public static void Show(string name, World world, PlatformServices services)
    {
        switch (name)
        {
            case KitShowcaseScreen: KitShowcase.Start(world); break;
            case AdClip: ShowAdClip(services); break;
            case Levels: LevelSession.Start(world); break;
            case LevelPlayerScreen: Vantor.Match3.View.Player.LevelSelector.Open(world); break;
            case Boot: Vantor.Boot.BootScenes.Start(world); break;
            case var room when room.StartsWith(RoomScreen, StringComparison.Ordinal): ShowRoom(world, room); break;
            default: throw new ArgumentException($"No screen is named '{name}'.", nameof(name));
        }
    }

    /// <summary>"room:LOOK" shows the first room, "room:TITLE:LOOK" any room; LOOK is 0 to 3, "after" or "luxury".</summary>
    static void ShowRoom(World world, string name)
    {
        var parts = name.Split(':');
        var title = parts.Length > 2 ? parts[1] : Vantor.HomeDesign.Rooms.RoomPreview.DefaultRoom;
        var look = parts.Length > 1 ? parts[^1] : "0";
        var variant = look switch
        {
            "after" => Vantor.HomeDesign.Rooms.RoomPreview.Mixed,
            "luxury" => Vantor.HomeDesign.Rooms.RoomPreview.Luxury,
            _ => int.Parse(look, System.Globalization.CultureInfo.InvariantCulture),
        };
        Vantor.HomeDesign.Rooms.RoomPreview.Show(world, ContentPaths.Root, title, variant);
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
