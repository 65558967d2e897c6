/*
 * Gathers the names the board asks for and looks each one up in the content that must supply it.
 * Run first reads the board-view data, since the later steps depend on it, then tests tiles,
 * blocks and particle recipes against the two atlases. Next it starts sets of effects and clips
 * from the fixed lists, and Named adds to them, and to a set of layers, what each level from
 * Levels needs. Only when the levels are done are the sets compared with the registered effects,
 * the templates and the clip list. Problems go into the caller's list, so one run can report many.
 */
using Vantor.Engine;
using Vantor.Match3;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.LevelData;
using Vantor.Match3.View;

namespace Vantor.Tools.Content;

/// <summary>
/// Everything the board draws or plays by name is there: the board-view data reads and keeps the effect rules; each
/// object layer a level uses has its template; each tile, block and particle has its picture; each effect the board
/// code or a level names is in the effect list; each board sound is in the clip list. At run time most such slips
/// are silent, or hang the board.
/// </summary>
public sealed class BoardContentCheck : IContentCheck
{
    /// <summary>The effects the board's code plays by a fixed id.</summary>
    public static readonly string[] FixedEffects =
    [
        "collect", "collect-counter", "move-warning", "bucket-spawner", "bucket-impact", "bucket-active",
        "jumbo", "plant-animation", "meter-move", "cannon-fire-animation", "cannon-ball", "reshuffle", "finger-booster-board-effect",
        "hammer", "horizontal", "vertical", "cross", "star-start", "star-trail", "star-end", "trail", "clear-candle",
        "chain-unlock", "iron", "parquet",
    ];

    /// <summary>The sounds the board's code plays by a fixed name.</summary>
    public static readonly string[] BoardClips =
    [
        "Switch", "WrongSwitch", "Match_chrom_1", "Match_chrom_2", "Match_chrom_3", "Match_chrom_4", "Match_chrom_5",
        "Match_chrom_6", "Match_chrom_7", "parquet", "bucket-fill", "bucket-active", "bucket-splash-onboard", "candle-clear",
        "meter-sfx", "CannonFire", "WallBreak", "WallDestroy", "BoosterApear", "StarApear", "RainbowAppear",
        "LaiserBusterAction", "StarBusterAction", "RainbowAction", "Hammer", "Reshuffle", "5MovesLeft", "BoardStart",
        "candle-on", "PaperBox", "JumboBlockExplotion", "nalbaki_explosion", "chain-break", "chain-lock-break", "ReleaseSofa",
    ];

    // Tiles that are never drawn, so need no picture.
    static readonly string[] Undrawn = ["spawner", "invisible-blocker", "meter-source", "lock-quest"];

    /// <summary>
    /// Adds problems under the file to be mended: most go to the board-view data file, a tile that
    /// a level draws but the data lacks goes to that level, and a missing sound goes to the clip
    /// list.
    /// </summary>
    public void Run(ContentLayout layout, List<ContentProblem> problems)
    {
        var file = Path.Combine(layout.ContentRoot, BoardViewDataFile.ContentFile);
        if (!File.Exists(file))
        {
            // A content folder without levels or board data has nothing for this check to hold.
            if (!Directory.Exists(Path.Combine(layout.ContentRoot, ContentBuilder.LevelsFolder))) return;
            problems.Add(new(BoardViewDataFile.ContentFile, "missing"));
            return;
        }
        BoardViewDataFile.Record record;
        BoardViewData data;
        try
        {
            // The record is kept beside the data built from it because its list of template names
            // is compared with what was really registered. If either step fails, the check ends,
            // since the later lookups need the data.
            record = BoardViewDataFile.Parse(File.ReadAllText(file));
            data = BoardViewDataFile.Build(record);
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or InvalidDataException or ArgumentException)
        {
            problems.Add(new(BoardViewDataFile.ContentFile, "does not read: " + e.Message));
            return;
        }
        void Report(string reason) => problems.Add(new(BoardViewDataFile.ContentFile, reason));

        foreach (var rule in EffectRules.Check(data.layerViewData)) Report(rule);
        // A name the file lists must also resolve through FindTemplate, whether or not a level
        // uses it.
        foreach (var name in record.templates)
            if (data.layerViewData.FindTemplate(name) == null) Report($"no object template named {name} is registered");

        // Atlas reports its own failure and returns null, so an atlas that does not load gives one
        // problem rather than one for each picture in it.
        var board = Atlas(layout, BoardSprites.BoardAtlas, Report);
        var effects = Atlas(layout, BoardSprites.EffectAtlas, Report);
        if (board != null)
        {
            // Two kinds of tile need no picture: those named in Undrawn, and scene object tiles,
            // which are not looked up in the atlas. A new tile that is never drawn must be added
            // to Undrawn or it is reported here.
            foreach (var tile in data.layerViewData.allTiles)
                if (Array.IndexOf(Undrawn, tile.Name) < 0 && tile is not Vantor.Match3.BoardEditor.SceneObjectTile && !board.Contains(tile.Name))
                    Report($"tile {tile.Name} has no picture in atlas {BoardSprites.BoardAtlas}");
            foreach (var block in data.blockViewData.blockViewDatas)
                if (block.sprite is { } sprite && !board.Contains(sprite))
                    Report($"block {block.blockType} has no picture {sprite} in atlas {BoardSprites.BoardAtlas}");
        }
        // A recipe whose sprite is null names no picture and passes.
        if (effects != null)
            foreach (var (name, recipe) in data.layerViewData.recipes)
                if (recipe.sprite is { } sprite && !effects.Contains(sprite))
                    Report($"particle recipe {name} has no picture {sprite} in atlas {BoardSprites.EffectAtlas}");

        // These sets are fresh copies, so adding the levels' names leaves the static lists as they
        // are. Being sets, they report a missing effect once even if many levels use it.
        HashSet<string> needed = [.. FixedEffects];
        HashSet<string> clips = [.. BoardClips];
        HashSet<string> layers = [];
        // This loop must finish before the lookups below, because Named fills the three sets they
        // read.
        foreach (var (relative, level) in Levels(layout, data, problems))
            Named(level, data, needed, clips, layers, reason => problems.Add(new(relative, reason)));
        foreach (var id in needed)
            if (data.layerViewData.FindEffect(id) == null) Report($"no effect {id}, which the board plays");
        foreach (var layer in layers)
            if (data.layerViewData.FindTemplate(layer) == null) Report($"no object template for layer {layer}, which a level draws");

        var listFile = Path.Combine(layout.ContentRoot, "data", "AudioPlayer.json");
        // Without a clip list the sounds are not checked, and its absence is not reported here.
        if (File.Exists(listFile))
        {
            HashSet<string> listed = [];
            foreach (var entry in Sound.ClipList.Read(File.ReadAllText(listFile))) listed.Add(entry.ClipName);
            foreach (var clip in clips)
                if (!listed.Contains(clip)) problems.Add(new("data/AudioPlayer.json", $"no clip {clip}, which the board plays"));
        }
    }

