using Vantor.Data;

namespace Vantor.Meta.Shop;

/// <summary>
/// One earning of a product, offer, stage prize or gift code. For energy the amount is minutes of infinite
/// energy; for every other currency it is the quantity earned.
/// </summary>
public sealed class ProductEarning
{
    public CurrencyName Currency;
    public uint Amount;
}
