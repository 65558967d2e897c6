/*
 * Builds a LuxurySourceData from the JSON definition in one pass, loading each named level through
 * LevelFile as it goes. The helpers Array, Int and Earning check the shape of each value when it
 * is taken and throw on a mismatch, so Read returns a complete definition or none. Ranges,
 * overlaps and duplicates pass through unchecked: LuxurySourceData.Problems looks for those in the
 * result.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vantor.Data;
using Vantor.Match3;
using Vantor.Match3.LevelData;
using Vantor.Meta.Shop;

namespace Vantor.Meta.Luxury;

/// <summary>
/// Reads the luxury challenge from its folder: <c>luxury.json</c> names the sets and their level files, which
/// are level records like the career's but kept apart from them, since their numbers would collide.
/// </summary>
public static class LuxurySourceFile
{
    public const string Folder = "luxury";
    public const string DefinitionFile = "luxury.json";
    const int MaxDepth = 16;

    /// <summary>Reads the definition and every level it names; a missing or broken file is an error naming it.</summary>
    public static LuxurySourceData Read(string folder, BoardViewData catalogue)
    {
        var path = Path.Combine(folder, DefinitionFile);
        JObject root;
        // A missing file raises an IOException and nesting beyond MaxDepth a JsonException, so
        // both leave here as the same error type that the checks below throw.
        try
        {
            using var reader = new JsonTextReader(new StringReader(File.ReadAllText(path))) { MaxDepth = MaxDepth };
            root = JObject.Load(reader);
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            throw new InvalidDataException($"{DefinitionFile}: {e.Message}", e);
        }
        var data = new LuxurySourceData();
        // The cast accepts numbers outside the week: 9 is stored as it stands, and Problems
        // reports it.
        foreach (var day in Array(root, "ActiveDaysOfTheWeek")) data.ActiveDaysOfTheWeek.Add((DayOfWeek)Int(day));
        foreach (var entry in Array(root, "LevelSets"))
        {
            if (entry is not JObject set) throw new InvalidDataException($"{DefinitionFile}: a level set is not an object");
            var levelSet = new Match3LevelSet
            {
                LevelSetIndex = Int(set["LevelSetIndex"]),
                MinLevel = Int(set["MinLevel"]),
                MaxLevel = Int(set["MaxLevel"]),
            };
            List<BoardData> levels = [];
            foreach (var name in Array(set, "SelectedLevels"))
            {
                var relative = (string?)name ?? throw new InvalidDataException($"{DefinitionFile}: a level name is not a text");
                var file = Path.Combine(folder, relative + ".json");
                if (!File.Exists(file)) throw new InvalidDataException($"{DefinitionFile}: the level {relative} has no file");
                // A name may include a subfolder: "a/b" is read from a/b.json, but only "b" is
                // handed on as the level's name.
                levels.Add(LevelFile.Read(Path.GetFileName(relative), File.ReadAllText(file), catalogue));
            }
            levelSet.SelectedLevels = [.. levels];
            foreach (var reward in Array(set, "RewardsList"))
                levelSet.RewardsList.Add(new LuxurySourceReward { levelIndex = Int(reward["levelIndex"]), prizeEarning = Earning(reward["prizeEarning"]) });
            data.LevelSets.Add(levelSet);
        }
        return data;
    }

    /// <summary>
    /// A missing or non-object earning gives null, which LuxurySeries.PrizeAt turns into a prize of
    /// 0.
    /// </summary>
    static ProductEarning? Earning(JToken? token)
    {
        if (token is not JObject earning) return null;
        var name = (string?)earning["Currency"];
        // TryParse also accepts digits, so "999" would parse; IsDefined refuses a value that the
        // enum does not have.
        if (!Enum.TryParse<CurrencyName>(name, out var currency) || !Enum.IsDefined(currency))
            throw new InvalidDataException($"{DefinitionFile}: no currency is named '{name}'");
        // The checked cast throws on a negative amount; unchecked, -1 would become 4294967295.
        return new ProductEarning { Currency = currency, Amount = checked((uint)Int(earning["Amount"])) };
    }

    /// <summary>
    /// An absent key fails like a wrong type, so an empty list has to be written out as [].
    /// </summary>
    static JArray Array(JToken root, string key) =>
        root[key] as JArray ?? throw new InvalidDataException($"{DefinitionFile}: \"{key}\" is not a list");

    /// <summary>
    /// The type test comes before the cast because the cast alone would also convert 3.0 or "3".
    /// </summary>
    static int Int(JToken? token) =>
        token is { Type: JTokenType.Integer } ? (int)token : throw new InvalidDataException($"{DefinitionFile}: {token?.Path ?? "a value"} is not a whole number");
}
