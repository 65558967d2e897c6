/*
 * Pins down the small value types the board is described with: points, block types, locks and the
 * enumerations. The tests build values directly and compare results, with no board and no state
 * shared between them. Several expectations fix behaviour that other code or stored data could
 * depend on, such as hash text, printed ids and numeric enum values, so a failure here can mean a
 * changed contract and not just a changed detail.
 */
using Vantor.Match3;
using Vantor.Match3.Cells;
using Vantor.Match3.Headless;
using Lock = Vantor.Match3.Lock;
using MatchType = Vantor.Match3.MatchType;

namespace Vantor.Game.Tests.Match3.Model;

public class BoardVocabularyTests
{
    static BlockType T(string id, BlockColor color = BlockColor.None) => new(id, color);

    [Fact]
    public void Points_compare_by_coordinates_and_print_as_pairs()
    {
        // The differing hash field must play no part in equality, so a is still equal to a freshly
        // built (2,3).
        var a = new Point(2, 3) { hash = 99 };
        Assert.Equal(new Point(2, 3), a);
        Assert.True(a == new Point(2, 3));
        Assert.NotEqual(new Point(3, 2), a);
        Assert.False(a.Equals("(2,3)"));
        Assert.Equal("(-1,-1)", Point.None.ToString());
        Assert.Equal("(3,5)", new Point(3, 5).ToString());
        // The digits run together, so these two share a hash.
        Assert.Equal(new Point(1, 23).GetHashCode(), new Point(12, 3).GetHashCode());
    }

    /// <summary>
    /// String hash codes vary between processes in .NET, so the expected value is computed from the
    /// text on the spot instead of being written as a number. The int.MinValue pair gives the
    /// longest text, two signs and twenty digits.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 23)]
    [InlineData(-1, -1)]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue)]
    public void A_point_hashes_as_the_text_of_its_digits_run_together(int x, int y) =>
        Assert.Equal(string.Format("{0}{1}", x, y).GetHashCode(), new Point(x, y).GetHashCode());

    [Theory]
    [InlineData("simple", BlockColor.Red, "simple-red")]
    [InlineData("meter", BlockColor.Cyan, "meter-cyan")]
    [InlineData("flower", BlockColor.None, "flower")]
    [InlineData("None", BlockColor.None, "None")]
    public void Block_types_print_as_their_module_id(string id, BlockColor color, string text) =>
        Assert.Equal(text, T(id, color).ToString());

    /// <summary>
    /// The rule is not symmetric: a red meter accepts a red flower, but the flower refuses the
    /// meter. Nor does equality guarantee a match, since a colourless flower refuses another one
    /// while None accepts None.
    /// </summary>
    [Theory]
    // asking, asked, answer
    [InlineData("simple", BlockColor.Red, "simple", BlockColor.Red, true)]
    [InlineData("simple", BlockColor.Red, "simple", BlockColor.Green, false)]
    [InlineData("simple", BlockColor.Red, "box", BlockColor.Red, false)]
    [InlineData("meter", BlockColor.Red, "simple", BlockColor.Red, true)]
    [InlineData("simple", BlockColor.Red, "meter", BlockColor.Red, true)]
    [InlineData("simple", BlockColor.Green, "meter", BlockColor.Red, false)]
    [InlineData("meter", BlockColor.Red, "flower", BlockColor.Red, true)]
    [InlineData("flower", BlockColor.Red, "meter", BlockColor.Red, false)]
    [InlineData("flower", BlockColor.None, "flower", BlockColor.None, false)]
    [InlineData("meter", BlockColor.Red, "meter", BlockColor.Red, true)]
    [InlineData("None", BlockColor.None, "None", BlockColor.None, true)]
    public void The_matching_rule_depends_on_who_asks(string id, BlockColor color, string otherId, BlockColor otherColor, bool answer) =>
        Assert.Equal(answer, T(id, color).CanMatchWith(T(otherId, otherColor)));

    [Fact]
    public void Block_types_key_containers_by_id_and_colour()
    {
        // The key and the probe are built separately, so the lookup succeeds only if Equals and
        // GetHashCode both work by value. The red box shows that colour alone is not enough.
        var red = BlockCatalogue.Simple(BlockColor.Red);
        var map = new Dictionary<BlockType, int> { [red] = 1 };
        Assert.True(map.ContainsKey(new BlockType("simple", BlockColor.Red)));
        Assert.False(map.ContainsKey(BlockCatalogue.Box(BlockColor.Red)));
        Assert.True(BlockType.IdColorComparer.Equals(red, new BlockType("simple", BlockColor.Red)));
        Assert.Equal(red.GetHashCode(), BlockType.IdColorComparer.GetHashCode(red));
    }

    /// <summary>
    /// Both masks must cover the whole request. A lock on Left refuses a request for All because
    /// the other direction bits are missing, while a lock on All accepts Left, Center or All
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(ActionType.Swap, Direction.All, ActionType.Swap, Direction.Left, true)]
    [InlineData(ActionType.Swap, Direction.All, ActionType.Swap, Direction.Center, true)]
    [InlineData(ActionType.Swap, Direction.All, ActionType.Swap, Direction.All, true)]
    [InlineData(ActionType.Swap, Direction.Left, ActionType.Swap, Direction.Left, true)]
    [InlineData(ActionType.Swap, Direction.Left, ActionType.Swap, Direction.Right, false)]
    [InlineData(ActionType.Swap, Direction.Left, ActionType.Swap, Direction.All, false)]
    [InlineData(ActionType.Swap | ActionType.Move, Direction.Top, ActionType.Move, Direction.Top, true)]
    [InlineData(ActionType.Swap | ActionType.Move, Direction.Top, ActionType.Match, Direction.Top, false)]
    [InlineData(ActionType.Match, Direction.Center, ActionType.Match, Direction.All, false)]
    public void A_lock_holds_a_request_when_it_has_every_bit_of_both(ActionType locks, Direction sides, ActionType act, Direction dir, bool held) =>
        Assert.Equal(held, new Lock(locks, sides).Contains(act, dir));

    [Fact]
    public void Enumerations_keep_their_stored_values()
    {
        Assert.Equal(MatchType.Nalbaki, MatchType.Flower);
        Assert.Equal(512, (int)MatchType.Flower);
        // 61 is 32 + 16 + 8 + 4 + 1, so the bit worth 2 lies outside All.
        Assert.Equal(61, (int)Direction.All);
        Assert.Equal(Direction.Top | Direction.Left | Direction.Bottom | Direction.Right | Direction.Center, Direction.All);
        Assert.Equal(1, sizeof(BlockColor));
        Assert.Equal(Direction.Bottom, Direction.Top.Opposite());
        Assert.Equal(Direction.Left, Direction.Right.Opposite());
        Assert.Throws<ArgumentOutOfRangeException>(() => Direction.Center.Opposite());
    }
}
