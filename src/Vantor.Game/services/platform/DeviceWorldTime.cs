using Vantor.Engine;

namespace Vantor.Services.Platform;

/// <summary>With no world-time address set: the device's own clock, and an internet that is always there.</summary>
public sealed class DeviceWorldTime(Clocks clocks) : IWorldTime, IInternetProbe
{
    public Task<DateTime?> FetchUtcAsync(CancellationToken cancel = default) => Task.FromResult<DateTime?>(clocks.UtcNow);
    public Task<bool> IsReachableAsync(CancellationToken cancel = default) => Task.FromResult(true);
}
