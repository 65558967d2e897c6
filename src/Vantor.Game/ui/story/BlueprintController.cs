using System.Numerics;
using Vantor.Core.Modules.GUI;
using Vantor.Engine;
using Vantor.UI.Match3;
using Vantor.UI.WindowKit;

namespace Vantor.UI;

/// <summary>
/// The room's blueprint, shown once after the opening dialogue: a paper roll unrolls the picture across the
/// screen, holds it, and rolls it up again. <see cref="BluePrintClosing"/> comes when the picture is fully shown,
/// <see cref="BluePrintClosed"/> when it has rolled up, just before the window closes.
/// </summary>
public sealed partial class BlueprintController : KitWindow
{
    public const float RollTime = 1.1f;
    public const float StayTime = 2.2f;
    public const float RollSquash = 0.6f;

    public event Action? BluePrintClosed;
    public event Action? BluePrintClosing;

    Image _bluPrintImage = null!;
    RectTransform _mask = null!;
    RectTransform _fakeRoll = null!;
    public float _rollTime = RollTime;
    public float _stayTime = StayTime;
    int _rolls;

    public Sprite? Blueprint => _bluPrintImage.Sprite;
    public RectTransform MaskRect => _mask;
    public RectTransform PictureRect => _bluPrintImage.RectTransform;
    public RectTransform RollRect => _fakeRoll;

    /// <summary>Sets the picture and fits the mask to the screen by the picture's shape.</summary>
    public void SetImage(Sprite? front)
    {
        Init();
        _bluPrintImage.Sprite = front;
        // A room without a picture shows the roll alone rather than a blank sheet.
        _bluPrintImage.Enabled = front is not null;
        Fit(CanvasSize(), front?.Size ?? _mask.SizeDelta);
    }

    /// <summary>The name the hub knows the picture setter by.</summary>
    public void SetBlueprintImage(Sprite? image) => SetImage(image);

    Vector2 CanvasSize()
    {
        var size = (GameObject.Parent?.GetComponent<RectTransform>() ?? _rectTransform)?.Size ?? Vector2.Zero;
        return size.X > 0 && size.Y > 0 ? size : new Vector2(1920, 1080);
    }

    /// <summary>
    /// Wider screen than picture: the mask spans the width; taller: the height; the other side keeps the mask's
    /// proportions. Then picture and roll follow, and everything goes to its starting place.
    /// </summary>
    public void Fit(Vector2 canvas, Vector2 picture)
    {
        var mask = _mask.SizeDelta;
        var screenAspect = canvas.X / canvas.Y;
        var pictureAspect = picture.Y > 0 ? picture.X / picture.Y : screenAspect;
        if (screenAspect > pictureAspect) mask = new(canvas.X, mask.Y * canvas.X / mask.X);
        else if (screenAspect < pictureAspect) mask = new(mask.X * canvas.Y / mask.Y, canvas.Y);
        _mask.SizeDelta = mask;
        _bluPrintImage.RectTransform.SizeDelta = mask;
        _fakeRoll.SizeDelta = _fakeRoll.SizeDelta with { Y = mask.Y };
        StartPlaces();
    }

    void StartPlaces()
    {
        var w = _mask.SizeDelta.X;
        _fakeRoll.AnchoredPosition = new(-w / 2, 0);
        _fakeRoll.Transform.LocalScale = Vector3.One;
        _mask.AnchoredPosition = new(-w, 0);
        _bluPrintImage.RectTransform.AnchoredPosition = new(w, 0);
    }

    /// <summary>Opens the window and plays the roll: unroll, hold, roll up; the whole takes 2r + s.</summary>
    public override void Open()
    {
        Init();
        base.Open();
        StartPlaces();
        var roll = ++_rolls;
        var w = _mask.SizeDelta.X;
        var r = _rollTime;
        var s = _stayTime;
        var rollWidth = _fakeRoll.SizeDelta.X;
        var picture = _bluPrintImage.RectTransform;

        Two(_fakeRoll.AnchoredXTo(w / 2, r), _fakeRoll.AnchoredXTo(-rollWidth / 2 - w / 2, r));
        Two(_fakeRoll.Transform.ScaleXTo(RollSquash, r), _fakeRoll.Transform.ScaleXTo(1f, r));
        Two(_mask.AnchoredXTo(0, r).OnComplete(() => { if (roll == _rolls) BluePrintClosing?.Invoke(); }), _mask.AnchoredXTo(-w, r));
        Two(picture.AnchoredXTo(0, r), picture.AnchoredXTo(picture.SizeDelta.X, r))
            .OnComplete(() => { if (roll == _rolls) OnBluePrintClosed(); });

        Sequence Two(Tween first, Tween second) =>
            World.Tweens.Sequence(this).Append(first).AppendInterval(s).Append(second);
    }

    /// <summary>The roll has come up: the room is told, then the window closes.</summary>
    public void OnBluePrintClosed()
    {
        BluePrintClosed?.Invoke();
        Close();
    }
}
