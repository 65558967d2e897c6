/*
 * Fills a flat set of public fields from the latest active profile, in one pass through the
 * two-argument constructor. Plain values are copied, purchase, luxury and scene lists are summed,
 * and most named totals go through Counter, which also writes missing keys into the profile's own
 * IntVariables. Challenge totals come from the static ChallengeStatuses hook, so it has to be set
 * before a pack is built or they stay 0. The wallet is shared with the profile rather than copied.
 * Creation time is turned into local time by ToLocal, while the two server times are split up as
 * stored.
 */
using Vantor.HomeDesign.Utils;

namespace Vantor.Data;

/// <summary>
/// The flat summary of the profile for the server's statistics, built fresh for each upload. Building it adds the
/// counters it copies to the profile when they are missing.
/// </summary>
public sealed class ProfileDataPack
{
    public string? Id;
    public string? CurrentAppVersion;
    /// <summary>
    /// These five come from the stored server login time without zone conversion, whereas the five
    /// below are the local clock at the moment the pack is built, so the two sets can differ by the
    /// zone offset.
    /// </summary>
    public int LastLoginServerMinute, LastLoginHourServer, LastLoginDayServer, LastLoginMonthServer, LastLoginYearServer;
    public int LastLoginMinute, LastLoginHour, LastLoginDay, LastLoginMonth, LastLoginYear;
    public string? CreatedOnAppVersion;
    public int CreatedOnDay, CreatedOnMonth, CreatedOnYear, CreatedOnHour, CreatedOnMinute;
    public int FirstServerOpenOnDay, FirstServerOpenOnMonth, FirstServerOpenOnYear, FirstServerOpenOnHour, FirstServerOpenOnMinute;
    public string? AbGroup = "";
    public uint LaunchCount;
    /// <summary>
    /// One above the last level won: 0 wins give 1 and 41 give 42. It stays 0 only when the profile
    /// has no State or the last level won is -1.
    /// </summary>
    public int CurrentMatch3Level;
    public int CurrentHomeDesignLevel;
    public List<string> HomeDesignLevelsFinished = [];
    public int TotalChallengesStarted;
    /// <summary>
    /// Starts as an empty wallet, but the profile constructor replaces it with the profile's own
    /// instance, or with null when the profile has none.
    /// </summary>
    public Wallet? Wallet = new();
    public int NumberOfAdsWatched;
    public int NumberOfMatch3Retries;
    public int TotalPurchaseCount;
    /// <summary>
    /// A long, because each price is a uint and two large ones could already exceed an int.
    /// </summary>
    public long TotalPurchaseAmount;
    public int TotalEventsFinished;
    public int TotalEventsExpired;
    public string? TrackerName = "";
    public string? MarketName = "";
    public int DailyRewardsReceived;
    public int TotalGemsEarnedByPlaying;
    public int TotalPowerupsEarnedByPlaying;
    public int TotalCoinEarnedByPlaying;
    public int TotalGemProductPurchases;
    public int BundleProductPurchases;
    public int TotalEarnedGemByProductPurchases;
    public int GemPurchasesSumTooman;
    public int BundlePurchasesSumTooman;
    public int AdsWatchedMainPageCount;
    public int AdsWatchedMatch3StartCount;
    public int AdsWatchedMatch3Lose;
    public int AdsWatchedMatch3Finish;
    public int TotalGemsUsedOnMoreMove;
    public int TotalGemsUsedOnEventsReopen;
    public int TotalGemsUsedOnRefillEnergy;
    public int TotalGemsUsedOnPreRainbow;
    public int TotalGemsUsedOnPreCross;
    public int TotalGemsUsedOnJumbo;
    public int TotalGemsUsedOnStar;
    public int TotalGemsUsedOnInRainbow;
    public int TotalGemsUsedOnInCross;
    public int TotalGemsUsedOnHammer;
    public int TotalUsedPreRainbow;
    public int TotalUsedPreCross;
    public int TotalUsedJumbo;
    public int TotalUsedStar;
    public int TotalUsedInRainbow;
    public int TotalUsedInCross;
    public int TotalUsedHammer;
    public int TotalSessionCount;
    public int TotalOnlineSessionCount;
    public int TotalSessionsLengthMinute;
    public int ShopVisitsCount;
    public int ShopOfferVisitsCount;
    public int Match3LoseCount;
    public int FurniturePlacedChomeount;
    public int NumberOfTimesEnergyDepleted;
    public string? AID = "";
    public int CurrentMatch3Retries;
    public int NumberLuxStarted;
    public int TotalLuxEarned;
    public int NumberLuxFinished;
    public int TotalStarGained;

