namespace Vantor.Engine;

/// <summary>
/// Base of the controls: tracks normal, hover, pressed and disabled, and shows each on its target image by a
/// sprite swap (when that state's sprite is set) and a tint. It is interactable only when every canvas group
/// above it is too.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    bool _interactable = true;
    bool _hovered;
    bool _pressed;
    SelectionState _shown = (SelectionState)(-1);
    Sprite? _normalSprite;
    Sprite? _applied;
    Color _baseColor = Color.White;
    Color _appliedColor = Color.White;
    Image? _target;

    /// <summary>The image whose look follows the state; the image on this object when not set.</summary>
    public Image? TargetGraphic
    {
        get => _target ??= GameObject?.GetComponent<Image>();
        set { _target = value; _shown = (SelectionState)(-1); }
    }
    public Color NormalColor { get; set; } = Color.White;
    public Color HoverColor { get; set; } = new(245, 245, 245);
    public Color PressedColor { get; set; } = new(200, 200, 200);
    public Color DisabledColor { get; set; } = new(200, 200, 200, 128);
    public Sprite? HoverSprite { get; set; }
    public Sprite? PressedSprite { get; set; }
    public Sprite? DisabledSprite { get; set; }

    public bool Interactable
    {
        get => _interactable;
        set { _interactable = value; RefreshLook(); }
    }

    /// <summary>True when this control answers the pointer: its own flag and every group above it.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!_interactable || !IsActiveAndEnabled) return false;
            for (var o = GameObject; o is not null; o = o.Parent)
                if (o.GetComponent<CanvasGroup>() is { Enabled: true } g)
                {
                    if (!g.Interactable) return false;
                    if (g.IgnoreParentGroups) break;
                }
            return true;
        }
    }

    public SelectionState State => !IsInteractable ? SelectionState.Disabled
        : _pressed ? SelectionState.Pressed
        : _hovered ? SelectionState.Hover
        : SelectionState.Normal;

    public bool IsPressed => _pressed;

    protected internal override void OnEnable() => RefreshLook();

    protected internal override void OnDisable() { _pressed = false; _hovered = false; RefreshLook(); }

    // A group above may stop being interactable at any time; the look follows within the frame.
    protected internal override void Update(float deltaTime) => RefreshLook();

    public virtual void OnPointerDown(PointerEvent e) { if (IsInteractable) { _pressed = true; RefreshLook(); } }
    public virtual void OnPointerUp(PointerEvent e) { _pressed = false; RefreshLook(); }
    public virtual void OnPointerEnter(PointerEvent e) { _hovered = true; RefreshLook(); }
    public virtual void OnPointerExit(PointerEvent e) { _hovered = false; RefreshLook(); }

    /// <summary>Applies the current state's look; a group made non-interactable shows at the next change or call.</summary>
    public void RefreshLook()
    {
        if (GameObject is null) return;
        if (TargetGraphic is not { } image) return;
        // A sprite set on the image from outside becomes the normal look.
        if (!ReferenceEquals(image.Sprite, _applied)) { _normalSprite = image.Sprite; _shown = (SelectionState)(-1); }
        // Likewise a colour set from outside is the base the state tints multiply.
        if (image.Color != _appliedColor) { _baseColor = image.Color; _shown = (SelectionState)(-1); }
        var state = State;
        if (state == _shown) return;
        _shown = state;
        image.Color = _appliedColor = _baseColor * state switch
        {
            SelectionState.Hover => HoverColor,
            SelectionState.Pressed => PressedColor,
            SelectionState.Disabled => DisabledColor,
            _ => NormalColor,
        };
        var sprite = state switch
        {
            SelectionState.Hover => HoverSprite,
            SelectionState.Pressed => PressedSprite,
            SelectionState.Disabled => DisabledSprite,
            _ => null,
        };
        image.Sprite = _applied = sprite ?? _normalSprite;
    }
}

/// <summary>The looks of a control.</summary>
public enum SelectionState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
