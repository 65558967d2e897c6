using System.Globalization;

namespace Vantor.Meta.Luxury;

/// <summary>
/// The luxury challenge's windows on a local calendar: a window is a run of consecutive active days and ends at
/// the midnight after the last of them. Times are local and their kind is ignored.
/// </summary>
public static class LuxuryCalendar
{
    public const string DaysWord = " روز و ";
    public const string HoursWord = " ساعت و ";
    public const string MinutesWord = " دقیقه ";
    const int Week = 7;

    static bool IsActive(IReadOnlyList<DayOfWeek> active, DayOfWeek day)
    {
        for (var i = 0; i < active.Count; i++)
            if (active[i] == day) return true;
        return false;
    }

    static DayOfWeek After(DayOfWeek day, int days) => (DayOfWeek)(((int)day + days) % Week);

    public static bool IsActiveDay(DateTime t, IReadOnlyList<DayOfWeek> active) => IsActive(active, t.DayOfWeek);

    /// <summary>From <paramref name="t"/> to the midnight after the run of active days that follows t's day.</summary>
    public static TimeSpan TimeToExpiry(DateTime t, IReadOnlyList<DayOfWeek> active)
    {
        var following = 0;
        while (following < Week - 1 && IsActive(active, After(t.DayOfWeek, following + 1))) following++;
        return t.Date.AddDays(1 + following) - t;
    }

    /// <summary>From <paramref name="t"/> to the midnight at which the next window begins (past t's own run).</summary>
    public static TimeSpan TimeToStart(DateTime t, IReadOnlyList<DayOfWeek> active)
    {
        var offset = 0;
        while (offset < Week && IsActive(active, After(t.DayOfWeek, offset))) offset++;
        if (offset == 0) offset = 1;
        var searched = 0;
        while (searched < Week && !IsActive(active, After(t.DayOfWeek, offset)))
        {
            offset++;
            searched++;
        }
        return t.Date.AddDays(offset) - t;
    }

    /// <summary>Days, hours and minutes in words, each only when above 0; under a minute, an empty text.</summary>
    public static string SpanText(TimeSpan span)
    {
        if (span < TimeSpan.Zero) span = TimeSpan.Zero;
        var text = "";
        if (span.Days > 0) text += span.Days.ToString(CultureInfo.InvariantCulture) + DaysWord;
        if (span.Hours > 0) text += span.Hours.ToString(CultureInfo.InvariantCulture) + HoursWord;
        if (span.Minutes > 0) text += span.Minutes.ToString(CultureInfo.InvariantCulture) + MinutesWord;
        return text;
    }
}
