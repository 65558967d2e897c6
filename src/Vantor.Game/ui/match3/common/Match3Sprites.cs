using Vantor.Engine;

namespace Vantor.UI.Match3;

/// <summary>
/// Pictures of the match-3 windows: atlas "match3ui" (headers, backgrounds, goal icons, stars, plates) and
/// "characters" (Selka and Parvo). A name that no atlas holds yet gives no sprite, and its image draws nothing.
/// </summary>
public static class Match3Sprites
{
    public const string UiAtlas = "match3ui";
    public const string CharacterAtlas = "characters";
    public const string BoardAtlas = "match3";

    public static Sprite? Ui(string name) => Find(UiAtlas, name);

    public static Sprite? Character(string name) => Find(CharacterAtlas, name);

    /// <summary>
    /// The picture of a goal, named as the goal ("glass1", "simple-red", "sofa_square"): its icon in the window
    /// atlas, else the board's own picture of it.
    /// </summary>
    public static Sprite? Goal(string questName) => Find(UiAtlas, questName) ?? Find(BoardAtlas, questName);

    /// <summary>Shows <paramref name="sprite"/> in <paramref name="image"/>, or nothing at all when there is none yet.</summary>
    public static void Show(Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.Enabled = sprite is not null;
    }

    public static Sprite? Find(string atlas, string name)
    {
        var json = Path.Combine(ContentPaths.Root, "atlases", atlas + ".json");
        if (!File.Exists(json)) return null;
        return Atlases.Load(atlas).TryGet(name, out var sprite) ? sprite : null;
    }
}
