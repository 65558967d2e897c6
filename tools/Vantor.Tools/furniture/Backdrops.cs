/*
 * Paints four room backdrops and returns them as PNG bytes by texture name. Build runs Paint once
 * per scene; Paint makes the bitmap, scales the canvas from sheet units to pixels and hands it to
 * the scene's method. A scene is a list of layer calls, and as each call paints over what is
 * already there, their order is the depth order, from Sky to the nearest wall, tree or snowflake.
 * Each scene shares one seeded Random among its layers, so the order of calls also decides which
 * numbers each layer gets. Nothing is kept between scenes.
 */
using SkiaSharp;

namespace Vantor.Tools.Furniture;

/// <summary>
/// The painted worlds behind the rooms (content/textures/room/backdrop_NAME.png), each named by its room's
/// "Backdrop": sky, the city's roofs, neighbours' walls and gardens in the room's own hour. Painted soft, as a
/// theatre flat is, so that the room in front stays sharp and the eye stays on it. The room covers the middle of
/// the picture; what shows is the band above the walls (roofs against the sky) and the lower corners (gardens).
/// </summary>
public static class Backdrops
{
    // The painting is laid out on a 1280x640 sheet and rendered larger. A room's backdrop stands Margin (1.25)
    // times the height of the rest view, so at 1920x1080 it spans 2700 screen pixels by 1350: rendered at that
    // size it gives one picture pixel per screen pixel there, and its edges stay crisp.
    public const int Width = 1280;
    public const int Height = 640;
    public const float Resolution = 2700f / Width;
    /// <summary>
    /// 1280 x 2.109375 gives 2700 and 640 x 2.109375 gives 1350. Both sides use the one factor that
    /// Paint also gives the canvas, so the sheet fills the bitmap exactly.
    /// </summary>
    public static int PixelWidth => (int)MathF.Round(Width * Resolution);
    public static int PixelHeight => (int)MathF.Round(Height * Resolution);

    /// <summary>Every backdrop by texture name, encoded as PNG.</summary>
    public static SortedDictionary<string, byte[]> Build() => new(StringComparer.Ordinal)
    {
        ["backdrop_afternoon"] = Paint(Afternoon),
        ["backdrop_evening"] = Paint(Evening),
        ["backdrop_city_night"] = Paint(CityNight),
        ["backdrop_winter_night"] = Paint(WinterNight),
    };

