/*
 * Fixes the spelling of the texts the game uses as keys and names, so that code storing a value
 * and code looking it up agree. They are compile-time constants: an assembly that uses one holds
 * its own copy and must be rebuilt when the text changes. The text matches the identifier except
 * in BoardViewData and TotalStarsEarned, so nameof is no substitute. AllIntVariables repeats one
 * block of the counters in a fixed order, and a counter added to that block joins the array only
 * when it is listed there too.
 */
namespace Vantor.HomeDesign.Utils;

/// <summary>The named texts of the game: scenes, profile variables, currency sources and analytics names.</summary>
public static class Strings
{
    // Scene names.
    public const string MainMenu = "MainMenu";
    public const string PreloadScene = "PreloadScene";
    public const string LoadingScene = "LoadingScene";
    public const string Match3Debug = "Match3Debug";

    // Record and asset names.
    public const string GameData = "GameData";
    public const string AppSetting = "AppSetting";
    /// <summary>
    /// The text is lower case with hyphens, so it cannot be derived from the identifier.
    /// </summary>
    public const string BoardViewData = "board-view-data";
    public const string Match3LevelData = "Match3LevelData";

    // Profile text variables.
    public const string InstallSource = "InstallSource";
    public const string LastNormalLevel = "LastNormalLevel";
    public const string LastChallengeLevel = "LastChallengeLevel";
    public const string CurrentShopSource = "CurrentShopSource";
    public const string JoinVersion = "JoinVersion";
    public const string MarketName = "MarketName";

    // Profile time variables.
    public const string JoinTime = "JoinTime";
    /// <summary>
    /// Has a key apart from JoinTime, so storing one stamp does not overwrite the other.
    /// </summary>
    public const string ServerJoinTime = "ServerJoinTime";
    public const string ServerLastLoginTime = "ServerLastLoginTime";
    public const string ClientLastLoginTime = "ClientLastLoginTime";

    // Profile counters every profile carries, in the order of AllIntVariables.
    public const string TotalSessionCount = "TotalSessionCount";
    public const string ThisSessionTimePassedSync = "ThisSessionTimePassedSync";
    public const string TotalSessionsLengthMinute = "TotalSessionsLengthMinute";
    /// <summary>
    /// Listed in AllIntVariables, whereas CurrentMatch3Retries is a separate key outside it.
    /// </summary>
    public const string NumberOfMatch3Retries = "NumberOfMatch3Retries";
    public const string AdsWatched = "AdsWatched";
    public const string HighestHomeDesignLevel = "HighestHomeDesignLevel";
    /// <summary>
    /// This key and the three after it begin with the whole text of AdsWatched, so a search by
    /// prefix for that counter would also catch these; compare the full name.
    /// </summary>
    public const string AdsWatchedMainPageCount = "AdsWatchedMainPageCount";
    public const string AdsWatchedMatch3StartCount = "AdsWatchedMatch3StartCount";
    public const string AdsWatchedMatch3Lose = "AdsWatchedMatch3Lose";
    public const string AdsWatchedMatch3Finish = "AdsWatchedMatch3Finish";
    public const string TotalGemProductPurchases = "TotalGemProductPurchases";
    public const string TotalBundleProductPurchases = "TotalBundleProductPurchases";
    public const string TotalEarnedGemByProductPurchases = "TotalEarnedGemByProductPurchases";
    public const string TotalEarnedGemByPlaying = "TotalEarnedGemByPlaying";
    public const string TotalCoinEarnedByPlaying = "TotalCoinEarnedByPlaying";
    public const string TotalPowerupsEarnedByPlaying = "TotalPowerupsEarnedByPlaying";
    /// <summary>
    /// Being in AllIntVariables, this sum is kept as a whole number, under a different key from
    /// TotalGemProductPurchases.
    /// </summary>
    public const string GemPurchasesSumTooman = "GemPurchasesSumTooman";
    public const string BundlePurchasesSumTooman = "BundlePurchasesSumTooman";
    public const string ShopVisitsCount = "ShopVisitsCount";
    public const string ShopOfferVisitsCount = "ShopOfferVisitsCount";
    public const string FurniturePlacedCount = "FurniturePlacedCount";
    public const string DailyRewardsReceived = "DailyRewardsReceived";
    /// <summary>
    /// Starts the run of ten gem-spending counters, at indexes 22 to 31 of AllIntVariables.
    /// </summary>
    public const string TotalGemsUsedOnMoreMove = "TotalGemsUsedOnMoreMove";
    public const string TotalGemsUsedOnHammer = "TotalGemsUsedOnHammer";
    /// <summary>
    /// In and Pre tell two keys apart for Cross and again for Rainbow, so swapping the prefix would
    /// book the gems under the other counter.
    /// </summary>
    public const string TotalGemsUsedOnInCross = "TotalGemsUsedOnInCross";
    public const string TotalGemsUsedOnInRainbow = "TotalGemsUsedOnInRainbow";
    public const string TotalGemsUsedOnStar = "TotalGemsUsedOnStar";
    public const string TotalGemsUsedOnJumbo = "TotalGemsUsedOnJumbo";
    public const string TotalGemsUsedOnPreCross = "TotalGemsUsedOnPreCross";
    public const string TotalGemsUsedOnPreRainbow = "TotalGemsUsedOnPreRainbow";
    /// <summary>
    /// This counter, the next one and TotalGemsUsedOnMoreMove have no TotalUsed partner below.
    /// </summary>
    public const string TotalGemsUsedOnRefillEnergy = "TotalGemsUsedOnRefillEnergy";
    public const string TotalGemsUsedOnEventsReopen = "TotalGemsUsedOnEventsReopen";
    /// <summary>
    /// PreRainbow leads this run but follows PreCross in the gem run, so the two cannot be paired
    /// by a fixed distance: PreRainbow is at indexes 29 and 32, Hammer at 23 and 33.
    /// </summary>
    public const string TotalUsedPreRainbow = "TotalUsedPreRainbow";
    public const string TotalUsedHammer = "TotalUsedHammer";
    public const string TotalUsedInCross = "TotalUsedInCross";
    public const string TotalUsedInRainbow = "TotalUsedInRainbow";
    public const string TotalUsedStar = "TotalUsedStar";
    public const string TotalUsedJumbo = "TotalUsedJumbo";
    /// <summary>
    /// The last entry of AllIntVariables, at index 38. Appending a new counter after it leaves the
    /// positions of the others unchanged.
    /// </summary>
    public const string TotalUsedPreCross = "TotalUsedPreCross";

