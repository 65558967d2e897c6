/*
 * Plays a corner roll in two halves that meet only in the back sheet's position. PlayIn queues
 * tweens that bring the sheet in, hold it and send it out, raising the two events on the way;
 * LateUpdate then calls Fold, which derives the angles from where the sheet lies at that moment.
 */
using System.Numerics;
using Vantor.Engine;

namespace Vantor.UI.Home;

/// <summary>
/// A picture's corner rolled up like paper: the back sheet travels in and out while the mask between the two
/// sheets and the outer shade turn with it.
/// </summary>
public class RollEffectCorner : Component
{
    public static readonly Vector3 DefaultPos = new(-2.4f, -4.7f, 0f);

    public event Action? BlueprintClosed;
    public event Action? BluePrintClosing;

    public Image? _front;
    public Image? _back;
    public RectTransform? _mask;
    public RectTransform? _gradOutter;
    public float _rollTime = 0.5f;
    public float _stayTime = 1f;
    public Vector2 _outPoint;
    public Vector3 _Pos = DefaultPos;

    public void Init(Sprite? front, Sprite? back)
    {
        if (_front is not null) _front.Sprite = front;
        if (_back is not null) _back.Sprite = back;
    }

    /// <summary>
    /// The way in starts from wherever the sheet lies. With the default times BluePrintClosing
    /// comes after 1.5 seconds and BlueprintClosed after 2; without a back sheet neither is raised.
    /// </summary>
    public void PlayIn()
    {
        if (_back is null) return;
        var rt = _back.RectTransform;
        var sequence = World.Tweens.Sequence(this);
        sequence.Append(rt.TweenTo(() => rt.AnchoredPosition, p => rt.AnchoredPosition = p, Vector2.Zero, _rollTime).SetEase(Ease.InOutSine));
        sequence.AppendInterval(_stayTime);
        sequence.AppendCallback(OnBluePrintClosing);
        sequence.Append(rt.TweenTo(() => rt.AnchoredPosition, p => rt.AnchoredPosition = p, _outPoint, _rollTime).SetEase(Ease.InOutSine));
        sequence.OnComplete(OnBlueprintClosed);
    }

    protected virtual void OnBlueprintClosed() => BlueprintClosed?.Invoke();

    protected virtual void OnBluePrintClosing() => BluePrintClosing?.Invoke();

    protected override void LateUpdate(float deltaTime) => Fold();

    /// <summary>Turns the back sheet, the mask and the shade for where the back sheet now lies.</summary>
    public void Fold()
    {
        if (_front is null || _back is null) return;
        var front = _front.Transform;
        var back = _back.Transform;
        front.Position = _Pos;
        front.LocalAngle = 0f;
        var theta = MathF.Atan2(back.LocalPosition.Y, back.LocalPosition.X) * 180f / MathF.PI;
        // Folds only while both coordinates are positive; at exactly (0, 0) Atan2 gives 0, so the
        // last angles stay.
        if (!(theta > 0f && theta < 90f)) return;
        // The sheet turns twice as far as the mask: theta 60 gives r = -60, mask -30, shade 60.
        var r = -2f * (90f - theta);
        back.LocalAngle = r;
        if (_mask is not null)
        {
            _mask.Transform.Position = (front.Position + back.Position) * 0.5f;
            _mask.Transform.LocalAngle = r * 0.5f;
            if (_gradOutter is not null)
            {
                _gradOutter.Transform.Position = _mask.Transform.Position;
                _gradOutter.Transform.LocalAngle = r * 0.5f + 90f;
            }
        }
        // Pinned again because moving the mask would carry the front along if it is the mask's
        // child.
        front.Position = _Pos;
        front.LocalAngle = 0f;
    }
}
