/*
 * Paints the penthouse's pictures in memory and returns them as bytes under the names that
 * PenthousePalette's materials carry. Build sends each painter through one of two RoomTextures
 * helpers: Canvas for those that draw shapes, Pixels for those that work out one colour from u and
 * v. One noise source is shared by the painters, except City, which makes its own.
 */
using SkiaSharp;
using static Vantor.Tools.Furniture.RoomTextures;

namespace Vantor.Tools.Furniture;

/// <summary>
/// The penthouse's own pictures: the city at night beyond the glass, concrete, scuffed and polished floors,
/// marble, brushed gold, velvet and terrazzo.
/// </summary>
public static class PenthouseTextures
{
    public static SortedDictionary<string, byte[]> Build()
    {
        var n = new TextureNoise(53);
        // Ordinal sorting makes the order of the entries depend on the names alone, not on the
        // machine's culture or the order of the lines below.
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        files["penthouse_city"] = Canvas(512, City);
        files["penthouse_concrete"] = Pixels(512, (u, v) => Concrete(n, u, v));
        files["penthouse_scuffed"] = Pixels(512, (u, v) => Scuffed(n, u, v));
        files["penthouse_marble_white"] = Pixels(512, (u, v) => Marble(n, u, v, 0xF2EEE8, 0x9A948C, 0xC9A45A));
        files["penthouse_marble_black"] = Pixels(512, (u, v) => Marble(n, u, v, 0x1E1C22, 0x5A5660, 0xD4AF5A));
        // Scaling u by 0.05 stretches the noise twenty times along u, which turns its blotches
        // into long brushed streaks; the sine adds about six faint ripples along v.
        files["penthouse_gold"] = Pixels(256, (u, v) => Mix(0xF4D27A, 0xB98A2E, n.Fractal(u * 0.05f, v, 64, 2) * 0.7f + MathF.Sin(v * 40f) * 0.05f));
        files["penthouse_velvet"] = Pixels(256, (u, v) => Mix(0x5A1E78, 0x2E0C42, n.Fractal(u, v, 4, 3) * 0.9f));
        files["penthouse_terrazzo"] = Pixels(512, (u, v) => Terrazzo(n, u, v));
        files["penthouse_rug"] = Canvas(512, (c, size) => Rug(n, c, size));
        files["penthouse_leather"] = Pixels(256, (u, v) => Mix(0x3A3236, 0x201A1E, n.Fractal(u, v, 16, 3)));
        return files;
    }

    /// <summary>
    /// A deep-pile rug in graphite: sweeping bands of teal, violet and gold crossing it from corner to corner, a
    /// thin gold border, and the pile's grain in the noise.
    /// </summary>
    static void Rug(TextureNoise n, SKCanvas c, int s)
    {
        using (var pile = new SKBitmap(s, s))
        {
            // The grain is set pixel by pixel in a bitmap of its own, then drawn first so that the
            // bands and border lie over it. The float casts matter: whole-number division would
            // give 0 for every pixel.
            for (var y = 0; y < s; y++)
                for (var x = 0; x < s; x++)
                    pile.SetPixel(x, y, Mix(0x3A3A46, 0x24242E, n.Fractal(x / (float)s, y / (float)s, 32, 3)));
            using var image = SKImage.FromBitmap(pile);
            c.DrawImage(image, new SKRect(0, 0, s, s), new SKSamplingOptions(SKFilterMode.Nearest));
        }
        (uint Colour, float Width, float Offset)[] bands = [(0x1FB5AC, 0.09f, -0.18f), (0x8A5AD8, 0.05f, 0.02f), (0xE8B84A, 0.025f, 0.14f), (0x1FB5AC, 0.03f, 0.3f)];
        // Width and offset are fractions of the picture's side: at 512 the first band is 0.09 *
        // 512, about 46 pixels wide, and its offset of -0.18 lifts the whole curve by about 92.
        foreach (var (colour, width, offset) in bands)
        {
            using var band = new SKPaint { Color = Hex(colour), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width * s, StrokeCap = SKStrokeCap.Butt };
            using var b = new SKPathBuilder();
            // The curve starts at -0.1 and ends at 1.1 of the width, so the flat ends of the
            // stroke fall outside the picture.
            b.MoveTo(new SKPoint(-0.1f * s, (0.75f + offset) * s));
            b.CubicTo(new SKPoint(0.3f * s, (0.2f + offset) * s), new SKPoint(0.7f * s, (1.0f + offset) * s), new SKPoint(1.1f * s, (0.3f + offset) * s));
            using var path = b.Detach();
            c.DrawPath(path, band);
        }
        using var edge = new SKPaint { Color = Hex(0xE8B84A), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.012f };
        c.DrawRect(s * 0.04f, s * 0.04f, s * 0.92f, s * 0.92f, edge);
    }

