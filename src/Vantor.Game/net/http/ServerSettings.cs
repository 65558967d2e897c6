namespace Vantor.Server;

/// <summary>The game server's addresses. With none set, the built-in server answers from the content folder.</summary>
public sealed class ServerSettings
{
    /// <summary>A few seconds: a stalled server must not hold the boot.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    public bool useCustomAddress;
    public string? customAddress;
    public ServerType serverType = ServerType.Main;
    public string? serverAddressMain;
    public string? serverAddressStage;
    /// <summary>The world-time service's base address; unset, the device clock answers.</summary>
    public string? worldTimeAddress;
    public TimeSpan timeout = DefaultTimeout;

    public bool HasAddress => !string.IsNullOrEmpty(Address);

    /// <summary>The addresses and time-out of the outside-services settings file.</summary>
    public static ServerSettings From(Vantor.Services.Platform.PlatformSettings platform) => new()
    {
        serverAddressMain = platform.serverAddress,
        worldTimeAddress = platform.worldTimeAddress,
        timeout = platform.Timeout,
    };

    public string? Address => useCustomAddress ? customAddress
        : serverType == ServerType.Stage ? serverAddressStage : serverAddressMain;
}

/// <summary>Which of the two server addresses is used when no custom one is.</summary>
public enum ServerType
{
    Main = 0,
    Stage = 1,
}
