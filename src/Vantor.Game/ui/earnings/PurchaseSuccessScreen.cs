using Vantor.Core.Modules.GUI;
using Vantor.Engine;
using Vantor.Meta.Shop;
using Vantor.UI.Earnings;
using Vantor.UI.WindowKit;

namespace Vantor.UI;

/// <summary>
/// The window that shows what was just granted: a title, the earnings panel and confetti. Its openers grant the
/// earnings before they open it; the screen pays nothing. Its close button closes it.
/// </summary>
public sealed partial class PurchaseSuccessScreen : KitWindow
{

    public string Title => _title.Value;
    public IReadOnlyList<ProductEarning> Earnings { get; private set; } = [];
    public EarningUI EarningUI => _earningUI;
    public Button CloseButton => _closeBtn;

    protected override void OnEnable()
    {
        _closeBtn.Clicked += CloseBTNPressed;
        _okBtn.Clicked += CloseBTNPressed;
    }

    protected override void OnDisable()
    {
        _closeBtn.Clicked -= CloseBTNPressed;
        _okBtn.Clicked -= CloseBTNPressed;
    }

    public void Init(ProductEarning[] earning, string title)
    {
        Init();
        Earnings = earning;
        FitTo(earning);
        _earningUI.Init(earning);
        _title.Value = title;
    }

    public void Init(ProductEarning earning, string title) => Init([earning], title);

    /// <summary>Kept for the callers that hold a read-only list.</summary>
    public void Init(IReadOnlyList<ProductEarning> earnings, string title)
    {
        var copy = new ProductEarning[earnings.Count];
        for (var i = 0; i < copy.Length; i++) copy[i] = earnings[i];
        Init(copy, title);
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        _confettiObject.SetActive(true);
        _confetti.Play(null);
    }

    public void CloseBTNPressed()
    {
        if (!GameObject.ActiveInHierarchy || IsClosing) return;
        _confettiObject.SetActive(false);
        Close();
    }

    public override void OnBackBtnPressed() => CloseBTNPressed();
}