    /// <summary>Counts challenge statuses for the summary; the challenge module installs it once registered.</summary>
    public static Func<PlayerProfileV3, IEnumerable<Vantor.Meta.Challenges.ChallengeState>>? ChallengeStatuses;

    /// <summary>
    /// The identifier is read once, at construction, so a pack made before StatisticsIdentity is
    /// filled keeps the empty text.
    /// </summary>
    public ProfileDataPack() => AID = StatisticsIdentity.AdvertisingId;

    /// <summary>
    /// Takes the advertising id from the caller and does not consult StatisticsIdentity. Run it
    /// where the profile may be changed, since it can create IntVariables, add counters and refresh
    /// the wallet's list form.
    /// </summary>
    public ProfileDataPack(ProfileModule module, string advertisingId)
    {
        var p = module.GetLatestActiveProfile();
        // With no active profile the pack keeps its initial values, and AID stays empty because
        // the argument is assigned only further down.
        if (p is null) return;
        if (p.StringVariables is { } texts && texts.TryGetValue("MarketName", out var market)) MarketName = market;
        Id = p.Id;
        AID = advertisingId;
        AbGroup = p.AbGroup;
        CurrentAppVersion = ProfileModule.AppVersion;
        // The clock is read once so that the five parts describe the same moment; separate reads
        // around midnight could pair the old day with the new hour.
        var local = Vantor.Timers.GameTime.LocalNow;
        (LastLoginDay, LastLoginMonth, LastLoginYear, LastLoginHour, LastLoginMinute) = (local.Day, local.Month, local.Year, local.Hour, local.Minute);
        // A missing time leaves its five numbers at 0. As no calendar day or month is 0, such a
        // group can be told from a real date.
        if (p.TimeVariable is { } times)
        {
            if (times.TryGetValue(Strings.JoinTime, out var join))
            {
                var j = ToLocal(join);
                (CreatedOnDay, CreatedOnMonth, CreatedOnYear, CreatedOnHour, CreatedOnMinute) = (j.Day, j.Month, j.Year, j.Hour, j.Minute);
            }
            // Server times skip ToLocal and keep the stored clock reading, unlike the join time
            // above.
            if (times.TryGetValue(Strings.ServerJoinTime, out var first))
                (FirstServerOpenOnDay, FirstServerOpenOnMonth, FirstServerOpenOnYear, FirstServerOpenOnHour, FirstServerOpenOnMinute) =
                    (first.Day, first.Month, first.Year, first.Hour, first.Minute);
            if (times.TryGetValue(Strings.ServerLastLoginTime, out var last))
                (LastLoginServerMinute, LastLoginHourServer, LastLoginDayServer, LastLoginMonthServer, LastLoginYearServer) =
                    (last.Minute, last.Hour, last.Day, last.Month, last.Year);
        }
        if (p.StringVariables is { } s && s.TryGetValue(Strings.JoinVersion, out var joinVersion)) CreatedOnAppVersion = joinVersion;
        LaunchCount = p.launchCount;
        if (p.State is not null) CurrentMatch3Level = p.State.LastMatch3LevelWon + 1;
        // The table must exist before the alias is taken: Counter needs a non-null dictionary, and
        // its additions reach the profile because ints is the same object.
        p.IntVariables ??= [];
        var ints = p.IntVariables;
        // The opened stages only decide whether the level is reported; the number itself comes
        // from the counter. Without them it stays 0 even if the counter exists.
        if (p._stagesOpened is not null && ints.TryGetValue(Strings.HighestHomeDesignLevel, out var home)) CurrentHomeDesignLevel = home;

        // From here each Counter call leaves its key in the profile, so a new profile gains these
        // entries with value 0 on its first summary.
        DailyRewardsReceived = Counter(ints, Strings.DailyRewardsReceived);
        TotalEarnedGemByProductPurchases = Counter(ints, Strings.TotalEarnedGemByProductPurchases);
        TotalGemsEarnedByPlaying = Counter(ints, Strings.TotalEarnedGemByPlaying);
        TotalCoinEarnedByPlaying = Counter(ints, Strings.TotalCoinEarnedByPlaying);
        TotalPowerupsEarnedByPlaying = Counter(ints, Strings.TotalPowerupsEarnedByPlaying);
        TotalGemProductPurchases = Counter(ints, Strings.TotalGemProductPurchases);
        BundleProductPurchases = Counter(ints, Strings.TotalBundleProductPurchases);
        GemPurchasesSumTooman = Counter(ints, Strings.GemPurchasesSumTooman);
        BundlePurchasesSumTooman = Counter(ints, Strings.BundlePurchasesSumTooman);
        // The views of each rewarded-video zone are counted under the zone's own name.
        AdsWatchedMainPageCount = Counter(ints, "MainPage");
        AdsWatchedMatch3Finish = Counter(ints, "Match3Finish");
        AdsWatchedMatch3StartCount = Counter(ints, "Match3Start");
        AdsWatchedMatch3Lose = Counter(ints, "Match3Lose");
        TotalGemsUsedOnMoreMove = Counter(ints, Strings.TotalGemsUsedOnMoreMove);
        TotalGemsUsedOnEventsReopen = Counter(ints, Strings.TotalGemsUsedOnEventsReopen);
        TotalGemsUsedOnRefillEnergy = Counter(ints, Strings.TotalGemsUsedOnRefillEnergy);
        TotalGemsUsedOnPreCross = Counter(ints, Strings.TotalGemsUsedOnPreCross);
        TotalGemsUsedOnPreRainbow = Counter(ints, Strings.TotalGemsUsedOnPreRainbow);
        TotalGemsUsedOnJumbo = Counter(ints, Strings.TotalGemsUsedOnJumbo);
        TotalGemsUsedOnHammer = Counter(ints, Strings.TotalGemsUsedOnHammer);
        TotalGemsUsedOnInCross = Counter(ints, Strings.TotalGemsUsedOnInCross);
        TotalGemsUsedOnInRainbow = Counter(ints, Strings.TotalGemsUsedOnInRainbow);
        TotalGemsUsedOnStar = Counter(ints, Strings.TotalGemsUsedOnStar);
        TotalUsedPreRainbow = Counter(ints, Strings.TotalUsedPreRainbow);
        TotalUsedPreCross = Counter(ints, Strings.TotalUsedPreCross);
        TotalUsedJumbo = Counter(ints, Strings.TotalUsedJumbo);
        TotalUsedStar = Counter(ints, Strings.TotalUsedStar);
        TotalUsedInRainbow = Counter(ints, Strings.TotalUsedInRainbow);
        TotalUsedInCross = Counter(ints, Strings.TotalUsedInCross);
        TotalUsedHammer = Counter(ints, Strings.TotalUsedHammer);
        TotalSessionsLengthMinute = Counter(ints, Strings.TotalSessionsLengthMinute);
        TotalSessionCount = Counter(ints, Strings.TotalSessionCount);
        Match3LoseCount = Counter(ints, Strings.NumberOfMatch3Retries);

        Wallet = p.Wallet;
        // The list form is not kept in step with the balances, so it has to be refreshed here or
        // the upload would carry old amounts. A later change to the balances needs another
        // refresh.
        Wallet?.OnBeforeSerialize();
        // Unlike Counter, this lookup adds nothing: a missing key stays missing in the profile and
        // the field stays 0.
        if (ints.TryGetValue(Strings.AdsWatched, out var ads)) NumberOfAdsWatched = ads;
        // Counter has already added this key for Match3LoseCount, so the lookup succeeds and both
        // fields carry the same number.
        if (ints.TryGetValue(Strings.NumberOfMatch3Retries, out var retries)) NumberOfMatch3Retries = retries;
        if (p.ProfilePurchaseDatas is { } purchases)
        {
            // Counts the list's null entries too, while the sum below skips them: prices 500, null
            // and 700 give a count of 3 and an amount of 1200.
            TotalPurchaseCount = purchases.Count;
            foreach (var purchase in purchases)
                if (purchase is not null) TotalPurchaseAmount += purchase.PricePayed;
        }
        if (ints.TryGetValue(Strings.ShopVisitsCount, out var shop)) ShopVisitsCount = shop;
        if (ints.TryGetValue(Strings.ShopOfferVisitsCount, out var offers)) ShopOfferVisitsCount = offers;
        if (ints.TryGetValue("NumberOfTimesEnergyDepleted", out var depleted)) NumberOfTimesEnergyDepleted = depleted;
        if (p.StringVariables is { } t && t.TryGetValue(Strings.InstallSource, out var install)) TrackerName = install;
        // A null list is treated as empty and null entries are skipped. Two records with 2 and 1
        // starts, 30 and 0 earned, and only the first finished give 3 started, 30 earned and 1
        // finished.
        foreach (var lux in p.ProfileLuxeryDatas ?? [])
        {
            if (lux is null) continue;
            NumberLuxStarted += lux.NumberLuxStarted;
            TotalLuxEarned += lux.LuxEarned;
            if (lux.Finished) NumberLuxFinished++;
        }
        foreach (var scene in p.ProfileSceneDatas ?? [])
            if (scene is not null) TotalStarGained += scene.StarCount;
        // The hook's result is walked once and each status is counted separately. Without a hook
        // the three challenge totals stay 0.
        if (ChallengeStatuses is { } statuses)
            foreach (var status in statuses(p))
            {
                // Expired and completed challenges also count as started. Two in progress, one
                // expired and three completed give 6 started, 1 expired and 3 finished; other
                // states add to none of the totals.
                if (status is Vantor.Meta.Challenges.ChallengeState.InProgress) TotalChallengesStarted++;
                else if (status is Vantor.Meta.Challenges.ChallengeState.Expired) { TotalEventsExpired++; TotalChallengesStarted++; }
                else if (status is Vantor.Meta.Challenges.ChallengeState.Completed) { TotalEventsFinished++; TotalChallengesStarted++; }
            }
        CurrentMatch3Retries = Counter(ints, "CurrentMatch3Retries");
    }

    /// <summary>
    /// Anything not marked local is taken as UTC, which matches how TimestampFormatter writes an
    /// unspecified time. The kind is set first because ConvertTimeFromUtc rejects a local one. In a
    /// zone at +3:30, 22:00 on 1 March becomes 01:30 on 2 March, so the day can change as well as
    /// the hour.
    /// </summary>
    static DateTime ToLocal(DateTime time) => time.Kind == DateTimeKind.Local ? time
        : TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(time, DateTimeKind.Utc), Vantor.Timers.GameTime.Clocks.LocalZone);

    /// <summary>
    /// Returns the stored value, or 0 after adding the key. TryAdd leaves an existing entry alone,
    /// so a counter at 7 stays 7, and the indexer that follows cannot miss.
    /// </summary>
    static int Counter(Dictionary<string, int> ints, string name)
    {
        ints.TryAdd(name, 0);
        return ints[name];
    }
}
