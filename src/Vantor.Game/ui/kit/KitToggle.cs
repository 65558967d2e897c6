using System.Numerics;
using Vantor.Engine;

namespace Vantor.UI.WindowKit;

/// <summary>
/// An on/off switch. As the page reads from the right, on puts the knob at the left end and lights the track
/// pistachio. Clicking flips it and raises <see cref="Changed"/>; the knob slides there.
/// </summary>
public sealed class KitToggle : Component
{
    /// <summary>Seconds the knob takes, near enough, to cross the track.</summary>
    public const float SlideSeconds = 0.15f;

    Image? _track;
    RectTransform? _knob;
    float _travel;
    bool _isOn;

    public event Action<bool>? Changed;

    public Button? Button { get; private set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            _isOn = value;
            if (_track is not null) _track.Sprite = value ? KitSprites.ToggleOn : KitSprites.ToggleOff;
        }
    }

    /// <summary>Where the knob sits now, from the right end (0) to the left end (1).</summary>
    public float KnobPosition { get; private set; }

    internal void Bind(Button button, Image track, RectTransform knob, float travel, bool on)
    {
        Button = button;
        _track = track;
        _knob = knob;
        _travel = travel;
        _isOn = !on;
        IsOn = on;
        KnobPosition = on ? 1f : 0f;
        PlaceKnob();
        button.Clicked += Flip;
    }

    /// <summary>Flips as a click does, raising <see cref="Changed"/>.</summary>
    public void Flip()
    {
        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
    }

    protected override void Update(float deltaTime)
    {
        var target = _isOn ? 1f : 0f;
        if (KnobPosition == target) return;
        var step = deltaTime / SlideSeconds;
        KnobPosition = KnobPosition < target ? MathF.Min(target, KnobPosition + step) : MathF.Max(target, KnobPosition - step);
        PlaceKnob();
    }

    void PlaceKnob()
    {
        if (_knob is null) return;
        // Out-quad, so the knob arrives softly.
        var t = 1f - (1f - KnobPosition) * (1f - KnobPosition);
        _knob.AnchoredPosition = new Vector2(_travel / 2 - _travel * t, _knob.AnchoredPosition.Y);
    }
}
