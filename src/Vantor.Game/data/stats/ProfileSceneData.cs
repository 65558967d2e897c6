/*
 * Holds one room's figures as plain fields without logic. ProfileDataPack adds up StarCount over
 * the profile's records, skipping null ones, to get its total of stars.
 */
namespace Vantor.Data;

/// <summary>Unlock statistics of one home-design room, found by its title.</summary>
public sealed class ProfileSceneData
{
    public string? SceneName;
    public int UnlockedAtMinute, UnlockedAtHour, UnlockedAtDay, UnlockedAtMonth, UnlockedAtYear;
    public int CurrentMatch3LevelAtUnlock;
    public int CurrentPlayerSessionLengthAtUnlock;
    public int CurrentPlayerSessionCounAtUnlock;
    public int NumberOfFurnituresPlaced;
    public int TotalTriesAtUnlock;
    public int CurrentMatch3LvAtEnter;
    public int StarCount;
}
