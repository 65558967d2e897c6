/*
 * Shows the energy amount and two countdowns that share one repeating timer. SetNotFullEnergyTimer
 * and SetInfiniteEnergy both start that timer through StartRefresh, and each tick runs Refresh,
 * which reads the game clock anew instead of counting down. While infinite energy lasts, only its
 * countdown is written; afterwards the time to the next point is.
 */
using System.Globalization;
using Vantor.Core.Modules.GUI;
using Vantor.Engine;
using Vantor.Meta.Energy;
using Vantor.Timers;

namespace Vantor.UI.Home;

/// <summary>The top panel's energy: the amount, the time to the next point while not full, and the time left of infinite energy.</summary>
public class EnergyIconInTopPanel : UiWidget
{
    public const float TickSeconds = 1f;

    public event Action? EnergyBtnClicked;

    public Text? _energy;
    public Text? _timerText;
    public Text? _infiniteEnergyText;
    public GameObject? _timerGroup;
    public GameObject? _infiniteEnergyGroup;
    public DateTime _endOfInfiniteEnergy = DateTime.MinValue;
    public EnergyModule? _energyModule;
    public Button? _energyBtn;

    /// <summary>The time to the next energy point; unset, the energy module's.</summary>
    public Func<TimeSpan>? TimeToNext;

    WorldTimer? _refresh;

    public string EnergyText => _energy?.Value ?? "";
    public string TimerText => _timerText?.Value ?? "";
    public string InfiniteText => _infiniteEnergyText?.Value ?? "";
    public bool IsTimerShown => _timerGroup?.ActiveSelf ?? false;
    public bool IsInfiniteShown => _infiniteEnergyGroup?.ActiveSelf ?? false;

    protected override void OnEnable()
    {
        if (_energyBtn is not null) _energyBtn.Clicked += OnEnergyBtnClicked;
    }

    protected override void OnDisable()
    {
        if (_energyBtn is not null) _energyBtn.Clicked -= OnEnergyBtnClicked;
    }

    void OnEnergyBtnClicked() => EnergyBtnClicked?.Invoke();

    public void SetValue(int value)
    {
        if (_energy is not null) _energy.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    public void SetNotFullEnergyTimer(bool isActive)
    {
        _timerGroup?.SetActive(isActive);
        if (isActive) StartRefresh();
        else StopRefresh();
    }

    /// <summary>
    /// An end that is not after now hides the group at once, yet the refresh still starts, so the
    /// other countdown is written.
    /// </summary>
    public void SetInfiniteEnergy(DateTime end)
    {
        _endOfInfiniteEnergy = end;
        _infiniteEnergyGroup?.SetActive(end > GameTime.Now);
        StartRefresh();
    }

    void StartRefresh()
    {
        // Both setters may call this repeatedly; a live timer is kept, so ticks never double up.
        if (_refresh is { IsCancelled: false }) return;
        _refresh = World.Timers.Every(TickSeconds, Refresh);
        // Writes the texts now, since the timer's first tick may be a whole second away.
        Refresh();
    }

    void StopRefresh()
    {
        _refresh?.Cancel();
        _refresh = null;
    }

    /// <summary>Writes both countdowns for the game clock's now.</summary>
    public void Refresh()
    {
        var now = GameTime.Now;
        if (_endOfInfiniteEnergy > now)
        {
            _infiniteEnergyGroup?.SetActive(true);
            if (_infiniteEnergyText is not null) _infiniteEnergyText.Value = Countdowns.Padded(_endOfInfiniteEnergy - now);
            return;
        }
        _infiniteEnergyGroup?.SetActive(false);
        // The delegate wins over the module, and with neither the time is zero.
        var next = TimeToNext?.Invoke() ?? _energyModule?.TimeToNext() ?? TimeSpan.Zero;
        // Zero leaves the last text standing; 4 minutes 5 seconds reads 04:05.
        if (next > TimeSpan.Zero && _timerText is not null) _timerText.Value = Countdowns.MinutesSeconds(next);
    }
}
