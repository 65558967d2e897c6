using Vantor.UI.Luxury;

namespace Vantor.Tools.Tour;

/// <summary>The tour's stops at the luxury challenge: its window fresh, running, failed and with its rules; the carousel and the close-up in a room.</summary>
static class LuxuryTourStops
{
    const int OpenFrames = 90;
    /// <summary>The close-up: 0.2 s wait, 0.5 s to black, 0.5 s back.</summary>
    const int CloseUpFrames = 110;

    public static IEnumerable<TourStop> All
    {
        get
        {
            foreach (var page in LuxuryGallery.WindowPages)
                yield return TourStop.GalleryPage(page, world => LuxuryGallery.Show(world, page), OpenFrames);
            // Before the player has reached the room that opens it, the bar's luxury button only says where to go.
            yield return new TourStop("luxury-locked", (d, s) =>
            {
                d.Frames(10);
                var hub = Vantor.UI.GalleryStage.Hub(s.World);
                hub.ShowAlert(Vantor.UI.AlertType.Info, Vantor.UI.GameUiManager.LuxuryButtonSender, Vantor.UI.GameUiManager.LuxuryHeader, Vantor.UI.GameUiManager.LuxuryText);
                d.Frames(OpenFrames);
            }, Vantor.Desktop.DeveloperScreens.KitShowcaseScreen);
            yield return new TourStop(LuxuryGallery.Reference, (d, s) =>
            {
                d.Frames(10);
                LuxuryGallery.ShowRoom(s.World, closeUp: false);
                d.Frames(OpenFrames);
            }, Vantor.Desktop.DeveloperScreens.KitShowcaseScreen);
            yield return new TourStop(LuxuryGallery.CloseUp, (d, s) =>
            {
                d.Frames(10);
                LuxuryGallery.ShowRoom(s.World, closeUp: true);
                d.Frames(CloseUpFrames);
            }, Vantor.Desktop.DeveloperScreens.KitShowcaseScreen);
        }
    }
}
