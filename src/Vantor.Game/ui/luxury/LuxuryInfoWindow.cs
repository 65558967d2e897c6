using System.Numerics;
using Vantor.Core.Modules.GUI;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Luxury;

/// <summary>The luxury challenge's rules: a dialog over the challenge window that its close buttons close.</summary>
public sealed class LuxuryInfoWindow : KitWindow
{
    // Wide enough that each rule stands on a line of its own, rather than leaving its last word alone beneath it.
    public static readonly Vector2 DialogSize = new(1480, 600);
    const float ParagraphWidth = 1330;

    public Button? _closeBtn;
    Button? _okBtn;
    KitDialog? _dialog;

    public Text? Rules { get; private set; }

    protected override void OnBuilt()
    {
        _closeBtn!.Clicked += Close;
        _okBtn!.Clicked += Close;
    }

    public override void OnBackBtnPressed() => Close();

    protected override void BuildLayout()
    {
        var scrim = Kit.Scrim();
        scrim.GameObject.SetParent(GameObject);
        scrim.Fill();
        _dialog = Kit.Dialog(LuxuryTexts.RulesTitle, DialogSize,
            Rules = Kit.Paragraph("rules", LuxuryTexts.Rules, ParagraphWidth),
            _okBtn = Kit.Button("rules-ok", LuxuryTexts.RulesOk, Tone.Confirm, 280)).In(GameObject);
        _closeBtn = _dialog.CloseButton;
        var open = _dialog.AddComponent<KitPopTransition>();
        open.Action = TransitionAction._open;
        var close = _dialog.AddComponent<KitPopTransition>();
        close.Action = TransitionAction._close;
        openUiTransition = open;
        closeUiTransition = close;
    }
}
