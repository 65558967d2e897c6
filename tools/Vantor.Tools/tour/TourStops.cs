using Vantor.Desktop;
using Vantor.Driver;
using Vantor.Meta.Video;
using Vantor.Services.Platform;

namespace Vantor.Tools.Tour;

/// <summary>
/// One screen of the tour: its picture's name, how a player reaches it from a fresh start, the developer
/// screen the session opens on (the game's own start when none), and whether the full-size picture alone is kept.
/// </summary>
sealed record TourStop(string Name, Action<Driver.Driver, DesktopSession> Reach, string? Screen = null, bool FullSizeOnly = false)
{
    /// <summary>Frames the start-up screen is given to load its scene before a gallery page goes over it.</summary>
    public const int GallerySettleFrames = 60;

    /// <summary>
    /// A page of a gallery: the start-up screen settles, <paramref name="show"/> opens the page over it, and the
    /// picture is taken <paramref name="frames"/> frames later, once its animation has played.
    /// </summary>
    public static TourStop GalleryPage(string name, Action<Engine.World> show, int frames, string? screen = null) =>
        new(name, (d, s) =>
        {
            d.Frames(GallerySettleFrames);
            show(s.World);
            d.Frames(frames);
        }, screen);
}

/// <summary>The screens the tour visits, in order. A new screen is one more entry here.</summary>
static class TourStops
{
    const int SettleFrames = 30;
    const string KitShowcase = DeveloperScreens.KitShowcaseScreen;
    const string Boot = DeveloperScreens.Boot;

    public static readonly TourStop[] All =
    [
        // What the game shows when it has just started: the window kit's showcase, opened through the window system.
        new("kit-showcase", (d, _) => d.Frames(SettleFrames), KitShowcase),
        // Its confirm button pressed: the room bar fills.
        new("kit-showcase-confirmed", (d, _) =>
        {
            d.Click("confirm");
            d.Frames(SettleFrames * 2);
        }, KitShowcase),
        // The back key closed it: the wall and the button that opens it again.
        new("kit-showcase-closed", (d, _) =>
        {
            d.WaitFor("confirm");
            d.Press(Engine.Key.Escape);
            d.WaitFor(Vantor.UI.Showcase.KitShowcase.ReopenButton);
            d.Frames(SettleFrames);
        }, KitShowcase),
        // The developer console on the back-quote key, listing its commands.
        new("console", (d, _) =>
        {
            d.Press(Engine.Key.Backquote);
            d.Frames(2);
            d.Type("help");
            d.Press(Engine.Key.Enter);
            d.Frames(SettleFrames);
        }, KitShowcase),
        // The performance overlay, switched on from the console, which is then put away.
        new("overlay", (d, _) =>
        {
            d.Press(Engine.Key.Backquote);
            d.Frames(2);
            d.Type("tp");
            d.Press(Engine.Key.Enter);
            d.Type("hide");
            d.Press(Engine.Key.Enter);
            d.Frames(SettleFrames * 2);
        }, KitShowcase),
        // The built-in rewarded video, half watched.
        new("ad-clip", (d, s) =>
        {
            s.Services.GlobalAds.Show("MainPage", _ => { });
            d.WaitFor(AdClipScreen.CloseButtonName);
            d.Frames((int)(AdClipScreen.ClipSeconds * 60 / 2));
        }, DeveloperScreens.Levels),
        // The developer screen of the career levels: the start menu of the next one.
        // The profile and the level list load first, so the menu comes up a moment after the window; it is
        // caught once its play button is there and the menu has unfolded.
        new("level-start", (d, _) =>
        {
            d.WaitFor("play");
            d.Frames(SettleFrames * 3);
        }, DeveloperScreens.Levels),
        // The start-up: the loading window with its start button.
        new("boot-loading", (d, _) =>
        {
            d.WaitFor("start");
            d.Frames(SettleFrames);
        }, Boot),
        // A new player's intro video, five seconds in.
        new("boot-intro", (d, _) =>
        {
            d.Click("start");
            d.WaitFor(VideoManagerTemplate.PanelName);
            d.Frames(60 * 5);
        }, Boot),
        // The video skipped by holding its button, and the opening's first page.
        new("boot-opening", (d, _) =>
        {
            SkipIntro(d);
            d.Frames(SettleFrames * 2);
        }, Boot),
        // The opening's second page: Parvo answers.
        new("boot-opening-left", (d, _) =>
        {
            SkipIntro(d);
            d.Frames(SettleFrames * 2);
            d.Click("continue");
            d.Frames(SettleFrames * 2);
        }, Boot),
        // The opening's last page: the first order.
        new("boot-first-order", (d, _) =>
        {
            SkipIntro(d);
            d.Frames(SettleFrames * 2);
            d.Click("continue");
            d.Frames(SettleFrames);
            d.Click("continue");
            d.WaitFor("stage-start");
            d.Frames(SettleFrames * 3);
        }, Boot),
        // The windows around a match-3 level, each with a sample level and player.
        .. Match3TourStops.All,
        // The opening board of every level, for a contact sheet.
        .. LevelTourStops.All,
        // The level editor, on a shipped level and in its trial.
        .. EditorTourStops.All,
        // The first room, before and after, and in each style.
        .. RoomTourStops.All,
        // The courtyard and the Yalda room, before, in each style and finished.
        .. LaterRoomTourStops.All,
        // The home screen: its bar, top panel and windows, with a sample player.
        .. HomeTourStops.All,
        // The home editor over the first room, and each step of the home tutorial.
        .. HomeEditorTourStops.All,
        // The shop, each special offer and the purchase-success screen.
        .. ShopTourStops.All,
        // The daily reward, settings, social and rate-us windows.
        .. DailyTourStops.All,
        // The story windows over the first room.
        .. StoryTourStops.All,
        // The stage selection's two carousels.
        .. StageTourStops.All,
        // The luxury challenge's window in its states, its carousel and the close-up.
        .. LuxuryTourStops.All,
    ];

    /// <summary>From the start button through the intro video, skipped by holding its button, to the opening.</summary>
    static void SkipIntro(Driver.Driver d)
    {
        d.Click("start");
        d.Click(VideoManagerTemplate.PanelName);
        var skip = d.WaitFor(VideoManagerTemplate.HoldButtonName).Center;
        d.Host.PointerMove(skip);
        d.Host.PointerDown(skip);
        d.Frames(80);
        d.Host.PointerUp(skip);
        d.WaitFor("continue");
    }
}
