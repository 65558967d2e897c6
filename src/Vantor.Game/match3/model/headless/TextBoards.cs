/*
 * Turns text into board records and draws random boards in the same text form, so that Generate's
 * output can be fed straight to Level. Level splits the text into rows and tokens, and ParseCell
 * splits each token at '+': the first part chooses the cell's base and its block through Block,
 * and the rest become modules through Extra. The ids, locks and health given here are what the
 * modules start play with. Letters and words outside the grammar end in an ArgumentException.
 */
using System.Text;
using Vantor.Match3.BoardModules;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Views;
using Lock = Vantor.Match3.Lock;

namespace Vantor.Match3.Headless;

/// <summary>
/// Boards written as text, top row first. A cell is a token: its block or kind, then '+' and what else lies there.
/// Blocks: R G C P Y O (simple), mR (meter), bR (box), plant, gnome, nalbaki, flower, flowerR, flowerG; '.' an
/// empty playing cell. Kinds: '#' a hole, '^' a spawner, 'v' an exit, 'x' an invisible blocker.
/// Extras: glassN grassN woodN ironN (covers of health N), chainR, questR, bucketR, candle, candle* (lit),
/// wallT/L/B/R[N] (iron wall), cannonT/L/B/R, nomatch (Match lock at Center),
/// noswapT/L/B/R (a Swap lock on one side), parquet, meters, host, H V SQ X RB EX JB (boosters).
/// </summary>
public static class TextBoards
{
    /// <summary>A random board in the text form: a spawner row over cells drawn from <paramref name="floors"/>.</summary>
    public static string Generate(Random random, int width, int height, string[] floors)
    {
        // The spawner row comes on top of the requested height, so a height of 5 gives six lines
        // of text, and Level makes a board of height 6 from them.
        var text = new StringBuilder();
        for (int x = 0; x < width; x++) text.Append(x > 0 ? " ^" : "^");
        text.Append('\n');
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                if (x > 0) text.Append(' ');
                // One draw is made per cell, in reading order, so an equally seeded Random with
                // the same sizes and floors gives the same board. The floors array must not be
                // empty.
                text.Append(floors[random.Next(floors.Length)]);
            }
            text.Append('\n');
        }
        return text.ToString();
    }

    /// <summary>The level record of a text board; <paramref name="colours"/> are the letters of the kinds that fall.</summary>
    public static BoardData Level(string text, string colours, BoardViewData catalogue)
    {
        // Trimming and dropping empty rows lets a board be written as an indented block with blank
        // lines around it.
        var rows = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        int height = rows.Length;
        // The first row sets the width that the other rows must match; text with no rows fails
        // here on the index.
        int width = rows[0].Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
        var cells = new Cell[width * height];
        for (int row = 0; row < height; row++)
        {
            var tokens = rows[row].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (tokens.Length != width) throw new ArgumentException("Row " + row + " has " + tokens.Length + " cells, not " + width);
            // Text runs from the top down while y grows upwards, so rows are flipped. With height
            // 3, row 0 gets y = 2 and row 2 gets y = 0; at width 4 the cell x = 1, y = 2 is stored
            // at index 9.
            int y = height - 1 - row;
            for (int x = 0; x < width; x++) cells[x + y * width] = ParseCell(tokens[x], new Point(x, y), catalogue);
        }
        List<BlockViewData> levelTypes = [];
        // The list keeps the order of the letters, and a repeated letter adds its entry again.
        foreach (var letter in colours) levelTypes.Add(BlockCatalogue.EntryOf(catalogue, BlockCatalogue.Simple(Colour(letter))));
        return new BoardData { width = width, height = height, cells = cells, blockTypes = [.. levelTypes], sofaList = [] };
    }

    /// <summary>
    /// Letters are case-sensitive, and both block tokens and coloured extras are read through here.
    /// </summary>
    public static BlockColor Colour(char letter) => letter switch
    {
        'R' => BlockColor.Red,
        'G' => BlockColor.Green,
        'C' => BlockColor.Cyan,
        'P' => BlockColor.Purple,
        'Y' => BlockColor.Yellow,
        'O' => BlockColor.Orange,
        _ => throw new ArgumentException("No colour " + letter),
    };

    /// <summary>
    /// Reverses Colour for the six colours, but answers '?' for anything else instead of throwing;
    /// Colour does not accept that '?' back.
    /// </summary>
    public static char Letter(BlockColor color) => color switch
    {
        BlockColor.Red => 'R',
        BlockColor.Green => 'G',
        BlockColor.Cyan => 'C',
        BlockColor.Purple => 'P',
        BlockColor.Yellow => 'Y',
        BlockColor.Orange => 'O',
        _ => '?',
    };

    /// <summary>
    /// The same letter can mean a side here and a colour in Colour: wallR is a wall on the right,
    /// chainR a red chain.
    /// </summary>
    static Direction Side(char c) => c switch
    {
        'T' => Direction.Top,
        'L' => Direction.Left,
        'B' => Direction.Bottom,
        'R' => Direction.Right,
        _ => throw new ArgumentException("No side " + c),
    };

    static Cell ParseCell(string token, Point p, BoardViewData catalogue)
    {
        var parts = token.Split('+');
        List<BaseModule> modules = [];
        var kind = parts[0];
        switch (kind)
        {
            case "#": break;
            case "^": modules.Add(new SpawnerModule { id = "spawner" }); break;
            case "v": modules.Add(new ExitModule { id = "exit" }); break;
            case "x":
                modules.Add(new InvisibleBlocker { id = "invisible-blocker1", Restriction = Cover(ActionType.Move, HitType.None, 1) });
                break;
            default:
                // Playing cells alone get the background tile; holes, spawners, exits and
                // invisible blockers skip it, though extras can still be added to them.
                modules.Add(new VisibleModule { id = "background-tile" });
                if (kind != ".") modules.Add(Block(kind, catalogue));
                break;
        }
        bool host = false;
        // Covers start at 10, above the block's order of 4 and the booster's 3, and later extras
        // lie higher. In "R+parquet+host+grass2" parquet uses up 10 although it has its own fixed
        // order, host uses up none, and the grass gets 11.
        int coverOrder = 10;
        for (int i = 1; i < parts.Length; i++)
        {
            var extra = parts[i];
            if (extra == "host")
            {
                // A host is a flag on the cell, not a module, so nothing is added to the list.
                host = true;
                continue;
            }
            var module = Extra(extra, coverOrder++);
            modules.Add(module);
        }
        return new Cell(p, modules) { IsBoosterHost = host };
    }

    /// <summary>
    /// The locks that grass, wood and iron share; wood and iron add BlockCannon to them.
    /// </summary>
    const ActionType Sealed = ActionType.Swap | ActionType.Move | ActionType.Match | ActionType.Spawn | ActionType.HitBlock;

    static Restriction Cover(ActionType locks, HitType hits, int health) =>
        new() { locks = [new Lock(locks, Direction.All)], hitType = hits, health = health };

    /// <summary>
    /// Reads a single trailing digit and defaults to 1, so "glass" has health 1 and "glass3" health
    /// 3. Extra strips just that one character, so "glass12" leaves the stem "glass1", which is
    /// refused.
    /// </summary>
    static int Digit(string s) => s.Length > 0 && char.IsDigit(s[^1]) ? s[^1] - '0' : 1;

    static BaseModule Extra(string extra, int order)
    {
        int health = Digit(extra);
        string stem = char.IsDigit(extra[^1]) ? extra[..^1] : extra;
        switch (stem)
        {
            // Glass locks Collect alone, so it does not itself lock the swap, move or match of the
            // block beneath it.
            case "glass": return new GlassModule { id = "glass" + health, order = order, Restriction = Cover(ActionType.Collect, HitType.Direct, health) };
            case "grass": return new GrassModule { id = "grass" + health, order = order, Restriction = Cover(Sealed, HitType.Direct | HitType.Indirect, health) };
            case "wood": return new WoodIronModule { id = "wood" + health, order = order, Restriction = Cover(Sealed | ActionType.BlockCannon, HitType.Direct | HitType.Indirect, health) };
            case "iron": return new WoodIronModule { id = "iron" + health, order = order, Restriction = Cover(Sealed | ActionType.BlockCannon, HitType.Direct, health) };
            case "candle": return new CandleModule { id = "candle", order = order, Restriction = Cover(ActionType.Swap | ActionType.Move | ActionType.Match | ActionType.Spawn, HitType.Direct | HitType.Indirect, 1) };
            // A lit candle differs only in its active flag; it keeps the same id and locks as an
            // unlit one.
            case "candle*": return new CandleModule { id = "candle", active = true, order = order, Restriction = Cover(ActionType.Swap | ActionType.Move | ActionType.Match | ActionType.Spawn, HitType.Direct | HitType.Indirect, 1) };
            // Parquet ignores the running order and takes 1, which puts it below boosters and
            // blocks.
            case "parquet": return new ParquetModule { id = ParquetModule.Id, layerName = "parquet", order = 1 };
            case "meters": return new MeterSpawnerModule { id = "meter-spawner" };
        }
        // The colour letter follows the five-letter stem: "chainR" gives the id "lock-tile-R1".
        // The id must end in the health digit because SetHealthDigit replaces its last character.
        // A digit in the token is not used, as the health is always 1.
        if (stem.StartsWith("chain")) return new LockModule { id = "lock-tile-" + stem[5..] + "1", color = Colour(stem[5]), order = order, Restriction = Cover(ActionType.Match | ActionType.Swap | ActionType.Move | ActionType.HitBlock, HitType.Direct | HitType.Indirect, 1) };
        if (stem.StartsWith("quest")) return new LockQuestModule { id = "lock-quest1", color = Colour(stem[5]), order = order, Restriction = Cover(ActionType.Swap, HitType.None, 1) };
        if (stem.StartsWith("bucket")) return new BucketModule { id = "bucket-" + stem[6..] + "1", color = Colour(stem[6]), order = order, Restriction = Cover(ActionType.Swap | ActionType.Move | ActionType.Match | ActionType.Spawn, HitType.Direct | HitType.Indirect, 1) };
        // The lock covers one side only: "wallL2" blocks swaps, moves and cannon shots on the left
        // and has health 2.
        if (stem.StartsWith("wall"))
            return new IronWallModule { id = "iron-wall" + health, Restriction = new Restriction { locks = [new Lock(ActionType.Swap | ActionType.Move | ActionType.BlockCannon, Side(stem[4]))], hitType = HitType.Direct, health = health } };
        if (stem == "nomatch") return new RestrictionModule { id = "nomatch1", order = order, Restriction = new Restriction { locks = [new Lock(ActionType.Match, Direction.Center)] } };
        if (stem.StartsWith("noswap")) return new RestrictionModule { id = "noswap1", order = order, Restriction = new Restriction { locks = [new Lock(ActionType.Swap, Side(stem[6]))] } };
        if (stem.StartsWith("cannon")) return new CannonModule { id = "cannon", direction = Side(stem[6]) };
        // Boosters are tried last, so an extra that matches nothing above and no booster name is
        // reported with its full text.
        var booster = stem switch
        {
            "H" => BoosterType.Horizontal,
            "V" => BoosterType.Vertical,
            "SQ" => BoosterType.Square,
            "X" => BoosterType.Cross,
            "RB" => BoosterType.Rainbow,
            "EX" => BoosterType.Explosion,
            "JB" => BoosterType.JumboBlock,
            _ => throw new ArgumentException("Unknown extra " + extra),
        };
        // Only the type is set, because SetData needs a board. Until SetData runs the booster has
        // no behaviour, and its Clear completes at once without firing.
        return new BoosterModule { BoosterType = booster };
    }

    static BlockModule Block(string kind, BoardViewData catalogue)
    {
        // The single-letter arm stands before the prefix arms, so "R" is a simple red block, while
        // "mR" is a red meter and "bR" a red box.
        BlockType type = kind switch
        {
            "plant" => BlockCatalogue.Plant,
            "gnome" => BlockCatalogue.Gnome,
            "nalbaki" => BlockCatalogue.Nalbaki,
            "flower" => BlockCatalogue.Flower,
            "flowerR" => BlockCatalogue.FlowerRed,
            "flowerG" => BlockCatalogue.FlowerGreen,
            _ when kind.Length == 1 => BlockCatalogue.Simple(Colour(kind[0])),
            _ when kind[0] == 'm' => BlockCatalogue.Meter(Colour(kind[1])),
            _ when kind[0] == 'b' => BlockCatalogue.Box(Colour(kind[1])),
            _ => throw new ArgumentException("Unknown block " + kind),
        };
        var block = new BlockModule();
        block.Setup(type);
        // Setup leaves restrictionType alone, so the refusals are copied from the catalogue;
        // without this a plant would not refuse hits and matches.
        block.restrictionType = BlockCatalogue.EntryOf(catalogue, type).restrictionType;
        return block;
    }
}
