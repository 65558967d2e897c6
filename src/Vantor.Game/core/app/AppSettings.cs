using Vantor.Net.Proxy;

namespace Vantor.HomeDesign.Controllers;

/// <summary>The application settings of one game mode, one record per mode under "AppSettings".</summary>
public class AppSettings
{
    public GameMode mode;
    /// <summary>Where the TCP server proxy connects; read only by the boot's connect step.</summary>
    public ConnectionInfo connectionInfo = new();
}
