using Vantor.HomeDesign.Data;

namespace Vantor.Meta.HomeLoop;

/// <summary>
/// Merges the server's room updates into the built-in room definitions, in memory only: a prize list replaces the
/// room's, a spot entry changes the price and title of the spot with the same key or is appended.
/// </summary>
public static class StageDataMerge
{
    public static void Apply(List<StageData> stages, IReadOnlyList<StageDataChangeable?> updates)
    {
        foreach (var update in updates)
        {
            if (update is null) continue;
            var stage = StageChoice.Find(stages, update.Title);
            if (stage is null) continue;
            if (update.StageProgressPrizeDatas is { } prizes) stage.StageProgressPrizeDatas = prizes;
            if (update.ActionsDataList is not { } actions) continue;
            stage.ActionsDataList ??= [];
            foreach (var action in actions)
            {
                if (action is null) continue;
                var found = false;
                foreach (var existing in stage.ActionsDataList)
                {
                    if (existing is null || existing.Info != action.Info) continue;
                    existing.Price = action.Price;
                    existing.ShowTitle = action.ShowTitle;
                    found = true;
                    break;
                }
                if (!found) stage.ActionsDataList.Add(action);
            }
        }
    }
}
