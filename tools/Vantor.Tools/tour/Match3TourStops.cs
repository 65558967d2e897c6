using Vantor.UI.Match3;

namespace Vantor.Tools.Tour;

/// <summary>The tour's stops at the match-3 windows: each page of the gallery, caught when its animation has settled.</summary>
static class Match3TourStops
{
    const int SettleFrames = TourStop.GallerySettleFrames;

    /// <summary>Frames to wait on each page: the start menu unfolds, the pre-level band holds, the win screen counts.</summary>
    static int FramesFor(string page) => page switch
    {
        Match3Gallery.PreLevel => 100,
        Match3Gallery.Win or Match3Gallery.WinLuxury or Match3Gallery.WinWinter => 260,
        Match3Gallery.EnergyLost => 36,
        _ => 80,
    };

    public static IEnumerable<TourStop> All
    {
        get
        {
            foreach (var page in Match3Gallery.Pages)
                yield return TourStop.GalleryPage("m3-" + page, world => Match3Gallery.Show(world, page), FramesFor(page));
            // Each window answers the mouse in the real window: opened, clicked the way a player leaves it, gone.
            yield return new TourStop("m3-click-through", (d, s) =>
            {
                d.Frames(SettleFrames);
                foreach (var (page, button) in ClickThrough)
                {
                    var window = Match3Gallery.Show(s.World, page);
                    d.WaitFor(button);
                    d.Frames(SettleFrames);
                    d.Click(button);
                    d.Until(() => !window.GameObject.ActiveSelf, page + " closed by " + button);
                }
                d.Frames(SettleFrames / 2);
            });
        }
    }

    /// <summary>A window and the button that leaves it.</summary>
    static readonly (string Page, string Button)[] ClickThrough =
    [
        (Match3Gallery.Pause, "resume"),
        (Match3Gallery.ExitConfirm, "stay"),
        (Match3Gallery.PowerUpBuy, "close"),
        (Match3Gallery.NoEnergyPage, "close"),
        (Match3Gallery.OutOfMoves, "give-up"),
        (Match3Gallery.StartMenu, "close"),
        (Match3Gallery.Win, "next"),
    ];
}
