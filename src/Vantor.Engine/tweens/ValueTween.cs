namespace Vantor.Engine;

/// <summary>A tween of one value through a getter and a setter, from the value it reads at its start to an end value.</summary>
public sealed class Tween<T> : Tween
{
    readonly Func<T> _getter;
    readonly Action<T> _setter;
    readonly TweenLerp<T> _lerp;
    T _from = default!;
    bool _hasFrom;

    internal Tween(Func<T> getter, Action<T> setter, T end, float duration, TweenLerp<T> lerp)
    {
        if (!(duration >= 0f) || float.IsInfinity(duration)) throw new ArgumentOutOfRangeException(nameof(duration));
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        EndValue = end;
        Duration = duration;
    }

    public T StartValue { get; private set; } = default!;
    public T EndValue { get; }

    /// <summary>Starts from <paramref name="from"/> instead of reading the current value.</summary>
    public Tween<T> From(T from)
    {
        if (HasStarted) throw new InvalidOperationException("Set a tween up before it starts.");
        _from = from;
        _hasFrom = true;
        return this;
    }

    protected override void Capture() => StartValue = _hasFrom ? _from : _getter();

    protected override void Apply(float eased, float linear) => _setter(_lerp(StartValue, EndValue, eased));
}
