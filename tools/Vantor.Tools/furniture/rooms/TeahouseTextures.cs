/*
 * Builds the tea-house pictures in memory and returns them by name, with Build as the single
 * public way in. Patterns that depend on noise are functions from a position (u, v) to a colour,
 * run through Pixels; shapes with clean edges are painted on an SKCanvas of side s through Canvas.
 * The noise-based pictures share one TextureNoise, which Build creates and passes along. The
 * canvas painters depend on draw order, since later shapes cover earlier ones, and they give
 * nearly all their measures as fractions of s.
 */
using SkiaSharp;
using static Vantor.Tools.Furniture.RoomTextures;

namespace Vantor.Tools.Furniture;

/// <summary>
/// The tea-house kitchen's own pictures: its grimy old tiles and three new tilings, the brick floor and arch, the
/// kilim runner, burlap sacks and the dusky alley beyond the window.
/// </summary>
public static class TeahouseTextures
{
    /// <summary>
    /// Keys are compared ordinally, so enumerating the result gives the same order whatever the
    /// machine's culture. The second argument of Pixels and Canvas is the side in pixels; the
    /// larger scenes and the brick floor use 512, the small repeating tiles 256.
    /// </summary>
    public static SortedDictionary<string, byte[]> Build()
    {
        var n = new TextureNoise(31);
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        files["teahouse_tiles_old"] = Pixels(256, (u, v) => OldTiles(n, u, v));
        files["teahouse_tiles_haft"] = Canvas(256, HaftRang);
        files["teahouse_tiles_glazed"] = Pixels(256, (u, v) => Glazed(n, u, v));
        files["teahouse_tiles_hex"] = Canvas(256, Hexagons);
        files["teahouse_brick"] = Pixels(512, (u, v) => BrickFloor(n, u, v));
        files["teahouse_kilim"] = Canvas(512, Kilim);
        files["teahouse_burlap"] = Pixels(256, (u, v) => Burlap(n, u, v));
        files["teahouse_alley"] = Canvas(512, Alley);
        // Lime plaster has no pattern of its own, so four octaves of noise between two sandy tones
        // are enough; the factor 0.8 keeps the mix from reaching the darker tone fully.
        files["teahouse_lime"] = Pixels(512, (u, v) => Mix(0xEAD3AE, 0xD4B88E, n.Fractal(u, v, 6, 4) * 0.8f));
        return files;
    }

    /// <summary>Square white tiles gone yellow, with dark grout, cracks and missing corners.</summary>
    static SKColor OldTiles(TextureNoise n, float u, float v)
    {
        const int tiles = 4;
        // The whole part of u * tiles names the tile and the fraction is the place inside it.
        // Grout is tested at the low edges alone, because the neighbour's low edge closes the
        // other two sides.
        float fu = u * tiles % 1f, fv = v * tiles % 1f;
        var grout = fu < 0.05f || fv < 0.05f;
        // The integer term gives a tile one fixed shade step from 0 to 0.18 on top of the noise.
        // Column 1, row 2 gives (3 + 10) % 4 = 1, so 0.06.
        var c = Mix(0xE2D9BF, 0xB9AC88, n.Fractal(u, v, 8, 3) * 0.8f + ((int)(u * tiles) * 3 + (int)(v * tiles) * 5) % 4 * 0.06f);
        // Noise below 0.45 leaves the tile clean; above it the dirt grows quickly, so 0.7 gives
        // (0.7 - 0.45) * 1.8 = 0.45.
        var grime = MathF.Max(0f, n.Fractal(u * 1.5f, v, 4, 3) - 0.45f) * 1.8f;
        c = Mix(c, new SKColor(120, 100, 70), grime);
        // Points where the noise passes through 0.5 form thin winding lines, which serve as
        // cracks. The limit 0.004 sets their width.
        var crack = MathF.Abs(n.Fractal(u, v, 6, 4) - 0.5f);
        if (crack < 0.004f) c = Mix(c, new SKColor(70, 60, 50), 0.7f);
        // A chip replaces the colour outright, so it must come after grime and cracks, which it
        // wipes out. Grout is still blended over it on the last line.
        if (n.At(u, v, 16) > 0.86f) c = Mix(0x9E8E78, 0x7E6E5A, n.At(u, v, 64));
        return grout ? Mix(c, new SKColor(80, 70, 58), 0.6f) : c;
    }

