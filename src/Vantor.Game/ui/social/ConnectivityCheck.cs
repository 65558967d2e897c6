using Vantor.Engine;
using Vantor.Services.Platform;

namespace Vantor.UI.Social;

/// <summary>
/// Asks the internet probe before a page opens. The answer always comes in a later frame: an alert's OK runs
/// before the alert box hides, and an answer given inside it would open the next alert only to hide it at once.
/// </summary>
public static class ConnectivityCheck
{
    public const float ProbeSeconds = 3f;

    /// <summary>The probe to ask; unset, the platform's, and with no platform the internet counts as there.</summary>
    public static IInternetProbe? Probe { get; set; }

    public static async void Run(World world, Action<bool> answer)
    {
        var reachable = true;
        if ((Probe ?? PlatformServices.Current?.Probe) is { } probe)
        {
            using var cancel = new CancellationTokenSource();
            try
            {
                var probing = probe.IsReachableAsync(cancel.Token);
                var timeout = world.Delay(ProbeSeconds, cancel.Token);
                reachable = await Task.WhenAny(probing, timeout) == probing && await probing;
                cancel.Cancel();
            }
            catch (OperationCanceledException) { reachable = false; }
            catch (Exception e) when (e is HttpRequestException or IOException) { reachable = false; }
        }
        world.Later(() => answer(reachable));
    }
}
