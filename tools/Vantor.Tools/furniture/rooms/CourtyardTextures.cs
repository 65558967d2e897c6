using SkiaSharp;
using static Vantor.Tools.Furniture.RoomTextures;

namespace Vantor.Tools.Furniture;

/// <summary>
/// The courtyard's own pictures: the afternoon sky over the town, the straw-and-mud plaster of its flat roofs,
/// the buff brick of the wind tower and the glazed tiles of the neighbours' dome.
/// </summary>
public static class CourtyardTextures
{
    public static SortedDictionary<string, byte[]> Build()
    {
        var n = new TextureNoise(53);
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        files["courtyard_sky"] = Pixels(256, (u, v) => Sky(n, u, v));
        files["courtyard_kahgel"] = Pixels(256, (u, v) => Kahgel(n, u, v));
        files["courtyard_brick"] = Pixels(256, (u, v) => Brick(n, u, v));
        files["courtyard_dome"] = Canvas(256, DomeTiles);
        return files;
    }

    /// <summary>Deep blue overhead, paling to a warm haze at the horizon, with soft clouds that repeat across.</summary>
    static SKColor Sky(TextureNoise n, float u, float v)
    {
        var c = v < 0.55f ? Mix(0x4F8FD0, 0x8CC0EA, v / 0.55f) : Mix(0x8CC0EA, 0xF3E3C6, (v - 0.55f) / 0.45f);
        // Clouds only in a band above the horizon, thin and stretched along it.
        var band = MathF.Max(0f, 1f - MathF.Abs(v - 0.6f) / 0.22f);
        var cloud = MathF.Max(0f, n.Fractal(u, v * 0.35f, 6, 4) - 0.52f) * 3.2f * band;
        return Mix(c, new SKColor(255, 250, 242), MathF.Min(0.85f, cloud));
    }

    /// <summary>Mud plaster with straw in it: warm ochre, blotched, flecked with short pale straws.</summary>
    static SKColor Kahgel(TextureNoise n, float u, float v)
    {
        var c = Mix(0xD2B08A, 0xB08A63, n.Fractal(u, v, 8, 4) * 0.9f);
        var straw = MathF.Abs(MathF.Sin((u * 31f + v * 17f + n.At(u, v, 16) * 3f) * MathF.PI));
        return straw > 0.985f && n.At(u, v, 64) > 0.55f ? Mix(c, new SKColor(236, 214, 160), 0.6f) : c;
    }

    /// <summary>Courses of buff desert brick with raked, shadowed mortar joints.</summary>
    static SKColor Brick(TextureNoise n, float u, float v)
    {
        const int courses = 10;
        var row = (int)(v * courses);
        var along = u * 4f + (row % 2) * 0.5f;
        var fv = v * courses - row;
        var fu = along % 1f;
        var brick = Mix(0xD8B487, 0xB48A5E, n.Fractal(u, v, 8, 3) * 0.6f + ((int)along * 7 + row * 3) % 5 * 0.07f);
        // The joint's top edge is in shadow, its bottom catches the light.
        if (fv < 0.12f || fu < 0.04f) return Mix(0x8E7458, 0x735C45, n.At(u, v, 32));
        return fv < 0.2f ? Mix(brick, new SKColor(120, 92, 64), 0.35f) : brick;
    }

    /// <summary>Turquoise glaze in a diamond lattice of lapis and cream, a small flower at each crossing.</summary>
    static void DomeTiles(SKCanvas c, int s)
    {
        c.Clear(Hex(0x1FB5AC));
        using var deep = Fill(0x168E8A);
        using var lapis = new SKPaint { Color = Hex(0x24468F), Style = SKPaintStyle.Stroke, StrokeWidth = s / 40f, IsAntialias = true };
        using var cream = new SKPaint { Color = Hex(0xFBF1DC), Style = SKPaintStyle.Stroke, StrokeWidth = s / 110f, IsAntialias = true };
        using var saffron = Fill(0xF6B025);
        using var white = Fill(0xFBF1DC);
        // Lattice lines two cells apart cross on the cells whose indices add up even; the others hold a darker diamond.
        const int cells = 4;
        var h = s / (float)cells;
        for (var i = 0; i <= cells; i++)
            for (var j = 0; j <= cells; j++)
            {
                if ((i + j) % 2 == 0) continue;
                using var b = new SKPathBuilder();
                b.MoveTo(i * h, j * h - h * 0.55f); b.LineTo(i * h + h * 0.55f, j * h); b.LineTo(i * h, j * h + h * 0.55f); b.LineTo(i * h - h * 0.55f, j * h); b.Close();
                using var diamond = b.Detach();
                c.DrawPath(diamond, deep);
            }
        for (var k = -cells; k <= 2 * cells; k += 2)
            foreach (var paint in new[] { lapis, cream })
            {
                c.DrawLine(k * h, 0, k * h + s, s, paint);
                c.DrawLine(k * h, 0, k * h - s, s, paint);
            }
        for (var i = 0; i <= cells; i++)
            for (var j = 0; j <= cells; j++)
            {
                if ((i + j) % 2 != 0) continue;
                for (var p = 0; p < 4; p++)
                {
                    var a = p * MathF.PI / 2;
                    c.DrawCircle(i * h + MathF.Cos(a) * h * 0.1f, j * h + MathF.Sin(a) * h * 0.1f, h * 0.08f, white);
                }
                c.DrawCircle(i * h, j * h, h * 0.06f, saffron);
            }
    }
}
