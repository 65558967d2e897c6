using Vantor.Core.Modules.GUI;

namespace Vantor.UI;

#pragma warning disable CS0067 // Raised by the screen once it is built.

/// <summary>The shop of products for Toman. A shell until its screen is built: it opens and closes empty, and raises nothing yet.</summary>
public class ShopMenu : AdReceiverWindow
{
    public event Action<Vantor.Meta.Shop.Product>? OnShopBtnClicked;

    public void Open(Vantor.Meta.Shop.ShopData data) => base.Open();

    public override void RewardConfirmed() { }
}
