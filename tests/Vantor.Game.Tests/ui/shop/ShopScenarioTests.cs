/*
 * Plays whole purchases through the hub, the online shop and the grant together, and checks what
 * reaches the wallet and the purchase records. ShopScene connects the shop to its windows; the
 * constructor adds a ProductGrant to the shop's success event, so a click on buy ends in a payment
 * and the success screen. One test buys two products and then an offer, the other leaves a level
 * for the shop and returns. Amounts are compared with values read at the start, so steps within a
 * test add up.
 */
using Vantor.Data;
using Vantor.Engine;
using Vantor.Match3;
using Vantor.Meta.Shop;
using Vantor.UI;
using Vantor.UI.Match3;

namespace Vantor.Game.Tests.UI.Shop;

/// <summary>A player buying in the shop and the offers, and running short of gems in a level, as a player clicks.</summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class ShopScenarioTests : IDisposable
{
    readonly ShopScene _scene = new();
    readonly ProductGrant _grant;

    /// <summary>
    /// The grant gets functions instead of objects, so profile and success screen are looked up
    /// when it asks for them. It subscribes after the scene's own recorder and therefore runs after
    /// it.
    /// </summary>
    public ShopScenarioTests()
    {
        _grant = new ProductGrant(() => _scene.Profile, () => null, () => _scene.Hub.PurchaseSuccessScreen, () => null);
        _scene.Shop.PurchaseSuccessful += _grant.Grant;
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Reads the wallet anew at each use; the local gems in the tests is the fixed starting value
    /// it is compared with.
    /// </summary>
    uint Gems => _scene.Profile.Wallet!.GetAmount(CurrencyName.Gem);
    /// <summary>
    /// A profile without a purchase list counts as zero records.
    /// </summary>
    int Records => _scene.Profile.ProfilePurchaseDatas?.Count ?? 0;

    [Fact]
    public void A_product_and_an_offer_are_each_granted_once_per_choice_with_their_records()
    {
        var gems = Gems;
        _scene.OpenShop(_scene.Catalogue());
        _scene.Driver.Click("buy").Frames(60);
        Assert.Equal(gems + 50, Gems);
        Assert.Equal(1, Records);
        Assert.True(_scene.Hub.PurchaseSuccessScreen.GameObject.ActiveSelf);
        Assert.Equal(ProductGrant.Title, _scene.Hub.PurchaseSuccessScreen.Title);

        // The success screen closes, and the shop under it takes the next choice.
        _scene.Driver.Click(PurchaseSuccessScreen.OkButtonName).Frames(40);
        // The success screen has to be gone before the next click on buy, as it lies over the
        // shop.
        Assert.False(_scene.Hub.PurchaseSuccessScreen.GameObject.ActiveSelf);
        _scene.Driver.Click("buy").Frames(60);
        Assert.Equal(gems + 100, Gems);
        Assert.Equal(2, Records);
        _scene.Driver.Click(PurchaseSuccessScreen.OkButtonName).Frames(40);
        _scene.Driver.Press(Key.Escape).Frames(40);
        Assert.False(_scene.Hub.ShopMenu.GameObject.ActiveSelf);
        Assert.True(_scene.Hub.SceneUiController.GameObject.ActiveSelf);

        _scene.Profile.ShopOfferCollection = new ShopOfferCollection
        {
            Occasional =
            [
                new OccasionalShopOfferData
                {
                    // Started 60 seconds before the scene's clock and lasting 3600, so the offer
                    // is running when the screen is initialised.
                    UniqueName = "OfferNowruz", Sku = "offernowruz", Title = "پیشنهاد نوروزی", Price = 49000, DiscountPrice = 50,
                    Earning = [new ProductEarning { Currency = CurrencyName.Gem, Amount = 200 }, new ProductEarning { Currency = CurrencyName.Coin, Amount = 300 }],
                    StartDate = (int)new DateTimeOffset(ShopScene.Start).ToUnixTimeSeconds() - 60, activeDuration = 3600,
                },
            ],
        };
        var coins = _scene.Profile.Wallet!.GetAmount(CurrencyName.Coin);
        _scene.Hub.ShopOffersScreen.Init(_scene.Profile, null);
        _scene.Hub.ShopOffersScreen.Open();
        _scene.Driver.Frames(40);
        // A double click on an offer must grant it once, whereas the two separate choices in the
        // shop above were each granted.
        _scene.Driver.Click("buy");
        _scene.Driver.Click("buy");
        _scene.Driver.Frames(60);
        // The gems add up over the test: 50 + 50 from the shop and 200 from the offer make 300.
        // The records likewise are two products plus one offer.
        Assert.Equal((gems + 300, coins + 300), (Gems, _scene.Profile.Wallet.GetAmount(CurrencyName.Coin)));
        Assert.Equal(3, Records);
        Assert.Equal(1, _scene.Profile.IntVariables![ShopOfferData.BoughtPrefix + "OfferNowruz"]);
        Assert.False(_scene.Hub.ShopOffersScreen.GameObject.ActiveSelf);
        // The sole offer has been bought, so none is left active although its hour is not over.
        Assert.Equal(0, _scene.Hub.ShopOffersScreen.GetActiveOffers());
        _scene.Driver.Click(PurchaseSuccessScreen.OkButtonName).Frames(40);
        Assert.False(_scene.Hub.PurchaseSuccessScreen.GameObject.ActiveSelf);
    }

    [Fact]
    public void Short_of_gems_in_a_level_the_player_goes_to_the_shop_and_back_to_the_level()
    {
        _scene.Hub.OpenMatch3Game(Match3Gallery.SampleLevel(), false, false, 0);
        _scene.Driver.Frames(40);
        var result = new Match3Result { winStatus = WinStatus.Lose };
        result.RemainingQuests.Add(new QuestData { QuestName = "glass1", count = 3 });
        // The window needs the lost result and its remaining quest before the hub opens it.
        _scene.Hub.Match3OutOfMoves.Init(result, BuiltInData.DefaultGameData(), Match3Gallery.SampleLevel(), _scene.Profile);
        _scene.Hub.OpenMatch3OutOfMoves();
        _scene.Driver.Frames(40);
        var gems = Gems;

        // The level controller, short of gems for more moves, sends the player to the shop.
        _scene.Profile.StringVariables![OnlineShop.CurrentShopSource] = "Monetization:Move:MovePurchaseSuccess";
        _scene.OpenShop(_scene.Catalogue(), "Monetization:Move:MoveShopWindowShown");
        _scene.Driver.Click("buy").Frames(60);
        Assert.Equal(gems + 50, Gems);
        // The reported text is the source set above, a colon and the sku of the first product,
        // gems_50.
        Assert.Contains("Monetization:Move:MovePurchaseSuccess:gems_50", _scene.Design);
        _scene.Driver.Click(PurchaseSuccessScreen.OkButtonName).Frames(40);
        _scene.Driver.Press(Key.Escape).Frames(40);

        // Back in the level: the out-of-moves window is still there and answers, and the home screen stayed shut.
        Assert.False(_scene.Hub.ShopMenu.GameObject.ActiveSelf);
        Assert.True(_scene.Hub.Match3OutOfMoves.GameObject.ActiveSelf);
        Assert.False(_scene.Hub.SceneUiController.GameObject.ActiveSelf);
        // The last entry of OpenWindows must be the out-of-moves window again, which shows that
        // the shop and the success screen have left the list.
        Assert.Same(_scene.Hub.Match3OutOfMoves, _scene.Hub.OpenWindows[^1]);
        var asked = 0;
        _scene.Hub.PurchaseExtraMovesByGem += () => asked++;
        // Counting the event proves that the window still takes clicks after the trip to the shop,
        // and that one click asks once.
        _scene.Driver.Click("buy-moves").Frames(5);
        Assert.Equal(1, asked);
    }
}
