/*
 * Builds named sprites that all share one texture from a picture and its JSON description, and
 * caches the result by path. Atlas.Load opens the picture first, because ReadSprites needs its
 * size to check each rectangle, then hands texture and sprites to the private constructor.
 * Atlases.Sprite splits a combined path, gets the atlas through the cache and looks the sprite up
 * by name. The atlas owns its texture, so disposing it ends the use of every sprite taken from it.
 */
using System.Numerics;
using System.Text.Json;

namespace Vantor.Engine;

/// <summary>
/// One picture holding many sprites, with a description of where each lies: content/atlases/NAME.png and
/// NAME.json, {"scale":2,"sprites":{"name":{"x":0,"y":0,"w":64,"h":64,"border":[l,b,r,t],"pivot":[0.5,0.5]}}}.
/// Positions and sizes are texture pixels from the top left; borders are logical pixels (left, bottom, right, top);
/// the pivot is a fraction of the sprite, y up.
/// </summary>
public sealed class Atlas : IDisposable
{
    readonly Dictionary<string, Sprite> _sprites;

    Atlas(string name, Texture texture, Dictionary<string, Sprite> sprites)
    {
        Name = name;
        Texture = texture;
        _sprites = sprites;
    }

    public string Name { get; }
    public Texture Texture { get; }
    public int Count => _sprites.Count;

    public Sprite this[string sprite] => _sprites.TryGetValue(sprite, out var s) ? s
        : throw new KeyNotFoundException($"The atlas '{Name}' has no sprite '{sprite}'.");

    /// <summary>
    /// On false, found holds only the default value, so check the result before using it.
    /// </summary>
    public bool TryGet(string sprite, out Sprite found) => _sprites.TryGetValue(sprite, out found!);

    public bool Contains(string sprite) => _sprites.ContainsKey(sprite);

    /// <summary>Reads an atlas from its two files; a missing or damaged one throws an error naming it.</summary>
    public static Atlas Load(string pngPath, string jsonPath, string name)
    {
        // Checked before the texture exists, so a missing description leaves nothing to dispose.
        if (!File.Exists(jsonPath)) throw new ContentException(jsonPath, "the file is missing");
        var texture = Pictures.LoadPng(pngPath, name);
        try
        {
            return new Atlas(name, texture, ReadSprites(jsonPath, texture));
        }
        catch
        {
            // No Atlas exists yet to own the texture when ReadSprites throws, so it is released
            // here and the error passed on unchanged.
            texture.Dispose();
            throw;
        }
    }

