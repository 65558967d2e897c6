using Vantor.Data;
using Vantor.HomeDesign.Dialogue;
using Vantor.Match3;
using Vantor.Meta.Challenges;
using Vantor.Meta.Energy;
using Vantor.Meta.Shop;
using Vantor.UI.Home;

namespace Vantor.UI;

// The hub's home flows: what the button bar's buttons open, the challenge presentation and its announcement, the
// dialogue hooks, the room's completion, and where the home windows return.
public sealed partial class GameUiManager
{
    public const string SocialActionSource = "SocialAction";
    public const string InitialTarget = "Initial";
    public const string PurchaseSuccessClip = "purchaseSuccess";
    public const uint InstagramGems = 50;
    public const float AnnouncementDelay = 1f;
    public const string BlueprintCloseClip = "BlueprintClose";
    public const float BlueprintCloseDelay = 1f;

    public const string LuxuryButtonSender = "LuxuryButton";
    public const string LuxuryHeader = "خانه‌های لوکس";
    public const string LuxuryText = "برای شروع چالش لاکچری باید حداقل به مرحله “پنت‌هاوس رپر معروف” برسی";
    public const string LuxuryRefSender = "LuxuryRefButton";
    public const string NoLuxuryItemsText = "این مرحله هنوز وسایل لوکس نداره";
    public const string SocialSender = "SocialActionsBtn";
    public const string SocialHeader = "الماس رایگان";
    public const string SocialText = "با دنبال کردن صفحه اینستاگرام Plinthora، الماس رایگان بگیر!";
    public const string NoInternetSender = "NoInternetAccess";
    public const string InstaFailedSender = "TempInstaAppFailed";
    public const string InstaFailedText = "خطا در هنگام باز کردن اینستاگرام ";
    public const string VideoRewardTitle = "جایزه";

    ChallengeModule? _challengeModule;
    ChallengeEventData? _activeEvent;
    bool _announcing;
    DlgManager? _announcement;

    /// <summary>The challenge shown on the bar and in the pop-up, as the last state refresh found it.</summary>
    public ChallengeEventData? ActiveChallengeEvent => _activeEvent;

    /// <summary>Whether an announcement is on its way or playing.</summary>
    public bool IsAnnouncing => _announcing;

    void SubscribeHome()
    {
        var bar = SceneUiController;
        bar.ShopBtnPressed += OnBarShop;
        bar.GemBtnPressed += OnBarGems;
        bar.ShopOfferBtnPressed += OnBarOffers;
        bar.DailyRewardBtnPressed += OnBarDailyReward;
        bar.SettingBtnPressed += OnBarSettings;
        bar.LevelsBtnPressed += OnBarLevels;
        bar.LuxuryBtnPressed += OnBarLuxury;
        bar.SocialBtnPressed += OnBarSocial;
        bar.NoInternetConnection += OnNoInternet;
        bar.InstaActionDone += OnInstaActionDone;
        bar.InstaFailedToOpenApp += OnInstaFailedToOpenApp;
        bar.EventSwitchBtnClicked += () => HomeEditorCanvas.Close();
        bar.VideoAdSuccessful += OnHomeVideoReward;

        LuxurySourceUi.Opened += _ =>
        {
            SceneUiController.Close();
            HomeEditorCanvas.Close();
        };
        LuxurySourceUi.OnRefBtnClicked += OnLuxuryReference;

        // The roll starts back up once the picture is fully shown; its sound comes a little after.
        BlueprintController.BluePrintClosing += () => PlayClip(BlueprintCloseClip, BlueprintCloseDelay);

        DlgUiController.DialogueBlockStarted += OnDialogueBlockStarted;
        DlgUiController.DialogueBlockFinished += OnDialogueBlockFinished;

        // Both raise the cover when they open and would leave the room deaf if nothing lowered it.
        ShopOffersScreen.Closed += _ => RaiseRayCast(false);
        DailyReward.Closed += _ => RaiseRayCast(false);
        SubscribeTutorial();
        SubscribeDaily();
    }

    // ---- the challenge presentation ----

    /// <summary>
    /// Shows the challenges as they stand: the bar's play colour and challenge button, the level panel's coupons,
    /// the room-won window's amounts; then announces a newly available challenge, or shows the pop-up once a run.
    /// </summary>
    public void SetState(PlayerProfileV3 profile, ChallengeModule? challengeModule, EnergyModule? energyModule, bool randomMatch3Level)
    {
        _profile = profile;
        _wallet = profile.Wallet;
        _energyModule = energyModule;
        _challengeModule = challengeModule;

        var (active, available, announce, popUp) = FindActiveChallenge(profile, challengeModule);
        _activeEvent = active;

        var bar = SceneUiController;
        bar.SetProfile(profile, _gameData);
        bar.UpdateData(energyModule, available, randomMatch3Level);
        if (available && active is not null) bar.SetChallengeInfo(active);
        Match3GameUi.SetChallengeState(available);
        HomeLevelWinning.Init(energyModule, _gameData);
        LuxurySourceUi.Init(profile);
        SetStagesChallenges(profile, challengeModule);

        if (announce && active is not null) StartAnnouncement(profile, active);
        else if (popUp && !eventPopUpShown && active is not null && challengeModule is not null) ShowChallengePopUp(profile, active, challengeModule);
    }

