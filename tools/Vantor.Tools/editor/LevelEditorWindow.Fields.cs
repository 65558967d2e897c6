/*
 * Reads and changes the settings of the document's current record on behalf of the window's
 * controls. Fields and switches are addressed by name, and an edit writes straight into
 * Document.Record, then calls MarkEdited, which sets the unsaved mark but raises no Changed event.
 * That is why most edits end with ShowRecord, which copies the record back into the controls and
 * rebuilds the goal and lock rows. A load or save puts a new record in place, so the record is
 * fetched afresh in each method and must not be held on to. These edits do not go on the
 * document's undo stack, which holds painted tiles.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Vantor.Engine;
using Vantor.Match3;
using Vantor.Match3.BoardEditor;
using Vantor.Match3.Headless;
using Vantor.Match3.LevelData;
using Vantor.Match3.View.Player;
using Vantor.UI.WindowKit;

namespace Vantor.Tools.Editor;

// The record's fields as the window edits them: numbers, switches, what falls, goals.
public sealed partial class LevelEditorWindow
{
    /// <summary>
    /// The names match those in SetNumber and the keys of _numbers. An unknown name reads as 0, as
    /// do the moves of a record without quest data.
    /// </summary>
    int Number(string field)
    {
        var r = Document.Record;
        return field switch
        {
            "index" => r.index,
            "moves" => r.questData?.totalMoves ?? 0,
            "reward" => (int)r.reward,
            "criticalSessions" => r.criticalSessionCount,
            "criticalMoves" => r.criticalFinalMoves,
            _ => 0,
        };
    }

    public void SetNumber(string field, int value)
    {
        var r = Document.Record;
        // Clamped before the reward's cast to uint, where a negative number would wrap round to a
        // huge one. An input of -5 gives 0 moves, but index 1, as level numbers start at 1.
        value = Math.Max(0, value);
        switch (field)
        {
            case "index": r.index = Math.Max(1, value); break;
            // A record may come without quest data; the first moves value set creates it.
            case "moves": (r.questData ??= new PuzzleQuestData()).totalMoves = value; break;
            case "reward": r.reward = (uint)value; break;
            case "criticalSessions": r.criticalSessionCount = value; break;
            case "criticalMoves": r.criticalFinalMoves = value; break;
        }
        Document.MarkEdited();
        ShowRecord();
    }

    /// <summary>
    /// A new switch needs its name here, in SetSwitch and in _switches; a name missing here reads
    /// as off without any error.
    /// </summary>
    public bool Switch(string name) => name switch
    {
        "hasBooster" => Document.Record.hasBooster,
        "isHardLevel" => Document.Record.isHardLevel,
        "useInRandomLevels" => Document.Record.useInRandomLevels,
        "PreGameRainbow" => Document.Record.PreGameRainbow,
        "PreGameStar" => Document.Record.PreGameStar,
        "PreGameBlaster" => Document.Record.PreGameBlaster,
        "PreGameJumbo" => Document.Record.PreGameJumbo,
        "Hammer" => Document.Record.Hammer,
        "InGameRainbow" => Document.Record.InGameRainbow,
        "InGameBlaster" => Document.Record.InGameBlaster,
        _ => false,
    };

    /// <summary>
    /// Leaves the controls alone, unlike SetNumber: the toggles are set from the record in
    /// ShowRecord.
    /// </summary>
    public void SetSwitch(string name, bool on)
    {
        var r = Document.Record;
        switch (name)
        {
            case "hasBooster": r.hasBooster = on; break;
            case "isHardLevel": r.isHardLevel = on; break;
            case "useInRandomLevels": r.useInRandomLevels = on; break;
            case "PreGameRainbow": r.PreGameRainbow = on; break;
            case "PreGameStar": r.PreGameStar = on; break;
            case "PreGameBlaster": r.PreGameBlaster = on; break;
            case "PreGameJumbo": r.PreGameJumbo = on; break;
            case "Hammer": r.Hammer = on; break;
            case "InGameRainbow": r.InGameRainbow = on; break;
            case "InGameBlaster": r.InGameBlaster = on; break;
        }
        Document.MarkEdited();
    }

    /// <summary>Adds the simple block of a colour to the falling kinds, or takes every copy of it away.</summary>
    public void ToggleColour(BlockColor colour)
    {
        var kind = BlockCatalogue.Simple(colour);
        List<BlockViewData> kinds = [.. Document.Record.blockTypes ?? []];
        // RemoveAll returning 0 means the colour was not falling, so it is added at the end. Red,
        // Green, Red toggled on Red gives Green; toggled again, Green, Red.
        if (kinds.RemoveAll(k => k.blockType == kind) == 0) kinds.Add(LevelFile.FindKind(Document.Catalogue, kind.ToString())!);
        Document.Record.blockTypes = [.. kinds];
        Document.MarkEdited();
        ShowRecord();
    }

    /// <summary>Adds the chosen block to what falls, or takes every copy of it away.</summary>
    public void ToggleChosenKind()
    {
        // Also catches the case of no tile chosen, as null is not a BlockTile.
        if (_tile is not BlockTile block)
        {
            Say("nothing changed", ["choose a block on the Blocks layer first"]);
            return;
        }
        List<BlockViewData> kinds = [.. Document.Record.blockTypes ?? []];
        // Kinds are matched by blockType, not by object, so an equal kind held as another object
        // is removed too.
        if (kinds.RemoveAll(k => k.blockType == block.blockViewData.blockType) == 0) kinds.Add(block.blockViewData);
        Document.Record.blockTypes = [.. kinds];
        Document.MarkEdited();
        ShowRecord();
    }

    /// <summary>Makes the chosen tile a goal, counting what the board holds of it.</summary>
    public void AddGoal()
    {
        // GoalOf gives the name a goal is counted under, or null for a tile that counts for none.
        if (_tile == null || EditorPalette.GoalOf(_tile) is not { } name)
        {
            Say("no goal added", [(_tile?.Name ?? "no tile") + " counts for no goal: choose a block, cover, candle, sofa or parquet"]);
            return;
        }
        var quest = Document.Record.questData ??= new PuzzleQuestData();
        if (quest.questDatas.Count >= MaxGoals)
        {
            Say("no goal added", ["a level has at most " + MaxGoals + " goals"]);
            return;
        }
        // Goals are told apart by QuestName, so two tiles that share a goal name cannot both be
        // added.
        foreach (var goal in quest.questDatas)
            if (goal.QuestName == name)
            {
                Say("no goal added", [name + " is a goal already"]);
                return;
            }
        // A name found in the catalogue becomes a block goal; any other is kept by its name alone.
        QuestViewData made = LevelFile.FindKind(Document.Catalogue, name) is { } kind ? new BlockQuestView { blockViewData = kind } : new NamedQuestView(name);
        // Block goals start from the fixed default whatever is painted. Others ask for what the
        // board holds, at least 1: seven painted give 7, none gives 1.
        made.count = made is BlockQuestView ? DefaultBlockGoal : Math.Max(1, CountOnBoard(name));
        quest.questDatas.Add(made);
        Document.MarkEdited();
        Say("goal " + name + " added", []);
        ShowRecord();
    }

    const int DefaultBlockGoal = 20;

    /// <summary>
    /// Goes over every cell of each palette layer and compares goal names rather than tiles, so
    /// different tiles with the same goal are added together.
    /// </summary>
    int CountOnBoard(string goal)
    {
        int count = 0;
        foreach (var layer in _palette)
        {
            var map = Document.Layer(layer.Name);
            var bounds = map.CellBounds;
            for (int x = bounds.X; x < bounds.XMax; x++)
                for (int y = bounds.Y; y < bounds.YMax; y++)
                    if (map.GetTile(new Vector2Int(x, y)) is CellTile tile && EditorPalette.GoalOf(tile) == goal) count++;
        }
        return count;
    }

    /// <summary>
    /// The goal should come from the current record's list, as Remove does nothing for one it
    /// cannot find there.
    /// </summary>
    public void RemoveGoal(QuestViewData goal)
    {
        Document.Record.questData?.questDatas.Remove(goal);
        Document.MarkEdited();
        ShowRecord();
    }

    /// <summary>Shows the record's fields as they are now.</summary>
    void ShowRecord()
    {
        // The controls must exist before this runs: the two text fields are used without a null
        // check.
        foreach (var (field, value) in _numbers) value.Value = Number(field).ToString(CultureInfo.InvariantCulture);
        var kinds = Document.Record.blockTypes ?? [];
        foreach (var (colour, picture) in _colours)
        {
            // Lit only when the colour's simple block falls; other kinds show up just in the text
            // below, which also repeats duplicates.
            var on = false;
            foreach (var kind in kinds) on |= kind.blockType == BlockCatalogue.Simple(colour);
            picture.Color = on ? Color.White : Faded;
        }
        List<string> names = [];
        foreach (var kind in kinds) names.Add(kind.blockType.ToString());
        _kindsText!.Value = "falls: " + (names.Count == 0 ? "nothing" : string.Join(" ", names));
        foreach (var (name, toggle) in _switches) toggle.IsOn = Switch(name);
        var tutorials = Document.Record.boardTutorialPrefabs;
        _tutorialText!.Value = tutorials is { Count: > 0 } ? "tutorial: " + string.Join(", ", tutorials) : "no in-board tutorial";
        // The rows are built anew, since goals and lock quests may have been added or removed.
        BuildGoalRows();
        BuildLockRows();
    }
}
