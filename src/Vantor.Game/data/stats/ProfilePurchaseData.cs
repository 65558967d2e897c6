/*
 * Captures a purchase together with the player's state at that moment. The full constructor takes
 * the purchase details from its arguments and the rest from the profile, adding any missing
 * session, retry and install-source entries to that profile as it reads them. SetTime can later
 * replace the date and its parts, leaving the other fields as they were.
 */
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

    public ProfilePurchaseData() { }

    /// <summary>
    /// Does not add the record to the profile's purchase list; that is left to the caller. The
    /// profile must not be null.
    /// </summary>
    public ProfilePurchaseData(DateTime date, string productId, uint pricePayed, PlayerProfileV3 profile,
        string purchaseId, bool isEventActive, int count)
    {
        PurchaseDate = date;
        // The default covers a missing table or key only; a key present with an empty text keeps
        // that text.
        Market = profile.StringVariables is { } texts && texts.TryGetValue(MarketVariable, out var market) ? market : DefaultMarket;
        PurchaseDay = date.Day;
        PurchaseHour = date.Hour;
        PurchaseMonth = date.Month;
        PurchaseYear = date.Year;
        PurchaseID = purchaseId;
        ProductID = productId;
        // The last level won, without the one that ProfileDataPack adds for its current level.
        Match3Level = profile.State?.LastMatch3LevelWon ?? 0;
        PricePayed = pricePayed;
        ABGroup = profile.AbGroup;
        // A count of -1 asks for the next number, so build the record before adding it to the
        // list: with 4 stored it gets 5. Any other count, 0 included, is used as given.
        PurchaseNumber = count == -1 ? (profile.ProfilePurchaseDatas?.Count ?? 0) + 1 : count;
        profile.IntVariables ??= [];
        CurrentPlayerSessionCount = GetOrAdd(profile.IntVariables, Strings.TotalSessionCount);
        CurrentPlayerSessionLength = GetOrAdd(profile.IntVariables, Strings.TotalSessionsLengthMinute);
        profile.StringVariables ??= [];
        // Adds an empty text first so that the indexer below cannot throw on a missing key.
        profile.StringVariables.TryAdd(Strings.InstallSource, "");
        InstallSource = profile.StringVariables[Strings.InstallSource];
        IsEventActive = isEventActive;
        CurrentMatch3Retries = GetOrAdd(profile.IntVariables, RetriesVariable);
        CurrentAppVersion = AppVersion;
    }

    /// <summary>
    /// Reads a counter and stores 0 in the profile when it is missing.
    /// </summary>
    static int GetOrAdd(Dictionary<string, int> ints, string key)
    {
        ints.TryAdd(key, 0);
        return ints[key];
    }

    /// <summary>Stamps the record with the server's time once it arrives; the minute stays 0.</summary>
    public void SetTime(DateTime time)
    {
        // The date and its parts are separate fields and have to change together. The time is used
        // as passed, without zone conversion.
        PurchaseDate = time;
        PurchaseDay = time.Day;
        PurchaseHour = time.Hour;
        PurchaseMonth = time.Month;
        PurchaseYear = time.Year;
        Vantor.Logger.EngineLog.Info("purchase time set to " + time.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
    }
}
