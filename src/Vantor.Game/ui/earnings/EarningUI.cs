using System.Collections;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Meta.Shop;
using Vantor.UI.Home;
using Vantor.UI.Shop;

namespace Vantor.UI.Earnings;

/// <summary>
/// A list of earnings with small count-ups: the gems in a counter of their own, every other currency as a tile
/// with its picture, the tiles appearing one after the other. Tiles are kept per currency and reused.
/// </summary>
public sealed class EarningUI : Component
{
    public const int MaxConstraint = 3;

    public GemEarningUI? _gemEarningUi;
    /// <summary>The grid that holds the tiles of the other currencies.</summary>
    public GridLayout? _powerupEarningUITransform;
    public List<CurrencyImagePair> _spriteList = [];
    public Dictionary<CurrencyName, PowerupEarningUIElement>? _powerupEarningUiElements;
    /// <summary>Makes a tile inside the given container; the builder sets it.</summary>
    public Func<GameObject, PowerupEarningUIElement>? _tileTemplate;
    public float _showPowerupDelay = 0.5f;
    /// <summary>
    /// Whether the panel scales to what it shows, with a lone gem counter in its middle: a window that shows nothing
    /// else would otherwise hold a small picture in a large empty panel, or run two rows of tiles off its foot.
    /// </summary>
    public bool _growWhenFew;
    public ProductEarning?[]? _earnings;

    Routine? _routine;

    /// <summary>The grid's fixed number of columns after the last layout.</summary>
    public int ConstraintCount { get; private set; }
    public bool IsRunning => _routine is { IsRunning: true };

    public void Init(ProductEarning?[] earnings)
    {
        _earnings = earnings;
        if (GameObject.ActiveInHierarchy && Enabled) Restart();
    }

    protected override void OnEnable()
    {
        if (_earnings is not null) Restart();
    }

    void Restart()
    {
        _routine?.Stop();
        _routine = StartRoutine(Run());
    }

    /// <summary>
    /// The panel's scale for what it shows: one thing large, two a little less, one row of tiles a little; two rows
    /// under the gem counter would run past the panel's foot onto the button below it, so they shrink instead.
    /// </summary>
    public static float ScaleFor(bool gems, int tiles) => (tiles + (gems ? 1 : 0)) switch
    {
        <= 1 => LoneScale,
        2 => PairScale,
        _ => tiles <= MaxConstraint ? RowScale : TwoRowScale,
    };

    public const float LoneScale = 1.7f;
    public const float PairScale = 1.25f;
    public const float RowScale = 1.15f;
    // No smaller: the tiles' counts stay at the least text size.
    public const float TwoRowScale = 0.84f;

    void Grow(bool gems, int tiles)
    {
        var scale = ScaleFor(gems, tiles);
        Transform.LocalScale = new(scale, scale, 1f);
        if (_gemEarningUi?.GetComponent<RectTransform>() is { } row && GetComponent<RectTransform>() is { } panel)
            row.AnchoredPosition = row.AnchoredPosition with { Y = tiles == 0 ? -panel.SizeDelta.Y / 2 : EarningPanel.GemRowY };
    }

    IEnumerator Run()
    {
        _powerupEarningUiElements ??= [];
        foreach (var tile in _powerupEarningUiElements.Values) tile.GameObject.SetActive(false);
        var earnings = _earnings ?? [];

        ProductEarning? gem = null;
        foreach (var earning in earnings)
            if (earning is { Currency: CurrencyName.Gem }) { gem = earning; break; }
        if (_gemEarningUi is not null)
        {
            _gemEarningUi.GameObject.SetActive(gem is not null);
            if (gem is not null) _gemEarningUi.Init((int)Math.Min(gem.Amount, int.MaxValue));
        }

        var container = _powerupEarningUITransform;
        container?.GameObject.SetActive(false);
        var count = 0;
        foreach (var earning in earnings)
        {
            if (!Shown(earning, gem) || container is null) continue;
            container.GameObject.SetActive(true);
            var sprite = CurrencyPictures.Find(_spriteList, earning!.Currency);
            if (_powerupEarningUiElements.TryGetValue(earning.Currency, out var tile)) tile.GameObject.SetActive(true);
            else if (_tileTemplate is not null)
            {
                tile = _tileTemplate(container.GameObject);
                _powerupEarningUiElements[earning.Currency] = tile;
            }
            if (tile is null) continue;
            tile.Init(earning, sprite);
            count++;
        }
        ConstraintCount = Math.Clamp(count, 0, MaxConstraint);
        if (container is not null)
        {
            container.Columns = Math.Max(1, ConstraintCount);
            if (GetComponent<RectTransform>() is { } panelRect)
                EarningPanel.PlaceTiles(container, panelRect.SizeDelta, belowGems: gem is not null, count);
            container.Rebuild();
        }
        if (_growWhenFew) Grow(gem is not null, count);
        GetComponent<LayoutGroup>()?.Rebuild();

        foreach (var earning in earnings)
        {
            if (!Shown(earning, gem)) continue;
            if (!_powerupEarningUiElements.TryGetValue(earning!.Currency, out var tile)) continue;
            tile.Show();
            yield return Wait.Seconds(_showPowerupDelay);
        }
    }

    /// <summary>What a list of earnings puts on the panel: whether the gem counter shows, and how many tiles.</summary>
    public static (bool Gems, int Tiles) Contents(IReadOnlyList<ProductEarning?> earnings)
    {
        ProductEarning? gem = null;
        foreach (var earning in earnings)
            if (earning is { Currency: CurrencyName.Gem }) { gem = earning; break; }
        var tiles = 0;
        foreach (var earning in earnings)
            if (Shown(earning, gem)) tiles++;
        return (gem is not null, tiles);
    }

    static bool Shown(ProductEarning? earning, ProductEarning? gem) =>
        earning is not null && !ReferenceEquals(earning, gem) && earning.Amount != 0;
}
