using System.Numerics;
using Vantor.Core.Modules.GUI;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Match3;

/// <summary>
/// The short pop-up that shows one energy lost after a lost or abandoned level: the energy pops in and swells,
/// then the window closes itself and raises <see cref="CloseBtnClicked"/> as closing starts.
/// </summary>
public sealed partial class EnergyReduction : KitWindow
{
    public const float PopSeconds = 0.3f;
    public const float SwellSeconds = 0.5f;
    public const float SwellScale = 1.5f;

    public event Action? CloseBtnClicked;

    public RectTransform ReducedEnergy => _reducedEnergy;

    protected override void OnOpened()
    {
        base.OnOpened();
        var t = _reducedEnergy.Transform;
        var rest = t.LocalScale;
        t.LocalScale = new Vector3(SwellScale);
        var sequence = World.Tweens.Sequence();
        sequence.Append(t.ScaleTo(rest, PopSeconds).SetEase(Match3Eases.OutBack14));
        sequence.Append(t.ScaleTo(SwellScale, SwellSeconds));
        sequence.OnComplete(OnCloseBtnClicked);
    }

    void OnCloseBtnClicked()
    {
        if (!GameObject.ActiveInHierarchy || IsClosing) return;
        Close();
        CloseBtnClicked?.Invoke();
    }

    protected override void OnClosed()
    {
        base.OnClosed();
        // Kept as the game always had it: every later showing swells from nothing.
        _reducedEnergy.Transform.LocalScale = Vector3.Zero;
    }

    public static GameObject Create(GameObject? parent) => Match3Dialog.Root<EnergyReduction>(nameof(EnergyReduction), parent);
}
