namespace Vantor.Tools.Content;

/// <summary>
/// Places rectangles on shelves in a page of fixed width: tallest first, then by name, so the same sprites always
/// land in the same places. Good enough for a few dozen window pieces; each cell keeps <see cref="Gutter"/> pixels
/// on every side for the extruded edge.
/// </summary>
public static class AtlasPacker
{
    public const int Gutter = 2;
    const int MaxWidth = 2048;

    /// <summary>Places each (name, width, height); returns the page size and each rectangle's top-left, y down.</summary>
    public static (int Width, int Height, Dictionary<string, (int X, int Y)> Places) Pack(IReadOnlyList<(string Name, int W, int H)> items)
    {
        var order = new List<(string Name, int W, int H)>(items);
        order.Sort((a, b) => a.H != b.H ? b.H.CompareTo(a.H) : string.CompareOrdinal(a.Name, b.Name));

        var widest = 0;
        var area = 0L;
        foreach (var it in order)
        {
            widest = Math.Max(widest, it.W + 2 * Gutter);
            area += (long)(it.W + 2 * Gutter) * (it.H + 2 * Gutter);
        }
        // A roughly square page, as wide as the widest piece, in steps of 64 px.
        var width = Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area) * 1.1));
        width = Math.Min(Math.Max(widest, MaxWidth), (width + 63) / 64 * 64);

        var places = new Dictionary<string, (int X, int Y)>(StringComparer.Ordinal);
        int x = 0, y = 0, shelf = 0;
        foreach (var it in order)
        {
            var w = it.W + 2 * Gutter;
            var h = it.H + 2 * Gutter;
            if (x + w > width)
            {
                y += shelf;
                x = 0;
                shelf = 0;
            }
            places[it.Name] = (x + Gutter, y + Gutter);
            x += w;
            shelf = Math.Max(shelf, h);
        }
        var height = (y + shelf + 3) / 4 * 4;
        return (width, height, places);
    }
}
