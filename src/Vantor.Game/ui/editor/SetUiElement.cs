/*
 * Joins the selector and the info-box group of one spot and reports the player's choices to the
 * owner. Init binds the data and must come before SetRectPos, which places the element;
 * TweenUpSelectorElement then makes the selector appear. A tap runs SelectAction, which grows the
 * group and raises ActionSelected. A drop close enough to the circle comes back through the group
 * to CheckForPreview, which shrinks the group and raises SetPreviewConfirmed.
 */
using System.Numerics;
using Vantor.Engine;
using Vantor.HomeDesign;

namespace Vantor.UI.Editor;

/// <summary>
/// One offered decoration spot floating over the room: the round selector with the spot's tool icon and, once
/// picked, the info box whose tool icon the player drags onto the spot's circle.
/// </summary>
public sealed partial class SetUiElement : Component
{
    public const float PopSeconds = 0.1f;
    public const float PopDelayMin = 0.3f;
    public const float PopDelayMax = 0.6f;

    public event Action<ActionSetData>? SetPreviewConfirmed;
    public event Action<SetUiElement, ActionSetData>? ActionSelected;

    public PreviewGroup? _previewGroup;
    public SetSelectorElement? _selector;
    public ActionSetData? _data;
    /// <summary>
    /// Holds only the selector's pop. The group keeps its own tween, so killing this one leaves the
    /// group's running.
    /// </summary>
    public Tween? _tween;

    public ActionSetData? Data => _data;
    public PreviewGroup? Group => _previewGroup;
    public SetSelectorElement? Selector => _selector;

    public void Init(ActionSetData data, VfxManager? vfxManager, bool isChallenge)
    {
        _data = data;
        _previewGroup ??= GameObject.GetComponentInChildren<PreviewGroup>(includeInactive: true);
        _selector ??= GameObject.GetComponentInChildren<SetSelectorElement>(includeInactive: true);
        // Makes Init repeatable: without it, a second call would leave two handlers and each tap
        // would be reported twice. Removing a handler that was never added does nothing.
        Unsubscribe();
        _previewGroup?.Init(data, vfxManager, isChallenge);
        _selector?.Init(HomeEditorCanvas.Icon(data.Icon));
        if (_previewGroup is not null) _previewGroup.OnCheckForPreview += CheckForPreview;
        if (_selector is not null) _selector.ActionSelected += SelectAction;
    }

    void Unsubscribe()
    {
        if (_previewGroup is not null) _previewGroup.OnCheckForPreview -= CheckForPreview;
        if (_selector is not null) _selector.ActionSelected -= SelectAction;
    }

    protected override void OnDestroy() => Unsubscribe();

    protected override void OnEnable() => _tween?.Kill();

    protected override void OnDisable() => _tween?.Kill();

    /// <summary>Where the spot's percent place falls on a screen of <paramref name="screen"/> px, y from the bottom.</summary>
    public static Vector2 ScreenPlace(int x, int y, Vector2 screen) =>
        new(MathF.Floor(x * screen.X) / 100f, MathF.Floor(y * screen.Y) / 100f);

    public void SetRectPos()
    {
        if (_data is null || GetComponent<RectTransform>() is not { } rt) return;
        // Without a parent rect, or with one whose width or height is still 0, the logical screen
        // size is used, so the spot doesn't collapse into the corner.
        var screen = rt.ParentRect?.Size is { X: > 0, Y: > 0 } size ? size : new Vector2(LogicalScreen.Width, LogicalScreen.Height);
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        // The percentages become px, cut down to hundredths: 33 percent of a 1920 px width is
        // 63360 / 100 = 633.6.
        rt.AnchoredPosition = ScreenPlace(_data.XScreenPosition, _data.YScreenPosition, screen);
    }

    public void TweenUpSelectorElement()
    {
        _tween?.Kill();
        if (_selector is null) return;
        // Each element draws its own delay, so several shown together pop up one by one rather
        // than at once. With the 0.1 s pop, a selector is up at most 0.7 s after the call.
        var delay = World.Random.Range(PopDelayMin, PopDelayMax);
        _tween = _selector.Transform.ScaleTo(Vector3.One, PopSeconds).SetEase(Ease.OutBack).SetDelay(delay);
    }

    public void TweenDownSelectorElement()
    {
        // The scales are set directly below, but the release is still needed, as it also stops the
        // glow particles.
        ReleaseAction();
        _tween?.Kill();
        if (_previewGroup is not null) _previewGroup.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        if (_selector is not null) _selector.Transform.LocalScale = new Vector3(0f, 0f, 1f);
    }

    public void SelectAction()
    {
        if (_data is null) return;
        _previewGroup?.ActionSelected();
        ActionSelected?.Invoke(this, _data);
    }

    public void ReleaseAction() => _previewGroup?.ActionReleased();

    void CheckForPreview()
    {
        if (_data is null) return;
        // The release comes first, so the glow is stopped and the group is shrinking by the time
        // listeners start the preview.
        ReleaseAction();
        SetPreviewConfirmed?.Invoke(_data);
    }
}
