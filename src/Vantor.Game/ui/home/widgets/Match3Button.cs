/*
 * Forwards clicks of a Button component as Match3BtnClicked, but only while this widget is
 * enabled. Init looks the button up unless one was already assigned, and OnEnable and OnDisable
 * add and remove the handler in pairs. SetColor swaps the resting and pressed sprites together.
 */
using Vantor.Core.Modules.GUI;
using Vantor.Engine;

namespace Vantor.UI.Home;

/// <summary>The home screen's play button: yellow for the next career level, purple for a random challenge level, with the tutorial's arrow.</summary>
public class Match3Button : UiWidget
{
    public event Action? Match3BtnClicked;

    public Button? _match3Btn;
    public GameObject? _arrow;
    public Sprite? yellowBtn;
    public Sprite? yellowBtnPressed;
    public Sprite? PurpleBtn;
    public Sprite? PurpleBtnPressed;

    /// <summary>Whether the purple face shows.</summary>
    public bool IsPurple { get; private set; }

    public override void Init()
    {
        base.Init();
        _match3Btn ??= GetComponent<Button>();
    }

    protected override void OnEnable()
    {
        // The button must be known by now: a null one is skipped, and nothing subscribes again
        // until the next enable.
        if (_match3Btn is not null) _match3Btn.Clicked += OnMatch3BtnClicked;
    }

    protected override void OnDisable()
    {
        if (_match3Btn is not null) _match3Btn.Clicked -= OnMatch3BtnClicked;
    }

    protected virtual void OnMatch3BtnClicked() => Match3BtnClicked?.Invoke();

    public void SetColor(bool randomLevel)
    {
        // Set before the early return, so IsPurple reports the requested colour even when there is
        // no graphic to repaint.
        IsPurple = randomLevel;
        if (_match3Btn?.TargetGraphic is not { } image) return;
        image.Sprite = randomLevel ? PurpleBtn : yellowBtn;
        _match3Btn.PressedSprite = randomLevel ? PurpleBtnPressed : yellowBtnPressed;
        _match3Btn.RefreshLook();
    }

    public void ShowAnimatedArrow() => _arrow?.SetActive(true);

    public void HideAnimatedArrow() => _arrow?.SetActive(false);

    public bool IsArrowShown => _arrow?.ActiveSelf ?? false;
}
