/*
 * Pins the MessagePack form of the cell modules and their values byte by byte, in hex. A module on
 * its own is a map of named members; as a BaseModule it is a pair of class key and map. The tests
 * cover writing, tolerant reading of nil, unknown or reordered data, the failures that must stay
 * failures, and round trips. LevelBytes does the encoding and hex work, and ModuleFacts makes
 * modules comparable.
 */
using MessagePack;
using Vantor.Core.DI;
using Vantor.Match3;
using Vantor.Match3.BoardModules;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using static Vantor.Game.Tests.Match3.LevelData.LevelBytes;
using Lock = Vantor.Match3.Lock;

namespace Vantor.Game.Tests.Match3.LevelData;

public class ModuleEncodingTests
{
    static VisibleModule Floor()
    {
        var m = new VisibleModule();
        m.Setup("background-tile");
        return m;
    }

    /// <summary>
    /// 83 opens a map of three. Key also serves for the string values, as these are short enough
    /// for the same one-byte header. The sizes are 1 + 3 + 16 + 10 + 5 + 6 + 1 = 42 bytes.
    /// </summary>
    static readonly string FloorMap =
        "83" + Key("id") + Key("background-tile") + Key("layerName") + Key("cell") + Key("order") + "00";

    [Fact]
    public void A_floor_is_its_three_base_keys_and_inside_a_cell_a_pair_with_a_full_width_key()
    {
        Assert.Equal(42, FloorMap.Length / 2);
        Assert.Equal(FloorMap, Hex(Write(Floor())));
        // 92 is an array of two and d2 announces a four-byte integer, here key 2. The key keeps
        // that width although a single byte could hold it.
        Assert.Equal("92d200000002" + FloorMap, Hex(Write<BaseModule?>(Floor())));
        Assert.StartsWith("92d200000001", Hex(Write<BaseModule?>(new BlockModule())));
        Assert.StartsWith("92d200000000", Hex(Write<BaseModule?>(new RestrictionModule())));
    }

    /// <summary>
    /// Small values take one byte, as 3 is 03 and -2 is fe. 128 needs cc80, 70000 exceeds 16 bits
    /// unsigned and takes ce with four bytes, and -40000 is below the 16-bit signed range and takes
    /// d2.
    /// </summary>
    [Theory]
    [InlineData(3, -2, "82a17803a179fe")]
    [InlineData(-1, 128, "82a178ffa179cc80")]
    [InlineData(70000, -40000, "82a178ce00011170a179d2ffff63c0")]
    public void Points_are_maps_of_the_shortest_integers(int x, int y, string hex)
    {
        Assert.Equal(hex, Hex(Write(new Point(x, y))));
        var back = Read<Point>(Bytes(hex));
        // The hash is not among the encoded members, so it reads back as 0.
        Assert.Equal((x, y, 0), (back.x, back.y, back.hash));
    }

    [Fact]
    public void Value_forms_take_their_smallest_encodings()
    {
        Assert.Equal("cc80", Hex(Write(ActionType.BlockCannon)));
        Assert.Equal("3d", Hex(Write(Direction.All)));
        // One byte per colour means that each value in this range fits the short integer form.
        for (var c = BlockColor.None; c <= BlockColor.Orange; c++) Assert.Single(Write(c));
        var block = new BlockModule { id = "", order = -1 };
        block.layerName = null!;
        var bytes = Hex(Write(block));
        // The empty string is a0 and null is c0, so the two stay distinct in the stream and after
        // reading.
        Assert.Contains(Key("id") + "a0", bytes);
        Assert.Contains(Key("layerName") + "c0", bytes);
        // The hex ends with order, which makes it the last member written; -1 is the single byte
        // ff.
        Assert.EndsWith(Key("order") + "ff", bytes);
        var back = Read<BlockModule>(Write(block));
        Assert.Equal("", back.id);
        Assert.Null(back.layerName);
        Assert.Equal(-1, back.order);
    }

