/*
 * Pins down the check that asks whether level rewards can pay for a room's spots. The tests work
 * outwards: the shortfall sum on plain numbers, the picking of coin prices out of room JSON, then
 * a whole run over a temporary content folder. That last run copies two real levels, found through
 * the solution folder, and changes just the room's prices between a failing and a passing result.
 */
using Newtonsoft.Json.Linq;
using Vantor.Tools.Content;

namespace Vantor.Tools.Tests.Content;

public class CoinCheckTests
{
    // initial coins, rewards of levels 1.., tasks so far, their prices: whether the coins fall short.
    [Theory]
    [InlineData(100u, new uint[] { 100, 50, 50 }, 1, 100, false)]
    [InlineData(0u, new uint[] { 100, 50, 50 }, 1, 150, false)]   // a task may wait for two levels
    [InlineData(0u, new uint[] { 100, 50, 50 }, 1, 151, true)]    // but not for three
    [InlineData(100u, new uint[] { 100, 50 }, 3, 250, false)]     // the last room may use every level there is
    [InlineData(100u, new uint[] { 100, 50 }, 3, 251, true)]
    public void The_coins_of_two_levels_a_task_with_the_first_coins_pay_for_the_tasks(uint initial, uint[] rewards, int tasks, long prices, bool short_)
    {
        // A null result means the coins suffice. With no first coins and one task, two levels give
        // 100 + 50 = 150, so 150 passes and 151 does not. Three tasks would allow six levels, but
        // two exist, so the limit is 100 + 150 = 250.
        Assert.Equal(short_, CoinCheck.Shortfall(initial, rewards, tasks, prices) != null);
    }

    [Fact]
    public void Only_coin_prices_count_wherever_the_room_keeps_its_spots()
    {
        var room = JToken.Parse("""
            { "spots": [
                { "Info": "Sofa", "Price": 100 },
                { "Info": "Wall", "Price": 120, "CurrencyType": "Coin" },
                { "Info": "Lamp", "Price": 80, "CurrencyType": 0, "LuxuryPrice": 9 },
                { "Info": "Rug", "Price": 30, "CurrencyType": "Coupon" },
                { "Info": "Korsi", "Price": 40, "Currency": "Coupon" },
                { "Info": "Tree", "Price": 70, "Currency": "Coin" },
                { "group": { "Info": "Shelf", "Price": 60 } } ] }
            """);
        // Prices come back in document order. A spot with no currency counts as coins, both
        // property names and the number 0 are understood, and the coupon prices 30 and 40 drop
        // out.
        Assert.Equal([100L, 120, 80, 70, 60], CoinCheck.CoinPrices(room));
    }

    [Fact]
    public void A_room_dearer_than_the_levels_before_its_end_is_reported_on_its_file()
    {
        var root = Directory.CreateTempSubdirectory("coins-");
        try
        {
            var shipped = Path.Combine(FindRoot(), "content", "levels");
            var levels = Directory.CreateDirectory(Path.Combine(root.FullName, "content", "levels"));
            foreach (var name in (string[])["level_001.json", "level_002.json"])
                File.Copy(Path.Combine(shipped, name), Path.Combine(levels.FullName, name));
            var room = Directory.CreateDirectory(Path.Combine(root.FullName, "content", "rooms", "Hall"));
            File.WriteAllText(Path.Combine(room.FullName, CoinCheck.RoomFile), """{ "spots": [ { "Price": 100 }, { "Price": 5000 } ] }""");
            var layout = new ContentLayout(root.FullName);
            List<ContentProblem> problems = [];
            new CoinCheck().Run(layout, problems);
            Assert.Equal("rooms/Hall/room.json", Assert.Single(problems).File);

            File.WriteAllText(Path.Combine(room.FullName, CoinCheck.RoomFile), """{ "spots": [ { "Price": 100 } ] }""");
            // The list belongs to the caller, so the first run's problem must go before the second
            // result is judged.
            problems.Clear();
            new CoinCheck().Run(layout, problems);
            Assert.Empty(problems);
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    static string FindRoot()
    {
        // Climbs from the test binaries; above the drive's root Parent is null, which ends the
        // loop in the exception.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Plinthora.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("the repository root");
    }
}
