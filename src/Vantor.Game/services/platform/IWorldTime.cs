namespace Vantor.Services.Platform;

/// <summary>The time of day from outside the device, for stamping records the player cannot move by changing the clock.</summary>
public interface IWorldTime
{
    /// <summary>UTC now, or null when the service did not answer in time; the caller falls back to the device clock.</summary>
    Task<DateTime?> FetchUtcAsync(CancellationToken cancel = default);
}

/// <summary>Whether the internet can be reached, asked before the game tries the server.</summary>
public interface IInternetProbe
{
    Task<bool> IsReachableAsync(CancellationToken cancel = default);
}
