/*
 * Builds a shipped level from its text source. Paint reads the text line by line, puts settings
 * straight into the record, and collects legend, block kinds and grids; the grids are painted only
 * after the last line was read. Build runs the whole path: it makes an editor with the catalogue's
 * tiles, paints, lets SaveLevel turn the tilemaps into cells, and has LevelFile write the record.
 * Mistakes in the text end in a LevelDataException carrying the level's name.
 */
using Vantor.Engine;
using Vantor.Match3.Cells;
using Vantor.Match3.LevelData;

namespace Vantor.Match3.BoardEditor;

/// <summary>
/// A level's source: a small text file with the record's settings, a legend of short names for tiles, and one
/// grid per layer, top row first, "." for no tile. Painting it into an editor and saving gives the shipped record.
/// <code>
/// index 1
/// moves 20
/// reward 40
/// kinds simple-red simple-green simple-cyan simple-yellow
/// goal glass1 6
/// switches hasBooster
/// tile o background-tile
/// layer cell
/// o o o
/// </code>
/// </summary>
public static class LevelLayout
{
    /// <summary>Paints the layout into the editor's tilemaps and fills the record's settings.</summary>
    public static void Paint(BoardEditor editor, string name, string text, BoardViewData catalogue)
    {
        var level = editor.boardData;
        level.name = name;
        level.questData = new PuzzleQuestData();
        Dictionary<string, string> legend = new(StringComparer.Ordinal);
        List<BlockViewData> kinds = [];
        List<(Tilemap Map, List<string[]> Rows)> grids = [];
        List<string[]>? rows = null;
        var lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            var line = lines[n].Trim();
            // A blank line adds no row to an open grid, so an empty row has to be written with
            // dots. A row cannot begin with "#".
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // Never returns; the string result only lets it stand inside expressions, as in
            // Number, where the throw comes before int.Parse can run.
            string Fail(string why) => throw new LevelDataException(name, new FormatException("line " + (n + 1) + ": " + why));
            int Number(int i) => i < words.Length && int.TryParse(words[i], out var v) ? v : int.Parse(Fail("a whole number is missing"));
            // Once a layer is open, a line is a grid row unless its first word is listed here. A
            // new keyword must therefore be added both here and to the switch, or after a layer it
            // would be read as tiles. For the same reason no short tile name that starts a row may
            // equal a keyword.
            if (rows != null && words[0] is not ("layer" or "index" or "moves" or "reward" or "kinds" or "goal" or "switches" or "tile" or "lockquest" or "critical" or "tutorial"))
            {
                rows.Add(words);
                continue;
            }
            switch (words[0])
            {
                case "index": level.index = Number(1); break;
                case "moves": level.questData.totalMoves = Number(1); break;
                case "reward": level.reward = (uint)Number(1); break;
                case "critical": level.criticalSessionCount = Number(1); level.criticalFinalMoves = Number(2); break;
                case "kinds":
                    for (int i = 1; i < words.Length; i++)
                        kinds.Add(LevelFile.FindKind(catalogue, words[i]) ?? throw new LevelDataException(name, new FormatException("no block kind " + words[i])));
                    break;
                case "goal":
                    var kind = LevelFile.FindKind(catalogue, words.Length > 1 ? words[1] : Fail("a goal needs a name"));
                    // A name that is no block kind becomes a named goal and is not checked
                    // further. For a block kind an optional third value is the maximum: "goal
                    // simple-red 6 10" gives a count of 6 and a MaxCount of 10.
                    QuestViewData goal = kind == null ? new NamedQuestView(words[1]) : new BlockQuestView { blockViewData = kind, MaxCount = words.Length > 3 ? Number(3) : 0 };
                    goal.count = Number(2);
                    level.questData.questDatas.Add(goal);
                    break;
                case "switches":
                    for (int i = 1; i < words.Length; i++) Switch(level, words[i], Fail);
                    break;
                case "tutorial":
                    (level.boardTutorialPrefabs ??= []).Add(words.Length > 1 ? words[1] : Fail("a tutorial needs a name"));
                    break;
                case "tile":
                    if (words.Length != 3) Fail("a legend line is: tile SHORT NAME");
                    legend[words[1]] = words[2];
                    break;
                case "lockquest":
                    if (words.Length != 5) Fail("a lock quest is: lockquest COUNT X Y COLOUR");
                    level.lockQuestPairs.Add(new LockQuestPair { count = Number(1), position = new Point(Number(2), Number(3)), color = Colour(words[4], Fail) });
                    break;
                case "layer":
                    var map = Find(editor, words.Length > 1 ? words[1] : Fail("a layer needs a name")) ?? throw new LevelDataException(name, new FormatException("no layer " + words[1]));
                    // The same list is held by grids, so rows added by later lines reach the grid
                    // stored here.
                    rows = [];
                    grids.Add((map, rows));
                    break;
                default: Fail("unknown line " + words[0]); break;
            }
        }
        level.blockTypes = [.. kinds];
        // Clearing waits until the whole text was read, so a malformed line leaves the tilemaps as
        // they were, though settings read before it are already in the record.
        editor.ClearLevel();
        foreach (var (map, grid) in grids)
            for (int r = 0; r < grid.Count; r++)
                for (int x = 0; x < grid[r].Length; x++)
                {
                    var token = grid[r][x];
                    if (token == ".") continue;
                    // The legend is complete by now, so tile lines may also follow the grids. A
                    // word without an entry is taken as the tile's full name.
                    var tileName = legend.TryGetValue(token, out var full) ? full : token;
                    var tile = editor.FindTile(tileName) ?? throw new LevelDataException(name, new FormatException("no tile " + tileName + " on layer " + map.GameObject.Name));
                    // The text lists the top row first while y grows upward: of 9 rows, the first
                    // goes to y = 8 and the last to y = 0. Each grid is flipped by its own row
                    // count, so a shorter one lines up with the bottom of the board.
                    map.SetTile(new Vector2Int(x, grid.Count - 1 - r), tile);
                }
    }

    static void Switch(BoardData level, string word, Func<string, string> fail)
    {
        // A switch that the text does not name leaves the record's value alone; words starting
        // with "no" turn something off.
        switch (word)
        {
            case "hasBooster": level.hasBooster = true; break;
            case "isHardLevel": level.isHardLevel = true; break;
            case "useInRandomLevels": level.useInRandomLevels = true; break;
            case "noPreGameRainbow": level.PreGameRainbow = false; break;
            case "noPreGameStar": level.PreGameStar = false; break;
            case "noPreGameBlaster": level.PreGameBlaster = false; break;
            case "noPreGameJumbo": level.PreGameJumbo = false; break;
            case "noHammer": level.Hammer = false; break;
            case "noInGameRainbow": level.InGameRainbow = false; break;
            case "noInGameBlaster": level.InGameBlaster = false; break;
            default: fail("unknown switch " + word); break;
        }
    }

    static BlockColor Colour(string word, Func<string, string> fail)
    {
        for (var c = BlockColor.Red; c <= BlockColor.Orange; c++)
            if (LevelTileSet.Lower(c) == word) return c;
        fail("no colour " + word);
        // Not reached with the Fail that Paint passes in, which throws; the method still needs a
        // result here.
        return BlockColor.None;
    }

    static Tilemap? Find(BoardEditor editor, string layer)
    {
        foreach (var map in editor.Layers())
            if (map.GameObject.Name == layer) return map;
        return null;
    }

    /// <summary>Builds a shipped level file from its source: paint, then save through the editor.</summary>
    public static string Build(string name, string text, BoardViewData catalogue)
    {
        var editor = new BoardEditor(new BoardData(), LevelTileSet.Create(catalogue));
        Paint(editor, name, text, catalogue);
        // Saving must come before writing, because it is what moves the painted cells into the
        // record. A layout that paints nothing on the cell layer is refused here.
        editor.SaveLevel();
        return LevelFile.Write(editor.boardData);
    }
}
