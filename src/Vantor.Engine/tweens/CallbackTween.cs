namespace Vantor.Engine;

/// <summary>A point in a sequence that calls back when the sequence passes it going forward, or a timed pause.</summary>
internal sealed class CallbackTween : Tween
{
    readonly Action? _callback;

    public CallbackTween(Action? callback, float duration)
    {
        _callback = callback;
        Duration = duration;
        SetEaseCore(Ease.Linear);
    }

    public void Fire() => _callback?.Invoke();

    protected override void Capture() { }
    protected override void Apply(float eased, float linear) { }
}
