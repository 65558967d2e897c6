using Vantor.UI.Stages;

namespace Vantor.Tools.Tour;

/// <summary>The tour's stops at the stage selection: the career carousel and the challenge card in each of its states.</summary>
static class StageTourStops
{
    const int SettleFrames = 60;
    const int OpenFrames = 90;

    public static IEnumerable<TourStop> All
    {
        get
        {
            foreach (var page in StageGallery.Pages)
                yield return new TourStop(page, (d, s) =>
                {
                    d.Frames(SettleFrames);
                    StageGallery.Show(s.World, page);
                    d.Frames(OpenFrames);
                });
        }
    }
}
