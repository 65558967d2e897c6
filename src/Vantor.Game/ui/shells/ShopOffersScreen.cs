using Vantor.Core.Modules.GUI;

namespace Vantor.UI;

#pragma warning disable CS0067 // Raised by the screen once it is built.

/// <summary>The special offers. A shell until its screen is built: it opens and closes empty, and raises nothing yet.</summary>
public class ShopOffersScreen : Window
{
    public event Action? CloseBtnClicked;

    /// <summary>How many offers run now; none until the screen is built.</summary>
    public int ActiveOfferCount => 0;
}
