/*
 * Turns a loaded stage into the room the player is in. OnEnter takes the stage and tutorial from
 * the state context, then StartStage picks the room's data by the saved title, enters the stage,
 * gives it a saved or new state, and opens the stage selector if the context asks for it.
 * LatestLoadedLevel is the key these steps share, so it is settled before the room's state is
 * looked up. OnExit then publishes the stage as the agent's current one.
 */
using Vantor.Core.Modules.Audio;
using Vantor.Data;
using Vantor.Engine;
using Vantor.HomeDesign;
using Vantor.HomeDesign.Data;
using Vantor.HomeDesign.Utils;
using Vantor.Logger;
using Vantor.Server;
using Vantor.UI;

namespace Vantor.Meta.HomeLoop;

/// <summary>
/// Enters the loaded room: hands its home tutorial the saved steps, rebuilds the random-level list, opens the next
/// career room when every saved one is completed, enters the room with its saved state or a fresh one, and
/// refreshes the hub. It finishes inside its own entry step.
/// </summary>
public sealed class EnterStageState : MetaState
{
    public const string DisplayName = "Meta Enter Stage State";
    public const string NormalOption = "Normal";
    public const string ChallengeOption = "Challenge";

    Stage? _stage;

    public EnterStageState() => Name = DisplayName;

    protected override void OnEnter()
    {
        base.OnEnter();
        var meta = Agent;
        if (stateContext is EnterStageStateContext entering)
        {
            _stage = entering.loadedStage;
            meta._tutorialSegment = entering.tutorialSegment;
            if (meta._profile is { } p) entering.tutorialSegment?.SetStep(p.TutorialStepStarted, p.TutorialStepFinished);
        }
        else
        {
            _stage = null;
            meta._tutorialSegment = null;
            EngineLog.Error("Stage doesn't exist!");
        }

        // Runs without a stage too, and Finished below is reached either way: a missing stage is
        // logged but does not hold the loop in this state.
        meta.RebuildRandomLevels();
        if (_stage is not null && stateContext is EnterStageStateContext context) StartStage(_stage, context);
        Finished();
    }

    /// <summary>
    /// The agent's current stage is set only here, so code run from OnEnter must use _stage or its
    /// parameter, not Agent._currentStage.
    /// </summary>
    protected override void OnExit() => Agent._currentStage = _stage;

    /// <summary>
    /// Needs a profile with a state; without one it returns silently and the room is not entered.
    /// </summary>
    void StartStage(Stage stage, EnterStageStateContext context)
    {
        var meta = Agent;
        if (meta._profile is not { State: { } state } profile) return;
        // A saved title that is not in the list falls back to the starting stage.
        var room = StageChoice.Find(meta._stageDataList, state.LatestLoadedLevel)
            ?? StageChoice.Find(meta._stageDataList, meta._gameData.StartingStage);
        if (room is null)
        {
            EngineLog.Error("no room is titled \"" + state.LatestLoadedLevel + "\" nor \"" + meta._gameData.StartingStage + "\"");
            return;
        }
        // After a fallback the saved title would still name the missing room, and GetOrCreateState
        // would file the new state under it.
        state.LatestLoadedLevel = room.Title;
        OpenNextRoom(meta._stageDataList, state);

        var hub = meta._gameUi!;
        _ = GiveBlueprintPicture(hub, room.BluePrintImage);
        hub.SetProfile(profile);
        stage.Enter(profile.Wallet!, hub, room, meta._audioPlayer!, meta._energyModule!, context.loadedBySystem);
        GetOrCreateState(stage, room, profile);
        // Given again because GetOrCreateState may have added a state to the profile since the
        // first call.
        hub.SetProfile(profile);
        meta._audioPlayer?.PlayClip(AudioPlayer.HomeEditorMusic, 0);
        meta.RefreshHubOnEntry();

        if (room.StageType == StageType.Normal) RaiseHighestHomeDesignLevel(profile, room.StageIndex);
        OpenSelectorOn(context);
    }

    /// <summary>The blueprint's picture is named by address; it reaches the window before the blueprint can open.</summary>
    async Task GiveBlueprintPicture(GameUiManager hub, string? address)
    {
        if (string.IsNullOrEmpty(address) || Agent._assetLoader is not { } loader)
        {
            hub.SetBlueprintImage(null);
            return;
        }
        // Each room's picture is read once: a room entered again must not leave another texture behind.
        if (!_blueprints.TryGetValue(address, out var sprite))
        {
            var texture = await loader.LoadAsset<Texture>(address);
            sprite = texture is null ? null : new Sprite(address, texture, new Rect(0, 0, texture.Width, texture.Height));
            if (sprite is not null) _blueprints[address] = sprite;
        }
        hub.SetBlueprintImage(sprite);
    }

    /// <summary>
    /// Keyed by address; a failed load is not stored, so the next entry tries it again.
    /// </summary>
    readonly Dictionary<string, Sprite> _blueprints = [];

