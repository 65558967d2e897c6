using Vantor.Core.AssetStreaming;
using Vantor.Core.Modules.Audio;
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Match3;
using Vantor.Meta.Energy;
using Vantor.Timers;
using Vantor.UI.Home;
using Vantor.UI.Match3;

namespace Vantor.UI;

/// <summary>
/// The one hub of every 2D window of the home scene and of a match-3 level: it owns the child windows, keeps the
/// stack of windows that answer the back key, shows the two dimming layers, tells the room whether a window
/// covers it, and turns the child windows' buttons into its own outward events. It is active from its creation
/// and never opened: its per-frame step is the back-key poll.
/// </summary>
public sealed partial class GameUiManager : Window
{
    public const float DimAlpha = 0.55f;
    public const float DimSeconds = 0.2f;
    public const int MenuDim = 0;
    public const int DialogueDim = 1;

    readonly List<Window> _openWindows = [];
    readonly Dictionary<Window, Action<UiWidget>> _leaveOnClose = [];
    Image[] _darkBackground = [];
    GameObject? _loadingIcon;
    bool _isMatch3Open;
    bool _isSocialMenuOpen;
    bool _initialized;
    public bool eventPopUpShown;

    PlayerProfileV3? _profile;
    Wallet? _wallet;
    GameData _gameData = new();
    AudioPlayer? _audioPlayer;
    AssetLoader? _assetLoader;
    EnergyModule? _energyModule;
    Window? _activeReceiver;

    public LuxurySourceUi LuxurySourceUi { get; private set; } = null!;
    public DlgUiController DlgUiController { get; private set; } = null!;
    public SceneUiController SceneUiController { get; private set; } = null!;
    public LevelSelectionCanvas LevelSelection { get; private set; } = null!;
    public HomeEditorCanvas HomeEditorCanvas { get; private set; } = null!;
    public SettingMenu SettingMenu { get; private set; } = null!;
    public ShopMenu ShopMenu { get; private set; } = null!;
    public Match3StartMenu Match3StartMenu { get; private set; } = null!;
    public PowerUpPurchase PowerUpPurchase { get; private set; } = null!;
    public Match3GameUi Match3GameUi { get; private set; } = null!;
    public Match3OutOfMoves Match3OutOfMoves { get; private set; } = null!;
    public GameUiBackground UiBackground { get; private set; } = null!;
    public Match3Win Match3Win { get; private set; } = null!;
    public PauseMenu PauseMenu { get; private set; } = null!;
    public BlueprintController BlueprintController { get; private set; } = null!;
    public HomeLevelWinning HomeLevelWinning { get; private set; } = null!;
    public PreMatch3AnimatedView PreMatch3 { get; private set; } = null!;
    public AlertBox AlertBox { get; private set; } = null!;
    public EnergyReduction EnergyReduction { get; private set; } = null!;
    public NoEnergy NoEnergy { get; private set; } = null!;
    public ExitConfirmAfterMove ExitConfirmAfterMove { get; private set; } = null!;
    public CoinsAnimator CoinsAnimator { get; private set; } = null!;
    public ExitGame ExitGame { get; private set; } = null!;
    public SocialMenu SocialMenu { get; private set; } = null!;
    public RateUsMenu RateUsMenu { get; private set; } = null!;
    public EventPopUp EventPopUp { get; private set; } = null!;
    public DailyRewardUI DailyReward { get; private set; } = null!;
    public PurchaseSuccessScreen PurchaseSuccessScreen { get; private set; } = null!;
    public ShopOffersScreen ShopOffersScreen { get; private set; } = null!;

    /// <summary>The back-key stack, bottom first.</summary>
    public IReadOnlyList<Window> OpenWindows => _openWindows;
    public bool IsMatch3Open => _isMatch3Open;
    public IReadOnlyList<Image> DarkBackgrounds => _darkBackground;
    public GameObject? LoadingIcon => _loadingIcon;
    public PlayerProfileV3? Profile => _profile;
    public GameData GameData => _gameData;
    public AudioPlayer? AudioPlayer => _audioPlayer;
    public EnergyModule? EnergyModule => _energyModule;