    /// <summary>
    /// Loads an atlas through the engine's own loader. The listed exceptions become one reported
    /// problem and a null result; any other exception ends the check.
    /// </summary>
    static Atlas? Atlas(ContentLayout layout, string name, Action<string> report)
    {
        try
        {
            return Atlases.Load(layout.ContentRoot, name);
        }
        catch (Exception e) when (e is IOException or ContentException or UnauthorizedAccessException or FormatException)
        {
            report($"atlas {name} does not load: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Reads the levels directly inside content/levels in ordinal order, so problems come out in
    /// the same order on each run. The board-view data must be built first because LevelFile.Read
    /// takes it.
    /// </summary>
    static List<(string, BoardData)> Levels(ContentLayout layout, BoardViewData data, List<ContentProblem> problems)
    {
        List<(string, BoardData)> levels = [];
        var folder = Path.Combine(layout.ContentRoot, ContentBuilder.LevelsFolder);
        if (!Directory.Exists(folder)) return levels;
        var files = Directory.GetFiles(folder, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            try
            {
                var level = LevelFile.Read(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file), data);
                // A level joins the list only after this succeeds, so one that throws
                // LevelDataException here is left out just like one that does not parse.
                level.Deserialize(false);
                levels.Add((layout.Relative(file), level));
            }
            catch (LevelDataException)
            {
                // The level check reports a level that does not read.
            }
        }
        return levels;
    }

    /// <summary>What one level names: the views of its modules, its block kinds' effects, its obstacles' effects and sounds.</summary>
    static void Named(BoardData level, BoardViewData data, HashSet<string> effects, HashSet<string> clips, HashSet<string> layers, Action<string> report)
    {
        // A level without block types, or without cells further down, counts as having none.
        foreach (var kind in level.blockTypes ?? [])
        {
            var type = kind.blockType;
            // Effect ids are made from the block type's text form. A Simple type needs both its
            // "-jumbo" and its "rainbow-" effect, a Box type only the "rainbow-" one, and other
            // types add nothing here.
            if (type.id == BlockIDs.Simple) effects.Add(type + "-jumbo");
            if (type.id is BlockIDs.Simple or BlockIDs.Box) effects.Add("rainbow-" + type);
        }
        foreach (var pair in level.lockQuestPairs)
        {
            // The ids use the colour in lower case: a colour that prints as Red needs
            // "impact-lockQuest-red" and "clear-lockQuest-red".
            var colour = pair.color.ToString().ToLowerInvariant();
            effects.Add("impact-lockQuest-" + colour);
            effects.Add("clear-lockQuest-" + colour);
        }
        foreach (var cell in level.cells ?? [])
            foreach (var module in cell.GetModules())
            {
                // The first pattern covers both module types before the && applies, so the
                // exceptions count for either one. Modules that pass need an effect named after
                // their id, and a clip of the same name unless they are a BucketModule.
                if (module is RestrictionModule or IronWallModule && module is not (CandleModule or LockModule or LockQuestModule or InvisibleBlocker))
                {
                    // One trailing digit is dropped, so "wall1" and "wall2" share the effect and
                    // sound "wall", while "wall12" would become "wall1".
                    var stem = Stem(module.id);
                    effects.Add(stem);
                    if (module is not BucketModule) clips.Add(stem);
                }
                // The view factory decides what a module draws, so this step covers modules the
                // test above passed over. An invisible view needs nothing, a scene object needs a
                // template for its layer, and any other view needs its id in
                // TilemapLayer.IdToTiles or among the registered tiles.
                var view = ModuleViewFactory.Create(module, data);
                if (!view.Visible) continue;
                if (view.Type == ModuleViewType.SceneObject) layers.Add(view.LayerName);
                else if (!TilemapLayer.IdToTiles.ContainsKey(view.Id) && data.layerViewData.FindTile(view.Id) == null)
                    report($"cell {cell.position} draws tile {view.Id}, which the board-view data lacks");
            }
    }

    /// <summary>An obstacle's id without its health digit.</summary>
    public static string Stem(string id) => id.Length > 0 && char.IsAsciiDigit(id[^1]) ? id[..^1] : id;
}
