using Vantor.UI.Daily;

namespace Vantor.Tools.Tour;

/// <summary>The tour's stops at the daily reward, settings, social and rate-us windows.</summary>
static class DailyTourStops
{
    const int OpenFrames = 120;

    public static IEnumerable<TourStop> All
    {
        get
        {
            foreach (var page in DailyGallery.Pages)
                yield return TourStop.GalleryPage(page, world => DailyGallery.Show(world, page), OpenFrames);
        }
    }
}
