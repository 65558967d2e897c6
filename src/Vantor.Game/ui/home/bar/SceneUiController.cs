/*
 * Runs the home bar between the hub and the buttons. SetProfile comes first, since UpdateData
 * reads the profile, and then Open, which shows the optional buttons by the stored flags and the
 * player's last level and closes up the side column. A typical click passes the tutorial's hold,
 * closes the bar and raises one event; the special-offer and daily-reward buttons leave the bar
 * open. _isOpen makes repeated Open and Close calls do nothing, and _isTutorialActive is shared by
 * the home tutorial and the random-levels bubble.
 */
using Vantor.Data;
using Vantor.Engine;
using Vantor.Match3;
using Vantor.Meta.Energy;
using Vantor.UI.Match3;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Home;

/// <summary>
/// The home screen's button bar over the room: the top panel, the play button and the levels, shop, settings,
/// social, luxury, challenge, special-offer, daily-reward and video buttons, and the random-levels bubble. It picks
/// which optional buttons show, holds buttons back while the home tutorial runs, and turns each into one of its
/// own events for the hub.
/// </summary>
public sealed partial class SceneUiController : AdReceiverWindow
{
    public const string AddMainSource = "AddMain";
    public const string RandomLevelsTutorialKey = "RandomLevelsTutorial";
    public const string InstagramKey = "Instagram";
    public const string LuxuryMinStage = "Play_room";
    public const string ShopOpenedEvent = "Design_Window_Shop_FromMainScreen_open";
    /// <summary>
    /// The last level has to be above these, not equal: the daily button first shows at 2, the
    /// video button at 3 and the social button at 9.
    /// </summary>
    public const int DailyFromLevel = 1, VideoFromLevel = 2, SocialFromLevel = 8;
    public const float BubbleDelay = 1.2f, BubbleSeconds = 0.5f, BubbleOvershoot = 1.05f;

    public event Action? DailyRewardBtnPressed;
    public event Action? SettingBtnPressed;
    public event Action? ShopBtnPressed;
    public event Action? ShopOfferBtnPressed;
    public event Action? Mach3BtnPressed;
    public event Action? LevelsBtnPressed;
    public event Action<bool>? LuxuryBtnPressed;
    public event Action? GemBtnPressed;
    public event Action? SocialBtnPressed;
    public event Action<string>? NoInternetConnection;
    public event Action? InstaActionDone;
    public event Action? InstaFailedToOpenApp;
    public event Action? EventSwitchBtnClicked;
    public event Action? EventTimeFinished;
    public event Action<uint>? VideoAdSuccessful;

    bool _isOpen;
    bool _isChallengeAvailable;
    bool _isTutorialActive;
    /// <summary>
    /// Matches none of the play steps, so a hold begun before any SetTutorialState call, such as
    /// the bubble's, stops the play button too.
    /// </summary>
    int _tutorialStep = -1;
    bool _isOfferButtonActive;
    bool _isRandomMatch3Level;
    bool _isVideoAvailable;
    int _randomLevelTutStep;
    /// <summary>
    /// An empty instance until SetProfile, so that nothing here has to test it for null.
    /// </summary>
    GameData _gameData = new();
    PlayerProfileV3? _profile;

    public bool IsOpen => _isOpen;
    public bool IsTutorialActive => _isTutorialActive;
    public int TutorialStep => _tutorialStep;
    public bool IsChallengeAvailable => _isChallengeAvailable;
    public bool IsRandomMatch3Level => _isRandomMatch3Level;
    public int RandomLevelTutStep => _randomLevelTutStep;
    public TopPanel TopPanel => _topPanel;
    public Match3Button Match3Button => _mach3Btn;
    public EventButton EventButton => _eventButton;
    public SeeAdsBtn SeeAdsBtn => _seeAdsBtn;
    public LuxuryButton LuxuryButton => _luxuryButton;
    public GameObject RandomLevelsBubble => _randomLevelsTutorial;

    public override void Init()
    {
        base.Init();
        _topPanel.Init();
    }

    protected override void OnBuilt() => AdZone = EAdZone.MainPage;

    // ---- called by the hub ----

    public void SetProfile(PlayerProfileV3? profile, GameData data)
    {
        _profile = profile;
        _gameData = data;
        _seeAdsBtn.Init(profile, data);
    }

