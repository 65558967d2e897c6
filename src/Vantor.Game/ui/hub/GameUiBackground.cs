using Vantor.Core.Modules.GUI;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI;

/// <summary>
/// The still, softened picture of the room behind the match-3 screens: taken once each time it opens, so the
/// room need not be drawn again while a level is played.
/// </summary>
public sealed class GameUiBackground : KitWindow
{
    public const int CaptureWidth = 1280;
    public const int CaptureHeight = 720;
    /// <summary>How much each of the two filter passes softens, in pixels of the capture.</summary>
    public const float BlurRadius = 14f;
    /// <summary>The warm shade laid over the softened room so the board stands out.</summary>
    public static readonly Color Shade = new(60, 36, 24, 110);
    /// <summary>Among the world's things, below the board, so the board draws over the room's picture.</summary>
    public const int SortingOrder = -500;
    static readonly Color CaptureBackground = new(122, 74, 46);

    RenderTarget? _texture;
    Texture? _room;
    Texture? _filtered;
    Image _image = null!;
    Image _shade = null!;

    /// <summary>How many times the room has been captured; each opening takes one.</summary>
    public int Captures { get; private set; }

    public Sprite? Picture => _image.Sprite;

    protected override void BuildLayout()
    {
        var canvas = GetComponent<Canvas>() ?? AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.Camera;
        canvas.SortingOrder = SortingOrder;
        _image = Ui.Image("room-picture", GameObject, null, Color.White);
        _image.RectTransform.Stretch();
        // The board lies under this picture in the world: it must not take the board's taps.
        _image.RaycastTarget = false;
        _shade = Ui.Image("shade", GameObject, null, Shade);
        _shade.RectTransform.Stretch();
        _shade.RaycastTarget = false;
    }

    protected override void OnEnable()
    {
        var once = Blur.Apply(CaptureRoom(), BlurRadius, "match3-background-pass");
        var twice = Blur.Apply(once, BlurRadius, "match3-background");
        once.Dispose();
        _filtered?.Dispose();
        _filtered = twice;
        _image.Sprite = new Sprite("match3-background", twice, new Rect(0, 0, twice.Width, twice.Height), twice.Width / 1920f);
        Captures++;
    }

    // A 3D room is pictured through its own camera, found by the main-camera tag even once a level has switched it
    // off; a flat scene through the 2D capture.
    Texture CaptureRoom()
    {
        if (World.FindWithTag(Vantor.Match3.PuzzleController.MainCameraTag)?.GetComponent<Camera>() is { Orthographic: false } roomCamera)
        {
            _room?.Dispose();
            _room = SceneCaptures.For(World).Capture(World, CameraPose.Of(roomCamera), CaptureWidth, CaptureHeight, null, CaptureBackground);
            return _room;
        }
        _texture ??= new RenderTarget(CaptureWidth, CaptureHeight, "match3-background");
        _texture.Capture(World, CaptureBackground, ShowsTheRoom);
        return _texture.Texture;
    }

    // The room only: neither the windows over it nor the board, which goes on moving in front of the picture.
    bool ShowsTheRoom(IDrawable drawable)
    {
        if (drawable is not Component component) return true;
        var windowsRoot = GameObject.Parent?.Parent;
        for (var o = component.GameObject; o is not null; o = o.Parent)
            if (o == windowsRoot || o == GameObject || o.GetComponent<Vantor.Match3.PuzzleController>() is not null) return false;
        return true;
    }

    protected override void OnDestroy()
    {
        _texture?.Dispose();
        _room?.Dispose();
        _filtered?.Dispose();
    }
}
