/*
 * Turns a BoardData into indented JSON text and back. Write and Read mirror each other through
 * string keys and the text form of block kinds, so a key or name changed in one must change in the
 * other. Read resolves block kinds and goals against the catalogue it is given, both by way of
 * FindKind, and leaves cells and sofas in their encoded form. The small helpers at the end decide
 * whether a missing or mistyped value becomes a default or an error. ReadFolder applies Read to a
 * whole directory, and no state is kept between calls.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vantor.Match3.Cells;

namespace Vantor.Match3.LevelData;

/// <summary>
/// A level record as a file of its own: the record's fields by name, block kinds and goals by the names of their
/// view data, the MessagePack copies as base64. Goals that name a block kind count blocks; any other goal counts
/// the modules of the tile of that name.
/// </summary>
public static class LevelFile
{
    /// <summary>
    /// The deepest nesting Write produces is 4: root, lockQuestPairs, a pair, its position. The
    /// cell and sofa JSON are stored as plain strings, so their own nesting does not count towards
    /// this limit; the reader throws beyond it.
    /// </summary>
    const int MaxDepth = 16;

    /// <summary>
    /// Only the encoded cells and sofas are written, so BoardData.Serialize has to run first or
    /// edits to the live cells and sofaList are missing from the text. The level's name is not
    /// written either; Read gets it from its caller.
    /// </summary>
    public static string Write(BoardData level)
    {
        var goals = new JArray();
        foreach (var goal in level.questData?.questDatas ?? [])
        {
            var entry = new JObject { ["name"] = goal.QuestName, ["count"] = goal.count };
            // The key is left out at zero, which reads back the same because Int gives 0 for a
            // missing key.
            if (goal is BlockQuestView { MaxCount: > 0 } block) entry["maxCount"] = block.MaxCount;
            goals.Add(entry);
        }
        var kinds = new JArray();
        foreach (var kind in level.blockTypes ?? []) kinds.Add(kind.blockType.ToString());
        var pairs = new JArray();
        foreach (var pair in level.lockQuestPairs)
            pairs.Add(new JObject
            {
                ["count"] = pair.count,
                ["position"] = new JObject { ["x"] = pair.position.x, ["y"] = pair.position.y },
                ["color"] = (int)pair.color,
            });
        // Null lists and byte arrays are written as JSON null, and Read turns them back into null,
        // so "no list" and "empty list" stay distinct for booster hosts and tutorials. A null
        // questData is the exception: it is written as an object with no goals and 0 moves, since
        // Read insists on that object.
        var root = new JObject
        {
            ["index"] = level.index,
            ["blockTypes"] = kinds,
            ["height"] = level.height,
            ["width"] = level.width,
            ["boardOffset"] = new JObject { ["x"] = level.boardOffset.x, ["y"] = level.boardOffset.y },
            ["questData"] = new JObject { ["questDatas"] = goals, ["totalMoves"] = level.questData?.totalMoves ?? 0 },
            ["cellsData"] = Base64(level.cellsData),
            ["cellDataJson"] = level.cellDataJson,
            ["sofaData"] = Base64(level.sofaData),
            ["sofaDataJson"] = level.sofaDataJson,
            ["boosterHostCells"] = level.boosterHostCells == null ? null : new JArray(level.boosterHostCells),
            ["reward"] = level.reward,
            ["hasBooster"] = level.hasBooster,
            ["isHardLevel"] = level.isHardLevel,
            ["useInRandomLevels"] = level.useInRandomLevels,
            ["criticalSessionCount"] = level.criticalSessionCount,
            ["criticalFinalMoves"] = level.criticalFinalMoves,
            ["PreGameRainbow"] = level.PreGameRainbow,
            ["PreGameStar"] = level.PreGameStar,
            ["PreGameBlaster"] = level.PreGameBlaster,
            ["PreGameJumbo"] = level.PreGameJumbo,
            ["Hammer"] = level.Hammer,
            ["InGameRainbow"] = level.InGameRainbow,
            ["InGameBlaster"] = level.InGameBlaster,
            ["boardTutorialPrefabs"] = level.boardTutorialPrefabs == null ? null : new JArray(level.boardTutorialPrefabs),
            ["lockQuestPairs"] = pairs,
        };
        return root.ToString(Formatting.Indented) + "\n";
    }

    /// <summary>Reads a level file; the cells stay stored until <see cref="BoardData.Deserialize"/>.</summary>
    public static BoardData Read(string name, string text, BoardViewData catalogue)
    {
        // Bad JSON, an unknown block kind, a failed cast and broken base64 all leave here as a
        // LevelDataException that carries the level's name, so callers have one type to catch.
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { MaxDepth = MaxDepth };
            var root = JObject.Load(reader);
            var level = new BoardData { name = name };
            level.index = Int(root, "index");
            level.width = Int(root, "width");
            level.height = Int(root, "height");
            if (root["boardOffset"] is JObject offset) level.boardOffset = new Point(Int(offset, "x"), Int(offset, "y"));
            List<BlockViewData> kinds = [];
            foreach (var kind in Array(root, "blockTypes")) kinds.Add(Kind(catalogue, (string?)kind));
            level.blockTypes = [.. kinds];
            // Unlike boardOffset, which keeps its default when absent, a level without this object
            // is refused. An absent goal list inside it just means no goals.
            var quest = root["questData"] as JObject ?? throw new InvalidDataException("it has no \"questData\"");
            level.questData = new PuzzleQuestData { totalMoves = Int(quest, "totalMoves") };
            foreach (var goal in Array(quest, "questDatas"))
                level.questData.questDatas.Add(Goal(catalogue, goal as JObject ?? throw new InvalidDataException("a goal is not an object")));
            // Nothing is decoded here, so a cell count that disagrees with width and height only
            // shows up in BoardData.Deserialize.
            level.cellsData = Bytes(root, "cellsData");
            level.cellDataJson = (string?)root["cellDataJson"];
            level.sofaData = Bytes(root, "sofaData");
            level.sofaDataJson = (string?)root["sofaDataJson"];
            if (root["boosterHostCells"] is JArray hosts)
            {
                level.boosterHostCells = [];
                foreach (var host in hosts) level.boosterHostCells.Add((int)host);
            }
            level.reward = (uint?)root["reward"] ?? 0;
            level.hasBooster = Flag(root, "hasBooster", false);
            level.isHardLevel = Flag(root, "isHardLevel", false);
            level.useInRandomLevels = Flag(root, "useInRandomLevels", false);
            level.criticalSessionCount = Int(root, "criticalSessionCount");
            level.criticalFinalMoves = Int(root, "criticalFinalMoves");
            // These switches default to true when absent, matching the field initialisers in
            // BoardData; the flags above default to false.
            level.PreGameRainbow = Flag(root, "PreGameRainbow", true);
            level.PreGameStar = Flag(root, "PreGameStar", true);
            level.PreGameBlaster = Flag(root, "PreGameBlaster", true);
            level.PreGameJumbo = Flag(root, "PreGameJumbo", true);
            level.Hammer = Flag(root, "Hammer", true);
            level.InGameRainbow = Flag(root, "InGameRainbow", true);
            level.InGameBlaster = Flag(root, "InGameBlaster", true);
            if (root["boardTutorialPrefabs"] is JArray tutorials)
            {
                level.boardTutorialPrefabs = [];
                foreach (var tutorial in tutorials) level.boardTutorialPrefabs.Add((string?)tutorial ?? "");
            }
            foreach (var pair in Array(root, "lockQuestPairs"))
            {
                var position = pair["position"] as JObject ?? throw new InvalidDataException("a lock-quest pair has no position");
                // The checked cast makes a colour outside 0 to 255 fail; unchecked, 256 would
                // silently become 0.
                level.lockQuestPairs.Add(new LockQuestPair
                {
                    count = Int(pair, "count"),
                    position = new Point(Int(position, "x"), Int(position, "y")),
                    color = (BlockColor)checked((byte)Int(pair, "color")),
                });
            }
            return level;
        }
        catch (Exception e) when (e is not LevelDataException)
        {
            throw new LevelDataException(name, e);
        }
    }

    /// <summary>Reads every level file of a folder, in name order.</summary>
    public static List<BoardData> ReadFolder(string folder, BoardViewData catalogue)
    {
        var files = Directory.GetFiles(folder, "*.json");
        // Directory.GetFiles promises no order, so sorting makes it repeatable. Ordinal order
        // compares characters, not numbers: level10 comes before level2. The System prefix is
        // needed because this class's own Array method hides the type name.
        System.Array.Sort(files, StringComparer.Ordinal);
        List<BoardData> levels = [];
        // One unreadable level throws and ends the whole load; no partial list is returned.
        foreach (var file in files) levels.Add(Read(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file), catalogue));
        return levels;
    }

    /// <summary>The view data of a block kind by its text form, such as simple-red.</summary>
    public static BlockViewData? FindKind(BoardViewData catalogue, string name)
    {
        // The match is exact and case-sensitive, and the first entry wins if two share a text
        // form.
        foreach (var entry in catalogue.blockViewData.blockViewDatas)
            if (entry.blockType.ToString() == name) return entry;
        return null;
    }

    /// <summary>
    /// A null or unknown name throws here, whereas Goal accepts a name that is no block kind.
    /// </summary>
    static BlockViewData Kind(BoardViewData catalogue, string? name) =>
        FindKind(catalogue, name ?? "") ?? throw new InvalidDataException("no block kind is named \"" + name + "\"");

    static QuestViewData Goal(BoardViewData catalogue, JObject goal)
    {
        var name = (string?)goal["name"] ?? throw new InvalidDataException("a goal has no name");
        var kind = FindKind(catalogue, name);
        // The catalogue alone decides the goal's type: a name that matches no block kind, even a
        // misspelt one, becomes a NamedQuestView without an error, and its maxCount is not read.
        QuestViewData made = kind == null ? new NamedQuestView(name) : new BlockQuestView { blockViewData = kind, MaxCount = Int(goal, "maxCount") };
        made.count = Int(goal, "count");
        return made;
    }

    /// <summary>
    /// A missing key yields a C# null and an explicit JSON null yields a token of type Null, so
    /// both need a case to count as an empty list.
    /// </summary>
    static JArray Array(JObject o, string key) => o[key] switch
    {
        null or { Type: JTokenType.Null } => [],
        JArray a => a,
        _ => throw new InvalidDataException("\"" + key + "\" is not a list"),
    };

    /// <summary>
    /// Only a missing key gives 0. For example, 9 reads as 9, while "9", 9.0 and an explicit null
    /// throw, and an integer too large for int fails in the cast.
    /// </summary>
    static int Int(JToken o, string key) => o[key] is { Type: JTokenType.Integer } v ? (int)v : o[key] is null ? 0
        : throw new InvalidDataException("\"" + key + "\" is not a whole number");

    /// <summary>
    /// More lenient than Int: a value that is not a JSON boolean, such as "true" in quotes or 1, is
    /// ignored and the default is used.
    /// </summary>
    static bool Flag(JObject o, string key, bool absent) => o[key] is { Type: JTokenType.Boolean } v ? (bool)v : absent;

    static string? Base64(byte[]? bytes) => bytes == null ? null : Convert.ToBase64String(bytes);

    /// <summary>
    /// A missing key or JSON null gives null, the counterpart of Base64; text that is not valid
    /// base64 throws.
    /// </summary>
    static byte[]? Bytes(JObject o, string key) => (string?)o[key] is { } text ? Convert.FromBase64String(text) : null;
}
