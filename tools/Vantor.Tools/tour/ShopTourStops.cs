using Vantor.Engine;
using Vantor.UI.Shop;

namespace Vantor.Tools.Tour;

/// <summary>The tour's stops at the shop's windows: the shop at both ends of its strip, each offer page and the success screen.</summary>
static class ShopTourStops
{
    /// <summary>Frames to wait: the success screen counts up its earnings, a page slides into place.</summary>
    static int FramesFor(string page) => page == ShopGallery.Success ? 240 : 90;

    public static IEnumerable<TourStop> All
    {
        get
        {
            foreach (var page in ShopGallery.Pages(ContentPaths.Root))
                yield return TourStop.GalleryPage("shop-" + page, world => ShopGallery.Show(world, page), FramesFor(page));
        }
    }
}
