using Vantor.Engine;

namespace Vantor.UI.WindowKit;

/// <summary>A small round notification badge with a count; hidden at zero, "99+" past 99.</summary>
public sealed class KitBadge : Component
{
    public const int MaxShown = 99;
    Text? _label;
    int _count;

    public int Count
    {
        get => _count;
        set
        {
            _count = Math.Max(0, value);
            if (_label is not null) _label.Value = _count > MaxShown ? MaxShown + "+" : _count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            GameObject.SetActive(_count > 0);
        }
    }

    internal void Bind(Text label, int count)
    {
        _label = label;
        Count = count;
    }
}
