/*
 * Builds the room pictures in memory and returns them as PNG bytes, keyed and sorted by name.
 * Build sends each picture down one of two routes: Pixels asks a painter for the colour of one
 * point at a time, while Canvas hands a drawing method a Skia canvas to fill with shapes. Both
 * routes end in Encode. The noise-based painters share one seeded TextureNoise and hold no other
 * state, so the order of the entries in Build does not affect any picture. Drawing methods express
 * positions and widths as fractions of the size they are given, so their shapes scale with it.
 */
using SkiaSharp;

namespace Vantor.Tools.Furniture;

/// <summary>
/// The pictures rooms are painted with, drawn in code so that they tile and rebuild exactly: wood grain, old and
/// new plaster, Persian tilework, patterned cloth, carpets, stained glass, copper, leaves, cardboard and paper.
/// Each is content/textures/room/NAME.png.
/// </summary>
public static class RoomTextures
{
    /// <summary>
    /// Applies where Build names no size. Entries that pass 256 themselves keep it if this changes.
    /// </summary>
    public const int Size = 256;

    /// <summary>
    /// Pixels samples at pixel centres, so u and v stay strictly between 0 and 1: at size 256 they
    /// run from about 0.002 to 0.998. Painters rely on this when they cut u or v into rows, since
    /// (int)(v * 6) can then only give 0 to 5.
    /// </summary>
    internal delegate SKColor Painter(float u, float v);

    /// <summary>Every picture by name, encoded as PNG.</summary>
    public static SortedDictionary<string, byte[]> Build()
    {
        // Changing the seed changes every picture painted with noise; the ones drawn on a canvas
        // do not use it.
        var n = new TextureNoise(7);
        // Ordinal comparison keeps the order independent of the machine's culture. Entries are set
        // through the indexer, so adding a name twice would silently keep only the later picture.
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        void Add(string name, Painter painter, int size = Size) => files[name] = Pixels(size, painter);
        void Draw(string name, Action<SKCanvas, int> draw, int size = Size) => files[name] = Canvas(size, draw);

        Add("wood_walnut", (u, v) => Wood(n, u, v, 0x7A4A2E, 0x4E2C1A, 9));
        Add("wood_oak", (u, v) => Wood(n, u, v, 0xC99A62, 0x9C6E3E, 13));
        // Scaling u by 0.2 stretches the noise five times along u, which turns blotches into
        // brush-like streaks. The factor 0.6 keeps the colour from going more than 60% of the way
        // to the darker one.
        Add("wood_painted", (u, v) => Mix(0xF3EBDD, 0xD9CCB8, n.Fractal(u * 0.2f, v, 16, 3) * 0.6f));
        Add("wood_worn", (u, v) => Scratched(n, u, v, Wood(n, u, v, 0x8E7A68, 0x5E4E42, 7)));
        Add("floor_boards_worn", (u, v) => Boards(n, u, v, 0x8A7460, 0x5A4838, worn: true), 512);
        Add("floor_parquet", (u, v) => Parquet(n, u, v), 512);
        Add("plaster_shabby", (u, v) => Shabby(n, u, v), 512);
        Add("plaster_cream", (u, v) => Mix(0xF6E7CC, 0xEAD6B6, n.Fractal(u, v, 8, 4) * 0.7f), 512);
        Add("plaster_sage", (u, v) => Mix(0xC9D6BE, 0xB3C2A6, n.Fractal(u, v, 8, 4) * 0.7f), 512);
        Add("plaster_rose", (u, v) => Mix(0xF4D5C8, 0xE6BBAA, n.Fractal(u, v, 8, 4) * 0.6f), 512);
        Draw("tile_girih", Girih, 256);
        Draw("tile_floor", FloorTiles, 256);
        Draw("tile_checker", Checker, 256);
        Draw("cloth_paisley", Paisley);
        Add("cloth_weave", (u, v) => Weave(n, u, v, 0x2F5D8A));
        Draw("cloth_dots", Dots);
        Add("cloth_worn", (u, v) => Scratched(n, u, v, Weave(n, u, v, 0x8C7A5C)));
        Add("cloth_velvet", (u, v) => Mix(0xA3223C, 0x6E1024, n.Fractal(u, v, 4, 3)));
        Draw("carpet_medallion", Medallion, 512);
        Draw("carpet_stripes", CarpetStripes, 256);
        Draw("carpet_circles", CarpetCircles, 256);
        Draw("glass_stained", StainedGlass, 256);
        // The noise is stretched ten times along u, giving the long streaks of brushed metal.
        Add("metal_copper", (u, v) => Mix(0xE08A4E, 0xA0522D, n.Fractal(u * 0.1f, v, 32, 3)));
        Add("leaves", (u, v) => Leaves(n, u, v));
        Add("brick_bare", (u, v) => Brick(n, u, v));
        // The sine makes 24 corrugations down v, shifted from -1..1 to 0..1. Its weight of 0.35
        // and the noise's 0.4 add up to 0.75 at most, so the full dark colour is not reached.
        Add("cardboard", (u, v) => Mix(0xC29A66, 0xA87E4C, (MathF.Sin(v * MathF.Tau * 24) * 0.5f + 0.5f) * 0.35f + n.Fractal(u, v, 8, 3) * 0.4f));
        Add("paper_news", (u, v) => News(n, u, v));
        return files;
    }

