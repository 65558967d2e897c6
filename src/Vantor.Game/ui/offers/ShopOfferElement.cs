/*
 * Fills one offer page and keeps its clock running. Init stores the offer and writes the texts at
 * once, then waits for the character picture. While the page is shown, Update calls CheckForExpiry
 * about once a second, and that hides the page when the time has run out. Buy takes no payment
 * itself: it records where the purchase came from and leaves the rest to the listeners of
 * OnShopBtnClicked.
 */
using Vantor.Core.AssetStreaming;
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Match3;
using Vantor.Meta.Shop;
using Vantor.UI.Earnings;
using Vantor.UI.Shop;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Offers;

/// <summary>
/// One page of the special offers: the offer's character and product pictures, title, contents, discount, prices
/// and the time left, with a buy button. A page whose time runs out hides itself at its next tick.
/// </summary>
public sealed partial class ShopOfferElement : KitWindow
{
    public const string DefaultCharacter = "Selka_Excited";
    public const string ProductFolder = "UserInterface/GenericUi/DailyReward/";
    public const string DefaultProduct = "red_yellow_box";
    public const float TickSeconds = 1f;
    /// <summary>
    /// Added to the text's width as a whole, so the centred line sticks out 7 on each side.
    /// </summary>
    const float StrikeOverhang = 14f;

    public event Action<ShopOfferData>? OnShopBtnClicked;

    ShopOfferData? _shopOfferData;
    PlayerProfileV3? _playerProfileV3;
    AssetLoader? _assetLoader;
    float _sinceTick;

    public ShopOfferData? Offer => _shopOfferData;
    public Text Header => _headerText;
    public Text TimeLeft => _timeLeftToBuy;
    public Text PercentOff => _offerPercentOffText;
    public Text PriceText => _offerPriceText;
    public Text UnDiscountedPriceText => _offerUnDiscountedPriceText;
    public Image CharacterImage => _characterImage;
    public Image ProductImage => _shopOfferImage;
    public EarningUI EarningUI => _earningUI;
    public Button BuyButton => _buyBtn;

    /// <summary>Fills the page; the character picture may arrive frames later, from the asset loader.</summary>
    public async Task Init(ShopOfferData shopOfferData, PlayerProfileV3? playerProfileV3, AssetLoader? loader)
    {
        // The texts and pictures written below are created by BuildLayout, so the layout has to
        // stand before any of them is touched.
        Init();
        _assetLoader = loader;
        _playerProfileV3 = playerProfileV3;
        _shopOfferData = shopOfferData;
        _shopOfferImage.Sprite = ProductPicture(shopOfferData.developerPayload?.ProductSpriteName);
        _headerText.Value = shopOfferData.Title ?? "";
        WriteTexts();
        var name = CharacterName(shopOfferData.developerPayload?.CharacterSpriteName);
        // Tries the offer's own character first and the default second, each from the loader and
        // then from the match-3 sprites. If all of these fail, the picture is set to null.
        var character = await LoadCharacter(name) ?? await LoadCharacter(DefaultCharacter);
        // The page may have been destroyed during the wait, so this is checked again before the
        // picture is touched.
        if (!GameObject.IsDestroyed) _characterImage.Sprite = character;
    }

    /// <summary>The offer's character when it names one ("Selka_Happy"), else the default.</summary>
    public static string CharacterName(string? name) =>
        !string.IsNullOrEmpty(name) && name.Contains('_') ? name : DefaultCharacter;

    async Task<Sprite?> LoadCharacter(string name)
    {
        Sprite? sprite = null;
        if (_assetLoader is not null) sprite = await _assetLoader.LoadAsset<Sprite>(name);
        return sprite ?? Match3.Match3Sprites.Character(name);
    }

    /// <summary>The product picture of a name under the offers' folder, or the default box for no name.</summary>
    public static Sprite? ProductPicture(string? name)
    {
        // The folder is put in front and cut off again, so Find receives the bare name: "blue_box"
        // goes in as "blue_box", and an empty name as "red_yellow_box".
        var path = ProductFolder + (string.IsNullOrEmpty(name) ? DefaultProduct : name);
        return ShopSprites.Find(path[ProductFolder.Length..]);
    }

    void WriteTexts()
    {
        if (_shopOfferData is not { } offer) return;
        _earningUI.Init(offer.Earning ?? []);
        _offerPercentOffText.Value = OfferTexts.Percent(offer.DiscountPrice);
        _offerPriceText.Value = OfferTexts.Toman(offer.Price);
        // A null result means there is no earlier price to show, and the old price disappears
        // together with its strike.
        var before = ShopTexts.Undiscounted(offer.Price, offer.DiscountPrice);
        _offerUnDiscountedPriceText.GameObject.SetActive(before is not null);
        if (before is { } price)
        {
            _offerUnDiscountedPriceText.Value = OfferTexts.Toman(price);
            // Measured after the new text is set, since the width depends on it: a price 200 wide
            // gets a line of 214.
            _strike.SizeDelta = new(_offerUnDiscountedPriceText.PreferredSize.X + StrikeOverhang, _strike.SizeDelta.Y);
        }
    }

    protected override void OnEnable()
    {
        // The button doesn't exist before the layout is built. MakePage keeps the object inactive
        // until Init has run, so that the first enabling finds a finished page and can subscribe.
        if (!IsBuilt) return;
        _buyBtn.Clicked += Buy;
        if (_shopOfferData is not null) WriteTexts();
        // A page that comes back starts a full second afresh, and the check below refreshes its
        // clock without waiting for that tick.
        _sinceTick = 0f;
        CheckForExpiry();
    }

    protected override void OnDisable()
    {
        if (IsBuilt) _buyBtn.Clicked -= Buy;
    }

    protected override void Update(float deltaTime)
    {
        if (!IsBuilt) return;
        _sinceTick += deltaTime;
        if (_sinceTick < TickSeconds) return;
        // Subtracting keeps the remainder, so ticks don't drift: 1.02 s leaves 0.02 s for the next
        // one. After a long frame of 3.5 s, the ticks still owed follow one per frame.
        _sinceTick -= TickSeconds;
        CheckForExpiry();
    }

    public void CheckForExpiry()
    {
        if (_shopOfferData is not { } offer || !GameObject.ActiveInHierarchy) return;
        var left = offer.GetExpiryTime();
        _timeLeftToBuy.Value = OfferTexts.Countdown(left);
        // Exactly zero still shows as 0:0:0; the page goes once the time is negative. OnEnable
        // makes the same check, so an expired page that is shown again hides itself straight away.
        if (left.TotalSeconds < 0) GameObject.SetActive(false);
    }

    public void Buy()
    {
        if (_shopOfferData is not { } offer) return;
        LevelAnalytics.Design("ShopOffer:" + offer.UniqueName + ":PurchaseOfferButtonPressed");
        // Written before the event is raised, so that listeners already find the source in the
        // profile. Without a profile this is skipped and the event still goes out.
        if (_playerProfileV3 is { } profile)
            (profile.StringVariables ??= [])[OnlineShop.CurrentShopSource] = "ShopOffer:" + offer.UniqueName + ":ShopOfferPurchaseSuccess";
        OnShopBtnClicked?.Invoke(offer);
    }

    /// <summary>Closes this page only.</summary>
    public void CloseBTNPressed() => Close();
}
