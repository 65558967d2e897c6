using Vantor.Logger;
using Vantor.Services.Platform;

namespace Vantor.Services.Store;

/// <summary>
/// Opens the game's page in the store the build ships through, chosen by <see cref="ConfigsModel.CurrentStore"/>.
/// On the desktop an intent is the link handed to the system's link handler, with the store app's package logged
/// beside it. A store that is not served, a missing configuration or a link nobody opens is a failure the caller
/// hears as false and answers with its alert; nothing is thrown out of a button.
/// </summary>
public sealed class StoreIntents(ILinkOpener? links = null, Func<ConfigsModel>? config = null)
{
    public const string StoreNotDefined = "[RATE_US][INTENT] STORE NOT DEFINED";
    public const string GlobalStoreLink = "market://details?id=";

    /// <summary>The action an intent carries; its name is the platform's action of the same name.</summary>
    public enum EAction
    {
        ACTION_EDIT = 0,
        ACTION_VIEW = 1,
    }

    readonly Func<ConfigsModel> _config = config ?? ConfigsModel.Read;

    ILinkOpener? Links => links ?? PlatformServices.Current?.Links;

    /// <summary>The reason the last call failed, or none.</summary>
    public string? LastError { get; private set; }

    /// <summary>The link that the last call opened or tried.</summary>
    public string? LastLink { get; private set; }

    /// <summary>Opens the rating page of the game; false when it could not.</summary>
    public bool Like(string packageName)
    {
        ConfigsModel model;
        try { model = _config(); }
        catch (Exception e) when (e is InvalidDataException or IOException or Newtonsoft.Json.JsonException)
        {
            return Fail("the store configuration cannot be read: " + e.Message);
        }
        return model.CurrentStore switch
        {
            EStoreTypes.MainRegionalStore => SendIntent(EAction.ACTION_EDIT, model.MainRegionalStoreLink + packageName, model.MainRegionalStorePackage),
            EStoreTypes.SecondRegionalStore => SendIntent(EAction.ACTION_VIEW, model.SecondRegionalStoreLink + packageName, model.SecondRegionalStorePackage),
            // The global store's page is always the running game's own, whatever was asked for.
            EStoreTypes.GlobalStoreLocalEdition => OpenLink(GlobalStoreLink + model.GamePackageId),
            _ => Fail(StoreNotDefined),
        };
    }

    /// <summary>Opens the main regional store's page of <paramref name="packageName"/>.</summary>
    public bool OpenAPP(string packageName)
    {
        ConfigsModel model;
        try { model = _config(); }
        catch (Exception e) when (e is InvalidDataException or IOException or Newtonsoft.Json.JsonException)
        {
            return Fail("the store configuration cannot be read: " + e.Message);
        }
        return SendIntent(EAction.ACTION_VIEW, model.MainRegionalStoreLink + packageName, model.MainRegionalStorePackage);
    }

    bool SendIntent(EAction action, string link, string package)
    {
        EngineLog.Info("store intent " + action + " for " + package);
        return OpenLink(link);
    }

    bool OpenLink(string link)
    {
        LastLink = link;
        LastError = null;
        if (Links is not { } opener) return Fail("no link handler for " + link);
        return opener.Open(link) || Fail("the store page could not be opened: " + link);
    }

    bool Fail(string error)
    {
        LastError = error;
        EngineLog.Error(error);
        return false;
    }
}