    /// <summary>
    /// The scenes draw in sheet units (1280x640) and never see the pixel size, so Resolution can
    /// change without touching them.
    /// </summary>
    static byte[] Paint(Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(PixelWidth, PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        // The canvas is closed before the bitmap is encoded, so the drawing is finished by then.
        using (var canvas = new SKCanvas(bitmap))
        {
            // Blurs follow the canvas's scale, so the larger picture is the same painting, only finer.
            canvas.Scale(Resolution);
            draw(canvas);
        }
        // PNG is lossless, so the quality figure does not soften the picture. ToArray copies the
        // bytes out before the encoded data is disposed.
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>An old Tehran street in the afternoon: a warm sky, the mountains, flat roofs with tanks and a dome, plane trees.</summary>
    static void Afternoon(SKCanvas c)
    {
        // A fixed seed, so every build paints the same street. Adding, removing or reordering a
        // layer that draws numbers, or changing its count, reshuffles the layers after it.
        var random = new Random(11);
        // Sky goes first in each scene: its opaque rectangle covers the whole sheet and would hide
        // anything painted earlier.
        Sky(c, 0x8DBBE0, 0xCFE3EE, 0xFBE6C4, 0.22f);
        Glow(c, 0.12f, 0.1f, 0.3f, 0xFFF4D6, 150);
        Clouds(c, random, 8, 0.02f, 0.12f, 0xFFFFFF, 170);
        Ground(c, 0.5f, 0x9C8A6A);
        Mountains(c, random, 0.2f, 0.08f, 0x9FB1C8, 0xF2F4F8);
        // Distance comes from three things as the rows of roofs come nearer: haze falls (0.45,
        // 0.15, 0), the count falls (34, 24, 16), which makes the houses wider, and the row starts
        // lower. The dome and minaret stand between two rows, so that the nearer one hides their
        // feet.
        Roofs(c, random, 0.17f, 0.3f, 34, 0xD8C3A8, 0xE9D9C2, haze: 0.45f, 0xCFE0EA);
        Dome(c, 0.8f, 0.2f, 0.035f, 0x2AA59E, 0xE8D8BC);
        Minaret(c, 0.74f, 0.1f, 0.008f, 0xE4D2B6);
        Roofs(c, random, 0.24f, 0.4f, 24, 0xC59A76, 0xE2C8A8, haze: 0.15f, 0xCFE0EA, tanks: true);
        Trees(c, random, 0.36f, 0.5f, 30, 0x5E8C3C, 0x89B24E, 0.035f);
        Roofs(c, random, 0.44f, 0.6f, 16, 0xB07E5C, 0xD9B592, haze: 0f, 0xCFE0EA, tanks: true);
        // The walls keep to the sides, 0 to 0.3 and 0.72 to 1, and leave the middle open.
        Wall(c, 0f, 0.58f, 0.3f, 1f, 0xB98A66, 0x9A6C4C, brick: true);
        Wall(c, 0.72f, 0.6f, 1f, 1f, 0xE4CDAE, 0xC9AE8C, brick: false);
        Trees(c, random, 0.66f, 0.9f, 16, 0x4C7A32, 0x7DB843, 0.05f);
        Flowers(c, random, 0.84f, 1f, 80, [0xC9304A, 0xF6B025, 0xFBF1DC, 0xE86A8A]);
    }

    /// <summary>A bazaar lane at sunset: an orange sky, domes and windcatchers in silhouette, brick walls and lanterns.</summary>
    static void Evening(SKCanvas c)
    {
        var random = new Random(23);
        Sky(c, 0x4E4A86, 0xE07A5A, 0xFFC27A, 0.24f);
        Glow(c, 0.2f, 0.22f, 0.25f, 0xFFE0A0, 200);
        Clouds(c, random, 7, 0.03f, 0.15f, 0xF7A27E, 150);
        Ground(c, 0.5f, 0x6A3E30);
        Roofs(c, random, 0.18f, 0.3f, 32, 0x9C5E4E, 0xB87460, haze: 0.35f, 0xE89A72);
        Dome(c, 0.76f, 0.19f, 0.045f, 0x2F7F8C, 0xA8644E);
        Dome(c, 0.14f, 0.22f, 0.03f, 0x357E86, 0x9C5E4E);
        Windcatcher(c, 0.88f, 0.14f, 0.022f, 0x9A5A44);
        Windcatcher(c, 0.3f, 0.17f, 0.018f, 0xA8644E);
        Roofs(c, random, 0.25f, 0.42f, 22, 0x7E4636, 0x9C5E4E, haze: 0.1f, 0xE89A72);
        Trees(c, random, 0.4f, 0.54f, 18, 0x3E5A30, 0x5E7E3A, 0.04f);
        Wall(c, 0f, 0.56f, 0.32f, 1f, 0x9C5A3E, 0x7A4430, brick: true);
        Wall(c, 0.68f, 0.58f, 1f, 1f, 0xA8643E, 0x804A30, brick: true);
        // Hung after the walls, whose tops are at 0.56 and 0.58, so that the lamps show against
        // the brick. The trees that follow may cover some of them.
        Lanterns(c, random, 0.6f, 12, 0xFFC46A);
        Trees(c, random, 0.74f, 0.95f, 12, 0x34502A, 0x56783A, 0.055f);
    }

    /// <summary>A tower's roof at night: a deep sky with stars, the city's glow on the horizon and lit towers far off.</summary>
    static void CityNight(SKCanvas c)
    {
        var random = new Random(37);
        Sky(c, 0x0B0E26, 0x26205A, 0x7A3E7A, 0.3f);
        Stars(c, random, 220, 0f, 0.3f);
        // The halo and the moon share one centre, and the halo comes first so that the disc stays
        // clean on top of it. Move both together.
        Glow(c, 0.86f, 0.07f, 0.12f, 0x8E8CD8, 90);
        Moon(c, 0.86f, 0.07f, 0.018f);
        // Nearer rows have fewer and wider towers, darker faces and a larger share of lit windows
        // (0.25, 0.35, 0.4). Each tower reaches the bottom of the sheet, so this scene needs no
        // Ground.
        Towers(c, random, 0.14f, 0.4f, 56, 0x1C1A3E, 0x2A2652, 0xF6C873, 0.25f);
        Towers(c, random, 0.26f, 0.6f, 36, 0x121230, 0x1C1A40, 0xF8D88A, 0.35f);
        Towers(c, random, 0.45f, 0.9f, 22, 0x0C0C24, 0x16163A, 0x9FE2F0, 0.4f);
    }

    /// <summary>Yalda, the longest night: a big moon, snow on the roofs and the trees, warm windows across the lane.</summary>
    static void WinterNight(SKCanvas c)
    {
        var random = new Random(41);
        Sky(c, 0x10163A, 0x2A3A78, 0x6A74B0, 0.26f);
        Stars(c, random, 160, 0f, 0.24f);
        Glow(c, 0.84f, 0.08f, 0.16f, 0xBFC8F0, 110);
        Moon(c, 0.84f, 0.08f, 0.022f);
        Ground(c, 0.5f, 0xC8D0E8);
        Mountains(c, random, 0.22f, 0.06f, 0x3C4A82, 0xDCE4F6);
        // A windows colour turns on lit panes in place of the dark daytime ones. Haze dims them:
        // their alpha is 220 x 0.7 = 154 in this row and 220 x 0.95 = 209 in the nearer one.
        Roofs(c, random, 0.19f, 0.32f, 30, 0x3A3C6A, 0x4A4C7E, haze: 0.3f, 0x5A66A6, snow: true, windows: 0xFFC46A);
        Dome(c, 0.2f, 0.22f, 0.032f, 0x3A6C8C, 0x3A3C6A, snow: true);
        Roofs(c, random, 0.27f, 0.45f, 20, 0x2E2E5A, 0x3E3E6E, haze: 0.05f, 0x5A66A6, snow: true, windows: 0xFFB85A);
        Pines(c, random, 0.42f, 0.6f, 16, 0x1E3A44, 0xEEF2FA);
        Wall(c, 0f, 0.6f, 0.3f, 1f, 0x5A4A6A, 0x463A58, brick: true, snow: true);
        Wall(c, 0.7f, 0.62f, 1f, 1f, 0x6A5A78, 0x52466A, brick: false, snow: true);
        Pines(c, random, 0.7f, 0.95f, 10, 0x18323C, 0xF2F6FC);
        // Last, so that the flakes fall in front of the walls and pines too.
        Snowfall(c, random, 420);
    }

    // Layers, back to front. Positions and sizes are fractions of the picture: x of its width, y of its height, down.

    static float X(float f) => f * Width;
    /// <summary>
    /// Radii and the widths of round things go through X even when measured downwards: the sheet is
    /// twice as wide as high, so X(0.1) is 128 units and Y(0.1) only 64, and mixing them would
    /// flatten a circle.
    /// </summary>
    static float Y(float f) => f * Height;

    /// <summary>
    /// The casts keep the low eight bits after each shift: 0x8DBBE0 gives red 0x8D, green 0xBB and
    /// blue 0xE0.
    /// </summary>
    static SKColor Hex(uint rgb, byte alpha = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    /// <summary>
    /// Makes a new paint at each call, and the caller disposes it. Blur is in sheet units; at 0 no
    /// mask filter is made and the edge stays sharp.
    /// </summary>
    static SKPaint Fill(uint rgb, byte alpha = 255, float blur = 0f) => new()
    {
        Color = Hex(rgb, alpha),
        IsAntialias = true,
        MaskFilter = blur > 0f ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null,
    };

    /// <summary>
    /// The gradient ends 0.2 below horizonY, since roofs hide the horizon itself. With 0.22 it runs
    /// from 0 to 0.42 of the height, 268.8 units, and passes the middle colour at 55% of that,
    /// about 148. Below its end Clamp carries the horizon colour to the foot of the sheet.
    /// </summary>
    static void Sky(SKCanvas c, uint top, uint middle, uint horizon, float horizonY)
    {
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Y(horizonY + 0.2f)),
                [Hex(top), Hex(middle), Hex(horizon)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, Width, Height, paint);
    }

    /// <summary>
    /// The radius is a fraction of the width. Both stops have the same colour and only the alpha
    /// falls to 0, so the light fades out at the circle's edge without a rim or a change of hue.
    /// </summary>
    static void Glow(SKCanvas c, float x, float y, float radius, uint rgb, byte alpha)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(X(x), Y(y)), X(radius), [Hex(rgb, alpha), Hex(rgb, 0)], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(X(x), Y(y), X(radius), paint);
    }

    /// <summary>The lane's ground from <paramref name="top"/> down, under everything nearer.</summary>
    static void Ground(SKCanvas c, float top, uint rgb)
    {
        using var paint = Fill(rgb);
        c.DrawRect(0, Y(top), Width, Height - Y(top), paint);
    }

    /// <summary>A full moon with soft grey seas, lit a little more on its upper left.</summary>
    static void Moon(SKCanvas c, float x, float y, float radius)
    {
        var r = X(radius);
        // The gradient's centre sits 0.3 r up and left, which puts the brightest spot there. The
        // far edge of the disc is about 1.42 r from it, past the gradient's 1.3 r, so the lower
        // right takes the darkest colour whole.
        using (var body = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(X(x) - r * 0.3f, Y(y) - r * 0.3f), r * 1.3f,
                [Hex(0xFFFCF0), Hex(0xF2EAD2), Hex(0xD8CEB4)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp),
        })
            c.DrawCircle(X(x), Y(y), r, body);
        // The three seas reach at most about 0.62 r from the middle, so they stay well inside the
        // disc.
        using var sea = Fill(0xC8BEA4, 150, 2f);
        c.DrawCircle(X(x) + r * 0.25f, Y(y) - r * 0.2f, r * 0.28f, sea);
        c.DrawCircle(X(x) - r * 0.3f, Y(y) + r * 0.3f, r * 0.2f, sea);
        c.DrawCircle(X(x) + r * 0.1f, Y(y) + r * 0.45f, r * 0.14f, sea);
    }

