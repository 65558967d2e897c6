using Vantor.Engine;

namespace Vantor.UI.WindowKit;

/// <summary>
/// A progress bar: a track and a fill that grows from the right, as the page reads. <see cref="Value"/> is the
/// shown fraction in [0, 1]; <see cref="AnimateTo"/> moves it there over a time.
/// </summary>
public sealed class KitBar : Component
{
    RectTransform? _fill;
    Image? _fillImage;
    float _inner;
    float _value;
    float _from;
    float _target;
    float _elapsed;
    float _duration;

    public float Value
    {
        get => _value;
        set
        {
            _value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            _target = _value;
            _duration = 0f;
            Apply();
        }
    }

    /// <summary>Where an animation is heading (the value itself when none runs).</summary>
    public float Target => _target;

    /// <summary>Raised once when an animation reaches its target.</summary>
    public event Action<KitBar>? Filled;

    internal void Bind(RectTransform fill, float innerWidth, float value)
    {
        _fill = fill;
        _fillImage = fill.GetComponent<Image>();
        _inner = innerWidth;
        Value = value;
    }

    public void AnimateTo(float target, float seconds)
    {
        _from = _value;
        _target = float.IsNaN(target) ? 0f : Math.Clamp(target, 0f, 1f);
        _elapsed = 0f;
        _duration = seconds;
        if (seconds <= 0f) { Value = _target; Filled?.Invoke(this); }
    }

    protected override void Update(float deltaTime)
    {
        if (_duration <= 0f) return;
        _elapsed += deltaTime;
        var t = Math.Min(1f, _elapsed / _duration);
        var eased = 1f - (1f - t) * (1f - t);
        _value = _from + (_target - _from) * eased;
        Apply();
        if (t < 1f) return;
        _duration = 0f;
        Filled?.Invoke(this);
    }

    void Apply()
    {
        if (_fill is null) return;
        _fill.SizeDelta = new(_inner * _value, _fill.SizeDelta.Y);
        if (_fillImage is not null) _fillImage.Enabled = _value > 0f;
    }
}
