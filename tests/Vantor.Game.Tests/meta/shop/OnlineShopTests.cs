/*
 * Checks what the shop writes down when a product or offer is chosen. The tests call the handlers
 * that the shop's views would call, on a ShopScene, and then read the profile's counters, its
 * purchase records, the acquired products and the design events. A fresh scene per test keeps the
 * counters independent.
 */
using Vantor.Data;
using Vantor.Game.Tests.UI.Shop;
using Vantor.Meta.Shop;

namespace Vantor.Game.Tests.Meta.Shop;

[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class OnlineShopTests : IDisposable
{
    readonly ShopScene _scene = new();

    public void Dispose() => _scene.Dispose();

    static Product Product(uint price, params (CurrencyName, uint)[] earnings) => new()
    {
        Sku = "sku",
        Price = price,
        Earnings = [.. earnings.Select(e => new ProductEarning { Currency = e.Item1, Amount = e.Item2 })],
    };

    /// <summary>
    /// The indexer throws for a key that was never written, so a counter expected to be zero must
    /// still exist in the profile after a purchase.
    /// </summary>
    int Int(string key) => _scene.Profile.IntVariables![key];

    /// <summary>
    /// A single gem earning counts as a gem product, two earnings as a bundle, and a single coin
    /// earning as neither. The sums add the price of 30000, not the 500 units earned.
    /// </summary>
    [Theory]
    [InlineData(new[] { CurrencyName.Gem }, 1, 30000, 0, 0)]
    [InlineData(new[] { CurrencyName.Gem, CurrencyName.Coin }, 0, 0, 1, 30000)]
    [InlineData(new[] { CurrencyName.Coin }, 0, 0, 0, 0)]
    public void A_purchase_counts_as_gems_or_as_a_bundle_by_its_earnings(CurrencyName[] currencies, int gems, int gemSum, int bundles, int bundleSum)
    {
        _scene.Shop.View_OnShopBtnClicked(Product(30000, [.. currencies.Select(c => (c, 500u))]));
        Assert.Equal((gems, gemSum, bundles, bundleSum), (Int(OnlineShop.TotalGemProductPurchases), Int(OnlineShop.GemPurchasesSumTooman),
            Int(OnlineShop.TotalBundleProductPurchases), Int(OnlineShop.BundlePurchasesSumTooman)));
    }

    [Fact]
    public void Each_choice_is_acquired_once_with_its_record_and_only_the_first_purchase_says_so()
    {
        _scene.Shop.Initialize(null, _scene.Hub.ShopMenu, _scene.Hub.ShopOffersScreen, _scene.Hub.Match3OutOfMoves);
        // Price stays at 49000 and the discount of 50 is carried as a rate on the acquired
        // product, not subtracted.
        var offer = new OccasionalShopOfferData
        {
            UniqueName = "OfferNowruz",
            Sku = "offernowruz",
            Price = 49000,
            DiscountPrice = 50,
            Earning = [new ProductEarning { Currency = CurrencyName.Gem, Amount = 200 }],
        };
        _scene.Shop.View_OnShopOfferBtnClicked(offer);
        // The same offer is chosen twice on purpose: its bought variable stays at 1, while the
        // success event and the purchase record are written both times.
        _scene.Shop.View_OnShopOfferBtnClicked(offer);
        _scene.Shop.View_OnShopBtnClicked(Product(19000, (CurrencyName.Gem, 50)));

        // A second Initialize does not double the listeners: three choices, three acquisitions.
        Assert.Equal(3, _scene.Acquired.Count);
        Assert.Equal(("offernowruz", 49000u, 50), (_scene.Acquired[0].Sku, _scene.Acquired[0].Price, _scene.Acquired[0].DiscountRate));
        Assert.Equal(1, Int(ShopOfferData.BoughtPrefix + "OfferNowruz"));
        Assert.Equal(2, _scene.Design.Count(d => d == "ShopOffer:OfferNowruz:PurchaseSuccessMatch3Level:1"));
        Assert.Single(_scene.Design, OnlineShop.FirstPurchaseEvent);
        Assert.True(_scene.Profile.hasPurchasedOnce);
        var records = _scene.Profile.ProfilePurchaseDatas!;
        Assert.Equal(3, records.Count);
        // Purchase numbers run on across offers and plain products, and each purchase gets its own
        // id even when the product is the same.
        Assert.Equal([1, 2, 3], records.Select(r => r!.PurchaseNumber));
        Assert.Equal(3, records.Select(r => r!.PurchaseID).Distinct().Count());
        Assert.Equal(["offernowruz", "offernowruz", "sku"], records.Select(r => r!.ProductID));
    }
}
