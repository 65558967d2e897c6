/*
 * Moves the player between rooms and closes a room once it is finished. A change runs from
 * ChangeRoom, through an optional opening film, to LoadRoom, which saves, fills the state context
 * and leaves the play state. A finished room runs from OnCurrentLevelCompleted, through an
 * optional ending film, to CompleteRoom, and OnLevelCompletedUpdatedUi then opens the next career
 * room. The paths share the profile, where LatestLoadedLevel names the room being played, and
 * _finishedRoom, which marks a completion still waiting for its film.
 */
using Vantor.Core.Modules.Audio;
using Vantor.Data;
using Vantor.Engine;
using Vantor.HomeDesign.Data;
using Vantor.HomeDesign.Utils;
using Vantor.Meta.Challenges;
using Vantor.Server;

namespace Vantor.Meta.HomeLoop;

// Changing room and closing a room as completed: the saved progress after each step, the statistics records,
// the ending cut-scene, and opening the next career room.
public sealed partial class PlayingStageState
{
    public const string MatchSource = "Match3Level";
    public const string InProgressStatus = ChallengeModule.InProgress;
    public const string CompletedStatus = ChallengeModule.Completed;
    public const string FirstRoomEvent = "T03_Level1_enter";

    /// <summary>
    /// Set from the moment a room is recorded completed until CompleteRoom takes it. While it is
    /// null, the end of a film completes nothing, which tells an opening film from an ending one.
    /// </summary>
    StageData? _finishedRoom;

    /// <summary>Leaves the room being played for <paramref name="target"/>; the same room only brings the editor back.</summary>
    public void ChangeRoom(StageData target)
    {
        var meta = Agent;
        var state = _profile?.State;
        if (state is null || _gameUi is not { } hub) return;
        if (target.Title == state.LatestLoadedLevel)
        {
            ReturnHome();
            return;
        }
        var texts = _profile!.StringVariables ??= [];
        // Remembers the room being left under its kind, before LoadRoom overwrites
        // LatestLoadedLevel. SwitchCareerAndChallenge reads the career entry to find the way back
        // from a challenge.
        if (StageChoice.Find(meta._stageDataList, state.LatestLoadedLevel) is { } leaving)
            texts[leaving.StageType == StageType.Challenge ? Strings.LastChallengeLevel : Strings.LastNormalLevel] = state.LatestLoadedLevel;
        if (target.StageType == StageType.Challenge)
        {
            var key = ChallengeModule.StatusKey(target.Title);
            // A challenge already completed keeps that status when it is visited again; otherwise
            // entering it marks it as in progress.
            if (texts.GetValueOrDefault(key) != CompletedStatus) texts[key] = InProgressStatus;
        }
        hub.SceneUiController.Close();
        var opened = _profile._stagesOpened ??= [];
        // The opening film plays only before the first visit. LoadRoom adds the index to the
        // opened rooms after the film, so quitting during it lets the film play again next time.
        if (!opened.Contains(target.StageIndex) && !string.IsNullOrEmpty(target.StartingVideoScene) && _video is { } video)
        {
            meta._audioPlayer?.Stop();
            video.LoadVideo(target.StartingVideoScene, () => LoadRoom(target));
        }
        else LoadRoom(target);
    }

