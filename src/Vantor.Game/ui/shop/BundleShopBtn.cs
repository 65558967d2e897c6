using Vantor.Data;
using Vantor.Engine;
using Vantor.Meta.Shop;
using Vantor.UI.Home;

namespace Vantor.UI.Shop;

/// <summary>A product of several currencies: a large button with its gems and one content line per other currency.</summary>
public sealed class BundleShopBtn : ShopButton
{
    public Text? _gemsToGet;
    /// <summary>The gem beside the gem count, shown only when the bundle holds gems.</summary>
    public GameObject? _gemIcon;
    public RectTransform? _elementsParent;
    /// <summary>Makes one content line under the given parent; the layout sets it.</summary>
    public Func<GameObject, BundleElement>? _bundleElement;

    readonly List<BundleElement> _elements = [];
    public IReadOnlyList<BundleElement> Elements => _elements;

    public override void Init(Product product, IReadOnlyList<CurrencyImagePair>? imagePairs, IReadOnlyList<ShopButtonImagePair>? btnImagePairs)
    {
        Init(product, btnImagePairs);
        var hasGems = false;
        foreach (var earning in product.Earnings) hasGems |= earning.Currency == CurrencyName.Gem;
        _gemIcon?.SetActive(hasGems);
        _gemsToGet?.GameObject.SetActive(hasGems);
        foreach (var earning in product.Earnings)
        {
            if (earning.Currency == CurrencyName.Gem)
            {
                if (_gemsToGet is not null) _gemsToGet.Value = ShopTexts.Grouped(earning.Amount);
                continue;
            }
            if (_bundleElement is null || _elementsParent is null) continue;
            var element = _bundleElement(_elementsParent.GameObject);
            element.Init(CurrencyPictures.Find(imagePairs, earning.Currency), earning.Currency, (int)Math.Min(earning.Amount, int.MaxValue));
            _elements.Add(element);
        }
        _elementsParent?.GetComponent<LayoutGroup>()?.Rebuild();
    }
}
