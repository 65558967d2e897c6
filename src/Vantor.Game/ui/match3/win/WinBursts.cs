/*
 * Builds the win screen's particle groups under one parent, all through Group and all left
 * inactive until someone shows them. The gate flag splits them in two kinds. A gate group holds
 * confetti and waits for its ParticleWrapper to be played, which lets the caller hang a callback
 * on it. The others hold stars, may carry a picture, and start by themselves when shown.
 */
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Match3;

/// <summary>
/// The win screen's effect groups: three "you win" bursts that gate the rewards (each long enough to be seen,
/// each with its particles), four "great" bursts after Parvo arrives, and the luxury sparkle.
/// </summary>
public sealed class WinBursts
{
    public const float YouWinSeconds = 1.2f;
    public const float GreatSeconds = 1.0f;

    public GameObject YouWinCoin { get; }
    public GameObject YouWinCoupon { get; }
    public GameObject YouWinBoth { get; }
    public GameObject GreatCoin { get; }
    public GameObject GreatCoupon { get; }
    public GameObject GreatBoth { get; }
    public GameObject GreatLuxury { get; }
    public GameObject LuxuryRotate { get; }

    public WinBursts(GameObject parent)
    {
        // A coin, coupon or mixed win keeps its colour from the first burst to the "great" one, so
        // change the two together. Gate groups sit at a height of 330, the rest at 120.
        YouWinCoin = Group(parent, "you-win-coins", YouWinSeconds, KitColors.Saffron, 330, gate: true);
        YouWinCoupon = Group(parent, "you-win-coupons", YouWinSeconds, Color.Hex("#E0566B"), 330, gate: true);
        YouWinBoth = Group(parent, "you-win-both", YouWinSeconds, Color.Hex("#F6C453"), 330, gate: true);
        GreatCoin = Group(parent, "great-coins", GreatSeconds, KitColors.Saffron, 120, gate: false);
        GreatCoupon = Group(parent, "great-coupons", GreatSeconds, Color.Hex("#E0566B"), 120, gate: false);
        GreatBoth = Group(parent, "great-both", GreatSeconds, Color.Hex("#F6C453"), 120, gate: false);
        GreatLuxury = Group(parent, "great-luxury", GreatSeconds, Color.Hex("#A77BD8"), 120, gate: false);
        LuxuryRotate = Group(parent, "luxury-sparkle", 2f, KitColors.Cream, 120, gate: false);
    }

    static GameObject Group(GameObject parent, string name, float seconds, Color color, float y, bool gate)
    {
        var rt = Ui.Object(name, parent);
        rt.Place(new(0.5f, 0.5f), new(10, 10), new(0, y));
        var great = Match3Sprites.Ui("great");
        // A missing "great" sprite leaves out the picture alone; the group still gets its
        // particles.
        if (!gate && great is not null)
        {
            var picture = Ui.Image("picture", rt.GameObject, great);
            // Keeps the picture from taking pointer presses meant for what lies under it.
            picture.RaycastTarget = false;
            picture.SetNativeSize();
        }
        var fx = Ui.Object("particles", rt.GameObject);
        fx.Place(new(0.5f, 0.5f), new(10, 10));
        BrushParticles.Burst(fx.AddComponent<ParticleSystem>(), seconds, color, gate ? 70 : 45, gate ? 90 : 40, gate ? "confetti" : "star");
        fx.AddComponent<UiParticles>();
        var wrapper = fx.AddComponent<ParticleWrapper>();
        // The "great" bursts play as soon as they show.
        if (!gate) fx.AddComponent<PlayOnShow>().Wrapper = wrapper;
        // Setting the group active later is the signal that PlayOnShow waits for; a gate group
        // needs its wrapper played as well.
        rt.GameObject.SetActive(false);
        return rt.GameObject;
    }
}
