namespace Vantor.HomeDesign.Controllers;

/// <summary>The application settings of one game mode, one record per mode under "AppSettings".</summary>
public class AppSettings
{
    public GameMode mode;
}
