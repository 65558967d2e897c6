namespace Vantor.AppLifeCycle;

/// <summary>A build's version and the message shown when a newer one exists ("CurrentVersion", "LatestVersion").</summary>
public class VersionRecord
{
    public const string UnsetCatalogVersion = "80";

    public int Version;
    public string UpdateMessage = "";
    public string CatalogVersion = UnsetCatalogVersion;
}