    /// <summary>
    /// Each cloud is five blurred ovals side by side in its own slot of the width. The slot keeps
    /// the clouds spread out, and the random shift of up to 0.8 of a slot hides the even spacing.
    /// The sine lifts or lowers each puff a little so that they do not sit in a line.
    /// </summary>
    static void Clouds(SKCanvas c, Random random, int count, float y0, float y1, uint rgb, byte alpha)
    {
        using var paint = Fill(rgb, alpha, 14f);
        for (var i = 0; i < count; i++)
        {
            var cx = X((i + (float)random.NextDouble() * 0.8f) / count);
            var cy = Y(y0 + (y1 - y0) * (float)random.NextDouble());
            var w = X(0.06f + 0.06f * (float)random.NextDouble());
            for (var k = 0; k < 5; k++)
                c.DrawOval(cx + (k - 2) * w * 0.45f, cy - MathF.Sin(k * 0.8f) * w * 0.12f, w * (0.5f + 0.1f * (k % 2)), w * 0.22f, paint);
        }
    }

    /// <summary>
    /// One outline holds the whole range, while the snow goes into a second path so that it can be
    /// filled in its own colour. Peaks rise 0.45 to 1 times rise above baseY, and the valleys
    /// between them at most a quarter of it.
    /// </summary>
    static void Mountains(SKCanvas c, Random random, float baseY, float rise, uint rgb, uint snow)
    {
        using var path = new SKPathBuilder();
        using var caps = new SKPathBuilder();
        path.MoveTo(0, Y(baseY));
        var x = 0f;
        while (x < Width)
        {
            var peak = Y(baseY - rise * (0.45f + 0.55f * (float)random.NextDouble()));
            var half = X(0.05f + 0.05f * (float)random.NextDouble());
            path.LineTo(x + half, peak);
            // The cap's corners lie on the slopes: 0.62 of the way from foot to peak is 0.38 of
            // the drop below the peak, if the foot is at baseY. A raised valley shifts the slope
            // slightly. The lower middle point, at 0.28, notches the snow's edge.
            caps.MoveTo(x + half * 0.62f, peak + (Y(baseY) - peak) * 0.38f);
            caps.LineTo(x + half, peak);
            caps.LineTo(x + half * 1.38f, peak + (Y(baseY) - peak) * 0.38f);
            caps.LineTo(x + half, peak + (Y(baseY) - peak) * 0.28f);
            caps.Close();
            // A mountain takes 0.1 to 0.2 of the width, so x always moves on and the loop ends
            // after five to ten of them. The last may run past the right edge, where the canvas
            // cuts it off.
            x += half * 2f;
            path.LineTo(x, Y(baseY - rise * 0.25f * (float)random.NextDouble()));
        }
        // Closed along the foot of the sheet, so the body covers everything painted earlier below
        // the ridge.
        path.LineTo(Width, Height);
        path.LineTo(0, Height);
        path.Close();
        using var body = Fill(rgb, 255, 1.5f);
        DrawPath(c, path, body);
        using var white = Fill(snow, 220, 1.5f);
        DrawPath(c, caps, white);
    }