    internal static byte[] Pixels(int size, Painter painter)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                bitmap.SetPixel(x, y, painter((x + 0.5f) / size, (y + 0.5f) / size));
        return Encode(bitmap);
    }

    internal static byte[] Canvas(int size, Action<SKCanvas, int> draw)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        // This using ends with the statement, so the canvas is disposed before the bitmap is
        // encoded.
        using (var canvas = new SKCanvas(bitmap)) draw(canvas, size);
        return Encode(bitmap);
    }

    /// <summary>
    /// PNG is lossless, so the quality of 100 costs no colour accuracy. ToArray copies the bytes
    /// out, because the native data is released on return.
    /// </summary>
    static byte[] Encode(SKBitmap bitmap)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// Each cast keeps the low eight bits, so 0x7A4A2E becomes red 122, green 74, blue 46. The
    /// three-part constructor leaves the colour fully opaque.
    /// </summary>
    internal static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    internal static SKColor Mix(uint a, uint b, float t) => Mix(Hex(a), Hex(b), t);

    internal static SKColor Mix(SKColor a, SKColor b, float t)
    {
        // Callers add up weights freely and rely on this clamp: outside 0..1 a channel could leave
        // 0..255 and the byte cast would not hold it. The casts drop fractions, so halfway from 0
        // to 201 gives 100.
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor((byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t), (byte)(a.Blue + (b.Blue - a.Blue) * t));
    }

    /// <summary>
    /// The rings argument is the number of light and dark cycles from top to bottom. The weights
    /// 0.55 and 0.3 limit the mix to 85% of the dark colour.
    /// </summary>
    static SKColor Wood(TextureNoise n, float u, float v, uint light, uint dark, int rings)
    {
        // Grain runs along u: rings of a log bent by noise.
        var warp = n.Fractal(u * 0.25f, v, 8, 3);
        // Up to 3.5 whole cycles of noise are added to the phase, which bends straight bands into
        // wavy grain.
        var ring = MathF.Sin((v * rings + warp * 3.5f) * MathF.Tau) * 0.5f + 0.5f;
        // Only 6.4 noise cells lie along u against 128 down v, so the fibres are twenty times
        // longer than they are thick.
        var fibre = n.At(u * 0.05f, v, 128);
        return Mix(light, dark, ring * 0.55f + fibre * 0.3f);
    }

    /// <summary>
    /// Works on a colour that is already painted, so it can age wood, boards or cloth alike.
    /// </summary>
    static SKColor Scratched(TextureNoise n, float u, float v, SKColor under)
    {
        var stain = n.Fractal(u, v, 4, 4);
        // Scratches are fine straight lines along the grain, broken where the noise is low.
        var scratch = MathF.Abs(MathF.Sin((u * 2f + v * 90f + n.At(u, v, 4) * 0.6f) * MathF.PI));
        // Only noise above 0.55 stains, so most of the surface keeps its colour: 0.75 gives 0.2 *
        // 1.6, a mix of 0.32.
        var c = Mix(under, new SKColor(70, 60, 52), MathF.Max(0f, stain - 0.55f) * 1.6f);
        // The absolute sine peaks 90 times down v, and the threshold 0.993 keeps about 7.5% of
        // each period as a line. The second test breaks the lines up.
        return scratch > 0.993f && n.At(u, v, 12) > 0.45f ? Mix(c, new SKColor(200, 188, 170), 0.4f) : c;
    }

    static SKColor Boards(TextureNoise n, float u, float v, uint light, uint dark, bool worn)
    {
        const int boards = 6;
        var row = (int)(v * boards);
        // Each row slides 0.37 further along, so the end joints of neighbouring boards do not line
        // up.
        var along = u + row * 0.37f;
        // A seam is the top 4% of a board or an end joint, two per row. In row 1, along * 2 is 2u
        // + 0.74, so joints fall at u 0.13 and 0.63.
        var seam = v * boards - row < 0.04f || (along * 2f % 1f) < 0.008f;
        // The row offset in v moves each board to another part of the noise, so the grain does not
        // run on across a seam.
        var c = Mix(Hex(light), Hex(dark), n.Fractal(along * 0.3f, v * boards / 6f + row * 0.17f, 8, 3) * 0.5f + n.At(along * 0.02f, v, 256) * 0.35f);
        c = Mix(c, new SKColor(40, 30, 24), row % 2 * 0.08f);
        if (worn) c = Scratched(n, u, v, c);
        // Seams are darkened last so that scratches do not run over the gaps between boards.
        return seam ? Mix(c, new SKColor(30, 22, 18), 0.7f) : c;
    }

    static SKColor Parquet(TextureNoise n, float u, float v)
    {
        // Herringbone: blocks of slats laid alternately along u and along v.
        const int blocks = 4;
        var bx = (int)(u * blocks);
        var by = (int)(v * blocks);
        float lu = u * blocks - bx, lv = v * blocks - by;
        // Blocks alternate like a chessboard. At u 0.30, v 0.10 the block is (1, 0), an odd sum,
        // so the slats run along v: slat is lu = 0.2, grain is lv = 0.4 and k is 0.
        var across = (bx + by) % 2 == 0;
        var slat = across ? lv : lu;
        var grain = across ? lu : lv;
        var k = (int)(slat * 3);
        // Dark joints are the first 5% of each of the three slats, plus a thin line on two sides
        // of the block.
        var edge = slat * 3 - k < 0.05f || lu < 0.01f || lv < 0.01f;
        // The offsets from k, bx and by sample the grain elsewhere for each slat, and two light
        // tones alternate so that neighbours stand apart.
        var c = Wood(n, grain * 0.5f + k * 0.21f + bx * 0.1f, slat + by * 0.3f, (k + bx) % 2 == 0 ? 0xC28A52u : 0xA8703Eu, 0x7A4A2E, 3);
        return edge ? Mix(c, new SKColor(60, 36, 22), 0.6f) : c;
    }

    static SKColor Shabby(TextureNoise n, float u, float v)
    {
        var baseColor = Mix(0xCFC3AE, 0xB5A68E, n.Fractal(u, v, 6, 4));
        // Damp stains running down from the top, and a few dark cracks.
        var damp = MathF.Max(0f, n.Fractal(u * 2f, v * 0.5f, 4, 3) - 0.5f) * 2f * (1f - v * 0.6f);
        // Damp starts where the noise passes 0.5 and fades to 40% strength at the bottom. Its
        // noise has twice the cells along u and half down v, so the stains are four times taller
        // than wide.
        var c = Mix(baseColor, new SKColor(140, 122, 96), damp);
        // Points where the noise is almost exactly 0.5 form thin contour lines, which read as
        // wandering cracks. Raising the limit of 0.0035 thickens them.
        var crack = MathF.Abs(n.Fractal(u, v, 5, 4) - 0.5f);
        if (crack < 0.0035f) c = Mix(c, new SKColor(110, 94, 78), 0.45f);
        var peel = n.At(u, v, 24);
        // Peeled spots come last and so cover both damp and cracks.
        return peel > 0.9f ? Mix(c, new SKColor(168, 150, 132), 0.6f) : c;
    }

    static SKColor Brick(TextureNoise n, float u, float v)
    {
        // Courses of old brick where the plaster has fallen, the mortar crumbling at the edges.
        const int courses = 8;
        var row = (int)(v * courses);
        // Four bricks to a course, with odd courses shifted by half a brick for a running bond.
        var along = u * 4f + (row % 2) * 0.5f;
        var mortar = v * courses - row < 0.14f || along % 1f < 0.06f;
        // Each brick gets one of five fixed tints from its position: brick 1 in row 2 gives (7 +
        // 6) % 5 = 3, which adds 0.18 to the mix.
        var brick = Mix(0xA4573C, 0x7A3B28, n.Fractal(u, v, 8, 3) * 0.7f + ((int)along * 7 + row * 3) % 5 * 0.06f);
        var c = mortar ? Mix(0xC8B9A0, 0x9E8E78, n.At(u, v, 32)) : brick;
        // Left-over plaster round the hole.
        var edge = MathF.Min(MathF.Min(u, 1f - u), MathF.Min(v, 1f - v)) + (n.Fractal(u, v, 6, 3) - 0.5f) * 0.12f;
        // The noise shifts the distance to the nearest edge by up to 0.06 either way, so the
        // plaster border varies between nothing and 0.12 of the picture's width.
        return edge < 0.06f ? Mix(0xCFC3AE, 0xB5A68E, n.At(u, v, 16)) : c;
    }

    static SKColor Weave(TextureNoise n, float u, float v, uint color)
    {
        // At 256 pixels each of the 64 cycles covers four pixels, so the sines land on about
        // ±0.707 and threads takes two values, about 0.25 and 0.75. Another size would change the
        // look of the cloth.
        var threads = (MathF.Sin(u * MathF.Tau * 64) * MathF.Sin(v * MathF.Tau * 64)) * 0.5f + 0.5f;
        return Mix(Hex(color), new SKColor(20, 16, 14), threads * 0.18f + n.Fractal(u, v, 8, 2) * 0.1f);
    }

    static SKColor Leaves(TextureNoise n, float u, float v)
    {
        // Six sine cycles give twelve crests across u, bent by the noise. The hard test at 0.97
        // below makes them thin veins rather than soft bands.
        var vein = MathF.Abs(MathF.Sin(u * MathF.Tau * 6 + n.At(u, v, 8) * 2f));
        return Mix(Mix(0x5E9E34, 0x2F6B2A, n.Fractal(u, v, 8, 3)), new SKColor(150, 200, 90), vein > 0.97f ? 0.6f : 0f);
    }

    static SKColor News(TextureNoise n, float u, float v)
    {
        var paper = Mix(0xE9E1CF, 0xD3C8B0, n.Fractal(u, v, 4, 3));
        var line = (v * 40f) % 1f;
        var column = (u * 3f) % 1f;
        // Ink fills the top 45% of each of 40 lines, inside three columns with 6% margins. The
        // noise has 256 cells across but 64 down, so it cuts the lines into short, word-like runs.
        var ink = line < 0.45f && column > 0.06f && column < 0.94f && n.At(u * 4f, v, 64) > 0.35f;
        return ink ? Mix(paper, new SKColor(60, 56, 52), 0.55f) : paper;
    }

    /// <summary>
    /// Each call makes a new paint that the caller owns and must dispose.
    /// </summary>
    internal static SKPaint Fill(uint rgb) => new() { Color = Hex(rgb), IsAntialias = true };

    /// <summary>Eight-pointed stars and crosses, lapis and turquoise on cream: the tile of a wainscot.</summary>
    static void Girih(SKCanvas c, int s)
    {
        c.Clear(Hex(0xFBF1DC));
        using var lapis = Fill(0x24468F);
        using var turquoise = Fill(0x1FB5AC);
        using var saffron = Fill(0xF6B025);
        using var grout = new SKPaint { Color = Hex(0x8A7458), Style = SKPaintStyle.Stroke, StrokeWidth = s / 64f, IsAntialias = true };
        // The corner stars are clipped to a quarter each, and the four quarters join into a whole
        // star when the tile repeats.
        foreach (var (cx, cy) in new[] { (0f, 0f), (1f, 0f), (0f, 1f), (1f, 1f), (0.5f, 0.5f) })
        {
            Star(c, cx * s, cy * s, s * 0.36f, s * 0.22f, 8, cx == 0.5f ? lapis : turquoise);
            Star(c, cx * s, cy * s, s * 0.13f, s * 0.08f, 8, saffron);
        }
        // Half of this stroke falls outside the canvas, so two adjoining tiles together show a
        // line of full width.
        c.DrawRect(0, 0, s, s, grout);
    }

    static void Star(SKCanvas c, float cx, float cy, float outer, float inner, int points, SKPaint paint)
    {
        using var b = new SKPathBuilder();
        for (var i = 0; i < points * 2; i++)
        {
            // Subtracting a quarter turn puts the first point at the top, as y grows downwards.
            // Eight points make 16 corners, 22.5 degrees apart, alternating between the outer and
            // inner radius.
            var a = MathF.PI * i / points - MathF.PI / 2;
            var r = i % 2 == 0 ? outer : inner;
            var p = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
            if (i == 0) b.MoveTo(p); else b.LineTo(p);
        }
        b.Close();
        using var path = b.Detach();
        c.DrawPath(path, paint);
    }

    static void FloorTiles(SKCanvas c, int s)
    {
        c.Clear(Hex(0xE8D8BC));
        using var terracotta = Fill(0xB5653E);
        using var turquoise = Fill(0x1FB5AC);
        using var grout = new SKPaint { Color = Hex(0x9A8466), Style = SKPaintStyle.Stroke, StrokeWidth = s / 48f };
        var h = s / 2f;
        for (var i = 0; i < 2; i++)
            for (var j = 0; j < 2; j++)
            {
                var x = i * h;
                var y = j * h;
                c.DrawRect(x, y, h, h, grout);
                using var diamond = new SKPathBuilder();
                diamond.MoveTo(x + h / 2, y + h * 0.12f); diamond.LineTo(x + h * 0.88f, y + h / 2);
                diamond.LineTo(x + h / 2, y + h * 0.88f); diamond.LineTo(x + h * 0.12f, y + h / 2); diamond.Close();
                using var path = diamond.Detach();
                c.DrawPath(path, (i + j) % 2 == 0 ? terracotta : turquoise);
                // The circle takes the colour its diamond does not have, so it stays visible on
                // both kinds of tile.
                c.DrawCircle(x + h / 2, y + h / 2, h * 0.1f, (i + j) % 2 == 0 ? turquoise : terracotta);
            }
    }

    static void Checker(SKCanvas c, int s)
    {
        c.Clear(Hex(0xF4EEE2));
        using var dark = Fill(0x3A3A44);
        // Four squares a side is an even count, so dark meets light where the picture repeats.
        var q = s / 4f;
        for (var i = 0; i < 4; i++)
            for (var j = 0; j < 4; j++)
                if ((i + j) % 2 == 0) c.DrawRect(i * q, j * q, q, q, dark);
    }

    static void Paisley(SKCanvas c, int s)
    {
        c.Clear(Hex(0xA32A3C));
        using var cream = Fill(0xF3D9A4);
        using var saffron = Fill(0xF6B025);
        using var lapis = Fill(0x24468F);
        for (var k = 0; k < 4; k++)
        {
            var x = (k % 2 + 0.5f) * s / 2f + (k / 2) * s / 4f;
            var y = (k / 2 + 0.5f) * s / 2f;
            x %= s;
            // A boteh: a teardrop with its tip curled.
            using var b = new SKPathBuilder();
            // The outline starts at the bottom of the drop, curves up its left side to the tip at
            // the upper right, and returns down the right side.
            b.MoveTo(x, y + s * 0.16f);
            b.CubicTo(x - s * 0.16f, y + s * 0.12f, x - s * 0.1f, y - s * 0.12f, x + s * 0.06f, y - s * 0.16f);
            b.CubicTo(x + s * 0.02f, y - s * 0.08f, x + s * 0.16f, y + s * 0.1f, x, y + s * 0.16f);
            b.Close();
            using var path = b.Detach();
            c.DrawPath(path, cream);
            c.DrawCircle(x - s * 0.01f, y + s * 0.05f, s * 0.05f, lapis);
            c.DrawCircle(x - s * 0.01f, y + s * 0.05f, s * 0.022f, saffron);
        }
    }

    static void Dots(SKCanvas c, int s)
    {
        c.Clear(Hex(0xF6B025));
        uint[] colors = [0x1FB5AC, 0xC9304A, 0xFBF1DC, 0x7DB843];
        for (var i = 0; i < 4; i++)
            for (var j = 0; j < 4; j++)
            {
                // Moving down one row steps three places through the four colours, so each row and
                // column of the grid holds all four. For i 1, j 2 the index is 7 % 4 = 3.
                using var p = Fill(colors[(i + j * 3) % 4]);
                c.DrawCircle((i + 0.5f + (j % 2) * 0.5f) * s / 4f % s, (j + 0.5f) * s / 4f, s * 0.07f, p);
            }
    }

    static void Medallion(SKCanvas c, int s)
    {
        c.Clear(Hex(0x8E1F2E));
        using var border = new SKPaint { Color = Hex(0x24468F), Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.07f, IsAntialias = true };
        using var inner = new SKPaint { Color = Hex(0xF3D9A4), Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.015f, IsAntialias = true };
        // Strokes are centred on their rectangle: this one covers 0.015 to 0.085 of the size,
        // leaving a strip of red before the thin inner line.
        c.DrawRect(s * 0.05f, s * 0.05f, s * 0.9f, s * 0.9f, border);
        c.DrawRect(s * 0.12f, s * 0.12f, s * 0.76f, s * 0.76f, inner);
        using var lapis = Fill(0x24468F);
        using var cream = Fill(0xF3D9A4);
        using var saffron = Fill(0xF6B025);
        using var teal = Fill(0x1FB5AC);
        // The centre is painted from largest to smallest, because each shape covers the middle of
        // the one before.
        Star(c, s / 2f, s / 2f, s * 0.3f, s * 0.18f, 12, lapis);
        Star(c, s / 2f, s / 2f, s * 0.2f, s * 0.12f, 8, cream);
        c.DrawCircle(s / 2f, s / 2f, s * 0.07f, saffron);
        foreach (var (x, y) in new[] { (0.2f, 0.2f), (0.8f, 0.2f), (0.2f, 0.8f), (0.8f, 0.8f) })
            Star(c, x * s, y * s, s * 0.07f, s * 0.04f, 8, teal);
        for (var i = 0; i < 24; i++)
        {
            // The half step centres the 24 dots between the corners, with the same space left at
            // both ends.
            var t = (i + 0.5f) / 24f;
            c.DrawCircle(s * (0.12f + 0.76f * t), s * 0.085f, s * 0.012f, cream);
            c.DrawCircle(s * (0.12f + 0.76f * t), s * 0.915f, s * 0.012f, cream);
        }
    }

    static void CarpetStripes(SKCanvas c, int s)
    {
        uint[] bands = [0xE9E1CF, 0x33221B, 0xE9E1CF, 0x1FB5AC, 0xE9E1CF, 0x33221B, 0xE9E1CF];
        // The cast avoids whole-number division: 256 / 7 is about 36.6, and cutting it to 36 would
        // leave a strip uncovered at the right.
        var w = s / (float)bands.Length;
        for (var i = 0; i < bands.Length; i++)
        {
            using var p = Fill(bands[i]);
            // The extra pixel runs under the next band, so soft edges at fractional positions
            // leave no gap. The canvas is not cleared here, so the bands must cover it all.
            c.DrawRect(i * w, 0, w + 1, s, p);
        }
    }

    static void CarpetCircles(SKCanvas c, int s)
    {
        c.Clear(Hex(0x7DB843));
        uint[] rings = [0xFBF1DC, 0xF6B025, 0xC9304A, 0x1FB5AC, 0xFBF1DC];
        for (var i = 0; i < rings.Length; i++)
        {
            using var p = Fill(rings[i]);
            // Radii shrink from 0.46 to 0.10 of the size. The largest must come first, or it would
            // hide the rest.
            c.DrawCircle(s / 2f, s / 2f, s * (0.46f - i * 0.09f), p);
        }
    }

    static void StainedGlass(SKCanvas c, int s)
    {
        c.Clear(Hex(0xFBE7B0));
        uint[] panes = [0xC9304A, 0x24468F, 0xF6B025, 0x1FB5AC, 0x7DB843];
        var q = s / 4f;
        for (var i = 0; i < 4; i++)
            for (var j = 0; j < 4; j++)
            {
                using var p = Fill(panes[(i * 3 + j * 2) % panes.Length]);
                if ((i + j) % 2 == 0) c.DrawRect(i * q, j * q, q, q, p);
                else c.DrawCircle((i + 0.5f) * q, (j + 0.5f) * q, q * 0.4f, p);
            }
        // The lead is drawn after the panes to cover the joints between them. Five lines each way
        // close four panes, and the outermost lines are half clipped.
        using var lead = new SKPaint { Color = Hex(0x33221B), Style = SKPaintStyle.Stroke, StrokeWidth = s / 40f, IsAntialias = true };
        for (var i = 0; i <= 4; i++)
        {
            c.DrawLine(i * q, 0, i * q, s, lead);
            c.DrawLine(0, i * q, s, i * q, lead);
        }
    }
}
