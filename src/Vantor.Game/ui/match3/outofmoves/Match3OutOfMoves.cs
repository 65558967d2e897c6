/*
 * Runs the choice a player gets when the moves are used up. Init fills the window from the match
 * result, the balance data, the board and the profile, then follows the wallet so that gem and
 * pack changes appear while it is open. Button clicks become events for the owner, except that
 * using a pack first takes it from the wallet. The video offer depends on VideoAvailable and on
 * whether a reward has already been received. Both ways out, Close and giving up, stop following
 * the wallet.
 */
using System.Globalization;
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Match3;
using Vantor.Meta.Shop;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Match3;

/// <summary>
/// Shown when a level's moves run out with goals open: the goals still to collect and four ways on (moves for
/// gems, an owned pack, a video, or giving up). Only using a pack pays here; the level controller pays for moves,
/// adds them and closes the window. Short of gems, the pack offer may open once per level index.
/// </summary>
public sealed partial class Match3OutOfMoves : AdReceiverWindow
{
    public const string ZoneName = "Match3Lose";
    public const string PackSink = "OutOfMoveScreen";
    public const int VideoAfterLevelWon = 1;

    public event Action? PurchaseBtnClicked;
    public event Action<Product>? PurchaseMovePack;
    public event Action? ExtraMovesByAdsConfirmed;
    public event Action? ExtraMoveFromPackConfirmed;
    public event Action? ConfirmedLooseGame;

    /// <summary>
    /// Set by RewardConfirmed and not reset by Init, so after one reward VideoAvailable no longer
    /// brings the video button back on this instance.
    /// </summary>
    bool _rewardReceived;
    PlayerProfileV2? _profile;
    QuestViewGenerator? _viewGenerator;
    Dictionary<string, GameObject>? _questItemsToShow;
    BoardData? _boardData;
    GameData? _gameData;
    /// <summary>
    /// Index of the last level at which the pack offer opened; -1 means none yet. It lives only as
    /// long as this window object.
    /// </summary>
    int _lastLevelWithExtraPack = -1;
    bool _isAdAvailable;
    /// <summary>
    /// The wallet actually subscribed to, kept apart from the profile so that the handler is
    /// removed from the same wallet it was added to.
    /// </summary>
    Wallet? _followed;

    public ExtraMovePackPurchase MovePackMenu => _movePackMenu;
    public ExtraMovePackData ExtraMovePackData => _extraMovePackData;
    public IReadOnlyDictionary<string, GameObject> QuestItems => _questItemsToShow ??= [];

    public void Init(Match3Result result, GameData data, BoardData boardData, PlayerProfileV2 profile)
    {
        AdZone = EAdZone.Match3Lose;
        Init();
        _profile = profile;
        _boardData = boardData;
        _gameData = data;
        Follow(profile.Wallet);
        // Takes the listeners as they are at this moment: a handler added to PurchaseMovePack
        // after Init does not reach the pack offer. This call also fills in its prices: 29,000 at
        // 30 percent off gives an old price of 2,900,000 / 70 = 41,428.
        _movePackMenu.Init(PurchaseMovePack is { } listeners ? listeners.Invoke : null);
        _questItemsToShow ??= [];
        // Clears the counters of an earlier showing before the map is replaced below; after that,
        // nothing here would still refer to them.
        QuestViewGenerator.Clear(_questItemsToShow);

        _purchaseMovesPrice.Value = data.ExtraMovesPriceByGem.ToString(CultureInfo.InvariantCulture);
        _movesToBeAddedByPurchase.Value = "+" + data.MoveToBeAddedOnPurchaseWithGem.ToString(CultureInfo.InvariantCulture);
        _movesToBeAddedByAds.Value = "+" + data.MoveToBeAddedByAds.ToString(CultureInfo.InvariantCulture);
        _currentGemCount.Value = (profile.Wallet?.GetAmount(CurrencyName.Gem) ?? 0).ToString(CultureInfo.InvariantCulture);

        _viewGenerator = new QuestViewGenerator();
        _questItemsToShow = _viewGenerator.InitQuestView(_goalTemplate, _itemsParent.GameObject, result.RemainingQuests,
            boardData.questData?.questDatas ?? []);
        SetPackButtons();
    }

    void Follow(Wallet? wallet)
    {
        // Unsubscribing first keeps a repeated Init from adding the handler twice or leaving it on
        // a previous wallet.
        StopFollowing();
        if (wallet is null) return;
        _followed = wallet;
        wallet.CurrencyChanged += OnCurrencyChanged;
    }

    void StopFollowing()
    {
        if (_followed is not null) _followed.CurrencyChanged -= OnCurrencyChanged;
        _followed = null;
    }

    void OnCurrencyChanged(CurrencyName currency, uint amount)
    {
        // The amount is shown as the new gem balance, not as a difference. For packs it is ignored
        // and the count is read from the wallet again.
        if (currency == CurrencyName.ExtraMovePack) SetPackButtons();
        else if (currency == CurrencyName.Gem) _currentGemCount.Value = amount.ToString(CultureInfo.InvariantCulture);
    }