    /// <summary>The template's parts the hub cannot find by type: the two dimming images and the loading icon.</summary>
    internal void Bind(Image[] darkBackground, GameObject loadingIcon)
    {
        _darkBackground = darkBackground;
        _loadingIcon = loadingIcon;
    }

    public override void Init()
    {
        base.Init();
        if (_rectTransform is { } rt) rt.Stretch();
        if (_initialized) return;
        _initialized = true;
        _openWindows.Clear();
        LuxurySourceUi = GetModal<LuxurySourceUi>();
        DlgUiController = GetModal<DlgUiController>();
        SceneUiController = GetModal<SceneUiController>();
        LevelSelection = GetModal<LevelSelectionCanvas>();
        HomeEditorCanvas = GetModal<HomeEditorCanvas>();
        SettingMenu = GetModal<SettingMenu>();
        ShopMenu = GetModal<ShopMenu>();
        Match3StartMenu = GetModal<Match3StartMenu>();
        PowerUpPurchase = GetModal<PowerUpPurchase>();
        Match3GameUi = GetModal<Match3GameUi>();
        Match3OutOfMoves = GetModal<Match3OutOfMoves>();
        UiBackground = GetModal<GameUiBackground>();
        Match3Win = GetModal<Match3Win>();
        PauseMenu = GetModal<PauseMenu>();
        BlueprintController = GetModal<BlueprintController>();
        HomeLevelWinning = GetModal<HomeLevelWinning>();
        PreMatch3 = GetModal<PreMatch3AnimatedView>();
        AlertBox = GetModal<AlertBox>();
        EnergyReduction = GetModal<EnergyReduction>();
        NoEnergy = GetModal<NoEnergy>();
        ExitConfirmAfterMove = GetModal<ExitConfirmAfterMove>();
        CoinsAnimator = GetModal<CoinsAnimator>();
        ExitGame = GetModal<ExitGame>();
        SocialMenu = GetModal<SocialMenu>();
        RateUsMenu = GetModal<RateUsMenu>();
        EventPopUp = GetModal<EventPopUp>();
        DailyReward = GetModal<DailyRewardUI>();
        PurchaseSuccessScreen = GetModal<PurchaseSuccessScreen>();
        ShopOffersScreen = GetModal<ShopOffersScreen>();
        Subscribe();
        // The hub is never opened: it is live from its creation so that it hears the back key.
        GameObject.SetActive(true);
    }

    public void SetData(GameData gameData, AudioPlayer? audioPlayer, AssetLoader? loader)
    {
        _gameData = gameData;
        _audioPlayer = audioPlayer;
        _assetLoader = loader;
        DlgUiController.SetAudioPlayer(audioPlayer);
        if (audioPlayer is not null)
        {
            var sound = audioPlayer.GetSoundSetting();
            SettingMenu.SetSoundSetting(sound[0], sound[1]);
        }
    }

    public void SetProfile(PlayerProfileV3 profile)
    {
        _profile = profile;
        _wallet = profile.Wallet;
        SetStagesState(profile);
    }

    public void SetEnergyModule(EnergyModule? energyModule) => _energyModule = energyModule;

    public void SetSoundSetting(bool isMusicOn, bool isSfxOn) => SettingMenu.SetSoundSetting(isMusicOn, isSfxOn);

    public void SetBlueprintImage(Sprite? image) => BlueprintController.SetBlueprintImage(image);

    // ---- the back-key stack ----

    /// <summary>
    /// Puts <paramref name="window"/> on top of the stack. It leaves the stack, by identity, when it closes, so the
    /// back key never reaches a window the player no longer sees.
    /// </summary>
    void PushTopMostWindow(Window window)
    {
        _openWindows.Remove(window);
        _openWindows.Add(window);
        if (_leaveOnClose.ContainsKey(window)) return;
        Action<UiWidget> leave = _ => RemoveWindow(window);
        _leaveOnClose[window] = leave;
        window.Closed += leave;
    }

