using Vantor.HomeDesign.Utils;

namespace Vantor.Data;

/// <summary>The record of one completed purchase.</summary>
public sealed class ProfilePurchaseData
{
    const string DefaultMarket = "CafeBazaar";
    const string MarketVariable = "Market";
    const string RetriesVariable = "CurrentMatch3Retries";

    /// <summary>The application's version text, set by the host at start.</summary>
    public static string AppVersion => ProfileModule.AppVersion;

    public string? ProductID = "";
    public DateTime PurchaseDate;
    public int Match3Level;
    /// <summary>Price in Toman.</summary>
    public uint PricePayed;
    public int PurchaseNumber;
    public string? PurchaseID = "";
    public string? ABGroup;
    public int PurchaseDay, PurchaseMonth, PurchaseYear, PurchaseHour;
    public bool IsEventActive;
    // Never set: the minute was left out when the record was made, and the server's reports expect 0.
    public int PurchaseMinute;
    public string? Market = "";
    public string? InstallSource = "";
    public int CurrentPlayerSessionLength;
    public int CurrentPlayerSessionCount;
    public int CurrentMatch3Retries;
    public string? CurrentAppVersion = "";

    /// <summary>
    /// How many records a profile keeps, the newest. The whole profile is written on every change of the wallet,
    /// so a history that only grew would make every save slower; the records dropped stay in the totals.
    /// </summary>
    public const int Kept = 100;
    const string DroppedCountVariable = "PurchasesNotKept";
    const string DroppedAmountVariable = "PurchaseAmountNotKept";

    public ProfilePurchaseData() { }

    /// <summary>Adds <paramref name="record"/> to the profile's history, dropping the oldest beyond <see cref="Kept"/>.</summary>
    public static void Add(PlayerProfileV3 profile, ProfilePurchaseData record)
    {
        var records = profile.ProfilePurchaseDatas ??= [];
        records.Add(record);
        if (records.Count <= Kept) return;
        var drop = records.Count - Kept;
        long amount = 0;
        for (var i = 0; i < drop; i++) amount += records[i]?.PricePayed ?? 0;
        var ints = profile.IntVariables ??= [];
        ints[DroppedCountVariable] = Dropped(profile) + drop;
        // In Toman an int holds more than any player spends; it stops at its largest rather than wrapping.
        ints[DroppedAmountVariable] = (int)Math.Min(int.MaxValue, DroppedAmount(profile) + amount);
        records.RemoveRange(0, drop);
    }

    /// <summary>Every purchase the profile has made, kept or not.</summary>
    public static int Count(PlayerProfileV3 profile) => (profile.ProfilePurchaseDatas?.Count ?? 0) + Dropped(profile);

    /// <summary>What every purchase the profile has made cost, in Toman, kept or not.</summary>
    public static long Amount(PlayerProfileV3 profile)
    {
        long amount = DroppedAmount(profile);
        if (profile.ProfilePurchaseDatas is { } records)
            foreach (var record in records)
                if (record is not null) amount += record.PricePayed;
        return amount;
    }

    static int Dropped(PlayerProfileV3 profile) =>
        profile.IntVariables is { } ints && ints.TryGetValue(DroppedCountVariable, out var n) ? n : 0;

    static long DroppedAmount(PlayerProfileV3 profile) =>
        profile.IntVariables is { } ints && ints.TryGetValue(DroppedAmountVariable, out var n) ? n : 0;

    public ProfilePurchaseData(DateTime date, string productId, uint pricePayed, PlayerProfileV3 profile,
        string purchaseId, bool isEventActive, int count)
    {
        PurchaseDate = date;
        Market = profile.StringVariables is { } texts && texts.TryGetValue(MarketVariable, out var market) ? market : DefaultMarket;
        PurchaseDay = date.Day;
        PurchaseHour = date.Hour;
        PurchaseMonth = date.Month;
        PurchaseYear = date.Year;
        PurchaseID = purchaseId;
        ProductID = productId;
        Match3Level = profile.State?.LastMatch3LevelWon ?? 0;
        PricePayed = pricePayed;
        ABGroup = profile.AbGroup;
        PurchaseNumber = count == -1 ? Count(profile) + 1 : count;
        profile.IntVariables ??= [];
        CurrentPlayerSessionCount = GetOrAdd(profile.IntVariables, Strings.TotalSessionCount);
        CurrentPlayerSessionLength = GetOrAdd(profile.IntVariables, Strings.TotalSessionsLengthMinute);
        profile.StringVariables ??= [];
        profile.StringVariables.TryAdd(Strings.InstallSource, "");
        InstallSource = profile.StringVariables[Strings.InstallSource];
        IsEventActive = isEventActive;
        CurrentMatch3Retries = GetOrAdd(profile.IntVariables, RetriesVariable);
        CurrentAppVersion = AppVersion;
    }

    static int GetOrAdd(Dictionary<string, int> ints, string key)
    {
        ints.TryAdd(key, 0);
        return ints[key];
    }

    /// <summary>Stamps the record with the server's time once it arrives; the minute stays 0.</summary>
    public void SetTime(DateTime time)
    {
        PurchaseDate = time;
        PurchaseDay = time.Day;
        PurchaseHour = time.Hour;
        PurchaseMonth = time.Month;
        PurchaseYear = time.Year;
        Vantor.Logger.EngineLog.Info("purchase time set to " + time.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
    }
}
