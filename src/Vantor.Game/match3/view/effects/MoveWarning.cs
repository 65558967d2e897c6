/*
 * Plays a label through two chained tween stages, each half of clearDuration long: scale and alpha
 * rise together, then both fall to zero. The end of the second scale tween calls Complete, which
 * also raises the clear still owed, so both events come at the end. The inherited clocks are reset
 * but never advance, because Update is empty.
 */
using System.Numerics;
using Vantor.Engine;
using Vantor.Logger;

namespace Vantor.Match3.View;

/// <summary>The "move-warning" label shown when five moves are left: it pops in, then shrinks away and completes.</summary>
public class MoveWarning : Effect
{
    // The pop overshoots twice as far as a plain elastic ease, so the warning lands with a jolt.
    const float PopAmplitude = 2f;
    const float ElasticPeriod = 0.3f;

    public WorldText? textComponent;
    public Color startColor = Color.White;

    protected override void Awake()
    {
        base.Awake();
        textComponent ??= GameObject.GetComponentInChildren<WorldText>(includeInactive: true);
    }

    public override void Play()
    {
        EngineLog.Info("Playing Warning effect");
        ResetClocks();
        var half = clearDuration / 2f;
        if (textComponent is { } text)
        {
            // The colour is saved before its alpha is zeroed; the last tween puts it back, so the
            // next play again starts from the full colour.
            startColor = text.Color;
            text.Color = startColor with { A = 0 };
            this.TweenTo(() => text.Color.A / 255f, a => text.Color = text.Color with { A = (byte)(a * 255f) }, 1f, half).SetEase(Ease.OutQuart);
        }
        Transform.LocalScale = Vector3.Zero;
        Transform.ScaleTo(Vector3.One, half).SetEase(Pop).OnComplete(() =>
        {
            if (textComponent is { } label)
            {
                label.Color = startColor;
                this.TweenTo(() => label.Color.A / 255f, a => label.Color = label.Color with { A = (byte)(a * 255f) }, 0f, half).SetEase(Ease.Linear);
            }
            Transform.ScaleTo(Vector3.Zero, half).SetEase(Ease.InElastic).OnComplete(() =>
            {
                if (textComponent is { } l) l.Color = startColor;
                Complete();
            });
        });
    }

    /// <summary>An out-elastic curve of amplitude <see cref="PopAmplitude"/>.</summary>
    public static float Pop(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // The shift makes the curve start at 0: asin(1/2) gives 0.3 / 12 = 0.025, so near t = 0
        // the sine is -0.5 and 2 * -0.5 + 1 = 0. At t = 0.1 the sine is 1 and the result 2 * 0.5 +
        // 1 = 2, twice the final size.
        var shift = ElasticPeriod / MathF.Tau * MathF.Asin(1f / PopAmplitude);
        return PopAmplitude * MathF.Pow(2f, -10f * t) * MathF.Sin((t - shift) * MathF.Tau / ElasticPeriod) + 1f;
    }

    public override void Play(Vector3 destination) => Play();

    protected override void Update(float deltaTime) { }

    protected override void OnDisable()
    {
        // Dropping the handlers also clears IsPlaying, so a Complete reached after this point
        // returns without calling anyone.
        DropHandlers();
        GameObject.KillTweens();
        Transform.LocalScale = Vector3.Zero;
    }
}
