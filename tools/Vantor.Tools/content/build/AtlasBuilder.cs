using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;

namespace Vantor.Tools.Content;

/// <summary>
/// Packs rendered sprites into one page and describes them: the PNG, and the JSON that names each sprite's place
/// (texture pixels, y down), nine-slice insets (logical px: left, bottom, right, top) and pivot.
/// </summary>
public static class AtlasBuilder
{
    public static (byte[] Png, byte[] Json) Build(IReadOnlyList<(SvgSource Source, SKBitmap Pixels)> sprites, int scale)
    {
        var items = new List<(string, int, int)>(sprites.Count);
        foreach (var (source, pixels) in sprites) items.Add((source.Name, pixels.Width, pixels.Height));
        var (width, height, places) = AtlasPacker.Pack(items);

        // Composed as raw premultiplied words: going through SKColor would unpremultiply and lose faint edges.
        var page = new int[width * height];
        foreach (var (source, pixels) in sprites)
        {
            var (x, y) = places[source.Name];
            var from = MemoryMarshal.Cast<byte, int>(pixels.GetPixelSpan());
            for (var row = 0; row < pixels.Height; row++)
                from.Slice(row * pixels.Width, pixels.Width).CopyTo(page.AsSpan((y + row) * width + x, pixels.Width));
            Extrude(page, width, x, y, pixels.Width, pixels.Height, AtlasPacker.Gutter);
        }
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Marshal.Copy(page, 0, bitmap.GetPixels(), page.Length);

        var ordered = new List<(SvgSource Source, SKBitmap Pixels)>(sprites);
        ordered.Sort((a, b) => string.CompareOrdinal(a.Source.Name, b.Source.Name));
        var json = new StringBuilder();
        json.Append("{\n  \"scale\": ").Append(scale).Append(",\n  \"sprites\": {");
        for (var i = 0; i < ordered.Count; i++)
        {
            var (source, pixels) = ordered[i];
            var (x, y) = places[source.Name];
            json.Append(i == 0 ? "\n" : ",\n");
            json.Append("    \"").Append(source.Name).Append("\": {")
                .Append("\"x\": ").Append(x).Append(", \"y\": ").Append(y)
                .Append(", \"w\": ").Append(pixels.Width).Append(", \"h\": ").Append(pixels.Height)
                .Append(", \"border\": [").Append(Number(source.Border.X)).Append(", ").Append(Number(source.Border.Y))
                .Append(", ").Append(Number(source.Border.Z)).Append(", ").Append(Number(source.Border.W)).Append(']')
                .Append(", \"pivot\": [").Append(Number(source.Pivot.X)).Append(", ").Append(Number(source.Pivot.Y)).Append("]}");
        }
        json.Append("\n  }\n}\n");
        return (EncodePng(bitmap), Encoding.UTF8.GetBytes(json.ToString()));
    }

    public static byte[] EncodePng(SKBitmap bitmap)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    static string Number(float v) => v.ToString("0.####", CultureInfo.InvariantCulture);

    /// <summary>
    /// Repeats the outermost pixels of a placed sprite into its gutter, so filtering at a scaled edge reads the
    /// sprite's own colour rather than its neighbour's or a transparent seam.
    /// </summary>
    static void Extrude(int[] page, int stride, int x, int y, int w, int h, int gutter)
    {
        for (var g = 1; g <= gutter; g++)
        {
            page.AsSpan(y * stride + x, w).CopyTo(page.AsSpan((y - g) * stride + x, w));
            page.AsSpan((y + h - 1) * stride + x, w).CopyTo(page.AsSpan((y + h - 1 + g) * stride + x, w));
        }
        for (var row = y - gutter; row < y + h + gutter; row++)
        {
            var left = page[row * stride + x];
            var right = page[row * stride + x + w - 1];
            for (var g = 1; g <= gutter; g++)
            {
                page[row * stride + x - g] = left;
                page[row * stride + x + w - 1 + g] = right;
            }
        }
    }
}