    public void UpdateData(EnergyModule? energyModule, bool isChallengeAvailable, bool randomMatch3Level)
    {
        _topPanel.Init(_profile, energyModule, isChallengeAvailable);
        _isChallengeAvailable = isChallengeAvailable;
        _mach3Btn.SetColor(randomMatch3Level);
        _eventButton.GameObject.SetActive(isChallengeAvailable);
        _isRandomMatch3Level = randomMatch3Level;
        // The luxury button lights up once the profile's stage states hold LuxuryMinStage; no
        // profile or no states counts as not reached.
        _luxuryButton.SetState(_profile?.State?.StageStates is { } stages && stages.ContainsKey(LuxuryMinStage));
    }

    public void SetChallengeInfo(ChallengeEventData challenge) => _eventButton.SetChallengeInfo(challenge, _profile);

    public void SetIfItsAChallengeLevel(bool isChallenge) => _eventButton.SetIfItsAChallengeLevel(isChallenge);

    public void Open(int lastMatch3Level, int instaAdded)
    {
        if (_isOpen) return;
        _isOpen = true;
        base.Open();
        _eventButton.GameObject.SetActive(_isChallengeAvailable);
        _socialButton.GameObject.SetActive(lastMatch3Level > SocialFromLevel && instaAdded <= 0);
        _specialOfferButton.GameObject.SetActive(_isOfferButtonActive);
        _dailyRewardBtn.GameObject.SetActive(lastMatch3Level > DailyFromLevel);
        _seeAdsBtn.GameObject.SetActive(_isVideoAvailable);
        // Comes after the last SetActive, because it skips the buttons that are hidden at that
        // moment.
        RestackSide();
    }

    public override void Close()
    {
        if (!_isOpen) return;
        _isOpen = false;
        base.Close();
    }

    protected override void OnOpened()
    {
        _topPanel.Open();
        // Each opening starts without the arrow, so a call to ShowAnimatedArrow has to come after
        // this to last.
        _mach3Btn.HideAnimatedArrow();
        base.OnOpened();
    }

    protected override void OnClosed()
    {
        _topPanel.Close();
        base.OnClosed();
    }

    public void ActivateShopOfferButton(bool isActive)
    {
        // Kept in a field because Open sets the button again from it; the call can come before the
        // bar opens or while it is up.
        _isOfferButtonActive = isActive;
        _specialOfferButton.GameObject.SetActive(isActive);
        RestackSide();
    }

    public void SetTutorialState(bool state, int step)
    {
        _isTutorialActive = state;
        _tutorialStep = step;
    }

    public void ShowAnimatedArrow() => _mach3Btn.ShowAnimatedArrow();

    public void HideAnimatedArrow() => _mach3Btn.HideAnimatedArrow();

    public override void RewardConfirmed()
    {
        // Read once, so that the wallet and the event carry the same amount.
        var gems = _gameData.FreeGemsToGetByTimeBasedVideoAds;
        _profile?.Wallet?.Earn(CurrencyName.Gem, gems, AddMainSource);
        VideoAdSuccessful?.Invoke(gems);
    }

    public override void VideoAvailable(bool isAvailable, int lastMatch3LevelWon)
    {
        // Stored even while the bar is closed, for the next Open to use.
        _isVideoAvailable = isAvailable && lastMatch3LevelWon > VideoFromLevel;
        // Readiness often arrives while the bar is already up: the button follows it there and then.
        if (!_isOpen || _seeAdsBtn.GameObject.ActiveSelf == _isVideoAvailable) return;
        _seeAdsBtn.GameObject.SetActive(_isVideoAvailable);
        RestackSide();
    }

    // ---- the tutorial's hold on the buttons ----

    /// <summary>A button the home tutorial holds back while it runs.</summary>
    bool Blocked => _isTutorialActive;

    /// <summary>
    /// A button that passes during the tutorial only at its "press play" steps, 5 and 13. The play button also
    /// passes at 6 and 14, the steps that run through the level: a start menu closed there would otherwise leave
    /// every button dead until a restart.
    /// </summary>
    bool HeldExceptPlaySteps(bool isPlayButton) =>
        _isTutorialActive && !(_tutorialStep is 5 or 13 || (isPlayButton && _tutorialStep is 6 or 14));