    /// <summary>Towers against a deep blue night, their windows lit in warm and cool squares, a red light on each roof.</summary>
    static void City(SKCanvas c, int s)
    {
        using var sky = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, s), [Hex(0x0A0E2A), Hex(0x2A1E52), Hex(0x7A3A6A)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp) };
        c.DrawRect(0, 0, s, s, sky);
        var n = new TextureNoise(5);
        using var star = Fill(0xDDE4FF);
        for (var i = 0; i < 40; i++) c.DrawCircle(n.At(i * 0.13f, 0.3f, 64) * s, n.At(0.7f, i * 0.11f, 64) * s * 0.35f, 1.2f, star);
        // The far layer is painted first and the near one covers it. Each layer starts from its
        // own x and k, so the two skylines do not repeat each other.
        for (var layer = 0; layer < 2; layer++)
        {
            var x = layer * 17f;
            var k = layer * 31;
            while (x < s)
            {
                // The remainders stand in for random numbers and give the same skyline on each
                // run. For k = 1, 37 % 7 is 2, so the width is 0.084 of s, or 43 pixels at 512.
                var w = s * (0.06f + (k * 37 % 7) * 0.012f);
                // y grows downwards, so a larger top means a shorter tower: far tops lie between
                // 0.25 and 0.53 of s, near ones between 0.45 and 0.73.
                var top = s * (layer == 0 ? 0.25f : 0.45f) + (k * 53 % 9) * s * 0.035f;
                using var body = Fill(layer == 0 ? 0x141833u : 0x1C2040u);
                c.DrawRect(x, top, w - 3, s - top, body);
                // The window bounds keep a margin inside the body, which is 3 pixels narrower than
                // w; with the step of w + 2 below, that leaves a 5 pixel gap between towers.
                for (var wy = top + 6; wy < s; wy += 9)
                    for (var wx = x + 4; wx < x + w - 8; wx += 7)
                    {
                        // The lower threshold lights more windows in the near layer.
                        var lit = n.At(wx / s, wy / s, 97) > (layer == 0 ? 0.55f : 0.5f);
                        if (!lit) continue;
                        using var window = Fill(n.At(wx / s, wy / s, 13) > 0.6f ? 0x9FD8FFu : 0xFFD690u);
                        c.DrawRect(wx, wy, 3.5f, 4.5f, window);
                    }
                using var beacon = Fill(0xFF3A4A);
                c.DrawCircle(x + w / 2, top - 2, 2.2f, beacon);
                x += w + 2;
                k++;
            }
        }
    }

    static SKColor Concrete(TextureNoise n, float u, float v)
    {
        var c = Mix(0x4A4850, 0x34323A, n.Fractal(u, v, 8, 5));
        // Form-tie holes in a grid and faint shuttering seams.
        float fu = u * 3f % 1f, fv = v * 2f % 1f;
        // A cell is 1/3 wide and 1/2 high, so v distances count 1.5 times, squared to 2.25, to
        // keep the hole round. The limit 0.0009 is 0.03 squared, a radius of 0.01 of the picture,
        // about 5 pixels at 512.
        var hole = (fu - 0.5f) * (fu - 0.5f) + (fv - 0.5f) * (fv - 0.5f) * 2.25f < 0.0009f;
        if (hole) c = Mix(c, new SKColor(20, 18, 22), 0.7f);
        if (v * 2f % 1f < 0.006f) c = Mix(c, new SKColor(30, 28, 34), 0.5f);
        return c;
    }

    static SKColor Scuffed(TextureNoise n, float u, float v)
    {
        var c = Mix(0x6E6A66, 0x4E4A48, n.Fractal(u, v, 6, 4));
        // The sum of u and v slants the lines and the noise makes them waver. Only the crests
        // above 0.985 count, about a ninth of each wave, and the second noise test breaks them
        // into pieces.
        var scuff = MathF.Abs(MathF.Sin((u * 3f + v * 11f + n.At(u, v, 6)) * MathF.PI * 4f));
        if (scuff > 0.985f && n.At(u, v, 10) > 0.5f) c = Mix(c, new SKColor(30, 28, 28), 0.5f);
        // Noise up to 0.58 leaves no stain; 0.7 gives (0.7 - 0.58) * 2.5 = 0.3. Stains are mixed
        // last, so they also tint the scuffs.
        var stain = MathF.Max(0f, n.Fractal(u * 2f, v * 2f, 3, 3) - 0.58f) * 2.5f;
        return Mix(c, new SKColor(70, 48, 40), stain);
    }

    /// <summary>Stone with soft clouds and sharp branching veins, a thread of gold in a few of them.</summary>
    static SKColor Marble(TextureNoise n, float u, float v, uint stone, uint vein, uint gold)
    {
        var c = Mix(Hex(stone), Mix(Hex(stone), Hex(vein), 0.25f), n.Fractal(u, v, 4, 4));
        var warp = n.Fractal(u, v, 3, 4);
        // A vein runs where the sine crosses zero, and the warp bends that line. Its strength
        // falls from 1 at the centre to 0 at 0.05, so it has no hard edge.
        var line = MathF.Abs(MathF.Sin((u * 2f + v + warp * 3f) * MathF.PI * 2f));
        if (line < 0.05f) c = Mix(c, Hex(vein), 1f - line / 0.05f);
        var fine = MathF.Abs(MathF.Sin((u - v * 1.5f + n.Fractal(u, v, 6, 3) * 2f) * MathF.PI * 5f));
        // Fine veins reach at most 0.6 strength, and a separate noise sample decides which
        // stretches turn gold.
        if (fine < 0.02f) c = Mix(c, n.At(u, v, 3) > 0.6f ? Hex(gold) : Hex(vein), 0.6f * (1f - fine / 0.02f));
        return c;
    }

    static SKColor Terrazzo(TextureNoise n, float u, float v)
    {
        var c = Mix(0xF0E6DA, 0xE2D6C8, n.Fractal(u, v, 8, 2) * 0.5f);
        // Chips: cells of the lattice that keep a fleck of colour.
        var cell = n.At(u, v, 48);
        uint[] chips = [0xC9304A, 0x1FB5AC, 0xF6B025, 0x24468F, 0x7DB843];
        // The coarser sample picks the colour: 0.5 * 97 truncates to 48, and 48 % 5 is 3, the
        // blue. The index needs a sample that is not negative, as % keeps the sign. A cell of 0.85
        // lets 0.15 of the ground show through.
        if (cell > 0.8f) return Mix(Hex(chips[(int)(n.At(u, v, 24) * 97) % chips.Length]), c, (0.9f - cell) * 3f);
        return c;
    }
}
