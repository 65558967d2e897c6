namespace Vantor.Engine;

/// <summary>A control that flips on and off when clicked and shows its mark while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool _isOn;

    /// <summary>Shown while on, hidden while off.</summary>
    public Graphic? Checkmark { get; set; }

    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            ValueChanged?.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        if (Checkmark is not null) Checkmark.Enabled = value;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (Checkmark is not null) Checkmark.Enabled = _isOn;
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable) IsOn = !IsOn;
    }
}
