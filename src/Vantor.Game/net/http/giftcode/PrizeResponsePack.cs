using Vantor.Meta.Shop;

/// <summary>The reply to a redeemed gift code: what it grants.</summary>
public sealed class PrizeResponsePack
{
    public List<ProductEarning> Earnings = [];
}
