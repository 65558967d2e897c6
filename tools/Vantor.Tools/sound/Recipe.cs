using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantor.Tools.Sound;

/// <summary>
/// One clip as written in art/sound: either a list of hits (effects) or a tempo, a mode and parts (music).
/// A recipe file holds one clip or a family of clips under "clips".
/// </summary>
public sealed class ClipRecipe
{
    public string Name { get; set; } = "";
    /// <summary>Music plays on the music source (and beneath effects); otherwise the clip is an effect.</summary>
    public bool Music { get; set; }
    /// <summary>A loop wraps its ringing end into its start, so it repeats without a seam.</summary>
    public bool Loop { get; set; }
    /// <summary>Peak level in dBFS the clip is scaled to; effects default to -4, music to -9 (Vorbis overshoots sharp attacks by a dB or more).</summary>
    public double? Peak { get; set; }
    /// <summary>Wet share of the room reverb, 0 to 1.</summary>
    public double Reverb { get; set; }
    public List<HitRecipe> Hits { get; set; } = [];

    public double Tempo { get; set; } = 96;
    public int Bars { get; set; }
    public int BeatsPerBar { get; set; } = 4;
    public string Tonic { get; set; } = "D4";
    public string Mode { get; set; } = "shur";
    public List<PartRecipe> Parts { get; set; } = [];

    public double PeakDb => Peak ?? (Music ? -9 : -4);
    public double BeatSeconds => 60.0 / Tempo;
}

/// <summary>A hit of an effect; with repeat it becomes a run of hits, each step semitones above the last.</summary>
public sealed class HitRecipe
{
    public double At { get; set; }
    public string Voice { get; set; } = "";
    public string Note { get; set; } = "A4";
    /// <summary>The note a sweep, whoosh or paper glides to; unset, the note itself.</summary>
    public string? To { get; set; }
    public double Length { get; set; } = 0.2;
    public double Gain { get; set; }
    public double Bright { get; set; } = 0.5;
    public int Repeat { get; set; } = 1;
    public double Every { get; set; } = 0.1;
    public double Step { get; set; }
    /// <summary>Change in gain (dB) from one repeat to the next.</summary>
    public double Fade { get; set; }
}

/// <summary>
/// A part of a music clip: a melody line in steps of the mode ("1 2 3:2 5' r"), or a drum pattern
/// ("D.t.d.T." with D/d dum, T/t/k tak, '.' rest), repeated to fill the clip.
/// </summary>
public sealed class PartRecipe
{
    public string Voice { get; set; } = "pluck";
    /// <summary>The melody, as one text or as a list of rows (a row a phrase) read one after another.</summary>
    [JsonConverter(typeof(TextRows))]
    public string? Line { get; set; }
    public string? Pattern { get; set; }
    /// <summary>Pattern steps per beat.</summary>
    public int Steps { get; set; } = 2;
    public double Gain { get; set; }
    public double Bright { get; set; } = 0.5;
    public int Octave { get; set; }
    /// <summary>How long each note rings, in beats beyond its written length.</summary>
    public double Ring { get; set; } = 1.5;
    /// <summary>Notes of two beats or more are played as a tremolo of quick plucks, as on a tar.</summary>
    public bool Tremolo { get; set; }
    /// <summary>The drum's pitch.</summary>
    public string Note { get; set; } = "D2";
}

/// <summary>Reads a text written either whole or as a list of rows, joined with spaces.</summary>
public sealed class TextRows : JsonConverter<string>
{
    public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String) return reader.GetString();
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("expected a text or a list of texts");
        var rows = new List<string>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            rows.Add(reader.TokenType == JsonTokenType.String ? reader.GetString()! : throw new JsonException("expected a text row"));
        return string.Join(' ', rows);
    }

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);
}

/// <summary>Reads recipe files.</summary>
public static class RecipeFile
{
    static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    sealed class Family
    {
        public List<ClipRecipe> Clips { get; set; } = [];
    }

    /// <summary>The clips of one file; a file with a "clips" list is a family, otherwise a single clip.</summary>
    public static List<ClipRecipe> Parse(string json, string file)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            var clips = doc.RootElement.TryGetProperty("clips", out _)
                ? JsonSerializer.Deserialize<Family>(json, Options)!.Clips
                : [JsonSerializer.Deserialize<ClipRecipe>(json, Options)!];
            foreach (var clip in clips)
            {
                if (string.IsNullOrWhiteSpace(clip.Name) || clip.Name.IndexOfAny(['/', '\\', '.']) >= 0)
                    throw new FormatException($"clip name '{clip.Name}' must be a plain file name");
                if (clip.Hits.Count == 0 && clip.Parts.Count == 0)
                    throw new FormatException($"clip '{clip.Name}' has neither hits nor parts");
                if (clip.Parts.Count > 0 && (clip.Bars <= 0 || clip.Tempo <= 0))
                    throw new FormatException($"music clip '{clip.Name}' needs bars and a tempo");
            }
            return clips;
        }
        catch (JsonException e)
        {
            throw new FormatException($"{file}: {e.Message}", e);
        }
        catch (FormatException e) when (!e.Message.StartsWith(file, StringComparison.Ordinal))
        {
            throw new FormatException($"{file}: {e.Message}", e);
        }
    }
}
