using Vantor.Engine;
using Vantor.HomeDesign;

namespace Vantor.UI.Editor;

/// <summary>One thumbnail of the variant chooser: shows its variant's picture and reports a tap with its data.</summary>
public sealed class ItemView : Component
{
    public event Action<ItemData>? OnClicked;
    public ItemData? _data;
    public Button? _button;
    public Image? _thumbnail;

    public ItemData? Data => _data;

    public void Init(ItemData data)
    {
        _data = data;
        if (_thumbnail is not null) _thumbnail.Sprite = data.Thumbnail;
    }

    protected override void OnEnable()
    {
        _button ??= GetComponent<Button>();
        if (_button is not null) _button.Clicked += Clicked;
    }

    protected override void OnDisable()
    {
        if (_button is not null) _button.Clicked -= Clicked;
    }

    public void Clicked()
    {
        if (_data is not null) OnClicked?.Invoke(_data);
    }
}
