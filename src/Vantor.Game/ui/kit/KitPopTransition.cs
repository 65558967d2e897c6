using System.Numerics;
using Vantor.Core.Modules.GUI;
using Vantor.Engine;

namespace Vantor.UI.WindowKit;

/// <summary>
/// How a kit dialog comes and goes: opening, it swells from a little smaller with a soft overshoot while it fades
/// in; closing, it shrinks a little as it fades out. Put one for each way on the dialog; a new one stops the other.
/// </summary>
public sealed class KitPopTransition : UiTransition
{
    public const float OpenSeconds = 0.32f;
    public const float CloseSeconds = 0.2f;
    const float OpenFrom = 0.82f;
    const float CloseTo = 0.9f;

    public TransitionAction Action = TransitionAction._open;
    public float Duration = -1f;
    CanvasGroup? _group;
    float _elapsed;
    bool _running;

    public bool IsRunning => _running;

    protected override void OnApply()
    {
        foreach (var other in GameObject.GetComponents<KitPopTransition>())
            if (other != this) other._running = false;
        _group = GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
        _elapsed = 0f;
        _running = true;
        Show(0f);
        if (Seconds <= 0f) Finish();
    }

    float Seconds => Duration >= 0f ? Duration : Action == TransitionAction._open ? OpenSeconds : CloseSeconds;

    protected override void Update(float deltaTime)
    {
        if (!_running) return;
        _elapsed += deltaTime;
        var t = Math.Clamp(_elapsed / Seconds, 0f, 1f);
        Show(t);
        if (t >= 1f) Finish();
    }

    void Show(float t)
    {
        float scale, alpha;
        if (Action == TransitionAction._open)
        {
            scale = OpenFrom + (1f - OpenFrom) * OutBack(t);
            alpha = MathF.Min(1f, t * 2.5f);
        }
        else
        {
            var eased = t * t;
            scale = 1f + (CloseTo - 1f) * eased;
            alpha = 1f - eased;
        }
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (_group is not null) _group.Alpha = alpha;
    }

    static float OutBack(float t)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        var u = t - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }

    void Finish()
    {
        _running = false;
        Show(1f);
        OnComplete();
    }
}