    void SetPackButtons()
    {
        // A missing profile or wallet counts as no packs. With 3 packs the pack button shows and
        // the gem button hides; with 0 it is the other way round.
        var packs = _profile?.Wallet?.GetAmount(CurrencyName.ExtraMovePack) ?? 0;
        _purchaseMovePackBtn.GameObject.SetActive(packs != 0);
        _purchaseMovesByGem.GameObject.SetActive(packs == 0);
        _movePacksCount.Value = packs.ToString(CultureInfo.InvariantCulture) + Match3Texts.PackCountSuffix;
    }

    public override void Close()
    {
        StopFollowing();
        if (_questItemsToShow is not null) QuestViewGenerator.Clear(_questItemsToShow);
        base.Close();
    }

    public void CloseExtraMovePack() => _movePackMenu.Close();

    public override void RewardConfirmed()
    {
        ExtraMovesByAdsConfirmed?.Invoke();
        _rewardReceived = true;
    }

    public override void VideoAvailable(bool isAvailable, int lastMatch3LevelWon)
    {
        _isAdAvailable = isAvailable;
        // The comparison is strict: with level 1 as the last one won the button stays hidden, from
        // level 2 on it can show.
        if (!_rewardReceived) ShowVideoButton(isAvailable && lastMatch3LevelWon > VideoAfterLevelWon);
    }

    public bool IsAdAvailable => _isAdAvailable;

    protected override void OnEnable()
    {
        // The dialog's close button gives up the level just as the give-up button does; it is not
        // a neutral way out.
        _closeBtn.Clicked += OnConfirmedLooseGame;
        _giveUpBtn.Clicked += OnConfirmedLooseGame;
        _purchaseMovesByGem.Clicked += OnPurchaseByGem;
        _purchaseMovePackBtn.Clicked += OnUsePack;
        _seeAdsBtn.Clicked += OnSeeAds;
    }

    protected override void OnDisable()
    {
        _closeBtn.Clicked -= OnConfirmedLooseGame;
        _giveUpBtn.Clicked -= OnConfirmedLooseGame;
        _purchaseMovesByGem.Clicked -= OnPurchaseByGem;
        _purchaseMovePackBtn.Clicked -= OnUsePack;
        _seeAdsBtn.Clicked -= OnSeeAds;
    }

    void OnPurchaseByGem()
    {
        if (IsClosing || _boardData is null || _gameData is null) return;
        var gems = _profile?.Wallet?.GetAmount(CurrencyName.Gem) ?? 0;
        var level = _boardData.index;
        // Example: at a price of 90, a player with 40 gems on level 5 sees the pack offer on the
        // first click, but not on a second click at that level. On level 6, which is not in the
        // list, it does not open. The click is passed on in either case.
        if (gems < _gameData.ExtraMovesPriceByGem && _extraMovePackData.levelsHaveExtraMoveOption.Contains(level) && _lastLevelWithExtraPack != level)
        {
            _movePackMenu.Open();
            _lastLevelWithExtraPack = level;
        }
        PurchaseBtnClicked?.Invoke();
    }

    void OnUsePack()
    {
        if (IsClosing || _profile?.Wallet is not { } wallet) return;
        // The level reported with the payment is the one after the last won: 8 after winning 7, or
        // 1 when there is no saved state. The event follows only if Pay succeeds, so no moves are
        // granted for a pack that was not taken.
        var level = (_profile.State?.LastMatch3LevelWon ?? 0) + 1;
        if (wallet.Pay(CurrencyName.ExtraMovePack, 1, PackSink, level)) ExtraMoveFromPackConfirmed?.Invoke();
    }

    void OnSeeAds()
    {
        if (IsClosing) return;
        InvokeAdsBtnClick();
    }

    public override void OnBackBtnPressed() => OnConfirmedLooseGame();

    /// <summary>Gives up: hidden at once, without the closing animation, then <see cref="ConfirmedLooseGame"/>.</summary>
    public void OnConfirmedLooseGame()
    {
        // Keeps the loss from being reported again, for example by the back key once the window is
        // hidden.
        if (IsClosing || !GameObject.ActiveInHierarchy) return;
        // Has to be read before OnClosed, which may hide the video button; only an offer the
        // player could see counts as not watched.
        if (_seeAdsBtn.GameObject.ActiveSelf) Match3Analytics.AdNotWatched(ZoneName);
        // Giving up skips Close, so the wallet is released here, while the goal counters stay
        // until the next Init clears them.
        StopFollowing();
        OnClosed();
        ConfirmedLooseGame?.Invoke();
    }

    protected override void OnClosed()
    {
        base.OnClosed();
        // After a reward the video button goes away only once the window has closed, ready for the
        // next showing.
        if (_rewardReceived) ShowVideoButton(false);
    }

    /// <summary>Shows or hides the video offer; the give-up button beside it moves to the row's middle when alone.</summary>
    void ShowVideoButton(bool shown)
    {
        _seeAdsBtn.GameObject.SetActive(shown);
        _seeAdsBtn.GameObject.Parent?.GetComponent<KitStack>()?.Rebuild();
    }

    public static GameObject Create(GameObject? parent) => Match3Dialog.Root<Match3OutOfMoves>(nameof(Match3OutOfMoves), parent);
}
