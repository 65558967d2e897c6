/*
 * Reads an SVG in two steps: Read takes the size, insets and pivot from the XML, and Render
 * rasterises the file through Svg.Skia at the size Read has validated. Input that breaks a rule
 * surfaces as an ArtException carrying the name to show, which ContentVerb.Build prints.
 * ContentBuilder hands the results to AtlasBuilder, which copies the insets and pivot into the
 * atlas JSON; plain textures use only the name and the picture.
 */
using System.Globalization;
using System.Numerics;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Vantor.Tools.Content;

/// <summary>
/// One hand-written SVG: its logical size (the root's width and height), the nine-slice insets and pivot it
/// declares on its root (data-border="left bottom right top" in logical px, data-pivot="x y" with y up), and its
/// picture rasterised at <see cref="ContentBuilder.Scale"/> times that size.
/// </summary>
public sealed class SvgSource
{
    public required string Name { get; init; }
    /// <summary>
    /// The name shown in messages, not a path to open; Render therefore takes the real path again.
    /// </summary>
    public required string File { get; init; }
    public required int LogicalWidth { get; init; }
    public required int LogicalHeight { get; init; }
    public Vector4 Border { get; init; }
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    public static SvgSource Read(string path, string shownAs)
    {
        XElement rootElement;
        try { rootElement = XDocument.Load(path).Root ?? throw new ArtException(shownAs, "empty document"); }
        catch (System.Xml.XmlException e) { throw new ArtException(shownAs, $"not well-formed XML: {e.Message}"); }
        if (rootElement.Name.LocalName != "svg") throw new ArtException(shownAs, "root element is not <svg>");

        var width = Length(rootElement, "width", shownAs);
        var height = Length(rootElement, "height", shownAs);
        var border = Numbers(rootElement, "data-border", 4, shownAs);
        var pivot = Numbers(rootElement, "data-pivot", 2, shownAs);
        var source = new SvgSource
        {
            Name = Path.GetFileNameWithoutExtension(path),
            File = shownAs,
            LogicalWidth = width,
            LogicalHeight = height,
            Border = border is null ? Vector4.Zero : new(border[0], border[1], border[2], border[3]),
            Pivot = pivot is null ? new(0.5f, 0.5f) : new(pivot[0], pivot[1]),
        };
        // Border holds left, bottom, right, top as X, Y, Z, W, so X + Z is measured against the
        // width and Y + W against the height. For a width of 40, insets of 20 and 20 pass and 20
        // and 21 fail.
        if (source.Border.X + source.Border.Z > width || source.Border.Y + source.Border.W > height)
            throw new ArtException(shownAs, "data-border insets are wider than the picture");
        return source;
    }

    /// <summary>Renders the picture at <paramref name="scale"/> times its logical size, premultiplied.</summary>
    public SKBitmap Render(string path, int scale)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(path) ?? throw new ArtException(File, "Svg.Skia could not read it");
        var cull = picture.CullRect;
        // The caller owns this bitmap and must dispose it; ContentBuilder does so once the PNG is
        // encoded.
        var bitmap = new SKBitmap(new SKImageInfo(LogicalWidth * scale, LogicalHeight * scale, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        // Stretches the picture's own bounds to the bitmap: at logical width 40, scale 2 and
        // bounds 40 wide, the factor is 80 / 40 = 2. An empty picture has zero bounds, so the
        // guard avoids a division by zero and the bitmap stays transparent.
        if (cull.Width > 0 && cull.Height > 0)
            canvas.Scale(LogicalWidth * scale / cull.Width, LogicalHeight * scale / cull.Height);
        canvas.DrawPicture(picture);
        canvas.Flush();
        return bitmap;
    }

    static int Length(XElement root, string attribute, string file)
    {
        var text = (string?)root.Attribute(attribute) ?? throw new ArtException(file, $"the <svg> root needs a {attribute} in px");
        text = text.Trim();
        // "24" and "24px" both give 24, while "24.5", "50%" and "0" are refused below.
        if (text.EndsWith("px", StringComparison.Ordinal)) text = text[..^2];
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) || value <= 0)
            throw new ArtException(file, $"{attribute}=\"{text}\" is not a whole number of logical px");
        return value;
    }

    static float[]? Numbers(XElement root, string attribute, int count, string file)
    {
        var text = (string?)root.Attribute(attribute);
        // A missing attribute is allowed and gives null, which Read turns into its default; one
        // that is present must be complete.
        if (text is null) return null;
        // Dropping empty entries lets "4, 4" split into two numbers although a comma and a space
        // stand between them.
        var parts = text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != count) throw new ArtException(file, $"{attribute} needs {count} numbers");
        var values = new float[count];
        for (var i = 0; i < count; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]) || values[i] < 0)
                throw new ArtException(file, $"{attribute}: '{parts[i]}' is not a number of at least 0");
        return values;
    }
}
