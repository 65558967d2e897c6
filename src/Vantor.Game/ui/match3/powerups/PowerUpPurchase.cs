/*
 * Shows the offer for one power-up and reports buy and close clicks through events. Open fills the
 * labels and subscribes to the wallet, so the gem count follows its changes while the window is
 * up; OnClosed ends that subscription. The data record and the in-game flag outlive closing and
 * are replaced by the next Open.
 */
using System.Globalization;
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Match3;

/// <summary>
/// Sells one pack of a power-up for gems. It pays nothing itself: the purchase button reports the power-up, and
/// the level controller pays, closes the window and grants the pack.
/// </summary>
public sealed partial class PowerUpPurchase : KitWindow
{
    public event Action<Situation>? CloseBtnClicked;
    public event Action<PowerUpData, bool>? PurchaseBtnClicked;

    PowerUpData? _data;
    bool _inGame;
    Wallet? _wallet;

    public PowerUpData? Data => _data;
    public bool InGame => _inGame;

    public void Open(PowerUpData data, Wallet wallet, bool inGame)
    {
        // Init comes before anything is written, since the labels filled below exist only once the
        // layout is built.
        Init();
        _inGame = inGame;
        Open();
        _data = data;
        _showName.Value = data.ShowName ?? "";
        _description.Value = data.Description ?? "";
        KitText.Fit(_description, _description.RectTransform.SizeDelta.X);
        _price.Value = data.PriceByGem.ToString(CultureInfo.InvariantCulture);
        _image.Sprite = KitSprites.Icon(data.CurrencyName);
        _packs.Value = Match3Texts.Times + data.NumberOfPacks.ToString(CultureInfo.InvariantCulture);
        // Lets go of the earlier wallet first, so that opening twice in a row with the same one
        // does not leave two handlers on it.
        if (_wallet is not null) _wallet.CurrencyChanged -= OnCurrencyChanged;
        _wallet = wallet;
        _gemAmountText.Value = wallet.GetAmount(CurrencyName.Gem).ToString(CultureInfo.InvariantCulture);
        wallet.CurrencyChanged += OnCurrencyChanged;
    }

    void OnCurrencyChanged(CurrencyName currency, uint amount)
    {
        if (currency == CurrencyName.Gem) _gemAmountText.Value = amount.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnEnable()
    {
        _purchaseButton.Clicked += OnPurchaseBtnClicked;
        _closeBtn.Clicked += OnCloseBtnClicked;
    }

    protected override void OnDisable()
    {
        _purchaseButton.Clicked -= OnPurchaseBtnClicked;
        _closeBtn.Clicked -= OnCloseBtnClicked;
    }

    public override void OnBackBtnPressed() => OnCloseBtnClicked();

    public void OnPurchaseBtnClicked()
    {
        if (IsClosing || !GameObject.ActiveInHierarchy || _data is null) return;
        PurchaseBtnClicked?.Invoke(_data, _inGame);
    }

    public void OnCloseBtnClicked()
    {
        if (IsClosing || !GameObject.ActiveInHierarchy) return;
        // Raised before Close, so listeners are called before this method starts closing the
        // window. The record's own situation wins; the in-game flag decides only when that gives
        // null, as before the first Open.
        CloseBtnClicked?.Invoke(_data?.Situation ?? (_inGame ? Situation.InGame : Situation.PreGame));
        Close();
    }

    protected override void OnClosed()
    {
        // The wallet is null when Open never ran or a close was already handled; the unsubscribe
        // is skipped then.
        if (_wallet is not null) _wallet.CurrencyChanged -= OnCurrencyChanged;
        _wallet = null;
        base.OnClosed();
    }

    public static GameObject Create(GameObject? parent) => Match3Dialog.Root<PowerUpPurchase>(nameof(PowerUpPurchase), parent);
}