    /// <summary>
    /// When every saved career room is completed, the career room after the highest one is opened (a state is
    /// added for it) so that it shows in the stage selector.
    /// </summary>
    public static void OpenNextRoom(IReadOnlyList<StageData> stages, GameState state)
    {
        var saved = state.StageStates ??= [];
        if (saved.Count == 0) return;
        // Stays 0 when only challenge rooms or unknown titles are saved, and room 1 is then
        // opened. With career rooms 1 and 2 completed it ends at 2 and room 3 is opened; if either
        // is unfinished the method returns with nothing added.
        var highest = 0;
        foreach (var (title, room) in saved)
        {
            if (room is null) continue;
            var definition = StageChoice.Find(stages, title);
            if (definition is null || definition.StageType == StageType.Challenge) continue;
            if (!room.IsLevelCompleted) return;
            highest = Math.Max(highest, room.Index);
        }
        foreach (var definition in stages)
        {
            if (definition.StageType != StageType.Normal || definition.StageIndex != highest + 1 || definition.Title is null) continue;
            saved.TryAdd(definition.Title, new StageState { Name = definition.Title, IsLevelOpen = true, Index = definition.StageIndex });
        }
    }

    /// <summary>
    /// Gives the stage its saved state, or creates one and stores it under the title. A stored null
    /// counts as missing. The profile is saved only on the creating path.
    /// </summary>
    void GetOrCreateState(Stage stage, StageData room, PlayerProfileV3 profile)
    {
        var meta = Agent;
        var state = profile.State!;
        var title = state.LatestLoadedLevel ?? "";
        var saved = state.StageStates ??= [];
        if (saved.TryGetValue(title, out var existing) && existing is not null)
        {
            stage.SetState(existing);
            return;
        }
        stage.CreateState();
        saved[title] = stage.GetState();
        profile.ProfileSceneDatas ??= [];
        if (room.StageType == StageType.Normal) RecordSceneEntry(profile, room.Title ?? title);
        else EngineLog.Info("ummm what happened here?");
        meta._profileModule?.Save();
    }

    /// <summary>The statistics record of a career room: entered again, or unlocked now.</summary>
    public static void RecordSceneEntry(PlayerProfileV3 profile, string title)
    {
        var scenes = profile.ProfileSceneDatas ??= [];
        // With 12 as the last level won, the records below store 13, the level after it; with no
        // state they store 1.
        var won = profile.State?.LastMatch3LevelWon ?? 0;
        foreach (var scene in scenes)
        {
            if (scene?.SceneName != title) continue;
            // A room already recorded has only this field updated; its unlock date and counters
            // stay as first written.
            scene.CurrentMatch3LvAtEnter = won + 1;
            return;
        }
        // Counters not yet present become 0, so the indexer reads below cannot throw for a missing
        // key.
        var ints = profile.IntVariables ??= [];
        foreach (var name in (string[])[Strings.FurniturePlacedCount, Strings.NumberOfMatch3Retries, Strings.TotalSessionsLengthMinute, Strings.TotalSessionCount])
            ints.TryAdd(name, 0);
        var now = Timers.GameTime.Now;
        var record = new ProfileSceneData
        {
            UnlockedAtHour = now.Hour,
            UnlockedAtMinute = now.Minute,
            UnlockedAtDay = now.Day,
            UnlockedAtMonth = now.Month,
            UnlockedAtYear = now.Year,
            SceneName = title,
            CurrentMatch3LevelAtUnlock = won + 1,
            CurrentMatch3LvAtEnter = won + 1,
            CurrentPlayerSessionCounAtUnlock = ints[Strings.TotalSessionCount],
            CurrentPlayerSessionLengthAtUnlock = ints[Strings.TotalSessionsLengthMinute],
            TotalTriesAtUnlock = ints[Strings.NumberOfMatch3Retries],
            NumberOfFurnituresPlaced = ints[Strings.FurniturePlacedCount],
        };
        // The record joins the list with the GameTime date, so it is there before the server
        // answers; the callback then overwrites the date fields of the same object.
        scenes.Add(record);
        ServerDataSender.Instance.GetServerTime(server =>
        {
            record.UnlockedAtMinute = server.Minute;
            record.UnlockedAtHour = server.Hour;
            record.UnlockedAtDay = server.Day;
            record.UnlockedAtMonth = server.Month;
            record.UnlockedAtYear = server.Year;
        });
    }

    /// <summary>
    /// Only raises the value: with 5 stored, entering room 3 leaves 5 and room 6 makes it 6. A
    /// missing entry takes the index as it is.
    /// </summary>
    public static void RaiseHighestHomeDesignLevel(PlayerProfileV3 profile, int stageIndex)
    {
        var ints = profile.IntVariables ??= [];
        if (!ints.TryGetValue(Strings.HighestHomeDesignLevel, out var highest) || highest < stageIndex)
            ints[Strings.HighestHomeDesignLevel] = stageIndex;
    }

    void OpenSelectorOn(EnterStageStateContext context)
    {
        var wanted = context.OpenStageSelectorActiveStage;
        if (string.IsNullOrEmpty(wanted)) return;
        // Cleared before the checks below, so the request is used up even when the room or hub is
        // missing, and a reused context does not open the selector again.
        context.OpenStageSelectorActiveStage = null;
        var meta = Agent;
        var room = StageChoice.Find(meta._stageDataList, wanted);
        if (room is null || meta._gameUi is not { } hub) return;
        hub.HomeEditorCanvas.Close();
        var selection = hub.LevelSelection;
        if (room.StageType == StageType.Challenge)
        {
            hub.OpenLevelSelection(ChallengeOption);
            selection.challengeSelector.ResetPos(null);
            return;
        }
        hub.OpenLevelSelection(NormalOption);
        selection.careerSelector.ResetPos(null);
        // Career cards stand in career order: the card of a room is its number less one.
        selection.careerSelector.GoToWidget(room.StageIndex - 1);
    }
}
