/*
 * Pins the names under which profile counters are stored, and their order, by checking the list's
 * size, three of its positions and the literal spelling of four names.
 */
using Vantor.HomeDesign.Utils;

namespace Vantor.Game.Tests.Core.Names;

public class StringsTests
{
    [Fact]
    public void Every_profile_carries_the_39_counters_in_their_stored_order()
    {
        Assert.Equal(39, Strings.AllIntVariables.Distinct().Count());
        Assert.Equal(Strings.TotalSessionCount, Strings.AllIntVariables[0]);
        Assert.Equal(Strings.TotalGemsUsedOnMoreMove, Strings.AllIntVariables[22]);
        Assert.Equal(Strings.TotalUsedPreCross, Strings.AllIntVariables[^1]);
        // This name exists as a constant but is not part of the list.
        Assert.DoesNotContain(Strings.TotalEventsExpired, Strings.AllIntVariables);
    }

    /// <summary>
    /// The odd spellings are deliberate expectations: correcting one would change the stored key.
    /// </summary>
    [Theory]
    [InlineData(Strings.TotalStarsEarned, "NumberStarsAquired")]
    [InlineData(Strings.BoardViewData, "board-view-data")]
    [InlineData(Strings.NumberOFPreGameBoosterUsed, "NumberOFPreGameBoosterUsed")]
    [InlineData(Strings.Match3Level, "Match3Level")]
    public void Stored_names_keep_their_spelling(string name, string stored) => Assert.Equal(stored, name);
}
