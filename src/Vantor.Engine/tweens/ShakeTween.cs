using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// Shakes a value around where it was at the start and settles back there. The offsets are drawn from a seeded
/// source when the shake starts, so a run repeats.
/// </summary>
public sealed class ShakeTween : Tween
{
    readonly Func<Vector3> _getter;
    readonly Action<Vector3> _setter;
    readonly Vector3 _strength;
    readonly int _vibrato;
    readonly bool _fadeOut;
    readonly RandomSource _random;
    Vector3[] _offsets = [];
    Vector3 _origin;

    internal ShakeTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 strength, float duration, int vibrato,
        bool fadeOut, RandomSource random)
    {
        if (!(duration >= 0f) || float.IsInfinity(duration)) throw new ArgumentOutOfRangeException(nameof(duration));
        if (vibrato < 1) throw new ArgumentOutOfRangeException(nameof(vibrato), vibrato, "At least one shake a second.");
        _getter = getter;
        _setter = setter;
        _strength = strength;
        _vibrato = vibrato;
        _fadeOut = fadeOut;
        _random = random;
        Duration = duration;
        SetEaseCore(Ease.Linear);
    }

    public Vector3 Origin => _origin;

    protected override void Capture()
    {
        _origin = _getter();
        var points = Math.Max(2, (int)MathF.Ceiling(_vibrato * Duration) + 1);
        _offsets = new Vector3[points];
        // The first and last points are the origin, so the shake neither jumps in nor ends off its rest.
        for (var i = 1; i < points - 1; i++)
            _offsets[i] = new Vector3(_random.Range(-1f, 1f), _random.Range(-1f, 1f), _random.Range(-1f, 1f)) * _strength;
    }

    protected override void Apply(float eased, float linear)
    {
        var t = Math.Clamp(eased, 0f, 1f) * (_offsets.Length - 1);
        var i = Math.Min((int)t, _offsets.Length - 2);
        var offset = Vector3.Lerp(_offsets[i], _offsets[i + 1], t - i);
        if (_fadeOut) offset *= 1f - Math.Clamp(eased, 0f, 1f);
        _setter(_origin + offset);
    }
}
