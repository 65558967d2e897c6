/*
 * Paints the clip's pictures in code with SkiaSharp, so no image assets are loaded here. Each
 * public method fills a new bitmap through a canvas, closes the canvas, then wraps the bitmap in a
 * texture and sprite. Nothing is cached, so a caller should keep the sprite rather than ask for it
 * again each frame. The star shapes share one path: StarPoints computes the corners, SvgPolygon
 * turns them into path text, and Skia parses that text.
 */
using SkiaSharp;
using Vantor.Engine;

namespace Vantor.Services.Platform;

/// <summary>
/// The pictures of the built-in video, painted once: a lapis night with a lattice of stars, a turquoise-and-saffron
/// tile star, a rounded bar, and a round pomegranate close button with a cream cross.
/// </summary>
static class AdClipPicture
{
    public const int StarSize = 560;
    public const int CloseSize = 96;
    /// <summary>
    /// Bitmap pixels per logical pixel, also handed to the sprite so that it keeps its logical
    /// size: a StarSize of 560 is painted at 1120 pixels.
    /// </summary>
    const float Scale = 2f;

    public static Sprite Star()
    {
        var px = (int)(StarSize * Scale);
        var bitmap = new SKBitmap(new SKImageInfo(px, px, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Serves as both the centre and the half width, 560 here; the radii below are
            // fractions of it, so the picture scales with StarSize.
            var c = px / 2f;
            using var glow = new SKPaint { IsAntialias = true };
            // Both stops have the same colour and only alpha falls to 0, so the glow has vanished
            // where the circle meets the bitmap's edge.
            glow.Shader = SKShader.CreateRadialGradient(new(c, c), c,
                [new SKColor(0xF6, 0xB0, 0x25, 0x90), new SKColor(0xF6, 0xB0, 0x25, 0)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(c, c, c, glow);
            // Painted back to front, since later shapes cover earlier ones: outer star radius
            // 436.8, inner star 280, dot 78.4.
            DrawStar(canvas, c, c * 0.78f, new SKColor(0x16, 0x82, 0x7C), new SKColor(0x1F, 0xB5, 0xAC), c);
            DrawStar(canvas, c, c * 0.5f, new SKColor(0xC9, 0x8A, 0x10), new SKColor(0xF6, 0xB0, 0x25), c);
            using var dot = new SKPaint { IsAntialias = true, Color = new SKColor(0xFB, 0xF1, 0xDC) };
            canvas.DrawCircle(c, c, c * 0.14f, dot);
        }
        return new Sprite("ad-star", new Texture("ad-star", bitmap), new Rect(0, 0, px, px), Scale);
    }

    /// <summary>The night behind the clip: lapis, lighter in the middle, with a faint lattice of tile stars.</summary>
    public static Sprite Backdrop()
    {
        const int w = 960, h = 540;   // half size: it is soft, and drawn stretched over the screen
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            using var sky = new SKPaint();
            // The gradient centre sits at 42% of the height, and its 595.2 pixel radius reaches
            // past the farthest corner, about 573 pixels away.
            sky.Shader = SKShader.CreateRadialGradient(new(w / 2f, h * 0.42f), w * 0.62f,
                [new SKColor(0x2C, 0x4E, 0xA0), new SKColor(0x1B, 0x2A, 0x55), new SKColor(0x0E, 0x16, 0x33)],
                [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, w, h, sky);
            using var line = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 1.2f, Color = new SKColor(0x1F, 0xB5, 0xAC, 34) };
            const float step = 60f;
            // Both loops run up to one step past the edge so that stars cut by the border are
            // still drawn. Odd rows shift by half a step: y = 60 gives 1 % 2 * 60 / 2 = 30, while
            // y = 120 starts at 0 again.
            for (var y = 0f; y <= h + step; y += step)
                for (var x = (y / step % 2) * step / 2; x <= w + step; x += step)
                {
                    // With a radius of 19.2 on a 60 pixel grid, neighbouring stars stay apart.
                    using var star = SKPath.ParseSvgPathData(SvgPolygon(StarPoints(x, y, step * 0.32f, 0.62f)));
                    canvas.DrawPath(star, line);
                }
        }
        // The scale of 0.5 makes the 960 by 540 bitmap count as 1920 by 1080 logical pixels.
        return new Sprite("ad-backdrop", new Texture("ad-backdrop", bitmap), new Rect(0, 0, w, h), 0.5f);
    }

    /// <summary>A rounded bar of one colour with a lighter top edge, <paramref name="width"/> by <paramref name="height"/> logical pixels.</summary>
    public static Sprite Pill(string name, int width, int height, SKColor top, SKColor bottom)
    {
        int w = (int)(width * Scale), h = (int)(height * Scale);
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { IsAntialias = true };
            paint.Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, h), [top, bottom], SKShaderTileMode.Clamp);
            // A corner radius of half the height makes the ends semicircles: a height of 22 is
            // painted as 44 pixels with a radius of 22.
            canvas.DrawRoundRect(0, 0, w, h, h / 2f, h / 2f, paint);
        }
        return new Sprite(name, new Texture(name, bitmap), new Rect(0, 0, w, h), Scale);
    }

    /// <summary>
    /// Gives 16 corners, 22.5 degrees apart, starting to the right of the centre. Even ones lie at
    /// r and odd ones at r * inner, which makes eight tips; a smaller inner makes them sharper.
    /// </summary>
    static SKPoint[] StarPoints(float cx, float cy, float r, float inner)
    {
        var points = new SKPoint[16];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = MathF.PI * i / 8f;
            var radius = i % 2 == 0 ? r : r * inner;
            points[i] = new SKPoint(cx + radius * MathF.Cos(angle), cy + radius * MathF.Sin(angle));
        }
        return points;
    }

    public static Sprite Close()
    {
        var px = (int)(CloseSize * Scale);
        var bitmap = new SKBitmap(new SKImageInfo(px, px, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var c = px / 2f;
            // The shadow is drawn first and 5 pixels lower, so the body leaves only its lower edge
            // showing. It ends at 183.56 of 192 pixels, which leaves the blur about 8 pixels to
            // fade.
            using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
            canvas.DrawCircle(c, c + 5, c * 0.86f, shadow);
            using var body = new SKPaint { IsAntialias = true };
            body.Shader = SKShader.CreateLinearGradient(new(c * 0.4f, 0), new(c * 1.4f, px),
                [new SKColor(0xE0, 0x4A, 0x62), new SKColor(0xA8, 0x22, 0x3A)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(c, c, c * 0.84f, body);
            // The stroke is centred on the body's edge, so half of its 9.6 pixels falls outside:
            // 80.64 + 4.8 = 85.44, still inside the half width of 96.
            using var rim = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = px * 0.05f, Color = new SKColor(0x7E, 0x18, 0x2A) };
            canvas.DrawCircle(c, c, c * 0.84f, rim);
            using var cross = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = px * 0.1f, StrokeCap = SKStrokeCap.Round, Color = new SKColor(0xFB, 0xF1, 0xDC) };
            var d = c * 0.34f;
            canvas.DrawLine(c - d, c - d, c + d, c + d, cross);
            canvas.DrawLine(c - d, c + d, c + d, c - d, cross);
        }
        return new Sprite("ad-close", new Texture("ad-close", bitmap), new Rect(0, 0, px, px), Scale);
    }

    /// <summary>
    /// The points are placed around centre while the gradient is placed around c; both callers pass
    /// the same value for the two, which keeps the shading aligned with the star.
    /// </summary>
    static void DrawStar(SKCanvas canvas, float c, float r, SKColor edge, SKColor fill, float centre)
    {
        // The eight-pointed star of the tilework.
        var points = StarPoints(centre, centre, r, 0.76f);
        using var path = SKPath.ParseSvgPathData(SvgPolygon(points));
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new(c - r, c - r), new(c + r, c + r), [fill, edge], SKShaderTileMode.Clamp);
        canvas.DrawPath(path, paint);
        using var line = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = r * 0.05f, Color = edge };
        canvas.DrawPath(path, line);
    }

    /// <summary>
    /// Moves to the first point, draws lines to the rest, and Z joins the last back to the first.
    /// The invariant culture matters because a decimal comma would be read as a separator between
    /// coordinates. Values are rounded to two decimals, so a first point of (996.8, 560) becomes
    /// "M996.8,560 ".
    /// </summary>
    static string SvgPolygon(SKPoint[] points)
    {
        var text = new System.Text.StringBuilder();
        for (var i = 0; i < points.Length; i++)
            text.Append(System.Globalization.CultureInfo.InvariantCulture, $"{(i == 0 ? 'M' : 'L')}{points[i].X:0.##},{points[i].Y:0.##} ");
        return text.Append('Z').ToString();
    }
}
