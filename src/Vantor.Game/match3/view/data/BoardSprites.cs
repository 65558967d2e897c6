using Vantor.Engine;

namespace Vantor.Match3.View;

/// <summary>
/// The board's pictures by name: tiles, blocks and boosters from atlas "match3", particles from atlas "effects".
/// A missing atlas or picture draws nothing; the content check names what is missing.
/// </summary>
public static class BoardSprites
{
    public const string BoardAtlas = "match3";
    public const string EffectAtlas = "effects";

    static readonly Dictionary<string, Atlas?> Loaded = [];

    /// <summary>A picture of the board atlas, or null.</summary>
    public static Sprite? Board(string? name) => Find(BoardAtlas, name);

    /// <summary>A particle picture, or null.</summary>
    public static Sprite? Effect(string? name) => Find(EffectAtlas, name);

    /// <summary>A picture by "atlas/name", or by a name of the board atlas.</summary>
    public static Sprite? Any(string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var slash = path.IndexOf('/');
        return slash > 0 ? Find(path[..slash], path[(slash + 1)..]) : Board(path);
    }

    public static Atlas? AtlasOf(string atlas)
    {
        if (Loaded.TryGetValue(atlas, out var found)) return found;
        try
        {
            found = Atlases.Load(atlas);
        }
        catch (Exception e) when (e is IOException or ContentException or UnauthorizedAccessException or FormatException)
        {
            found = null;
        }
        Loaded[atlas] = found;
        return found;
    }

    static Sprite? Find(string atlas, string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        return AtlasOf(atlas) is { } a && a.TryGet(name, out var sprite) ? sprite : null;
    }

    /// <summary>Forgets what was looked up, for a content folder that changed.</summary>
    public static void Reset() => Loaded.Clear();
}
