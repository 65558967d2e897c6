/*
 * Checks that a level survives being stored and read back, and that damaged input ends in a
 * LevelDataException which starts with the level's name. BoardData keeps its cells and sofas in
 * two stored copies, JSON text and MessagePack bytes: Serialize fills both and sets the live lists
 * to null, and the flag of Deserialize picks the copy for the cells. The round-trip tests share
 * one hand-built level and compare it as lists of text facts. LevelFile then wraps a serialized
 * level in a text file that refers to block kinds by name.
 */
using MessagePack;
using Newtonsoft.Json.Linq;
using Vantor.Match3;
using Vantor.Match3.BoardModules;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Headless;
using Vantor.Match3.LevelData;
using static Vantor.Game.Tests.Match3.LevelData.LevelBytes;
using Lock = Vantor.Match3.Lock;

namespace Vantor.Game.Tests.Match3.LevelData;

public class BoardDataTests
{
    /// <summary>
    /// A static constructor runs once, before any other use of the class, so this call comes ahead
    /// of each test and also ahead of the case lists that MemberData reads.
    /// </summary>
    static BoardDataTests() => Write(0);

    /// <summary>
    /// Returns the same instance under its own type, so a module can be built and set up inside a
    /// cell's list. The object initializer of the argument runs first, so Setup sees the fields it
    /// has set.
    /// </summary>
    static T Set<T>(T m, string id) where T : BaseModule
    {
        m.Setup(id);
        return m;
    }

    /// <summary>
    /// Builds a cover that locks swaps and matches from all sides. The health differs between
    /// callers, so covers that were mixed up while reading would show in the facts.
    /// </summary>
    static Restriction Cover(int health) => new() { locks = [new Lock(ActionType.Swap | ActionType.Match, Direction.All)], hitType = HitType.Direct, health = health, order = 3 };

    /// <summary>A 3 x 2 level holding a module of every kind the format knows, and one sofa.</summary>
    static BoardData Level()
    {
        var red = new BlockType("simple", BlockColor.Red);
        // The order is fixed: x runs first, then y from the bottom, so index = x + 3 * y and (0,
        // 1) is index 3. A cell whose position does not fit its place makes the level unreadable,
        // as the "wrong place" case shows.
        var cells = new[]
        {
            new Cell(new Point(0, 0), [Set(new VisibleModule(), "background-tile"), new BlockModule { blockType = red, id = "simple-red", IgnoreQuestBySquareMatch = true, _mergeIntoOther = true },
                Set(new GlassModule { Restriction = Cover(2) }, "glass2"), Set(new ParquetModule(), "parquet")]),
            new Cell(new Point(1, 0), [Set(new VisibleModule(), "background-tile"), new BoosterModule { BoosterType = BoosterType.Rainbow, id = "rainbow" },
                Set(new CandleModule { active = true, Restriction = Cover(1) }, "candle"), Set(new MeterSpawnerModule(), "meter")]),
            new Cell(new Point(2, 0), [Set(new VisibleModule(), "background-tile"), Set(new BucketModule { color = BlockColor.Cyan, Restriction = Cover(1) }, "bucket-cyan1"),
                Set(new IronWallModule { Restriction = Cover(2) }, "iron-wall2"), Set(new CannonModule { direction = Direction.Left }, "cannon")]),
            new Cell(new Point(0, 1), [Set(new SpawnerModule(), "spawner")]),
            new Cell(new Point(1, 1), [Set(new VisibleModule(), "background-tile"), Set(new LockModule { color = BlockColor.Red, Restriction = Cover(1) }, "lock-tile"),
                Set(new LockQuestModule { color = BlockColor.Red, Restriction = Cover(1) }, "lock-quest"), Set(new WoodIronModule { Restriction = Cover(3) }, "wood3"),
                Set(new GrassModule { Restriction = Cover(1) }, "grass1"), Set(new RestrictionModule { Restriction = Cover(1) }, "cover1")]),
            new Cell(new Point(2, 1), [Set(new InvisibleBlocker { Restriction = Cover(1) }, "invisible-blocker"), Set(new ExitModule(), "exit-tile")]),
        };
        // Just one cell is a host, and not the first, so the stored index list must be exactly
        // [1].
        cells[1].IsBoosterHost = true;
        return new BoardData
        {
            name = "test_level",
            width = 3,
            height = 2,
            cells = cells,
            sofaList = [Set(new SofaModule { position = new Point(0, 1), size = new Point(2, 2) }, "sofa_square")],
        };
    }

