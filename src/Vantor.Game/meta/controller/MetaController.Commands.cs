/*
 * Lets a developer change the saved profile and the running home scene from the console. Start
 * hands the controller to TerminalMethods, which registers the attributed methods as commands.
 * Those that touch the profile, hub or energy module check for null first, so an early call does
 * nothing there. ApplyAbGroup and OpenRooms hold the work shared by commands that differ only in
 * an argument.
 */
using Vantor.HomeDesign.Data;
using Vantor.Server;
using Vantor.Services.DevConsole;

namespace Vantor.Meta.HomeLoop;

// The meta controller's developer commands: tutorial, level and room progress, energy, the test group and the
// server. The wallet and logger commands of the same list are the console's own (the first name registered wins).
public sealed partial class MetaController
{
    public const string TutorialRoom = "Vemi_room";
    public const int TutorialLastStep = 14;
    public const int TutorialSkippedLevel = 2;
    public const int HiddenStageIndex = 99999;
    public static readonly string[] TutorialBlocks = ["Intro", "Blueprint"];
    public static readonly string[] TutorialSpots = ["Sofa", "Wall", "Window"];

    [TerminalCommand("st", "st() skips home tutorials")]
    public void SkipTutorial()
    {
        // Does nothing without a profile or once step 14 is finished: the test is > 13, so a
        // player at step 13 is still moved on and a second st() changes nothing.
        if (_profile is not { State: { } state } profile || profile.TutorialStepFinished > TutorialLastStep - 1) return;
        profile.TutorialStepStarted = profile.TutorialStepFinished = TutorialLastStep;
        state.LastMatch3LevelWon = TutorialSkippedLevel;
        var saved = state.StageStates ??= [];
        // A saved room keeps its progress; only a missing or null entry is created, with index 1
        // when the room list does not hold the room.
        if (!saved.TryGetValue(TutorialRoom, out var room) || room is null)
            saved[TutorialRoom] = room = new StageState { Name = TutorialRoom, IsLevelOpen = true, Index = StageChoice.Find(_stageDataList, TutorialRoom)?.StageIndex ?? 1 };
        var blocks = room.DlgBlockStates ??= [];
        var spots = room.ActionStates ??= [];
        foreach (var block in TutorialBlocks) (blocks[block] ??= new DlgBlockState()).IsBlockViewed = true;
        room.IsBlueprintShown = true;
        foreach (var name in TutorialSpots)
        {
            var spot = spots[name] ??= new ActionSetState { Name = name };
            spot.IsPurchased = true;
            spot.AppliedIndex = 1;
            (blocks[name] ??= new DlgBlockState()).IsBlockViewed = true;
        }
        // A step on screen is put away first, or its highlight and the bar's tutorial lock would outlive the tutorial.
        if (_tutorialSegment is { IsStepActive: true } segment) segment.HideStep(segment.LastStartedStep);
        // Written again after HideStep, so that step 14 is what Save stores whatever hiding the
        // step did to the profile.
        profile.TutorialStepStarted = profile.TutorialStepFinished = TutorialLastStep;
        Save();
        _tutorialSegment?.SetStep(TutorialLastStep, TutorialLastStep);
        // The stage on screen takes this state only while the tutorial room is the one loaded;
        // another room must not be given its spots.
        if (state.LatestLoadedLevel == TutorialRoom) _currentStage?.SetState(room);
        _gameUi?.SetState(profile, _challengeModule, _energyModule, null, null, false);
    }

    /// <summary>
    /// The number is taken as minutes: ie(90) gives an hour and a half.
    /// </summary>
    [TerminalCommand("ie", "ie(x) adds x hrs of infinite energy for you")]
    public void AddInfiniteEnergy(float minutes) => _energyModule?.ActiveInfiniteEnergy(TimeSpan.FromMinutes(minutes));

    [TerminalCommand("rie", "rie() removes your infinite energy time")]
    public void RemoveInfiniteEnergy() => _energyModule?.DeactivateInfiniteEnergy();

    [TerminalCommand("ml", "ml() sets the next match3 level to play")]
    public void SetNextLevel(int level)
    {
        // Stores the level before the wanted one, because NextLevel looks for the last won plus
        // one: ml(25) stores 24 and level 25 comes next.
        if (_profile?.State is { } state) state.LastMatch3LevelWon = level - 1;
    }

    [TerminalCommand("ab", "ab(x) sets ab group to x ")]
    public string SetAbGroup(string group)
    {
        ApplyAbGroup(group);
        return "ABGroup set to: " + group;
    }

    [TerminalCommand("abc", "ab set to whitespace")]
    public string ClearAbGroup()
    {
        ApplyAbGroup("");
        return "ABGroup set to WhiteSpace";
    }

    [TerminalCommand("abd", "ab set to Default")]
    public string DefaultAbGroup()
    {
        ApplyAbGroup("Default");
        return "ABGroup set to Default";
    }

    [TerminalCommand("getab", "getab tells you your assigned ab group")]
    public string GetAbGroup() => "ABGroup: " + _profile?.AbGroup;

    void ApplyAbGroup(string group)
    {
        if (_profile is null) return;
        _profile.AbGroup = group;
        _profileModule?.UpdateABGroup();
    }

    [TerminalCommand("al", "al() Opens all Home Levels available")]
    public void OpenAllRooms() => OpenRooms(int.MaxValue);

    [TerminalCommand("aln", "aln(n) Opens  Home Levels up to n ")]
    public void OpenRoomsUpTo(int n) => OpenRooms(n);

    void OpenRooms(int upTo)
    {
        if (_profile?.State is not { } state) return;
        var saved = state.StageStates ??= [];
        foreach (var room in _stageDataList)
        {
            // The hidden index needs its own test: al() passes int.MaxValue as the bound, which
            // 99999 would not exceed. A room without a title has no key to be saved under.
            if (room.StageType == StageType.Challenge || room.StageIndex == HiddenStageIndex || room.StageIndex > upTo || room.Title is null) continue;
            // TryAdd leaves rooms already saved untouched, so their progress survives, and a lower
            // n does not close rooms opened before.
            saved.TryAdd(room.Title, new StageState { Name = room.Title, IsLevelOpen = true, Index = room.StageIndex });
        }
        _gameUi?.SetProfile(_profile);
        if (_gameUi is { } hub) hub.SetState(_profile, _challengeModule, _energyModule, null, _socialActionDataList, IsRandomLevelNext());
    }

    [TerminalCommand("server", "server(0) for connecting to main Server and server(1) for connecting to stage server")]
    public string SwitchServer(int n)
    {
        var server = ServerDataSender.Instance;
        // Only 0 and 1 switch; another number, such as 2, leaves the setting alone and just
        // reports the address.
        if (n is 0 or 1) server.Settings.serverType = n == 0 ? ServerType.Main : ServerType.Stage;
        return "Server Address: " + server.GetAddress();
    }

    [TerminalCommand("rate", "rate for oppening rate us window")]
    public void OpenRateUs() => _gameUi?.OpenRateUsMenu();
}
