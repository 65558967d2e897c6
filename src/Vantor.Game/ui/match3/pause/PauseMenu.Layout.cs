/*
 * Builds the pause dialog and fills the button fields that OnEnable subscribes to, so BuildLayout
 * has to run before the window is first enabled.
 */
using System.Numerics;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Match3;

/// <summary>What the pause menu looks like: a small dialog with resume above settings and leave.</summary>
public sealed partial class PauseMenu
{
    public static readonly Vector2 DialogSize = new(760, 560);

    Button _closeBtn = null!, _exitButton = null!, _settingButton = null!, _resumeButton = null!;

    /// <summary>
    /// Two buttons of 250 and the row's 24 come to 524, so the lower row is about as wide as the
    /// 520 resume button.
    /// </summary>
    protected override void BuildLayout()
    {
        var dialog = Kit.Dialog(Match3Texts.Paused, DialogSize,
            _resumeButton = Kit.Button("resume", Match3Texts.Resume, Tone.Confirm, 520),
            Kit.Row("more", 24,
                _settingButton = Kit.Button("settings", Match3Texts.Settings, Tone.Neutral, 250),
                _exitButton = Kit.Button("leave", Match3Texts.Leave, Tone.Close, 250))).In(GameObject);
        _closeBtn = dialog.CloseButton!;
        Match3Dialog.Pop(this, dialog);
    }
}