    /// <summary>
    /// Turns a level into lines of text, so that two levels compare by content and order and not by
    /// object identity. The cells must be live: call it before Serialize or after Deserialize,
    /// never in between.
    /// </summary>
    static List<string> Facts(BoardData level)
    {
        List<string> facts = [];
        foreach (var cell in level.cells!)
        {
            facts.Add($"{cell.position} host={cell.IsBoosterHost} visible={cell.IsVisible}");
            foreach (var module in cell.GetModules()) facts.Add(ModuleFacts.Of(module));
        }
        foreach (var sofa in level.sofaList ?? []) facts.Add(ModuleFacts.Of(sofa));
        return facts;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Both_stored_forms_give_back_every_cell_module_and_sofa(bool withMessagePack)
    {
        var level = Level();
        // The facts have to be taken now, because Serialize sets cells and sofaList to null.
        var before = Facts(level);
        level.Serialize();
        Assert.Null(level.cells);
        Assert.Null(level.sofaList);
        Assert.Equal([1], level.boosterHostCells);
        level.Deserialize(withMessagePack);
        Assert.Equal(before, Facts(level));
        var block = level.cells![0].GetModule<BlockModule>()!;
        Assert.Equal(1, block.Count);
        // Only the JSON copy carries these two.
        Assert.Equal(!withMessagePack, block.IgnoreQuestBySquareMatch);
        Assert.Equal(!withMessagePack, block._mergeIntoOther);
    }

    [Fact]
    public void The_json_copy_names_modules_by_full_class_and_type_and_leaves_out_hashes_and_live_maps()
    {
        var level = Level();
        level.Serialize();
        var cells = JArray.Parse(level.cellDataJson!);
        var first = (JObject)cells[0]["context"]!;
        // A cell's context holds the module map and nothing else, so the lookups that a live cell
        // keeps do not reach the stored text.
        Assert.Equal(["serializedModules"], Names(first));
        var modules = (JObject)first["serializedModules"]!;
        // The keys are full class names in the order in which the modules were added. The short
        // name in "type" is stored as well, and the damaged cases below show that reading fails
        // without it.
        Assert.Equal(["Vantor.Match3.Cells.Modules.VisibleModule", "Vantor.Match3.Cells.Modules.BlockModule",
            "Vantor.Match3.Cells.Modules.GlassModule", "Vantor.Match3.Cells.Modules.ParquetModule"], Names(modules));
        var block = modules["Vantor.Match3.Cells.Modules.BlockModule"]!;
        Assert.Equal("BlockModule", (string?)block["type"]);
        Assert.Equal(1, (int)block["Count"]!);
        // A missing property gives a C# null here, while a stored JSON null gives a token of type
        // Null. So the hashes are left out altogether, but "view" and "NeighbourCell" are written
        // with an empty value.
        Assert.Null(block["blockType"]!["hash"]);
        Assert.Null(cells[0]["position"]!["hash"]);
        Assert.Equal(JTokenType.Null, block["view"]!.Type);
        Assert.Equal(JTokenType.Null, cells[2]["context"]!["serializedModules"]!["Vantor.Match3.Cells.Modules.IronWallModule"]!["NeighbourCell"]!.Type);
        Assert.Contains("\n", level.cellDataJson);
        Assert.DoesNotContain("\n", level.sofaDataJson);
        // "Count" is written but never read back.
        level.cellDataJson = level.cellDataJson!.Replace("\"Count\": 1", "\"Count\": 7");
        level.Deserialize(false);
        Assert.Equal(1, level.cells![0].GetModule<BlockModule>()!.Count);
    }

    /// <summary>
    /// Lists the object's own property names in document order, without going into nested objects,
    /// so that the order can be asserted too.
    /// </summary>
    static List<string> Names(JObject o)
    {
        List<string> names = [];
        foreach (var p in o.Properties()) names.Add(p.Name);
        return names;
    }

    [Fact]
    public void Serialize_without_cells_changes_nothing_and_a_level_without_sofas_keeps_none()
    {
        // With cells null there is nothing to store, and Serialize must return without writing
        // text or throwing.
        var level = new BoardData();
        level.Serialize();
        Assert.Null(level.cellDataJson);
        level = Level();
        // A missing sofa list has to come back as null and not as an empty list. The host flags
        // are checked for both values, since they are restored from the separate index list.
        level.sofaList = null;
        level.Serialize();
        Assert.Null(level.sofaData);
        level.Deserialize(false);
        Assert.Null(level.sofaList);
        Assert.True(level.cells![1].IsBoosterHost);
        Assert.False(level.cells![0].IsBoosterHost);
    }

    [Theory]
    [InlineData(false, "none", 0)]
    [InlineData(true, "none", 0)]
    [InlineData(false, "empty", 0)]
    [InlineData(true, "empty", 0)]
    [InlineData(false, "kept", 1)]
    [InlineData(true, "kept", 1)]
    public void The_sofa_bytes_decide_whether_a_level_has_sofas_even_when_read_as_json(bool withMessagePack, string bytes, int sofas)
    {
        var level = Level();
        level.Serialize();
        Assert.NotNull(level.sofaDataJson);
        // Only the bytes are changed and the sofa JSON stays filled in. A read with the flag false
        // must therefore still give 0 sofas for "none" and "empty", although the text describes
        // one.
        level.sofaData = bytes switch { "none" => null, "empty" => [], _ => level.sofaData };
        level.Deserialize(withMessagePack);
        // A null list and an empty one both count as 0 here, so the test does not fix which of the
        // two is returned.
        Assert.Equal(sofas, level.sofaList?.Count ?? 0);
    }

    /// <summary>
    /// Each case pairs a label with text for a 1 x 1 level. "two of a class" uses different keys
    /// with the same type, "wrong place" puts the cell at x = 4 where only 0 fits, and "too few
    /// cells" gives 0 where 1 is needed. "deep" nests 100000 arrays and must fail with an ordinary
    /// error, because a stack overflow cannot be caught in .NET and would end the test run.
    /// </summary>
    public static TheoryData<string, string> DamagedJson() => new()
    {
        { "cut", "[{\"position\":{\"x\":0,\"y\":0},\"context\":{\"serializedModules\":{\"a\":{\"type\":\"VisibleMod" },
        { "unknown module", "[{\"position\":{\"x\":0,\"y\":0},\"context\":{\"serializedModules\":{\"a\":{\"type\":\"JumboBoosteroModule\"}}}}]" },
        { "no type", "[{\"position\":{\"x\":0,\"y\":0},\"context\":{\"serializedModules\":{\"a\":{\"id\":\"x\"}}}}]" },
        { "two of a class", "[{\"position\":{\"x\":0,\"y\":0},\"context\":{\"serializedModules\":{\"a\":{\"type\":\"VisibleModule\"},\"b\":{\"type\":\"VisibleModule\"}}}}]" },
        { "wrong place", "[{\"position\":{\"x\":4,\"y\":0},\"context\":{\"serializedModules\":{}}}]" },
        { "too few cells", "[]" },
        { "deep", new string('[', 100000) },
        { "null", "null" },
    };

    [Theory]
    [MemberData(nameof(DamagedJson))]
    public void Damaged_json_fails_with_an_error_naming_the_level(string what, string json)
    {
        var level = new BoardData { name = "level_007", width = 1, height = 1, cellDataJson = json };
        // Assert.Throws takes this exact type only, so errors of the JSON parser have to be
        // wrapped before they leave Deserialize. The cells must stay null, so that no half-read
        // level is left behind.
        var e = Assert.Throws<LevelDataException>(() => level.Deserialize(false));
        Assert.StartsWith("level_007 cannot be read", e.Message);
        Assert.Null(level.cells);
        if (what == "unknown module") Assert.Contains("[custom json formatter][basemodule] Target module: JumboBoosteroModule not found", e.Message);
    }

    public static TheoryData<string, byte[]> DamagedBytes()
    {
        // Real bytes are needed for the "cut" case, and they exist only after Serialize. The other
        // cases are written by hand.
        var good = Level();
        good.Serialize();
        var bytes = good.cellsData!;
        var deep = new byte[200000];
        // In MessagePack, 0x91 opens an array of one element, so this is 200000 arrays inside each
        // other. As with the deep JSON, reading must stop with an error before the stack runs out.
        Array.Fill(deep, (byte)0x91);
        // The "huge" and "string length" cases announce far more content than the bytes that
        // follow, so a reader must not reserve memory on the word of the header alone. Those that
        // end inside a cell start with a valid position, so that the damage is met in the module
        // map.
        return new()
        {
            { "cut", bytes[..(bytes.Length / 2)] },
            { "huge array", Bytes("dd7fffffff") },
            { "huge map in a cell", Bytes("91 82" + Key("position") + "82a17800a17900" + Key("context") + "81" + Key("serializedModules") + "df7fffffff") },
            { "unknown module", Bytes("91 82" + Key("position") + "82a17800a17900" + Key("context") + "81" + Key("serializedModules") + "81a161" + "92d20000006380") },
            { "deep", deep },
            { "deep maps", Bytes(string.Concat(Enumerable.Repeat("81a161", 50000))) },
            { "string length", Bytes("91 82" + Key("position") + "82a17800a17900" + Key("context") + "81" + Key("serializedModules") + "81dbffffffff") },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedBytes))]
    public void Damaged_bytes_fail_with_an_error_naming_the_level(string what, byte[] bytes)
    {
        // The size is the same 3 x 2 as the level behind the "cut" case, so a wrong size cannot be
        // the reason why that case fails.
        var level = new BoardData { name = "level_009", width = 3, height = 2, cellsData = bytes };
        var e = Assert.Throws<LevelDataException>(() => level.Deserialize(true));
        Assert.StartsWith("level_009 cannot be read", e.Message);
        // The label only names the case in the test output; this line uses the parameter so that
        // it does not count as unused.
        Assert.NotNull(what);
    }

