using Vantor.Desktop;
using Vantor.Driver;
using Vantor.Services.Platform;

namespace Vantor.Tools.Tour;

/// <summary>One screen of the tour: its picture's name and how a player reaches it from a fresh start.</summary>
sealed record TourStop(string Name, Action<Driver.Driver, DesktopSession> Reach);

/// <summary>The screens the tour visits, in order. A new screen is one more entry here.</summary>
static class TourStops
{
    const int SettleFrames = 30;

    public static readonly TourStop[] All =
    [
        // What the game shows when it has just started: the window kit's showcase, opened through the window system.
        new("kit-showcase", (d, _) => d.Frames(SettleFrames)),
        // Its confirm button pressed: the room bar fills.
        new("kit-showcase-confirmed", (d, _) =>
        {
            d.Click("confirm");
            d.Frames(SettleFrames * 2);
        }),
        // The back key closed it: the wall and the button that opens it again.
        new("kit-showcase-closed", (d, _) =>
        {
            d.WaitFor("confirm");
            d.Press(Engine.Key.Escape);
            d.WaitFor(Vantor.UI.Showcase.KitShowcase.ReopenButton);
            d.Frames(SettleFrames);
        }),
        // The developer console on the back-quote key, listing its commands.
        new("console", (d, _) =>
        {
            d.Press(Engine.Key.Backquote);
            d.Frames(2);
            d.Type("help");
            d.Press(Engine.Key.Enter);
            d.Frames(SettleFrames);
        }),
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
        }),
        // The built-in rewarded video, half watched.
        new("ad-clip", (d, s) =>
        {
            s.Services.GlobalAds.Show("MainPage", _ => { });
            d.WaitFor(AdClipScreen.CloseButtonName);
            d.Frames((int)(AdClipScreen.ClipSeconds * 60 / 2));
        }),
        // The windows around a match-3 level, each with a sample level and player.
        .. Match3TourStops.All,
    ];
}
