using Vantor.Engine;

namespace Vantor.Net.Proxy;

/// <summary>Chooses the server proxy for a configured address.</summary>
public static class ServerProxyFactory
{
    public const string OfflineAddress = "offline";

    /// <summary>The stand-in for "offline" in any letter case; the TCP proxy for every other address.</summary>
    public static ServerProxy Create(string? address, World? world = null) =>
        string.Equals(address, OfflineAddress, StringComparison.OrdinalIgnoreCase) ? new ServerProxyStub() : new ServerProxyTcp(world);
}
