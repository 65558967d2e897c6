using System.Globalization;

namespace Vantor.UI.Home;

/// <summary>The home screen's two ways of writing a time left: plain "h:m:s" and the energy icon's padded clock.</summary>
public static class Countdowns
{
    /// <summary>Whole hours (days counted in), minutes and seconds, without leading zeros: 26:0:5.</summary>
    public static string Plain(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        return ((long)left.TotalHours).ToString(CultureInfo.InvariantCulture) + ":"
            + left.Minutes.ToString(CultureInfo.InvariantCulture) + ":"
            + left.Seconds.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Two digits each: "hh:mm:ss" from one hour on, "mm:ss" below. The hours are the total hours, so a day or more
    /// reads 26:00:05 rather than wrapping to 02, and exactly one hour reads 01:00:00 rather than 00:00.
    /// </summary>
    public static string Padded(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        var minutesAndSeconds = left.Minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + left.Seconds.ToString("00", CultureInfo.InvariantCulture);
        var hours = (long)left.TotalHours;
        return hours >= 1 ? hours.ToString("00", CultureInfo.InvariantCulture) + ":" + minutesAndSeconds : minutesAndSeconds;
    }

    /// <summary>Minutes and seconds only, two digits each: the time to the next energy point.</summary>
    public static string MinutesSeconds(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        return left.Minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + left.Seconds.ToString("00", CultureInfo.InvariantCulture);
    }
}