    /// <summary>
    /// Needs a profile with a state, which ChangeRoom has checked. It may run later than that call,
    /// as the callback of the opening film.
    /// </summary>
    void LoadRoom(StageData room)
    {
        var meta = Agent;
        var profile = _profile!;
        var state = profile.State!;
        meta._loadingScreen?.Open();
        meta._audioPlayer?.PlayClip(AudioPlayer.HomeEditorMusic, 0);
        var opened = profile._stagesOpened ??= [];
        var title = room.Title ?? "";
        // First visit only: analytics and the entry record are written once per stage index, and
        // the index is added at the end of the block.
        if (!opened.Contains(room.StageIndex))
        {
            if (room.StageIndex == 0) HomeAnalytics.Design(FirstRoomEvent);
            HomeAnalytics.ProgressionStart(title);
            var ints = profile.IntVariables ??= [];
            string next;
            if (room.StageType == StageType.Challenge)
            {
                RecordChallengeEntry(profile, title);
                HomeAnalytics.Design("Challenge:" + title + ":00_Started");
                // The count is read for the event name before it is set to 1 below. A new
                // challenge therefore reports NumberOfTries0 and stores 1; the first paid re-open
                // in RecordReopen raises that to 2 and reports NumberOfTries2.
                ints.TryAdd(title, 0);
                next = "Challenge:" + title + ":NumberOfTries" + ints[title] + ":00_Started";
            }
            else
            {
                EnterStageState.RecordSceneEntry(profile, title);
                next = "Projects:" + title + ":00_Started";
            }
            HomeAnalytics.Design(next);
            ints[title] = 1;
            opened.Add(room.StageIndex);
        }
        // Outside the first-visit block, so each entry to a career room passes through it;
        // challenge rooms do not count towards the highest home level.
        if (room.StageType == StageType.Normal) EnterStageState.RaiseHighestHomeDesignLevel(profile, room.StageIndex);
        state.LatestLoadedLevel = title;
        meta.Save();
        // The context must be in the slot before Leave, because the loading state takes its room
        // from there. False says that the player chose the room, and null that no stage selector
        // opens after entering.
        stateContext = new LoadingStateContext(room, loadedBySystem: false, null);
        _gameUi?.LevelSelection.ForceClose();
        Leave();
    }

    /// <summary>
    /// Writes the statistics of a challenge's first visit. A record may exist already, for instance
    /// one made by OnStageStateUpdated; then only its entry values and flags are renewed and its
    /// unlock values stay as they were.
    /// </summary>
    void RecordChallengeEntry(PlayerProfileV3 profile, string title)
    {
        var events = profile.ProfileEventDatas ??= [];
        var now = Timers.GameTime.Now;
        var won = profile.State?.LastMatch3LevelWon ?? 0;
        var existing = FindEvent(events, title);
        if (existing is not null)
        {
            existing.EnteredAtMinute = now.Minute;
            existing.EnteredAtHour = now.Hour;
            existing.EnteredAtDay = now.Day;
            existing.EnteredAtMonth = now.Month;
            existing.EnteredAtYear = now.Year;
            // The level the player is on is the last won plus one: with 12 won, 13 is recorded.
            existing.CurrentMatch3LvAtEnter = won + 1;
            existing.IsExpired = false;
            existing.IsActive = true;
            existing.IsFinished = false;
            return;
        }
        var ints = profile.IntVariables ??= [];
        var record = new ProfileEventData
        {
            UnlockedAtMinute = now.Minute,
            UnlockedAtHour = now.Hour,
            UnlockedAtDay = now.Day,
            UnlockedAtMonth = now.Month,
            UnlockedAtYear = now.Year,
            EventName = title,
            CurrentMatch3LevelAtUnlock = won + 1,
            CurrentMatch3LvAtEnter = won + 1,
            CurrentPlayerSessionCounAtUnlock = ints.GetValueOrDefault(Strings.TotalSessionCount),
            CurrentPlayerSessionLengthAtUnlock = ints.GetValueOrDefault(Strings.TotalSessionsLengthMinute),
            TotalTriesAtUnlock = ints.GetValueOrDefault(Strings.NumberOfMatch3Retries),
            NumberOfFurnituresPlaced = ints.GetValueOrDefault(Strings.FurniturePlacedCount),
            EnteredAtMinute = now.Minute,
            EnteredAtHour = now.Hour,
            EnteredAtDay = now.Day,
            EnteredAtMonth = now.Month,
            EnteredAtYear = now.Year,
            IsRandomLevel = _puzzleController?.IsRandomLevel ?? false,
        };
        events.Add(record);
        // The device's time is stored at once and the server's is filled in when the reply comes.
        // The callback holds the same record object that is in the list, and it does not save, so
        // a late reply is stored by whichever save follows.
        ServerDataSender.Instance.GetServerTime(server =>
        {
            record.UnlockedAtMinuteServer = record.EnteredAtMinuteServer = server.Minute;
            record.UnlockedAtHourServer = record.EnteredAtHourServer = server.Hour;
            record.UnlockedAtDayServer = record.EnteredAtDayServer = server.Day;
            record.UnlockedAtMonthServer = record.EnteredAtMonthServer = server.Month;
            record.UnlockedAtYearServer = record.EnteredAtYearServer = server.Year;
        });
    }