    /// <summary>Seven-colour tiles: a saffron and pomegranate flower in a cream medallion on lapis and turquoise.</summary>
    static void HaftRang(SKCanvas c, int s)
    {
        c.Clear(Hex(0x24468F));
        using var turquoise = Fill(0x1FB5AC);
        using var cream = Fill(0xFBF1DC);
        using var saffron = Fill(0xF6B025);
        using var red = Fill(0xC9304A);
        using var leaf = Fill(0x7DB843);
        using var grout = new SKPaint { Color = Hex(0xE9DDC4), Style = SKPaintStyle.Stroke, StrokeWidth = s / 80f, IsAntialias = true };
        var h = s / 2f;
        for (var i = 0; i < 2; i++)
            for (var j = 0; j < 2; j++)
            {
                float cx = i * h + h / 2, cy = j * h + h / 2;
                // The circles sit on the corners of the cell, so a cell shows a quarter of each
                // and its neighbours paint the rest. Those on the canvas edge are cut off and
                // continue at the opposite edge when the picture repeats.
                foreach (var (dx, dy) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
                    c.DrawCircle(cx + dx * h / 2, cy + dy * h / 2, h * 0.22f, turquoise);
                c.DrawCircle(cx, cy, h * 0.3f, cream);
                // Petal centres lie 0.14h from the middle and 60 degrees apart, so they are also
                // 0.14h from each other and, with radius 0.07h, just touch. They reach 0.21h, well
                // within the 0.3h medallion.
                for (var k = 0; k < 6; k++)
                {
                    var a = k * MathF.PI / 3f;
                    c.DrawOval(cx + MathF.Cos(a) * h * 0.14f, cy + MathF.Sin(a) * h * 0.14f, h * 0.07f, h * 0.07f, k % 2 == 0 ? red : saffron);
                }
                c.DrawCircle(cx, cy, h * 0.06f, leaf);
                c.DrawRect(i * h, j * h, h, h, grout);
            }
    }

    /// <summary>Long glazed bricks in deep green, each a slightly different shade, laid in stretcher bond.</summary>
    static SKColor Glazed(TextureNoise n, float u, float v)
    {
        const int rows = 8;
        var row = (int)(v * rows);
        // Odd rows are shifted by half a brick, which makes the bond. A brick is a quarter of the
        // width by an eighth of the height, or 64 by 32 pixels at 256.
        var along = u * 4f + (row % 2) * 0.5f;
        var seam = v * rows - row < 0.08f || along % 1f < 0.025f;
        var k = ((int)along * 7 + row * 3) % 5;
        var glaze = Mix(0x2E7D6B, 0x1F5E52, k * 0.18f + n.Fractal(u, v, 8, 2) * 0.3f);
        // A glaze pools light toward the middle of each brick.
        var fv = v * rows - row;
        // The highlight peaks at 0.4 * 0.5 = 0.2 when fv is 0.55 and fades to nothing at 0.15 and
        // 0.95, clear of the seam.
        glaze = Mix(glaze, new SKColor(140, 210, 190), MathF.Max(0f, 0.4f - MathF.Abs(fv - 0.55f)) * 0.5f);
        return seam ? Mix(0xEDE6D6, 0xCFC6B2, n.At(u, v, 32)) : glaze;
    }

    /// <summary>Hexagons of saffron, turquoise, pomegranate and cream: the cheerful tiling.</summary>
    static void Hexagons(SKCanvas c, int s)
    {
        c.Clear(Hex(0xFBF1DC));
        uint[] colours = [0xF6B025, 0x1FB5AC, 0xC9304A, 0xFBF1DC, 0x7DB843];
        // With pointed tops, rows lie 1.5r apart, and r = s / 6 makes that s / 4. Rows 0 and 4 are
        // therefore centred on the top and bottom edges, and the loops run past the canvas to fill
        // its borders.
        var r = s / 6f;
        var w = r * MathF.Sqrt(3f);
        using var grout = new SKPaint { Color = Hex(0xF4EEE2), Style = SKPaintStyle.Stroke, StrokeWidth = s / 60f, IsAntialias = true };
        for (var row = -1; row <= 4; row++)
            for (var col = -1; col <= 4; col++)
            {
                var cx = col * w + (row % 2 == 0 ? 0 : w / 2);
                var cy = row * r * 1.5f;
                using var b = new SKPathBuilder();
                for (var k = 0; k < 6; k++)
                {
                    var a = MathF.PI / 3f * k + MathF.PI / 6f;
                    var p = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
                    if (k == 0) b.MoveTo(p); else b.LineTo(p);
                }
                b.Close();
                using var path = b.Detach();
                // C# keeps the sign in %, so a row or column of -1 would give a negative index;
                // adding the divisor and taking % again prevents that. Row -1, column -1 becomes
                // (1 * 2 + 4) % 5 = 1, turquoise.
                using var fill = Fill(colours[(((row % 2) + 2) % 2 * 2 + ((col % 5) + 5) % 5) % colours.Length]);
                c.DrawPath(path, fill);
                c.DrawPath(path, grout);
            }
    }

    /// <summary>Old brick pavers in a basket weave, worn smooth, with sandy joints.</summary>
    static SKColor BrickFloor(TextureNoise n, float u, float v)
    {
        const int cells = 4;
        int cx = (int)(u * cells), cy = (int)(v * cells);
        float lu = u * cells - cx, lv = v * cells - cy;
        var across = (cx + cy) % 2 == 0;
        // A cell holds two bricks, split along v or along u in a chequered order; k picks the
        // brick and f is the place across it. For u = 0.3, v = 0.1 the cell is (1, 0), split along
        // u, with lu = 0.2, so k = 0 and f = 0.4.
        var k = (int)((across ? lv : lu) * 2);
        var f = (across ? lv : lu) * 2 - k;
        // f spans half a cell, so its limit 0.07 equals 0.035 of a cell and the joint between the
        // pair is as wide as those round the cell.
        var joint = f < 0.07f || lu < 0.035f || lv < 0.035f;
        var brick = Mix(0xB86A45, 0x8A452C, n.Fractal(u, v, 16, 3) * 0.7f + (cx * 5 + cy * 3 + k) % 4 * 0.07f);
        brick = Mix(brick, new SKColor(210, 170, 130), MathF.Max(0f, n.Fractal(u, v, 4, 3) - 0.6f));
        return joint ? Mix(0xB7A487, 0x8E7C64, n.At(u, v, 64)) : brick;
    }

    /// <summary>A flat-woven runner: stepped diamonds in pomegranate and saffron on walnut, with a striped border.</summary>
    static void Kilim(SKCanvas c, int s)
    {
        c.Clear(Hex(0x9E2B3E));
        using var walnut = Fill(0x5A3320);
        using var saffron = Fill(0xF6B025);
        using var cream = Fill(0xFBF1DC);
        using var turquoise = Fill(0x1FB5AC);
        var border = s * 0.1f;
        c.DrawRect(0, 0, s, border, walnut);
        c.DrawRect(0, s - border, s, border, walnut);
        for (var i = 0; i < 16; i++)
        {
            c.DrawRect(i * s / 16f, border * 0.4f, s / 32f, border * 0.2f, saffron);
            c.DrawRect(i * s / 16f, s - border * 0.6f, s / 32f, border * 0.2f, saffron);
        }
        for (var k = 0; k < 4; k++)
        {
            var cx = (k + 0.5f) * s / 4f;
            var cy = s / 2f;
            // The largest diamond goes first so that the smaller ones stay visible on top. At step
            // 4 the half width is 0.14s while columns are 0.25s apart, so neighbours overlap by
            // 0.03s and the one to the right lies on top.
            for (var step = 4; step >= 1; step--)
            {
                var r = step * s * 0.035f;
                using var b = new SKPathBuilder();
                b.MoveTo(cx, cy - r * 2.2f); b.LineTo(cx + r, cy); b.LineTo(cx, cy + r * 2.2f); b.LineTo(cx - r, cy); b.Close();
                using var path = b.Detach();
                c.DrawPath(path, step % 2 == 0 ? (k % 2 == 0 ? saffron : turquoise) : step == 1 ? cream : walnut);
            }
        }
    }

    /// <summary>
    /// Coarse sacking: the product of two sine waves gives a chequer of light and dark threads,
    /// scaled to 0..1 and darkening the cloth by at most a quarter. The 48 whole waves each way let
    /// the weave meet itself at the edges.
    /// </summary>
    static SKColor Burlap(TextureNoise n, float u, float v)
    {
        var threads = (MathF.Sin(u * MathF.Tau * 48) * MathF.Sin(v * MathF.Tau * 48)) * 0.5f + 0.5f;
        return Mix(Mix(0xB99B6B, 0x8E7248, n.Fractal(u, v, 8, 3) * 0.6f), new SKColor(60, 46, 30), threads * 0.25f);
    }

    /// <summary>The alley at dusk: a violet-to-amber sky over the brick house opposite, a lit window and a street lamp.</summary>
    static void Alley(SKCanvas c, int s)
    {
        // The gradient ends at 0.55s, behind the house, whose roof starts at 0.4s. The orange stop
        // falls at 0.65 * 0.55s, about 0.36s, so the glow is strongest just above the roof and the
        // last amber stays hidden.
        using var sky = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, s * 0.55f), [Hex(0x5B4A8A), Hex(0xE88A5A), Hex(0xF6C27A)], [0f, 0.65f, 1f], SKShaderTileMode.Clamp) };
        c.DrawRect(0, 0, s, s, sky);
        using var brick = Fill(0x8A4A33);
        c.DrawRect(0, s * 0.42f, s, s * 0.58f, brick);
        using var mortar = new SKPaint { Color = Hex(0x6E3A28), Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
        for (var y = s * 0.42f; y < s; y += s / 28f) c.DrawLine(0, y, s, y, mortar);
        using var roof = Fill(0x4A2C22);
        c.DrawRect(0, s * 0.4f, s, s * 0.04f, roof);
        using var lit = Fill(0xFFD27A);
        using var frame = Fill(0x3B2A20);
        c.DrawRect(s * 0.18f, s * 0.55f, s * 0.2f, s * 0.24f, frame);
        c.DrawRect(s * 0.2f, s * 0.57f, s * 0.16f, s * 0.2f, lit);
        c.DrawRect(s * 0.62f, s * 0.55f, s * 0.2f, s * 0.24f, frame);
        using var dim = Fill(0x2E3A5A);
        c.DrawRect(s * 0.64f, s * 0.57f, s * 0.16f, s * 0.2f, dim);
        // The gradient fades to zero alpha at the same radius as the circle drawn with it, so the
        // halo has no hard rim. Change both radii together.
        using var glow = new SKPaint { Shader = SKShader.CreateRadialGradient(new SKPoint(s * 0.5f, s * 0.5f), s * 0.12f, [new SKColor(255, 220, 150, 200), new SKColor(255, 200, 120, 0)], SKShaderTileMode.Clamp) };
        c.DrawCircle(s * 0.5f, s * 0.5f, s * 0.12f, glow);
        c.DrawCircle(s * 0.5f, s * 0.5f, s * 0.018f, lit);
    }
}