    /// <summary>Takes the top window off the stack.</summary>
    public void PopTopMostWindow()
    {
        if (_openWindows.Count > 0) _openWindows.RemoveAt(_openWindows.Count - 1);
    }

    /// <summary>Takes <paramref name="window"/> off the stack wherever it lies; nothing when it is not there.</summary>
    public void RemoveWindow(Window window) => _openWindows.Remove(window);

    static bool IsShown(Window window) => window.GameObject.ActiveInHierarchy && !window.IsClosing;

    /// <summary>The back key: the top window that is still shown answers it; with none, the exit dialog opens.</summary>
    void CloseTopMostWindow()
    {
        if (AnswerBoardNote()) return;
        if (CloseOverlayFirst()) return;
        for (var i = _openWindows.Count - 1; i >= 0; i--)
        {
            var window = _openWindows[i];
            if (!IsShown(window))
            {
                if (!window.GameObject.ActiveInHierarchy) _openWindows.RemoveAt(i);
                continue;
            }
            window.OnBackBtnPressed();
            return;
        }
        if (CloseUnstackedWindow()) return;
        ExitGame.Open();
        PushTopMostWindow(ExitGame);
    }

    /// <summary>
    /// A note on the board stands over every window of the level and its veil takes the pointer: the back key answers
    /// the note as its button would, and one that waits for a swap keeps the key, or the pause would open beneath it.
    /// </summary>
    bool AnswerBoardNote()
    {
        if (World.FindObjectOfType<BoardNote>() is not { Shown: true, Note.GameObject.ActiveInHierarchy: true } note) return false;
        note.GameObject.FindDeep(BoardTutorial.OkButtonName)?.GetComponent<Button>()?.Click();
        return true;
    }

    protected override void Update(float deltaTime)
    {
        if (World.Input.WasPressed(Key.Escape)) CloseTopMostWindow();
    }

    // ---- dimming ----

    public void OpenDarkBg(int i)
    {
        if (i < 0 || i >= _darkBackground.Length) return;
        var image = _darkBackground[i];
        image.RaycastTarget = true;
        FadeDim(image, DimAlpha);
    }

    public void CloseDarkBg(int index)
    {
        for (var i = 0; i < _darkBackground.Length; i++)
        {
            if (index != -1 && index != i) continue;
            var image = _darkBackground[i];
            FadeDim(image, 0f);
            image.RaycastTarget = false;
        }
    }

    void FadeDim(Image image, float alpha)
    {
        World.Tweens.KillAll(image);
        World.Tweens.To(() => image.Color.A / 255f, a => image.Color = image.Color with { A = (byte)MathF.Round(a * 255f) }, alpha, DimSeconds, image);
    }

    // ---- openers ----

    /// <summary>Raised with true when a full window covers the room, false when the room can take taps again.</summary>
    public event Action<bool>? RayCastChanged;

    void RaiseRayCast(bool covered) => RayCastChanged?.Invoke(covered);

    public void OpenSceneUiController()
    {
        RaiseRayCast(false);
        SceneUiController.Open(_profile?.State?.LastMatch3LevelWon ?? 0, _profile?.IntVariables is { } ints && ints.TryGetValue("Instagram", out var insta) ? insta : 0);
        SceneUiController.ActivateShopOfferButton(ShopOffersScreen.ActiveOfferCount > 0);
    }

    public void OpenLevelSelection(string menuOption)
    {
        OpenDarkBg(MenuDim);
        RaiseRayCast(true);
        LevelSelection.Open(menuOption);
        PushTopMostWindow(LevelSelection);
    }

    void OpenSettingMenu()
    {
        SettingMenu.Open();
        RaiseRayCast(true);
        PushTopMostWindow(SettingMenu);
    }

