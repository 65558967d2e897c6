using Vantor.Engine;
using Vantor.Logger;
using Vantor.Match3;
using Vantor.Match3.BoardEditor;
using Vantor.Match3.Cells;
using Vantor.Match3.Headless;
using Vantor.Match3.LevelData;
using Vantor.Tools.Content;

namespace Vantor.Tools.Editor;

/// <summary>What a command of the editor did: done, or refused with the reasons a designer reads.</summary>
public sealed record EditorOutcome(bool Done, string Message, List<string> Reasons)
{
    public static EditorOutcome Ok(string message) => new(true, message, []);

    public static EditorOutcome Refused(string message, List<string> reasons) => new(false, message, reasons);
}

/// <summary>
/// The level being edited: the board editor's painted layers, the record's settings and the file they are saved
/// to. A save builds the record from the layers, checks it as the content check does, and writes the file only
/// when nothing is wrong; otherwise the file and the record stay as they were.
/// </summary>
public sealed class LevelDocument
{
    public const int NewMoves = 20;
    public const uint NewReward = 40;
    static readonly BlockColor[] NewColours = [BlockColor.Red, BlockColor.Green, BlockColor.Cyan, BlockColor.Yellow];

    readonly List<EditorLockQuest> _lockQuests = [];
    readonly Stack<List<(string Layer, Vector2Int At, CellTile? Before)>> _undo = [];
    List<(string Layer, Vector2Int At, CellTile? Before)>? _stroke;

    /// <param name="sourcePath">The level's source text, written with each save so that the content build makes
    /// the same level again; null for a level kept only as its record.</param>
    public LevelDocument(string filePath, int newIndex = 1, string? sourcePath = null)
    {
        Catalogue = BlockCatalogue.Create();
        FilePath = filePath;
        SourcePath = sourcePath;
        Name = Path.GetFileNameWithoutExtension(filePath);
        Editor = new BoardEditor(NewRecord(newIndex), LevelTileSet.Create(Catalogue));
    }

    public BoardViewData Catalogue { get; }
    public BoardEditor Editor { get; }
    public string FilePath { get; }
    public string? SourcePath { get; }
    public string Name { get; }
    /// <summary>The record whose settings the window edits; a load or a save puts a new one in its place.</summary>
    public BoardData Record => Editor.boardData;
    public IReadOnlyList<EditorLockQuest> LockQuests => _lockQuests;
    public bool FileExists => File.Exists(FilePath);
    /// <summary>Whether the layers or the record changed since the last save or load.</summary>
    public bool Unsaved { get; private set; }

    /// <summary>Notes a change of the record's settings, made by the window on <see cref="Record"/>.</summary>
    public void MarkEdited() => Unsaved = true;

    /// <summary>Raised after anything that changes the painted layers or the record.</summary>
    public event Action? Changed;

    BoardData NewRecord(int index)
    {
        List<BlockViewData> kinds = [];
        foreach (var colour in NewColours) kinds.Add(LevelFile.FindKind(Catalogue, BlockCatalogue.Simple(colour).ToString())!);
        return new BoardData
        {
            name = Name,
            index = index,
            blockTypes = [.. kinds],
            questData = new PuzzleQuestData { totalMoves = NewMoves },
            reward = NewReward,
            hasBooster = true,
        };
    }

    public Tilemap Layer(string name)
    {
        foreach (var map in Editor.Layers())
            if (map.GameObject.Name == name) return map;
        throw new ArgumentException("the editor has no layer " + name, nameof(name));
    }

    /// <summary>
    /// Puts a tile (null: none) at a painted cell; true when that changed the layer. A tile goes only on its own
    /// layer: the board editor would save a block on the glass layer as glass named after the block.
    /// </summary>
    public bool Paint(string layer, Vector2Int at, CellTile? tile)
    {
        if (tile != null && EditorPalette.LayerOf(tile) != layer)
            throw new ArgumentException("the tile " + tile.Name + " belongs on the " + EditorPalette.LayerOf(tile) + " layer, not " + layer, nameof(tile));
        var map = Layer(layer);
        var before = map.GetTile(at) as CellTile;
        if (ReferenceEquals(before, tile)) return false;
        if (_stroke != null) _stroke.Add((layer, at, before));
        else _undo.Push([(layer, at, before)]);
        map.SetTile(at, tile);
        Unsaved = true;
        if (layer is "lock-quest" or "lock-tile") SyncLockQuests();
        Changed?.Invoke();
        return true;
    }

    /// <summary>Gathers the paints until <see cref="EndStroke"/> into one step of undo: a drag is undone whole.</summary>
    public void BeginStroke() => _stroke ??= [];