    [Fact]
    public void A_level_file_keeps_every_field_and_names_kinds_and_goals()
    {
        // FindKind looks kinds up in this catalogue and Read gets the same one, so the names in
        // the text can be resolved again.
        var catalogue = BlockCatalogue.Create();
        var level = Level();
        level.index = 4;
        level.reward = 120;
        level.hasBooster = true;
        level.Hammer = false;
        level.boardOffset = new Point(-3, 2);
        level.blockTypes = [LevelFile.FindKind(catalogue, "simple-red")!, LevelFile.FindKind(catalogue, "box-cyan")!];
        level.questData = new PuzzleQuestData { totalMoves = 25 };
        level.questData.questDatas.Add(new BlockQuestView { blockViewData = LevelFile.FindKind(catalogue, "simple-red")!, count = 12, MaxCount = 3 });
        level.questData.questDatas.Add(new NamedQuestView("glass1") { count = 4 });
        level.lockQuestPairs.Add(new LockQuestPair { count = 5, position = new Point(1, 1), color = BlockColor.Red });
        // Must come before Write, because the file carries the stored copies of the cells and not
        // the live ones.
        level.Serialize();
        var text = LevelFile.Write(level);
        var back = LevelFile.Read("level_004", text, catalogue);
        // Writing the level that was read must give the same text again. This covers the fields
        // that have no assertion of their own, such as the reward and the board offset.
        Assert.Equal(text, LevelFile.Write(back));
        // The file names the kind only as box-cyan, and the content simple-cyan has to come back
        // with it.
        Assert.Equal(("box-cyan", "simple-cyan"), (back.blockTypes![1].blockType.ToString(), back.blockTypes[1].nestedBlockType!.blockType.ToString()));
        var goal = Assert.IsType<BlockQuestView>(back.questData!.questDatas[0]);
        Assert.Equal(("simple-red", 12, 3), (goal.QuestName, goal.count, goal.MaxCount));
        Assert.Equal(("glass1", 4), (back.questData.questDatas[1].QuestName, back.questData.questDatas[1].count));
        // Hammer was set to false and must stay so, while PreGameStar was never set here and must
        // come back true.
        Assert.False(back.Hammer);
        Assert.True(back.PreGameStar);
        // Reads the cells from the bytes that travelled through the file: 3 x 2 gives 6.
        back.Deserialize(true);
        Assert.Equal(6, back.cells!.Length);
    }

    /// <summary>
    /// In order: a block name that the catalogue does not have, a goal that is a number and not an
    /// object, text where a number belongs, no questData, cell bytes that are not base64, and text
    /// that breaks off. Apart from the broken text, these are valid JSON, so the checks on content
    /// have to catch them.
    /// </summary>
    [Theory]
    [InlineData("{\"blockTypes\":[\"simple-mauve\"],\"questData\":{}}")]
    [InlineData("{\"questData\":{\"questDatas\":[3]}}")]
    [InlineData("{\"index\":\"one\",\"questData\":{}}")]
    [InlineData("{\"index\":1}")]
    [InlineData("{\"cellsData\":\"not base64!\",\"questData\":{}}")]
    [InlineData("{\"index\":1,")]
    public void A_damaged_level_file_fails_with_its_name(string text)
    {
        var e = Assert.Throws<LevelDataException>(() => LevelFile.Read("level_012", text, BlockCatalogue.Create()));
        Assert.StartsWith("level_012 cannot be read", e.Message);
    }
}
