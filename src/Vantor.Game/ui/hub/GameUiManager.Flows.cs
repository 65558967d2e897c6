using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Match3;
using Vantor.Meta.Shop;
using Vantor.UI.Match3;

namespace Vantor.UI;

// What the hub does with its child windows' events: the outward events for the level controller and the meta
// controller, the power-up path, the rewarded-video hand-over, alert routing and where closing windows return.
public sealed partial class GameUiManager
{
    public const string AddMatch3WinSource = "AddMatch3Win";
    public const string LevelCompleteSource = "LevelComplete";
    public const string NoShopDataSender = "NoShopData";
    public const string NoShopDataText = "مشکل در برقراری ارتباط با اینترنت";
    public const string NoOfferText = "پیشنهاد ویژه ای موجود نیست!";

    public event Action<bool>? TutorialStateChanged;
    public event Action? LevelCompletedUpdatedUI;
    public event Action? StartMatch3ButtonPressed;
    public event Action<BoardData>? LuxuryStartBtnClicked;
    public event Action? CurrentLevelCompleted;
    public event Action<EAdZone>? SeeRewardedAd;
    public event Action<Action<ShopData?>>? CheckForShopData;
    public event Action? Match3StartMenuPlayBtnClicked;
    public event Action? PreMatch3Started;
    public event Action? PreMatch3Finished;
    public event Action<PowerUpData>? PowerUpSelected;
    public event Action<PowerUpData>? PowerUpReleased;
    public event Action? PauseMenuExitBtnClicked;
    public event Action? Match3OutOfMovesConfirmed;
    public event Action? PurchaseExtraMovesByGem;
    public event Action? Match3WinNextButtonClicked;

    void Subscribe()
    {
        Match3StartMenu.PlayClicked += () => Match3StartMenuPlayBtnClicked?.Invoke();
        Match3StartMenu.CloseBtnClicked += OnStartMenuClosedByPlayer;
        Match3StartMenu.PowerUpSelected += data => OnPowerUpSelected(data, inGame: false);
        Match3StartMenu.PowerUpReleased += data => OnPowerUpReleased(data, inGame: false);
        Match3StartMenu.SeeAdsBtnClicked += OnSeeAdsBtnClicked;

        Match3GameUi.PauseBtnClicked += OnPauseBtnClicked;
        Match3GameUi.PowerUpSelected += data => OnPowerUpSelected(data, inGame: true);
        Match3GameUi.PowerUpReleased += data => OnPowerUpReleased(data, inGame: true);
        PowerUpPurchase.Closed += _ => VeilTutorialHints(false);
        // The panel's developer win and lose buttons stay unbound: they would hand out currencies for nothing.

        PreMatch3.PreMatch3Started += OnPreMatch3Started;
        PreMatch3.PreMatch3Finished += OnPreMatch3Finished;

        PauseMenu.CloseBtnClicked += () => CloseDarkBg(-1);
        PauseMenu.SettingBtnPressed += OnPauseSettings;
        PauseMenu.ExitBtnClicked += OnPauseExit;

        ExitConfirmAfterMove.ResumeGame += OnExitConfirmResume;
        ExitConfirmAfterMove.ConfirmExit += OnExitConfirmed;

        Match3OutOfMoves.ConfirmedLooseGame += OnMatch3OutOfMovesConfirmed;
        Match3OutOfMoves.PurchaseBtnClicked += () => PurchaseExtraMovesByGem?.Invoke();
        Match3OutOfMoves.SeeAdsBtnClicked += OnSeeAdsBtnClicked;

        Match3Win.WinNextBtnClicked += OnWinNext;
        Match3Win.GetGemsFromVideoAd += OnWinVideoGems;
        Match3Win.SeeAdsBtnClicked += OnSeeAdsBtnClicked;

        AlertBox.OKBtnClicked += sender => OnAlertAnswered(sender, ok: true);
        AlertBox.CloseBtnClicked += sender => OnAlertAnswered(sender, ok: false);

        SceneUiController.Mach3BtnPressed += OnMach3BtnPressed;
        SceneUiController.SeeAdsBtnClicked += OnSeeAdsBtnClicked;
        LuxurySourceUi.OnStartBtnClicked += data => LuxuryStartBtnClicked?.Invoke(data);
        LuxurySourceUi.CloseBtnClicked += ReturnHome;
        HomeLevelWinning.OkClicked += OnHomeLevelWinningOk;
        HomeEditorCanvas.CloseUiWindow += () => SceneUiController.Close();
        HomeEditorCanvas.RayCastChanged += RaiseRayCast;
        LevelSelection.CloseBtnClicked += OnLevelSelectionClosed;
        SettingMenu.CloseBtnClicked += OnSettingMenuClosed;
        ShopMenu.Closed += _ => OnShopClosed();
        SocialMenu.Closed += _ => OnSocialMenuClosed();
        RateUsMenu.Closed += _ => OnRateUsClosed();
        EventPopUp.EnterButtonClicked += OnEventPopUpEnter;
        // A move pack bought in the shop: its offer over the out-of-moves window has done its work.
        PurchaseSuccessScreen.Closed += _ => Match3OutOfMoves.CloseExtraMovePack();
        SubscribeHome();
        SubscribeStages();
    }

