using Vantor.UI.Stages;

namespace Vantor.Tools.Tour;

/// <summary>The tour's stops at the stage selection: the career carousel and the challenge card in each of its states.</summary>
static class StageTourStops
{
    const int OpenFrames = 90;

    public static IEnumerable<TourStop> All
    {
        get
        {
            foreach (var page in StageGallery.Pages)
                yield return TourStop.GalleryPage(page, world => StageGallery.Show(world, page), OpenFrames);
        }
    }
}
