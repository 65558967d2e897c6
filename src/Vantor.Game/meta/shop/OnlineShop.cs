/*
 * Carries a purchase from a click to the saved profile. OnRegister supplies the context and
 * profile, Initialize connects the screens and UseGrant the payer; these come before the first
 * choice. Both click handlers set _currentProduct and call Succeed, which raises
 * PurchaseSuccessful first, then counts, records and reports the purchase, and saves last. Without
 * a profile the event is still raised, but nothing is booked.
 */
using Vantor.Core.DI;
using Vantor.Data;
using Vantor.Match3;
using Vantor.Meta.Challenges;
using Vantor.Server;
using Vantor.Timers;
using Vantor.UI;
using Vantor.UI.Match3;

namespace Vantor.Meta.Shop;

/// <summary>
/// Turns the player's choice of a product or a timed offer into <see cref="PurchaseSuccessful"/>, which carries the
/// grant, then keeps the books: purchase counters, the acquisition record, challenge figures and analytics. The game
/// takes no payments: a chosen product is granted.
/// </summary>
public sealed class OnlineShop : Shop
{
    /// <summary>
    /// This and the three names after it are keys in the profile's IntVariables; under a changed
    /// name, the count in an existing profile would start again from 0.
    /// </summary>
    public const string TotalGemProductPurchases = "TotalGemProductPurchases";
    public const string GemPurchasesSumTooman = "GemPurchasesSumTooman";
    public const string TotalBundleProductPurchases = "TotalBundleProductPurchases";
    public const string BundlePurchasesSumTooman = "BundlePurchasesSumTooman";
    public const string CurrentShopSource = "CurrentShopSource";
    public const string FirstPurchaseEvent = "Monitization_FirstPurchase_PurchaseSuccess";
    public const string ShopItemType = "ShopItem";

    /// <summary>Raised first when a chosen product or offer is acquired; its listener grants the earnings.</summary>
    public event Action<Product>? PurchaseSuccessful;

    object? _server;
    IContext? _context;
    ProfileModule? _profileModule;
    /// <summary>
    /// The profile found at registration, used only when the module has no active one to give.
    /// </summary>
    PlayerProfileV3? _profile;
    Product? _currentProduct;
    /// <summary>
    /// Set only by an offer click; it tells Succeed that the current product came from an offer.
    /// </summary>
    ShopOfferData? _currentOffer;
    ShopMenu? _view;
    ShopOffersScreen? _offers;
    Match3OutOfMoves? _outOfMoves;
    /// <summary>
    /// Counts this instance's recorded purchases, so that two ids made within the same clock tick
    /// still differ.
    /// </summary>
    int _acquisitions;

    /// <summary>The proxy of the TCP server handed to <see cref="Initialize"/>; kept only.</summary>
    public object? Server => _server;

    /// <summary>What answers each acquisition with its earnings, if the home scene has given one.</summary>
    public ProductGrant? Grant { get; private set; }

    /// <summary>Makes <paramref name="grant"/> the one listener that pays what is acquired.</summary>
    public void UseGrant(ProductGrant grant)
    {
        // The previous listener has to go first, or one purchase would be paid by both. Passing
        // the same grant again leaves it subscribed once.
        if (Grant is not null) PurchaseSuccessful -= Grant.Grant;
        Grant = grant;
        PurchaseSuccessful += grant.Grant;
    }
    public Product? CurrentProduct => _currentProduct;

    public override void OnRegister(IContext context)
    {
        _context = context;
        _profileModule = context.Get<ProfileModule>();
        _profile = _profileModule?.GetLatestActiveProfile();
    }

    /// <summary>Listens to the three screens that choose; a second call does not double the listeners.</summary>
    public void Initialize(object? server, ShopMenu? view, ShopOffersScreen? shopOffersScreen, Match3OutOfMoves? match3OutOfMoves)
    {
        _server = server;
        // This must run before the fields are replaced: it detaches from the screens they still
        // hold, which could not be reached afterwards.
        Unsubscribe();
        _view = view;
        _offers = shopOffersScreen;
        _outOfMoves = match3OutOfMoves;
        if (_view is not null) _view.OnShopBtnClicked += View_OnShopBtnClicked;
        if (_outOfMoves is not null) _outOfMoves.PurchaseMovePack += View_OnShopBtnClicked;
        if (_offers is not null)
        {
            _offers.OnShopBtnClicked += View_OnShopOfferBtnClicked;
            // Calling Initialize again after UseGrant moves this handler behind the grant's in the
            // event's order, so neither listener can count on running first.
            PurchaseSuccessful += _offers.ShopPurchaseSuccessful;
        }
        _currentProduct = null;
    }