    /// <summary>
    /// Gives the first record with this name, or null. Null entries in the list are skipped.
    /// </summary>
    static ProfileEventData? FindEvent(List<ProfileEventData?> events, string title)
    {
        foreach (var e in events)
            if (e?.EventName == title) return e;
        return null;
    }

    /// <summary>Back to the room: the button bar, then the editor.</summary>
    void ReturnHome()
    {
        if (_gameUi is not { } hub) return;
        hub.OpenSceneUiController();
        hub.HomeEditorCanvas.Open();
    }

    /// <summary>
    /// Looks the room up by its saved title on each call, so the answer changes as soon as
    /// LatestLoadedLevel does. Callers must allow for null.
    /// </summary>
    StageData? PlayedRoom() => StageChoice.Find(Agent._stageDataList, _profile?.State?.LatestLoadedLevel);

    /// <summary>The home bar's career/challenge switch: to the last career room, or to the challenge that is on.</summary>
    void OnEventSwitch() => _ = SwitchCareerAndChallenge();

    /// <summary>
    /// From a challenge it goes to the last career room; from elsewhere to the first challenge, in
    /// list order, whose status allows entry. Rooms that still need downloading are offered in the
    /// stage selector instead of being entered.
    /// </summary>
    async Task SwitchCareerAndChallenge()
    {
        var meta = Agent;
        var playing = PlayedRoom();
        StageData? target = null;
        if (playing?.StageType == StageType.Challenge)
            target = StageChoice.Find(meta._stageDataList, _profile?.StringVariables?.GetValueOrDefault(Strings.LastNormalLevel));
        else if (meta._challengeModule is { } challenges && _profile is { } profile)
            foreach (var definition in challenges.challengeEvents)
            {
                var status = challenges.GetStatus(definition, profile);
                // The first challenge with a fitting status ends the search, even when no room
                // carries its name; the target is then null and the player is returned home.
                if (status is not (ChallengeState.Available or ChallengeState.InProgress or ChallengeState.Announced)) continue;
                target = StageChoice.Find(meta._stageDataList, definition.Name);
                break;
            }
        if (target is null)
        {
            // The bar and the editor closed on the press and nothing else would bring them back.
            ReturnHome();
            return;
        }
        // Without a loader the size counts as 0, and the room is entered directly.
        var size = meta._assetLoader is { } loader ? await loader.GetDownloadSize(target.Address ?? "") : 0;
        // Something is left to download, so the selector opens on the challenge tab and the player
        // starts it from there.
        if (size > 0 && _gameUi is { } hub)
        {
            hub.SceneUiController.Close();
            hub.HomeEditorCanvas.Close();
            hub.OpenLevelSelection(EnterStageState.ChallengeOption);
            return;
        }
        ChangeRoom(target);
    }

    /// <summary>The room's progress after each block and task: stored under the room's title with its counts.</summary>
    void OnStageStateUpdated()
    {
        var meta = Agent;
        // Without a stage there is no progress to read, and the saved state must not be
        // overwritten.
        if (_profile?.State is not { } state || _stage is null) return;
        var title = state.LatestLoadedLevel ?? "";
        (state.StageStates ??= [])[title] = _stage.GetState();
        var events = _profile.ProfileEventDatas ??= [];
        var scenes = _profile.ProfileSceneDatas ??= [];
        var placed = _stage.GetCompletedActionsCount();
        // Challenge rooms and career rooms keep their statistics in separate lists, under the same
        // title as the saved state.
        if (PlayedRoom()?.StageType == StageType.Challenge)
        {
            var record = FindEvent(events, title);
            if (record is null)
            {
                // No entry data was taken for a record first made here, so its entry and unlock
                // numbers are -1. Real level numbers start at 1, as the last won plus one, and
                // cannot be confused with it.
                record = new ProfileEventData
                {
                    EventName = title,
                    CurrentMatch3LvAtEnter = -1,
                    CurrentMatch3LevelAtUnlock = -1,
                    CurrentPlayerSessionLengthAtUnlock = -1,
                    CurrentPlayerSessionCounAtUnlock = -1,
                    TotalTriesAtUnlock = -1,
                };
                events.Add(record);
            }
            // The stage's total replaces the old count and is not added to it, so repeated updates
            // of the same progress do no harm.
            record.NumberOfFurnituresPlaced = placed;
        }
        else
        {
            ProfileSceneData? record = null;
            foreach (var scene in scenes)
                if (scene?.SceneName == title) { record = scene; break; }
            if (record is null)
            {
                record = new ProfileSceneData
                {
                    SceneName = title,
                    CurrentMatch3LvAtEnter = -1,
                    CurrentMatch3LevelAtUnlock = -1,
                    CurrentPlayerSessionCounAtUnlock = -1,
                    CurrentPlayerSessionLengthAtUnlock = -1,
                    TotalTriesAtUnlock = -1,
                };
                scenes.Add(record);
            }
            record.NumberOfFurnituresPlaced = placed;
        }
        meta.Save();
    }

