using OskuIO;

namespace Vantor.Services.Store;

/// <summary>The stores a build can be distributed through; the game serves the first three.</summary>
public enum EStoreTypes
{
    MainRegionalStore = 0,
    SecondRegionalStore = 1,
    GlobalStoreLocalEdition = 2,
}

/// <summary>
/// The store configuration record, the built-in resource "Modules/OskuStore/ConfigsJSON", read anew at each use:
/// where the build ships, and for each regional store its page link prefix and its app's package.
/// </summary>
public sealed class ConfigsModel
{
    public const string Folder = "OskuStore";
    public const string Name = "Configs";

    public EStoreTypes CurrentStore;
    /// <summary>The game's own package id, whose page the stores show.</summary>
    public string GamePackageId = "";
    public string MainRegionalStoreLink = "";
    public string MainRegionalStorePackage = "";
    public string SecondRegionalStoreLink = "";
    public string SecondRegionalStorePackage = "";

    /// <summary>The record; it throws when the resource is missing, since the build cannot say where it ships.</summary>
    public static ConfigsModel Read() =>
        OskuResourcesIO.LoadJSON<ConfigsModel>(Folder, Name) ?? throw new InvalidDataException("The store configuration is empty.");
}
