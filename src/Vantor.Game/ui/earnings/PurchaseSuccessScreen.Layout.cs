using System.Numerics;
using Vantor.Engine;
using Vantor.Meta.Shop;
using Vantor.UI.Earnings;
using Vantor.UI.Match3;
using Vantor.UI.WindowKit;

namespace Vantor.UI;

/// <summary>What the success screen looks like: a dialog with the title on its ribbon, the earnings panel, an OK button, and confetti over it.</summary>
public sealed partial class PurchaseSuccessScreen
{
    public static readonly Vector2 DialogSize = new(1000, 820);
    public const float ConfettiSeconds = 1.6f;
    public const string Ok = "باشه";
    public const string OkButtonName = "success-ok";

    Text _title = null!;
    EarningUI _earningUI = null!;
    ParticleWrapper _confetti = null!;
    GameObject _confettiObject = null!;
    Button _closeBtn = null!, _okBtn = null!;
    RectTransform _dialogRect = null!, _earningRect = null!;

    static readonly Vector2 EarningSize = new(DialogSize.X - 160, 480);
    // The ribbon's tails end this far below the panel's top edge, and the OK button's top stands this far above its
    // foot; what the window shows sits between them with the same gap above and below.
    const float RibbonFoot = 52f;
    const float ButtonTop = 186f;
    const float Gap = 78f;
    // Where the dialog's content area stands inside it: its middle lies this far below the dialog's.
    const float ContentMiddle = -27f;

    protected override void BuildLayout()
    {
        var scrim = Kit.Scrim();
        scrim.GameObject.SetParent(GameObject);
        scrim.Fill();
        var dialog = Kit.Dialog("", DialogSize).In(GameObject);
        _dialogRect = dialog.GetComponent<RectTransform>()!;
        _title = dialog.Title!;
        _closeBtn = dialog.CloseButton!;
        var body = dialog.Content!;
        _earningUI = EarningPanel.Build(body.GameObject, EarningSize);
        _earningRect = _earningUI.GetComponent<RectTransform>()!;
        _earningUI._growWhenFew = true;
        _okBtn = Kit.Button(OkButtonName, Ok, Tone.Confirm, 320);
        _okBtn.GameObject.SetParent(body.GameObject);
        _okBtn.GetComponent<RectTransform>()!.Place(new(0.5f, 0f), new(320, Kit.ButtonSize.Y), new(0, 70));

        var fx = Ui.Object("confetti", dialog.GameObject);
        fx.Place(new(0.5f, 1f), new(10, 10), new(0, -60));
        BrushParticles.Burst(fx.AddComponent<ParticleSystem>(), ConfettiSeconds, KitColors.Saffron, 60, 90, "confetti");
        fx.AddComponent<UiParticles>();
        _confetti = fx.AddComponent<ParticleWrapper>();
        _confettiObject = fx.GameObject;
        _confettiObject.SetActive(false);
        Match3Dialog.Pop(this, dialog);
    }

    /// <summary>
    /// Sizes the dialog to what it shows: the earnings at the scale their panel will take, the ribbon above them and
    /// the OK button below, with even gaps, so a few tiles do not stand over a wide empty band.
    /// </summary>
    void FitTo(IReadOnlyList<ProductEarning?> earnings)
    {
        var (gems, tiles) = EarningUI.Contents(earnings);
        var scale = EarningUI.ScaleFor(gems, tiles);
        var (top, bottom) = EarningPanel.Extent(EarningSize, gems, tiles, Math.Min(tiles, EarningUI.MaxConstraint));
        var shown = (top - bottom) * scale;
        var height = MathF.Min(DialogSize.Y, RibbonFoot + Gap + shown + Gap + ButtonTop);
        _dialogRect.SizeDelta = new(DialogSize.X, height);
        var wantedTop = height / 2 - RibbonFoot - (height - RibbonFoot - ButtonTop - shown) / 2;
        _earningRect.AnchoredPosition = new(0, wantedTop - ContentMiddle - top * scale);
    }
}