    /// <summary>A row of flat-roofed houses from <paramref name="top"/> (their highest roofs) down to <paramref name="bottom"/>, lit from the left.</summary>
    static void Roofs(SKCanvas c, Random random, float top, float bottom, int count, uint shade, uint lit, float haze, uint hazeColor,
        bool tanks = false, bool snow = false, uint windows = 0)
    {
        // Starts a little off the left edge, so that the row does not begin with a house exactly
        // at the border.
        var x = -X(0.02f);
        for (var i = 0; i < count && x < Width; i++)
        {
            // Houses average 1.2 / count of the width and step on by about 0.9 of their own, so
            // count houses span about 1.08 widths, enough for the start at -0.02. Stepping less
            // than a full width makes each house overlap the one before it.
            var w = X(1.2f / count * (0.6f + 0.8f * (float)random.NextDouble()));
            // Roof heights vary only within the upper 45% of the band: from 0.17 to 0.3 they start
            // between 0.17 and about 0.229.
            var y = Y(top + (bottom - top) * 0.45f * (float)random.NextDouble());
            var face = Blend(lit, hazeColor, haze);
            var side = Blend(shade, hazeColor, haze);
            // The front runs 0.3 of the height past bottom, so no gap opens under the row when the
            // nearer layer starts lower.
            using (var front = Fill(face)) c.DrawRect(x, y, w, Y(bottom) - y + Y(0.3f), front);
            using (var edge = Fill(side)) c.DrawRect(x + w * 0.82f, y, w * 0.18f, Y(bottom) - y + Y(0.3f), edge);
            using (var parapet = Fill(Blend(side, 0x000000, 0.15f))) c.DrawRect(x - 2, y - 4, w + 4, 7, parapet);
            if (snow) using (var cap = Fill(0xEEF2FA, 240)) c.DrawRoundRect(x - 3, y - 9, w + 6, 10, 5, 5, cap);
            // Zero means no lights, so pure black cannot be a window colour. The lit branch draws
            // nine random numbers a house and the other none, so switching it changes the houses
            // that follow as well.
            if (windows != 0)
            {
                using var glass = Fill(windows, (byte)(220 * (1f - haze)));
                for (var row = 0; row < 3; row++)
                    for (var col = 0; col < 3; col++)
                        if (random.NextDouble() < 0.45)
                            c.DrawRect(x + w * (0.12f + col * 0.24f), y + Y(0.03f + row * 0.055f), w * 0.12f, Y(0.028f), glass);
            }
            else
            {
                // Blend needs a share of at most 1, so with the extra 0.2 haze has to stay at or
                // below 0.8.
                using var glass = Fill(Blend(0x4A5A6A, hazeColor, haze + 0.2f));
                for (var col = 0; col < 2; col++)
                    c.DrawRect(x + w * (0.18f + col * 0.36f), y + Y(0.04f), w * 0.16f, Y(0.05f), glass);
            }
            // The flag is tested first, so a row without tanks takes no random number here.
            if (tanks && random.NextDouble() < 0.5)
            {
                using var tank = Fill(Blend(0xB8C0C4, hazeColor, haze));
                var tx = x + w * 0.3f;
                c.DrawRect(tx, y - Y(0.03f), w * 0.26f, Y(0.028f), tank);
                using var legs = Fill(Blend(0x6A6A6A, hazeColor, haze));
                c.DrawRect(tx + 3, y - Y(0.004f), 3, Y(0.006f), legs);
                c.DrawRect(tx + w * 0.26f - 6, y - Y(0.004f), 3, Y(0.006f), legs);
            }
            x += w * (0.85f + 0.1f * (float)random.NextDouble());
        }
    }

