using System.Numerics;
using Vantor.Engine;
using Vantor.UI.Match3;
using Vantor.UI.Offers;
using Vantor.UI.Shop;

namespace Vantor.Tools.Soak;

/// <summary>
/// The controls whose tap buys: a shop product's button, an offer's buy button and the move pack's. The game takes
/// no payments, so a careless hand would otherwise buy thousands of times in one profile; every purchase is kept in
/// the profile, which is written whole on every change of the wallet, and a run would end up measuring the save of
/// a profile no player holds rather than finding faults. Past <see cref="Limit"/> purchases the hand leaves them.
/// </summary>
static class BuyControls
{
    /// <summary>The purchases a profile holds before the hand stops buying.</summary>
    public const int Limit = 200;

    public static bool Enough(SoakGame game) => game.Profile?.ProfilePurchaseDatas?.Count >= Limit;

    /// <summary>Whether a tap at <paramref name="at"/> would reach a control that buys.</summary>
    public static bool Under(World world, Vector2 at) =>
        EventSystem.For(world).Raycast(at) is { } hit && Buys(hit.GameObject);

    /// <summary>Whether <paramref name="o"/> or a parent of it is a control that buys.</summary>
    public static bool Buys(GameObject o)
    {
        for (var a = o; a is not null; a = a.Parent)
        {
            if (a.GetComponent<ShopButton>() is not null) return true;
            if (a.GetComponent<ShopOfferElement>() is { } offer && Within(o, offer.BuyButton.GameObject)) return true;
            if (a.GetComponent<ExtraMovePackPurchase>() is not null && Named(o, "buy", a)) return true;
        }
        return false;
    }

    static bool Within(GameObject o, GameObject target)
    {
        for (var a = o; a is not null; a = a.Parent)
            if (a == target) return true;
        return false;
    }

    /// <summary>Whether <paramref name="o"/> or a parent of it below <paramref name="window"/> has the name.</summary>
    static bool Named(GameObject o, string name, GameObject window)
    {
        for (var a = o; a is not null && a != window; a = a.Parent)
            if (a.Name == name) return true;
        return false;
    }
}
