using Vantor.Core.Modules.Audio;
using Vantor.Data;
using Vantor.Meta.Energy;
using Vantor.UI;

namespace Vantor.Meta.Shop;

/// <summary>
/// What a chosen product gives, as the home loop answers <see cref="OnlineShop.PurchaseSuccessful"/>: each
/// earning in order (energy as minutes of infinite energy, anything else into the wallet with the source "Shop"),
/// then the success screen with the earnings, its clip, and the screen opened.
/// </summary>
public sealed class ProductGrant(Func<PlayerProfileV3?> profile, Func<EnergyModule?> energy, Func<PurchaseSuccessScreen?> screen, Func<AudioPlayer?> audio)
{
    public const string Source = "Shop";
    public const string Title = "خرید موفق";
    public const string Clip = "purchaseSuccess";

    public void Grant(Product product)
    {
        var wallet = profile()?.Wallet;
        foreach (var earning in product.Earnings)
        {
            if (earning.Currency == CurrencyName.Energy)
            {
                energy()?.ActiveInfiniteEnergy(TimeSpan.FromMinutes(earning.Amount));
                continue;
            }
            wallet?.Earn(earning.Currency, earning.Amount, Source);
        }
        if (screen() is not { } success) return;
        success.Init(product.Earnings, Title);
        audio()?.PlayClip(Clip);
        success.Open();
    }
}
