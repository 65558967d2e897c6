/*
 * Holds the balance values as plain fields whose initializers are the fallback balance.
 * BuiltInData.DefaultGameData creates a record and, when the built-in asset loads, passes it to
 * SetData, which overwrites the fields one by one; with no asset file the initializers stand.
 * GameDataObject derives from this class, so a key missing from the asset's JSON arrives with the
 * same initializer. A new balance field therefore needs its own line in SetData, or the asset's
 * value for it never reaches the record.
 */
namespace Vantor.Data;

/// <summary>The game-balance record: energy, first-launch grants, prices, rewards and alert texts.</summary>
public class GameData
{
    public string? StartingStage;
    public float LevelBonusRatio = 1.5f;
    public float MaxBonusRatio = 0.3f;
    public uint MaximumEnergy = 5;
    /// <summary>
    /// With these defaults a player starts three points below MaximumEnergy, which at
    /// EnergyInterval 30 is 90 minutes of regeneration.
    /// </summary>
    public uint InitialEnergy = 2;
    /// <summary>
    /// Has no initializer, so it is 0 unless the asset sets it; the same holds for InitialCoins and
    /// MinHomeLevelForLuxuryChallenge.
    /// </summary>
    public uint EnergyRefillPrice;
    public uint InitialCoins;
    public uint GemsToGetByAdsAfterWinMatch3 = 30;
    public uint FreeGemsToGetByTimeBasedVideoAds = 20;
    public uint EventReOpenPrice = 499;
    public uint HomeLevelWiningRewardGems = 80;
    /// <summary>Minutes per regenerated energy point.</summary>
    public int EnergyInterval = 30;
    public int MoveToBeAddedOnPurchaseWithGem = 5;
    public int ExtraMovesPriceByGem = 90;
    public int MoveToBeAddedByAds = 5;
    public int MovesToGetByAdsBeforeGame = 1;
    /// <summary>Hours between two timed free videos of the home screen.</summary>
    public int TimeIntervalForFreeGemsByAds = 7;
    /// <summary>Minutes of infinite energy for finishing a room.</summary>
    public int HomeWiningInfiniteEnergyTime = 30;
    /// <summary>
    /// Null until an asset supplies it, as are the two texts below.
    /// </summary>
    public string? NoMatch3Available;
    public string? PurchaseFailureMessage;
    public string? MarketName;
    public int MinHomeLevelForLuxuryChallenge;

    /// <summary>Copies all 22 members from the built-in asset; texts are shared.</summary>
    public void SetData(GameDataObject asset)
    {
        // Each copy is unconditional: an explicit 0 or null in the asset replaces the value here.
        StartingStage = asset.StartingStage;
        LevelBonusRatio = asset.LevelBonusRatio;
        MaxBonusRatio = asset.MaxBonusRatio;
        MaximumEnergy = asset.MaximumEnergy;
        InitialEnergy = asset.InitialEnergy;
        EnergyRefillPrice = asset.EnergyRefillPrice;
        InitialCoins = asset.InitialCoins;
        GemsToGetByAdsAfterWinMatch3 = asset.GemsToGetByAdsAfterWinMatch3;
        FreeGemsToGetByTimeBasedVideoAds = asset.FreeGemsToGetByTimeBasedVideoAds;
        EventReOpenPrice = asset.EventReOpenPrice;
        HomeLevelWiningRewardGems = asset.HomeLevelWiningRewardGems;
        EnergyInterval = asset.EnergyInterval;
        MoveToBeAddedOnPurchaseWithGem = asset.MoveToBeAddedOnPurchaseWithGem;
        ExtraMovesPriceByGem = asset.ExtraMovesPriceByGem;
        MoveToBeAddedByAds = asset.MoveToBeAddedByAds;
        MovesToGetByAdsBeforeGame = asset.MovesToGetByAdsBeforeGame;
        TimeIntervalForFreeGemsByAds = asset.TimeIntervalForFreeGemsByAds;
        HomeWiningInfiniteEnergyTime = asset.HomeWiningInfiniteEnergyTime;
        NoMatch3Available = asset.NoMatch3Available;
        PurchaseFailureMessage = asset.PurchaseFailureMessage;
        MarketName = asset.MarketName;
        MinHomeLevelForLuxuryChallenge = asset.MinHomeLevelForLuxuryChallenge;
    }
}
