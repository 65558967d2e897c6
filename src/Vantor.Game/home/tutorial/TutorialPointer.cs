using System.Numerics;
using Vantor.Engine;

namespace Vantor.HomeDesign.Tutorial;

/// <summary>
/// Keeps a step on what it points at while the screens move: the shade's hole, the hand's slide and the arrows
/// follow their objects, and the text sits beside them towards the middle of the screen. While the object is not
/// shown, the step shows nothing and lets every tap through, so a step can never lock the screen.
/// </summary>
public sealed class TutorialPointer : Component
{
    const int SearchEveryFrames = 6;
    const float HoleMargin = 24f;
    const float TextGap = 40f;
    const float MoveTolerance = 2f;
    // How far over the card's top edge the dragging hand's fingertip passes.
    const float HandClearance = 30f;

    public string Target = "";
    public string From = "";
    public Vector2? HoleSize;
    public RectTransform? _hole;
    public RectTransform? _arrow;
    public AnimatedHand? _hand;
    public RectTransform? _frame;
    CanvasGroup? _group;
    RectTransform? _target, _from;
    int _searchIn;

    /// <summary>The object pointed at is on the screen and the step shows.</summary>
    public bool IsOnTarget { get; private set; }

    protected override void Awake()
    {
        _group = GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
        Show(false);
    }

    protected override void LateUpdate(float deltaTime)
    {
        if (--_searchIn <= 0 || !Alive(_target) || (From.Length > 0 && !Alive(_from)))
        {
            _searchIn = SearchEveryFrames;
            _target = TutorialTargets.Find(World, Target);
            _from = From.Length > 0 ? TutorialTargets.Find(World, From) : null;
        }
        var onTarget = TutorialTargets.TryScreenRect(_target, out var rect);
        var from = default(Rect);
        if (From.Length > 0) onTarget &= TutorialTargets.TryScreenRect(_from, out from);
        Show(onTarget);
        if (!onTarget) return;

        if (_hole is not null)
        {
            TutorialTargets.PlaceAt(_hole, rect.Center);
            _hole.SizeDelta = HoleSize ?? rect.Size + new Vector2(HoleMargin);
        }
        if (_arrow is not null) TutorialTargets.PlaceAt(_arrow, new(rect.Center.X, rect.Max.Y));
        if (_hand is not null) Follow(_hand, from.Center, rect.Center, _from is null ? from.Max.Y : HolderBand(_from, from).Max);
        if (_frame is not null)
        {
            var around = From.Length > 0 ? Rect.FromMinMax(Vector2.Min(from.Min, rect.Min), Vector2.Max(from.Max, rect.Max)) : rect;
            var band = HolderBand(_target!, around);
            if (_from is not null) band = HolderBand(_from, Rect.FromMinMax(new(around.Min.X, band.Min), new(around.Max.X, band.Max)));
            PlaceFrame(_frame, around, band);
        }
    }

    static bool Alive(RectTransform? rt) => rt is not null && !rt.GameObject.IsDestroyed && rt.GameObject.ActiveInHierarchy;

    void Show(bool shown)
    {
        IsOnTarget = shown;
        if (_group is null) return;
        _group.Alpha = shown ? 1f : 0f;
        _group.BlocksRaycasts = shown;
    }

    /// <summary>
    /// Slides the hand from one point to the other; it hangs down from its fingertip, so it rises over the top of
    /// the card it starts on (<paramref name="clearTop"/>) on its way, rather than lying across that card's title.
    /// </summary>
    static void Follow(AnimatedHand hand, Vector2 fromScreen, Vector2 toScreen, float clearTop)
    {
        if (hand._handImage?.ParentRect is not { } parent) return;
        if (!parent.ScreenToLocal(fromScreen, out var a) || !parent.ScreenToLocal(toScreen, out var b)) return;
        var middle = (fromScreen + toScreen) / 2;
        if (!parent.ScreenToLocal(new(middle.X, clearTop + HandClearance), out var top)) return;
        var start = a - parent.Rect.Center;
        var end = b - parent.Rect.Center;
        var lift = MathF.Max(0f, top.Y - (a.Y + b.Y) / 2);
        if (Vector2.Distance(start, hand._startPos) < MoveTolerance && Vector2.Distance(end, hand._endPos) < MoveTolerance
            && MathF.Abs(lift - hand._lift) < MoveTolerance) return;
        hand._startPos = start;
        hand._endPos = end;
        hand._lift = lift;
        if (hand.Slide is not null) hand.Show();
    }

    /// <summary>
    /// The rows of the screen the text must keep off: the target's, widened to the strip or panel that holds it
    /// (a sliced picture that takes taps, lower than half the screen), so that the text never lies over the rest
    /// of that panel, such as the chooser around its OK button.
    /// </summary>
    static (float Min, float Max) HolderBand(RectTransform target, Rect around)
    {
        var (min, max) = (around.Min.Y, around.Max.Y);
        for (var at = target.ParentRect; at is not null; at = at.ParentRect)
        {
            if (at.GetComponent<Image>() is not { Type: ImageType.Sliced, RaycastTarget: true }) continue;
            var panel = at.ScreenRect;
            if (panel.Height >= LogicalScreen.Height / 2f) break;
            return (MathF.Min(min, panel.Min.Y), MathF.Max(max, panel.Max.Y));
        }
        return (min, max);
    }

    /// <summary>Beside the target, on the side towards the middle of the screen, and kept on the screen.</summary>
    static void PlaceFrame(RectTransform frame, Rect around, (float Min, float Max) band)
    {
        // The frame is shown larger than it is built.
        var size = frame.SizeDelta * TutorialStep.FrameShownScale;
        var screen = new Vector2(LogicalScreen.Width, LogicalScreen.Height);
        var above = around.Center.Y < screen.Y / 2;
        var y = above ? band.Max + TextGap + size.Y / 2 : band.Min - TextGap - size.Y / 2;
        var x = Math.Clamp(around.Center.X, size.X / 2 + 20, screen.X - size.X / 2 - 20);
        y = Math.Clamp(y, size.Y / 2 + 20, screen.Y - size.Y / 2 - 20);
        TutorialTargets.PlaceAt(frame, new(x, y));
    }
}
