namespace Vantor.Data;

/// <summary>The server's current offers, by kind; each list may be absent.</summary>
public sealed class ShopOfferCollection
{
    public List<LevelBasedShopOfferData?>? LevelBased;
    public List<WeeklyShopOfferData?>? Weekly;
    public List<OccasionalShopOfferData?>? Occasional;
}
