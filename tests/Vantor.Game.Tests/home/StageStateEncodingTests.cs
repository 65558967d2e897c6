/*
 * Pins the MessagePack form of StageState, a map of ten string keys in a fixed order, and how
 * saves with missing, nil or unknown keys are read. Write and Read use the real serializer, while
 * Map builds a map by hand for saves with other keys or values. Reading alone can leave nil
 * entries in the maps, and Repair then drops them and supplies empty maps where there are none.
 */
using MessagePack;
using Vantor.HomeDesign.Data;
using Xunit;

namespace Vantor.Tests.HomeDesign;

public sealed class StageStateEncodingTests
{
    /// <summary>
    /// The state may be null; it is written as nil and reads back as null.
    /// </summary>
    static byte[] Write(StageState? s) => MessagePackSerializer.Serialize(s);
    static StageState? Read(byte[] bytes) => MessagePackSerializer.Deserialize<StageState?>(bytes);

    /// <summary>
    /// Only null, bool, int, string and raw bytes are written. A value of another type would leave
    /// its key without a value and break the map, because the header has already promised the full
    /// count.
    /// </summary>
    static byte[] Map(params (string Key, object? Value)[] entries)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        var w = new MessagePackWriter(buffer);
        w.WriteMapHeader(entries.Length);
        foreach (var (key, value) in entries)
        {
            w.Write(key);
            switch (value)
            {
                case null: w.WriteNil(); break;
                case bool b: w.Write(b); break;
                case int i: w.Write(i); break;
                case string t: w.Write(t); break;
                // These bytes must already be valid MessagePack, as they go in without a header.
                case byte[] raw: w.WriteRaw(raw); break;
            }
        }
        // The writer holds bytes back until Flush; without it the buffer's written span could be
        // incomplete.
        w.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    [Fact]
    public void A_state_round_trips_with_its_ten_keys_in_order_and_a_nil_last_block()
    {
        // IsLevelCompleted, IsLevelExpired and LastDialogueBlockPlayed are left unset, yet their
        // keys must still be written.
        var state = new StageState
        {
            ActionStates = new() { ["Sofa"] = new ActionSetState { IsPurchased = true, AppliedIndex = 2, Name = "Sofa", HasLuxuryVariant = true } },
            DlgBlockStates = new() { ["Intro"] = new DlgBlockState { IsBlockViewed = true } },
            IsLevelOpen = true,
            Name = "Vemi_room",
            IsBlueprintShown = true,
            Index = 1,
            IsChallenge = false,
        };
        var bytes = Write(state);
        var reader = new MessagePackReader(bytes);
        Assert.Equal(10, reader.ReadMapHeader());
        List<string> keys = [];
        // Skip steps over one whole value, nested maps included, so the reader stands on the next
        // key each time round.
        for (var i = 0; i < 10; i++) { keys.Add(reader.ReadString()!); reader.Skip(); }
        Assert.Equal(["ActionStates", "DlgBlockStates", "IsLevelCompleted", "IsLevelOpen", "Name", "IsBlueprintShown", "Index",
            "IsLevelExpired", "LastDialogueBlockPlayed", "IsChallenge"], keys);

        var back = Read(bytes)!;
        Assert.Null(back.LastDialogueBlockPlayed);
        Assert.Equal((state.IsLevelOpen, state.Name, state.IsBlueprintShown, state.Index), (back.IsLevelOpen, back.Name, back.IsBlueprintShown, back.Index));
        var sofa = back.ActionStates!["Sofa"]!;
        // IsLuxuryPurchased was not set above, so it must come back false beside the true
        // HasLuxuryVariant.
        Assert.Equal((true, 2, "Sofa", false, true), (sofa.IsPurchased, sofa.AppliedIndex, sofa.Name, sofa.IsLuxuryPurchased, sofa.HasLuxuryVariant));
        Assert.True(back.IsBlockViewed("Intro"));
    }

    [Fact]
    public void Old_or_damaged_saves_read_as_empty_maps_false_flags_and_no_nil_entries_once_repaired()
    {
        // An older build wrote no maps and no "IsChallenge"; a key in another letter case matches nothing.
        var old = Read(Map(("IsLevelOpen", true), ("name", "x"), ("Index", 3)))!.Repair();
        Assert.True(old.IsLevelOpen);
        Assert.False(old.IsChallenge);
        Assert.False(old.IsBlueprintShown);
        Assert.Null(old.Name);
        Assert.Equal(3, old.Index);
        // The input had neither map, so these empty ones come from Repair or the state's own
        // defaults.
        Assert.Empty(old.ActionStates!);
        Assert.Empty(old.DlgBlockStates!);

        // Nil maps and nil entries: the reader keeps the key with no record; repair drops it.
        var nilEntry = new StageState { ActionStates = new() { ["Sofa"] = null, ["Wall"] = new ActionSetState { Name = "Wall" } } };
        var read = Read(Write(nilEntry))!;
        // The key is checked before Repair, to show that reading itself does not drop a nil entry.
        Assert.True(read.ActionStates!.ContainsKey("Sofa"));
        Assert.Null(read.ActionStates["Sofa"]);
        read.Repair();
        Assert.Equal(["Wall"], read.ActionStates.Keys);
        Assert.Null(read.ActionState("Sofa"));

        var nilMaps = Read(Map(("ActionStates", null), ("DlgBlockStates", null)))!;
        // Both lookups run before Repair, so they must cope with nil maps and answer "not viewed"
        // and null.
        Assert.False(nilMaps.IsBlockViewed("Intro"));
        Assert.Null(nilMaps.ActionState("Sofa"));
        // Repair returns the state it was called on or its repaired form, which lets it be chained
        // after Read.
        Assert.Empty(nilMaps.Repair().ActionStates!);

        // An empty map still gives a state, with default values, whereas the nil on the last line
        // gives no state at all.
        var empty = Read(Map())!;
        Assert.Equal((false, false, 0, (string?)null), (empty.IsLevelCompleted, empty.IsLevelOpen, empty.Index, empty.Name));
        Assert.Null(Read(Write(null)));
    }
}
