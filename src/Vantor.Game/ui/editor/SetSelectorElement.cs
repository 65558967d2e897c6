using Vantor.Engine;

namespace Vantor.UI.Editor;

/// <summary>The round selector of a spot element, showing the spot's tool icon; a press that ends on it picks the spot.</summary>
public sealed class SetSelectorElement : Component, IPointerClickHandler
{
    public event Action? ActionSelected;
    public Image? _circleImage;

    public void Init(Sprite? icon)
    {
        if (_circleImage is not null) _circleImage.Sprite = icon;
    }

    public void OnPointerClick(PointerEvent e) => ActionSelected?.Invoke();

    /// <summary>Picks the spot as a tap would.</summary>
    public void Select() => ActionSelected?.Invoke();
}
