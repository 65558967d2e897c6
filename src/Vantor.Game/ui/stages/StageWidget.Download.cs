/*
 * Carries a stage card from a press of its enter button to entering the stage, downloading it
 * first when needed. A press on an open card queries the download size: nothing to fetch enters at
 * once, otherwise the network is checked and the download starts. OnProgress turns the loader's
 * reports into a target between 0 and 1, while DownloadFinished judges the outcome by the separate
 * shown progress. The card's state guards each step, so presses and late failures that do not fit
 * it are ignored.
 */
using Vantor.Core.AssetStreaming;
using Vantor.Data;
using Vantor.Engine;
using Vantor.HomeDesign.Data;
using Vantor.Match3;
using Vantor.Services.Platform;
using Vantor.UI.Home;

namespace Vantor.UI.Stages;

public sealed partial class StageWidget
{
    /// <summary>The card needs the hub's alert: the room cannot be fetched without the internet.</summary>
    public event Action<string>? DownloadAlert;

    /// <summary>Whether the device can reach the network; unset, the platform's probe (and true without one).</summary>
    public Func<Task<bool>>? Reachability;

    /// <summary>
    /// The share still to come after the first report: a baseline of 0.25 leaves 0.75.
    /// </summary>
    float _entireFraction;
    float _firstProgressAmount = -1f;

    async void OnEnterButtonClicked()
    {
        switch (_stageWidgetState)
        {
            case EStageWidgetState.Ready:
                EnterButtonClicked?.Invoke(Data);
                _enterBtn.Interactable = true;
                return;
            case EStageWidgetState.Open:
                break;
            // Any other state, such as a running download, ignores the press, so a second download
            // cannot start from here.
            default:
                return;
        }
        StartSizeQuery();
        long size;
        try { size = await downloadSizeAsync!; }
        catch (Exception e) when (IsQueryFailure(e))
        {
            NoInternet();
            return;
        }
        // The card may have been destroyed during the await, and its parts must not be touched
        // then.
        if (!GameObject) return;
        if (size <= 0)
        {
            EnterLevel();
            return;
        }
        if (await IsReachable())
        {
            DownloadLevel();
            _enterBtn.Interactable = false;
        }
        else NoInternet();
    }

    void NoInternet()
    {
        DownloadAlert?.Invoke(StageTexts.NeedInternet);
        _enterBtn.Interactable = true;
    }

    /// <summary>
    /// An explicit check wins over the platform's probe. Network, IO and cancellation errors from
    /// the probe count as unreachable; errors from the explicit check pass through to the caller.
    /// </summary>
    async Task<bool> IsReachable()
    {
        if (Reachability is { } check) return await check();
        if (PlatformServices.Current?.Probe is not { } probe) return true;
        try { return await probe.IsReachableAsync(); }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException) { return false; }
    }

    void EnterLevel()
    {
        _enterBtn.Interactable = false;
        _enterBtnDeactive.SetActive(true);
        _enterBtnText.Value = StageTexts.Loading;
        ShowBar(true, 1f);
        _downloadPercent.GameObject.SetActive(false);
        // Set before the event, so a later press takes the Ready branch and skips the size query.
        _stageWidgetState = EStageWidgetState.Ready;
        EnterButtonClicked?.Invoke(Data);
    }

    void DownloadLevel()
    {
        LevelAnalytics.Design("Technical:LevelDownload:Start:" + Data.Title);
        _enterBtnText.Value = StageTexts.Downloading;
        // Must precede the request below, because OnProgress drops a failure reported in any other
        // state.
        _stageWidgetState = EStageWidgetState.Downloading;
        _downloadProgressPercent = 0f;
        _downloadProgressTarget = 0f;
        ShowBar(true, 0f);
        _downloadPercent.GameObject.SetActive(true);
        _downloadPercent.Value = "0%";
        _enterBtnDeactive.SetActive(true);
        ShowDownloadSize(false);
        _enterBtn.Interactable = false;
        // Back to "no report yet", so a retry takes its own baseline instead of the last
        // attempt's.
        _firstProgressAmount = -1f;
        // The bar's speed falls as the size grows: twice the size fills half as fast. A size near
        // zero takes the fixed speed, which avoids dividing by zero.
        _downloadProgressBarSpeed = MathF.Abs(_downloadSizeAmount) < 1e-6f ? SmallDownloadBarSpeed : DownloadSpeed / _downloadSizeAmount;
        _downloadTimeOutTimer = 0f;
        if (Downloader is { } download) download(LoadKey, OnProgress);
        else _assetLoader?.DownloadAssets(LoadKey, OnProgress);
    }

    /// <summary>Starts a download with its progress callback; unset, the asset loader's.</summary>
    public Action<string, Action<float, long>>? Downloader;

    /// <summary>A download's report: a negative fraction is a failure; the first report is the baseline.</summary>
    public void OnProgress(float fraction, long totalBytes)
    {
        if (fraction < 0f)
        {
            // A repeated failure finds the state already Open and changes nothing.
            if (_stageWidgetState != EStageWidgetState.Downloading) return;
            _downloadBar.FillAmount = 1f;
            // Zero makes DownloadFinished take its failure branch, even if the bar had been almost
            // full.
            _downloadProgressPercent = 0f;
            DownloadFinished();
            return;
        }
        if (_firstProgressAmount < 0f)
        {
            _firstProgressAmount = fraction;
            _entireFraction = 1f - fraction;
        }
        // With a baseline of 0.2, a report of 0.6 gives 0.4 / 0.8 = 0.5. A baseline of 1 leaves
        // nothing to divide by, so the target is 1 directly.
        _downloadProgressTarget = MathF.Abs(_firstProgressAmount - 1f) < 1e-6f
            ? 1f
            : Math.Clamp(fraction - _firstProgressAmount, 0f, _entireFraction) / _entireFraction;
    }

    public float DownloadTarget => _downloadProgressTarget;
    public float DownloadBarSpeed => _downloadProgressBarSpeed;

    public void DownloadFinished()
    {
        if (_downloadProgressPercent >= 1f)
        {
            LevelAnalytics.Design("Technical:LevelDownload:Finished:" + Data.Title);
            _stageWidgetState = EStageWidgetState.Ready;
            _enterBtnText.Value = StageTexts.Enter;
            ShowDownloadSize(false);
        }
        else
        {
            LevelAnalytics.Design("Technical:LevelDownload:Failed:" + Data.Title);
            // Open again, so the next press repeats the size query and the download.
            _stageWidgetState = EStageWidgetState.Open;
            _enterBtnText.Value = StageTexts.Download;
            ShowDownloadSize(true);
        }
        ShowBar(true, 1f);
        _enterBtn.Interactable = true;
        _enterBtnDeactive.SetActive(false);
        _downloadPercent.GameObject.SetActive(false);
        _downloadTimeOutTimer = 0f;
    }
}
