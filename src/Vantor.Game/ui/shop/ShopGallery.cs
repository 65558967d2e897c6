/*
 * Puts one named shop page on a canvas of its own and hands back the opened window. Pages lists
 * the names Show understands: fixed ones for the shop and the success window, then one numbered
 * name per served offer. Show and Pages both count on ServedOffers, so the numbers match only when
 * Pages is given the root Show reads from, ContentPaths.Root. For an offer page, RunningNow alters
 * the freshly read offers and the sample profile in memory before the window receives them.
 */
using Vantor.Core.BuiltIn;
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Meta.Shop;
using Vantor.Timers;
using Vantor.UI.Match3;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Shop;

/// <summary>
/// Shows one of the shop's windows with the served catalogue and offers and a sample player, over the tiled
/// backdrop on a canvas above whatever the game shows: how the tour and a developer look at them before the
/// home screen leads there. The offers are set to run now, so that every page shows.
/// </summary>
public static class ShopGallery
{
    public const int CanvasOrder = 55;
    public const string Shop = "shop";
    public const string ShopScrolled = "shop-bundles";
    public const string Success = "purchase-success";
    public const string SuccessGems = "purchase-success-gems";
    public const string SuccessOne = "purchase-success-one";
    public const string OfferPrefix = "offer-";

    /// <summary>The offers' pages: one per served offer.</summary>
    public static IReadOnlyList<string> Pages(string contentRoot)
    {
        var pages = new List<string> { Shop, ShopScrolled, Success, SuccessGems, SuccessOne };
        // Names count from one: three served offers give "offer-1" to "offer-3", and Show takes
        // the one off again.
        for (var i = 0; i < OfferCount(ServedOffers(contentRoot)); i++) pages.Add(OfferPrefix + (i + 1));
        return pages;
    }

    public static Window Show(World world, string page)
    {
        // Kit's builders take no world, so this scope opens before any window is made and lasts
        // until the method returns.
        using var building = Kit.For(world);
        var parent = GalleryStage.Canvas(world, "shop-gallery", CanvasOrder);
        var profile = Match3Gallery.SamplePlayer();
        // Must come before RunningNow, which uses the profile's State and StageStates without a
        // null check.
        profile.CheckForNull();
        switch (page)
        {
            case Shop:
            case ShopScrolled:
                {
                    var menu = GalleryStage.Window<ShopMenu>(parent);
                    menu.Init(profile);
                    ShopCatalogue.TryRead(File.ReadAllText(Path.Combine(ContentPaths.Root, "server", "Shop", "Default.json")), out var data);
                    menu.Open(data);
                    // The scroll distance comes from the content's width, so the products go in
                    // through Open first.
                    if (page == ShopScrolled) menu.ScrollToEnd();
                    return menu;
                }
            case Success:
                {
                    var screen = GalleryStage.Window<PurchaseSuccessScreen>(parent);
                    screen.Init([
                        new ProductEarning { Currency = CurrencyName.Gem, Amount = 120 },
                        new ProductEarning { Currency = CurrencyName.Coin, Amount = 1000 },
                        new ProductEarning { Currency = CurrencyName.SquarePowerUp, Amount = 2 },
                        new ProductEarning { Currency = CurrencyName.Energy, Amount = 60 },
                    ], "خرید موفق");
                    screen.Open();
                    return screen;
                }
            case SuccessGems:
            case SuccessOne:
                {
                    // The common purchases: a gem pack, or one pack of a power-up.
                    var screen = GalleryStage.Window<PurchaseSuccessScreen>(parent);
                    screen.Init(page == SuccessGems
                        ? new ProductEarning { Currency = CurrencyName.Gem, Amount = 400 }
                        : new ProductEarning { Currency = CurrencyName.HammerPowerUp, Amount = 3 }, "خرید موفق");
                    screen.Open();
                    return screen;
                }
            default:
                {
                    // Any name not matched above lands here and must be the prefix and a number,
                    // or the parse throws. "offer-3" gives index 2, hence two ShowNext calls after
                    // opening.
                    var index = int.Parse(page[OfferPrefix.Length..], System.Globalization.CultureInfo.InvariantCulture) - 1;
                    profile.ShopOfferCollection = RunningNow(ServedOffers(ContentPaths.Root), profile);
                    var screen = GalleryStage.Window<ShopOffersScreen>(parent);
                    screen.Init(profile, null);
                    screen.Open();
                    for (var i = 0; i < index; i++) screen.ShowNext();
                    return screen;
                }
        }
    }

    /// <summary>
    /// Offers that can't be read become an empty collection, which leaves Pages with its fixed
    /// names; a missing file still throws.
    /// </summary>
    static ShopOfferCollection ServedOffers(string contentRoot) =>
        ShopCatalogue.TryReadOffers(File.ReadAllText(Path.Combine(contentRoot, "server", "ShopOffer", "Default.json")), out var offers) ? offers : new();

    static int OfferCount(ShopOfferCollection offers) =>
        (offers.LevelBased?.Count ?? 0) + (offers.Weekly?.Count ?? 0) + (offers.Occasional?.Count ?? 0);

    /// <summary>The served offers, each made to run at this moment for the sample player.</summary>
    static ShopOfferCollection RunningNow(ShopOfferCollection offers, PlayerProfileV3 profile)
    {
        var now = GameTime.Now;
        // Today is added to the offer's own days; an offer with no day list stays as it is.
        foreach (var offer in offers.Weekly ?? []) offer?.activeDayOfWeek?.Add(now.DayOfWeek);
        // Starts the offer an hour (3600 seconds) ago, so its start has already passed.
        foreach (var offer in offers.Occasional ?? [])
            if (offer is not null) offer.StartDate = (int)(new DateTimeOffset(now).ToUnixTimeSeconds() - 3600);
        foreach (var offer in offers.LevelBased ?? [])
        {
            // A level offer is switched on through the player, not the offer: its room gets a
            // stage state at index 1, replacing any the sample had. Offers naming no room are
            // skipped.
            if (offer?.LevelName is not { } room) continue;
            profile.State!.StageStates![room] = new HomeDesign.Data.StageState { Name = room, Index = 1 };
        }
        return offers;
    }
}
