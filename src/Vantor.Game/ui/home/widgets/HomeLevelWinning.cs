/*
 * Runs the room-won window from reward to OK. Init takes the energy module and the amounts and
 * must precede Open, which starts the infinite energy and then plays the entrance. OK and the back
 * button share OnOkClicked, which only raises OkClicked and leaves closing to others.
 */
using System.Globalization;
using System.Numerics;
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Meta.Energy;
using Vantor.UI.Match3;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Home;

/// <summary>
/// The window that rewards a finished room: infinite energy at once when it opens, gems (paid by the hub) on its
/// OK. One OK per opening: a second click while it closes would pay the gems again.
/// </summary>
public sealed partial class HomeLevelWinning : KitWindow
{
    public const float StepSeconds = 0.5f;
    public const float ResetSeconds = 0.01f;
    public static readonly Vector2 CharactersRest = new(0, -640);

    public event Action? OkClicked;

    EnergyModule? _energyModule;
    GameData _data = new();
    bool _okTaken;

    public void Init(EnergyModule? energyModule, GameData data)
    {
        // Comes first because the texts written below are null until BuildLayout has run.
        Init();
        _energyModule = energyModule;
        _data = data;
        _infiniteEnergyTime.Value = data.HomeWiningInfiniteEnergyTime.ToString(CultureInfo.InvariantCulture) + " " + HomeTexts.Minutes;
        _amountOfGems.Value = data.HomeLevelWiningRewardGems.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnEnable() => _okButton.Clicked += OnOkClicked;

    protected override void OnDisable() => _okButton.Clicked -= OnOkClicked;

    public override void Open()
    {
        _okTaken = false;
        base.Open();
        _energyModule?.ActiveInfiniteEnergy(TimeSpan.FromMinutes(_data.HomeWiningInfiniteEnergyTime));
        var tweens = World.Tweens;
        _okButton.Transform.LocalScale = Vector3.Zero;
        // The steps run one after another: rewards fade in, characters rise from -640 to 0, then
        // the button grows from nothing, 1.5 seconds in all.
        var sequence = tweens.Sequence(this);
        sequence.Append(_rewards.TweenTo(() => _rewards.Alpha, a => _rewards.Alpha = a, 1f, StepSeconds));
        sequence.Append(_characters.AnchoredYTo(0f, StepSeconds));
        sequence.Append(_okButton.Transform.ScaleTo(1f, StepSeconds).SetEase(Match3Eases.OutBack(1.1f)));
    }

    public override void Close()
    {
        base.Close();
        // Alpha and characters return to their starting values, otherwise the next opening would
        // have nothing to fade in or raise.
        _rewards.TweenTo(() => _rewards.Alpha, a => _rewards.Alpha = a, 0f, ResetSeconds);
        _characters.AnchoredPosition = CharactersRest;
    }

    public override void OnBackBtnPressed() => OnOkClicked();

    void OnOkClicked()
    {
        // Open clears _okTaken, so each opening accepts one OK, and none while the window is
        // closing or hidden.
        if (_okTaken || IsClosing || !GameObject.ActiveInHierarchy) return;
        _okTaken = true;
        OkClicked?.Invoke();
    }
}
