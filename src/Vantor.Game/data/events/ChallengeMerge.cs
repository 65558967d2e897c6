using Vantor.Logger;

namespace Vantor.Data;

/// <summary>
/// Joins the built-in challenge definitions with the profile's saved copies: every definition gets a copy,
/// and a copy whose definition is no longer built in becomes one. A definition shipped by the build wins.
/// </summary>
public static class ChallengeMerge
{
    public static List<ChallengeEventData> Merge(IEnumerable<ChallengeEventData> builtIn, PlayerProfileV3 profile)
    {
        profile.ChallengeEventDataSaveables ??= [];
        var saved = profile.ChallengeEventDataSaveables;
        var definitions = new List<ChallengeEventData>();
        foreach (var definition in builtIn)
        {
            // Dates that form no calendar date would fail every screen that counts down to them.
            if (!definition.HasValidDates)
            {
                EngineLog.Error("challenge " + definition.Name + " left out: its dates are not valid");
                continue;
            }
            definitions.Add(definition);
        }
        for (var i = saved.Count - 1; i >= 0; i--)
        {
            if (saved[i] is { HasValidDates: true }) continue;
            EngineLog.Error("saved challenge " + saved[i]?.Name + " dropped: its dates are not valid");
            saved.RemoveAt(i);
        }
        foreach (var copy in saved)
        {
            if (copy is null || Find(definitions, copy.Id) is not null) continue;
            var made = new ChallengeEventData();
            made.Init(copy);
            definitions.Add(made);
        }
        foreach (var definition in definitions)
            if (FindSaved(saved, definition.Id) is null) saved.Add(new ChallengeEventDataSaveable(definition));
        return definitions;
    }

    static ChallengeEventData? Find(List<ChallengeEventData> list, string? id)
    {
        foreach (var d in list) if (d.Id == id) return d;
        return null;
    }

    static ChallengeEventDataSaveable? FindSaved(List<ChallengeEventDataSaveable?> list, string? id)
    {
        foreach (var d in list) if (d is not null && d.Id == id) return d;
        return null;
    }
}
