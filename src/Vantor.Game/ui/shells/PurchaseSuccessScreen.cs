using Vantor.Core.Modules.GUI;

namespace Vantor.UI;

#pragma warning disable CS0067 // Raised by the screen once it is built.

/// <summary>The window that shows what was just granted. A shell until its screen is built: it opens and closes empty, and raises nothing yet.</summary>
public class PurchaseSuccessScreen : Window
{
    public event Action? CloseBtnClicked;

    public string Title { get; private set; } = "";
    public IReadOnlyList<Vantor.Meta.Shop.ProductEarning> Earnings { get; private set; } = [];

    public void Init(IReadOnlyList<Vantor.Meta.Shop.ProductEarning> earnings, string title)
    {
        Earnings = earnings;
        Title = title;
    }
}
