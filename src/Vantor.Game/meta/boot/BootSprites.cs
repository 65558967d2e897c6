using Vantor.Engine;

namespace Vantor.Boot;

/// <summary>The start-up screens' pictures: the characters' portraits and the wall behind the windows.</summary>
public static class BootSprites
{
    public const string CharactersAtlas = "characters";

    /// <summary>A portrait such as "Selka_Happy"; null while the atlas or the pose is missing.</summary>
    public static Sprite? Character(string pose)
    {
        var png = Path.Combine(ContentPaths.Root, "atlases", CharactersAtlas + ".png");
        if (!File.Exists(png)) return null;
        return Atlases.Load(CharactersAtlas).TryGet(pose, out var sprite) ? sprite : null;
    }

    static Sprite? _wall;

    /// <summary>The tiled wall in afternoon light.</summary>
    public static Sprite Wall => _wall ??= Whole(Pictures.LoadPng(Path.Combine(ContentPaths.Root, "textures", "backdrop.png")));

    static Sprite Whole(Texture t) => new(t.Name, t, new Rect(0, 0, t.Width, t.Height));

    /// <summary>
    /// Begins reading the start screen's two big pictures, the wall and the portraits, on other threads
    /// (<see cref="Texture.ReadAhead"/>): a host calls it before it opens its window, and the pictures are ready
    /// by the first frames.
    /// </summary>
    public static void ReadAhead()
    {
        try
        {
            Wall.Texture.ReadAhead();
            if (File.Exists(Path.Combine(ContentPaths.Root, "atlases", CharactersAtlas + ".png"))) Atlases.Load(CharactersAtlas).Texture.ReadAhead();
        }
        catch (ContentException)
        {
            // A missing or damaged picture is met, and reported, by the screen that shows it.
        }
    }
}
