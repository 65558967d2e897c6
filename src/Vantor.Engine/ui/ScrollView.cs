using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// Moves its content inside a masked viewport by dragging and by the wheel, keeps it clamped to the viewport,
/// and lets it glide on after a release. Buttons inside still take taps; a drag cancels their click.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Fraction of the speed left after one second of gliding.</summary>
    public const float DecelerationRate = 0.135f;
    const float StopSpeed = 10f;

    Vector2 _velocity;
    Vector2 _dragStartContent;
    Vector2 _dragStartPointer;
    Vector2 _previous;
    bool _dragging;

    public RectTransform Viewport { get; set; } = null!;
    public RectTransform Content { get; set; } = null!;
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;
    /// <summary>A horizontal list starts at the right, as Persian reads (the default); otherwise at the left.</summary>
    public bool RightToLeft { get; set; } = true;
    /// <summary>Logical pixels the content moves per wheel step.</summary>
    public float WheelStep { get; set; } = 80f;

    public Vector2 Velocity => _velocity;
    public bool IsDragging => _dragging;

    public event Action<Vector2>? Scrolled;

    /// <summary>0 at the start (top, and right or left by <see cref="RightToLeft"/>), 1 at the end, on each axis that can move.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (minOffset, maxOffset) = Range();
            var p = Content.AnchoredPosition;
            return new(Fraction(p.X, minOffset.X, maxOffset.X), Fraction(p.Y, minOffset.Y, maxOffset.Y));
        }
        set
        {
            var (minOffset, maxOffset) = Range();
            var p = Content.AnchoredPosition;
            if (Horizontal) p.X = minOffset.X + (maxOffset.X - minOffset.X) * Math.Clamp(value.X, 0, 1);
            if (Vertical) p.Y = minOffset.Y + (maxOffset.Y - minOffset.Y) * Math.Clamp(value.Y, 0, 1);
            SetContent(p);
        }
    }

    static float Fraction(float v, float a, float b) => MathF.Abs(b - a) < 0.01f ? 0f : Math.Clamp((v - a) / (b - a), 0f, 1f);

    public void OnBeginDrag(PointerEvent e)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
        _dragStartContent = Content.AnchoredPosition;
        _dragStartPointer = ToViewport(e.PressPosition);
        _previous = _dragStartContent;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!_dragging) return;
        var delta = ToViewport(e.Position) - _dragStartPointer;
        if (!Horizontal) delta.X = 0;
        if (!Vertical) delta.Y = 0;
        SetContent(_dragStartContent + delta);
    }

    public void OnEndDrag(PointerEvent e) => _dragging = false;

    public void OnScroll(PointerEvent e)
    {
        _velocity = Vector2.Zero;
        var step = -e.Scroll * WheelStep;
        SetContent(Content.AnchoredPosition + (Vertical ? new Vector2(0, step) : new Vector2(-step, 0)));
    }

    protected internal override void Update(float deltaTime)
    {
        if (Content is null || Viewport is null || deltaTime <= 0) return;
        var p = Content.AnchoredPosition;
        if (_dragging)
        {
            var now = (p - _previous) / deltaTime;
            _velocity = Vector2.Lerp(_velocity, now, 0.5f);
        }
        else if (Inertia && _velocity != Vector2.Zero)
        {
            _velocity *= MathF.Pow(DecelerationRate, deltaTime);
            if (_velocity.Length() < StopSpeed) _velocity = Vector2.Zero;
            var wanted = p + _velocity * deltaTime;
            var clamped = Clamp(wanted);
            if (clamped.X != wanted.X) _velocity.X = 0;
            if (clamped.Y != wanted.Y) _velocity.Y = 0;
            SetContent(clamped);
        }
        else
        {
            var clamped = Clamp(p);
            if (clamped != p) SetContent(clamped);
        }
        _previous = Content.AnchoredPosition;
    }

    void SetContent(Vector2 position)
    {
        var clamped = Clamp(position);
        if (clamped == Content.AnchoredPosition) return;
        Content.AnchoredPosition = clamped;
        Scrolled?.Invoke(clamped);
    }

    /// <summary>The content positions at the start and at the end of travel.</summary>
    (Vector2 Start, Vector2 End) Range()
    {
        var view = Viewport.Rect;
        var content = Content.Rect;
        var p = Content.AnchoredPosition;
        // Start: content's top at the viewport's top, and its reading edge at the viewport's.
        var overflowX = MathF.Max(0, content.Width - view.Width);
        var startX = RightToLeft ? p.X + view.XMax - content.XMax : p.X + view.X - content.X;
        var start = new Vector2(startX, p.Y + view.YMax - content.YMax);
        var end = new Vector2(RightToLeft ? startX + overflowX : startX - overflowX,
            content.Height > view.Height ? start.Y + (content.Height - view.Height) : start.Y);
        return (start, end);
    }

    Vector2 Clamp(Vector2 position)
    {
        var (start, end) = Range();
        var x = Horizontal ? Math.Clamp(position.X, MathF.Min(start.X, end.X), MathF.Max(start.X, end.X)) : position.X;
        var y = Vertical ? Math.Clamp(position.Y, MathF.Min(start.Y, end.Y), MathF.Max(start.Y, end.Y)) : position.Y;
        return new(x, y);
    }

    Vector2 ToViewport(Vector2 screen) => Viewport.ScreenToLocal(screen, out var local) ? local : screen;
}
