using Vantor.Core.Modules.GUI;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI;

/// <summary>
/// The game's one message window: a header, a text, OK and close. Its sender name tells the opener which
/// question was answered: OK is reported once the box has finished closing, close at once.
/// </summary>
public sealed partial class AlertBox : KitWindow
{
    string _senderName = "";
    bool _okClicked;
    bool _closing;

    public event Action<string>? OKBtnClicked;
    public event Action<string>? CloseBtnClicked;

    public string SenderName => _senderName;
    public string HeaderText => _headerText.Value;
    public string BodyText => _textToShow.Value;
    public AlertType Type { get; private set; } = AlertType.Info;

    /// <summary>Fills the box; the opener opens it.</summary>
    public void SetText(string textToShow, AlertType type, string senderName, string headerText)
    {
        _headerText.Value = headerText;
        Type = type;
        _infoHeaderImage.Sprite = type == AlertType.Info ? _infoHeaderBack : _warningHeaderBack;
        _senderName = senderName;
        _textToShow.Value = textToShow;
    }

    public override void Open()
    {
        _closing = false;
        base.Open();
    }

    public override void Close()
    {
        if (GameObject.ActiveInHierarchy) _closing = true;
        base.Close();
    }

    protected override void OnEnable()
    {
        _okBtn.Clicked += OnOkPressed;
        _closeBtn.Clicked += OnClosePressed;
    }

    protected override void OnDisable()
    {
        _okBtn.Clicked -= OnOkPressed;
        _closeBtn.Clicked -= OnClosePressed;
    }

    // A box on its way out takes no more answers: a second click must not answer twice.
    void OnOkPressed() { if (!_closing) OnOKBtnClicked(); }

    void OnClosePressed() { if (!_closing) OnCloseBtnClicked(); }

    void OnOKBtnClicked()
    {
        _okClicked = true;
        Close();
    }

    void OnCloseBtnClicked()
    {
        Close();
        CloseBtnClicked?.Invoke(_senderName);
    }

    protected override void OnClosed()
    {
        _closing = false;
        var ok = _okClicked;
        _okClicked = false;
        if (ok) OKBtnClicked?.Invoke(_senderName);
        base.OnClosed();
    }

    public override void OnBackBtnPressed() => OnClosePressed();
}
