using System.Globalization;
using System.Numerics;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Meta.Shop;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Earnings;

/// <summary>One tile of an earnings panel: a currency's picture that pops in and a count that runs up.</summary>
public sealed class PowerupEarningUIElement : Component
{
    public const float Overshoot = 2f;
    public const string Minutes = "دقیقه";
    /// <summary>The count keeps this far off each side of its tile.</summary>
    public const float CountMargin = 14f;

    public Image? _powerupImage;
    public Text? _powerupCountText;
    /// <summary>Seconds of the pop; the panel's builder sets it.</summary>
    public float _tweenTime;
    public ProductEarning? _earning;
    float? _countSize;

    public void Init(ProductEarning earning, Sprite? sprite)
    {
        _earning = earning;
        World.Tweens.KillAll(this);
        if (_powerupImage is not null)
        {
            World.Tweens.KillAll(_powerupImage.Transform);
            _powerupImage.Sprite = sprite;
            _powerupImage.Transform.LocalScale = Vector3.Zero;
        }
        if (_powerupCountText is not null)
        {
            _powerupCountText.GameObject.SetActive(false);
            _powerupCountText.Value = "0";
        }
    }

    public void Show()
    {
        if (_earning is not { } earning) return;
        if (_powerupImage is not null)
            _powerupImage.Transform.ScaleTo(1f, _tweenTime).SetEase(t => BackOut(t, Overshoot));
        if (_powerupCountText is not { } text) return;
        text.GameObject.SetActive(true);
        // "x3" reads from the left; "60دقیقه" is Persian and reads from the right.
        text.Direction = earning.Currency == CurrencyName.Energy ? TextDirection.RightToLeft : TextDirection.LeftToRight;
        // Sized once for the final and widest count ("120دقیقه"), so it never outgrows the tile as it runs up.
        _countSize ??= text.FontSize;
        text.FontSize = _countSize.Value;
        text.Value = earning.Currency == CurrencyName.Energy ? Whole(earning.Amount) + Minutes : "x" + Whole(earning.Amount);
        KitText.Fit(text, text.RectTransform.SizeDelta.X - 2 * CountMargin);
        if (earning.Currency == CurrencyName.Energy)
        {
            text.Value = Minutes + "0";
            World.Tweens.To(() => 0f, v => text.Value = Whole(v) + Minutes, earning.Amount, 2 * _tweenTime, this);
        }
        else
        {
            text.Value = "x0";
            World.Tweens.To(() => 0f, v => text.Value = "x" + Whole(v), earning.Amount, _tweenTime, this);
        }
    }

    static string Whole(float value) => Math.Round(value, MidpointRounding.AwayFromZero).ToString("0", CultureInfo.InvariantCulture);

    static float BackOut(float t, float overshoot)
    {
        var u = t - 1f;
        return u * u * ((overshoot + 1f) * u + overshoot) + 1f;
    }
}
