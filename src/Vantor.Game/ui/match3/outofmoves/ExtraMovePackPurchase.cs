using System.Globalization;
using Vantor.Core.Modules.GUI;
using Vantor.Engine;
using Vantor.Meta.Shop;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Match3;

/// <summary>
/// The offer of extra-move packs for money, over the out-of-moves window: the old price struck through, the price
/// to pay and the discount. Buying hands the product to the shop; the window stays until its close button or the
/// hub's purchase success screen closes it.
/// </summary>
public sealed partial class ExtraMovePackPurchase : KitWindow
{
    public const int NoDiscountBelow = 1;
    /// <summary>A whole discount has no old price to show: it would divide by nothing.</summary>
    public const int WholeDiscount = 100;

    Product _product = new();
    Action<Product>? OnPurchaseBtnClicked;

    public Product Product { get => _product; set => _product = value; }
    public Text Price => _price;
    public Text NewPrice => _newPrice;
    public Text DiscountAmount => _discountAmount;
    public Text EarningAmount => _earningAmount;
    public GameObject DiscountBadge => _discountBadge;

    public void Init(Action<Product>? callback)
    {
        Init();
        OnPurchaseBtnClicked = callback;
        var first = _product.Earnings.Length > 0 ? _product.Earnings[0].Amount : 0;
        _earningAmount.Value = first.ToString(CultureInfo.InvariantCulture) + Match3Texts.PackEarningSuffix;
        _newPrice.Value = Toman(_product.Price);
        var discounted = _product.DiscountRate >= NoDiscountBelow && _product.DiscountRate < WholeDiscount;
        _price.GameObject.SetActive(discounted);
        _discountBadge.SetActive(discounted);
        _redLine.SetActive(discounted);
        if (!discounted) return;
        var old = (long)_product.Price * 100 / (100 - _product.DiscountRate);
        _price.Value = Toman(old);
        // The stroke spans the old price it strikes out, however long the number.
        if (_redLine.GetComponent<RectTransform>() is { } stroke)
            stroke.SizeDelta = new(_price.PreferredSize.X + 2 * RedLineOverhang, RedLineThickness);
        _discountAmount.Value = (_product.DiscountRate / 100.0).ToString("0%", CultureInfo.InvariantCulture);
    }

    static string Toman(long price) => price.ToString("##,###", CultureInfo.InvariantCulture) + " " + NumberText.Toman;

    protected override void OnEnable()
    {
        _purchaseBtn.Clicked += OnPurchase;
        _closeBtn.Clicked += CloseBtnClicked;
    }

    protected override void OnDisable()
    {
        _purchaseBtn.Clicked -= OnPurchase;
        _closeBtn.Clicked -= CloseBtnClicked;
    }

    void OnPurchase()
    {
        if (IsClosing) return;
        OnPurchaseBtnClicked?.Invoke(_product);
    }

    public void CloseBtnClicked() => Close();

    public override void OnBackBtnPressed() => Close();

    public static GameObject Create(GameObject? parent) => Match3Dialog.Root<ExtraMovePackPurchase>(nameof(ExtraMovePackPurchase), parent);
}
