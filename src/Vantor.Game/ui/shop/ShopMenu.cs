using Vantor.Data;
using Vantor.Engine;
using Vantor.Match3;
using Vantor.Meta.Shop;
using Vantor.UI.WindowKit;

namespace Vantor.UI;

/// <summary>
/// The shop: products of one currency as small buttons in a two-row strip, bundles as large buttons in a second
/// strip, each with its picture, title, price in Toman and badges. A click hands the product to the online shop,
/// which grants it; the window stays open. The hub takes none of its video requests, so it plays no video.
/// </summary>
public sealed partial class ShopMenu : AdReceiverWindow
{
    public const float FadeSeconds = 0.2f;
    public const string ShopVisitsCount = "ShopVisitsCount";
    public const float StripGap = 50f;
    public const float ContentMargin = 350f;

    public event Action<Product>? OnShopBtnClicked;

    List<Shop.ShopButton>? _shopBtns;
    ShopData? _shopData;
    PlayerProfileV3? _profileV3;
    bool _fadingOut;

    public IReadOnlyList<Shop.ShopButton> Buttons => _shopBtns ?? [];
    public ShopData? Data => _shopData;
    public CanvasGroup CanvasGroup => _canvasGroup;
    public RectTransform BundlesParent => _bundlesParent;
    public RectTransform SimplesParent => _simplesParent;
    public RectTransform ContentPanel => _contentPanel;
    public Button CloseButton => _closeBtn;

    protected override void OnBuilt() => _closeBtn.Clicked += Close;

    /// <summary>Before every opening: clears the last opening's buttons, hides the window's face, keeps the profile.</summary>
    public void Init(PlayerProfileV3 profileV3)
    {
        Init();
        RemoveButtons();
        _canvasGroup.Alpha = 0f;
        _profileV3 = profileV3;
    }

    public void Open(ShopData shopData)
    {
        Init();
        World.Tweens.KillAll(_canvasGroup);
        _fadingOut = false;
        RemoveButtons();
        _shopData = shopData;
        BuildButtons(shopData);
        base.Open();
        World.Tweens.To(() => _canvasGroup.Alpha, a => _canvasGroup.Alpha = a, 1f, FadeSeconds, _canvasGroup);
        if (_profileV3 is { } profile)
        {
            var ints = profile.IntVariables ??= [];
            ints[ShopVisitsCount] = (ints.TryGetValue(ShopVisitsCount, out var visits) ? visits : 0) + 1;
        }
    }

    public override void Open() => Open(_shopData ?? new ShopData());

    void BuildButtons(ShopData data)
    {
        _shopBtns ??= [];
        var simples = 0;
        foreach (var product in data.products)
        {
            if (product is null) continue;
            Shop.ShopButton button;
            if (product.Earnings.Length < 2)
            {
                button = MakeSimple(_simplesParent.GameObject);
                simples++;
            }
            else button = MakeBundle(_bundlesParent.GameObject);
            button.Init(product, _spriteList, _shopBtnSprites);
            _shopBtns.Add(button);
        }
        foreach (var button in _shopBtns) button.ShopBtnClicked += OnProductClicked;
        SetSize(_shopBtns.Count - simples, simples);
        _empty.GameObject.SetActive(_shopBtns.Count == 0);
    }

    /// <summary>
    /// Sizes the strips from the first and last buttons, which is right while the catalogue lists its simple
    /// products before its bundles; without buttons both strips are empty and only the margin is left.
    /// </summary>
    void SetSize(int bundleCount, int simpleCount)
    {
        var buttons = _shopBtns!;
        var lastWidth = buttons.Count > 0 ? Width(buttons[^1]) : 0f;
        var firstWidth = buttons.Count > 0 ? Width(buttons[0]) : 0f;
        var bundleWidth = bundleCount > 0 ? StripGap * bundleCount - 10 + bundleCount * lastWidth : 0f;
        var columns = (simpleCount + 1) / 2;
        var simpleWidth = columns > 0 ? StripGap * columns - 10 + columns * firstWidth : 0f;
        _bundlesParent.SizeDelta = new(bundleWidth, _bundlesParent.SizeDelta.Y);
        _simplesParent.SizeDelta = new(simpleWidth, _simplesParent.SizeDelta.Y);
        _contentPanel.SizeDelta = new(simpleWidth + bundleWidth + ContentMargin, _contentPanel.SizeDelta.Y);
        Arrange(simpleWidth);
    }

    static float Width(Shop.ShopButton button) => button.GetComponent<RectTransform>()?.SizeDelta.X ?? 0f;

    void OnProductClicked(Product product)
    {
        if (IsClosing || _fadingOut) return;
        LevelAnalytics.Design("Shop:" + product.Sku + ":ItemSelected");
        OnShopBtnClicked?.Invoke(product);
    }

    public override void Close()
    {
        if (!GameObject.ActiveInHierarchy || _fadingOut || IsClosing) return;
        _fadingOut = true;
        _profileV3?.StringVariables?.Remove(OnlineShop.CurrentShopSource);
        World.Tweens.KillAll(_canvasGroup);
        World.Tweens.To(() => _canvasGroup.Alpha, a => _canvasGroup.Alpha = a, 0f, FadeSeconds, _canvasGroup)
            .OnComplete(() =>
            {
                if (!_fadingOut) return;
                _fadingOut = false;
                RemoveButtons();
                base.Close();
            });
    }

    public override void OnBackBtnPressed()
    {
        base.OnBackBtnPressed();
        Close();
    }

    public override void RewardConfirmed() { }

    // Nothing calls it; a button of the window could be bound to it.
    void OnSeeAdsButton() => InvokeAdsBtnClick();

    void RemoveButtons()
    {
        if (_shopBtns is null) return;
        foreach (var button in _shopBtns)
        {
            button.ShopBtnClicked -= OnProductClicked;
            GameObject.Destroy(button.GameObject);
        }
        _shopBtns.Clear();
    }
}
