/*
 * Checks how the shop's JSON replies are read and whether the served catalogue and offers keep the
 * rules the shop depends on. The first two tests feed ShopCatalogue replies written in the code,
 * some unusable and one that can be repaired. The other two read the Default.json files from the
 * content folder and check order, limits and uniqueness, so a content edit that breaks a rule
 * fails here.
 */
using Vantor.Data;
using Vantor.Meta.Shop;

namespace Vantor.Game.Tests.Meta.Shop;

public sealed class ShopCatalogueTests
{
    static string Content(params string[] parts) =>
        File.ReadAllText(Vantor.Game.Tests.UI.Shop.ShopScene.ContentFile(parts));

    /// <summary>
    /// The rows cover no reply, error texts, HTML, an empty or missing product list, a wrong
    /// top-level shape, a price that is not a number and an unknown currency. One bad value is
    /// enough to reject the whole reply.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("error")]
    [InlineData("error: timed out")]
    [InlineData("<html>502</html>")]
    [InlineData("{\"products\": []}")]
    [InlineData("{\"products\": null}")]
    [InlineData("{}")]
    [InlineData("[1, 2]")]
    [InlineData("{\"products\": [{\"Price\": \"lots\"}]}")]
    [InlineData("{\"products\": [{\"Earnings\": [{\"Currency\": \"NoSuchCurrency\"}]}]}")]
    public void An_unreadable_or_empty_reply_is_the_error_reply(string? reply)
    {
        Assert.False(ShopCatalogue.TryRead(reply, out var data));
        // The result is usable even after a failure: products is an empty list and not null, so a
        // caller can loop over it.
        Assert.Empty(data.products);
        Assert.False(ShopCatalogue.TryReadOffers(reply, out _));
    }

    [Fact]
    public void Currencies_and_pictures_read_as_numbers_or_names_and_missing_parts_are_repaired()
    {
        // Null entries among products and earnings are dropped, and a null Earnings becomes an
        // empty list, so product b stays in the catalogue with nothing in it.
        Assert.True(ShopCatalogue.TryRead("""
            {"products": [null, {"Sku": "a", "Earnings": [{"Currency": "Energy", "Amount": 60}, null], "DevPayload": {"ShopBtnImage": "EnergizeBundle"}},
                          {"Sku": "b", "Earnings": null}]}
            """, out var data));
        Assert.Equal(["a", "b"], data.products.Select(p => p.Sku));
        Assert.Equal(CurrencyName.Energy, Assert.Single(data.products[0].Earnings).Currency);
        Assert.Equal(ShopBtnImageName.EnergizeBundle, data.products[0].DevPayload!.ShopBtnImage);
        Assert.Empty(data.products[1].Earnings);
    }

    /// <summary>The rules the shop's layout and arithmetic rely on, held by the catalogue the game serves.</summary>
    [Fact]
    public void The_served_catalogue_lists_gem_products_before_bundles_within_its_limits()
    {
        Assert.True(ShopCatalogue.TryRead(Content("server", "Shop", "Default.json"), out var data));
        var seenBundle = false;
        var pictures = new HashSet<ShopBtnImageName>();
        foreach (var p in data.products)
        {
            // Fewer than two earnings makes a product simple. The flag set by the first bundle
            // then forbids any simple product after it, and a product with no earnings would fail
            // on the currency check's index.
            var simple = p.Earnings.Length < 2;
            Assert.False(simple && seenBundle, p.Sku + " is simple after a bundle");
            seenBundle |= !simple;
            if (simple) Assert.Equal(CurrencyName.Gem, p.Earnings[0].Currency);
            Assert.NotNull(p.DevPayload);
            Assert.InRange(p.DiscountRate, 0, 99);
            // The upper limit is the largest whole price that can be multiplied by 100 within a
            // uint: 4,294,967,200 still fits under 4,294,967,295.
            Assert.InRange(p.Price, 1u, 42_949_672u);
            Assert.All(p.Earnings, e => Assert.True(e.Amount > 0));
            pictures.Add(p.DevPayload!.ShopBtnImage);
        }
        // The set drops duplicates, so equal counts mean that each picture in the enum is used by
        // at least one product.
        Assert.Equal(Enum.GetValues<ShopBtnImageName>().Length, pictures.Count);
    }

    [Fact]
    public void The_served_offers_are_unique_discounted_and_never_weekly_on_every_day()
    {
        Assert.True(ShopCatalogue.TryReadOffers(Content("server", "ShopOffer", "Default.json"), out var offers));
        // The three kinds of offer are checked together because the shop stores a bought variable
        // under the offer's UniqueName, so a name shared between kinds would mix up their
        // purchases.
        var all = new List<ShopOfferData>();
        all.AddRange(offers.LevelBased!.Select(o => (ShopOfferData)o!));
        all.AddRange(offers.Weekly!.Select(o => (ShopOfferData)o!));
        all.AddRange(offers.Occasional!.Select(o => (ShopOfferData)o!));
        Assert.Equal(all.Count, all.Select(o => o.UniqueName).Distinct().Count());
        Assert.All(all, o =>
        {
            // An offer needs a real discount, so zero is out of range here, while a plain product
            // may have a rate of 0.
            Assert.InRange(o.DiscountPrice, 1, 99);
            Assert.Contains('_', o.developerPayload!.CharacterSpriteName!);
            Assert.NotEmpty(o.Earning!);
        });
        // Repeated days are counted once, so listing the same day seven times still passes, while
        // no day or all seven days fail.
        Assert.All(offers.Weekly!, w => Assert.InRange(w!.activeDayOfWeek!.Distinct().Count(), 1, 6));
    }
}