    // Further profile counters.
    public const string TotalEventsExpired = "TotalEventsExpired";
    /// <summary>
    /// The counters of this group are not in AllIntVariables, so a loop over that array does not
    /// reach them.
    /// </summary>
    public const string NumberOfTimesEnergyDepleted = "NumberOfTimesEnergyDepleted";
    public const string CurrentHintIndex = "CurrentHintIndex";
    public const string CurrentMatch3Retries = "CurrentMatch3Retries";
    public const string LastMatch3LevelPlayed = "LastMatch3LevelPlayed";
    public const string NumberLuxuryStarted = "NumberLuxuryStarted";
    public const string NumberLuxuryFinished = "NumberLuxuryFinished";
    // Misspelt in every saved profile and analytics report, so it stays.
    public const string TotalStarsEarned = "NumberStarsAquired";
    /// <summary>
    /// Follows the spelling of its identifier, unlike TotalStarsEarned above it.
    /// </summary>
    public const string TotalLuxEarned = "TotalLuxEarned";
    public const string LuxuryStartNotifID = "LuxuryStartNotifID";
    public const string LuxuryExpireNotifID = "LuxuryExpireNotifID";

    // Currency sources, menus and analytics categories.
    public const string Monetization = "Monetization";
    public const string Design = "Design";
    public const string Technical = "Technical";
    public const string Resource = "Resource";
    public const string Tutorial = "Tutorial";
    public const string Move = "Move";
    public const string Project = "Project";
    public const string Challenge = "Challenge";
    public const string DailyAward = "DailyAward";
    public const string Ad = "Ad";
    public const string Event = "Event";
    /// <summary>
    /// A different key from Match3LevelData, which begins with the same text.
    /// </summary>
    public const string Match3Level = "Match3Level";

