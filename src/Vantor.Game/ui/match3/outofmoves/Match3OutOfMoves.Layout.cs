/*
 * Builds the out-of-moves window from kit widgets and keeps references to the parts that change
 * while it is used. BuildLayout makes the gem counter, the goals well, the offers and the bottom
 * row, stacks them in one dialog, and then adds the pack offer as a nested window. The texts it
 * sets are only starting values: Init in the other half of the class writes the real prices,
 * counts and goals, and SetPackButtons and ShowVideoButton decide which buttons show.
 */
using System.Numerics;
using Vantor.Data;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Match3;

/// <summary>
/// What the out-of-moves window looks like: the gems held, the goals still open in a well, then the ways on:
/// moves for gems (or an owned pack), a video, and giving up.
/// </summary>
public sealed partial class Match3OutOfMoves
{
    /// <summary>
    /// ExtraMovePackPurchase takes its own size from this value, so a change here resizes both
    /// windows together.
    /// </summary>
    public static readonly Vector2 DialogSize = new(1040, 860);

    readonly GoalItemTemplate _goalTemplate = new(120, gap: 24);
    /// <summary>
    /// Null until BuildLayout has run; Init, OnEnable and the properties below use these fields
    /// without a check.
    /// </summary>
    Button _closeBtn = null!, _giveUpBtn = null!, _purchaseMovesByGem = null!, _purchaseMovePackBtn = null!, _seeAdsBtn = null!;
    Text _movesToBeAddedByPurchase = null!, _movePacksCount = null!, _purchaseMovesPrice = null!, _movesToBeAddedByAds = null!, _currentGemCount = null!;
    RectTransform _itemsParent = null!;
    ExtraMovePackPurchase _movePackMenu = null!;
    /// <summary>
    /// Used twice: its product goes to the pack offer below, and its level list decides in
    /// OnPurchaseByGem where that offer may open.
    /// </summary>
    readonly ExtraMovePackData _extraMovePackData = new();

    public Button BuyMovesButton => _purchaseMovesByGem;
    public Button UsePackButton => _purchaseMovePackBtn;
    public Button VideoButton => _seeAdsBtn;
    public Button GiveUpButton => _giveUpBtn;
    public Text PackCount => _movePacksCount;
    public Text GemCount => _currentGemCount;
    public Text MovesPrice => _purchaseMovesPrice;

    protected override void BuildLayout()
    {
        var gems = Kit.Counter(CurrencyName.Gem, 0, plus: false, width: 260, name: "gems");
        // Looks the text up by the child's name inside the kit's counter; if that name changes,
        // the lookup fails here while the window is being built.
        _currentGemCount = gems.GameObject.Find("amount")!.GetComponent<Text>()!;
        var well = Kit.Inset("goals-well", new(860, 270));
        var still = Kit.Label("still", Match3Texts.StillToCollect, 34, new(400, 56), weight: FontWeight.Bold);
        still.GameObject.SetParent(well.GameObject);
        still.RectTransform.Place(new(0.5f, 1f), new(400, 56), new(0, -36));
        _itemsParent = Ui.Object("goals", well.GameObject);
        _itemsParent.Place(new(0.5f, 0.5f), new(820, 180), new(0, -26));

        // Moves for gems: "+5" and the price on one saffron button; an owned pack takes its place.
        _purchaseMovesByGem = Kit.Button("buy-moves", "", Tone.Cost, 440);
        var buyLabel = _purchaseMovesByGem.GameObject.Find("label")!.GetComponent<Text>()!;
        // The button's own label is switched off because the row built next carries the text, icon
        // and price in its place.
        buyLabel.GameObject.SetActive(false);
        var buyFace = Kit.Row("face", 12,
            _movesToBeAddedByPurchase = Kit.Label("moves", "+5", 40, new(90, 64), onPicture: true, FontWeight.Black),
            Kit.Label("what", Match3Texts.Moves, 36, new(100, 64), onPicture: true, FontWeight.Bold),
            Kit.Icon(CurrencyName.Gem, 56, "icon"),
            _purchaseMovesPrice = Kit.Label("price", "90", 38, new(90, 64), onPicture: true, FontWeight.Black));
        // Fixed left-to-right, or the plus sign could land on the wrong side of the digits in
        // right-to-left text.
        _movesToBeAddedByPurchase.Direction = TextDirection.LeftToRight;
        buyFace.GameObject.SetParent(_purchaseMovesByGem.GameObject);
        buyFace.AnchoredPosition = new(0, 10);

        _purchaseMovePackBtn = Kit.Button("use-pack", "", Tone.Confirm, 440);
        _purchaseMovePackBtn.GameObject.Find("label")!.SetActive(false);
        var packFace = Kit.Row("face", 12,
            Kit.Label("what", Match3Texts.UsePack, 36, new(200, 64), onPicture: true, FontWeight.Bold),
            Kit.Icon(CurrencyName.ExtraMovePack, 60, "icon"),
            _movePacksCount = Kit.Label("count", "0 x", 36, new(90, 64), onPicture: true, FontWeight.Black));
        _movePacksCount.Direction = TextDirection.LeftToRight;
        packFace.GameObject.SetParent(_purchaseMovePackBtn.GameObject);
        packFace.AnchoredPosition = new(0, 10);

        _seeAdsBtn = Kit.Button("video", "", Tone.Neutral, 340);
        _seeAdsBtn.GameObject.Find("label")!.SetActive(false);
        var videoFace = Kit.Row("face", 10,
            _movesToBeAddedByAds = Kit.Label("moves", "+5", 38, new(80, 64), onPicture: true, FontWeight.Black),
            Kit.Label("what", Match3Texts.WatchVideo, 32, new(180, 64), onPicture: true, FontWeight.Bold));
        _movesToBeAddedByAds.Direction = TextDirection.LeftToRight;
        videoFace.GameObject.SetParent(_seeAdsBtn.GameObject);
        videoFace.AnchoredPosition = new(0, 10);

        // Both buy buttons share this one slot, which is as wide as either of them. That works
        // because SetPackButtons shows exactly one at a time.
        var offers = Ui.Object("offers", GameObject);
        offers.Place(new(0.5f, 0.5f), new(440, 120));
        _purchaseMovesByGem.GameObject.SetParent(offers.GameObject);
        _purchaseMovePackBtn.GameObject.SetParent(offers.GameObject);

        _giveUpBtn = Kit.Button("give-up", Match3Texts.GiveUp, Tone.Close, 260);
        var dialog = Kit.Dialog(Match3Texts.OutOfMovesTitle, DialogSize,
            gems,
            well,
            offers,
            Kit.Row("more", 30, _seeAdsBtn, _giveUpBtn)).In(GameObject);
        _closeBtn = dialog.CloseButton!;
        // Must come after the "more" row exists, since it lays out the button's parent again. The
        // video stays hidden until VideoAvailable reports one.
        ShowVideoButton(false);
        Match3Dialog.Pop(this, dialog);

        var pack = ExtraMovePackPurchase.Create(GameObject);
        _movePackMenu = pack.GetComponent<ExtraMovePackPurchase>()!;
        // The product has to be in place before Init(callback) reads its price and earnings, which
        // happens in this window's own Init. The call without arguments below sets neither prices
        // nor a callback.
        _movePackMenu.Product = _extraMovePackData.Pack;
        _movePackMenu.Init();
    }
}
