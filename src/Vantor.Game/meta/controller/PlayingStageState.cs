/*
 * Binds one room visit to the objects the agent holds at entry. OnEnter copies those references
 * into fields, closes the loading screen, and has Subscribe attach this state's handlers to
 * whichever sources exist. From then on control arrives through their events, until Leave calls
 * Finished or the state is otherwise exited and Unsubscribe detaches the handlers. Subscribe and
 * Unsubscribe mirror each other, so a handler added to one needs its partner in the other, and the
 * count in Subscriptions must follow.
 */
using Vantor.Data;
using Vantor.HomeDesign;
using Vantor.HomeDesign.Tutorial;
using Vantor.Match3;
using Vantor.Meta.Video;
using Vantor.UI;

namespace Vantor.Meta.HomeLoop;

/// <summary>
/// The hub through which the home side meets while a room is played: it listens to the window hub, the room, the
/// wallet, the level controller, the cut-scene player and the tutorial, subscribing on entry and removing every
/// handler on exit, so each exists once per visit. It finishes only when the room changes.
/// </summary>
public sealed partial class PlayingStageState : MetaState
{
    public const string DisplayName = "Meta PlayStage State";

    /// <summary>
    /// Captured at entry and kept for the whole visit, so exit detaches from the same objects entry
    /// attached to, even if the agent has since moved on to another room or profile. Null means the
    /// source was absent at entry, and both passes skip it.
    /// </summary>
    Stage? _stage;
    PlayerProfileV3? _profile;
    GameUiManager? _gameUi;
    VideoManager? _video;
    PuzzleController? _puzzleController;
    Wallet? _wallet;
    TutorialSegment? _tutorialSegment;
    EnterStageStateContext? _enterContext;

    public PlayingStageState() => Name = DisplayName;

    /// <summary>Handlers added on entry and not yet removed; one visit adds each once.</summary>
    public int Subscriptions { get; private set; }

    protected override void OnEnter()
    {
        base.OnEnter();
        var meta = Agent;
        _stage = meta._currentStage;
        _profile = meta._profile;
        _gameUi = meta._gameUi;
        _video = meta._videoManager;
        _puzzleController = meta._puzzle;
        _wallet = _profile?.Wallet;
        // A context of another type, or none, gives null here; the tutorial segment is then null
        // too and its two handlers are left out.
        _enterContext = stateContext as EnterStageStateContext;
        _tutorialSegment = _enterContext?.tutorialSegment;
        meta._loadingScreen?.Close();
        // Has to follow the assignments above: Subscribe tests the fields for null, so a source
        // not yet copied would be skipped without an error.
        Subscribe();
        // The online shop hears the hub's shop, offers and out-of-moves windows, and pays what it acquires.
        if (_gameUi is { } shopHub && Core.Controllers.Controller.Context is { } shopContext)
            Shop.HomeShop.Attach(shopContext, shopHub, () => meta._profile, () => meta._energyModule, () => meta._audioPlayer);
    }

    protected override void OnExit() => Unsubscribe();

