using System.Numerics;
using Vantor.Core.Modules.GUI;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI;

/// <summary>What the alert box looks like: a kit dialog with a medallion that tells a warning from a notice.</summary>
public sealed partial class AlertBox
{
    public static readonly Vector2 DialogSize = new(1000, 600);
    const float TextWidth = 800;
    const float MedallionSize = 132;

    KitDialog _dialog = null!;
    Text _headerText = null!, _textToShow = null!;
    Image _infoHeaderImage = null!;
    Sprite? _infoHeaderBack, _warningHeaderBack;
    Button _okBtn = null!, _closeBtn = null!;

    protected override void BuildLayout()
    {
        HubScrim.Add(GameObject);
        // The text's box is sized for three lines before the column lays it out, so that a message longer than
        // one line wraps inside the panel above the button rather than running under it.
        _textToShow = Kit.Paragraph("text", "", TextWidth, align: TextAlign.Center);
        _textToShow.RectTransform.SizeDelta = new(TextWidth, 220);
        _dialog = Kit.Dialog(HubTexts.Attention, DialogSize,
            _textToShow,
            _okBtn = Kit.Button("ok", HubTexts.Ok, Tone.Confirm, 280)).In(GameObject);
        _headerText = _dialog.Title!;
        _closeBtn = _dialog.CloseButton!;

        _infoHeaderBack = HubSprites.AlertInfo;
        _warningHeaderBack = HubSprites.AlertWarning;
        _infoHeaderImage = Ui.Image("header-medallion", _dialog.GameObject, _infoHeaderBack);
        _infoHeaderImage.RaycastTarget = false;
        _infoHeaderImage.PreserveAspect = true;
        _infoHeaderImage.RectTransform.Place(new(1f, 1f), new(MedallionSize, MedallionSize), new(-40, -30));

        var open = _dialog.AddComponent<KitPopTransition>();
        open.Action = TransitionAction._open;
        var close = _dialog.AddComponent<KitPopTransition>();
        close.Action = TransitionAction._close;
        openUiTransition = open;
        closeUiTransition = close;
    }
}
