namespace Vantor.Engine;

/// <summary>
/// The wipe from a room as it was to the room as it is: two pictures of the same view, one from a camera over
/// the undecorated copy and one over the real room, laid over the screen, the second uncovering the first from
/// the right; the overlay then goes and the callback comes. The pictures are drawn once at the start, so the
/// wipe costs a quad a frame.
/// </summary>
public sealed class RoomWipe : Component, IWaitable
{
    const int OverlayOrder = 900;

    GameObject? _overlay;
    WipeImage? _image;
    float _time;
    float _seconds;
    Action? _done;

    public bool IsPlaying => _overlay is not null;
    public bool IsWaitOver() => !IsPlaying;
    public float Progress => _image?.Progress ?? 0f;

    /// <summary>Wipes from the view at <paramref name="before"/> to the view at <paramref name="after"/> in <paramref name="seconds"/>.</summary>
    public void Play(CameraPose before, CameraPose after, float seconds, Action? done = null, int width = 1280, int height = 720)
    {
        Clear();
        var capture = SceneCaptures.For(World);
        var background = SceneLighting.Of(World).Background;
        var from = capture.Capture(World, before, width, height, null, background);
        var to = capture.Capture(World, after, width, height, null, background);
        var scale = width / LogicalScreen.Width;
        var canvas = Ui.Canvas("RoomWipe", OverlayOrder, world: World);
        _overlay = canvas.GameObject;
        _image = Ui.Object("Pictures", _overlay).AddComponent<WipeImage>();
        _image.From = new Sprite("wipe-before", from, new Rect(0, 0, width, height), scale);
        _image.To = new Sprite("wipe-after", to, new Rect(0, 0, width, height), scale);
        _image.RaycastTarget = true;
        _time = 0f;
        _seconds = MathF.Max(0.01f, seconds);
        _done = done;
    }

    protected internal override void Update(float deltaTime)
    {
        if (_image is null) return;
        _time += deltaTime;
        _image.Progress = _time / _seconds;
        if (_time < _seconds) return;
        var done = _done;
        Clear();
        done?.Invoke();
    }

    void Clear()
    {
        if (_overlay is not null)
        {
            _image?.From?.Texture.Dispose();
            _image?.To?.Texture.Dispose();
            GameObject.Destroy(_overlay);
        }
        _overlay = null;
        _image = null;
        _done = null;
    }
}
