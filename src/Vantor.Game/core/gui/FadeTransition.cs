using Vantor.Engine;

namespace Vantor.Core.Modules.GUI;

/// <summary>
/// Fades a widget in or out through the canvas group of its object, over <see cref="Duration"/> seconds.
/// Put one for each way on the widget's object.
/// </summary>
public class FadeTransition : UiTransition
{
    public const float DefaultDuration = 0.25f;

    public TransitionAction Action = TransitionAction._open;
    public float Duration = DefaultDuration;
    CanvasGroup? _group;
    float _elapsed;
    bool _running;

    protected override void OnApply()
    {
        // Both fades of a widget drive one canvas group: a fade that starts stops the other, or a close left
        // running would fade out a widget that has been opened again.
        foreach (var other in GameObject.GetComponents<FadeTransition>())
            if (other != this) other._running = false;
        _group = GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
        _elapsed = 0;
        _running = true;
        _group.Alpha = Action == TransitionAction._open ? 0f : 1f;
        if (Duration <= 0) Finish();
    }

    protected override void Update(float deltaTime)
    {
        if (!_running || _group is null) return;
        _elapsed += deltaTime;
        var t = Math.Clamp(_elapsed / Duration, 0f, 1f);
        // Out-quad, as the game's other tweens.
        var eased = 1f - (1f - t) * (1f - t);
        _group.Alpha = Action == TransitionAction._open ? eased : 1f - eased;
        if (t >= 1f) Finish();
    }

    void Finish()
    {
        _running = false;
        if (_group is not null) _group.Alpha = Action == TransitionAction._open ? 1f : 0f;
        OnComplete();
    }
}
