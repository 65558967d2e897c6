using System.Globalization;

namespace Vantor.UI.Offers;

/// <summary>What the special offers say, and how their numbers are written.</summary>
public static class OfferTexts
{
    public const string Title = "پیشنهاد ویژه";
    public const string Buy = "بخر";
    public const string TimeLeft = "زمان باقی‌مانده";
    public const string Off = "تخفیف";

    /// <summary>"{0:##.#}%": a discount of 40 reads 40%, one of 0 reads only the sign.</summary>
    public static string Percent(int discount) => string.Format(CultureInfo.InvariantCulture, "{0:##.#}%", discount);

    public static string Toman(long value) => string.Format(CultureInfo.InvariantCulture, "{0:##,###} تومان", value);

    /// <summary>Total hours, minutes and seconds without leading zeros: 26 hours 5 minutes 9 seconds reads 26:5:9.</summary>
    public static string Countdown(TimeSpan left)
    {
        var hours = (long)left.TotalHours;
        return hours.ToString(CultureInfo.InvariantCulture) + ":" + left.Minutes.ToString(CultureInfo.InvariantCulture) + ":" + left.Seconds.ToString(CultureInfo.InvariantCulture);
    }
}
