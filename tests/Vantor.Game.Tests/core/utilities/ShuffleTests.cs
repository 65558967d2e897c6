/*
 * Checks that Shuffle keeps a list's elements, draws one number fewer than it has elements, and
 * repeats its order for a repeated seed.
 */
namespace Vantor.Game.Tests.Core.Utilities;

public class ShuffleTests
{
    /// <summary>Counts the draws it is asked for.</summary>
    sealed class CountingRandom(int seed) : Random(seed)
    {
        public int Draws;
        /// <summary>
        /// Counts calls to this overload alone, so Shuffle must draw through Next(maxValue) for the
        /// totals to match.
        /// </summary>
        public override int Next(int maxValue) { Draws++; return base.Next(maxValue); }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(7, 6)]
    public void A_list_of_n_draws_n_minus_one_numbers(int count, int draws)
    {
        List<int> list = [.. Enumerable.Range(0, count)];
        var random = new CountingRandom(5);
        list.Shuffle(random);
        Assert.Equal(draws, random.Draws);
        Assert.Equal(Enumerable.Range(0, count), list.Order());
    }

    [Fact]
    public void The_same_seed_gives_the_same_order()
    {
        List<int> first = [.. Enumerable.Range(0, 20)], second = [.. first];
        Extenstions.Seed(42);
        first.Shuffle();
        // Shuffling advances the shared generator, so it is seeded again before the second list.
        Extenstions.Seed(42);
        second.Shuffle();
        Assert.Equal(first, second);
        Assert.NotEqual(Enumerable.Range(0, 20), first);
    }
}