    // ---- the buttons ----

    protected override void OnEnable()
    {
        // Each subscription has its counterpart in OnDisable; one missing there would make a
        // button answer twice after the bar is enabled again. BuildLayout must have filled the
        // fields by now.
        _topPanel.TopBtnClicked_OpenTheShop += OnTopPanelShop;
        _settingBtn.SettingBtnClicked += OnSettingBtnPressed;
        _blueprintBtn.MainUiShopBtnClicked += OnShopBtnClicked;
        _mach3Btn.Match3BtnClicked += OnMach3BtnPressed;
        _levelsBtn.LevelsBtnClicked += OnLevelsBtnPressed;
        _socialButton.Clicked += OnSocialBtnPressed;
        _luxuryButton.LuxuryBtnClicked += OnLuxuryBtnPressed;
        _luxuryButton.NoInternetConnection += OnNoInternet;
        _specialOfferButton.Clicked += OpenSpecialOffers;
        _dailyReward.DailyRewardBtnClicked += OnDailyRewardBtnPressed;
        _eventButton.EventBtnClicked += OnEventBtnClicked;
        _eventButton.EventTimeFinished += OnEventTimeFinished;
        _seeAdsBtn.BtnClicked += InvokeAdsBtnClick;
        _randomTutorialOkBtn.Clicked += CloseRandomLevelTut;
    }

    protected override void OnDisable()
    {
        _topPanel.TopBtnClicked_OpenTheShop -= OnTopPanelShop;
        _settingBtn.SettingBtnClicked -= OnSettingBtnPressed;
        _blueprintBtn.MainUiShopBtnClicked -= OnShopBtnClicked;
        _mach3Btn.Match3BtnClicked -= OnMach3BtnPressed;
        _levelsBtn.LevelsBtnClicked -= OnLevelsBtnPressed;
        _socialButton.Clicked -= OnSocialBtnPressed;
        _luxuryButton.LuxuryBtnClicked -= OnLuxuryBtnPressed;
        _luxuryButton.NoInternetConnection -= OnNoInternet;
        _specialOfferButton.Clicked -= OpenSpecialOffers;
        _dailyReward.DailyRewardBtnClicked -= OnDailyRewardBtnPressed;
        _eventButton.EventBtnClicked -= OnEventBtnClicked;
        _eventButton.EventTimeFinished -= OnEventTimeFinished;
        _seeAdsBtn.BtnClicked -= InvokeAdsBtnClick;
        _randomTutorialOkBtn.Clicked -= CloseRandomLevelTut;
    }

    void OnTopPanelShop()
    {
        if (Blocked) return;
        // Closing comes before the event in these handlers: a listener that called Open while
        // _isOpen was still true would be ignored, and the bar would then close behind it.
        Close();
        GemBtnPressed?.Invoke();
    }

    void OnSettingBtnPressed()
    {
        if (Blocked) return;
        Close();
        SettingBtnPressed?.Invoke();
    }

    void OnShopBtnClicked()
    {
        if (Blocked) return;
        Close();
        ShopBtnPressed?.Invoke();
        LevelAnalytics.Design(ShopOpenedEvent);
    }

    /// <summary>The offers reached from elsewhere than their own button: held like the others, and the bar closes.</summary>
    void OnShopOfferBtnClicked()
    {
        if (Blocked) return;
        Close();
        ShopOfferBtnPressed?.Invoke();
    }

    void OnMach3BtnPressed()
    {
        // At step 6 the play button passes but the luxury and offer buttons do not; at step 5 all
        // three pass, and at step 7 none.
        if (HeldExceptPlaySteps(isPlayButton: true)) return;
        Close();
        Mach3BtnPressed?.Invoke();
    }

    void OnLevelsBtnPressed()
    {
        if (Blocked) return;
        Close();
        LevelsBtnPressed?.Invoke();
    }

    void OnSocialBtnPressed()
    {
        if (Blocked) return;
        Close();
        SocialBtnPressed?.Invoke();
    }

    void OnLuxuryBtnPressed(bool isMinHomeLevelReached)
    {
        if (HeldExceptPlaySteps(isPlayButton: false)) return;
        Close();
        LuxuryBtnPressed?.Invoke(isMinHomeLevelReached);
    }

