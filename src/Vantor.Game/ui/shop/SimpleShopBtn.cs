using Vantor.Data;
using Vantor.Engine;
using Vantor.Meta.Shop;
using Vantor.UI.Home;

namespace Vantor.UI.Shop;

/// <summary>A product of one currency: a small button whose big number is its gems.</summary>
public sealed class SimpleShopBtn : ShopButton
{
    public Text? _gemsToGet;

    public override void Init(Product product, IReadOnlyList<CurrencyImagePair>? imagePairs, IReadOnlyList<ShopButtonImagePair>? btnImagePairs)
    {
        Init(product, btnImagePairs);
        foreach (var earning in product.Earnings)
            if (earning.Currency == CurrencyName.Gem && _gemsToGet is not null) _gemsToGet.Value = ShopTexts.Grouped(earning.Amount);
    }
}
