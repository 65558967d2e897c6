using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Meta.Energy;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Home;

/// <summary>
/// The strip at the top of the home screen: coins, gems, coupons, luxury dollars and energy. It follows one wallet
/// through exactly one listener, however often it is initialised, and reads every amount again when it opens, so
/// that a change made while it was closed (a paid decoration, a win) shows at once.
/// </summary>
public sealed partial class TopPanel : KitWindow
{
    public event Action? TopBtnClicked_OpenTheShop;

    bool _isChallengeAvailable;
    PlayerProfileV3? _profile;
    Wallet? _listened;

    public EnergyIconInTopPanel EnergyIcon => _energyIcon;
    public GemsIconInTopPanel GemsIcon => _gemsIcon;
    public CoinIconInTopPanel CoinsIcon => _coinsIcon;
    public DollarsInTopPanel DollarsIcon => _dollarsIcon;
    public CouponInTopPanel CouponsIcon => _couponsIcon;

    public void Init(PlayerProfileV3? profile, EnergyModule? energyModule, bool isChallengeAvailable)
    {
        Init();
        _profile = profile;
        _energyIcon._energyModule = energyModule;
        Follow(profile?.Wallet);
        RefreshAll();
        _isChallengeAvailable = isChallengeAvailable;
        _couponsIcon.GameObject.SetActive(isChallengeAvailable);
    }

    /// <summary>Whether the panel listens to a wallet now; at most one wallet, once.</summary>
    public bool FollowsWallet => _listened is not null;

    void Follow(Wallet? wallet)
    {
        if (ReferenceEquals(wallet, _listened)) return;
        if (_listened is not null) _listened.CurrencyChanged -= UpdateData;
        _listened = wallet;
        if (wallet is not null) wallet.CurrencyChanged += UpdateData;
    }

    protected override void OnEnable()
    {
        _gemsIcon.GemBtnClicked += OnShopAsked;
        _energyIcon.EnergyBtnClicked += OnShopAsked;
    }

    protected override void OnDisable()
    {
        _gemsIcon.GemBtnClicked -= OnShopAsked;
        _energyIcon.EnergyBtnClicked -= OnShopAsked;
    }

    void OnShopAsked() => TopBtnClicked_OpenTheShop?.Invoke();

    public override void Open()
    {
        RefreshAll();
        base.Open();
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        _couponsIcon.GameObject.SetActive(_isChallengeAvailable);
    }

    /// <summary>Every counter from the wallet, as if each currency had just changed.</summary>
    void RefreshAll()
    {
        if (_profile?.Wallet is not { } wallet) return;
        foreach (var currency in Enum.GetValues<CurrencyName>()) UpdateData(currency, wallet.GetAmount(currency));
    }

    void UpdateData(CurrencyName currency, uint amount)
    {
        var value = (int)Math.Min(amount, int.MaxValue);
        switch (currency)
        {
            case CurrencyName.Coin: _coinsIcon.SetValue(value); break;
            case CurrencyName.Gem: _gemsIcon.SetValue(value); break;
            case CurrencyName.Coupon: _couponsIcon.SetValue(value); break;
            case CurrencyName.Energy: _energyIcon.SetValue(value); break;
            case CurrencyName.LuxuryDollar: _dollarsIcon.SetValue(value); break;
        }
        if (_profile?.Wallet is not { } wallet) return;
        _energyIcon.SetNotFullEnergyTimer(wallet.GetAmount(CurrencyName.Energy) < wallet.GetCapacity(CurrencyName.Energy));
        _energyIcon.SetInfiniteEnergy(_profile.State?.InfiniteEnergyEndTime ?? DateTime.MinValue);
    }
}
