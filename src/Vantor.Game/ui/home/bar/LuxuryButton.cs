/*
 * Checks on each click that the internet can be reached, then raises LuxuryBtnClicked or, failing
 * that, NoInternetConnection with its message. SetState greys the picture and stores the flag that
 * goes out with LuxuryBtnClicked; it does not stop the click, so the listener decides what an
 * early player gets. The newest click owns the check: it cancels the one before, which then raises
 * nothing.
 */
using Vantor.Core.Modules.GUI;
using Vantor.Engine;
using Vantor.Services.Platform;

namespace Vantor.UI.Home;

/// <summary>
/// The bar's luxury-challenge button: grey until the player has reached the first luxury room; a click asks the
/// internet probe first, since the challenge needs the server.
/// </summary>
public class LuxuryButton : UiWidget
{
    public const string NoInternetText = "برای ورود به چالش خانه های لوکس، گوشی خود را به اینترنت متصل کنید!";
    public const float ProbeSeconds = 2f;
    static readonly Color Grey = new(128, 128, 128);

    public event Action<bool>? LuxuryBtnClicked;
    public event Action<string>? NoInternetConnection;

    public Button? _Btn;
    public Image? _btnImage;
    public bool _isMinHomeLevelReached;

    /// <summary>The reachability test; unset, the platform's probe, and with no platform the internet counts as there.</summary>
    public IInternetProbe? Probe;

    CancellationTokenSource? _check;

    public override void Init()
    {
        base.Init();
        _Btn ??= GetComponent<Button>();
        _btnImage ??= _Btn?.TargetGraphic;
    }

    protected override void OnEnable()
    {
        _Btn ??= GetComponent<Button>();
        if (_Btn is not null) _Btn.Clicked += OnLuxuryBtnClicked;
    }

    protected override void OnDisable()
    {
        if (_Btn is not null) _Btn.Clicked -= OnLuxuryBtnClicked;
    }

    public void SetState(bool reachedMinHomeLevel)
    {
        _isMinHomeLevelReached = reachedMinHomeLevel;
        if (_btnImage is not null) _btnImage.Color = reachedMinHomeLevel ? Color.White : Grey;
    }

    protected virtual async void OnLuxuryBtnClicked()
    {
        _check?.Cancel();
        var check = _check = new CancellationTokenSource();
        var probe = Probe ?? PlatformServices.Current?.Probe;
        var reachable = true;
        if (probe is not null)
        {
            try
            {
                var probing = probe.IsReachableAsync(check.Token);
                var timeout = World.Delay(ProbeSeconds, check.Token);
                // The probe counts only if it finishes before the two-second delay; if the delay
                // wins, the internet is taken as absent.
                reachable = await Task.WhenAny(probing, timeout) == probing && await probing;
            }
            catch (OperationCanceledException) { return; }
            catch (Exception e) when (e is HttpRequestException or IOException) { reachable = false; }
        }
        // WhenAny does not throw when its winner was cancelled, so a click that a newer one
        // replaced can get here with reachable false; without this return it would raise a false
        // alarm.
        if (check.IsCancellationRequested) return;
        if (reachable) LuxuryBtnClicked?.Invoke(_isMinHomeLevelReached);
        else NoInternetConnection?.Invoke(NoInternetText);
    }
}
