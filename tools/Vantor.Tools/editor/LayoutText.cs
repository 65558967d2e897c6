/*
 * Turns a document's record, lock quests and painted layers into line-based text: the kept
 * comments, then settings and goals, the tile legend, and one grid for each painted layer.
 * LevelDocument.Save calls Write once the board has passed its checks but before the built record
 * takes its place, so the settings come from the record still being edited. Save then builds a
 * level from this text and compares it with the one to be written, so a setting dropped or a cell
 * misplaced here makes it refuse.
 */
using System.Globalization;
using System.Text;
using Vantor.Engine;
using Vantor.Match3;
using Vantor.Match3.BoardEditor;

namespace Vantor.Tools.Editor;

/// <summary>
/// Writes a level's source text, the form kept in art/levels and painted by the content build, from the editor's
/// layers and record, so that a level saved in the editor survives the next build. Comment lines at the top of
/// the source it replaces are kept: they say what the level is about.
/// </summary>
public static class LayoutText
{
    const string NewComment = "# Made in the level editor.";

    /// <summary>Short names for the cell tiles, as the hand-written sources use them.</summary>
    static readonly (string Short, string Tile)[] Legend =
    [
        ("o", "background-tile"), ("h", "background-tile-booster-host"), ("^", "spawner"), ("v", "exit-tile"), ("x", "invisible-blocker"),
    ];

    public static string Write(LevelDocument document, string? previous)
    {
        var text = new StringBuilder();
        var comments = 0;
        // Just the unbroken run of # lines at the very start is kept; the first other line, even a
        // blank one, ends it. A null previous splits into one empty string, so NewComment is
        // written instead.
        foreach (var line in (previous ?? "").Split('\n'))
        {
            if (!line.StartsWith('#')) break;
            // TrimEnd also drops the carriage return of a Windows line ending.
            text.Append(line.TrimEnd()).Append('\n');
            comments++;
        }
        if (comments == 0) text.Append(NewComment).Append('\n');
        var r = document.Record;
        Line(text, $"index {r.index}");
        Line(text, $"moves {r.questData?.totalMoves ?? 0}");
        Line(text, $"reward {r.reward}");
        if (r.criticalSessionCount != 0 || r.criticalFinalMoves != 0) Line(text, $"critical {r.criticalSessionCount} {r.criticalFinalMoves}");
        List<string> kinds = [];
        foreach (var kind in r.blockTypes ?? []) kinds.Add(kind.blockType.ToString());
        if (kinds.Count > 0) Line(text, "kinds " + string.Join(" ", kinds));
        foreach (var goal in r.questData?.questDatas ?? [])
            Line(text, goal is BlockQuestView { MaxCount: > 0 } kept ? $"goal {goal.QuestName} {goal.count} {kept.MaxCount}" : $"goal {goal.QuestName} {goal.count}");
        var switches = Switches(r);
        if (switches.Count > 0) Line(text, "switches " + string.Join(" ", switches));
        // Lock quests and all grids are placed against the cell layer's bounds, the origin Build
        // uses too: with X at -4, a quest at -2 is written as 2.
        var bounds = document.Layer(EditorPalette.CellLayer).CellBounds;
        foreach (var quest in document.LockQuests)
            Line(text, $"lockquest {quest.Count} {quest.At.X - bounds.X} {quest.At.Y - bounds.Y} {LevelTileSet.Lower(quest.Color)}");
        foreach (var tutorial in r.boardTutorialPrefabs ?? []) Line(text, "tutorial " + tutorial);
        foreach (var (shortName, tile) in Legend) Line(text, $"tile {shortName} {tile}");
        foreach (var map in document.Editor.Layers())
        {
            if (map.Count == 0) continue;
            Line(text, "layer " + map.GameObject.Name);
            // The highest y comes first: bounds from 0 to a YMax of 3 give rows 2, 1, 0.
            for (int y = bounds.YMax - 1; y >= bounds.Y; y--)
            {
                for (int x = bounds.X; x < bounds.XMax; x++)
                {
                    if (x > bounds.X) text.Append(' ');
                    text.Append(map.GetTile(new Vector2Int(x, y)) is { } tile ? Short(tile.Name) : ".");
                }
                text.Append('\n');
            }
        }
        return text.ToString();
    }

    static void Line(StringBuilder text, string line) => text.Append(line).Append('\n');

    /// <summary>
    /// A tile outside the legend keeps its full name: spawner becomes ^, meter-source stays as it
    /// is.
    /// </summary>
    static string Short(string tile)
    {
        foreach (var (shortName, name) in Legend)
            if (name == tile) return shortName;
        return tile;
    }

    /// <summary>
    /// The first three are named when on, the others with a "no" prefix when off, so a plain level
    /// yields an empty list and no switches line.
    /// </summary>
    static List<string> Switches(BoardData r)
    {
        List<string> on = [];
        if (r.hasBooster) on.Add("hasBooster");
        if (r.isHardLevel) on.Add("isHardLevel");
        if (r.useInRandomLevels) on.Add("useInRandomLevels");
        if (!r.PreGameRainbow) on.Add("noPreGameRainbow");
        if (!r.PreGameStar) on.Add("noPreGameStar");
        if (!r.PreGameBlaster) on.Add("noPreGameBlaster");
        if (!r.PreGameJumbo) on.Add("noPreGameJumbo");
        if (!r.Hammer) on.Add("noHammer");
        if (!r.InGameRainbow) on.Add("noInGameRainbow");
        if (!r.InGameBlaster) on.Add("noInGameBlaster");
        return on;
    }
}