    /// <summary>
    /// The drum reaches 0.3 of the height down, for a later row of roofs to hide its foot. Two
    /// mirrored curves rise from the rim to a point 1.45 r above y; for a radius of 0.035, r is
    /// 44.8 and the tip stands about 65 units up.
    /// </summary>
    static void Dome(SKCanvas c, float x, float y, float radius, uint tile, uint drum, bool snow = false)
    {
        var r = X(radius);
        using (var body = Fill(drum)) c.DrawRect(X(x) - r * 0.95f, Y(y), r * 1.9f, Y(0.3f), body);
        using var shape = new SKPathBuilder();
        shape.MoveTo(X(x) - r, Y(y));
        shape.CubicTo(X(x) - r, Y(y) - r * 1.1f, X(x) - r * 0.2f, Y(y) - r * 1.2f, X(x), Y(y) - r * 1.45f);
        shape.CubicTo(X(x) + r * 0.2f, Y(y) - r * 1.2f, X(x) + r, Y(y) - r * 1.1f, X(x) + r, Y(y));
        shape.Close();
        using (var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(X(x) - r, 0), new SKPoint(X(x) + r, 0),
                [Hex(Blend(tile, 0xFFFFFF, 0.35f)), Hex(tile), Hex(Blend(tile, 0x000000, 0.35f))], [0f, 0.4f, 1f], SKShaderTileMode.Clamp),
        })
            DrawPath(c, shape, paint);
        // The snow lies left of the middle, between 0.77 r and 1.33 r above the rim, and is
        // painted over the tiles.
        if (snow)
            using (var cap = Fill(0xEEF2FA, 235))
                c.DrawOval(X(x) - r * 0.15f, Y(y) - r * 1.05f, r * 0.55f, r * 0.28f, cap);
        // The rod runs from 1.75 r down to 1.43 r, just under the tip at 1.45 r, so that it does
        // not float.
        using var finial = Fill(0xE8B84A);
        c.DrawRect(X(x) - 2, Y(y) - r * 1.75f, 4, r * 0.32f, finial);
        c.DrawCircle(X(x), Y(y) - r * 1.6f, 4, finial);
    }

    /// <summary>
    /// The parameter half is half the shaft's width as a fraction of the sheet's: 0.008 makes a
    /// shaft about 20 units wide. The pointed cap shares the paint of the two bands, so a change of
    /// that colour alters all three.
    /// </summary>
    static void Minaret(SKCanvas c, float x, float y, float half, uint rgb)
    {
        using var body = Fill(rgb);
        c.DrawRect(X(x) - X(half), Y(y), X(half) * 2, Y(0.4f), body);
        using var band = Fill(0x2AA59E);
        c.DrawRect(X(x) - X(half) * 1.5f, Y(y + 0.02f), X(half) * 3, Y(0.012f), band);
        c.DrawRect(X(x) - X(half) * 1.2f, Y(y + 0.09f), X(half) * 2.4f, Y(0.008f), band);
        using var cap = new SKPathBuilder();
        cap.MoveTo(X(x) - X(half) * 1.2f, Y(y));
        cap.LineTo(X(x), Y(y) - X(half) * 2.4f);
        cap.LineTo(X(x) + X(half) * 1.2f, Y(y));
        cap.Close();
        DrawPath(c, cap, band);
    }

    static void Windcatcher(SKCanvas c, float x, float y, float half, uint rgb)
    {
        using var body = Fill(rgb);
        c.DrawRect(X(x) - X(half), Y(y), X(half) * 2, Y(0.4f), body);
        using var slot = Fill(Blend(rgb, 0x000000, 0.45f));
        // The offsets are in half-widths, of which the tower has two: the fourth slot ends at 0.2
        // + 1.35 + 0.22 = 1.77, so the slots stay inside with nearly equal margins.
        for (var i = 0; i < 4; i++) c.DrawRect(X(x) - X(half) + X(half) * (0.2f + i * 0.45f), Y(y + 0.02f), X(half) * 0.22f, Y(0.07f), slot);
        using var top = Fill(Blend(rgb, 0xFFFFFF, 0.15f));
        c.DrawRect(X(x) - X(half) * 1.15f, Y(y) - 6, X(half) * 2.3f, 8, top);
    }

    /// <summary>Round crowns of leaves in two tones with a darker underside, their trunks below.</summary>
    static void Trees(SKCanvas c, Random random, float top, float bottom, int count, uint shade, uint lit, float size)
    {
        for (var i = 0; i < count; i++)
        {
            // One tree in each slot of the width, anywhere within it, so the row has no large
            // holes yet does not look planted by ruler.
            var cx = X((i + (float)random.NextDouble()) / count);
            var cy = Y(top + (bottom - top) * (float)random.NextDouble());
            var r = X(size * (0.6f + 0.6f * (float)random.NextDouble()));
            // The trunk goes first, so that the crown covers its upper end.
            using (var trunk = Fill(0x5A3E2E)) c.DrawRect(cx - r * 0.08f, cy, r * 0.16f, r * 1.6f, trunk);
            // Six steps of 1.05 radians, about 60 degrees each, close a ring of dark leaves. The
            // four lighter circles go round by about 90 degrees, moved up and left by a quarter of
            // r, so the dark tone stays visible below.
            using (var dark = Fill(shade, 255, 2f))
                for (var k = 0; k < 6; k++)
                    c.DrawCircle(cx + MathF.Cos(k * 1.05f) * r * 0.55f, cy + MathF.Sin(k * 1.05f) * r * 0.35f, r * 0.55f, dark);
            using (var light = Fill(lit, 230, 2f))
                for (var k = 0; k < 4; k++)
                    c.DrawCircle(cx - r * 0.25f + MathF.Cos(k * 1.6f) * r * 0.3f, cy - r * 0.25f + MathF.Sin(k * 1.6f) * r * 0.2f, r * 0.36f, light);
        }
    }

    static void Pines(SKCanvas c, Random random, float top, float bottom, int count, uint green, uint snow)
    {
        for (var i = 0; i < count; i++)
        {
            var cx = X((i + (float)random.NextDouble()) / count);
            var cy = Y(top + (bottom - top) * (float)random.NextDouble());
            var h = Y(0.12f + 0.1f * (float)random.NextDouble());
            using (var trunk = Fill(0x3A2A2A)) c.DrawRect(cx - 4, cy + h * 0.9f, 8, h * 0.4f, trunk);
            // Tiers start 0.3 h apart but are 0.42 h tall, so each lower one covers the foot of
            // the one above. The lowest ends at 1.02 h and hides the top of the trunk, which
            // begins at 0.9 h.
            for (var tier = 0; tier < 3; tier++)
            {
                var ty = cy + tier * h * 0.3f;
                var tw = h * (0.22f + tier * 0.12f);
                using var path = new SKPathBuilder();
                path.MoveTo(cx, ty);
                path.LineTo(cx + tw, ty + h * 0.42f);
                path.LineTo(cx - tw, ty + h * 0.42f);
                path.Close();
                using var body = Fill(green);
                DrawPath(c, path, body);
                using var cap = Fill(snow, 235);
                c.DrawOval(cx - tw * 0.1f, ty + h * 0.38f, tw * 0.8f, h * 0.05f, cap);
            }
        }
    }

    /// <summary>A neighbour's garden wall across part of the picture, with a coping along its top.</summary>
    static void Wall(SKCanvas c, float x0, float y0, float x1, float y1, uint lit, uint shade, bool brick, bool snow = false)
    {
        var rect = new SKRect(X(x0), Y(y0), X(x1), Y(y1));
        using (var body = Fill(lit)) c.DrawRect(rect, body);
        if (brick)
        {
            using var joint = Fill(shade, 160);
            // A course is 0.022 x 640 = 14.08 units high and a brick two courses long. Odd rows
            // start one course further right, half a brick, which gives the running bond.
            var course = Y(0.022f);
            var row = 0;
            for (var y = rect.Top + course; y < rect.Bottom; y += course, row++)
            {
                c.DrawRect(rect.Left, y, rect.Width, 2, joint);
                for (var x = rect.Left + (row % 2) * course; x < rect.Right; x += course * 2f) c.DrawRect(x, y - course, 2, course, joint);
            }
        }
        // The coping stands 8 units above the wall's edge and overlaps it by 4; the snow overlaps
        // the coping in turn, so no seam shows.
        using (var coping = Fill(shade)) c.DrawRect(rect.Left - 4, rect.Top - 8, rect.Width + 8, 12, coping);
        if (snow) using (var cap = Fill(0xF2F6FC)) c.DrawRoundRect(rect.Left - 6, rect.Top - 16, rect.Width + 12, 12, 6, 6, cap);
        // Painted last over the face, so that the joints darken towards the ground together with
        // the bricks.
        using var shadow = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
                [Hex(0x000000, 0), Hex(0x000000, 70)], SKShaderTileMode.Clamp),
        };
        c.DrawRect(rect, shadow);
    }

    /// <summary>
    /// Colours are taken in turn, so 80 flowers in four colours give 20 of each. The list must not
    /// be empty when count is above zero, as the remainder would divide by zero.
    /// </summary>
    static void Flowers(SKCanvas c, Random random, float top, float bottom, int count, uint[] colours)
    {
        for (var i = 0; i < count; i++)
        {
            using var petal = Fill(colours[i % colours.Length]);
            c.DrawCircle(X((float)random.NextDouble()), Y(top + (bottom - top) * (float)random.NextDouble()), 3f + 3f * (float)random.NextDouble(), petal);
        }
    }

    /// <summary>
    /// Lamps stand at even steps with a shift of up to 0.01 of the width either way. Those between
    /// 0.3 and 0.7 are left out, where there is no wall to hang on; of 12, at most eight remain.
    /// The shift is drawn before the test, so a skipped lamp still uses its random number.
    /// </summary>
    static void Lanterns(SKCanvas c, Random random, float y, int count, uint rgb)
    {
        for (var i = 0; i < count; i++)
        {
            var x = X((i + 0.5f) / count) + X(0.02f) * ((float)random.NextDouble() - 0.5f);
            if (x > X(0.3f) && x < X(0.7f)) continue;
            // Glow takes fractions, so x, already in sheet units, is divided back.
            Glow(c, x / Width, y + 0.04f, 0.03f, rgb, 200);
            using var body = Fill(rgb);
            c.DrawRoundRect(x - 6, Y(y + 0.03f), 12, 18, 5, 5, body);
        }
    }

    /// <summary>
    /// Here count sets only the towers' width; the loop goes on until the right edge is reached,
    /// however many that takes. The 2% gap after each tower lets the layer behind show through.
    /// </summary>
    static void Towers(SKCanvas c, Random random, float top, float bottom, int count, uint face, uint side, uint light, float lit)
    {
        var x = -X(0.02f);
        while (x < Width)
        {
            var w = X(1f / count * (0.6f + 0.8f * (float)random.NextDouble()));
            var y = Y(top + (bottom - top) * 0.5f * (float)random.NextDouble());
            using (var body = Fill(face)) c.DrawRect(x, y, w, Height - y, body);
            using (var edge = Fill(side)) c.DrawRect(x + w * 0.78f, y, w * 0.22f, Height - y, edge);
            using var glass = Fill(light, 210);
            // Windows never get closer than 6 units: towers narrower than 42 units get fewer
            // columns, not finer ones. The column limit keeps each pane left of 0.76 w, clear of
            // the side strip at 0.78 w.
            var cell = MathF.Max(6f, w / 7f);
            for (var wy = y + cell; wy < Height; wy += cell * 1.4f)
                for (var wx = x + cell * 0.6f; wx < x + w * 0.76f - cell * 0.5f; wx += cell)
                    if (random.NextDouble() < lit) c.DrawRect(wx, wy, cell * 0.5f, cell * 0.6f, glass);
            if (random.NextDouble() < 0.3) using (var beacon = Fill(0xFF4A4A)) c.DrawCircle(x + w * 0.4f, y - 4, 3, beacon);
            x += w * 1.02f;
        }
    }

    static void Stars(SKCanvas c, Random random, int count, float top, float bottom)
    {
        for (var i = 0; i < count; i++)
        {
            // Next(135) gives 0 to 134, so the alpha runs from 120 to 254 and even the faintest
            // star shows.
            var a = (byte)(120 + random.Next(135));
            using var star = Fill(0xFFFFFF, a);
            c.DrawCircle(X((float)random.NextDouble()), Y(top + (bottom - top) * (float)random.NextDouble()), 0.8f + 1.4f * (float)random.NextDouble(), star);
        }
    }

    static void Snowfall(SKCanvas c, Random random, int count)
    {
        for (var i = 0; i < count; i++)
        {
            using var flake = Fill(0xFFFFFF, (byte)(110 + random.Next(120)), 0.8f);
            c.DrawCircle(X((float)random.NextDouble()), Y((float)random.NextDouble()), 1.2f + 2.2f * (float)random.NextDouble(), flake);
        }
    }

    /// <summary>
    /// Detach takes the outline out of the builder and leaves it empty, so a builder can be drawn
    /// only once.
    /// </summary>
    static void DrawPath(SKCanvas c, SKPathBuilder builder, SKPaint paint)
    {
        using var path = builder.Detach();
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// Mixes channel by channel: t = 0 gives a and t = 1 gives b. Keep t within 0 to 1, or a
    /// channel leaves its eight bits and spills into its neighbour. For example 0xE9D9C2 with 0.45
    /// of 0xCFE0EA gives 0xDDDCD4.
    /// </summary>
    static uint Blend(uint a, uint b, float t)
    {
        uint Channel(int shift) => (uint)MathF.Round(((a >> shift) & 0xFF) * (1f - t) + ((b >> shift) & 0xFF) * t);
        return (Channel(16) << 16) | (Channel(8) << 8) | Channel(0);
    }
}
