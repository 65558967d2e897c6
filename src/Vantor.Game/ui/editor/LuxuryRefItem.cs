/*
 * Shows one luxury variant as a card and passes on its tap. SetState stores the spot and variant
 * and sets the card's look; a later tap raises BtnClicked with the stored pair. The button is
 * hooked up on enable and released on disable, so _button has to be assigned before the card is
 * enabled.
 */
using System.Globalization;
using Vantor.Engine;
using Vantor.HomeDesign;
using Vantor.HomeDesign.Data;

namespace Vantor.UI.Editor;

/// <summary>One card of the luxury carousel: the luxury variant's picture with a lock, its price or a green check.</summary>
public class LuxuryRefItem : Component
{
    public event Action<LuxuryRefItem, ActionSetData, ItemData>? BtnClicked;
    public Image? _thumbNail;
    public GameObject? _priceBubble;
    public GameObject? _lock;
    public GameObject? _greenCheck;
    public GameObject? _greenBG;
    public Text? _priceText;
    public Button? _button;
    public ActionSetData? _setData;
    public ItemData? _itemData;

    public ActionSetData? SetData => _setData;
    public bool CanBePicked => _button is { Interactable: true };

    protected override void OnEnable()
    {
        if (_button is not null) _button.Clicked += OnBtnClicked;
    }

    protected override void OnDisable()
    {
        if (_button is not null) _button.Clicked -= OnBtnClicked;
    }

    public virtual void OnBtnClicked()
    {
        // A tap does nothing until SetState has supplied both a spot and a variant.
        if (_setData is not null && _itemData is not null) BtnClicked?.Invoke(this, _setData, _itemData);
    }

    public void SetState(ActionSetState state, ActionSetData data, ItemData? item)
    {
        _setData = data;
        _itemData = item;
        if (_thumbNail is not null) _thumbNail.Sprite = item?.Thumbnail;
        if (_priceText is not null) _priceText.Value = data.LuxuryPrice.ToString(CultureInfo.InvariantCulture);
        // An unbought spot shows lock and price and cannot be tapped; a bought one shows the price
        // and can be tapped; an owned luxury variant shows only the check and cannot be tapped.
        var bought = state.IsPurchased;
        var luxury = state.IsLuxuryPurchased;
        _lock?.SetActive(!bought && !luxury);
        _priceBubble?.SetActive(!luxury);
        _greenCheck?.SetActive(luxury);
        if (_button is not null) _button.Interactable = bought && !luxury;
    }

    public void SetGreenBg(bool shown) => _greenBG?.SetActive(shown);
}
