using Vantor.Core.AssetStreaming;
using Vantor.Core.DI;
using Vantor.Core.Modules.Audio;
using Vantor.Data;
using Vantor.Meta.Energy;
using Vantor.UI;

namespace Vantor.Meta.Shop;

/// <summary>
/// The shop as the home scene puts it together: the online shop registered in the context and listening to the
/// hub's shop, offers and out-of-moves windows, and the grant of what it acquires. Attaching again (each time a
/// room is entered) changes nothing: each listener is there once.
/// </summary>
public static class HomeShop
{
    public static OnlineShop Attach(IContext context, GameUiManager hub, Func<PlayerProfileV3?> profile, Func<EnergyModule?> energy, Func<AudioPlayer?> audio)
    {
        var shop = context.Get<OnlineShop>() ?? context.Register<OnlineShop>();
        shop.Initialize(null, hub.ShopMenu, hub.ShopOffersScreen, hub.Match3OutOfMoves);
        if (shop.Grant is null) shop.UseGrant(new ProductGrant(profile, energy, () => hub.PurchaseSuccessScreen, audio));
        return shop;
    }

    /// <summary>The offers reply has been handled: the offers screen builds its pages from the profile's offers.</summary>
    public static void OffersReady(GameUiManager hub, PlayerProfileV3 profile, AssetLoader? loader) =>
        hub.ShopOffersScreen.Init(profile, loader);
}