    /// <summary>The room-won window was confirmed: the room is recorded completed; its ending cut-scene may play.</summary>
    void OnCurrentLevelCompleted()
    {
        var meta = Agent;
        if (_profile?.State is not { } state) return;
        var title = state.LatestLoadedLevel ?? "";
        if (state.StageStates?.GetValueOrDefault(title) is { } saved) saved.IsLevelCompleted = true;
        var room = PlayedRoom();
        // Stored with the finished room, not after its cut-scene: quitting during the film must not leave a
        // finished challenge room that later expires.
        if (room?.StageType == StageType.Challenge) (_profile.StringVariables ??= [])[ChallengeModule.StatusKey(title)] = CompletedStatus;
        meta.Save();
        // Must be set before the film starts or CompleteRoom runs: both the end of the film and
        // CompleteRoom read it.
        _finishedRoom = room;
        if (room?.StageType == StageType.Challenge)
        {
            var hours = HoursLeft(title);
            var ints = _profile.IntVariables ??= [];
            HomeAnalytics.Design("Challenge:" + title + ":99_Finished");
            HomeAnalytics.Design("Challenge:" + title + ":NumberOfTries:" + ints.GetValueOrDefault(title) + ":Finished", hours);
            if (FindEvent(_profile.ProfileEventDatas ??= [], title) is { } record)
            {
                record.IsFinished = true;
                record.Match3LevelAtFinished = state.LastMatch3LevelWon + 1;
                ServerDataSender.Instance.GetServerTime(server =>
                {
                    record.FinishedAtMinute = server.Minute;
                    record.FinishedAtHour = server.Hour;
                    record.FinishedAtDay = server.Day;
                    record.FinishedAtMonth = server.Month;
                    record.FinishedAtYear = server.Year;
                });
            }
        }
        else HomeAnalytics.Design("Projects:" + title + ":99_Finished");

        // Without an ending film, or without a video manager, the room is completed at once, since
        // no end of a film would come to do it.
        if (string.IsNullOrEmpty(room?.EndingVideoScene) || _video is null) CompleteRoom();
        else
        {
            meta._audioPlayer?.Stop();
            // No callback is passed here: completion comes through OnVideoClipFinished, which
            // finds _finishedRoom set.
            _video.LoadVideo(room.EndingVideoScene, null);
        }
    }

    /// <summary>
    /// Hours until the challenge ends, sent with its finished event. A time saved for a re-open
    /// goes before the one saved under the status key, and that before the definition's expiration
    /// date; an unknown challenge gives 0.
    /// </summary>
    int HoursLeft(string title)
    {
        var times = _profile?.TimeVariable;
        DateTime end;
        if (times is not null && times.TryGetValue(ChallengeModule.StatusKey(title) + ChallengeModule.ReopenSuffix, out var reopened)) end = reopened;
        else if (times is not null && times.TryGetValue(ChallengeModule.StatusKey(title), out var started)) end = started;
        else
        {
            ChallengeEventData? definition = null;
            foreach (var d in Agent._challengeModule?.challengeEvents ?? [])
                if (d.Name == title) { definition = d; break; }
            if (definition is null) return 0;
            end = definition.ExpirationDate;
        }
        // The cast cuts towards zero: 90 minutes left give 1, and an end passed three and a half
        // hours ago gives -3.
        return (int)(end - Timers.GameTime.Now).TotalHours;
    }

    /// <summary>
    /// The main camera is switched off while a film's scene shows; after an ending film
    /// CompleteRoom switches it on again.
    /// </summary>
    void OnVideoSceneLoaded() => SetMainCamera(false);

