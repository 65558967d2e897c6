/*
 * Fades a hint in and turns the download's reports into a bar that moves evenly. SetDownloadSize
 * sets the bar back and works out its speed, so it comes before a download's first
 * SetDownloadPercent, which only moves a target. Update does the visible work: while the bar is
 * short of full it steps towards the target, and otherwise it shows the plain loading text once
 * the page is opaque.
 */
using System.Globalization;
using Vantor.Core.Modules.GUI;
using Vantor.Engine;
using Vantor.Server;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Home;

/// <summary>
/// Covers the display while a room loads: one hint out of a rotating set and, when the room must be downloaded
/// first, a bar with its percentage that fills no faster than the download could.
/// </summary>
public sealed partial class LoadingScreen : KitWindow
{
    public const string HintIndexKey = "CurrentHintIndex";
    public const string LoadingText = "در حال بارگزاری...";
    public const string DownloadingText = "در حال دریافت به روز رسانی:";
    const float FadeIn = 0.2f;
    const float FadeOut = 0.3f;
    const float DefaultFillSpeed = 0.25f;
    const float BytesPerMegabyte = 1_000_000f;

    public float _downloadSpeed = 2.5f;
    long _downloadSize;
    float _downloadPercent;
    float _downloadPercentTarget;
    float _firstProgressAmount = -1f;
    float _entireFraction;
    float _sizeMB;
    float _progressBarFillSpeed = DefaultFillSpeed;
    /// <summary>
    /// Minus one matches no percentage, so the first one, even 0, is written.
    /// </summary>
    int _shownPercent = -1;

    public float DownloadPercent => _downloadPercent;
    public int HintIndex { get; private set; }

    public override void Open()
    {
        var profile = ServerDataSender.Instance?.ProfileModule?.GetLatestActiveProfile();
        var index = 0;
        if (profile?.IntVariables is { } ints)
        {
            // With three pictures the saved index runs 0, 1, 2, 0: after 2, 3 >= 3 wraps. Without
            // a saved value, or without a profile, the first hint shows.
            if (ints.TryGetValue(HintIndexKey, out var last)) index = last + 1 >= _hintSprites.Count ? 0 : last + 1;
            ints[HintIndexKey] = index;
        }
        HintIndex = index;
        _hintImage.Sprite = _hintSprites[index];
        _hintText.Value = Hints[index % Hints.Length];
        _loadingBar.GameObject.Parent!.SetActive(false);
        _downloadProgressText.Value = "";
        base.Open();
        // A fade-out may still be running from Close; left alive, it would pull the alpha against
        // this fade-in.
        World.Tweens.KillAll(_page, complete: false);
        this.TweenTo(() => _page.Alpha, a => _page.Alpha = a, 1f, FadeIn).SetTarget(_page).OnComplete(() => _downloadProgressText.Value = LoadingText);
    }

    public override void Close()
    {
        World.Tweens.KillAll(_page, complete: false);
        this.TweenTo(() => _page.Alpha, a => _page.Alpha = a, 0f, FadeOut).SetTarget(_page);
        base.Close();
    }

    /// <summary>The size of the download ahead, in bytes; 0 or less means none. A new size starts the bar afresh.</summary>
    public void SetDownloadSize(long downloadSize)
    {
        _firstProgressAmount = -1f;
        _downloadPercent = 0f;
        _downloadPercentTarget = 0f;
        _downloadSize = downloadSize;
        _sizeMB = downloadSize / BytesPerMegabyte;
        // Share of the bar per second: at 2.5 megabytes a second, 10 megabytes give 0.25, so a
        // full bar takes at least four seconds.
        _progressBarFillSpeed = _sizeMB > 0 ? _downloadSpeed / _sizeMB : DefaultFillSpeed;
        if (downloadSize <= 0)
        {
            _loadingBar.GameObject.Parent!.SetActive(false);
            _downloadProgressText.Value = "";
        }
    }

    /// <summary>
    /// Takes a fraction from 0 to 1: Update treats 1 as full and multiplies by 100 for the text.
    /// </summary>
    public void SetDownloadPercent(float downloadPercent)
    {
        if (_firstProgressAmount < 0)
        {
            _firstProgressAmount = downloadPercent;
            _entireFraction = 1f - downloadPercent;
        }
        _downloadPercentTarget = downloadPercent;
    }

    protected override void Update(float deltaTime)
    {
        if (_downloadSize > 0)
        {
            _loadingBar.GameObject.Parent!.SetActive(true);
            if (_downloadPercent < 1f)
            {
                _downloadPercent = MoveTowards(_downloadPercent, _downloadPercentTarget, _progressBarFillSpeed * deltaTime);
                var percent = (int)(_downloadPercent * 100);
                // The second test restores the percentage after the fade-in's callback has written
                // the loading text over it.
                if (percent != _shownPercent || _downloadProgressText.Value == LoadingText)
                {
                    _shownPercent = percent;
                    _downloadProgressText.Value = DownloadingText + "\n" + percent.ToString(CultureInfo.InvariantCulture) + "%";
                }
                _loadingBar.FillAmount = _downloadPercent;
                return;
            }
            _loadingBar.FillAmount = _downloadPercent;
        }
        if (_downloadProgressText.Value != LoadingText && _page.Alpha >= 1f) _downloadProgressText.Value = LoadingText;
    }

    /// <summary>
    /// Lands exactly on the target when it is within one step, so the bar can reach 1: from 0.95
    /// with a step of 0.1 it returns 1, from 0.5 it returns 0.6.
    /// </summary>
    static float MoveTowards(float from, float to, float step) =>
        Math.Abs(to - from) <= step ? to : from + Math.Sign(to - from) * step;
}
