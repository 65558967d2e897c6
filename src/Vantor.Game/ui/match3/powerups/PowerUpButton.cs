/*
 * Shows one power-up's state and turns clicks into select or release events that carry its data
 * record. The holder sets the look through SetState and SetAvailability. A click changes nothing
 * here by itself: the button looks and acts as before until SetState is called again.
 */
using System.Globalization;
using Vantor.Data;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Match3;

/// <summary>
/// A power-up's button: how many are owned, whether it is chosen, whether the level allows it. A click selects
/// it, or releases it when chosen; the holding window passes both on.
/// </summary>
public sealed class PowerUpButton : Component
{
    public event Action<PowerUpData>? PowerUpButtonSelected;
    public event Action<PowerUpData>? PowerUpButtonReleased;

    public PowerUpData _data = null!;
    public Button _btn = null!;
    bool _isSelected;
    public Image _powerUpImage = null!;
    public GameObject _lock = null!, _notAvailable = null!, _available = null!, _activated = null!, _selectionEffect = null!;
    public Text _amountText = null!;

    public bool IsSelected => _isSelected;
    public PowerUpData Data => _data;

    /// <summary>
    /// Reads _data and _powerUpImage, so both must be set before the component wakes.
    /// </summary>
    protected override void Awake() => _powerUpImage.Sprite = KitSprites.Icon(_data.CurrencyName);

    /// <summary>
    /// The sign carries the state: 3 shows the count badge with "3", 0 shows the none badge, and -1
    /// shows the tick and the glow and makes the next click a release.
    /// </summary>
    public void SetState(int amount)
    {
        _amountText.Value = amount > 0 ? amount.ToString(CultureInfo.InvariantCulture) : "0";
        _available.SetActive(amount > 0);
        _notAvailable.SetActive(amount == 0);
        _activated.SetActive(amount < 0);
        _selectionEffect.SetActive(amount < 0);
        _isSelected = amount < 0;
    }

    /// <summary>
    /// Locking hides the three badges and unlocking does not bring them back, so SetState has to
    /// follow an unlock. When locking, SetState goes first, as it would show a badge again.
    /// </summary>
    public void SetAvailability(bool isActive)
    {
        _btn.Interactable = isActive;
        _lock.SetActive(!isActive);
        if (isActive) return;
        _available.SetActive(false);
        _notAvailable.SetActive(false);
        _activated.SetActive(false);
    }

    protected override void OnEnable() => _btn.Clicked += OnPowerUpButtonClicked;

    protected override void OnDisable() => _btn.Clicked -= OnPowerUpButtonClicked;

    public void OnPowerUpButtonClicked()
    {
        if (!_btn.Interactable) return;
        if (_isSelected) PowerUpButtonReleased?.Invoke(_data);
        else PowerUpButtonSelected?.Invoke(_data);
    }
}
