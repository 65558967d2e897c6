using System.Globalization;
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Logger;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Match3;

/// <summary>
/// Shown when play is pressed with no energy: counts down to the next energy point and refills the energy to its
/// capacity for gems. It is the one match-3 window that changes the wallet itself.
/// </summary>
public sealed partial class NoEnergy : KitWindow
{
    public const float TickSeconds = 1f;
    public const string RefillSink = "EnergyRefill";
    public const string RefillSourcePrefix = "RefillMatch3Level:";

    public event Action? NotEnoughGemsToRefill;

    uint _refillPrice;
    Wallet? _wallet;
    Func<TimeSpan>? _timeToNext;
    ProfileModule? _profileModule;
    WorldTimer? _timer;
    bool _followsWallet;

    /// <summary>
    /// Readies the window for one showing; <paramref name="timeToNext"/> is the energy module's time to its next
    /// point (zero or less when none is pending).
    /// </summary>
    public void SetData(Wallet wallet, uint refillPrice, Func<TimeSpan> timeToNext, ProfileModule? profileModule)
    {
        Init();
        StopFollowingWallet();
        _wallet = wallet;
        _refillPrice = refillPrice;
        _timeToNext = timeToNext;
        _profileModule = profileModule;
        _priceTag.Value = refillPrice.ToString(CultureInfo.InvariantCulture);
        // The price's box hugs its digits, so the row on the button stays centred.
        _priceTag.RectTransform.SizeDelta = _priceTag.RectTransform.SizeDelta with { X = MathF.Ceiling(_priceTag.PreferredSize.X) + 4 };
        _priceTag.GameObject.Parent?.GetComponent<Vantor.UI.WindowKit.KitStack>()?.Rebuild();
        _gemAmountText.Value = wallet.GetAmount(CurrencyName.Gem).ToString(CultureInfo.InvariantCulture);
        wallet.CurrencyChanged += OnCurrencyChanged;
        _followsWallet = true;
        // One countdown for the window's life: every showing used to add another.
        _timer ??= World.Timers.Every(TickSeconds, Tick, atOnce: true);
        Tick();
    }

    public override void Open()
    {
        if (_profileModule?.GetLatestActiveProfile() is null) EngineLog.Error("opened no energy prof is null");
        base.Open();
    }

    void OnCurrencyChanged(CurrencyName currency, uint amount)
    {
        if (currency == CurrencyName.Gem) _gemAmountText.Value = amount.ToString(CultureInfo.InvariantCulture);
    }

    void Tick()
    {
        if (_timeToNext is null) return;
        var left = _timeToNext();
        if (left <= TimeSpan.Zero) return;
        _timerText.Value = left.Minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + left.Seconds.ToString("00", CultureInfo.InvariantCulture);
    }

    public string TimerText => _timerText.Value;

    protected override void OnEnable()
    {
        _refillBtn.Clicked += OnRefill;
        _closeBtn.Clicked += OnClose;
    }

    protected override void OnDisable()
    {
        _refillBtn.Clicked -= OnRefill;
        _closeBtn.Clicked -= OnClose;
    }

    void OnClose()
    {
        if (IsClosing) return;
        Close();
    }

    public override void OnBackBtnPressed() => OnClose();

    void OnRefill()
    {
        if (IsClosing || _wallet is not { } wallet) return;
        // Energy may have come back while the window was open, or infinite energy been bought over it: nothing to pay for.
        var capacity = wallet.GetCapacity(CurrencyName.Energy);
        if (wallet.IsCurrencyLocked(CurrencyName.Energy) || (capacity > 0 && wallet.GetAmount(CurrencyName.Energy) >= capacity))
        {
            Close();
            return;
        }
        if (wallet.GetAmount(CurrencyName.Gem) < _refillPrice)
        {
            Match3Analytics.Design("Monetization:Energy:RefillEnergyButtonPressed");
            NotEnoughGemsToRefill?.Invoke();
            return;
        }
        var profile = _profileModule?.GetLatestActiveProfile() ?? wallet.Profile;
        var level = (profile?.State?.LastMatch3LevelWon ?? 0) + 1;
        if (!wallet.Pay(CurrencyName.Gem, _refillPrice, RefillSink, level)) return;
        wallet.Earn(CurrencyName.Energy, capacity, RefillSourcePrefix + level.ToString(CultureInfo.InvariantCulture));
        Match3Analytics.Design("Monitization_RefillEnergy_Gained");
        if (_profileModule is not null && profile?.State is { } state && state.LatestLoadedLevel is { } stage
            && state.StageStates is { } stages && stages.TryGetValue(stage, out var stageState) && stageState is not null)
        {
            var bought = 0;
            if (stageState.ActionStates is { } actions)
                foreach (var action in actions.Values)
                    if (action is { IsPurchased: true }) bought++;
            var count = bought.ToString(CultureInfo.InvariantCulture);
            Match3Analytics.Design("Source:Energy:RefillDesign:" + stage + ":" + count);
            Match3Analytics.Design("Source:Energy:Refill_Energy::" + stage + ":" + count);
        }
        Match3Analytics.Resource("Sink", nameof(CurrencyName.Gem), _refillPrice, "Energy", "RefillEnergy");
        Match3Analytics.Resource("Source", nameof(CurrencyName.Energy), capacity, "Energy", "RefillEnergy");
        Close();
    }

    protected override void OnClosed()
    {
        StopFollowingWallet();
        base.OnClosed();
    }

    void StopFollowingWallet()
    {
        if (_followsWallet && _wallet is not null) _wallet.CurrencyChanged -= OnCurrencyChanged;
        _followsWallet = false;
    }

    protected override void OnDestroy() => _timer?.Cancel();

    public static GameObject Create(GameObject? parent) => Match3Dialog.Root<NoEnergy>(nameof(NoEnergy), parent);
}
