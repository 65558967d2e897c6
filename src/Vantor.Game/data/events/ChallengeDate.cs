namespace Vantor.Data;

/// <summary>Builds a challenge's start or end from its five calendar parts, which carry no zone and no seconds.</summary>
static class ChallengeDate
{
    /// <summary>The date of the parts, or null when they form no calendar date and time.</summary>
    public static DateTime? TryBuild(int year, int month, int day, int hour, int minute)
    {
        if (year < 1 || year > 9999 || month < 1 || month > 12 || hour < 0 || hour > 23 || minute < 0 || minute > 59)
            return null;
        if (day < 1 || day > DateTime.DaysInMonth(year, month)) return null;
        return new DateTime(year, month, day, hour, minute, 0, DateTimeKind.Unspecified);
    }

    public static bool Matches(DateTime cache, int year, int month, int day, int hour, int minute) =>
        cache.Day == day && cache.Year == year && cache.Month == month && cache.Hour == hour && cache.Minute == minute;
}
