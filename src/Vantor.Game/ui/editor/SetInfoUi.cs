using System.Globalization;
using System.Numerics;
using Vantor.Engine;
using Vantor.HomeDesign;

namespace Vantor.UI.Editor;

/// <summary>
/// One info box of a spot: its title, its price with the coin or coupon picture, and the draggable tool icon. It
/// judges each drag against the spot's circle: close, the big stars play there; dropped closer still, it asks for
/// a preview.
/// </summary>
public sealed class SetInfoUi : Component
{
    /// <summary>Within this many px of the circle, in x and in y, the big stars play while dragging.</summary>
    public const float StarsDistance = 100f;
    /// <summary>A drop within this many px of the circle, in x and in y, asks for a preview.</summary>
    public const float DropDistance = 90f;

    static readonly ParticlesType[] FollowIcon = [ParticlesType.UiSmallStars, ParticlesType.UiExpandingRing, ParticlesType.UiLight];

    public event Action? DraggableReleased;
    public Text? _infoText;
    public Text? _priceTagText;
    public Image? _coinImage;
    public Image? _couponImage;
    public DraggableElement? Draggable;
    public Image? _previewGroupImage;
    public VfxManager? _vfxManager;
    float? _titleSize;

    public void Init(Image? previewGroupImage, ActionSetData data, VfxManager? vfxManager, bool isChallenge)
    {
        _previewGroupImage = previewGroupImage;
        _vfxManager = vfxManager;
        if (_infoText is not null)
        {
            // A long title shrinks to its line instead of running under the tool icon.
            _titleSize ??= _infoText.FontSize;
            _infoText.FontSize = _titleSize.Value;
            _infoText.Value = data.ShowTitle;
            WindowKit.KitText.Fit(_infoText, _infoText.RectTransform.Rect.Width);
        }
        if (_priceTagText is not null) _priceTagText.Value = data.Price.ToString(CultureInfo.InvariantCulture);
        _coinImage?.GameObject.SetActive(!isChallenge);
        _couponImage?.GameObject.SetActive(isChallenge);
        Draggable ??= GameObject.GetComponentInChildren<DraggableElement>(includeInactive: true);
        if (Draggable is null) return;
        Draggable.OnDraggableDragging -= OnDragging;
        Draggable.OnDraggableRelease -= OnRelease;
        Draggable.OnDraggableDragging += OnDragging;
        Draggable.OnDraggableRelease += OnRelease;
        Draggable.Init(HomeEditorCanvas.Icon(data.Icon));
    }

    protected override void OnDestroy()
    {
        if (Draggable is null) return;
        Draggable.OnDraggableDragging -= OnDragging;
        Draggable.OnDraggableRelease -= OnRelease;
    }

    /// <summary>The icon's distance from the circle in x and in y, in screen px.</summary>
    public Vector2 DistanceToTarget()
    {
        if (Draggable is null || _previewGroupImage is null) return new(float.MaxValue);
        var d = Draggable.GetComponent<RectTransform>()!.ScreenCenter - _previewGroupImage.RectTransform.ScreenCenter;
        return new(MathF.Abs(d.X), MathF.Abs(d.Y));
    }

    static bool Within(Vector2 distance, float limit) => distance.X < limit && distance.Y < limit;

    void OnDragging()
    {
        if (_vfxManager is null || Draggable is null) return;
        foreach (var type in FollowIcon) _vfxManager.MoveParticle(type, Draggable.GameObject);
        if (Within(DistanceToTarget(), StarsDistance) && _previewGroupImage is not null)
            _vfxManager.PlayParticle(ParticlesType.UiBigStars, _previewGroupImage.GameObject);
        else _vfxManager.StopParticle(ParticlesType.UiBigStars);
    }

    void OnRelease()
    {
        if (Within(DistanceToTarget(), DropDistance)) DraggableReleased?.Invoke();
        Draggable?.MoveBackDraggable();
        if (_vfxManager is null || Draggable is null) return;
        _vfxManager.StopParticle(ParticlesType.UiBigStars);
        foreach (var type in FollowIcon) _vfxManager.MoveParticle(type, Draggable.GameObject);
    }
}
