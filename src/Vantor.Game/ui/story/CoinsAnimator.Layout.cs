using System.Numerics;
using Vantor.Data;
using Vantor.Engine;
using Vantor.UI.Match3;
using Vantor.UI.WindowKit;

namespace Vantor.UI;

/// <summary>
/// What the coins window looks like: each amount beside its icon in the middle of the screen, a burst behind it,
/// and a stream that flies from there to its counter in the top bar.
/// </summary>
public sealed partial class CoinsAnimator
{
    /// <summary>The middle bursts; the coupons' one closes the window, so the coupons' top-bar burst must not outlast it.</summary>
    public const float MiddleBurstSeconds = 1.8f;
    public const float TopBurstSeconds = 1.4f;
    const float AmountTextSize = 72f;
    // Each amount drifts outward as it grows, coins to the left and coupons to the right, so they never cross.
    static readonly Vector2 CoinsPlace = new(-260, 60);
    static readonly Vector2 CouponsPlace = new(260, 60);

    /// <summary>Where the counters stand, from the screen's top right corner; the top panel may move them.</summary>
    public Vector2 coinCounterPlace = new(-185, -60);
    public Vector2 couponCounterPlace = new(-825, -60);

    protected override void BuildLayout()
    {
        _coinCenterPage = Burst("coins-middle", CoinsPlace, MiddleBurstSeconds, KitColors.Saffron, "coin", 70);
        _couponCenterPage = Burst("coupons-middle", CouponsPlace, MiddleBurstSeconds, Color.Hex("#E0566B"), "star", 70);
        (_coinsGroup, _coins) = Amount("coins", CurrencyName.Coin, CoinsPlace);
        (_couponsGroup, _coupons) = Amount("coupons", CurrencyName.Coupon, CouponsPlace);
        _coinsAtTopMenu = Burst("coins-top", CoinsPlace, TopBurstSeconds, KitColors.Saffron, "coin", 26);
        _couponAtTopMenu = Burst("coupons-top", CouponsPlace, TopBurstSeconds, Color.Hex("#E0566B"), "star", 26);
        ResetParts();
    }

    (CanvasGroup, Text) Amount(string name, CurrencyName currency, Vector2 at)
    {
        var holder = Ui.Object(name, GameObject);
        holder.Place(new(0.5f, 0.5f), new(340, 140), at);
        var inner = Ui.Object("amount", holder.GameObject);
        inner.Place(new(0.5f, 0.5f), new(340, 140));
        var group = inner.AddComponent<CanvasGroup>();
        var icon = Kit.Icon(currency, 120, "icon");
        icon.GameObject.SetParent(inner.GameObject);
        icon.RectTransform.Place(new(1f, 0.5f), new(120, 120), new(-60, 0));
        var text = Ui.Text("value", inner.GameObject, "0", AmountTextSize, KitColors.Cream);
        text.Weight = FontWeight.Black;
        text.OutlineColor = KitColors.Ink;
        text.OutlineWidth = 5f;
        text.Direction = TextDirection.LeftToRight;
        text.Align = TextAlign.Right;
        text.Wrap = false;
        text.RectTransform.Stretch(0, 0, 130, 0);
        return (group, text);
    }

    ParticleWrapper Burst(string name, Vector2 at, float seconds, Color color, string picture, int count)
    {
        var rt = Ui.Object(name, GameObject);
        rt.Place(new(0.5f, 0.5f), new(10, 10), at);
        var system = rt.AddComponent<ParticleSystem>();
        BrushParticles.Burst(system, seconds, color, 56, count, picture);
        rt.AddComponent<UiParticles>();
        return rt.AddComponent<ParticleWrapper>();
    }

    /// <summary>Sends a top-bar stream from the middle to its counter over the stream's own time.</summary>
    void FlyToCounter(ParticleWrapper top)
    {
        var rt = top.GetComponent<RectTransform>()!;
        var coins = top == _coinsAtTopMenu;
        rt.AnchoredPosition = coins ? CoinsPlace : CouponsPlace;
        var canvas = (_rectTransform?.Size is { X: > 0 } size) ? size : new Vector2(1920, 1080);
        var corner = new Vector2(canvas.X / 2, canvas.Y / 2) + (coins ? coinCounterPlace : couponCounterPlace);
        var seconds = top.System?.Duration ?? TopBurstSeconds;
        rt.TweenTo(() => rt.AnchoredPosition, p => rt.AnchoredPosition = p, corner, seconds).SetEase(Ease.InQuad);
    }
}