    static Dictionary<string, Sprite> ReadSprites(string jsonPath, Texture texture)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(File.ReadAllBytes(jsonPath)); }
        catch (JsonException e) { throw new ContentException(jsonPath, "it is not valid JSON: " + e.Message, e); }
        // Elements are views into the document and die with it; names and numbers are copied out
        // before it closes.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new ContentException(jsonPath, "it is not a JSON object");
            // An absent scale means 2, but one that is present and not a number throws.
            var scale = root.TryGetProperty("scale", out var sc) ? Number(sc, jsonPath, "scale") : 2f;
            if (scale <= 0) throw new ContentException(jsonPath, "the scale must be above zero");
            if (!root.TryGetProperty("sprites", out var sprites) || sprites.ValueKind != JsonValueKind.Object)
                throw new ContentException(jsonPath, "it has no \"sprites\" object");
            var result = new Dictionary<string, Sprite>(StringComparer.Ordinal);
            foreach (var entry in sprites.EnumerateObject())
            {
                var s = entry.Value;
                var where = $"sprite '{entry.Name}'";
                if (s.ValueKind != JsonValueKind.Object) throw new ContentException(jsonPath, where + " is not an object");
                var rect = new Rect(Field(s, "x", jsonPath, where), Field(s, "y", jsonPath, where),
                    Field(s, "w", jsonPath, where), Field(s, "h", jsonPath, where));
                // Touching the far edge is allowed: in a picture 256 wide, x 192 with w 64 ends at
                // 256 and passes, while x 193 throws.
                if (rect.Width <= 0 || rect.Height <= 0 || rect.X < 0 || rect.Y < 0 ||
                    rect.XMax > texture.Width || rect.YMax > texture.Height)
                    throw new ContentException(jsonPath, $"{where} lies outside the {texture.Width}x{texture.Height} picture");
                // An absent border is all zeros, and an absent pivot is the centre.
                var border = s.TryGetProperty("border", out var b) ? Vector(b, 4, jsonPath, where + " border") : default;
                var pivot = s.TryGetProperty("pivot", out var p) ? Vector(p, 2, jsonPath, where + " pivot") : new Vector4(0.5f, 0.5f, 0, 0);
                // Assigning by key lets a repeated name replace the earlier sprite instead of
                // throwing.
                result[entry.Name] = new Sprite(entry.Name, texture, rect, scale)
                {
                    Border = border,
                    Pivot = new Vector2(pivot.X, pivot.Y),
                };
            }
            return result;
        }
    }

    static float Field(JsonElement s, string name, string path, string where) =>
        s.TryGetProperty(name, out var v) ? Number(v, path, $"{where} {name}") : throw new ContentException(path, $"{where} has no \"{name}\"");

    /// <summary>
    /// The kind is tested first because GetSingle throws its own error, without the file's path, on
    /// anything but a number.
    /// </summary>
    static float Number(JsonElement v, string path, string what) =>
        v.ValueKind == JsonValueKind.Number ? v.GetSingle() : throw new ContentException(path, $"{what} is not a number");

    static Vector4 Vector(JsonElement v, int length, string path, string what)
    {
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != length)
            throw new ContentException(path, $"{what} is not a list of {length} numbers");
        // Sized for the longest list, so length may not exceed 4; a pivot fills two places and its
        // caller reads only X and Y.
        Span<float> values = stackalloc float[4];
        var i = 0;
        foreach (var item in v.EnumerateArray()) values[i++] = Number(item, path, what);
        return new Vector4(values[0], values[1], values[2], values[3]);
    }

    public void Dispose() => Texture.Dispose();
}

/// <summary>Finds atlases under content/atlases and keeps each one loaded once.</summary>
public static class Atlases
{
    /// <summary>
    /// Keyed by the picture's full path, so equal names under different content roots stay
    /// separate.
    /// </summary>
    static readonly Dictionary<string, Atlas> Loaded = [];
    static readonly Lock Gate = new();

    /// <summary>content/atlases/NAME.png with NAME.json, loaded once per content folder.</summary>
    public static Atlas Load(string contentRoot, string name)
    {
        var folder = Path.Combine(contentRoot, "atlases");
        var png = Path.Combine(folder, name + ".png");
        var json = Path.Combine(folder, name + ".json");
        // Held during loading too, so two threads asking for one atlas cannot both load it. A
        // failed load stores nothing, and the next call tries again.
        lock (Gate)
        {
            if (Loaded.TryGetValue(png, out var atlas)) return atlas;
            atlas = Atlas.Load(png, json, name);
            Loaded[png] = atlas;
            return atlas;
        }
    }

    /// <summary>From the game's own content folder.</summary>
    public static Atlas Load(string name) => Load(ContentPaths.Root, name);

    /// <summary>A sprite by "atlas/sprite".</summary>
    public static Sprite Sprite(string path)
    {
        var slash = path.IndexOf('/');
        // Rejects both a missing slash (-1) and an empty atlas name (0). Only the first slash
        // splits: "ui/icons/gold" is sprite "icons/gold" in atlas "ui".
        if (slash <= 0) throw new ArgumentException($"'{path}' is not of the form atlas/sprite.", nameof(path));
        return Load(path[..slash])[path[(slash + 1)..]];
    }
}
