using Vantor.Core.Modules.GUI;
using Vantor.Engine;
using Vantor.Logger;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Showcase;

/// <summary>
/// The window that shows the kit: its confirm button fills the room bar and says so; its close buttons and the
/// back key close it.
/// </summary>
public sealed partial class KitShowcaseWindow : KitWindow
{
    /// <summary>Seconds the bar takes to fill after confirming.</summary>
    public const float FillSeconds = 0.8f;

    public KitDialog Dialog => _dialog;
    public KitBar Bar => _bar;
    public Text BarLabel => _barLabel;
    public Text Paragraph => _paragraph;
    public KitToggle Music => _music;
    public KitBadge Badge => _badge;

    /// <summary>How many times the confirm button was clicked.</summary>
    public int Confirmations { get; private set; }

    protected override void OnBuilt()
    {
        _confirm.Clicked += OnConfirm;
        _closeTone.Clicked += Close;
        _dialog.CloseClicked += Close;
        _bar.Filled += _ => _barLabel.Value = ShowcaseTexts.Done;
    }

    void OnConfirm()
    {
        Confirmations++;
        EngineLog.Info($"showcase: confirmed ({Confirmations}); the room bar fills");
        _badge.Count = 0;
        _bar.AnimateTo(1f, FillSeconds);
    }

    public override void OnBackBtnPressed() => Close();

    protected override void Update(float deltaTime)
    {
        // No window hub is running yet to route the back key: the showcase answers it itself.
        if (World.Input.WasPressed(Key.Escape)) OnBackBtnPressed();
    }
}
