/*
 * Checks the offers screen from building its pages to buying: which pages show, how swipes move
 * between them, what a page displays, and how the screen closes. Build puts offers into the
 * profile and initialises the screen without opening it; a test then opens it, swipes or clicks,
 * and runs frames before reading state. Viewed and bought marks live in the profile, so they
 * outlast a rebuild within one test. The last two tests call the text and character name helpers
 * directly, without opening the screen.
 */
using System.Numerics;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Meta.Shop;
using Vantor.UI;
using Vantor.UI.Offers;

namespace Vantor.Game.Tests.UI.Shop;

[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class OffersScreenTests : IDisposable
{
    readonly ShopScene _scene = new();
    /// <summary>
    /// Null until the hub first raises RayCastChanged. Assert.False and Assert.True both fail on
    /// null, so each check of this field also proves that the event has fired.
    /// </summary>
    bool? _covered;

    public OffersScreenTests() => _scene.Hub.RayCastChanged += c => _covered = c;

    public void Dispose() => _scene.Dispose();

    ShopOffersScreen Screen => _scene.Hub.ShopOffersScreen;

    /// <summary>Occasional offers of one hour from now, or already over when <paramref name="running"/> is false.</summary>
    static OccasionalShopOfferData Offer(string name, bool running, int discount = 40) => new()
    {
        UniqueName = name,
        Sku = name.ToLowerInvariant(),
        Title = name,
        Price = 29000,
        DiscountPrice = discount,
        Earning = [new ProductEarning { Currency = CurrencyName.Coin, Amount = 1000 }, new ProductEarning { Currency = CurrencyName.Gem, Amount = 80 }],
        StartDate = (int)(new DateTimeOffset(ShopScene.Start).ToUnixTimeSeconds() - (running ? 60 : 7200)),
        activeDuration = running ? 3600 : 60,
    };

    /// <summary>
    /// Replaces the whole collection, so a second call rebuilds the pages from the new offers while
    /// the profile's variables stay as they were.
    /// </summary>
    void Build(params OccasionalShopOfferData[] offers)
    {
        _scene.Profile.ShopOfferCollection = new ShopOfferCollection { Occasional = [.. offers] };
        Screen.Init(_scene.Profile, null);
        _scene.Driver.Frames(2);
    }

    // On the character's side of the page, where only the swipe catcher takes the pointer.
    void Swipe(float dx)
    {
        // Half of dx is taken off the start so that the drag is centred on x = 450: a dx of -400
        // runs from 650 to 250. A negative dx is a swipe to the left, which moves to a later page.
        var from = new Vector2(450 - dx / 2, 520);
        _scene.Driver.DragBetween(from, from + new Vector2(dx, 0));
        _scene.Driver.Frames(40);
    }

    [Fact]
    public void Swipes_skip_hidden_pages_stop_at_the_ends_and_a_new_opening_starts_afresh()
    {
        Build(Offer("A", running: true), Offer("B", running: false), Offer("C", running: true));
        // The screen is not open yet, so it is Init that marks the first page as seen and reports
        // the event.
        Assert.Equal(0, _scene.Profile.IntVariables!["A"]);
        Assert.Single(_scene.Design, "ShopOffer:A:Viewed");
        Screen.Open();
        _scene.Driver.Frames(30);
        // Two offers count as active, yet indices still include the hidden page B; that is why the
        // next page after 0 is 2.
        Assert.Equal(2, Screen.GetActiveOffers());
        Assert.Equal(0, Screen.CurrentIndex);

        // A drag of 150 is too short to turn the page, while one of 400 does. The second long
        // swipe finds no later page and leaves the index alone.
        Swipe(-150);
        Assert.Equal(0, Screen.CurrentIndex);
        Swipe(-400);
        Assert.Equal(2, Screen.CurrentIndex);
        Swipe(-400);
        Assert.Equal(2, Screen.CurrentIndex);
        Assert.Equal(Vector3.One, Screen.Dots[0].Transform.LocalScale);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1), Screen.Dots[2].Transform.LocalScale);

        Screen.CloseBTnPressed();
        _scene.Driver.Frames(40);
        Assert.False(Screen.GameObject.ActiveSelf);
        Assert.False(_covered);

        // The first offer has ended meanwhile: the next opening starts on the first page that shows, with one dot lit.
        _scene.Profile.ShopOfferCollection!.Occasional![0] = Offer("A", running: false);
        Build(_scene.Profile.ShopOfferCollection.Occasional.Select(o => o!).ToArray());
        Screen.Open();
        _scene.Driver.Frames(30);
        // A and B are both over now, so the first page that shows is the third.
        Assert.Equal(2, Screen.CurrentIndex);
        Assert.Single(Screen.Dots, d => d.Transform.LocalScale.X > 1);
        // The rebuild marked the page it stood on, the third, as seen for the first time.
        Assert.Equal((0, 0), (_scene.Profile.IntVariables!["A"], _scene.Profile.IntVariables["C"]));
        // One report in the whole test, although C was reached by a swipe, by the rebuild and by
        // the second opening.
        Assert.Single(_scene.Design, "ShopOffer:C:Viewed");
    }

    [Theory]
    [InlineData("close")]
    [InlineData("escape")]
    public void The_bars_offer_button_opens_the_screen_and_close_or_the_back_key_lead_back_home(string how)
    {
        Build(Offer("A", running: true));
        _scene.Hub.OpenSceneUiController();
        _scene.Driver.Frames(30);
        _scene.Driver.Click("offer").Frames(30);
        Assert.True(Screen.GameObject.ActiveSelf);
        Assert.True(_covered);
        if (how == "close") _scene.Driver.Click(Screen.CloseButton.GameObject.Name);
        else _scene.Driver.Press(Key.Escape);
        _scene.Driver.Frames(40);
        Assert.False(Screen.GameObject.ActiveSelf);
        // The escape press must be used up by the offers screen; it must not also bring up the
        // ExitGame window.
        Assert.False(_scene.Hub.ExitGame.GameObject.ActiveSelf);
        Assert.False(_covered);
        Assert.True(_scene.Hub.SceneUiController.IsOpen);
        // Opening a second time proves that the home bar takes clicks again after the screen has
        // closed.
        _scene.Driver.Click("offer").Frames(30);
        Assert.True(Screen.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_page_shows_its_prices_and_time_and_a_buy_is_granted_once_and_closes_the_screen()
    {
        Build(Offer("A", running: true), Offer("Z", running: true, discount: 100));
        Screen.Open();
        _scene.Driver.Frames(30);
        var page = Screen.Pages[0];
        // The old price is worked back from the price paid: 29,000 / (1 - 0.40) = 48,333.3, shown
        // as 48,333. For offer Z a discount of 100 would divide by zero, and its old price stays
        // hidden.
        Assert.Equal(("40%", "29,000 تومان", "48,333 تومان"), (page.PercentOff.Value, page.PriceText.Value, page.UnDiscountedPriceText.Value));
        // The offer began 60 seconds before the scene's clock and runs 3600, so 59 minutes are
        // left, less the frames already played.
        Assert.Matches(@"^0:(59:0|58:\d+)$", page.TimeLeft.Value);
        Assert.False(Screen.Pages[1].UnDiscountedPriceText.GameObject.ActiveSelf);
        Assert.NotNull(page.CharacterImage.Sprite);

        // Two clicks with no frames requested in between: the second must not buy again, as
        // exactly one product may be acquired.
        _scene.Driver.Click("buy");
        _scene.Driver.Click("buy");
        _scene.Driver.Frames(40);
        var bought = Assert.Single(_scene.Acquired);
        Assert.Equal("a", bought.Sku);
        Assert.Equal("ShopOffer:A:ShopOfferPurchaseSuccess", _scene.Profile.StringVariables![OnlineShop.CurrentShopSource]);
        Assert.False(Screen.GameObject.ActiveSelf);
        Assert.False(_covered);
        // The offer still has time left, so it is the purchase that makes it unavailable.
        Assert.False(Screen.Offers[0].IsOfferAvailable(_scene.Profile));
    }

    [Fact]
    public void A_level_based_offer_seen_for_the_first_time_runs_its_whole_time()
    {
        // The offer below names this level and sets no start date, so its 86400 seconds must count
        // from the first viewing: 24:0:0, or just under it after 90 frames.
        _scene.Profile.State!.StageStates!["Vemi_room"] = new HomeDesign.Data.StageState { Name = "Vemi_room", Index = 1 };
        _scene.Profile.ShopOfferCollection = new ShopOfferCollection
        {
            LevelBased = [new LevelBasedShopOfferData { UniqueName = "L", Sku = "l", Price = 1000, DiscountPrice = 50, LevelName = "Vemi_room", activeDuration = 86400 }],
        };
        Screen.Init(_scene.Profile, null);
        Screen.Open();
        _scene.Driver.Frames(90);
        Assert.True(Screen.Pages[0].GameObject.ActiveSelf);
        Assert.Matches(@"^(24:0:0|23:59:\d+)$", Screen.Pages[0].TimeLeft.Value);
    }

    /// <summary>
    /// Hours are not wrapped at 24: 26 hours, 5 minutes and 9 seconds give 26:5:9, and two days
    /// give 48:0:0.
    /// </summary>
    [Theory]
    [InlineData(59, "0:0:59")]
    [InlineData(26 * 3600 + 5 * 60 + 9, "26:5:9")]
    [InlineData(2 * 86400, "48:0:0")]
    public void A_countdown_folds_days_into_hours_without_leading_zeros(int seconds, string text) =>
        Assert.Equal(text, OfferTexts.Countdown(TimeSpan.FromSeconds(seconds)));

    [Theory]
    [InlineData("Parvo_Happy", "Parvo_Happy")]
    [InlineData("Parvo", ShopOfferElement.DefaultCharacter)]
    [InlineData("", ShopOfferElement.DefaultCharacter)]
    public void A_character_name_without_an_underscore_falls_back(string name, string used) =>
        Assert.Equal(used, ShopOfferElement.CharacterName(name));
}
