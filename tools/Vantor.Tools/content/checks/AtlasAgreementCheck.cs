/*
 * Compares the atlas pictures in content/atlases with the JSON that describes them, without
 * looking at art/. Run walks the sorted files, reports a file whose partner is missing, and sends
 * each complete pair to CheckPair once. CheckPair takes the picture's size, then tests each
 * sprite's rectangle and insets, and last compares the rectangles with each other. It relies on
 * the same Gutter and Scale constants the builder uses, so changing either one makes atlases built
 * before the change fail until they are rebuilt.
 */
using Newtonsoft.Json.Linq;
using SkiaSharp;

namespace Vantor.Tools.Content;

/// <summary>
/// Each atlas JSON has its PNG and each PNG of atlases/ its JSON; the JSON reads; every sprite lies inside the
/// picture, apart from every other with its gutter, and its slice insets fit inside it.
/// </summary>
public sealed class AtlasAgreementCheck : IContentCheck
{
    public void Run(ContentLayout layout, List<ContentProblem> problems)
    {
        var folder = Path.Combine(layout.ContentRoot, "atlases");
        if (!Directory.Exists(folder)) return;
        var files = Directory.GetFiles(folder);
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var full in files)
        {
            var relative = layout.Relative(full);
            // A picture is only tested for its partner here; the pair itself is checked when the
            // loop reaches the JSON, so nothing is reported twice.
            if (relative.EndsWith(".png", StringComparison.Ordinal))
            {
                if (!File.Exists(Path.ChangeExtension(full, ".json")))
                    problems.Add(new(relative, "atlas picture without its JSON"));
                continue;
            }
            if (!relative.EndsWith(".json", StringComparison.Ordinal)) continue;
            var png = Path.ChangeExtension(full, ".png");
            if (!File.Exists(png))
            {
                problems.Add(new(relative, "atlas JSON without its picture"));
                continue;
            }
            CheckPair(relative, full, png, problems);
        }
    }

    static void CheckPair(string relative, string jsonPath, string pngPath, List<ContentProblem> problems)
    {
        // The codec gives the picture's size from its header, so the pixels need not be decoded.
        using var codec = SKCodec.Create(pngPath);
        if (codec is null)
        {
            problems.Add(new(Path.ChangeExtension(relative, ".png"), "not a readable PNG"));
            return;
        }
        var (width, height) = (codec.Info.Width, codec.Info.Height);

        JObject root;
        try { root = JObject.Parse(File.ReadAllText(jsonPath)); }
        catch (Newtonsoft.Json.JsonException e)
        {
            problems.Add(new(relative, $"not valid JSON: {e.Message}"));
            return;
        }
        // A wrong scale is noted and the check goes on, unlike an unreadable picture, broken JSON
        // or missing sprites, which leave nothing to compare and end the pair.
        if (root["scale"]?.Type != JTokenType.Integer || (int)root["scale"]! != ContentBuilder.Scale)
            problems.Add(new(relative, $"\"scale\" must be {ContentBuilder.Scale}"));
        if (root["sprites"] is not JObject sprites)
        {
            problems.Add(new(relative, "no \"sprites\" object"));
            return;
        }

        var boxes = new List<(string Name, int X, int Y, int W, int H)>();
        foreach (var (name, token) in sprites)
        {
            // A sprite without a usable rectangle is skipped altogether, so it takes no part in
            // the overlap test below.
            if (token is not JObject s || !TryInt(s, "x", out var x) || !TryInt(s, "y", out var y)
                || !TryInt(s, "w", out var w) || !TryInt(s, "h", out var h) || w <= 0 || h <= 0)
            {
                problems.Add(new(relative, $"sprite '{name}' needs whole x, y and a positive w, h"));
                continue;
            }
            // With a gutter of 2, a sprite at x 2 with w 60 needs a picture at least 2 + 60 + 2 =
            // 64 wide. A sprite that fails here still goes on to the later tests.
            if (x - AtlasPacker.Gutter < 0 || y - AtlasPacker.Gutter < 0
                || x + w + AtlasPacker.Gutter > width || y + h + AtlasPacker.Gutter > height)
                problems.Add(new(relative, $"sprite '{name}' ({x},{y} {w}x{h}) with its gutter lies outside the {width}x{height} picture"));
            // Insets are logical px while w and h are texture pixels, hence the factor Scale: left
            // 10 and right 12 need (10 + 12) * 2 = 44 pixels of width.
            if (s["border"] is not JArray { Count: 4 } border || s["pivot"] is not JArray { Count: 2 })
                problems.Add(new(relative, $"sprite '{name}' needs a border of 4 numbers and a pivot of 2"));
            else if (((float)border[0] + (float)border[2]) * ContentBuilder.Scale > w
                || ((float)border[1] + (float)border[3]) * ContentBuilder.Scale > h)
                problems.Add(new(relative, $"sprite '{name}': slice insets are wider than the sprite"));
            boxes.Add((name, x, y, w, h));
        }

        for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
            {
                var (a, b) = (boxes[i], boxes[j]);
                var g = AtlasPacker.Gutter;
                // Both boxes are grown by the gutter, and the strict comparisons let grown boxes
                // touch. With a gutter of 2, a sprite at x 2 with w 10 reaches 14; a neighbour in
                // the same row at x 16 starts at 14 and passes, while one at x 15 overlaps.
                if (a.X - g < b.X + b.W + g && b.X - g < a.X + a.W + g && a.Y - g < b.Y + b.H + g && b.Y - g < a.Y + a.H + g)
                    problems.Add(new(relative, $"sprites '{a.Name}' and '{b.Name}' overlap with their gutters"));
            }
    }

    /// <summary>
    /// Gives false for a missing key and for a number written as 12.0, which JSON parsing types as
    /// a float.
    /// </summary>
    static bool TryInt(JObject o, string key, out int value)
    {
        value = 0;
        if (o[key] is not { Type: JTokenType.Integer } t) return false;
        value = (int)t;
        return true;
    }
}
