/*
 * Turns an atlas picture and its JSON description into named sprites that share one texture. Load
 * is the way in, since the constructor is private: it checks that both files exist, parses the
 * JSON, decodes the picture into a texture, then validates each sprite entry and adds it to the
 * dictionary. Any entry that fails its checks throws, so a caller gets a complete atlas or none.
 * Afterwards the indexer and Sprites only read what Load stored.
 */
using System.Numerics;
using Newtonsoft.Json.Linq;
using SkiaSharp;
using Vantor.Engine;

namespace Vantor.UI.WindowKit;

/// <summary>
/// One atlas of content/atlases: its picture and its sprites by name, read from NAME.png and NAME.json
/// (rectangles in texture pixels, y down; nine-slice insets in logical px, left, bottom, right, top).
/// </summary>
public sealed class KitAtlas
{
    /// <summary>
    /// Ordinal comparison makes lookups case-sensitive: a sprite stored as "panel" is not found as
    /// "Panel".
    /// </summary>
    readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    KitAtlas(string name, Texture texture)
    {
        Name = name;
        Texture = texture;
    }

    public string Name { get; }
    public Texture Texture { get; }
    public IReadOnlyDictionary<string, Sprite> Sprites => _sprites;

    public Sprite this[string sprite] => _sprites.TryGetValue(sprite, out var s)
        ? s
        : throw new KeyNotFoundException($"The atlas '{Name}' has no sprite '{sprite}'.");

    /// <summary>Reads content/atlases/NAME; a missing or damaged file fails with the file and the reason.</summary>
    public static KitAtlas Load(string contentRoot, string name)
    {
        var jsonPath = Path.Combine(contentRoot, "atlases", name + ".json");
        var pngPath = Path.Combine(contentRoot, "atlases", name + ".png");
        if (!File.Exists(jsonPath)) throw new InvalidDataException($"{jsonPath}: the atlas description is missing.");
        if (!File.Exists(pngPath)) throw new InvalidDataException($"{pngPath}: the atlas picture is missing.");

        JObject root;
        try { root = JObject.Parse(File.ReadAllText(jsonPath)); }
        catch (Newtonsoft.Json.JsonException e) { throw new InvalidDataException($"{jsonPath}: not valid JSON ({e.Message})."); }

        using var decoded = SKBitmap.Decode(pngPath) ?? throw new InvalidDataException($"{pngPath}: not a readable PNG.");
        // Textures are premultiplied; the PNG is stored straight.
        var pixels = new SKBitmap(new SKImageInfo(decoded.Width, decoded.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // ReadPixels converts the decoder's colour order and alpha form to the target's
        // premultiplied RGBA, which a plain byte copy would not do.
        using (var from = decoded.PeekPixels())
        using (var to = pixels.PeekPixels())
            from.ReadPixels(to);
        var atlas = new KitAtlas(name, new Texture(name, pixels));

        // A missing or non-integer scale becomes 0, so the one check below rejects it along with
        // zero and negatives; 2.0 parses as a float and is refused too.
        var scale = root["scale"]?.Type == JTokenType.Integer ? (int)root["scale"]! : 0;
        if (scale <= 0) throw new InvalidDataException($"{jsonPath}: \"scale\" must be a positive whole number.");
        if (root["sprites"] is not JObject sprites) throw new InvalidDataException($"{jsonPath}: no \"sprites\" object.");
        foreach (var (spriteName, token) in sprites)
        {
            if (token is not JObject s) throw new InvalidDataException($"{jsonPath}: sprite '{spriteName}' is not an object.");
            var x = Int(s, "x"); var y = Int(s, "y"); var w = Int(s, "w"); var h = Int(s, "h");
            // A sprite may touch the far edge: in a picture 64 px wide, x 48 with w 16 ends at 64
            // and passes, while w 17 is refused.
            if (x < 0 || y < 0 || w <= 0 || h <= 0 || x + w > pixels.Width || y + h > pixels.Height)
                throw new InvalidDataException($"{jsonPath}: sprite '{spriteName}' lies outside the {pixels.Width}x{pixels.Height} picture.");
            var border = Floats(s, "border", 4);
            var pivot = Floats(s, "pivot", 2);
            atlas._sprites[spriteName] = new Sprite(spriteName, atlas.Texture, new Rect(x, y, w, h), scale)
            {
                Border = border is null ? Vector4.Zero : new(border[0], border[1], border[2], border[3]),
                Pivot = pivot is null ? new(0.5f, 0.5f) : new(pivot[0], pivot[1]),
            };

            // Strict, unlike Floats: a rectangle has no sensible default, so an absent or
            // fractional value stops the load.
            int Int(JObject o, string key) => o[key]?.Type == JTokenType.Integer
                ? (int)o[key]!
                : throw new InvalidDataException($"{jsonPath}: sprite '{spriteName}' needs a whole \"{key}\".");
        }
        return atlas;
    }

    /// <summary>
    /// Returns null when the key is absent, not an array or of another length; Load then uses a
    /// zero border or a centred pivot.
    /// </summary>
    static float[]? Floats(JObject o, string key, int count)
    {
        if (o[key] is not JArray a || a.Count != count) return null;
        var values = new float[count];
        for (var i = 0; i < count; i++) values[i] = (float)a[i];
        return values;
    }
}
