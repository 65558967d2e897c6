/*
 * Builds the exit dialog's scrim, question and two buttons, and keeps references to the dialog and
 * buttons. The other half of the class subscribes to them in OnEnable, so BuildLayout has to run
 * first.
 */
using System.Numerics;
using Vantor.Core.Modules.GUI;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI;

/// <summary>What the exit dialog looks like: a question and two buttons, staying on the right where the eye starts.</summary>
public sealed partial class ExitGame
{
    public static readonly Vector2 DialogSize = new(960, 560);
    const float TextWidth = 780;

    KitDialog _dialog = null!;
    Button _confirmExitBtn = null!, _resumeBtn = null!;

    protected override void BuildLayout()
    {
        HubScrim.Add(GameObject);
        _dialog = Kit.Dialog(HubTexts.ExitTitle, DialogSize,
            Kit.Paragraph("question", HubTexts.ExitQuestion, TextWidth, align: TextAlign.Center),
            Kit.Row("buttons", 40,
                _resumeBtn = Kit.Button("resume", HubTexts.ExitResume, Tone.Confirm, 280),
                _confirmExitBtn = Kit.Button("exit", HubTexts.ExitConfirm, Tone.Close, 280))).In(GameObject);

        // Two components of the same type sit on the dialog, told apart only by Action; each must
        // reach its matching window field below.
        var open = _dialog.AddComponent<KitPopTransition>();
        open.Action = TransitionAction._open;
        var close = _dialog.AddComponent<KitPopTransition>();
        close.Action = TransitionAction._close;
        openUiTransition = open;
        closeUiTransition = close;
    }
}
