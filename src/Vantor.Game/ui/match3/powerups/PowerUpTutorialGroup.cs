using Vantor.Data;
using Vantor.Engine;

namespace Vantor.UI.Match3;

/// <summary>
/// The one-time tutorial of a power-up at a chosen level: step 0 explains it (OK grants the gems for one pack when
/// none is owned), step 1 points at the button until it is chosen, step 2 stays until the level starts or the
/// power-up is used.
/// </summary>
public sealed class PowerUpTutorialGroup : Component
{
    public const string ActiveTutorialKey = "ActiveTutorialPowerup";
    public const string TutorialSource = "Tutorial";

    public List<PowerUpTutorialStep> _steps = [];
    public int _match3LevelToShow;
    public PowerUpData _powerUpType = null!;
    public Button? _okBtn;
    /// <summary>The note's text and what it explains; the note adds the gift line when OK will pay for a pack.</summary>
    public Text? _explain;
    public string _explainText = "";
    PlayerProfileV2? _profile;
    bool _isActive;
    readonly List<PowerUpTutorialStep> _veiled = [];

    public bool IsActive => _isActive;

    public PowerUpData? Show(int match3Level, PlayerProfileV2 profile)
    {
        if (match3Level != _match3LevelToShow)
        {
            foreach (var step in _steps) step.HidePlain();
            return null;
        }
        if (profile.IntVariables?.ContainsKey(PowerUps.TutorialKey(_powerUpType.CurrencyName)) == true) return null;
        _profile = profile;
        _isActive = true;
        if (_explain is not null) _explain.Value = NoteText(_explainText, GrantsGems(profile));
        _steps[0].Show();
        return _powerUpType;
    }

    protected override void OnEnable()
    {
        if (_okBtn is not null) _okBtn.Clicked += OkBtnClicked;
    }

    protected override void OnDisable()
    {
        if (_okBtn is not null) _okBtn.Clicked -= OkBtnClicked;
    }

    public void OkBtnClicked()
    {
        if (_profile is not { } profile || _steps[0].IsDone) return;
        var currency = _powerUpType.CurrencyName;
        (profile.StringVariables ??= [])[ActiveTutorialKey] = currency.ToString();
        (profile.IntVariables ??= [])[PowerUps.TutorialKey(currency)] = 1;
        if (GrantsGems(profile))
            profile.Wallet!.Earn(CurrencyName.Gem, _powerUpType.PriceByGem, TutorialSource);
        _steps[0].Hide();
        _steps[1].Show();
    }

    /// <summary>OK pays for one pack only to a player who owns none of the power-up.</summary>
    bool GrantsGems(PlayerProfileV2 profile) => profile.Wallet is { } wallet && wallet.GetAmount(_powerUpType.CurrencyName) == 0;

    /// <summary>The note: what the power-up does, and, when OK grants the gems for a pack, that they are a gift.</summary>
    public static string NoteText(string explain, bool gift) => gift ? explain + " " + Match3Texts.GiftGems : explain;

    public void PowerUpBtnSelected(PowerUpData data)
    {
        if (data.CurrencyName != _powerUpType.CurrencyName || !_isActive) return;
        _steps[1].Hide();
        _steps[2].Show();
    }

    /// <summary>
    /// Takes the hints that show away while a window stands over them (the purchase of a power-up), the note with
    /// its OK as well as a pointer, and brings each back once the window has gone, unless the tutorial has moved
    /// past it meanwhile. The note comes back even when a purchase showed the next pointer: its OK is still to be
    /// pressed.
    /// </summary>
    public void Veil(bool veiled)
    {
        if (veiled)
        {
            foreach (var step in _steps)
            {
                if (!step.GameObject.ActiveSelf) continue;
                _veiled.Add(step);
                step.HidePlain();
            }
            return;
        }
        if (_isActive)
            foreach (var step in _veiled) step.Show();
        _veiled.Clear();
    }

    public void Finish()
    {
        if (!_isActive) return;
        _isActive = false;
        _steps[2].Hide();
    }

    /// <summary>Takes every step off the screen without marking it done: the level is over, and no hint is left on
    /// what comes after it.</summary>
    public void Stop()
    {
        _isActive = false;
        foreach (var step in _steps) step.HidePlain();
    }
}