    void Unsubscribe()
    {
        if (_view is not null) _view.OnShopBtnClicked -= View_OnShopBtnClicked;
        if (_outOfMoves is not null) _outOfMoves.PurchaseMovePack -= View_OnShopBtnClicked;
        if (_offers is not null)
        {
            _offers.OnShopBtnClicked -= View_OnShopOfferBtnClicked;
            PurchaseSuccessful -= _offers.ShopPurchaseSuccessful;
        }
    }

    /// <summary>A product was chosen.</summary>
    public void View_OnShopBtnClicked(Product product)
    {
        _currentProduct = product;
        Succeed();
    }

    /// <summary>An offer was chosen: it is sold as a product of its own sku, price, discount and earnings.</summary>
    public void View_OnShopOfferBtnClicked(ShopOfferData offerData)
    {
        _currentOffer = offerData;
        // A null Earning becomes an empty array, so the offer is still recorded, but CountPurchase
        // counts it nowhere and no resource event is sent for it.
        _currentProduct = new Product
        {
            Sku = offerData.Sku,
            Title = offerData.Title,
            Price = offerData.Price,
            DiscountRate = offerData.DiscountPrice,
            Earnings = offerData.Earning ?? [],
        };
        Logger.Log.Info("shop", "Shop btn Clicked");
        Succeed();
    }

    /// <summary>
    /// Asks the module each time, so a profile switched after registration is the one that gets the
    /// purchase.
    /// </summary>
    PlayerProfileV3? Profile => _profileModule?.GetLatestActiveProfile() ?? _profile;

    void Succeed()
    {
        if (_currentProduct is not { } product) return;
        var sku = product.Sku ?? "";
        // Listeners run synchronously before the bookkeeping, so the save at the end comes after
        // their changes. An exception in one of them would skip everything below.
        PurchaseSuccessful?.Invoke(product);
        var profile = Profile;
        if (profile is null) return;
        // With level 24 as the last one won this is 25; with no state it is 1.
        var nextLevel = (profile.State?.LastMatch3LevelWon ?? 0) + 1;

        if (!profile.hasPurchasedOnce)
        {
            profile.hasPurchasedOnce = true;
            LevelAnalytics.Design(FirstPurchaseEvent);
        }
        if (_currentOffer is { } offer && profile.IntVariables is { } offerInts)
        {
            LevelAnalytics.Design("ShopOffer:" + offer.UniqueName + ":PurchaseSuccessMatch3Level:" + nextLevel);
            // TryAdd keeps an existing value, so buying the same offer again leaves the mark at 1:
            // it tells that the offer was bought, not how often.
            offerInts.TryAdd(ShopOfferData.BoughtPrefix + offer.UniqueName, 1);
        }
        // Cleared so that the next ordinary product is not reported as this offer.
        _currentOffer = null;

        CountPurchase(profile, product);
        // Looked up once, so the record's flag and the challenge report rest on the same answer.
        var challenge = RunningChallenge(profile);
        Record(profile, sku, product.Price, challenge is not null);
        if (challenge?.Name is { } name) ReportChallenge(profile, sku, challenge, name);

        foreach (var earning in product.Earnings)
            LevelAnalytics.Resource(LevelAnalytics.Source, earning.Currency.ToString(), earning.Amount, ShopItemType, sku);
        LevelAnalytics.Design("Shop:" + sku + ":Purchased");
        LevelAnalytics.Design("Shop:" + sku + ":Purchase_Match3:" + nextLevel);

        profile.StringVariables ??= [];
        // Makes sure the key exists, as the indexer on the next line throws for a missing one.
        profile.StringVariables.TryAdd(CurrentShopSource, "");
        if (profile.StringVariables[CurrentShopSource] is { Length: > 0 } source)
        {
            LevelAnalytics.Design(source + ":" + sku);
            LevelAnalytics.Design(source + ":" + nextLevel);
        }
        _profileModule?.Save();
    }