    /// <summary>
    /// To return home: the button bar, then the editor canvas. Not while the stage selection stands open: a shop or
    /// an alert opened from it closes back to it, and the room beneath must stay covered.
    /// </summary>
    void ReturnHome()
    {
        if (LevelSelection.IsShowing) return;
        OpenSceneUiController();
        HomeEditorCanvas.Open();
    }

    // ---- match-3 ----

    void OnStartMenuClosedByPlayer()
    {
        PlayClip("CloseMiniWindow");
        _isMatch3Open = false;
        RaiseRayCast(false);
        ReturnHome();
        PlayClip(Core.Modules.Audio.AudioPlayer.HomeEditorMusic);
        CloseDarkBg(-1);
    }

    void OnPauseBtnClicked()
    {
        PlayClip("CloseMiniWindow");
        OpenPauseMenu();
        OpenDarkBg(MenuDim);
    }

    void OnPauseSettings()
    {
        RemoveWindow(PauseMenu);
        PauseMenu.Close();
        OpenDarkBg(MenuDim);
        OpenSettingMenu();
        PlayClip("CloseMiniWindow");
    }

    /// <summary>
    /// The level has its result: the windows for pausing and leaving it (the pause menu, the settings opened from
    /// it, the leave confirmation and the energy notice) have nothing left to do. They go with their dimming, or they
    /// would stay over the result window and, after it, the dimming over the home screen where nothing takes a tap.
    /// </summary>
    public void CloseLevelMenus()
    {
        var open = CloseShown(PauseMenu);
        open |= CloseShown(SettingMenu);
        open |= CloseShown(ExitConfirmAfterMove);
        open |= CloseShown(EnergyReduction);
        if (open) CloseDarkBg(-1);
    }

    bool CloseShown(Window window)
    {
        if (!IsShown(window)) return false;
        RemoveWindow(window);
        window.Close();
        return true;
    }

    void OnPauseExit()
    {
        RemoveWindow(PauseMenu);
        PauseMenuExitBtnClicked?.Invoke();
    }

    void OnExitConfirmResume()
    {
        PauseMenu.Close();
        CloseDarkBg(-1);
    }

    void OnExitConfirmed()
    {
        if (!InfiniteEnergyRunning(_profile)) EnergyReduction.Open();
    }

    void OnMatch3OutOfMovesConfirmed()
    {
        RemoveWindow(Match3OutOfMoves);
        RaiseRayCast(false);
        _isMatch3Open = false;
        Match3OutOfMovesConfirmed?.Invoke();
    }

    void OnPreMatch3Started() => PreMatch3Started?.Invoke();

    void OnPreMatch3Finished()
    {
        PlayClip(Core.Modules.Audio.AudioPlayer.Match3Music);
        PreMatch3Finished?.Invoke();
    }

    void OnWinVideoGems(uint gems)
    {
        _wallet?.Earn(CurrencyName.Gem, gems, AddMatch3WinSource);
        OnWinNext();
    }

    void OnWinNext()
    {
        OnTutorialLevelWon();
        Match3GameUi.Close();
        RemoveWindow(Match3GameUi);
        UiBackground.Close();
        _isMatch3Open = false;
        RaiseRayCast(false);
        PlayClip(Core.Modules.Audio.AudioPlayer.HomeEditorMusic);
        Match3WinNextButtonClicked?.Invoke();
    }

    // ---- power-ups ----

    void OnPowerUpSelected(PowerUpData data, bool inGame)
    {
        PlayClip("CloseMiniWindow");
        if (_wallet is null || _wallet.GetAmount(data.CurrencyName) == 0)
        {
            LevelAnalytics.Design(inGame
                ? "Monetization:InBooster:InBoosterPurchaseWindowShown"
                : "Monetization:PreBooster:PreBoosterPurchaseWindowShown");
            if (_wallet is not null)
            {
                // Only a window that really opens closes again, and only its close brings the hints back.
                VeilTutorialHints(true);
                PowerUpPurchase.Open(data, _wallet, inGame);
            }
            PushTopMostWindow(PowerUpPurchase);
            return;
        }
        PowerUpSelected?.Invoke(data);
        if (inGame) Match3GameUi.SelectPowerUp(data);
        else Match3StartMenu.SelectPowerUp(data);
    }

