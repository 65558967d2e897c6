using System.Numerics;
using Vantor.Engine;
using Vantor.UI.WindowKit;
using static Vantor.Tools.Video.ClipParts;

namespace Vantor.Tools.Video;

/// <summary>
/// The courtyard's ending cut-scene as a function of time: the finished courtyard turning to dusk while the
/// stars come out, Selka and Parvo saying goodbye to it, and the end of the chapter. Every object is placed from
/// the clock alone, so the same time always gives the same picture.
/// </summary>
sealed class FarewellScript : IClipScript
{
    public const string Room = "Courtyard_pool";
    public const float Duration = 12f;
    const float GoodbyeStart = 2.2f;
    const float SecondLine = 5.4f;
    const float EndStart = 8.6f;
    const int StarCount = 18;
    // Half the portrait's height, less a little: the figure is cut by the screen's edge, not above it.
    const float PortraitY = 315f;

    readonly RectTransform _photo;
    readonly CanvasGroup _sunset, _night;
    readonly List<(RectTransform Star, float Phase)> _stars = [];
    readonly RectTransform _selka, _parvo;
    readonly CanvasGroup _selkaGroup, _parvoGroup;
    readonly ClipCaption _caption;
    readonly CanvasGroup _end;
    readonly RectTransform _endBox;
    readonly CanvasGroup _veil;

    public float Seconds => Duration;

    public FarewellScript(World world)
    {
        using var scope = Kit.For(world);
        var canvas = Ui.Canvas("farewell", world: world).GameObject;
        var effects = Atlases.Load("effects");
        var characters = Atlases.Load("characters");

        var picture = Pictures.LoadPng(Path.Combine(ContentPaths.Root, "rooms", Room, "photo.png"));
        _photo = Ui.Image("courtyard", canvas, new Sprite("courtyard", picture, new Rect(0, 0, picture.Width, picture.Height))).RectTransform;
        _photo.Stretch(-40, -24, -40, -24);
        // Dusk comes in two washes: the warm sunset, then the blue of the evening.
        _sunset = Wash(canvas, "sunset", new Color(255, 128, 60, 110));
        _night = Wash(canvas, "evening", new Color(40, 36, 110, 150));
        for (var i = 0; i < StarCount; i++)
        {
            var star = Ui.Image("star" + i, canvas, effects["star"]).RectTransform;
            var x = 80 + (i * 547 % 1760);
            var y = 1080 - 40 - (i * 131 % 260);
            star.Place(new(0, 0), new(34, 34), new(x, y));
            _stars.Add((star, i * 0.37f));
        }

        (_selka, _selkaGroup) = Portrait(canvas, characters["Selka_Happy"], "selka", new(540, 650));
        (_parvo, _parvoGroup) = Portrait(canvas, characters["Parvo_Happy"], "parvo", new(540, 650));

        _caption = new ClipCaption(canvas, new(1100, 230), 120f, 44f);

        var end = Ui.Object("end", canvas);
        end.Stretch(0, 0, 0, 0);
        _end = end.AddComponent<CanvasGroup>();
        _endBox = TitleCard(end.GameObject, "پایان فصل", new(1000, 220), 116f, KitColors.Outline(Tone.Neutral),
            "حیاط عمو جلال دوباره جان گرفت. تا فصل بعد!", 54f, 1500);

        _veil = Wash(canvas, "veil", KitColors.Ink);
    }

    /// <summary>Places everything for the moment <paramref name="t"/> seconds into the clip.</summary>
    public void Pose(float t)
    {
        var zoom = 1f + 0.08f * t / Duration;
        _photo.Transform.LocalScale = new(zoom, zoom, 1);
        _veil.Alpha = 1f - Ramp(t, 0f, 0.7f) + Ramp(t, Duration - 0.6f, Duration);
        _sunset.Alpha = Ramp(t, 0.5f, 4.5f) * (1f - 0.5f * Ramp(t, 5f, 9f));
        _night.Alpha = Ramp(t, 4f, 9f);
        foreach (var (star, phase) in _stars)
        {
            var shown = Ramp(t, 5f + phase, 6f + phase);
            var twinkle = shown * (0.7f + 0.3f * MathF.Sin(t * 4f + phase * 9f));
            star.Transform.LocalScale = new(twinkle, twinkle, 1);
            star.Transform.LocalAngle = t * 40f + phase * 90f;
        }

        // Selka comes in from the right, Parvo from the left; both wave and go.
        var inSelka = Ease(Ramp(t, GoodbyeStart - 0.4f, GoodbyeStart + 0.4f));
        var inParvo = Ease(Ramp(t, SecondLine - 0.8f, SecondLine));
        var leave = Ease(Ramp(t, EndStart - 0.5f, EndStart + 0.1f));
        var wave = MathF.Sin(t * 6f) * 4f;
        _selka.AnchoredPosition = new(1920 + 300 - (inSelka - leave) * 640, PortraitY);
        _parvo.AnchoredPosition = new(-300 + (inParvo - leave) * 640, PortraitY);
        _selka.Transform.LocalAngle = t < SecondLine ? wave : 0f;
        _parvo.Transform.LocalAngle = t >= SecondLine ? -wave : 0f;
        _selkaGroup.Alpha = inSelka * (1 - leave);
        _parvoGroup.Alpha = inParvo * (1 - leave);

        if (t < SecondLine) _caption.Say("سلکا", 1, "خداحافظ حیاط قشنگ! جای ما رو کنار حوض نگه دار.");
        else _caption.Say("پروو", -1, "عمو جلال، فامیل رو خبر کن. ما می‌ریم سراغ فصل بعد!");
        _caption.Group.Alpha = Ramp(t, GoodbyeStart, GoodbyeStart + 0.4f) * (1f - Ramp(t, EndStart - 0.3f, EndStart));

        _end.Alpha = Ramp(t, EndStart, EndStart + 0.5f);
        var pop = Overshoot(Ramp(t, EndStart, EndStart + 0.8f));
        _endBox.Transform.LocalScale = new(pop, pop, 1);
    }

}