    /// <summary>A single gem earning counts as a gem purchase, two or more earnings as a bundle; anything else counts nowhere.</summary>
    static void CountPurchase(PlayerProfileV3 profile, Product product)
    {
        var ints = profile.IntVariables ??= [];
        // All four counters are created whatever the product is, so the += lines below never meet
        // a missing key.
        ints.TryAdd(TotalGemProductPurchases, 0);
        ints.TryAdd(GemPurchasesSumTooman, 0);
        ints.TryAdd(TotalBundleProductPurchases, 0);
        ints.TryAdd(BundlePurchasesSumTooman, 0);
        // The price is a uint: 3,000,000,000 is capped at 2,147,483,647, where a plain cast would
        // turn it negative.
        var price = (int)Math.Min(product.Price, int.MaxValue);
        if (product.Earnings.Length == 1 && product.Earnings[0].Currency == CurrencyName.Gem)
        {
            ints[TotalGemProductPurchases] += 1;
            ints[GemPurchasesSumTooman] = SaturatingAdd(ints[GemPurchasesSumTooman], price);
        }
        else if (product.Earnings.Length >= 2)
        {
            ints[TotalBundleProductPurchases] += 1;
            ints[BundlePurchasesSumTooman] = SaturatingAdd(ints[BundlePurchasesSumTooman], price);
        }
    }

    /// <summary>
    /// Adds as long and caps at the int maximum: 2,147,483,000 + 1,000 gives 2,147,483,647 instead
    /// of wrapping below zero.
    /// </summary>
    static int SaturatingAdd(int a, int b) => (int)Math.Min((long)a + b, int.MaxValue);

    /// <summary>The challenge being played: in progress, and the room the player is in.</summary>
    ChallengeEventData? RunningChallenge(PlayerProfileV3 profile)
    {
        // The module is fetched on each purchase, so it may be registered after the shop; without
        // it no challenge counts as running.
        if (_context?.Get<ChallengeModule>() is not { } challenges) return null;
        ChallengeEventData? running = null;
        // The loop does not stop at a match, so if several definitions match, the last one listed
        // is returned.
        foreach (var definition in challenges.challengeEvents)
            if (challenges.GetStatus(definition, profile) == ChallengeState.InProgress && definition.Name == profile.State?.LatestLoadedLevel)
                running = definition;
        return running;
    }

    void Record(PlayerProfileV3 profile, string sku, uint price, bool inChallenge)
    {
        // The third purchase of sku "x" at tick T gets the id "x-T-3". The counter restarts with a
        // new shop instance, where the ticks keep ids apart.
        var id = sku + "-" + GameTime.Now.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture) + "-" + (++_acquisitions).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var record = new ProfilePurchaseData(GameTime.LocalNow, sku, price, profile, id, inChallenge, -1);
        ServerDataSender.Instance.GetServerTime(record.SetTime);
        (profile.ProfilePurchaseDatas ??= []).Add(record);
    }

    static void ReportChallenge(PlayerProfileV3 profile, string sku, ChallengeEventData challenge, string name)
    {
        var now = GameTime.Now;
        // A stored "_Exp" time is the end itself and takes precedence. Otherwise the end is the
        // stored start plus the definition's length: 20 hours into a 48-hour event leaves 28. The
        // cast drops the fraction, so 5 hours 40 minutes gives 5. With neither time stored the
        // figure is -1.
        int hoursLeft;
        if (profile.TimeVariable is { } times && times.TryGetValue(ChallengeModule.KeyPrefix + name + "_Exp", out var extraEnd))
        {
            hoursLeft = (int)(extraEnd - now).TotalHours;
            Logger.EngineLog.Error("time remaining is " + hoursLeft.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        else if (profile.TimeVariable is { } starts && starts.TryGetValue(ChallengeModule.KeyPrefix + name, out var start))
            hoursLeft = (int)(start + (challenge.ExpirationDate - challenge.InitiateDate) - now).TotalHours;
        else
        {
            hoursLeft = -1;
            Logger.EngineLog.Error("No track of event expiration");
        }

        // Stays -1 when the profile has no state for this challenge's stage, which keeps that case
        // apart from 0, a stage with nothing purchased. Three spots with two purchased give 2.
        var placed = -1;
        if (profile.State?.StageStates is { } states && states.TryGetValue(name, out var stage) && stage is not null)
        {
            placed = 0;
            if (stage.ActionStates is { } spots)
                foreach (var spot in spots.Values)
                    if (spot is { IsPurchased: true }) placed++;
        }
        LevelAnalytics.Design("Shop" + sku + ":PurchaseInsideEvent:" + name, placed);
        LevelAnalytics.Design("Shop:" + sku + ":PurchaseInsideEventTimeRemain:" + name, hoursLeft);
    }
}