    // A tutorial's hint at a power-up would stay half hidden behind the purchase window over it.
    void VeilTutorialHints(bool veiled)
    {
        foreach (var group in Match3StartMenu.TutorialGroups) group.Veil(veiled);
        foreach (var group in Match3GameUi.TutorialGroups) group.Veil(veiled);
    }

    void OnPowerUpReleased(PowerUpData data, bool inGame)
    {
        if (inGame)
        {
            Match3GameUi.UnSelectPowerUp(data);
            PowerUpReleased?.Invoke(data);
        }
        else
        {
            PowerUpReleased?.Invoke(data);
            Match3StartMenu.UnSelectPowerUp(data);
        }
    }

    // ---- rewarded videos ----

    void OnSeeAdsBtnClicked(Window window)
    {
        if (ZoneOf(window) is not { } zone) return;
        _activeReceiver = window;
        SeeRewardedAd?.Invoke(zone);
    }

    static EAdZone? ZoneOf(Window window) => (window as AdReceiverWindow)?.AdZone;

    static void ConfirmReward(Window window) => (window as AdReceiverWindow)?.RewardConfirmed();

    // ---- alerts ----

    void OnAlertAnswered(string sender, bool ok)
    {
        RemoveWindow(AlertBox);
        switch (sender)
        {
            case "Shop": return;
            case "SocialActionsBtn":
                if (ok) OpenInstagramPage();
                else ReturnHome();
                return;
            case "LevelSelector":
                ReturnHome();
                return;
            case "Match3StartButton":
            case "TempInstaAppFailed":
                if (!ok || !_isMatch3Open) ReturnHome();
                return;
            case "SocialMenu":
                if (ok && !_isMatch3Open) ReturnHome();
                return;
            default:
                if (!_isMatch3Open) ReturnHome();
                return;
        }
    }

    // ---- the shop ----

    /// <summary>Opens the shop once its catalogue is known; <paramref name="from"/> is reported as the reason.</summary>
    public void OpenShopMenu(string from)
    {
        RaiseRayCast(true);
        _loadingIcon?.SetActive(true);
        CheckForShopData?.Invoke(data =>
        {
            _loadingIcon?.SetActive(false);
            if (data is null)
            {
                ShowAlert(AlertType.Warning, NoShopDataSender, HubTexts.Attention, NoShopDataText);
                return;
            }
            if (!string.IsNullOrEmpty(from)) LevelAnalytics.Design(from);
            ShopMenu.Open(data);
            PushTopMostWindow(ShopMenu);
        });
    }

    void OnShopClosed()
    {
        if (!_isMatch3Open) ReturnHome();
        PlayClip("CloseMiniWindow");
    }

    // ---- home flows: the screens come with the home issue; these handlers hold the returns they need ----

    /// <summary>The bar's match-3 button: the meta controller picks and enters the next level.</summary>
    void OnMach3BtnPressed()
    {
        OnTutorialPlayPressed();
        HomeEditorCanvas.Close();
        PlayClip("CloseMiniWindow");
        PlayClip("Match3StartMenu", 0.5f);
        StartMatch3ButtonPressed?.Invoke();
    }

    /// <summary>The home-level reward window's OK: its gems, then the next room.</summary>
    void OnHomeLevelWinningOk()
    {
        HomeLevelWinning.Close();
        _wallet?.Earn(CurrencyName.Gem, _gameData.HomeLevelWiningRewardGems, LevelCompleteSource);
        CurrentLevelCompleted?.Invoke();
    }

    /// <summary>Level selection closed: back home.</summary>
    void OnLevelSelectionClosed()
    {
        PlayClip("CloseMiniWindow");
        ReturnHome();
        if (eventPopUpShown) SceneUiController.StartRandomLevelTutorial();
        CloseDarkBg(-1);
    }

    /// <summary>Settings closed: back to the pause menu in a level, else home.</summary>
    void OnSettingMenuClosed()
    {
        if (_isMatch3Open)
        {
            OpenPauseMenu();
            return;
        }
        ReturnHome();
        PlayClip("CloseMiniWindow");
        CloseDarkBg(-1);
    }

    /// <summary>Social menu closed: back home.</summary>
    void OnSocialMenuClosed()
    {
        _isSocialMenuOpen = false;
        ReturnHome();
        PlayClip("CloseMiniWindow");
        CloseDarkBg(-1);
    }

    /// <summary>Rate-us closed: back to the social menu or home.</summary>
    void OnRateUsClosed()
    {
        if (_isSocialMenuOpen) SocialMenu.Close();
        else OpenSceneUiController();
    }

    /// <summary>The challenge pop-up's enter button: the bar explains the random levels.</summary>
    void OnEventPopUpEnter()
    {
        RemoveWindow(EventPopUp);
        SceneUiController.StartRandomLevelTutorial();
    }
}