    void OpenPauseMenu()
    {
        PauseMenu.Open();
        PushTopMostWindow(PauseMenu);
    }

    public void OpenAlertBox(int index)
    {
        AlertBox.Open();
        PushTopMostWindow(AlertBox);
    }

    /// <summary>Fills and opens the alert box; its answer comes back routed by <paramref name="sender"/>.</summary>
    public void ShowAlert(AlertType type, string sender, string header, string text)
    {
        AlertBox.SetText(text, type, sender, header);
        OpenAlertBox(0);
    }

    public void OpenRateUsMenu()
    {
        RateUsMenu.Open();
        PushTopMostWindow(RateUsMenu);
        if (!_isSocialMenuOpen) SceneUiController.Close();
    }

    public void OpenEventPopUp()
    {
        EventPopUp.Open();
        PushTopMostWindow(EventPopUp);
    }

    public void OpenNoEnergy()
    {
        NoEnergy.Open();
        PushTopMostWindow(NoEnergy);
    }

    public void OpenMatch3OutOfMoves()
    {
        Match3OutOfMoves.Open();
        PushTopMostWindow(Match3OutOfMoves);
    }

    public void OpenExitConfirmation()
    {
        ExitConfirmAfterMove.Open();
        PushTopMostWindow(ExitConfirmAfterMove);
    }

    public void OpenMach3StartMenu(BoardData boardData, bool randomLevel, bool isLuxuryLevel)
    {
        OpenDarkBg(MenuDim);
        if (_profile is not null) Match3StartMenu.Init(boardData, _profile, randomLevel, isLuxuryLevel);
        Match3StartMenu.Open();
        PushTopMostWindow(Match3StartMenu);
        _isMatch3Open = true;
        RaiseRayCast(true);
    }

    public void StartMatch3Game(PuzzleQuestData questData)
    {
        RemoveWindow(Match3StartMenu);
        RaiseRayCast(true);
        _isMatch3Open = true;
        PreMatch3.Init(questData, _audioPlayer, _profile?.State?.LatestLoadedLevel);
        PreMatch3.Open();
        PlayClip("PreMatch3Theme");
    }

    public void OpenMatch3Game(BoardData data, bool randomLevel, bool isLuxuryLevel, int extraMoves)
    {
        SceneUiController.Close();
        UiBackground.Open();
        Match3GameUi.Open();
        PushTopMostWindow(Match3GameUi);
        Match3GameUi.Init(data, _profile, randomLevel, isLuxuryLevel, extraMoves);
        _isMatch3Open = true;
        RaiseRayCast(true);
        HomeEditorCanvas.Close();
    }

    public void ConfirmCloseMatch3Game()
    {
        RemoveWindow(Match3GameUi);
        Match3GameUi.Close();
        UiBackground.Close();
        PlayClip("CloseMiniWindow");
        PlayClip(AudioPlayer.HomeEditorMusic);
        CloseDarkBg(-1);
        RaiseRayCast(false);
        _isMatch3Open = false;
    }

    public void ShowCollectedCoins(uint coinsWon, uint couponsWon, Action? onCompleteCoinsAnimation)
    {
        CoinsAnimator.Init(coinsWon, couponsWon, _audioPlayer);
        CoinsAnimator.Open(onCompleteCoinsAnimation);
    }

    public void OpenLuxuryUi() => LuxurySourceUi.Open();

    /// <summary>The rewarded video of the window that last asked for one was watched to its end.</summary>
    public void AdRewardReceived()
    {
        var receiver = _activeReceiver;
        _activeReceiver = null;
        if (receiver is not null) ConfirmReward(receiver);
    }

    void PlayClip(string clip, float delay = 0f) => _audioPlayer?.PlayClip(clip, delay);

    static bool InfiniteEnergyRunning(PlayerProfileV3? profile) =>
        profile?.State is { } state && state.InfiniteEnergyEndTime >= GameTime.Now;
}
