using Vantor.Engine;

namespace Vantor.Meta.Video;

/// <summary>
/// The cut-scenes rooms name (a definition's StartingVideoScene or EndingVideoScene): the scene NAME shows the
/// clip content/video/NAME.webp full screen, above every window, with its sound track. A name that is not a plain
/// file name, or whose clip is missing, gives a scene without a clip, which the cut-scene player ends at once, so
/// that the game goes on rather than failing on a scene nobody registered.
/// </summary>
public static class CutScenes
{
    public const string Folder = "video";
    public const string Extension = ".webp";
    /// <summary>The theme under every room's cut-scene.</summary>
    public const string SoundTrack = "HomeLevelWin";
    const int CanvasOrder = 30000;

    /// <summary>Registers a scene for <paramref name="name"/> unless it is empty or a scene of that name exists.</summary>
    public static void Register(World world, string? name, string contentRoot)
    {
        if (string.IsNullOrEmpty(name) || world.HasScene(name)) return;
        var clip = ClipPath(contentRoot, name);
        world.RegisterScene(name, scene => Build(scene, clip));
    }

    /// <summary>Where the clip of <paramref name="name"/> lies, or null when the name could reach outside the folder.</summary>
    public static string? ClipPath(string contentRoot, string name)
    {
        if (name.IndexOfAny(['/', '\\']) >= 0 || name.Contains("..", StringComparison.Ordinal) || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0) return null;
        return Path.Combine(contentRoot, Folder, name + Extension);
    }

    static void Build(Scene scene, string? clip)
    {
        var world = scene.World;
        var canvas = Ui.Canvas(scene.Name, CanvasOrder, world: world);
        var picture = Ui.Image("picture", canvas.GameObject, color: Color.Black);
        picture.RectTransform.Stretch();
        var frame = Ui.Image("frame", canvas.GameObject);
        frame.PreserveAspect = true;
        frame.RaycastTarget = false;
        frame.RectTransform.Stretch();
        var player = frame.AddComponent<VideoPlayer>();
        player.Clip = Load(clip);
        if (player.Clip is null)
        {
            frame.GameObject.SetActive(false);
            return;
        }
        player.OwnsClip = true;
        player.SoundTrack = SoundTrack;
    }

    /// <summary>The clip, or null when it is missing or unreadable: a broken clip is skipped, not a crash.</summary>
    static VideoClip? Load(string? clip)
    {
        if (clip is null || !File.Exists(clip)) return null;
        try { return VideoClip.Load(clip); }
        catch (ContentException) { return null; }
    }
}
