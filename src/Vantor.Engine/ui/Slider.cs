/*
 * Turns presses and drags into a value and mirrors that value in the anchors of the fill and
 * handle. A pointer position becomes a 0 to 1 fraction, then goes through NormalizedValue and
 * Value, which raises ValueChanged only on a real change. The range, rounding and direction
 * properties store without refreshing, so set them before the value, or call SetValueWithoutNotify
 * afterwards to place the rects again.
 */
using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/> set by pressing or dragging along the control;
/// the fill stretches to the value and the handle sits at it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    float _value;

    public float Min { get; set; }
    public float Max { get; set; } = 1f;
    public bool WholeNumbers { get; set; }
    /// <summary>When set, the minimum is on the right, as a Persian reader expects.</summary>
    public bool RightToLeft { get; set; }
    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }

    public event Action<float>? ValueChanged;

    public float Value
    {
        get => _value;
        set
        {
            // Compared after clamping and rounding, so with WholeNumbers on, going from 3 to 3.2
            // raises nothing.
            var v = Normalize(value);
            if (v == _value) return;
            SetValueWithoutNotify(v);
            ValueChanged?.Invoke(v);
        }
    }

    public float NormalizedValue
    {
        get => Max > Min ? (_value - Min) / (Max - Min) : 0f;
        set => Value = Min + (Max - Min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float value)
    {
        _value = Normalize(value);
        var t = NormalizedValue;
        if (FillRect is { } fill)
        {
            fill.AnchorMin = new(RightToLeft ? 1 - t : 0, 0);
            fill.AnchorMax = new(RightToLeft ? 1 : t, 1);
        }
        if (HandleRect is { } handle)
        {
            var x = RightToLeft ? 1 - t : t;
            handle.AnchorMin = new(x, handle.AnchorMin.Y);
            handle.AnchorMax = new(x, handle.AnchorMax.Y);
        }
    }

    float Normalize(float v)
    {
        // NaN would pass through the clamp and, being unequal to itself, raise ValueChanged on
        // each set.
        if (float.IsNaN(v)) v = Min;
        // Math.Clamp throws when its lower bound exceeds the upper, so the ends are ordered first.
        v = Math.Clamp(v, MathF.Min(Min, Max), MathF.Max(Min, Max));
        return WholeNumbers ? MathF.Round(v) : v;
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (IsInteractable) SetFromPointer(e.Position);
    }

    public void OnDrag(PointerEvent e)
    {
        if (IsInteractable) SetFromPointer(e.Position);
    }

    void SetFromPointer(Vector2 screen)
    {
        var rt = GetComponent<RectTransform>();
        if (rt is null || !rt.ScreenToLocal(screen, out var local)) return;
        var r = rt.Rect;
        if (r.Width <= 0) return;
        // With X at -100 and a width of 200, a local 50 gives 0.75, or 0.25 when right to left.
        var t = Math.Clamp((local.X - r.X) / r.Width, 0f, 1f);
        NormalizedValue = RightToLeft ? 1 - t : t;
    }
}
