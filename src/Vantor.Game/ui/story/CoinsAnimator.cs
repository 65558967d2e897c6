using System.Globalization;
using System.Numerics;
using Vantor.Core.Modules.Audio;
using Vantor.Core.Modules.GUI;
using Vantor.Engine;
using Vantor.UI.Match3;
using Vantor.UI.WindowKit;

namespace Vantor.UI;

/// <summary>
/// The coins and coupons won in a level, shown on return to the home: each amount swells in the middle of the
/// screen with a burst, and a stream of coins or coupons flies to its counter in the top bar. The end of the
/// coupons' middle burst closes the window; the caller's callback comes when the last top-bar burst ends.
/// </summary>
public sealed partial class CoinsAnimator : KitWindow
{
    public const string CollectClip = "CoinsCollect";
    public const float FadeSeconds = 0.8f;
    public const float HoldSeconds = 0.5f;
    public const float GrowSeconds = 1f;
    public const float GrowScale = 1.2f;
    public static readonly Vector2 CoinsDrift = new(-100, -50);
    public static readonly Vector2 CouponsDrift = new(100, -50);

    ParticleWrapper _coinCenterPage = null!, _couponCenterPage = null!;
    ParticleWrapper _coinsAtTopMenu = null!, _couponAtTopMenu = null!;
    AudioPlayer? _audioPlayer;
    Text _coins = null!, _coupons = null!;
    CanvasGroup _coinsGroup = null!, _couponsGroup = null!;
    uint _coinsWon, _couponsWon;

    public uint CoinsWon => _coinsWon;
    public uint CouponsWon => _couponsWon;
    public Text CoinsText => _coins;
    public Text CouponsText => _coupons;

    /// <summary>Keeps the amounts and the clip player and writes each amount into its text.</summary>
    public void Init(uint coinsWon, uint couponsWon, AudioPlayer? audioPlayer)
    {
        Init();
        _coinsWon = coinsWon;
        _couponsWon = couponsWon;
        _audioPlayer = audioPlayer;
        _coins.Value = coinsWon.ToString(CultureInfo.InvariantCulture);
        _coupons.Value = couponsWon.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Opens the window and plays the animations. With nothing won there is nothing to wait for: the callback comes
    /// at once and the window closes, so no caller waits on a window that would stay open for ever.
    /// </summary>
    public void Open(Action? onComplete)
    {
        Init();
        base.Open();
        ResetParts();
        if (_coinsWon > 0 && _couponsWon > 0)
        {
            Animate(coupons: false, null);
            Animate(coupons: true, onComplete);
        }
        else if (_coinsWon > 0) Animate(coupons: false, onComplete);
        else if (_couponsWon > 0) Animate(coupons: true, onComplete);
        else
        {
            Close();
            onComplete?.Invoke();
        }
    }

    public override void Close()
    {
        if (IsBuilt)
        {
            _coinCenterPage.GameObject.SetActive(false);
            _couponCenterPage.GameObject.SetActive(false);
        }
        base.Close();
    }

    void Animate(bool coupons, Action? onComplete)
    {
        var text = coupons ? _coupons : _coins;
        var group = coupons ? _couponsGroup : _coinsGroup;
        var middle = coupons ? _couponCenterPage : _coinCenterPage;
        var top = coupons ? _couponAtTopMenu : _coinsAtTopMenu;
        var drift = coupons ? CouponsDrift : CoinsDrift;
        var rt = group.GetComponent<RectTransform>()!;
        text.GameObject.SetActive(true);
        middle.GameObject.SetActive(true);

        World.Tweens.Sequence(this)
            .Append(this.TweenTo(() => group.Alpha, a => group.Alpha = a, 1f, FadeSeconds))
            .AppendInterval(HoldSeconds)
            .Append(this.TweenTo(() => group.Alpha, a => group.Alpha = a, 0f, FadeSeconds));
        rt.Transform.LocalScale = Vector3.Zero;
        rt.Transform.ScaleTo(GrowScale, GrowSeconds);
        rt.AnchoredPosition = Vector2.Zero;
        rt.TweenTo(() => rt.AnchoredPosition, p => rt.AnchoredPosition = p, drift, GrowSeconds);

        middle.Play(coupons ? () => { if (GameObject.ActiveSelf) Close(); } : null);
        top.GameObject.SetActive(true);
        FlyToCounter(top);
        top.Play(onComplete);
        _audioPlayer?.PlayClip(CollectClip);
    }

    void ResetParts()
    {
        _coinsGroup.Alpha = 0f;
        _couponsGroup.Alpha = 0f;
        _coinCenterPage.GameObject.SetActive(false);
        _couponCenterPage.GameObject.SetActive(false);
        _coinsAtTopMenu.GameObject.SetActive(false);
        _couponAtTopMenu.GameObject.SetActive(false);
    }
}
