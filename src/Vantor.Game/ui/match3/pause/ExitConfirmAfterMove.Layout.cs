/*
 * Builds the exit question's dialog and keeps its three buttons in fields; OnEnable and OnDisable
 * attach and detach the click handlers there, so BuildLayout has to run before the window is first
 * enabled.
 */
using System.Numerics;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Match3;

/// <summary>What the exit confirmation looks like: the lost energy, the question, stay and leave.</summary>
public sealed partial class ExitConfirmAfterMove
{
    public static readonly Vector2 DialogSize = new(900, 600);

    Button _confirmExitBtn = null!, _resumeBtn = null!, _closeBtn = null!;

    protected override void BuildLayout()
    {
        var dialog = Kit.Dialog(Match3Texts.LeaveTitle, DialogSize,
            Kit.Icon(Vantor.Data.CurrencyName.Energy, 150, "energy"),
            Kit.Paragraph("question", Match3Texts.LeaveQuestion, 740, align: TextAlign.Center),
            Kit.Row("buttons", 32,
                _resumeBtn = Kit.Button("stay", Match3Texts.Stay, Tone.Confirm, 300),
                _confirmExitBtn = Kit.Button("leave", Match3Texts.GoAnyway, Tone.Close, 300))).In(GameObject);
        // The dialog supplies this button itself; a click on it resumes the level, just as the
        // stay button does.
        _closeBtn = dialog.CloseButton!;
        Match3Dialog.Pop(this, dialog);
    }
}
