/*
 * Checks the shop menu: prices and discount badges on a button, the split of products into simple
 * buttons and bundles, the panel widths that follow from it, and opening, buying and closing. The
 * tests pass data to ShopScene.OpenShop, which answers the hub's request for it and runs frames,
 * and then read the buttons the menu has built. Most tests use small hand-made products; the
 * buying test loads the catalogue file. The analytics source is kept in the profile's string
 * variables, and closing the shop must remove it.
 */
using Vantor.Data;
using Vantor.Engine;
using Vantor.Meta.Shop;
using Vantor.UI;
using Vantor.UI.Shop;

namespace Vantor.Game.Tests.UI.Shop;

[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class ShopMenuTests : IDisposable
{
    readonly ShopScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The sku doubles as the title, and the button image is the same for all, so cases differ in
    /// price, discount and earnings alone.
    /// </summary>
    static Product Product(string sku, uint price, int discount, params (CurrencyName, uint)[] earnings) => new()
    {
        Title = sku,
        Sku = sku,
        Price = price,
        DiscountRate = discount,
        Earnings = [.. earnings.Select(e => new ProductEarning { Currency = e.Item1, Amount = e.Item2 })],
        DevPayload = new DevPayloadType { ShopBtnImage = ShopBtnImageName.GemShopLvl01 },
    };

    /// <summary>
    /// The old price is price * 100 / (100 - discount) with the fraction dropped: 300 at 25% gives
    /// 400, and 99,999 at 30% gives 142,855.7, shown as 142,855. Null means the element is hidden.
    /// At 100% there is no old price to compute but the badge still shows, and a price of 0 leaves
    /// just the currency word.
    /// </summary>
    [Theory]
    [InlineData(300u, 25, "400 تومان", "300 تومان", "25%")]
    [InlineData(99999u, 30, "142,855 تومان", "99,999 تومان", "30%")]
    [InlineData(19000u, 0, null, "19,000 تومان", null)]
    [InlineData(19000u, 100, null, "19,000 تومان", "100%")]
    [InlineData(0u, 0, null, " تومان", null)]
    public void A_button_shows_its_old_price_struck_through_only_under_a_real_discount(uint price, int discount, string? old, string pay, string? badge)
    {
        _scene.OpenShop(new ShopData { products = [Product("p", price, discount, (CurrencyName.Gem, 50))] });
        // One earning makes a simple button; the type check would fail if the menu had built a
        // bundle.
        var button = Assert.IsType<SimpleShopBtn>(Assert.Single(_scene.Hub.ShopMenu.Buttons));
        Assert.Equal(old is not null, button.Price!.GameObject.ActiveSelf);
        Assert.Equal(old is not null, button.discountRedLine!.ActiveSelf);
        if (old is not null) Assert.Equal(old, button.Price.Value);
        Assert.Equal(pay, button._newPrice!.Value);
        Assert.Equal(badge is not null, button._discountBadge!.ActiveSelf);
        if (badge is not null) Assert.Equal(badge, button._discountAmount!.Value);
    }

    [Fact]
    public void Products_of_one_earning_go_to_the_two_row_strip_and_the_rest_become_bundles_with_content_lines()
    {
        // The number of earnings decides, not the number of currencies or the amount: "gems" has
        // two gem earnings and is a bundle, while "e" has a single coin earning of 0 and is
        // simple.
        var data = new ShopData
        {
            products =
            [
                Product("a", 1000, 0, (CurrencyName.Gem, 10)), Product("b", 1000, 0, (CurrencyName.Gem, 20)),
                Product("c", 1000, 0, (CurrencyName.Gem, 30)), Product("d", 1000, 0, (CurrencyName.Gem, 40)),
                Product("e", 1000, 0, (CurrencyName.Coin, 0)),
                Product("gems", 1000, 0, (CurrencyName.Gem, 5), (CurrencyName.Gem, 7)),
                Product("mix", 1000, 0, (CurrencyName.Coin, 3), (CurrencyName.Gem, 9), (CurrencyName.Energy, 60)),
            ],
        };
        _scene.OpenShop(data);
        var menu = _scene.Hub.ShopMenu;
        Assert.Equal(5, menu.Buttons.OfType<SimpleShopBtn>().Count());
        var bundles = menu.Buttons.OfType<BundleShopBtn>().ToList();
        Assert.Equal(2, bundles.Count);
        // Two gem earnings: no content line, the later amount stays.
        Assert.Empty(bundles[0].Elements);
        // The later gem amount replaces the earlier one, so the text is 7 and not the sum 12.
        Assert.Equal("7", bundles[0]._gemsToGet!.Value);
        // The gem of "mix" goes into the bundle's own gem text, which leaves two content lines for
        // its three earnings.
        Assert.Equal(["X3", "60دقیقه"], bundles[1].Elements.Select(e => e._countToBeAdded!.Value));
        Assert.Equal("9", bundles[1]._gemsToGet!.Value);
        // Five simple products stand in three columns; the coin product keeps its gem text as the template has it.
        var w = ShopMenu.SimpleSize.X;
        // Two rows for five products need three columns. Each takes its width plus 50, less 10
        // once: 3w + 140. The two bundles follow the same rule and come to twice their width plus
        // 90.
        Assert.Equal(50 * 3 - 10 + 3 * w, menu.SimplesParent.SizeDelta.X);
        Assert.Equal(50 * 2 - 10 + 2 * ShopMenu.BundleSize.X, menu.BundlesParent.SizeDelta.X);
        Assert.Equal(menu.SimplesParent.SizeDelta.X + menu.BundlesParent.SizeDelta.X + 350, menu.ContentPanel.SizeDelta.X);
        Assert.Equal("", ((SimpleShopBtn)menu.Buttons[4])._gemsToGet!.Value);
        Assert.Equal(1, _scene.Profile.IntVariables![ShopMenu.ShopVisitsCount]);
    }

    [Fact]
    public void An_empty_catalogue_opens_an_empty_shop_and_no_data_gives_the_internet_alert()
    {
        _scene.OpenShop(new ShopData());
        Assert.Empty(_scene.Hub.ShopMenu.Buttons);
        // 350 is the fixed part of the content width, the same amount that is added to both strips
        // when there are products.
        Assert.Equal(350, _scene.Hub.ShopMenu.ContentPanel.SizeDelta.X);
        // The menu has to be shut first, so that its being inactive afterwards proves that missing
        // data did not open it.
        _scene.Hub.ShopMenu.Close();
        _scene.Driver.Frames(30);
        _scene.OpenShop(null);
        Assert.False(_scene.Hub.ShopMenu.GameObject.ActiveSelf);
        Assert.True(_scene.Hub.AlertBox.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_click_on_buy_acquires_the_product_once_and_the_shop_stays_open_until_closed_or_escaped()
    {
        _scene.OpenShop(_scene.Catalogue(), "Monetization:Move:MoveShopWindowShown");
        Assert.Contains("Monetization:Move:MoveShopWindowShown", _scene.Design);
        // This count comes from the catalogue file on disk, so adding or removing a product there
        // changes it.
        Assert.Equal(14, _scene.Hub.ShopMenu.Buttons.Count);
        // Set by the test in place of the caller that sends the player here; the purchase reports
        // this text followed by a colon and the sku.
        _scene.Profile.StringVariables![OnlineShop.CurrentShopSource] = "Monetization:Move:MovePurchaseSuccess";

        // Many buttons share this name; the check against Buttons[0] shows that the click lands on
        // the first product.
        _scene.Driver.Click("buy");
        _scene.Driver.Frames(5);
        var bought = Assert.Single(_scene.Acquired);
        Assert.Equal(_scene.Hub.ShopMenu.Buttons[0].Product, bought);
        Assert.Contains("Shop:" + bought.Sku + ":ItemSelected", _scene.Design);
        Assert.Contains("Monetization:Move:MovePurchaseSuccess:" + bought.Sku, _scene.Design);
        Assert.True(_scene.Hub.ShopMenu.GameObject.ActiveSelf);

        _scene.Driver.Press(Key.Escape).Frames(40);
        Assert.False(_scene.Hub.ShopMenu.GameObject.ActiveSelf);
        // The source must not outlive the visit, or a later purchase would be reported under it.
        Assert.False(_scene.Profile.StringVariables.ContainsKey(OnlineShop.CurrentShopSource));
        Assert.Empty(_scene.Hub.ShopMenu.Buttons);
        Assert.True(_scene.Hub.SceneUiController.GameObject.ActiveSelf);

        _scene.OpenShop(_scene.Catalogue());
        _scene.Driver.Click("close").Frames(40);
        Assert.False(_scene.Hub.ShopMenu.GameObject.ActiveSelf);
        Assert.True(_scene.Hub.SceneUiController.GameObject.ActiveSelf);
        // Closing and reopening the shop must not repeat the earlier purchase.
        Assert.Single(_scene.Acquired);
    }
}
