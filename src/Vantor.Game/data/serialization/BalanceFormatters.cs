/*
 * Lays out the balance values and the user's configuration as maps keyed by name. One generic list
 * pairs each stored name with a getter and a setter: GameDataFormatter uses it as it stands, while
 * GameDataObjectFormatter puts two keys of its own in front and spreads the same list behind them.
 * UserConfigFormatter has a short list of its own. None of the three holds reading or writing
 * code; each hands its list to MapFormatter, and AddDataRows registers them.
 */
using Vantor.Data;

namespace Vantor.Serialization;

/// <summary>The 22 balance keys, shared by the saved record and the built-in asset's form.</summary>
static class BalanceKeys
{
    /// <summary>
    /// T must be the concrete record, because a setter takes its record by ref and C# allows no
    /// variance there: a list built for GameData could not serve GameDataObject. The stored names
    /// are literals apart from the fields, so a field can be renamed freely, but a changed literal
    /// no longer matches files already saved. One entry added here reaches both formatters.
    /// </summary>
    public static MapKey<T>[] Of<T>() where T : GameData =>
    [
        Keys.Of<T, string?>("StartingStage", d => d.StartingStage, (ref T d, string? v) => d.StartingStage = v),
        Keys.Of<T, float>("LevelBonusRatio", d => d.LevelBonusRatio, (ref T d, float v) => d.LevelBonusRatio = v),
        Keys.Of<T, float>("MaxBonusRatio", d => d.MaxBonusRatio, (ref T d, float v) => d.MaxBonusRatio = v),
        Keys.Of<T, uint>("MaximumEnergy", d => d.MaximumEnergy, (ref T d, uint v) => d.MaximumEnergy = v),
        Keys.Of<T, uint>("InitialEnergy", d => d.InitialEnergy, (ref T d, uint v) => d.InitialEnergy = v),
        Keys.Of<T, uint>("EnergyRefillPrice", d => d.EnergyRefillPrice, (ref T d, uint v) => d.EnergyRefillPrice = v),
        Keys.Of<T, uint>("InitialCoins", d => d.InitialCoins, (ref T d, uint v) => d.InitialCoins = v),
        Keys.Of<T, uint>("GemsToGetByAdsAfterWinMatch3", d => d.GemsToGetByAdsAfterWinMatch3, (ref T d, uint v) => d.GemsToGetByAdsAfterWinMatch3 = v),
        Keys.Of<T, uint>("FreeGemsToGetByTimeBasedVideoAds", d => d.FreeGemsToGetByTimeBasedVideoAds, (ref T d, uint v) => d.FreeGemsToGetByTimeBasedVideoAds = v),
        Keys.Of<T, uint>("EventReOpenPrice", d => d.EventReOpenPrice, (ref T d, uint v) => d.EventReOpenPrice = v),
        Keys.Of<T, uint>("HomeLevelWiningRewardGems", d => d.HomeLevelWiningRewardGems, (ref T d, uint v) => d.HomeLevelWiningRewardGems = v),
        Keys.Of<T, int>("EnergyInterval", d => d.EnergyInterval, (ref T d, int v) => d.EnergyInterval = v),
        Keys.Of<T, int>("MoveToBeAddedOnPurchaseWithGem", d => d.MoveToBeAddedOnPurchaseWithGem, (ref T d, int v) => d.MoveToBeAddedOnPurchaseWithGem = v),
        Keys.Of<T, int>("ExtraMovesPriceByGem", d => d.ExtraMovesPriceByGem, (ref T d, int v) => d.ExtraMovesPriceByGem = v),
        Keys.Of<T, int>("MoveToBeAddedByAds", d => d.MoveToBeAddedByAds, (ref T d, int v) => d.MoveToBeAddedByAds = v),
        Keys.Of<T, int>("MovesToGetByAdsBeforeGame", d => d.MovesToGetByAdsBeforeGame, (ref T d, int v) => d.MovesToGetByAdsBeforeGame = v),
        Keys.Of<T, int>("TimeIntervalForFreeGemsByAds", d => d.TimeIntervalForFreeGemsByAds, (ref T d, int v) => d.TimeIntervalForFreeGemsByAds = v),
        Keys.Of<T, int>("HomeWiningInfiniteEnergyTime", d => d.HomeWiningInfiniteEnergyTime, (ref T d, int v) => d.HomeWiningInfiniteEnergyTime = v),
        Keys.Of<T, string?>("NoMatch3Available", d => d.NoMatch3Available, (ref T d, string? v) => d.NoMatch3Available = v),
        Keys.Of<T, string?>("PurchaseFailureMessage", d => d.PurchaseFailureMessage, (ref T d, string? v) => d.PurchaseFailureMessage = v),
        Keys.Of<T, string?>("MarketName", d => d.MarketName, (ref T d, string? v) => d.MarketName = v),
        Keys.Of<T, int>("MinHomeLevelForLuxuryChallenge", d => d.MinHomeLevelForLuxuryChallenge, (ref T d, int v) => d.MinHomeLevelForLuxuryChallenge = v),
    ];
}

/// <summary>
/// The plain form, with the 22 shared keys and nothing more; a version 3 profile holds it under its
/// GameData key.
/// </summary>
sealed class GameDataFormatter() : MapFormatter<GameData>(BalanceKeys.Of<GameData>());

/// <summary>
/// Gives 24 keys: name, hideFlags, then the shared 22. The spread joins them into the single array
/// that MapFormatter accepts in place of separate arguments.
/// </summary>
sealed class GameDataObjectFormatter() : MapFormatter<GameDataObject>(
[
    Keys.Of<GameDataObject, string?>("name", d => d.name, (ref GameDataObject d, string? v) => d.name = v),
    Keys.Of<GameDataObject, int>("hideFlags", d => d.hideFlags, (ref GameDataObject d, int v) => d.hideFlags = v),
    .. BalanceKeys.Of<GameDataObject>(),
]);

/// <summary>
/// All five texts may be null. The record itself may be null too: PlayerProfileV3.CheckForNull does
/// not create a UserConfig, so code that reads it from a profile has to allow for none.
/// </summary>
sealed class UserConfigFormatter() : MapFormatter<UserConfig>(
    Key("ShopName", c => c.ShopName, (ref UserConfig c, string? v) => c.ShopName = v),
    Key("GameDataName", c => c.GameDataName, (ref UserConfig c, string? v) => c.GameDataName = v),
    Key("LevelBasedShopOffers", c => c.LevelBasedShopOffers, (ref UserConfig c, string? v) => c.LevelBasedShopOffers = v),
    Key("WeeklyShopOffers", c => c.WeeklyShopOffers, (ref UserConfig c, string? v) => c.WeeklyShopOffers = v),
    Key("OccasionalShopOffers", c => c.OccasionalShopOffers, (ref UserConfig c, string? v) => c.OccasionalShopOffers = v));
