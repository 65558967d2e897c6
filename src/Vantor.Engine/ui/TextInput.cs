using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// A one-line field the player types into: a click gives it the keyboard, typed characters are added at the
/// end, backspace removes the last one, enter submits. A blinking caret shows while it has the keyboard;
/// the placeholder shows while it is empty.
/// </summary>
public sealed class TextInput : Selectable, IPointerClickHandler, ISelectHandler, IKeyboardHandler
{
    /// <summary>Seconds the caret is shown, then hidden.</summary>
    public const float CaretBlinkSeconds = 0.5f;
    const float CaretWidth = 3f;

    string _value = "";
    float _blink;
    bool _focused;

    public Text? TextComponent { get; set; }
    public Text? Placeholder { get; set; }
    /// <summary>Drawn at the end of the text while focused; made on first focus when not given.</summary>
    public Image? Caret { get; set; }
    /// <summary>Zero for no limit.</summary>
    public int MaxLength { get; set; }

    public bool IsFocused => _focused;

    public event Action<string>? ValueChanged;
    public event Action<string>? Submitted;

    public string Value
    {
        get => _value;
        set
        {
            value ??= "";
            if (MaxLength > 0 && value.Length > MaxLength) value = value[..MaxLength];
            if (value == _value) return;
            _value = value;
            Show();
            ValueChanged?.Invoke(value);
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable) EventSystem.For(World).Select(GameObject);
    }

    public void OnSelect()
    {
        if (!IsInteractable) { EventSystem.For(World).Select(null); return; }
        _focused = true;
        _blink = 0;
        Show();
    }

    public void OnDeselect()
    {
        _focused = false;
        Show();
    }

    public void OnKey(Key key)
    {
        if (!_focused || !IsInteractable) return;
        switch (key)
        {
            case Key.Backspace when _value.Length > 0:
                var cut = _value.Length >= 2 && char.IsLowSurrogate(_value[^1]) ? 2 : 1;
                Value = _value[..^cut];
                break;
            case Key.Enter:
                Submitted?.Invoke(_value);
                break;
            case Key.Escape:
                EventSystem.For(World).Select(null);
                break;
        }
        _blink = 0;
    }

    public void OnText(char character)
    {
        if (!_focused || !IsInteractable) return;
        // Control characters arrive as keys; the half-space (U+200C) is a real character in Persian words.
        if (char.IsControl(character)) return;
        if (MaxLength > 0 && _value.Length >= MaxLength) return;
        Value = _value + character;
        _blink = 0;
    }

    protected internal override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        if (!_focused) return;
        if (!IsInteractable) { EventSystem.For(World).Select(null); return; }
        _blink += deltaTime;
        if (Caret is not null) Caret.Enabled = (int)(_blink / CaretBlinkSeconds) % 2 == 0;
        PlaceCaret();
    }

    void Show()
    {
        if (GameObject is null) return;
        if (TextComponent is not null) TextComponent.Value = _value;
        if (Placeholder is not null) Placeholder.Enabled = _value.Length == 0 && !_focused;
        if (_focused && Caret is null && TextComponent is not null)
        {
            Caret = Ui.Image("Caret", TextComponent.GameObject, color: TextComponent.Color);
            Caret.RaycastTarget = false;
        }
        if (Caret is not null) Caret.Enabled = _focused;
        PlaceCaret();
    }

    /// <summary>The caret sits where the next character goes: the left end of right-to-left text.</summary>
    void PlaceCaret()
    {
        if (Caret is null || TextComponent is not { } text) return;
        var box = text.RectTransform.Rect;
        var width = _value.Length == 0 ? 0f : MathF.Min(text.LaidOutSize.X, box.Width);
        var rtl = text.Direction != TextDirection.LeftToRight;
        var left = text.Align switch
        {
            TextAlign.Left => box.X,
            TextAlign.Right => box.XMax - width,
            _ => box.Center.X - width / 2,
        };
        var x = (rtl ? left : left + width) - box.X;
        var height = text.FontSize * 1.2f;
        Caret.RectTransform.Place(new(0, 0.5f), new(CaretWidth, height), new Vector2(x, 0), new(0.5f, 0.5f));
    }
}
