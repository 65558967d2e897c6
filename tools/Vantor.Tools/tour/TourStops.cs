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
        // Whatever the game shows when it has just started.
        new("start", (d, _) => d.Frames(SettleFrames)),
        // The built-in rewarded video, half watched.
        new("ad-clip", (d, s) =>
        {
            s.Services.GlobalAds.Show("MainPage", _ => { });
            d.WaitFor(AdClipScreen.CloseButtonName);
            d.Frames((int)(AdClipScreen.ClipSeconds * 60 / 2));
        }),
    ];
}