    /// <summary>
    /// The challenge to present. An available or running challenge outranks one that is only coming: with one
    /// available and a later one coming, the available one is announced and marked, or every win would go on
    /// wiping the coupons of a challenge that never leaves "Available".
    /// </summary>
    (ChallengeEventData? active, bool available, bool announce, bool popUp) FindActiveChallenge(PlayerProfileV3 profile, ChallengeModule? module)
    {
        if (module is null) return (null, false, false, false);
        ChallengeEventData? current = null, coming = null;
        var currentState = ChallengeState.NotEligible;
        foreach (var e in module.challengeEvents)
        {
            var state = module.GetStatus(e, profile);
            if (state is ChallengeState.Announced or ChallengeState.Available or ChallengeState.InProgress)
            {
                current = e;
                currentState = state;
            }
            else if (state == ChallengeState.UpComing) coming = e;
        }
        if (current is not null) return (current, true, currentState == ChallengeState.Available, currentState != ChallengeState.Available);
        if (coming is not null) return (coming, false, false, true);
        return (null, false, false, false);
    }

    void StartAnnouncement(PlayerProfileV3 profile, ChallengeEventData challenge)
    {
        // One announcement at a time: a refresh while one is on its way or playing adds no second.
        if (_announcing) return;
        _announcing = true;
        eventPopUpShown = true;
        if (profile.Wallet is { } wallet && wallet.GetAmount(CurrencyName.Coupon) is var coupons and > 0)
            wallet.Pay(CurrencyName.Coupon, coupons, InitialTarget);
        World.Timers.After(AnnouncementDelay, () => PlayAnnouncement(challenge));
    }

    async void PlayAnnouncement(ChallengeEventData challenge)
    {
        SceneDialogueData? dialogue = null;
        if (!string.IsNullOrEmpty(challenge.AnnounceDialogue) && _assetLoader is not null)
        {
            try { dialogue = await _assetLoader.LoadAsset<SceneDialogueData>(challenge.AnnounceDialogue); }
            catch (Exception e) when (e is IOException or InvalidOperationException or Newtonsoft.Json.JsonException)
            {
                Logger.EngineLog.Warning("the announcement of " + challenge.Name + " could not be read: " + e.Message);
            }
        }
        if (dialogue is null)
        {
            // Without its story the challenge is still announced, so that it does not stay "Available" for ever.
            EndAnnouncement();
            return;
        }
        LevelAnalytics.Design("Event:" + challenge.Name + ":IntroductionDialogueSeen");
        _announcement = new DlgManager(dialogue);
        _announcement.Init(DlgUiController);
        _announcement.PlayBlock(DlgManager.EventBlock);
    }

    /// <summary>The announcement's dialogue has ended: to the challenge rooms, and the challenge counts as announced.</summary>
    void EndAnnouncement()
    {
        SceneUiController.Close();
        HomeEditorCanvas.Close();
        OpenLevelSelection("Challenge");
        if (_activeEvent is { } challenge && _profile is { } profile)
        {
            var key = ChallengeModule.StatusKey(challenge.Name);
            if (challenge.IsFixedEvent)
            {
                profile.TimeVariable ??= [];
                profile.TimeVariable.TryAdd(key, Timers.GameTime.Now);
            }
            profile.StringVariables ??= [];
            profile.StringVariables[key] = ChallengeModule.Announced;
        }
        DlgUiController.Close();
        _announcement?.Exit();
        _announcement = null;
        _announcing = false;
    }

    void ShowChallengePopUp(PlayerProfileV3 profile, ChallengeEventData challenge, ChallengeModule module)
    {
        if (FindStage is not { } find || find(challenge.Name) is not { } stage) return;
        eventPopUpShown = true;
        EventPopUp.Open(stage.Title, stage.ShowTitle, stage.Description, stage.Photo, challenge, module.GetStatus(challenge, profile), profile);
        PushTopMostWindow(EventPopUp);
    }

    /// <summary>Finds a room of the stage list by its title, for the challenge pop-up.</summary>
    public Func<string?, ChallengeRoom?>? FindStage { get; set; }

