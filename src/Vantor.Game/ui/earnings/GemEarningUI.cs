using System.Globalization;
using Vantor.Engine;

namespace Vantor.UI.Earnings;

/// <summary>The gems of an earnings panel: a counter that counts up from zero, as wide as its digits need.</summary>
public sealed class GemEarningUI : Component
{
    public Image? _gemImage;
    public Text? _gemCountText;
    /// <summary>Seconds of the count-up; the panel's builder sets it.</summary>
    public float _tweenTime;
    public int _count;
    public float _widthPerCharacter = 23f;
    public float _minTextWidth = 27f;

    /// <summary>The width the counter's text asks for.</summary>
    public float PreferredWidth { get; private set; }

    public void Init(int count)
    {
        PreferredWidth = MathF.Max(_minTextWidth, _widthPerCharacter * count.ToString(CultureInfo.InvariantCulture).Length);
        _count = count;
        if (_gemCountText is null) return;
        _gemCountText.GameObject.SetActive(true);
        _gemCountText.Value = "0";
        World.Tweens.KillAll(this);
        var text = _gemCountText;
        World.Tweens.To(() => 0f, v => text.Value = Format(v), count, _tweenTime, this);
    }

    /// <summary>"####": no decimals, and an empty text while the value is below one half.</summary>
    public static string Format(float value) => Math.Round(value, MidpointRounding.AwayFromZero).ToString("####", CultureInfo.InvariantCulture);
}
