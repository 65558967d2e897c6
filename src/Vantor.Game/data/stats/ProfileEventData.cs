/*
 * Holds one challenge's figures as plain fields with no logic, so whoever fills a record must keep
 * them consistent. Unlock, entry and finish are each split into five numbers, and a second set
 * with the Server suffix repeats the same three moments.
 */
namespace Vantor.Data;

/// <summary>Statistics of one challenge room, found by the challenge's name.</summary>
public sealed class ProfileEventData
{
    public string? EventName;
    /// <summary>
    /// A new record holds 0 in these parts. Days and months start at 1, so 0 in either means that
    /// no date has been written.
    /// </summary>
    public int UnlockedAtMinute, UnlockedAtHour, UnlockedAtDay, UnlockedAtMonth, UnlockedAtYear;
    public int EnteredAtMinute, EnteredAtHour, EnteredAtDay, EnteredAtMonth, EnteredAtYear;
    public int FinishedAtMinute, FinishedAtHour, FinishedAtDay, FinishedAtMonth, FinishedAtYear;
    public int CurrentMatch3LevelAtUnlock;
    public int CurrentPlayerSessionLengthAtUnlock;
    public int CurrentPlayerSessionCounAtUnlock;
    public int NumberOfFurnituresPlaced;
    public int TotalTriesAtUnlock;
    public int CurrentMatch3LvAtEnter;
    public bool IsFinished;
    public bool IsExpired;
    public int Match3LevelAtFinished;
    public bool IsRandomLevel;
    public int NumberOfMatch3RandomLevelsWon;
    public int NumberOfMatch3LevelsWon;
    public int NumberOfFurniturePlacedBeforeReOpen;
    public int NumberOfTimesReOpened;
    public bool IsActive;
    public int UnlockedAtMinuteServer, UnlockedAtHourServer, UnlockedAtDayServer, UnlockedAtMonthServer, UnlockedAtYearServer;
    public int EnteredAtMinuteServer, EnteredAtHourServer, EnteredAtDayServer, EnteredAtMonthServer, EnteredAtYearServer;
    public int FinishedAtMinuteServer, FinishedAtHourServer, FinishedAtDayServer, FinishedAtMonthServer, FinishedAtYearServer;
}