    /// <summary>What the challenge pop-up shows of a room.</summary>
    public sealed record ChallengeRoom(string? Title, string? ShowTitle, string? Description, Engine.Sprite? Photo);

    // ---- the bar's buttons ----

    void OnBarShop()
    {
        HomeEditorCanvas.Close();
        OpenShopMenu("");
        PlayClip("CloseMiniWindow");
    }

    void OnBarGems()
    {
        OpenShopMenu("");
        PlayClip("CloseMiniWindow");
    }

    void OnBarOffers()
    {
        if (ShopOffersScreen.ActiveOfferCount <= 0)
        {
            ShowAlert(AlertType.Warning, NoShopDataSender, HubTexts.Attention, NoOfferText);
            return;
        }
        ShopOffersScreen.Open();
        RaiseRayCast(true);
    }

    void OnBarDailyReward() => OpenDailyReward();

    void OnBarSettings()
    {
        HomeEditorCanvas.Close();
        OpenSettingMenu();
        OpenDarkBg(MenuDim);
    }

    void OnBarLevels()
    {
        HomeEditorCanvas.Close();
        OpenLevelSelection("");
        PlayClip("CloseMiniWindow");
    }

    void OnBarLuxury(bool isMinHomeLevelReached)
    {
        if (!isMinHomeLevelReached)
        {
            ShowAlert(AlertType.Info, LuxuryButtonSender, LuxuryHeader, LuxuryText);
            return;
        }
        LuxurySourceUi.Open();
        HomeEditorCanvas.Close();
        RaiseRayCast(true);
    }

    /// <summary>The luxury window's reference button: this room's luxury pieces in the editor, when it has any.</summary>
    void OnLuxuryReference()
    {
        SceneUiController.Close();
        if (HomeEditorCanvas.HasLuxuryItems)
        {
            HomeEditorCanvas.Open();
            HomeEditorCanvas.LoadLuxuryRefView();
            return;
        }
        ShowAlert(AlertType.Info, LuxuryRefSender, HubTexts.Attention, NoLuxuryItemsText);
    }

    void OnBarSocial()
    {
        HomeEditorCanvas.Close();
        ShowAlert(AlertType.Info, SocialSender, SocialHeader, SocialText);
    }

    void OnNoInternet(string message) => ShowAlert(AlertType.Warning, NoInternetSender, HubTexts.Attention, message);

    void OnInstaActionDone()
    {
        if (_profile is { } profile && !(profile.IntVariables is { } ints && ints.TryGetValue(SceneUiController.InstagramKey, out var done) && done == 1))
        {
            profile.SetIntVariable(SceneUiController.InstagramKey, 1);
            _wallet?.Earn(CurrencyName.Gem, InstagramGems, SocialActionSource, (profile.State?.LastMatch3LevelWon ?? 0) + 1);
        }
        CloseDarkBg(-1);
        ReturnHome();
    }

    void OnInstaFailedToOpenApp() => ShowAlert(AlertType.Warning, InstaFailedSender, HubTexts.Attention, InstaFailedText);

    void OnHomeVideoReward(uint amount)
    {
        PurchaseSuccessScreen.Init([new ProductEarning { Currency = CurrencyName.Gem, Amount = amount }], VideoRewardTitle);
        PlayClip(PurchaseSuccessClip);
        PurchaseSuccessScreen.Open();
    }

    /// <summary>The invitation to the game's page was accepted: the bar's page loader opens it, or, with none, home again.</summary>
    void OpenInstagramPage()
    {
        if (!SceneUiController.OpenInstagram()) ReturnHome();
    }

    // ---- dialogues ----

    void OnDialogueBlockStarted(string block)
    {
        HomeEditorCanvas.Close();
        SceneUiController.Close();
        if (block == DlgManager.EventBlock || block.Contains("Day", StringComparison.Ordinal)) OpenDarkBg(DialogueDim);
    }

    void OnDialogueBlockFinished(string block)
    {
        CloseDarkBg(DialogueDim);
        OnTutorialDialogueFinished(block);
        if (block == DlgManager.EventBlock && _announcing) EndAnnouncement();
        if (eventPopUpShown && block != DlgManager.EventBlock && block != DlgManager.IntroBlock) SceneUiController.StartRandomLevelTutorial();
    }

    // ---- a finished room ----

    /// <summary>Shows the finished room in the room selection.</summary>
    public void HomeLevelCompleted(string option, string stageTitle)
    {
        OpenLevelSelection(option);
        OpenDarkBg(MenuDim);
        LevelSelection.LevelCompleted(stageTitle);
    }

    /// <summary>The room selection has shown the finished room: the meta controller opens the next one.</summary>
    void OnStageCompletedShown()
    {
        SceneUiController.Close();
        LevelCompletedUpdatedUI?.Invoke();
    }
}