    // Analytics funnel events.
    public const string IfShopOpenedEvent = "IfShopOpenedEvent";
    public const string NumberOfTries = "NumberOfTries";
    public const string NumberOfTimesMovePurchased = "NumberOfTimesMovePurchased";
    public const string NumberOfInGameBoosterUsed = "NumberOfInGameBoosterUsed";
    /// <summary>
    /// The capital F is part of the text, so a case-sensitive match needs "NumberOF" here but
    /// "NumberOf" for the in-game counterpart above.
    /// </summary>
    public const string NumberOFPreGameBoosterUsed = "NumberOFPreGameBoosterUsed";
    /// <summary>
    /// Begins a series of four steps: purchase window, button, shop window, success. The Pre series
    /// repeats it, but the button step puts Purchase before the booster's name, so these texts
    /// cannot be built by joining one prefix to fixed endings.
    /// </summary>
    public const string InBoosterPurchaseWindowShown = "InBoosterPurchaseWindowShown";
    public const string PurchaseInBoosterButtonPressed = "PurchaseInBoosterButtonPressed";
    public const string InBoosterShopWindowShown = "InBoosterShopWindowShown";
    public const string InBoosterPurchaseSuccess = "InBoosterPurchaseSuccess";
    public const string PreBoosterPurchaseWindowShown = "PreBoosterPurchaseWindowShown";
    public const string PurchasePreBoosterButtonPressed = "PurchasePreBoosterButtonPressed";
    public const string PreBoosterShopWindowShown = "PreBoosterShopWindowShown";
    public const string PreBoosterPurchaseSuccess = "PreBoosterPurchaseSuccess";
    /// <summary>
    /// Stands alone, with no window or button steps of its own in this group.
    /// </summary>
    public const string ShopOfferPurchaseSuccess = "ShopOfferPurchaseSuccess";
    /// <summary>
    /// The move series opens with OutOfMove instead of a purchase window, and the energy series
    /// does likewise with OutOfEnergy.
    /// </summary>
    public const string OutOfMoveWindowShown = "OutOfMoveWindowShown";
    public const string PurchaseMoveButtonPressed = "PurchaseMoveButtonPressed";
    public const string MoveShopWindowShown = "MoveShopWindowShown";
    public const string MovePurchaseSuccess = "MovePurchaseSuccess";
    public const string OutOfEnergyWindowShown = "OutOfEnergyWindowShown";
    /// <summary>
    /// The energy series says Refill at this step where the other three say Purchase, then returns
    /// to Purchase for its success event.
    /// </summary>
    public const string RefillEnergyButtonPressed = "RefillEnergyButtonPressed";
    public const string EnergyShopWindowShown = "EnergyShopWindowShown";
    public const string EnergyPurchaseSuccess = "EnergyPurchaseSuccess";

    /// <summary>The 39 counters every profile carries, in the order a new profile gets them.</summary>
    public static readonly string[] AllIntVariables =
    [
        TotalSessionCount,
        ThisSessionTimePassedSync,
        TotalSessionsLengthMinute,
        NumberOfMatch3Retries,
        AdsWatched,
        HighestHomeDesignLevel,
        AdsWatchedMainPageCount,
        AdsWatchedMatch3StartCount,
        AdsWatchedMatch3Lose,
        AdsWatchedMatch3Finish,
        TotalGemProductPurchases,
        TotalBundleProductPurchases,
        TotalEarnedGemByProductPurchases,
        TotalEarnedGemByPlaying,
        TotalCoinEarnedByPlaying,
        TotalPowerupsEarnedByPlaying,
        GemPurchasesSumTooman,
        BundlePurchasesSumTooman,
        ShopVisitsCount,
        ShopOfferVisitsCount,
        FurniturePlacedCount,
        DailyRewardsReceived,
        TotalGemsUsedOnMoreMove,
        TotalGemsUsedOnHammer,
        TotalGemsUsedOnInCross,
        TotalGemsUsedOnInRainbow,
        TotalGemsUsedOnStar,
        TotalGemsUsedOnJumbo,
        TotalGemsUsedOnPreCross,
        TotalGemsUsedOnPreRainbow,
        TotalGemsUsedOnRefillEnergy,
        TotalGemsUsedOnEventsReopen,
        TotalUsedPreRainbow,
        TotalUsedHammer,
        TotalUsedInCross,
        TotalUsedInRainbow,
        TotalUsedStar,
        TotalUsedJumbo,
        TotalUsedPreCross,
    ];
}
