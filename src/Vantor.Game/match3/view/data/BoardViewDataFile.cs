using Newtonsoft.Json;
using Vantor.Core.BuiltIn;
using Vantor.Engine;
using Vantor.Logger;
using Vantor.Match3.BoardEditor;
using Vantor.Match3.Headless;

namespace Vantor.Match3.View;

/// <summary>
/// Reads the board-view data from its content file: the block kinds, the extra tiles, the names of the object
/// templates, the particle recipes and the effects. The tiles of the levels come from the level tile set, the
/// templates from the registered prefabs. Loaded once and kept as the built-in resource of its path.
/// </summary>
public static class BoardViewDataFile
{
    public const string ResourcePath = "Match3/StaticAssets/board-view-data";
    public const string ContentFile = "data/Match3/StaticAssets/board-view-data.json";

    /// <summary>The file's own shape.</summary>
    public sealed class Record
    {
        public List<string> tiles = [];
        public List<string> templates = [];
        public List<Block> blocks = [];
        public Dictionary<string, ParticleRecipe> recipes = [];
        public List<EffectData> effects = [];
    }

    public sealed class Block
    {
        public string type = "";
        public string? sprite;
        public string? nested;
        public List<string>? refuses;
    }

    /// <summary>The game's board-view data, read on first use.</summary>
    public static BoardViewData Load()
    {
        if (Resources.Load<BoardViewData>(ResourcePath) is { } loaded) return loaded;
        var data = Read(Path.Combine(ContentPaths.Root, ContentFile));
        Resources.Add(ResourcePath, data);
        return data;
    }

    public static BoardViewData Read(string file) => Build(Parse(File.ReadAllText(file)));

    public static Record Parse(string json) =>
        JsonConvert.DeserializeObject<Record>(json, new JsonSerializerSettings { MaxDepth = 16 })
        ?? throw new InvalidDataException("The board-view data is empty.");

    public static BoardViewData Build(Record record)
    {
        var data = new BoardViewData();
        var blocks = data.blockViewData.blockViewDatas;
        foreach (var entry in record.blocks)
            blocks.Add(new BlockViewData
            {
                blockType = ParseType(entry.type),
                sprite = entry.sprite ?? entry.type,
                restrictionType = ParseActions(entry.refuses),
            });
        for (int i = 0; i < record.blocks.Count; i++)
            if (record.blocks[i].nested is { } nested) blocks[i].nestedBlockType = data.blockViewData.Find(ParseType(nested));

        var layers = data.layerViewData;
        layers.allTiles.AddRange(LevelTileSet.Create(data));
        foreach (var name in record.tiles)
            if (layers.FindTile(name) == null) layers.allTiles.Add(new CellTile(name, name));

        ModuleViewFactory.EnsureRegistered();
        BoardTemplates.EnsureDefaults();
        foreach (var name in record.templates)
            if (BoardTemplates.Find(name) is { } template) layers.allTemplates.Add(template);

        layers.recipes = record.recipes;
        layers.effects = record.effects;
        // A broken effect rule hangs the board in the middle of a turn, with nothing to say why: say it now.
        foreach (var problem in EffectRules.Check(layers)) EngineLog.Error("Board view data: " + problem);
        return data;
    }

    /// <summary>"simple-red" is a simple block of colour red; "meter" a colourless meter.</summary>
    public static BlockType ParseType(string text)
    {
        var dash = text.LastIndexOf('-');
        if (dash > 0 && Enum.TryParse<BlockColor>(text[(dash + 1)..], ignoreCase: true, out var color) && color != BlockColor.None)
            return new BlockType(text[..dash], color);
        return new BlockType(text, BlockColor.None);
    }

    static ActionType ParseActions(List<string>? names)
    {
        ActionType actions = 0;
        foreach (var name in names ?? [])
            actions |= Enum.Parse<ActionType>(name, ignoreCase: false);
        return actions;
    }

    /// <summary>The block kinds of a fresh catalogue when no file is at hand (tests, tools).</summary>
    public static BoardViewData FromCatalogue() => BlockCatalogue.Create();
}