    [Fact]
    public void Restriction_locks_null_and_empty_differ_and_a_cell_without_context_keeps_it_null()
    {
        // c0 is nil and 90 is an array of length zero. Merging them would lose the difference
        // between no lock list and an empty one.
        Assert.Contains(Key("locks") + "c0", Hex(Write(new Restriction { locks = null })));
        Assert.Contains(Key("locks") + "90", Hex(Write(new Restriction { locks = [] })));
        var cell = Read<CellData>(Write(new CellData { position = new Point(1, 2), context = null }));
        Assert.Null(cell.context);
        Assert.Equal(new Point(1, 2), cell.position);
    }

    [Fact]
    public void An_empty_map_gives_zero_members_whatever_the_constructor_sets()
    {
        // 80 is a map with no entries. Members missing from the map are set to zero or null and do
        // not keep the constructor's values.
        var restriction = Read<Restriction>(Bytes("80"));
        Assert.Equal(0, restriction.health);
        var block = Read<BlockModule>(Bytes("80"));
        Assert.Null(block.layerName);
        Assert.Equal(0, block.order);
        // Count is not taken from the map, so it still has its starting value of 1.
        Assert.Equal(1, block.Count);
        var booster = Read<BoosterModule>(Bytes("80"));
        Assert.Equal((null, null, 0), ((string?)booster.id, (string?)booster.layerName, booster.order));
        Assert.Null(Read<CannonModule>(Bytes("80")).layerName);
    }

    [Fact]
    public void Keys_in_another_order_or_case_or_unknown_are_matched_or_skipped()
    {
        // "type" and "Order" name no member; "order" comes first.
        var hex = "84" + Key("order") + "05" + Key("type") + Key("VisibleModule") + Key("Order") + "9101" + Key("id") + Key("x");
        var m = Read<VisibleModule>(Bytes(hex));
        Assert.Equal((5, "x", (string?)null), (m.order, m.id, (string?)m.layerName));
    }

    /// <summary>
    /// The cases are a bare nil, key 2 with a nil map, the unknown key 19 (hex 13) with an empty
    /// map, and the unknown key -1 with a filled map.
    /// </summary>
    [Theory]
    [InlineData("c0")]
    [InlineData("92d200000002c0")]
    [InlineData("92d20000001380")]
    [InlineData("92ff" + "81a178c0")]
    public void Nil_unknown_keys_and_nil_maps_read_as_no_module(string hex)
    {
        var bytes = Bytes(hex);
        // The formatter is called directly because the reader must be inspected afterwards. Bytes
        // left over from a dropped module would be read as the start of the next value.
        var reader = new MessagePackReader(bytes);
        var formatter = MessagePackSerializer.DefaultOptions.Resolver.GetFormatter<BaseModule?>()!;
        Assert.Null(formatter.Deserialize(ref reader, MessagePackSerializer.DefaultOptions));
        Assert.True(reader.End);
    }

    [Fact]
    public void A_short_key_form_reads_and_a_jumbo_booster_or_null_writes_nil()
    {
        // Here key 2 is the single byte 02. Reading accepts this form although writing uses four
        // bytes.
        Assert.IsType<VisibleModule>(Read<BaseModule?>(Bytes("9202" + FloorMap)));
        Assert.Equal("c0", Hex(Write<BaseModule?>(new JumboBoosteroModule())));
        Assert.Equal("c0", Hex(Write<BaseModule?>(null)));
    }

    /// <summary>
    /// The first array has one element, a key without a map; the second has three, with an extra
    /// nil after the map.
    /// </summary>
    [Theory]
    [InlineData("91d200000002")]
    [InlineData("93d20000000280c0")]
    public void Pairs_of_another_length_fail_with_the_union_message(string hex)
    {
        var e = Assert.ThrowsAny<Exception>(() => Read<BaseModule?>(Bytes(hex)));
        Assert.Contains("Invalid Union data was detected. Type:global::Vantor.Match3.Cells.Modules.BaseModule", Message(e));
    }

    [Fact]
    public void A_nil_where_a_value_record_stands_fails()
    {
        // 81 opens a map of one entry. Point is a struct and cannot take nil, so the read must
        // fail and not fall back to (0, 0).
        var e = Assert.ThrowsAny<Exception>(() => Read<CellData>(Bytes("81" + Key("position") + "c0")));
        Assert.Contains("typecode is null, struct not supported", Message(e));
    }