    public void EndStroke()
    {
        if (_stroke is { Count: > 0 }) _undo.Push(_stroke);
        _stroke = null;
    }

    public bool CanUndo => _undo.Count > 0;

    /// <summary>Takes back the last stroke or clear; false when there is nothing to take back.</summary>
    public bool Undo()
    {
        EndStroke();
        if (!_undo.TryPop(out var step)) return false;
        for (int i = step.Count - 1; i >= 0; i--) Layer(step[i].Layer).SetTile(step[i].At, step[i].Before);
        SyncLockQuests();
        Unsaved = true;
        Changed?.Invoke();
        return true;
    }

    /// <summary>One lock quest for each painted quest cell, coloured by the chain it sits on.</summary>
    void SyncLockQuests()
    {
        var quests = Layer("lock-quest");
        var chains = Layer("lock-tile");
        _lockQuests.RemoveAll(q => !quests.HasTile(q.At));
        var bounds = quests.CellBounds;
        for (int x = bounds.X; x < bounds.XMax; x++)
            for (int y = bounds.Y; y < bounds.YMax; y++)
            {
                var at = new Vector2Int(x, y);
                if (!quests.HasTile(at)) continue;
                var quest = _lockQuests.Find(q => q.At == at);
                if (quest == null) _lockQuests.Add(quest = new EditorLockQuest(at, EditorLockQuest.DefaultCount, BlockColor.Red));
                if (chains.GetTile(at) is LockTile chain) quest.Color = chain.blockColor;
            }
    }

    /// <summary>Empties every layer; the settings stay.</summary>
    public EditorOutcome Clear()
    {
        List<(string Layer, Vector2Int At, CellTile? Before)> all = [];
        foreach (var map in Editor.Layers())
        {
            var bounds = map.CellBounds;
            for (int x = bounds.X; x < bounds.XMax; x++)
                for (int y = bounds.Y; y < bounds.YMax; y++)
                    if (map.GetTile(new Vector2Int(x, y)) is CellTile tile) all.Add((map.GameObject.Name, new Vector2Int(x, y), tile));
        }
        if (all.Count > 0) _undo.Push(all);
        Editor.ClearLevel();
        _lockQuests.Clear();
        Unsaved = true;
        Changed?.Invoke();
        return EditorOutcome.Ok("every layer cleared");
    }

    /// <summary>Builds the record from the layers and writes the file, unless the board is empty or breaks a rule.</summary>
    public EditorOutcome Save()
    {
        var (built, refusal) = Build();
        if (built == null) return refusal!;
        var text = LevelFile.Write(built);
        string? source = null;
        if (SourcePath != null)
        {
            source = LayoutText.Write(this, File.Exists(SourcePath) ? File.ReadAllText(SourcePath) : null);
            if (Rebuilt(source, built) is { } differs) return EditorOutcome.Refused("not saved", [differs]);
        }
        Replace(FilePath, text);
        if (source != null) Replace(SourcePath!, source);
        Editor.boardData = built;
        Unsaved = false;
        EngineLog.Info("Level editor: saved " + FilePath);
        Changed?.Invoke();
        var also = source != null ? " and its source " + Path.GetFileName(SourcePath) : "";
        return EditorOutcome.Ok("saved " + Path.GetFileName(FilePath) + also + ": " + built.width + " x " + built.height + " cells, both encodings");
    }

