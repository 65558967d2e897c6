using Vantor.Data;
using Vantor.Engine;
using Vantor.Game.Tests.Meta.HomeLoop;
using Vantor.UI;

namespace Vantor.Game.Tests.UI.Shop;

/// <summary>The shop reached in the whole game, from the home screen's bar, as a player clicks.</summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class ShopInGameTests : IDisposable
{
    readonly HomeGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_bars_shop_button_opens_the_served_catalogue_and_a_purchase_pays_and_leads_back_home()
    {
        _game.Launch().PressStart().WaitForHome().ReadDialogue().ReadDialogue();
        // The home tutorial holds the bar's buttons until its tasks are done.
        _game.Meta!.SkipTutorial();
        var gems = _game.Profile.Wallet!.GetAmount(CurrencyName.Gem);
        var hub = _game.Meta!.GameUi!;

        _game.Driver.Click("shop");
        _game.Driver.Until(() => hub.ShopMenu.Buttons.Count > 0, "the shop shows its products");
        _game.Driver.Frames(30);
        _game.Driver.Click("buy").Frames(60);
        Assert.Equal(gems + 50, _game.Profile.Wallet.GetAmount(CurrencyName.Gem));
        Assert.True(hub.PurchaseSuccessScreen.GameObject.ActiveSelf);
        Assert.Single(_game.Profile.ProfilePurchaseDatas!);

        // The back key closes the success screen first; the shop beneath stays for the next purchase.
        _game.Driver.Press(Key.Escape).Frames(40);
        Assert.False(hub.PurchaseSuccessScreen.GameObject.ActiveSelf);
        Assert.True(hub.ShopMenu.GameObject.ActiveSelf);
        _game.Driver.Click("buy").Frames(60);
        Assert.Equal(gems + 100, _game.Profile.Wallet.GetAmount(CurrencyName.Gem));
        _game.Driver.Click(PurchaseSuccessScreen.OkButtonName).Frames(40);
        Assert.True(hub.ShopMenu.GameObject.ActiveSelf);
        _game.Driver.Press(Key.Escape).Frames(60);
        Assert.False(hub.ShopMenu.GameObject.ActiveSelf);
        Assert.True(hub.SceneUiController.GameObject.ActiveSelf);
        _game.Driver.Click("shop");
        _game.Driver.Until(() => hub.ShopMenu.GameObject.ActiveSelf, "the shop opens again");
    }
}
