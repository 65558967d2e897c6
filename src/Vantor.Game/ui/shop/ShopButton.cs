using Vantor.Engine;
using Vantor.Meta.Shop;
using Vantor.UI.Home;

namespace Vantor.UI.Shop;

/// <summary>
/// One product in the shop: its picture, title, prices and badges, and the buy button that hands the product on.
/// The parts are set by the layout that builds the button.
/// </summary>
public abstract class ShopButton : Component
{
    const float StrikeOverhang = 14f;

    public event Action<Product>? ShopBtnClicked;

    public Image? Image;
    /// <summary>The old price, struck through.</summary>
    public Text? Price;
    public Text? ShowName;
    public GameObject? _discountBadge;
    public GameObject? discountRedLine;
    public GameObject? _bestSellingBadge;
    public GameObject? _economyBadge;
    public Text? _newPrice;
    public Text? _discountAmount;
    public Button? _BuyBtn;
    public Product? Product;

    public abstract void Init(Product product, IReadOnlyList<CurrencyImagePair>? imagePairs, IReadOnlyList<ShopButtonImagePair>? btnImagePairs);

    /// <summary>The part every kind of button shares: picture, title, prices and badges.</summary>
    public void Init(Product product, IReadOnlyList<ShopButtonImagePair>? btnImagePairs)
    {
        Product = product;
        if (Image is not null) Image.Sprite = Picture(product, btnImagePairs);
        if (ShowName is not null) ShowName.Value = product.Title ?? "";

        var old = product.DiscountRate > 0 ? ShopTexts.Undiscounted(product.Price, product.DiscountRate) : null;
        Price?.GameObject.SetActive(old is not null);
        discountRedLine?.SetActive(old is not null);
        if (old is { } before && Price is not null)
        {
            Price.Value = ShopTexts.Toman(before);
            // The line strikes the price itself, not the whole row it stands in.
            if (discountRedLine?.GetComponent<RectTransform>() is { } line) line.SizeDelta = new(Price.PreferredSize.X + StrikeOverhang, line.SizeDelta.Y);
        }
        if (_newPrice is not null) _newPrice.Value = ShopTexts.Toman(product.Price);
        _discountBadge?.SetActive(product.DiscountRate > 0);
        if (product.DiscountRate > 0 && _discountAmount is not null) _discountAmount.Value = ShopTexts.Percent(product.DiscountRate);

        _bestSellingBadge?.SetActive(product.BestSelling);
        _economyBadge?.SetActive(product.Economy);
    }

    static Sprite? Picture(Product product, IReadOnlyList<ShopButtonImagePair>? pairs)
    {
        if (pairs is null || product.DevPayload is not { } payload) return null;
        foreach (var pair in pairs)
            if (pair._imageName == payload.ShopBtnImage) return pair._sprite;
        return null;
    }

    public virtual void OnShopBtnClicked()
    {
        if (Product is { } product) ShopBtnClicked?.Invoke(product);
    }

    protected override void OnEnable()
    {
        if (_BuyBtn is not null) _BuyBtn.Clicked += OnShopBtnClicked;
    }

    protected override void OnDisable()
    {
        if (_BuyBtn is not null) _BuyBtn.Clicked -= OnShopBtnClicked;
    }

    /// <summary>Binds the buy button once the layout has made it; a button made while enabled binds at once.</summary>
    public void BindBuyButton(Button button)
    {
        if (_BuyBtn is not null && Enabled && GameObject.ActiveInHierarchy) _BuyBtn.Clicked -= OnShopBtnClicked;
        _BuyBtn = button;
        if (Enabled && GameObject.ActiveInHierarchy) _BuyBtn.Clicked += OnShopBtnClicked;
    }
}