    // Written beside and renamed, so that a failed write never leaves half a file behind.
    static void Replace(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".saving";
        File.WriteAllText(temporary, text);
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Null when the source text builds this very record (the offset aside: a source starts at 0, 0).</summary>
    string? Rebuilt(string source, BoardData built)
    {
        try
        {
            var again = LevelFile.Read(Name, LevelLayout.Build(Name, source, Catalogue), Catalogue);
            again.boardOffset = built.boardOffset;
            return LevelFile.Write(again) == LevelFile.Write(built) ? null : "its source text would build a different level";
        }
        catch (Exception e) when (e is InvalidOperationException or LevelDataException)
        {
            return "its source text would not build: " + e.Message;
        }
    }

    /// <summary>
    /// The record as painted, for a trial: built and checked as a save is, without touching the file. The record
    /// being edited takes its place, as a trial always plays the layers as painted.
    /// </summary>
    public (BoardData? Level, EditorOutcome Outcome) BuildTrial()
    {
        var (built, refusal) = Build();
        if (built == null) return (null, refusal!);
        Editor.boardData = built;
        var level = LevelFile.Read(Name, LevelFile.Write(built), Catalogue);
        return (level, EditorOutcome.Ok("playing the board as painted"));
    }

    (BoardData? Built, EditorOutcome? Refusal) Build()
    {
        var bounds = Layer(EditorPalette.CellLayer).CellBounds;
        if (bounds.IsEmpty)
            return (null, EditorOutcome.Refused("not saved", ["the board has no cells: paint the cell layer first"]));
        var lost = TilesOffTheBoard();
        if (lost.Count > 0) return (null, EditorOutcome.Refused("not saved", lost));
        var kept = Editor.boardData;
        var candidate = LevelFile.Read(Name, LevelFile.Write(kept), Catalogue);
        candidate.lockQuestPairs = [];
        foreach (var quest in _lockQuests)
            candidate.lockQuestPairs.Add(new LockQuestPair { count = quest.Count, color = quest.Color, position = new Point(quest.At.X - bounds.X, quest.At.Y - bounds.Y) });
        Editor.boardData = candidate;
        try
        {
            Editor.SaveLevel();
            var check = LevelFile.Read(Name, LevelFile.Write(candidate), Catalogue);
            check.Deserialize(true);
            check.Deserialize(false);
            var problems = LevelCheck.Problems(check);
            if (problems.Count > 0) return (null, EditorOutcome.Refused("not saved", problems));
            return (candidate, null);
        }
        catch (Exception e) when (e is InvalidOperationException or LevelDataException)
        {
            return (null, EditorOutcome.Refused("not saved", [e.Message]));
        }
        finally
        {
            Editor.boardData = kept;
        }
    }

    /// <summary>
    /// Tiles painted where the cell layer has none: the saved record keeps such a cell empty, so they would be
    /// lost without a word.
    /// </summary>
    List<string> TilesOffTheBoard()
    {
        List<string> lost = [];
        var cells = Layer(EditorPalette.CellLayer);
        foreach (var map in Editor.Layers())
        {
            if (map == cells) continue;
            var bounds = map.CellBounds;
            for (int x = bounds.X; x < bounds.XMax; x++)
                for (int y = bounds.Y; y < bounds.YMax; y++)
                {
                    var at = new Vector2Int(x, y);
                    if (map.GetTile(at) is { } tile && !cells.HasTile(at))
                        lost.Add("the " + map.GameObject.Name + " tile " + tile.Name + " at " + x + "," + y + " lies on no cell and would be lost");
                }
        }
        return lost;
    }

    /// <summary>Reads the file and paints the layers from one of its stored forms.</summary>
    public EditorOutcome Load(bool withMessagePack)
    {
        var form = withMessagePack ? "MessagePack" : "JSON";
        if (!FileExists) return EditorOutcome.Refused("nothing to load", [Path.GetFileName(FilePath) + " does not exist yet: save first"]);
        try
        {
            var record = LevelFile.Read(Name, File.ReadAllText(FilePath), Catalogue);
            _undo.Clear();
            Editor.boardData = record;
            Editor.LoadLevel(withMessagePack);
            _lockQuests.Clear();
            foreach (var pair in record.lockQuestPairs)
                _lockQuests.Add(new EditorLockQuest(new Vector2Int(pair.position.x + record.boardOffset.x, pair.position.y + record.boardOffset.y), pair.count, pair.color));
            Unsaved = false;
            Changed?.Invoke();
            if (Editor.LoadProblems.Count > 0)
                return EditorOutcome.Refused("loaded from " + form + " with losses; saving is refused", [.. Editor.LoadProblems]);
            return EditorOutcome.Ok("loaded " + Path.GetFileName(FilePath) + " from its " + form + " cells");
        }
        catch (Exception e) when (e is LevelDataException or IOException or InvalidDataException)
        {
            Changed?.Invoke();
            return EditorOutcome.Refused("could not load from " + form, [e.Message]);
        }
    }

    /// <summary>The MessagePack form, falling back to the JSON one when it cannot be read; then a save.</summary>
    public EditorOutcome TryToLoad()
    {
        var loaded = Load(true);
        if (!loaded.Done && Editor.LoadProblems.Count == 0 && FileExists)
        {
            EngineLog.Info(string.Format("Deserialization with MessagePack fail. trying to use json. ERROR:\n{0}", string.Join("; ", loaded.Reasons)));
            loaded = Load(false);
        }
        return loaded.Done ? Save() : loaded;
    }

    public EditorOutcome TryToLoadAndResave()
    {
        var first = TryToLoad();
        return first.Done ? Save() : first;
    }

    /// <summary>Loads one stored form and saves both again.</summary>
    public EditorOutcome Resave(bool withMessagePack)
    {
        EngineLog.Info("Resave Level");
        var loaded = Load(withMessagePack);
        return loaded.Done ? Save() : loaded;
    }
}
