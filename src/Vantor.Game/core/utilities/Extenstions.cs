using Vantor.Timers;

/// <summary>List shuffling for the board states and views, on a generator of its own apart from the board's.</summary>
public static class Extenstions
{
    /// <summary>
    /// The shared generator. Seeded from the game clock; a level that must repeat replaces it with
    /// <see cref="Seed"/> or passes its own generator.
    /// </summary>
    public static Random rng = new(unchecked((int)GameTime.Now.Ticks));

    public static void Seed(int seed) => rng = new Random(seed);

    public static void Shuffle<T>(this IList<T> list) => list.Shuffle(rng);

    /// <summary>Backward swaps: n - 1 draws for n elements, none for 0 or 1.</summary>
    public static void Shuffle<T>(this IList<T> list, Random random)
    {
        var n = list.Count;
        while (n > 1)
        {
            var r = random.Next(n);
            n--;
            (list[r], list[n]) = (list[n], list[r]);
        }
    }
}