    void OpenSpecialOffers()
    {
        // Raises the same event as OnShopOfferBtnClicked but leaves the bar open, and also passes
        // at steps 5 and 13.
        if (HeldExceptPlaySteps(isPlayButton: false)) return;
        ShopOfferBtnPressed?.Invoke();
    }

    /// <summary>
    /// Neither waits for the tutorial nor closes the bar.
    /// </summary>
    void OnDailyRewardBtnPressed() => DailyRewardBtnPressed?.Invoke();

    void OnEventBtnClicked()
    {
        Close();
        EventSwitchBtnClicked?.Invoke();
    }

    void OnEventTimeFinished()
    {
        // Hidden here at once, since the bar may be open when the time runs out.
        _eventButton.GameObject.SetActive(false);
        EventTimeFinished?.Invoke();
    }

    void OnNoInternet(string message) => NoInternetConnection?.Invoke(message);

    /// <summary>The page loader's answers reach the hub whether or not the bar is up: the loader runs after the bar has closed.</summary>
    public void OnInstaActionDone() => InstaActionDone?.Invoke();
    public void OnInstaFailedToOpenApp() => InstaFailedToOpenApp?.Invoke();
    public void OnInstaNoInternet(string message) => NoInternetConnection?.Invoke(message);

    /// <summary>Opens the game's page through the page loader; false while the bar has none.</summary>
    public bool OpenInstagram()
    {
        if (InstagramOpener is not { } open) return false;
        open();
        return true;
    }

    /// <summary>What opens the game's page; the page loader sets it.</summary>
    public Action? InstagramOpener { get; set; }

    // ---- the random-levels bubble ----

    public void StartRandomLevelTutorial()
    {
        if (!_isRandomMatch3Level) return;
        // Shown once per profile: CloseRandomLevelTut writes this key on the second OK. The key's
        // presence counts, not its value.
        if (_profile?.IntVariables is { } ints && ints.ContainsKey(RandomLevelsTutorialKey)) return;
        var box = _tutDialogueBox.Transform;
        // Starts from nothing, so the box grows when the sequence reaches its scale step.
        box.LocalScale = System.Numerics.Vector3.Zero;
        _tutorialText.Value = HomeTexts.RandomLevelsFirst;
        var show = World.Tweens.Sequence(this);
        show.AppendInterval(BubbleDelay);
        show.AppendCallback(() =>
        {
            // The hold starts here, after the 1.2-second delay, and not when the method is called;
            // until then the buttons still answer. It shares the flag with SetTutorialState, so a
            // call there with false would lift it.
            _isTutorialActive = true;
            _randomLevelsTutorial.SetActive(true);
            _randomLevelTutStep = 1;
        });
        show.Append(box.ScaleTo(1f, BubbleSeconds).SetEase(Match3Eases.OutBack(BubbleOvershoot)));
    }

    void CloseRandomLevelTut()
    {
        // The first OK only swaps the text and moves to step 2; the second ends the bubble. The
        // step goes back to 1 each time the bubble is shown.
        if (_randomLevelTutStep <= 1)
        {
            _randomLevelTutStep = 2;
            _tutorialText.Value = HomeTexts.RandomLevelsSecond;
            return;
        }
        _isTutorialActive = false;
        // Saved before the shrinking starts, so a bubble cut off in mid-animation still counts as
        // seen.
        _profile?.SetIntVariable(RandomLevelsTutorialKey, 1);
        // An unfinished growing tween would otherwise pull the scale against the shrinking one.
        World.Tweens.KillAll(_tutDialogueBox);
        // The veil goes only when the shrinking ends, so it covers the bar for another half second
        // after the hold is lifted.
        _tutDialogueBox.Transform.ScaleTo(0f, BubbleSeconds).SetEase(InBack(BubbleOvershoot))
            .OnComplete(() => _randomLevelsTutorial.SetActive(false));
    }

    /// <summary>
    /// Runs from 0 to 1 but dips below 0 first: with an overshoot of 1.05, t = 0.25 gives 0.0625 *
    /// (0.5125 - 1.05), about -0.034, so a box shrinking from 1 swells to about 1.03 before it
    /// goes.
    /// </summary>
    static Func<float, float> InBack(float overshoot) => t => t * t * ((overshoot + 1f) * t - overshoot);
}
