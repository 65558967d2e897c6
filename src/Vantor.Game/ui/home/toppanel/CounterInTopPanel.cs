using System.Globalization;
using Vantor.Core.Modules.GUI;
using Vantor.Engine;

namespace Vantor.UI.Home;

/// <summary>One currency of the top panel: its icon and its amount in plain digits.</summary>
public abstract class CounterInTopPanel : UiWidget
{
    protected Text? _text;

    /// <summary>The amount shown.</summary>
    public int Value { get; private set; }

    public string ValueText => _text?.Value ?? "";

    public void Bind(Text text) => _text = text;

    public void SetValue(int value)
    {
        Value = value;
        if (_text is null) return;
        _text.Value = value.ToString(CultureInfo.InvariantCulture);
        WindowKit.KitText.Fit(_text, _text.RectTransform.Rect.Width);
    }
}
