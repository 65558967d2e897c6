using Vantor.Engine;
using Vantor.Logger;

namespace Vantor.Match3.View.Modules;

/// <summary>
/// The board's pictures, by name, from the atlases "match3" and "effects". A missing atlas or picture gives null
/// and is logged once, so a board whose art has not landed yet draws nothing there instead of failing.
/// </summary>
public static class BoardPictures
{
    public const string BoardAtlas = "match3";
    public const string EffectsAtlas = "effects";

    static readonly Dictionary<string, Atlas?> Atlases = [];
    static readonly HashSet<string> Reported = [];

    public static Sprite? Board(string name) => Find(BoardAtlas, name);

    public static Sprite? Effect(string name) => Find(EffectsAtlas, name);

    public static Sprite? Find(string atlasName, string name)
    {
        var atlas = Atlas(atlasName);
        if (atlas != null && atlas.TryGet(name, out var sprite)) return sprite;
        if (Reported.Add(atlasName + "/" + name)) EngineLog.Warning("No picture " + atlasName + "/" + name);
        return null;
    }

    static Atlas? Atlas(string name)
    {
        if (Atlases.TryGetValue(name, out var atlas)) return atlas;
        try { atlas = Vantor.Engine.Atlases.Load(name); }
        catch (Exception e) when (e is IOException or ContentException or UnauthorizedAccessException)
        {
            EngineLog.Warning("No atlas " + name + ": " + e.Message);
            atlas = null;
        }
        Atlases[name] = atlas;
        return atlas;
    }

    /// <summary>Forgets what was looked up, so a test or a rebuilt content folder is read afresh.</summary>
    public static void Reset()
    {
        Atlases.Clear();
        Reported.Clear();
    }
}
