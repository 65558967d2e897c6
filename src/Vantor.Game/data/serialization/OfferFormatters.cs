/*
 * Lays out shop offers, their payloads and earnings as maps keyed by name. Each of the three offer
 * kinds lists its own keys and then spreads the ten common ones behind them.
 * ShopOfferDataFormatter covers a value known only as the base type and tells the kinds apart by
 * number. ShopOfferCollectionFormatter keeps one list for each kind.
 */
using Vantor.Data;
using Vantor.Meta.Shop;

namespace Vantor.Serialization;

/// <summary>The ten keys every offer kind shares, after the kind's own.</summary>
static class OfferKeys
{
    /// <summary>
    /// Generic for the same reason as BalanceKeys.Of: the ref setters must be typed to the concrete
    /// offer. Price and UnDiscountPrice are unsigned while DiscountPrice is signed, so keep each
    /// type argument equal to its field's type.
    /// </summary>
    public static MapKey<T>[] Common<T>() where T : ShopOfferData =>
    [
        Keys.Of<T, string?>("UniqueName", o => o.UniqueName, (ref T o, string? v) => o.UniqueName = v),
        Keys.Of<T, bool>("MultiplePurchase", o => o.MultiplePurchase, (ref T o, bool v) => o.MultiplePurchase = v),
        Keys.Of<T, string?>("Sku", o => o.Sku, (ref T o, string? v) => o.Sku = v),
        Keys.Of<T, string?>("Title", o => o.Title, (ref T o, string? v) => o.Title = v),
        Keys.Of<T, string?>("Description", o => o.Description, (ref T o, string? v) => o.Description = v),
        Keys.Of<T, uint>("Price", o => o.Price, (ref T o, uint v) => o.Price = v),
        Keys.Of<T, uint>("UnDiscountPrice", o => o.UnDiscountPrice, (ref T o, uint v) => o.UnDiscountPrice = v),
        Keys.Of<T, int>("DiscountPrice", o => o.DiscountPrice, (ref T o, int v) => o.DiscountPrice = v),
        Keys.Of<T, ProductEarning[]?>("Earning", o => o.Earning, (ref T o, ProductEarning[]? v) => o.Earning = v),
        Keys.Of<T, ShopOfferData.DevPayload?>("developerPayload", o => o.developerPayload, (ref T o, ShopOfferData.DevPayload? v) => o.developerPayload = v),
    ];
}

/// <summary>
/// Eleven keys in all; the list of days relies on the ListFormatter&lt;DayOfWeek&gt; row.
/// </summary>
sealed class WeeklyShopOfferDataFormatter() : MapFormatter<WeeklyShopOfferData>(
[
    Keys.Of<WeeklyShopOfferData, List<DayOfWeek>?>("activeDayOfWeek", o => o.activeDayOfWeek, (ref WeeklyShopOfferData o, List<DayOfWeek>? v) => o.activeDayOfWeek = v),
    .. OfferKeys.Common<WeeklyShopOfferData>(),
]);

/// <summary>
/// Twelve keys in all. activeDuration stands here and not among the common keys because weekly
/// offers have none.
/// </summary>
sealed class LevelBasedShopOfferDataFormatter() : MapFormatter<LevelBasedShopOfferData>(
[
    Keys.Of<LevelBasedShopOfferData, int>("activeDuration", o => o.activeDuration, (ref LevelBasedShopOfferData o, int v) => o.activeDuration = v),
    Keys.Of<LevelBasedShopOfferData, string?>("LevelName", o => o.LevelName, (ref LevelBasedShopOfferData o, string? v) => o.LevelName = v),
    .. OfferKeys.Common<LevelBasedShopOfferData>(),
]);

/// <summary>
/// StartDate is a plain int, not a DateTime, so it takes no TimestampFormatter.
/// </summary>
sealed class OccasionalShopOfferDataFormatter() : MapFormatter<OccasionalShopOfferData>(
[
    Keys.Of<OccasionalShopOfferData, int>("StartDate", o => o.StartDate, (ref OccasionalShopOfferData o, int v) => o.StartDate = v),
    Keys.Of<OccasionalShopOfferData, int>("activeDuration", o => o.activeDuration, (ref OccasionalShopOfferData o, int v) => o.activeDuration = v),
    .. OfferKeys.Common<OccasionalShopOfferData>(),
]);

/// <summary>
/// The numbers are part of the stored form: an offer saved with 1 must stay level-based, so never
/// renumber or reuse them. A new kind needs a fresh number here, a map formatter and its row.
/// </summary>
sealed class ShopOfferDataFormatter() : UnionFormatter<ShopOfferData>("Vantor.HomeDesign.DataManagement.ShopOfferData",
    Case<WeeklyShopOfferData>(0),
    Case<LevelBasedShopOfferData>(1),
    Case<OccasionalShopOfferData>(2));

/// <summary>
/// The lists are typed to the concrete kinds, so their elements need no kind number.
/// </summary>
sealed class ShopOfferCollectionFormatter() : MapFormatter<ShopOfferCollection>(
    Key("LevelBased", c => c.LevelBased, (ref ShopOfferCollection c, List<LevelBasedShopOfferData?>? v) => c.LevelBased = v),
    Key("Weekly", c => c.Weekly, (ref ShopOfferCollection c, List<WeeklyShopOfferData?>? v) => c.Weekly = v),
    Key("Occasional", c => c.Occasional, (ref ShopOfferCollection c, List<OccasionalShopOfferData?>? v) => c.Occasional = v));

/// <summary>
/// Reached through the common developerPayload key; the payload and both its texts may be null.
/// </summary>
sealed class DevPayloadFormatter() : MapFormatter<ShopOfferData.DevPayload>(
    Key("ProductSpriteName", d => d.ProductSpriteName, (ref ShopOfferData.DevPayload d, string? v) => d.ProductSpriteName = v),
    Key("CharacterSpriteName", d => d.CharacterSpriteName, (ref ShopOfferData.DevPayload d, string? v) => d.CharacterSpriteName = v));

/// <summary>
/// Currency is stored through the CurrencyName row. Amount is unsigned, so a negative number in a
/// file fails to read.
/// </summary>
sealed class ProductEarningFormatter() : MapFormatter<ProductEarning>(
    Key("Currency", e => e.Currency, (ref ProductEarning e, CurrencyName v) => e.Currency = v),
    Key("Amount", e => e.Amount, (ref ProductEarning e, uint v) => e.Amount = v));
