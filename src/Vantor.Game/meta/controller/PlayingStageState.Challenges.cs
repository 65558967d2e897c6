using Vantor.Data;
using Vantor.HomeDesign.Data;

namespace Vantor.Meta.HomeLoop;

// A challenge re-opened for gems: the hub shows it running again and its statistics record counts the re-open.
public sealed partial class PlayingStageState
{
    /// <summary>The stage selector's card took the gems and set the extra time itself.</summary>
    void OnStageSelectorReopened()
    {
        OnRefreshUiState();
        RecordReopen();
    }

    void OnChallengeReopened(StageData stage)
    {
        OnRefreshUiState();
        RecordReopen();
    }

    void RecordReopen()
    {
        var meta = Agent;
        if (_profile is not { } profile || meta._challengeModule?.GetAvailableChallenge(profile) is not { } challenge) return;
        var name = challenge.Name ?? "";
        var placed = 0;
        if (profile.State?.StageStates?.GetValueOrDefault(name)?.ActionStates is { } spots)
            foreach (var spot in spots.Values)
                if (spot is { IsPurchased: true }) placed++;
        if (FindEvent(profile.ProfileEventDatas ??= [], name) is { } record)
        {
            record.IsActive = true;
            record.NumberOfFurniturePlacedBeforeReOpen = placed;
            record.NumberOfTimesReOpened++;
        }
        HomeAnalytics.Design("Challenge:" + name + ":00_Started");
        var ints = profile.IntVariables ??= [];
        ints[name] = ints.GetValueOrDefault(name) + 1;
        HomeAnalytics.Design("Challenge:" + name + ":NumberOfTries" + ints[name] + ":00_Started");
        meta.Save();
    }
}
