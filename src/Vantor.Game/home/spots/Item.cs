using System.Numerics;
using Assets.Scripts.Vantor.Utilities;
using Vantor.Engine;

namespace Vantor.HomeDesign;

/// <summary>
/// One model child of a spot in the room: reports a press on its tap target while it is shown, and plays the two
/// reveal bounces (full for a preview or a confirmation, half for a variant change or a cancel).
/// </summary>
public sealed class Item : Component
{
    const float StartScale = 0.95f;
    const float HalfBounceSeconds = 0.8f;
    const float LastStepSeconds = 0.8f;

    ClickableObject? _clickable;
    Tween? _bounce;

    public event Action<Item>? OnModelPressed;

    public ItemData? Data => GetComponent<ItemData>();

    /// <summary>The bounce now running, if any.</summary>
    public Tween? Bounce => _bounce;

    protected override void OnEnable()
    {
        _clickable ??= GetComponent<ClickableObject>();
        if (_clickable is not null) _clickable.Pressed += Pressed;
    }

    protected override void OnDisable()
    {
        if (_clickable is not null) _clickable.Pressed -= Pressed;
    }

    void Pressed() => OnModelPressed?.Invoke(this);

    /// <summary>Raises the press as if the tap target had reported it.</summary>
    public void Press() => OnModelPressed?.Invoke(this);

    /// <summary>Squashes the model, shows it and springs it up, in three steps scaled by its bounce factor.</summary>
    public void FullBounce()
    {
        var b = Data?.bounceFactor ?? ItemData.DefaultBounce;
        Begin();
        var sequence = World.Tweens.Sequence();
        sequence.Append(Transform.ScaleTo(new Vector3(StartScale + 0.2f * b, 1f, StartScale + 0.2f * b), 0.1f * b));
        sequence.Append(Transform.ScaleTo(new Vector3(StartScale + 0.05f * b, StartScale + 0.2f * b, StartScale + 0.05f * b), 0.2f * b));
        sequence.AppendInterval(0.1f * b);
        sequence.Append(Transform.ScaleTo(Vector3.One, LastStepSeconds - 0.2f * b).SetEase(Ease.OutElastic));
        sequence.OnComplete(Land);
        _bounce = sequence;
    }

    /// <summary>Squashes the model a little, shows it and lets it spring back to full size.</summary>
    public void HalfBounce()
    {
        Begin();
        _bounce = Transform.ScaleTo(Vector3.One, HalfBounceSeconds).SetEase(Ease.OutElastic).OnComplete(Land);
    }

    // The elastic ease ends a hair off its target: a model left at 0.9999 would drift from its boxes.
    void Land() => Transform.LocalScale = Vector3.One;

    // A new reveal replaces one still running, or the two would fight over the scale and end off 1.
    void Begin()
    {
        _bounce?.Kill();
        _bounce = null;
        Transform.LocalScale = new Vector3(StartScale);
        GameObject.SetActive(true);
    }

    /// <summary>Stops any bounce at full size.</summary>
    public void Settle()
    {
        _bounce?.Kill();
        _bounce = null;
        Transform.LocalScale = Vector3.One;
    }
}
