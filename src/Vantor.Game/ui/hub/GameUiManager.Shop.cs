namespace Vantor.UI;

// The shop's windows as the hub hears them.
public sealed partial class GameUiManager
{
    void SubscribeShop()
    {
        // The offers screen covers the room while it is open, and nothing else would uncover it when it closes.
        ShopOffersScreen.Closed += _ => RaiseRayCast(false);
    }
}
