using Vantor.UI.Home;

namespace Vantor.Tools.Tour;

/// <summary>The tour's stops at the home screen's bar and windows, each caught once its animation has settled.</summary>
static class HomeTourStops
{
    static int FramesFor(string page) => page switch
    {
        HomeGallery.RoomWon => 150,
        HomeGallery.RandomLevels => 160,
        _ => 70,
    };

    public static IEnumerable<TourStop> All
    {
        get
        {
            foreach (var page in HomeGallery.Pages)
            {
                // The bar's pages lie over the first room as it stands before any decoration.
                var overRoom = HomeGallery.OverRoom(page);
                yield return TourStop.GalleryPage(page, world => HomeGallery.Show(world, page, backdrop: !overRoom), FramesFor(page),
                    overRoom ? Desktop.DeveloperScreens.RoomScreen + ":0" : null);
            }
        }
    }
}
