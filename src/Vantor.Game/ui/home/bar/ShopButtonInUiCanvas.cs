/*
 * Turns clicks on the Button into MainUiShopBtnClicked between OnEnable and OnDisable, which add
 * and remove the same handler and so must stay paired for one click to raise one event.
 */
using Vantor.Core.Modules.GUI;
using Vantor.Engine;

namespace Vantor.UI.Home;

/// <summary>The bar's shop button.</summary>
public class ShopButtonInUiCanvas : UiWidget
{
    public event Action? MainUiShopBtnClicked;

    public Button? _button;

    public override void Init()
    {
        base.Init();
        _button ??= GetComponent<Button>();
    }

    protected override void OnEnable()
    {
        // Covers being enabled before Init; a button already set is kept.
        _button ??= GetComponent<Button>();
        if (_button is not null) _button.Clicked += OnMainUiShopBtnClicked;
    }

    protected override void OnDisable()
    {
        if (_button is not null) _button.Clicked -= OnMainUiShopBtnClicked;
    }

    protected virtual void OnMainUiShopBtnClicked() => MainUiShopBtnClicked?.Invoke();
}
