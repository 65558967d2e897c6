using System.Globalization;

namespace Vantor.UI.Shop;

/// <summary>What the shop's windows say, and how they write prices and counts.</summary>
public static class ShopTexts
{
    public const string Title = "فروشگاه";
    public const string GemsHeader = "الماس";
    public const string BundlesHeader = "بسته‌ها";
    public const string BestSelling = "پرفروش";
    public const string Economy = "به‌صرفه";
    public const string TomanSuffix = " تومان";
    public const string Minutes = "دقیقه";
    public const string Times = "X";
    public const string Empty = "فعلاً چیزی برای فروش نیست.";

    /// <summary>"##,###": thousands grouped, no decimals, and nothing at all for zero.</summary>
    public static string Grouped(long value) => value.ToString("##,###", CultureInfo.InvariantCulture);

    public static string Toman(long value) => Grouped(value) + TomanSuffix;

    /// <summary>A discount in percent as "0%": 30 reads 30%.</summary>
    public static string Percent(int rate) => (rate / 100f).ToString("0%", CultureInfo.InvariantCulture);

    /// <summary>
    /// The price before the discount: Price x 100 taken as an unsigned 32-bit value, divided by what is left to
    /// pay, truncated. None at a discount of 100 or more, where no such price exists.
    /// </summary>
    public static uint? Undiscounted(uint price, int discount)
    {
        if (discount >= 100) return null;
        var scaled = unchecked(price * 100u);
        return (uint)(scaled / (ulong)(100 - (long)discount));
    }
}
