using System.Numerics;
using Vantor.Engine;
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

    protected override void BuildLayout()
    {
        var scrim = Kit.Scrim();
        scrim.GameObject.SetParent(GameObject);
        scrim.Fill();
        var dialog = Kit.Dialog("", DialogSize).In(GameObject);
        _title = dialog.Title!;
        _closeBtn = dialog.CloseButton!;
        var body = dialog.Content!;
        _earningUI = EarningPanel.Build(body.GameObject, new(DialogSize.X - 160, 480));
        _earningUI.GetComponent<RectTransform>()!.AnchoredPosition = new(0, 50);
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
}
