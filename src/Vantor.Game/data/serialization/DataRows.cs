/*
 * Registers the formatters for the player data: the profile versions, the records nested in them,
 * and the closed collection types those records use. AddDataRows is one part of a partial helper
 * and only adds to the Rows it is given. Each row is a lambda that yields a formatter, not the
 * formatter itself.
 */
using MessagePack.Formatters;
using Vantor.Data;
using Vantor.Meta.Shop;

namespace Vantor.Serialization;

// The player data's rows: the profile versions and everything stored inside them.
public static partial class GeneratedResolverGetFormatterHelper
{
    /// <summary>
    /// A partial method without a result may lack a body, and calls to it then vanish from the
    /// build. Removing this one would therefore still compile, but leave the rows below
    /// unregistered.
    /// </summary>
    static partial void AddDataRows(Rows rows)
    {
        // Collections need rows of their own, one for each closed type: List<int> and
        // List<DayOfWeek> are two rows. A record field with a new element type therefore needs a
        // row besides the element's own. The question marks on reference types make no difference
        // at run time, so Currency? and Currency name the same row. Both enumerations here go
        // through GenericEnumFormatter, not this namespace's EnumFormatter.
        rows.Add(() => TimestampFormatter.Instance)
            .Add(() => new GenericEnumFormatter<CurrencyName>())
            .Add(() => new GenericEnumFormatter<DayOfWeek>())
            .Add(() => new PlayerProfileFormatter())
            .Add(() => new PlayerProfileV1Formatter())
            .Add(() => new PlayerProfileV2Formatter())
            .Add(() => new PlayerProfileV3Formatter())
            .Add(() => new GameStateFormatter())
            .Add(() => new WalletFormatter())
            .Add(() => new CurrencyFormatter())
            .Add(() => new GameDataFormatter())
            .Add(() => new GameDataObjectFormatter())
            .Add(() => new UserConfigFormatter())
            .Add(() => new ProductEarningFormatter())
            .Add(() => new DevPayloadFormatter())
            .Add(() => new WeeklyShopOfferDataFormatter())
            .Add(() => new LevelBasedShopOfferDataFormatter())
            .Add(() => new OccasionalShopOfferDataFormatter())
            .Add(() => new ShopOfferDataFormatter())
            .Add(() => new ShopOfferCollectionFormatter())
            .Add(() => new ChallengeEventDataSaveableFormatter())
            .Add(() => new LiveOpEventDataFormatter())
            .Add(() => new LiveOpEventStateFormatter())
            .Add(() => new ProfileSceneDataFormatter())
            .Add(() => new ProfileEventDataFormatter())
            .Add(() => new ProfileLuxeryDataFormatter())
            .Add(() => new ProfilePurchaseDataFormatter())
            .Add(() => new DictionaryFormatter<CurrencyName, Currency?>())
            .Add(() => new DictionaryFormatter<string, int>())
            .Add(() => new DictionaryFormatter<string, string?>())
            .Add(() => new DictionaryFormatter<string, DateTime>())
            .Add(() => new DictionaryFormatter<string, object?>())
            .Add(() => new ListFormatter<int>())
            .Add(() => new ListFormatter<DayOfWeek>())
            .Add(() => new ArrayFormatter<ProductEarning?>())
            .Add(() => new ListFormatter<ChallengeEventDataSaveable?>())
            .Add(() => new ListFormatter<ProfilePurchaseData?>())
            .Add(() => new ListFormatter<ProfileSceneData?>())
            .Add(() => new ListFormatter<ProfileEventData?>())
            .Add(() => new ListFormatter<ProfileLuxeryData?>())
            .Add(() => new ListFormatter<LevelBasedShopOfferData?>())
            .Add(() => new ListFormatter<WeeklyShopOfferData?>())
            .Add(() => new ListFormatter<OccasionalShopOfferData?>());
    }
}
