namespace Vantor.UI;

/// <summary>The four rewarded-video placements; the names are also the zone names of analytics and view counters.</summary>
public enum EAdZone
{
    MainPage = 0,
    Match3Start = 1,
    Match3Finish = 2,
    Match3Lose = 3,
}
