/*
 * Builds the top panel's widgets and fills the fields that the rest of TopPanel subscribes to and
 * writes wallet amounts into. BuildLayout pins the strip to the top edge, then calls Counter four
 * times, each call moving a shared x leftwards, so the order of calls is the order on screen.
 * Energy is placed separately from the left edge and gets two clocks from Clock. Init and OnEnable
 * use these fields without null checks, so the layout has to be built before them.
 */
using System.Numerics;
using Vantor.Data;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Home;

/// <summary>What the top panel looks like: five counters along the top edge, coins first at the right, energy at the left with its clocks under it.</summary>
public sealed partial class TopPanel
{
    public const float Height = 120f;
    const float CounterWidth = 290f;
    const float Gap = 18f;

    EnergyIconInTopPanel _energyIcon = null!;
    GemsIconInTopPanel _gemsIcon = null!;
    CoinIconInTopPanel _coinsIcon = null!;
    DollarsInTopPanel _dollarsIcon = null!;
    CouponInTopPanel _couponsIcon = null!;

    protected override void BuildLayout()
    {
        var strip = GetComponent<RectTransform>() ?? AddComponent<RectTransform>();
        // Anchored to both top corners, the strip takes its parent's width, so SizeDelta adds 0 to
        // the width and only sets the height.
        strip.AnchorMin = new(0, 1);
        strip.AnchorMax = new(1, 1);
        strip.Pivot = new(0.5f, 1);
        strip.SizeDelta = new(0, Height);
        strip.AnchoredPosition = Vector2.Zero;

        // Starts at -40 - 145 = -185 from the right edge; each counter then steps 290 + 18 = 308,
        // giving -493 for gems, -801 for dollars and -1109 for coupons.
        var x = -40f - CounterWidth / 2;
        _coinsIcon = Counter<CoinIconInTopPanel>(CurrencyName.Coin, plus: false, ref x, out _);
        // Made a child of the icon because GetGatherPos adds the position of the gather point's
        // parent to its own.
        var gather = Ui.Object("gather-point", _coinsIcon.GameObject.Find("icon")!);
        gather.Place(new(0.5f, 0.5f), new(8, 8));
        _coinsIcon._gatherPoint = gather;
        _gemsIcon = Counter<GemsIconInTopPanel>(CurrencyName.Gem, plus: true, ref x, out var gemsPlus);
        _gemsIcon._gemsBtn = gemsPlus;
        _dollarsIcon = Counter<DollarsInTopPanel>(CurrencyName.LuxuryDollar, plus: false, ref x, out _);
        // Coupons come last, so that hiding them outside a challenge leaves no gap.
        _couponsIcon = Counter<CouponInTopPanel>(CurrencyName.Coupon, plus: false, ref x, out _);

        // Energy sits at the far left, where the clocks under it have room.
        var energy = Kit.Counter(CurrencyName.Energy, 0, plus: true, CounterWidth, "energy");
        energy.GameObject.SetParent(GameObject);
        energy.GetComponent<RectTransform>()!.Place(new(0f, 1f), new(CounterWidth, 92), new(40 + CounterWidth / 2, -Height / 2));
        _energyIcon = energy.AddComponent<EnergyIconInTopPanel>();
        _energyIcon._energy = AmountOf(energy.GameObject);
        _energyIcon._energyBtn = energy.Plus;
        (_energyIcon._timerGroup, _energyIcon._timerText) = Clock(energy.GameObject, "next-energy", null);
        (_energyIcon._infiniteEnergyGroup, _energyIcon._infiniteEnergyText) = Clock(energy.GameObject, "infinite-energy", HomeTexts.InfiniteEnergy);
        // Both clocks start hidden, before any wallet has been read.
        _energyIcon._timerGroup.SetActive(false);
        _energyIcon._infiniteEnergyGroup.SetActive(false);
    }

    T Counter<T>(CurrencyName currency, bool plus, ref float x, out Button? plusButton) where T : CounterInTopPanel, new()
    {
        var counter = Kit.Counter(currency, 0, plus, CounterWidth, "counter-" + currency);
        counter.GameObject.SetParent(GameObject);
        counter.GetComponent<RectTransform>()!.Place(new(1f, 1f), new(CounterWidth, 92), new(x, -Height / 2));
        x -= CounterWidth + Gap;
        var widget = counter.AddComponent<T>();
        // Without a bound text, SetValue would keep the number but draw nothing.
        widget.Bind(AmountOf(counter.GameObject));
        plusButton = counter.Plus;
        return widget;
    }

    /// <summary>
    /// Throws while the panel is being built, because a null text would otherwise just leave the
    /// counter silently unchanged.
    /// </summary>
    static Text AmountOf(GameObject counter) =>
        counter.Find("amount")?.GetComponent<Text>() ?? throw new InvalidOperationException("a counter without its amount");

    /// <summary>A small plate under a counter with a clock text, and a caption before it when given.</summary>
    static (GameObject group, Text text) Clock(GameObject counter, string name, string? caption)
    {
        var plate = Ui.Image(name, counter, KitSprites.Inset);
        plate.Type = ImageType.Sliced;
        plate.RaycastTarget = false;
        plate.RectTransform.Place(new(0.5f, 0f), new(caption is null ? 150 : 270, 48), new(0, -22));
        var text = Ui.Text("time", plate.GameObject, "", Kit.MinTextSize, KitColors.Ink);
        text.Weight = FontWeight.Bold;
        text.Wrap = false;
        text.Direction = TextDirection.LeftToRight;
        if (caption is null) text.RectTransform.Stretch(4, 2, 4, 0);
        else
        {
            // The 270-wide plate is shared: insets of 4 and 150 leave the time 116, and insets of
            // 110 and 8 leave the caption 152, which is why it is fitted to 150.
            text.RectTransform.Stretch(4, 2, 150, 0);
            var label = Ui.Text("caption", plate.GameObject, caption, Kit.MinTextSize, KitColors.Walnut);
            label.Wrap = false;
            label.RectTransform.Stretch(110, 2, 8, 0);
            KitText.Fit(label, 150);
        }
        return (plate.GameObject, text);
    }
}
