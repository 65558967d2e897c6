namespace Vantor.Net.Proxy;

/// <summary>Where the game server's TCP channel is and how the connecting step retries; part of the app settings.</summary>
public sealed class ConnectionInfo
{
    /// <summary>A host name or address, or "offline" for the stand-in that needs no server.</summary>
    public string Address = "";
    public int Port;
    public int RetryCount;
    /// <summary>Seconds between two connection attempts.</summary>
    public float RetryInterval;
}
