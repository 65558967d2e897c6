using Newtonsoft.Json.Linq;
using Vantor.Data;
using Vantor.Match3.Headless;
using Vantor.Match3.LevelData;

namespace Vantor.Tools.Content;

/// <summary>
/// The economy closes: career levels cannot be replayed, so the first coins and the base rewards alone must pay
/// for every coin-priced task. A room's tasks are bought at about one for each one or two levels, so by the end of
/// each room (rooms in their stage order) the coins of the first two levels a task so far, with the initial
/// coins, must cover the prices of every task so far. Bonus coins for moves left are not counted: a player who
/// wins on the last move earns none.
/// </summary>
public sealed class CoinCheck : IContentCheck
{
    public const string RoomsFolder = "rooms";
    public const string RoomFile = "room.json";
    public const string GameDataFile = "data/GameSetting/GameData_Default.json";
    public const string StagesFolder = "data/HomeLevelData";
    const int LevelsPerTask = 2;

    public void Run(ContentLayout layout, List<ContentProblem> problems)
    {
        var rooms = Path.Combine(layout.ContentRoot, RoomsFolder);
        var levels = Path.Combine(layout.ContentRoot, ContentBuilder.LevelsFolder);
        if (!Directory.Exists(rooms) || !Directory.Exists(levels)) return;
        List<uint> rewards;
        try { rewards = Rewards(levels); }
        catch (LevelDataException) { return; } // the level check reports it
        var initial = InitialCoins(layout);
        int tasks = 0;
        long prices = 0;
        foreach (var room in RoomOrder(layout, rooms))
        {
            var file = Path.Combine(rooms, room, RoomFile);
            JToken tree;
            try { tree = JToken.Parse(File.ReadAllText(file)); }
            catch (Newtonsoft.Json.JsonException e)
            {
                problems.Add(new(layout.Relative(file), e.Message));
                continue;
            }
            foreach (var price in CoinPrices(tree))
            {
                tasks++;
                prices += price;
            }
            var reason = Shortfall(initial, rewards, tasks, prices);
            if (reason != null) problems.Add(new(layout.Relative(file), reason));
        }
    }

    /// <summary>Why the coins do not reach the prices of the first <paramref name="tasks"/> tasks, or null when they do.</summary>
    public static string? Shortfall(uint initialCoins, IReadOnlyList<uint> rewards, int tasks, long prices)
    {
        int levels = Math.Min(rewards.Count, tasks * LevelsPerTask);
        long coins = initialCoins;
        for (int i = 0; i < levels; i++) coins += rewards[i];
        if (coins >= prices) return null;
        return levels < tasks * LevelsPerTask
            ? $"its {tasks} tasks so far cost {prices} coins, and all {levels} career levels with the first coins pay {coins}"
            : $"its {tasks} tasks so far cost {prices} coins, and the first coins with the rewards of levels 1 to {levels} pay {coins}";
    }

    /// <summary>The base rewards of the career levels, by index from 1.</summary>
    public static List<uint> Rewards(string folder)
    {
        var levels = LevelFile.ReadFolder(folder, BlockCatalogue.Create());
        levels.Sort((a, b) => a.index.CompareTo(b.index));
        List<uint> rewards = [];
        foreach (var level in levels) rewards.Add(level.reward);
        return rewards;
    }

    /// <summary>The coin prices of a room's tasks: every object with a whole-number "Price" whose "CurrencyType" (or "Currency") is coins or absent.</summary>
    public static List<long> CoinPrices(JToken tree)
    {
        List<long> found = [];
        IEnumerable<JToken> all = tree is JContainer container ? container.DescendantsAndSelf() : [tree];
        foreach (var token in all)
        {
            if (token is not JObject o || o["Price"] is not { Type: JTokenType.Integer } price) continue;
            // Rooms name it "Currency", older records "CurrencyType": a Coupon-priced challenge task costs no coins.
            if ((o["CurrencyType"] ?? o["Currency"]) is { } currency && !IsCoin(currency)) continue;
            found.Add((long)price);
        }
        return found;
    }

    static bool IsCoin(JToken currency) => currency.Type switch
    {
        JTokenType.Integer => (int)currency == (int)CurrencyName.Coin,
        JTokenType.String => (string?)currency == nameof(CurrencyName.Coin),
        _ => false,
    };

    static uint InitialCoins(ContentLayout layout)
    {
        var file = layout.Full(GameDataFile);
        if (!File.Exists(file)) return 0;
        try { return (uint?)JObject.Parse(File.ReadAllText(file))["InitialCoins"] ?? 0; }
        catch (Newtonsoft.Json.JsonException) { return 0; }
    }

    // Rooms in the order of their stage records' StageIndex; rooms with no record follow, by name.
    static List<string> RoomOrder(ContentLayout layout, string rooms)
    {
        Dictionary<string, int> order = [];
        var stages = layout.Full(StagesFolder);
        if (Directory.Exists(stages))
            foreach (var file in Directory.GetFiles(stages, "*.json"))
            {
                try
                {
                    var stage = JObject.Parse(File.ReadAllText(file));
                    if ((string?)stage["Title"] is { } title && stage["StageIndex"] is { Type: JTokenType.Integer } index) order[title] = (int)index;
                }
                catch (Newtonsoft.Json.JsonException) { }
            }
        List<string> names = [];
        foreach (var dir in Directory.GetDirectories(rooms))
            if (File.Exists(Path.Combine(dir, RoomFile))) names.Add(Path.GetFileName(dir));
        names.Sort((a, b) =>
        {
            int ia = order.GetValueOrDefault(a, int.MaxValue), ib = order.GetValueOrDefault(b, int.MaxValue);
            return ia != ib ? ia.CompareTo(ib) : string.CompareOrdinal(a, b);
        });
        return names;
    }
}
