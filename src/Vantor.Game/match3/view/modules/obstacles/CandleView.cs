using Vantor.Engine;

namespace Vantor.Match3.View.Modules;

/// <summary>The component of the candle template: the unlit picture, and the lit object shown instead of it.</summary>
public sealed class CandleView : Component
{
    public GameObject? candleOn;
    public SpriteRenderer? spriteRenderer;

    protected override void Awake() => spriteRenderer ??= GetComponent<SpriteRenderer>();

    public void SetState(bool state)
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        if (spriteRenderer != null) spriteRenderer.Enabled = !state;
        candleOn?.SetActive(state);
    }
}
