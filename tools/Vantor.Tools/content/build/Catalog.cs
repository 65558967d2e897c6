using System.Text;

namespace Vantor.Tools.Content;

/// <summary>
/// content/catalog.json: every file of content/ with the address the game loads it by, its labels and its kind.
/// The address is the path without its extension. Where two files share a stem, each keeps its extension, except an
/// atlas's JSON, which owns the stem ("atlases/kit" is the atlas, "atlases/kit.png" its page).
/// </summary>
public static class Catalog
{
    public const string Version = "1";
    public static readonly string[] Labels = ["AllGroups", "Active"];
    public static readonly string[] Kinds = ["json", "text", "texture", "atlas", "audio", "scene", "font"];

    public static byte[] Write(IEnumerable<string> files)
    {
        var all = new SortedSet<string>(files, StringComparer.Ordinal);
        var json = new StringBuilder();
        json.Append("{\n  \"version\": \"").Append(Version).Append("\",\n  \"assets\": [");
        var first = true;
        foreach (var file in all)
        {
            json.Append(first ? "\n" : ",\n");
            first = false;
            json.Append("    {\"address\": \"").Append(Escape(AddressOf(file, all))).Append("\", \"labels\": [");
            for (var i = 0; i < Labels.Length; i++) json.Append(i == 0 ? "\"" : ", \"").Append(Labels[i]).Append('"');
            json.Append("], \"file\": \"").Append(Escape(file)).Append("\", \"kind\": \"").Append(KindOf(file, all)).Append("\"}");
        }
        json.Append("\n  ]\n}\n");
        return Encoding.UTF8.GetBytes(json.ToString());
    }

    public static bool IsAtlas(string file, ICollection<string> all) =>
        file.StartsWith("atlases/", StringComparison.Ordinal) && file.EndsWith(".json", StringComparison.Ordinal)
        && all.Contains(file[..^".json".Length] + ".png");

    public static string AddressOf(string file, ICollection<string> all)
    {
        if (IsAtlas(file, all)) return Stem(file);
        var stem = Stem(file);
        foreach (var other in all)
            if (other != file && Stem(other) == stem) return file;
        return stem;
    }

    public static string KindOf(string file, ICollection<string> all)
    {
        if (IsAtlas(file, all)) return "atlas";
        return Path.GetExtension(file).ToLowerInvariant() switch
        {
            ".json" => "json",
            ".png" or ".webp" or ".jpg" or ".jpeg" => "texture",
            ".ogg" or ".wav" => "audio",
            ".gltf" or ".glb" or ".scene" => "scene",
            ".ttf" or ".otf" => "font",
            // Licences, level bytes and anything else the game reads as it stands.
            _ => "text",
        };
    }

    static string Stem(string file)
    {
        var dot = file.LastIndexOf('.');
        var slash = file.LastIndexOf('/');
        return dot > slash + 1 ? file[..dot] : file;
    }

    static string Escape(string s) => s.Replace("\\", "\\\\").Replace("\"", "\\\"");
}