    /// <summary>
    /// Joins the messages down the chain of inner exceptions, because the serializer wraps the
    /// error that a formatter throws.
    /// </summary>
    static string Message(Exception e) => e.InnerException is null ? e.Message : e.Message + " " + Message(e.InnerException);

    /// <summary>
    /// Gives one filled instance per class, with values unlike the defaults, so that a member lost
    /// on the way shows up in the comparison.
    /// </summary>
    public static TheoryData<BaseModule> EveryKeyedModule()
    {
        // Builds a new Restriction on each call, so the modules share none. Combined flags check
        // that more than a single bit survives.
        Restriction Cover() => new() { locks = [new Lock(ActionType.Swap | ActionType.Move, Direction.All)], hitType = HitType.Direct | HitType.Indirect, health = 3, order = 2 };
        T Named<T>(T m) where T : BaseModule { m.id = "tile-" + m.GetType().Name; m.layerName = "layer"; m.order = 7; return m; }
        return
        [
            Named(new RestrictionModule { Restriction = Cover() }),
            Named(new BlockModule { blockType = new BlockType("box", BlockColor.Purple), restrictionType = ActionType.Match }),
            Named(new VisibleModule()),
            Named(new SpawnerModule()),
            Named(new InvisibleBlocker { Restriction = Cover() }),
            Named(new GlassModule { Restriction = Cover() }),
            Named(new WoodIronModule { Restriction = Cover() }),
            Named(new GrassModule { Restriction = Cover() }),
            Named(new SofaModule { position = new Point(2, 5), size = new Point(2, 1) }),
            Named(new ExitModule()),
            Named(new CannonModule { direction = Direction.Left }),
            Named(new IronWallModule { Restriction = Cover() }),
            Named(new BucketModule { color = BlockColor.Cyan, Restriction = Cover() }),
            Named(new BoosterModule { BoosterType = BoosterType.Rainbow }),
            Named(new CandleModule { active = true, Restriction = Cover() }),
            Named(new LockModule { color = BlockColor.Orange, Restriction = Cover() }),
            Named(new LockQuestModule { color = BlockColor.Red, Restriction = Cover() }),
            Named(new ParquetModule()),
            Named(new MeterSpawnerModule()),
        ];
    }

    [Theory]
    [MemberData(nameof(EveryKeyedModule))]
    public void Every_keyed_module_comes_back_as_its_class_with_its_encoded_members(BaseModule module)
    {
        var back = Read<BaseModule?>(Write<BaseModule?>(module))!;
        Assert.IsType(module.GetType(), back);
        // Compares the members as text, since equality between two separate module objects would
        // compare references.
        Assert.Equal(ModuleFacts.Of(module), ModuleFacts.Of(back));
        // Writing again gives the same bytes: nothing is lost or added on the way.
        Assert.Equal(Write<BaseModule?>(module), Write<BaseModule?>(back));
    }

    [Fact]
    public void A_cell_keeps_its_modules_in_order_under_their_full_class_names()
    {
        var context = new SerializableContext();
        context.AddInstance(Floor());
        context.AddInstance(new BlockModule { blockType = new BlockType("simple", BlockColor.Red) });
        // Fills serializedModules from the added instances; this is the part that is written, so
        // it must run before Write.
        context.Serialize();
        var back = Read<CellData?[]>(Write<CellData?[]>([new CellData { position = new Point(4, 0), context = context }]));
        Assert.Equal(["Vantor.Match3.Cells.Modules.VisibleModule", "Vantor.Match3.Cells.Modules.BlockModule"], back[0]!.context!.serializedModules.Keys);
        // After reading, the modules are still listed by class name. Deserialize turns them back
        // into entries keyed by type, in the same order.
        back[0]!.context!.Deserialize();
        Assert.Equal([typeof(VisibleModule), typeof(BlockModule)], back[0]!.context!.Modules.Keys);
    }
}
