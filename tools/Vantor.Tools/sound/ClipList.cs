/*
 * Holds the row type of the clip list and turns rows into JSON bytes and back. A row comes either
 * from a recipe or from parsed text. Reading tolerates missing fields in a row but not a missing
 * list, so AudioCheck can report a faulty row and go on to the next.
 */
using System.Text.Json;

namespace Vantor.Tools.Sound;

/// <summary>One row of the game's clip list: its name, its content address and whether it is music (0) or an effect (1).</summary>
public readonly record struct ClipEntry(string ClipName, string Clip, int Type)
{
    public const int MusicType = 0;
    public const int EffectType = 1;
    public const string Folder = "audio";

    /// <summary>
    /// The address has no extension: an effect recipe named click gives audio/click and type 1, and
    /// AudioCheck adds .ogg to find the file.
    /// </summary>
    public static ClipEntry Of(ClipRecipe recipe) =>
        new(recipe.Name, Folder + "/" + recipe.Name, recipe.Music ? MusicType : EffectType);
}

/// <summary>content/data/AudioPlayer.json, the list the game's audio player reads.</summary>
public static class ClipList
{
    public const string File = "data/AudioPlayer.json";

    public static byte[] Write(IReadOnlyList<ClipEntry> entries)
    {
        using var stream = new MemoryStream();
        // This block must end before the newline is written, because disposing the writer flushes
        // its buffered JSON into the stream.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartArray("Clips");
            foreach (var e in entries)
            {
                w.WriteStartObject();
                w.WriteString("ClipName", e.ClipName);
                w.WriteString("Clip", e.Clip);
                w.WriteNumber("type", e.Type);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        stream.Write("\n"u8);
        return stream.ToArray();
    }

    /// <summary>The rows of the list; throws <see cref="FormatException"/> when it does not read.</summary>
    public static List<ClipEntry> Read(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (!doc.RootElement.TryGetProperty("Clips", out var clips) || clips.ValueKind != JsonValueKind.Array)
                throw new FormatException("no \"Clips\" list");
            var list = new List<ClipEntry>();
            foreach (var c in clips.EnumerateArray())
            {
                var name = c.TryGetProperty("ClipName", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : "";
                var clip = c.TryGetProperty("Clip", out var a) && a.ValueKind == JsonValueKind.String ? a.GetString()! : "";
                // An absent type, or a number that is no 32-bit integer such as 1.5, becomes -1,
                // which AudioCheck reports.
                var type = c.TryGetProperty("type", out var t) && t.TryGetInt32(out var ti) ? ti : -1;
                list.Add(new(name, clip, type));
            }
            return list;
        }
        catch (JsonException e)
        {
            // Bad JSON leaves as the same exception type as a missing list, so callers catch one
            // kind.
            throw new FormatException(e.Message, e);
        }
    }
}
