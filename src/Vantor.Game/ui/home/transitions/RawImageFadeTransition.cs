using Vantor.Core.Modules.GUI;
using Vantor.Engine;

namespace Vantor.UI.Home;

/// <summary>Fades the first picture among its children in or out, after a delay.</summary>
public sealed class RawImageFadeTransition : UiTransition
{
    public const float DefaultTweenTime = 0.4f;

    public TransitionDirection _direction;
    public Image? _image;
    public float _delay;
    public float _tweenTime = DefaultTweenTime;

    protected override void Awake()
    {
        base.Awake();
        _image ??= GameObject.GetComponentInChildren<Image>(includeInactive: true);
    }

    protected override void OnApply()
    {
        _image ??= GameObject.GetComponentInChildren<Image>(includeInactive: true);
        if (_image is not { } image || _direction is not (TransitionDirection._in or TransitionDirection._out))
        {
            OnComplete();
            return;
        }
        var to = _direction == TransitionDirection._in ? 1f : 0f;
        // It reports its end, so that a widget that names it still hears that it has opened or closed.
        this.TweenTo(() => image.Color.A / 255f, a => image.Color = image.Color with { A = (byte)MathF.Round(a * 255f) }, to, _tweenTime)
            .SetDelay(_delay).OnComplete(OnComplete);
    }
}
