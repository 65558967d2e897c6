using Vantor.UI.Daily;

namespace Vantor.Tools.Tour;

/// <summary>The tour's stops at the daily reward, settings, social and rate-us windows.</summary>
static class DailyTourStops
{
    const int SettleFrames = 60;

    public static IEnumerable<TourStop> All
    {
        get
        {
            foreach (var page in DailyGallery.Pages)
                yield return new TourStop(page, (d, s) =>
                {
                    d.Frames(SettleFrames);
                    DailyGallery.Show(s.World, page);
                    d.Frames(120);
                });
        }
    }
}
