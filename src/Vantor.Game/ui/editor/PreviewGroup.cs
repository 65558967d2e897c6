/*
 * Shows the info box that suits a spot's place on screen and passes that box's accepted drop on as
 * OnCheckForPreview. Init must run first, as it picks the box and subscribes to it. The owner then
 * calls ActionSelected to scale the group up, with glow particles once it has grown, and
 * ActionReleased to stop them and scale it down. The boxes are children of the group, so they
 * scale with it.
 */
using System.Numerics;
using Vantor.Engine;
using Vantor.HomeDesign;

namespace Vantor.UI.Editor;

/// <summary>
/// The info-box group of a spot element: the spot's circle (the drop target) and the one info box, of four, that
/// points away from the screen's edges. It grows when the spot is picked and shrinks when it is let go.
/// </summary>
public sealed class PreviewGroup : Component
{
    public const string TopRight = "TopRight";
    public const string BottomRight = "BottomRight";
    public const string TopLeft = "TopLeft";
    public const string BottomLeft = "BottomLeft";
    public const float GrowSeconds = 0.2f;
    public const float ShrinkSeconds = 0.1f;

    static readonly ParticlesType[] Glow = [ParticlesType.UiSmallStars, ParticlesType.UiExpandingRing, ParticlesType.UiLight];

    public event Action? OnCheckForPreview;
    public Dictionary<string, SetInfoUi> InfoTemplates = [];
    public SetInfoUi? _activeInfoBox;
    public VfxManager? _vfxManager;
    public Image? _previewGroupImage;
    public ActionSetData? _data;
    /// <summary>
    /// The latest grow or shrink, kept so that OnDisable can kill it.
    /// </summary>
    public Tween? _tween;

    /// <summary>The quadrant's info box for a spot at (<paramref name="x"/>, <paramref name="y"/>) percent.</summary>
    public static string QuadrantOf(int x, int y) => (x >= 50, y >= 50) switch
    {
        (true, true) => TopRight,
        (true, false) => BottomRight,
        (false, true) => TopLeft,
        _ => BottomLeft,
    };

    public void Init(ActionSetData data, VfxManager? vfxManager, bool isChallenge)
    {
        _vfxManager = vfxManager;
        _data = data;
        _previewGroupImage ??= GetComponent<Image>();
        // The boxes are collected once and keyed by object name, so those names must equal the
        // four constants above. Of two boxes with the same name, the first is kept.
        if (InfoTemplates.Count == 0)
            foreach (var box in GameObject.GetComponentsInChildren<SetInfoUi>(includeInactive: true)) InfoTemplates.TryAdd(box.GameObject.Name, box);
        foreach (var box in InfoTemplates.Values) box.GameObject.SetActive(false);
        // Init can run again with other data. Dropping the old box's handler first keeps one drop
        // from being reported twice.
        if (_activeInfoBox is not null) _activeInfoBox.DraggableReleased -= DraggableReleased;
        // A spot at (70, 30) gets BottomRight. Exactly 50 counts as right or top. If no box has
        // that name, the group is left without one and Init ends.
        _activeInfoBox = InfoTemplates.GetValueOrDefault(QuadrantOf(data.XScreenPosition, data.YScreenPosition));
        if (_activeInfoBox is null) return;
        _activeInfoBox.GameObject.SetActive(true);
        _activeInfoBox.DraggableReleased += DraggableReleased;
        _activeInfoBox.Init(_previewGroupImage, data, vfxManager, isChallenge);
    }

    void DraggableReleased() => OnCheckForPreview?.Invoke();

    public void ActionSelected()
    {
        // The glow waits for the growth to end, so the particles start on an icon at full size.
        _tween = Transform.ScaleTo(Vector3.One, GrowSeconds).SetEase(Ease.OutBack).OnComplete(PlayGlow);
    }

    void PlayGlow()
    {
        if (_vfxManager is null || _activeInfoBox?.Draggable is not { } icon) return;
        foreach (var type in Glow) _vfxManager.PlayParticle(type, icon.GameObject);
    }

    public void ActionReleased()
    {
        if (_vfxManager is not null)
            foreach (var type in Glow) _vfxManager.StopParticle(type);
        // Only x and y go to 0; z stays 1, the same hidden scale the element is built with.
        _tween = Transform.ScaleTo(new Vector3(0f, 0f, 1f), ShrinkSeconds).SetEase(Ease.Linear);
    }

    public void ResetDraggable() => _activeInfoBox?.Draggable?.MoveBackDraggable();

    protected override void OnDisable() => _tween?.Kill();

    protected override void OnDestroy()
    {
        if (_activeInfoBox is not null) _activeInfoBox.DraggableReleased -= DraggableReleased;
    }
}
