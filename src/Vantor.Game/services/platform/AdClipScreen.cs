using System.Numerics;
using Vantor.Engine;

namespace Vantor.Services.Platform;

/// <summary>
/// The built-in rewarded video: a short full-screen scene over everything, a turning tile star, a bar that
/// fills, and a close button. Watched to its end it ends rewarded; closed before that (its button or the back key), skipped.
/// </summary>
public sealed class AdClipScreen : Component
{
    public const float ClipSeconds = 5f;
    public const string CloseButtonName = "ad-close";
    const int SortingOrder = 32000;
    const float TurnDegreesPerSecond = 24f;
    const int BarWidth = 1200;
    const int BarHeight = 22;
    static readonly Color Cream = Color.Hex("#FBF1DC");

    Action<AdOutcome>? _done;
    Transform? _star;
    Image? _bar;
    float _elapsed;

    public float Elapsed => _elapsed;

    /// <summary>Shows the clip in the persistent scene; <paramref name="done"/> is told once, as it closes.</summary>
    public static AdClipScreen Show(World world, Action<AdOutcome> done)
    {
        var canvas = Ui.Canvas("ad-clip", SortingOrder, world: world);
        canvas.GameObject.DontDestroyOnLoad();
        var screen = canvas.AddComponent<AdClipScreen>();
        screen._done = done;
        screen.Build(canvas.GameObject);
        return screen;
    }

    void Build(GameObject root)
    {
        Ui.Image("backdrop", root, AdClipPicture.Backdrop());   // catches every tap under the clip

        var star = Ui.Image("star", root, AdClipPicture.Star());
        star.RaycastTarget = false;
        star.RectTransform.Place(new(0.5f, 0.56f), new(AdClipPicture.StarSize, AdClipPicture.StarSize));
        _star = star.Transform;

        var title = Ui.Text("title", root, "ویدیوی هدیه", 64f, Cream);
        title.Weight = FontWeight.Bold;
        title.RectTransform.Place(new(0.5f, 0.2f), new(1200, 96));
        var hint = Ui.Text("hint", root, "تا پایان ببینید تا جایزه بگیرید", 34f, Cream.WithAlpha(0.8f));
        hint.RectTransform.Place(new(0.5f, 0.13f), new(1200, 60));

        var track = Ui.Image("track", root, AdClipPicture.Pill("ad-track", BarWidth, BarHeight, new(0x0A, 0x11, 0x28), new(0x16, 0x22, 0x48)));
        track.RaycastTarget = false;
        track.RectTransform.Place(new(0.5f, 0.06f), new(BarWidth, BarHeight));
        _bar = Ui.Image("bar", track.GameObject, AdClipPicture.Pill("ad-bar", BarWidth, BarHeight, new(0xFF, 0xCB, 0x5C), new(0xE0, 0x93, 0x10)));
        _bar.RaycastTarget = false;
        _bar.Type = ImageType.Filled;
        _bar.FillMethod = FillMethod.Horizontal;
        _bar.FillOrigin = 1;   // fills from the right, as the text reads
        _bar.FillAmount = 0;

        var close = Ui.Button(CloseButtonName, root, AdClipPicture.Close(), new(AdClipPicture.CloseSize, AdClipPicture.CloseSize));
        close.GetComponent<RectTransform>()!.Place(new(0, 1), new(AdClipPicture.CloseSize, AdClipPicture.CloseSize), new(90, -90));
        close.Clicked += OnCloseClicked;
    }

    protected override void Update(float deltaTime)
    {
        _elapsed += World.Time.UnscaledDeltaTime;
        if (_bar is not null) _bar.FillAmount = _elapsed / ClipSeconds;
        if (_star is not null) _star.LocalAngle = -_elapsed * TurnDegreesPerSecond;
        if (_elapsed >= ClipSeconds) Finish(AdOutcome.Rewarded);
        // The back key closes the clip as its close button does.
        else if (World.Input.WasPressed(Key.Escape)) Finish(AdOutcome.Skipped);
    }

    void OnCloseClicked() => Finish(_elapsed >= ClipSeconds ? AdOutcome.Rewarded : AdOutcome.Skipped);

    void Finish(AdOutcome outcome)
    {
        if (_done is not { } done) return;
        _done = null;
        GameObject.Destroy(GameObject);
        World.Later(() => done(outcome));
    }
}
