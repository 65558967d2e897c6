using Vantor.Data;
using Vantor.Meta.Shop;
using Vantor.Meta.Social;
using Vantor.Server;
using Vantor.UI.Daily;
using Vantor.UI.Social;

namespace Vantor.UI;

// The hub's flows of the daily reward, the settings' gift codes, the social menu with the page loader, and rate-us.
public sealed partial class GameUiManager
{
    public const string PrizeSender = "prizeSystem";
    public const string PrizeSource = "Prize By Code";
    public const string PrizeTitle = "خرید موفق";
    public const string SocialMenuSender = "SocialMenu";
    public const string FailedToOpenText = "خطا در هنگام باز کردن ";

    /// <summary>A social action was done (a page visited, a rating given): the play state records it and pays it once.</summary>
    public event Action<SocialActionData>? SocialActionDone;
    /// <summary>A social action's page or the store could not be opened.</summary>
    public event Action<SocialActionData>? FailedToOpenApp;

    DailyRewardSettings? _dailySettings;
    bool _dailyOpening;
    TempInstagramLoader _instagramLoader = null!;

    /// <summary>The page loader of the bar's invitation; it lives on the hub so that its answers outlive the bar.</summary>
    public TempInstagramLoader InstagramLoader => _instagramLoader;

    /// <summary>Asks the server for the daily rewards of a test group; unset, the live server client.</summary>
    public Action<string?, Action<string>>? FetchDailyRewards { get; set; }

    void SubscribeDaily()
    {
        DailyReward.ProfileSource = () => _profile;
        if (SceneUiController.GameObject.GetComponentInChildren<DailyRewardButton>(includeInactive: true) is { } dailyButton)
            dailyButton.ProfileSource = () => _profile;

        SettingMenu.ErrorGetPrize += OnGiftCodeError;
        SettingMenu.GetPrizeEarnings += OnGiftCodeEarnings;
        SettingMenu.SocialBtnClicked += OnSettingsSocial;
        SettingMenu.SocialAvailable = () => !_isMatch3Open;

        SocialMenu.ActionStarted += OnSocialActionStarted;
        SocialMenu.ActionDone += data => SocialActionDone?.Invoke(data);
        SocialMenu.FailedToOpenApp += data => FailedToOpenApp?.Invoke(data);
        SocialMenu.NoInternetConnection += OnNoInternet;
        RateUsMenu.RateDone += data => SocialActionDone?.Invoke(data);
        RateUsMenu.FailedToOpenApp += data => FailedToOpenApp?.Invoke(data);
        RateUsMenu.DataSource = FindRateUsAction;

        _instagramLoader = GameObject.AddComponent<TempInstagramLoader>();
        var bar = SceneUiController;
        bar.InstagramOpener = _instagramLoader.OpenInstagram;
        _instagramLoader.InstaActionDone += bar.OnInstaActionDone;
        _instagramLoader.InstaFailedToOpenApp += bar.OnInstaFailedToOpenApp;
        _instagramLoader.NoInternetConnection += bar.OnInstaNoInternet;
    }

    // ---- the daily reward ----

    /// <summary>
    /// The bar's daily-reward button: the built-in calendar, with the server's days when it sends seven or more,
    /// then the window (not pushed: its own close and the back key close it).
    /// </summary>
    public void OpenDailyReward()
    {
        if (_dailyOpening || DailyReward.GameObject.ActiveSelf) return;
        _dailySettings ??= DailyRewardSettings.LoadBuiltIn();
        if (_dailySettings is not { } settings)
        {
            ShowAlert(AlertType.Info, "", HubTexts.Attention, DailyTexts.Missing);
            return;
        }
        _dailyOpening = true;
        var group = _profile?.AbGroup;
        var fetch = FetchDailyRewards ?? FetchFromServer;
        fetch(string.IsNullOrEmpty(group) ? "Default" : group, reply =>
        {
            _dailyOpening = false;
            if (DailyRewardChangeable.Read(reply) is { } days) settings.DailyRewards = DailyRewardChangeable.KeepPictures(days, settings.DailyRewards, DailySprites.Has);
            DailyReward.Init(settings, DlgUiController, _energyModule, _audioPlayer);
            DailyReward.Open();
            DailyReward.Show();
            RaiseRayCast(true);
        });
    }

    void FetchFromServer(string? group, Action<string> answer)
    {
        // The reply is handed over in the frames of the world the client serves: this one.
        var sender = ServerDataSender.Instance;
        sender.Attach(World);
        sender.GetUpdatedDailyRewards(group, answer);
    }

    /// <summary>
    /// The back key, before the stack: the success screen opens over whatever granted (the shop, the out-of-moves
    /// offer, a prize, a video), mostly without being pushed, so it answers first rather than the window beneath it.
    /// </summary>
    bool CloseOverlayFirst()
    {
        if (!IsShown(PurchaseSuccessScreen)) return false;
        PurchaseSuccessScreen.OnBackBtnPressed();
        return true;
    }

    /// <summary>The back key with nothing on the stack: a window that is shown without being pushed closes first.</summary>
    bool CloseUnstackedWindow()
    {
        // The offers are not pushed either: without this the back key over them would offer to leave the game.
        if (IsShown(ShopOffersScreen))
        {
            ShopOffersScreen.OnBackBtnPressed();
            return true;
        }
        if (!IsShown(DailyReward)) return false;
        // The daily story plays over the calendar: the back key waits for it rather than leaving the game.
        if (!DlgUiController.GameObject.ActiveSelf) DailyReward.OnBackBtnPressed();
        return true;
    }

    // ---- gift codes ----

    void OnGiftCodeError(string message) => ShowAlert(AlertType.Warning, PrizeSender, HubTexts.Attention, message);

    void OnGiftCodeEarnings(List<ProductEarning> earnings)
    {
        // A code's energy is energy units, not minutes of infinite energy as elsewhere.
        foreach (var earning in earnings) _wallet?.Earn(earning.Currency, earning.Amount, PrizeSource);
        // Unlike a purchase, a code's prize opens its screen without the purchase clip.
        PurchaseSuccessScreen.Init(earnings, PrizeTitle);
        PurchaseSuccessScreen.Open();
        PushTopMostWindow(PurchaseSuccessScreen);
    }

    // ---- the social menu ----

    void OnSettingsSocial() => OpenSocialMenu();

    /// <summary>Opens the social actions' menu over the room.</summary>
    public void OpenSocialMenu()
    {
        HomeEditorCanvas.Close();
        SceneUiController.Close();
        SocialMenu.Init(SocialActions, _profile);
        SocialMenu.Open();
        PushTopMostWindow(SocialMenu);
        _isSocialMenuOpen = true;
        OpenDarkBg(MenuDim);
        RaiseRayCast(true);
    }

    void OnSocialActionStarted(SocialActionData data)
    {
        if (data._actionName == SocialActionName.RateUs) OpenRateUsMenu();
    }

    SocialActionData? FindRateUsAction()
    {
        foreach (var action in SocialActions)
            if (action._actionName == SocialActionName.RateUs) return action;
        return null;
    }

    /// <summary>The warning for a page or store that would not open, routed as the social menu's.</summary>
    public void ShowFailedToOpen(SocialActionData data) =>
        ShowAlert(AlertType.Warning, SocialMenuSender, HubTexts.Attention, FailedToOpenText + data.ShowName);
}