    void OnVideoClipFinished()
    {
        // An opening film also ends here, but its room is loaded by the callback given to
        // LoadVideo.
        if (_finishedRoom is null) return;
        CompleteRoom();
    }

    void SetMainCamera(bool on)
    {
        if (Agent.World.FindWithTag(Vantor.Match3.PuzzleController.MainCameraTag) is { } camera) camera.SetActive(on);
    }

    void CompleteRoom()
    {
        var meta = Agent;
        var room = _finishedRoom;
        // Cleared at once, so that a second end-of-film signal cannot complete the room twice.
        _finishedRoom = null;
        // Stands before the check below, so the camera comes back even when there is no profile or
        // hub.
        SetMainCamera(true);
        if (_profile is null || _gameUi is not { } hub) return;
        var option = EnterStageState.NormalOption;
        var title = _profile.State?.LatestLoadedLevel ?? "";
        if (room?.StageType == StageType.Challenge)
        {
            option = EnterStageState.ChallengeOption;
            (_profile.StringVariables ??= [])[ChallengeModule.StatusKey(title)] = CompletedStatus;
            // The amount is the whole coupon balance, so coupons are not carried out of a finished
            // challenge. It is paid before the save and the hub refresh, which then work with the
            // new balance.
            if (_wallet is { } wallet)
                wallet.Pay(CurrencyName.Coupon, wallet.GetAmount(CurrencyName.Coupon), MatchSource, (_profile.State?.LastMatch3LevelWon ?? 0) + 1);
            meta.Save();
            hub.SetProfile(_profile);
            meta.RefreshHub();
        }
        // Hands over to the stage selector, with the tab and title of the finished room. A career
        // room's successor is not opened here but in OnLevelCompletedUpdatedUi.
        hub.HomeLevelCompleted(option, title);
    }

    /// <summary>The stage selector has shown the room completed: the next career room opens and its dialogue plays.</summary>
    void OnLevelCompletedUpdatedUi()
    {
        var meta = Agent;
        var room = PlayedRoom();
        // A challenge has no successor to open; only the home music, stopped for an ending film,
        // starts again.
        if (room?.StageType == StageType.Challenge)
        {
            meta._audioPlayer?.PlayClip(AudioPlayer.HomeEditorMusic, 0);
            return;
        }
        if (_profile?.State is not { } state) return;
        var saved = state.StageStates ??= [];
        // The finished room's saved index plus one: index 4 looks for room 5. With no saved entry
        // it looks for room 1.
        var next = (saved.GetValueOrDefault(state.LatestLoadedLevel ?? "")?.Index ?? 0) + 1;
        foreach (var definition in meta._stageDataList)
        {
            if (definition.StageType != StageType.Normal || definition.StageIndex != next || definition.Title is null) continue;
            // A room that is already open keeps its progress and gets no second scene record.
            if (saved.ContainsKey(definition.Title)) continue;
            saved[definition.Title] = new StageState { Name = definition.Title, IsLevelOpen = true, Index = definition.StageIndex };
            var ints = _profile.IntVariables ??= [];
            var now = Timers.GameTime.Now;
            (_profile.ProfileSceneDatas ??= []).Add(new ProfileSceneData
            {
                UnlockedAtMinute = now.Minute,
                UnlockedAtHour = now.Hour,
                UnlockedAtDay = now.Day,
                UnlockedAtMonth = now.Month,
                UnlockedAtYear = now.Year,
                SceneName = definition.Title,
                CurrentMatch3LevelAtUnlock = state.LastMatch3LevelWon + 1,
                CurrentPlayerSessionCounAtUnlock = ints.GetValueOrDefault(Strings.TotalSessionCount),
                CurrentPlayerSessionLengthAtUnlock = ints.GetValueOrDefault(Strings.TotalSessionsLengthMinute),
            });
        }
        // Saved before the hub and the dialogue are touched, so the newly opened room is kept if
        // the player quits while the dialogue plays.
        meta.Save();
        meta._audioPlayer?.PlayClip(AudioPlayer.HomeEditorMusic, 0);
        _gameUi?.SetProfile(_profile);
        meta.RefreshHub();
        _stage?.PlayNextLevelDialogue();
    }
}
