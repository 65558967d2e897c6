using SkiaSharp;
using Vantor.Engine;

namespace Vantor.Services.Platform;

/// <summary>
/// The pictures of the built-in video, painted once at twice their logical size: a lapis night with a
/// turquoise-and-saffron tile star, and a round pomegranate close button with a cream cross.
/// </summary>
static class AdClipPicture
{
    public const int StarSize = 560;
    public const int CloseSize = 96;
    const float Scale = 2f;

    public static Sprite Star()
    {
        var px = (int)(StarSize * Scale);
        var bitmap = new SKBitmap(new SKImageInfo(px, px, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var c = px / 2f;
            using var glow = new SKPaint { IsAntialias = true };
            glow.Shader = SKShader.CreateRadialGradient(new(c, c), c,
                [new SKColor(0xF6, 0xB0, 0x25, 0x90), new SKColor(0xF6, 0xB0, 0x25, 0)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(c, c, c, glow);
            DrawStar(canvas, c, c * 0.78f, new SKColor(0x16, 0x82, 0x7C), new SKColor(0x1F, 0xB5, 0xAC), c);
            DrawStar(canvas, c, c * 0.5f, new SKColor(0xC9, 0x8A, 0x10), new SKColor(0xF6, 0xB0, 0x25), c);
            using var dot = new SKPaint { IsAntialias = true, Color = new SKColor(0xFB, 0xF1, 0xDC) };
            canvas.DrawCircle(c, c, c * 0.14f, dot);
        }
        return new Sprite("ad-star", new Texture("ad-star", bitmap), new Rect(0, 0, px, px), Scale);
    }

    public static Sprite Close()
    {
        var px = (int)(CloseSize * Scale);
        var bitmap = new SKBitmap(new SKImageInfo(px, px, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var c = px / 2f;
            using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
            canvas.DrawCircle(c, c + 5, c * 0.86f, shadow);
            using var body = new SKPaint { IsAntialias = true };
            body.Shader = SKShader.CreateLinearGradient(new(c * 0.4f, 0), new(c * 1.4f, px),
                [new SKColor(0xE0, 0x4A, 0x62), new SKColor(0xA8, 0x22, 0x3A)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(c, c, c * 0.84f, body);
            using var rim = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = px * 0.05f, Color = new SKColor(0x7E, 0x18, 0x2A) };
            canvas.DrawCircle(c, c, c * 0.84f, rim);
            using var cross = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = px * 0.1f, StrokeCap = SKStrokeCap.Round, Color = new SKColor(0xFB, 0xF1, 0xDC) };
            var d = c * 0.34f;
            canvas.DrawLine(c - d, c - d, c + d, c + d, cross);
            canvas.DrawLine(c - d, c + d, c + d, c - d, cross);
        }
        return new Sprite("ad-close", new Texture("ad-close", bitmap), new Rect(0, 0, px, px), Scale);
    }

    static void DrawStar(SKCanvas canvas, float c, float r, SKColor edge, SKColor fill, float centre)
    {
        // Two squares, one turned by 45 degrees: the eight-pointed star of the tilework.
        var points = new SKPoint[16];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = MathF.PI * i / 8f;
            var radius = i % 2 == 0 ? r : r * 0.76f;
            points[i] = new SKPoint(centre + radius * MathF.Cos(angle), centre + radius * MathF.Sin(angle));
        }
        using var path = SKPath.ParseSvgPathData(SvgPolygon(points));
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new(c - r, c - r), new(c + r, c + r), [fill, edge], SKShaderTileMode.Clamp);
        canvas.DrawPath(path, paint);
        using var line = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = r * 0.05f, Color = edge };
        canvas.DrawPath(path, line);
    }

    static string SvgPolygon(SKPoint[] points)
    {
        var text = new System.Text.StringBuilder();
        for (var i = 0; i < points.Length; i++)
            text.Append(System.Globalization.CultureInfo.InvariantCulture, $"{(i == 0 ? 'M' : 'L')}{points[i].X:0.##},{points[i].Y:0.##} ");
        return text.Append('Z').ToString();
    }
}
