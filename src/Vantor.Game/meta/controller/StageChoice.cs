using Vantor.Core.AssetStreaming;
using Vantor.Data;
using Vantor.HomeDesign.Data;
using Vantor.HomeDesign.Utils;
using Vantor.Meta.Challenges;

namespace Vantor.Meta.HomeLoop;

/// <summary>
/// The room the start-up loads: the last one loaded, unless it was a challenge that is over or has not begun
/// (then the last career room, or the first room). A room that still needs a download is never waited for: the
/// first room loads and the stage selector then opens on the wanted room's card.
/// </summary>
public static class StageChoice
{
    /// <summary>The chosen room and the title of the room to show in the stage selector, or none.</summary>
    public readonly record struct Result(StageData? Stage, string? OpenStageSelectorActiveStage);

    public static async Task<Result> Choose(IReadOnlyList<StageData> stages, PlayerProfileV3? profile, GameData gameData,
        ChallengeModule? challenges, AssetLoader? loader)
    {
        var state = profile?.State;
        var starting = Find(stages, gameData.StartingStage);
        var title = string.IsNullOrEmpty(state?.LatestLoadedLevel) ? gameData.StartingStage : state.LatestLoadedLevel;
        var candidate = Find(stages, title) ?? starting;
        if (candidate is null) return new(null, null);

        if (IsRefused(candidate, profile, challenges))
        {
            var lastNormal = profile?.StringVariables?.GetValueOrDefault(Strings.LastNormalLevel);
            candidate = Find(stages, lastNormal);
            if (candidate is null) return Chosen(starting, null, state);
        }

        var size = loader is null ? 0 : await loader.GetDownloadSize(candidate.Address ?? "");
        return size > 0 ? Chosen(starting, candidate.Title, state) : Chosen(candidate, null, state);
    }

    static Result Chosen(StageData? stage, string? selector, GameState? state)
    {
        if (state is not null && stage is not null) state.LatestLoadedLevel = stage.Title;
        return new(stage, selector);
    }

    static bool IsRefused(StageData candidate, PlayerProfileV3? profile, ChallengeModule? challenges)
    {
        var saved = candidate.Title is { } t ? profile?.State?.StageStates?.GetValueOrDefault(t) : null;
        if (saved is { IsLevelExpired: true }) return true;
        if (challenges is null || profile is null) return false;
        foreach (var definition in challenges.challengeEvents)
        {
            if (definition is null || definition.Name != candidate.Title) continue;
            var status = challenges.GetStatus(definition, profile);
            return status is ChallengeState.NotEligible or ChallengeState.UpComing or ChallengeState.Expired;
        }
        return false;
    }

    public static StageData? Find(IReadOnlyList<StageData> stages, string? title) =>
        string.IsNullOrEmpty(title) ? null : StageList.Find(stages, title);
}