    /// <summary>
    /// Counts as it attaches, so the total shows which sources were present: with all of them it is
    /// 1 + 1 + 11 + 2 + 3 + 1 + 2 here plus 4 for social and ads, 25; without a tutorial segment it
    /// is 23.
    /// </summary>
    void Subscribe()
    {
        Subscriptions = 0;
        if (_wallet is not null) { _wallet.CurrencyChanged += OnCurrencyChanged; Subscriptions++; }
        if (_stage is not null) { _stage.StageStateUpdated += OnStageStateUpdated; Subscriptions++; }
        if (_gameUi is { } hub)
        {
            hub.CurrentLevelCompleted += OnCurrentLevelCompleted;
            hub.SeeRewardedAd += OnSeeRewardedAd;
            hub.StartMatch3ButtonPressed += OnStartMatch3;
            hub.LevelCompletedUpdatedUI += OnLevelCompletedUpdatedUi;
            // This event belongs to a window inside the hub, as do those of SettingMenu and
            // LevelSelection below, so removal on exit relies on the hub still returning the same
            // window objects.
            hub.SceneUiController.EventSwitchBtnClicked += OnEventSwitch;
            hub.SceneUiController.EventTimeFinished += OnRefreshUiState;
            hub.LuxuryStartBtnClicked += OnLuxuryStart;
            hub.SettingMenu.SoundSettingsChanged += OnSoundSettingsChanged;
            hub.CheckForShopData += OnCheckForShopData;
            hub._levelWidget_EnterButtonClicked += ChangeRoom;
            hub.LevelSelection.ReOpenEventConfirmed += OnStageSelectorReopened;
            // Must equal the number of hub handlers attached above; change it when one is added or
            // dropped.
            Subscriptions += 11;
        }
        if (_video is not null)
        {
            _video.VideoSceneLoaded += OnVideoSceneLoaded;
            _video.VideoClipFinished += OnVideoClipFinished;
            Subscriptions += 2;
        }
        if (_puzzleController is not null)
        {
            _puzzleController.WinMatch3Level += OnWinMatch3Level;
            _puzzleController.Exit += OnPuzzleExit;
            _puzzleController.CheckForAds += OnCheckForAds;
            Subscriptions += 3;
        }
        if (Agent._challengeModule is { } challenges) { challenges.Reopened += OnChallengeReopened; Subscriptions++; }
        if (_tutorialSegment is not null)
        {
            _tutorialSegment.StepPassed += OnStepPassed;
            _tutorialSegment.StepStarted += OnStepStarted;
            Subscriptions += 2;
        }
        // Runs after the reset at the top, since it adds to the same count, and after the fields
        // are set, since its handlers read the hub and the profile.
        SubscribeSocialAndAds();
    }

    /// <summary>
    /// Removal works because each handler is a named method of this same instance; a lambda written
    /// again here would not match the one that was added.
    /// </summary>
    void Unsubscribe()
    {
        if (_wallet is not null) _wallet.CurrencyChanged -= OnCurrencyChanged;
        if (_stage is not null) _stage.StageStateUpdated -= OnStageStateUpdated;
        if (_gameUi is { } hub)
        {
            hub.CurrentLevelCompleted -= OnCurrentLevelCompleted;
            hub.SeeRewardedAd -= OnSeeRewardedAd;
            hub.StartMatch3ButtonPressed -= OnStartMatch3;
            hub.LevelCompletedUpdatedUI -= OnLevelCompletedUpdatedUi;
            hub.SceneUiController.EventSwitchBtnClicked -= OnEventSwitch;
            hub.SceneUiController.EventTimeFinished -= OnRefreshUiState;
            hub.LuxuryStartBtnClicked -= OnLuxuryStart;
            hub.SettingMenu.SoundSettingsChanged -= OnSoundSettingsChanged;
            hub.CheckForShopData -= OnCheckForShopData;
            hub._levelWidget_EnterButtonClicked -= ChangeRoom;
            hub.LevelSelection.ReOpenEventConfirmed -= OnStageSelectorReopened;
        }
        if (_video is not null)
        {
            _video.VideoSceneLoaded -= OnVideoSceneLoaded;
            _video.VideoClipFinished -= OnVideoClipFinished;
        }
        if (_puzzleController is not null)
        {
            _puzzleController.WinMatch3Level -= OnWinMatch3Level;
            _puzzleController.Exit -= OnPuzzleExit;
            _puzzleController.CheckForAds -= OnCheckForAds;
        }
        if (Agent._challengeModule is { } challenges) challenges.Reopened -= OnChallengeReopened;
        if (_tutorialSegment is not null)
        {
            _tutorialSegment.StepPassed -= OnStepPassed;
            _tutorialSegment.StepStarted -= OnStepStarted;
        }
        UnsubscribeSocialAndAds();
        Subscriptions = 0;
    }

    /// <summary>Ends the visit: the exit state saves and lets the room go, the loading state loads the next.</summary>
    internal void Leave() => Finished();
}
