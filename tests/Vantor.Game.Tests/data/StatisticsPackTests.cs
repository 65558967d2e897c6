/*
 * Checks the figures ProfileDataPack derives from a profile, and the values a ProfilePurchaseData
 * takes from the profile it is made for. Each test fills a profile by hand, builds the object and
 * compares its fields with worked numbers. The constructor puts a manual clock set to Tehran time
 * into the static GameTime and Dispose takes it out again. Because that clock is shared by the
 * whole process, the class belongs to a collection, whose tests xUnit runs one after another.
 */
using Vantor.Data;
using Vantor.Engine;
using Vantor.HomeDesign.Utils;
using Vantor.Server;
using Vantor.Timers;

namespace Vantor.Game.Tests.Data;

[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public class StatisticsPackTests : IDisposable
{
    /// <summary>
    /// Tehran is three and a half hours ahead of UTC, so 22:00 on 5 March is 01:30 on 6 March
    /// there. Hour, minute and day all change, which makes a converted value easy to tell from an
    /// unconverted one.
    /// </summary>
    readonly ManualClocks _clocks = new(new DateTime(2025, 3, 5, 22, 0, 0, DateTimeKind.Utc), TimeZoneInfo.FindSystemTimeZoneById("Asia/Tehran"));

    public StatisticsPackTests() => GameTime.Clocks = _clocks;
    public void Dispose() => GameTime.ResetClocks();

    [Fact]
    public void The_summary_converts_only_the_join_time_and_adds_the_counters_it_copies()
    {
        using var folder = new ProfileFolder();
        var module = folder.Module();
        var p = module.Create();
        p.IntVariables!.Clear();
        p.TimeVariable![Strings.JoinTime] = new DateTime(2025, 3, 5, 22, 0, 0, DateTimeKind.Utc);
        p.TimeVariable[Strings.ServerJoinTime] = new DateTime(2025, 3, 5, 22, 0, 0, DateTimeKind.Utc);
        p.TimeVariable[Strings.ServerLastLoginTime] = new DateTime(2024, 3, 5, 14, 37, 0, DateTimeKind.Utc);
        // The null entry still counts as a purchase but adds no money, giving 3 purchases and
        // 5,000,000,000. That sum does not fit in 32 bits, so the total must be a long.
        p.ProfilePurchaseDatas = [new ProfilePurchaseData { PricePayed = 3_000_000_000 }, null, new ProfilePurchaseData { PricePayed = 2_000_000_000 }];
        p.ProfileLuxeryDatas = [new() { NumberLuxStarted = 0, Finished = true }, new() { NumberLuxStarted = 1, Finished = true }, new() { NumberLuxStarted = 2 }];
        p.Wallet!.SetValue(CurrencyName.Gem, 42);

        var pack = new ProfileDataPack(module, "ad-1");
        // The join time is read in local time, hour 1 on day 6, while the server join time holds
        // the same instant and keeps its UTC hour, 22.
        Assert.Equal((1, 6, 22), (pack.CreatedOnHour, pack.CreatedOnDay, pack.FirstServerOpenOnHour));
        Assert.Equal((37, 14, 5, 3, 2024), (pack.LastLoginServerMinute, pack.LastLoginHourServer, pack.LastLoginDayServer, pack.LastLoginMonthServer, pack.LastLoginYearServer));
        Assert.Equal((1, 30), (pack.LastLoginHour, pack.LastLoginMinute));
        Assert.Equal((3, 5_000_000_000L), (pack.TotalPurchaseCount, pack.TotalPurchaseAmount));
        // Started is the sum of the numbers, 0 + 1 + 2 = 3; finished counts the entries whose flag
        // is set, 2.
        Assert.Equal((3, 2), (pack.NumberLuxStarted, pack.NumberLuxFinished));
        // The dictionary was emptied at the start, so these 34 keys have been added since.
        Assert.Equal(34, p.IntVariables.Count);
        Assert.False(p.IntVariables.ContainsKey(Strings.ShopVisitsCount));
        Assert.Equal(("", ""), (pack.MarketName, pack.TrackerName));

        var json = PlainJson.Write(pack);
        Assert.StartsWith("{\"Id\":\"", json);
        Assert.Contains("\"Wallet\":{\"_currencyObjects\":[{\"_currencyName\":\"Coin\",\"_amount\":0},{\"_currencyName\":\"Gem\",\"_amount\":42}", json);
        Assert.Contains("\"HomeDesignLevelsFinished\":[]", json);
        // The odd spelling is the key as it appears in the JSON, so it must be matched letter for
        // letter.
        Assert.Contains("\"FurniturePlacedChomeount\":0,", json);
    }

    [Fact]
    public void A_purchase_record_numbers_itself_and_keeps_its_minute_at_zero()
    {
        var p = ProfileFolder.Playable();
        p.StringVariables!["MarketName"] = "Store";
        p.State!.LastMatch3LevelWon = 12;
        p.ProfilePurchaseDatas = [new(), new(), new(), new()];
        var record = new ProfilePurchaseData(new DateTime(2025, 3, 5, 21, 47, 0), "gems_50", 19000, p, "order-1", false, -1);
        // Four earlier purchases make this one number 5. The minute is 0 although the time given
        // is 21:47, and the market is not the MarketName value set above.
        Assert.Equal((5, 21, 0, "CafeBazaar", "", 12), (record.PurchaseNumber, record.PurchaseHour, record.PurchaseMinute, record.Market, record.InstallSource, record.Match3Level));
        // The indexer throws on a missing key, so this also requires that InstallSource is present
        // in the profile by now.
        Assert.Equal("", p.StringVariables["InstallSource"]);
        // The hour is taken as given: 18:17 UTC would be 21:47 in Tehran, yet 18 is stored, and
        // the minute stays 0 here too.
        record.SetTime(new DateTime(2025, 3, 5, 18, 17, 0, DateTimeKind.Utc));
        Assert.Equal((18, 0), (record.PurchaseHour, record.PurchaseMinute));
    }
}
