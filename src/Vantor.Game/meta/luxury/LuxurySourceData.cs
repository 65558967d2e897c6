namespace Vantor.Meta.Luxury;

/// <summary>
/// The luxury furniture challenge's definition: its series of levels, each for a band of career progress, and
/// the days of the week on which it runs (Sunday 0 to Saturday 6).
/// </summary>
public sealed class LuxurySourceData
{
    public List<Match3LevelSet> LevelSets = [];
    public List<DayOfWeek> ActiveDaysOfTheWeek = [];

    /// <summary>The set that serves a player whose last won career level is <paramref name="lastLevelWon"/>, or null.</summary>
    public Match3LevelSet? SetFor(int lastLevelWon)
    {
        foreach (var set in LevelSets)
            if (lastLevelWon >= set.MinLevel && lastLevelWon < set.MaxLevel) return set;
        return null;
    }

    /// <summary>What is wrong with the definition, in words; empty when it can be played.</summary>
    public List<string> Problems()
    {
        List<string> found = [];
        if (ActiveDaysOfTheWeek.Count == 0) found.Add("names no active day of the week");
        HashSet<DayOfWeek> days = [];
        foreach (var day in ActiveDaysOfTheWeek)
        {
            if (day is < DayOfWeek.Sunday or > DayOfWeek.Saturday) found.Add($"names the day {(int)day}, which no week has");
            days.Add(day);
        }
        // A window ends at the midnight after its last active day; with every day active it would never end.
        if (days.Count >= 7) found.Add("leaves no day of the week inactive");
        HashSet<int> indexes = [];
        for (int i = 0; i < LevelSets.Count; i++)
        {
            var set = LevelSets[i];
            // The number chosen is used as the set's position.
            if (set.LevelSetIndex != i) found.Add($"set {set.LevelSetIndex} stands at position {i}");
            if (set.MinLevel >= set.MaxLevel) found.Add($"set {i} serves no player: MinLevel {set.MinLevel}, MaxLevel {set.MaxLevel}");
            if (set.SelectedLevels.Length == 0) found.Add($"set {i} has no level");
            foreach (var level in set.SelectedLevels)
                if (!indexes.Add(level.index)) found.Add($"the level number {level.index} is used twice");
            foreach (var reward in set.RewardsList)
                if (reward.levelIndex < 0 || reward.levelIndex >= set.SelectedLevels.Length)
                    found.Add($"set {i} pays a reward for level position {reward.levelIndex}, which it does not have");
            for (int j = 0; j < i; j++)
                if (set.MinLevel < LevelSets[j].MaxLevel && LevelSets[j].MinLevel < set.MaxLevel)
                    found.Add($"sets {j} and {i} serve the same players");
        }
        return found;
    }
}
