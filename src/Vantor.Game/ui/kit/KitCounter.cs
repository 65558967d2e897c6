using Vantor.Data;
using Vantor.Engine;

namespace Vantor.UI.WindowKit;

/// <summary>A currency counter: the currency's icon, its amount grouped by thousands, and a plus button to get more.</summary>
public sealed class KitCounter : Component
{
    Text? _label;
    long _amount;

    public CurrencyName Currency { get; private set; }
    public Button? Plus { get; private set; }

    public long Amount
    {
        get => _amount;
        set
        {
            _amount = value;
            if (_label is null) return;
            _label.FontSize = Kit.CounterTextSize;
            _label.Value = NumberText.Grouped(value);
            KitText.Fit(_label, _label.RectTransform.Rect.Width);
        }
    }

    internal void Bind(CurrencyName currency, Text label, Button? plus, long amount)
    {
        Currency = currency;
        _label = label;
        Plus = plus;
        Amount = amount;
    }
}
